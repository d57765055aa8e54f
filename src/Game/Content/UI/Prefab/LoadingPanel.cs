/*
 * Builds the advertisement notice and returns its root. The panel component is added before the
 * card's contents, and its fields are then assigned directly as nodes are made, so it does not
 * depend on their names for these parts. Spinner and close button are handed over inactive, and
 * showing them is left to the panel.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The advertisement notice: a card with the game's own mark, the note ("content"), a spinner and a close
/// button; the last two are hidden until the panel shows them.
/// </summary>
public static class LoadingPanel
{
    static readonly Vector2 CardSize = new(780f, 660f);

    [Content("UI/Prefab/LoadingPanel")]
    public static GameObject Build()
    {
        var root = Stretch("LoadingPanel", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        var panel = root.gameObject.AddComponent<Game.shell.LoadingPanel>();
        panel.mRotateSpeed = -300f;

        DropShadow(root, Vector2.zero, CardSize, corner: 0.8f);
        // The rim is 20 larger than the card and drawn before it, so a lavender border of 10 shows
        // all round.
        var rim = Node("rim", root, Centre, Vector2.zero, CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Lavender, corner: 0.75f);
        var card = Node("bg", root, Centre, Vector2.zero, CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);

        // Both badges have the same picture, size and place, so they overlap exactly and look like
        // one while both are active.
        panel.android_logo = Badge(card, "android_logo");
        panel.ios_logo = Badge(card, "ios_logo");

        var text = Node("content", card, Centre, new Vector2(0f, 10f), new Vector2(CardSize.x - 100f, 160f));
        panel.content = Label(text, "", 48, Palette.Ink);

        // The spinner is a node of its own, so it can be turned without turning the card or the
        // note.
        var spinner = Node("loading", card, Centre, new Vector2(0f, -170f), new Vector2(120f, 120f));
        Paint(spinner, KitSprites.Spinner, Palette.Pink);
        spinner.gameObject.SetActive(false);
        panel.mTsfLoading = spinner;

        // The centre is 20 in from the card's top right corner and half the size is 48, so the
        // button sticks out 28 beyond both edges.
        var close = Node("AdPanelCloseBtn", card, Vector2.one, new Vector2(-20f, -20f), new Vector2(96f, 96f));
        var face = Paint(close, KitSprites.Circle, Palette.Lilac, raycast: true);
        var button = close.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var cross = Node("x", close, Centre, Vector2.zero, new Vector2(56f, 56f));
        Paint(cross, KitSprites.Cross, Color.white);
        close.gameObject.SetActive(false);
        // The reference stays valid while the button's object is inactive, so the panel can switch
        // it on later.
        panel.AdPanelCloseBtn = button;
        return root.gameObject;
    }

    /// <summary>The game's own mark, where a store's badge would be.</summary>
    static Image Badge(Transform card, string name) =>
        Paint(Node(name, card, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(150f, 150f)), GameMark.Name, Color.white);
}
