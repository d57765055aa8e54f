/*
 * Builds the settings screen as a tree of named nodes. Build lays out the card, title and close
 * button first, then calls SwitchRow for each of the three switches and Overseas and Domestic for
 * two alternative lower sections, and attaches the Game.meta.SettingView component last, when the
 * tree is complete. Creation order matters, because later siblings draw over earlier ones. The
 * helpers keep no state: they hang their nodes on the parent they are given, and the component
 * receives the version label through a field.
 */
using Engine;
using Engine.UI;
using Game.shell;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The settings screen: a rounded card with the title, three switch rows ("MUSIC", "AUDIO", "SHAKE"), the
/// privacy button and the publisher's link badges ("overseas"), the contact and policy buttons ("domestic",
/// hidden), the close button and the version label.
/// </summary>
public static class SettingView
{
    /// <summary>
    /// The title, close button and version label take their places from this size, but the rows and
    /// lower sections use fixed offsets from the centre. A change of height therefore moves the
    /// former and leaves the latter where they are.
    /// </summary>
    static readonly Vector2 CardSize = new(900f, 1340f);
    static readonly Vector2 RowSize = new(780f, 150f);
    static readonly Vector2 SwitchSize = new(220f, 96f);

    [Content("UI/Prefab/SettingView")]
    public static GameObject Build()
    {
        var root = Stretch("SettingView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);

        // Shadow, rim and card share one centre and are made back to front. The rim is 20 units
        // larger than the card, so 10 units of pink show on each side.
        DropShadow(root, Vector2.zero, CardSize, corner: 0.8f);
        var rim = Node("rim", root, Centre, Vector2.zero, CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Pink, corner: 0.75f);
        var card = Node("bg", root, Centre, Vector2.zero, CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);

        var ribbon = Node("title", root, Centre, new Vector2(0f, (CardSize.y / 2f) - 10f), new Vector2(560f, 140f));
        Paint(ribbon, KitSprites.Round, Palette.PinkDeep, corner: 1.1f);
        var title = Label(Stretch("Text", ribbon), "SETTINGS", 62, Color.white);
        title.gameObject.AddComponent<LocalizatioTex>().stringID = "10108";
        // Multiplying a colour by 0.7 scales its alpha as well, so the alpha is set afterwards to
        // get exactly 0.6.
        title.gameObject.AddComponent<Shadow>().effectColor = (Palette.PinkDeep * 0.7f) with { a = 0.6f };

        var close = Node("Close", root, Centre, new Vector2((CardSize.x / 2f) - 30f, (CardSize.y / 2f) - 30f), new Vector2(120f, 120f));
        Paint(close, KitSprites.Circle, Palette.Lilac, raycast: true);
        Paint(Node("cross", close, Centre, Vector2.zero, new Vector2(64f, 64f)), KitSprites.Cross, Color.white);

        // Rows are 150 tall and 180 apart, which leaves gaps of 30. The lowest, centred at 40,
        // ends at -35, above the privacy group whose top is at -80.
        SwitchRow("MUSIC", root, 400f, "1209", MenuIcons.Note, Palette.Pink);
        SwitchRow("AUDIO", root, 220f, "1210", MenuIcons.Speaker, Palette.Sky);
        SwitchRow("SHAKE", root, 40f, "1211", MenuIcons.Vibrate, Palette.MintDeep);

        Overseas(root);
        Domestic(root);

        // The version label is assigned only after AddComponent has returned, so code that runs
        // while the component is being added cannot use it yet. Its text starts empty.
        var view = root.gameObject.AddComponent<Game.meta.SettingView>();
        view.version = Label(Node("version", root, Centre, new Vector2(0f, -(CardSize.y / 2f) + 60f), new Vector2(600f, 60f)),
            "", 36, Palette.Ink);
        return root.gameObject;
    }

    /// <summary>
    /// A row that is itself the toggle: a caption on the left and, on the right, the switch: the grey
    /// "Background" track with its off caption, covered when on by the "Checkmark" track with its on caption.
    /// </summary>
    static void SwitchRow(string name, Transform parent, float y, string captionKey, string glyph, Color accent)
    {
        var row = Node(name, parent, Centre, new Vector2(0f, y), RowSize);
        var face = Paint(row, KitSprites.Round, Color.white, raycast: true, corner: 1.2f);
        var icon = Node("icon", row, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f));
        Paint(icon, KitSprites.Circle, accent);
        Paint(Node("glyph", icon, Centre, Vector2.zero, new Vector2(64f, 64f)), glyph, Color.white);
        // The caption spans 170 to 490 from the row's left edge. The icon ends at 128 and the
        // switch starts at 530, so a wider caption soon runs into one of them.
        var captionRect = Node("caption", row, new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(320f, 100f));
        Label(captionRect, "", 52, Palette.Ink, TextAnchor.MiddleLeft).Keyed(captionKey);

        // Anchored to the row's right edge: half the switch width plus 30 puts its centre at -140
        // and leaves a margin of 30.
        var background = Node("Background", row, new Vector2(1f, 0.5f), new Vector2(-(SwitchSize.x / 2f) - 30f, 0f), SwitchSize);
        Paint(background, KitSprites.Round, Palette.Track, corner: 1.9f);
        var off = Node("Off", background, Centre, new Vector2(30f, 0f), new Vector2(130f, 80f));
        Label(off, "", 40, Palette.Ink).Keyed("10127");
        // Shown on: the screen swaps the two captions as a switch turns.
        off.gameObject.SetActive(false);
        Paint(Node("knob", background, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(80f, 80f)), KitSprites.Circle, Color.white);

        // Stretched over the whole track and created after the off caption and knob, so while
        // visible it hides both.
        var check = Stretch("Checkmark", background);
        var checkImage = Paint(check, KitSprites.Round, accent, corner: 1.9f);
        // The on caption carries the knob, so both go when the switch is off.
        var onText = Stretch("Text", check);
        var onLabel = Label(onText, "", 40, Palette.InkOn(accent)).Keyed("10126");
        onLabel.alignment = TextAnchor.MiddleCenter;
        // Shrinking the stretched width by 60 and shifting it by -30 takes all the space from the
        // right: on the 220 track the caption covers 0 to 160. The knob, 18 past that edge, is
        // centred at 178.
        onText.sizeDelta = new Vector2(-60f, 0f);
        onText.anchoredPosition = new Vector2(-30f, 0f);
        Paint(Node("knob", onText, new Vector2(1f, 0.5f), new Vector2(18f, 0f), new Vector2(80f, 80f)), KitSprites.Circle, Color.white);

        var toggle = row.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = face;
        // The toggle shows and hides only this one image. The caption and knob below it are
        // graphics of their own, which is why they have to be switched separately.
        toggle.graphic = checkImage;
        toggle.toggleTransition = Toggle.ToggleTransition.None;
        // Starts on without raising the change event, in step with the off caption hidden above.
        // Changing one start state means changing the other.
        toggle.SetIsOnWithoutNotify(true);
    }

    static void Overseas(Transform root)
    {
        var group = Stretch("overseas", root);
        var privacyGroup = Node("Privacy_Restore_Group", group, Centre, new Vector2(0f, -150f), new Vector2(780f, 140f));
        var gdpr = Button("Gdpr", privacyGroup, new Vector2(680f, 130f), Palette.Lilac, "PRIVACY");
        // Relies on Button having made a child called "Text"; without it the lookup gives null and
        // the build fails here.
        gdpr.Find("Text")!.gameObject.AddComponent<LocalizatioTex>().stringID = "10109";

        Label(Node("follow", group, Centre, new Vector2(0f, -300f), new Vector2(780f, 70f)), "", 42, Palette.InkSoft).Keyed("10125");
        var links = Node("Url", group, Centre, new Vector2(0f, -420f), new Vector2(780f, 130f));
        (string Key, string Glyph, Color Color)[] badges =
        [
            ("Facebook", "f", Palette.SettingBlue), ("Instagram", "IG", Palette.PinkDeep),
            ("YouTube", "YT", Palette.SettingRed), ("Twitter", "X", Palette.Sky),
            ("Vardo", "V", Palette.Plum),
        ];
        for (int i = 0; i < badges.Length; i++)
        {
            var (key, glyph, color) = badges[i];
            // The 2 is the middle index of five badges, giving centres at -300, -150, 0, 150 and
            // 300. Adding or removing a badge needs a new middle index, and the row of 780 has
            // room for five at this spacing. The node takes the badge's key as its name.
            var badge = Node(key, links, Centre, new Vector2((i - 2) * 150f, 0f), new Vector2(120f, 120f));
            Paint(badge, KitSprites.Circle, color, raycast: true);
            Label(Stretch("Text", badge), glyph, 46, Palette.InkOn(color));
        }
    }

    static void Domestic(Transform root)
    {
        var group = Stretch("domestic", root);
        var connect = Button("connectUs", group, new Vector2(680f, 130f), Palette.Sky, "").Keyed("10149");
        // Button takes no position, so it is set afterwards. These buttons cover the same area as
        // the overseas group.
        connect.anchoredPosition = new Vector2(0f, -180f);
        var privacy = Button("privacy", group, new Vector2(680f, 130f), Palette.Lilac, "").Keyed("10109");
        privacy.anchoredPosition = new Vector2(0f, -360f);
        // Hidden because the overseas group is left active; showing both would stack their buttons
        // on each other.
        group.gameObject.SetActive(false);
    }
}
