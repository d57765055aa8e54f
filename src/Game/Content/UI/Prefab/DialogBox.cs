using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The dialog box: a dimmed backdrop that takes every tap, a soft rounded card with the message, and
/// the OK ("btns/sure") and Cancel ("btns/Cancel") buttons, both hidden until the box shows them.
/// </summary>
public static class DialogBox
{
    static readonly Vector2 CardSize = new(860f, 600f);

    [Content("UI/Prefab/DialogBox")]
    public static GameObject Build()
    {
        var root = Stretch("DialogBox", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);

        DropShadow(root, new Vector2(0f, 20f), CardSize, corner: 0.8f);
        var rim = Node("rim", root, Centre, new Vector2(0f, 20f), CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Pink, corner: 0.75f);
        var card = Node("bg", root, Centre, new Vector2(0f, 20f), CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);
        var badge = Node("badge", card, new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(150f, 150f));
        Paint(badge, KitSprites.Circle, Palette.Pink);
        var heart = Node("heart", badge, Centre, new Vector2(0f, -2f), new Vector2(104f, 104f));
        Paint(heart, KitSprites.Heart, Color.white);

        var text = Node("Text", root, Centre, new Vector2(0f, 90f), new Vector2(CardSize.x - 120f, 280f));
        Label(text, "", 52, Palette.Ink);

        var btns = Node("btns", root, Centre, new Vector2(0f, -160f), new Vector2(CardSize.x - 100f, 150f));
        var row = btns.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 48f;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        // Cancel on the left, OK on the right.
        Button("Cancel", btns, new Vector2(330f, 136f), Palette.Lilac, "").Keyed("1204").gameObject.SetActive(false);
        Button("sure", btns, new Vector2(330f, 136f), Palette.MintDeep, "").Keyed("10102").gameObject.SetActive(false);
        return root.gameObject;
    }
}
