/*
 * Builds the date offer as one parentless tree: Build lays down the veil, the card and its badge,
 * then the two buttons, and Caption gives each button its font size and text key. Later siblings
 * draw over earlier ones, so the order of the calls is the layering. The view component goes on
 * last, when the whole tree is in place.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The date offer in the lower half, under the room: a heart badge, the yes answer "Sure" with its video mark
/// "Sure/Vedio" and the no answer "Cancel".
/// </summary>
public static class AppointmentSureView
{
    [Content("UI/Prefab/AppointmentSureView")]
    public static GameObject Build()
    {
        var root = Stretch("AppointmentSureView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var veil = Node("veil", root, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(1080f, 840f));
        Paint(veil, KitSprites.Glow, Palette.Veil with { a = 0.35f });

        // Every card part is placed from this centre. The card spans -770 to -270, so the badge at
        // +250 sits centred on its top edge, and the buttons at +70 and -120 leave 40 between
        // them.
        var at = new Vector2(0f, -520f);
        var size = new Vector2(900f, 500f);
        DropShadow(root, at, size, corner: 0.9f);
        Paint(Node("rim", root, Centre, at, size + new Vector2(16f, 16f)), KitSprites.Round, Palette.Pink, corner: 0.9f);
        var card = Node("card", root, Centre, at, size);
        Paint(card, KitSprites.Round, Palette.Cream, raycast: true, corner: 0.9f);
        var badge = Node("badge", root, Centre, at + new Vector2(0f, 250f), new Vector2(150f, 150f));
        Paint(badge, KitSprites.Circle, Palette.Pink);
        Paint(Node("heart", badge, Centre, new Vector2(0f, -4f), new Vector2(96f, 96f)), KitSprites.Heart, Color.white);

        var sure = Button("Sure", root, new Vector2(780f, 150f), Palette.Mint, "");
        sure.anchoredPosition = at + new Vector2(0f, 70f);
        Caption(sure, "12002", 44);
        // The mark covers 32 to 128 from the button's left edge, so the text's left inset of 140
        // clears it by 12.
        var mark = Node("Vedio", sure, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(96f, 96f));
        Paint(mark, KitSprites.Circle, Color.white);
        Paint(Node("icon", mark, Centre, new Vector2(5f, 0f), new Vector2(50f, 50f)), KitSprites.Play, Palette.Mint);
        ((RectTransform)sure.Find("Text")!).offsetMin = new Vector2(140f, 0f);
        ((RectTransform)sure.Find("Text")!).offsetMax = new Vector2(-30f, 0f);

        var cancel = Button("Cancel", root, new Vector2(780f, 150f), Palette.Lilac, "");
        cancel.anchoredPosition = at + new Vector2(0f, -120f);
        Caption(cancel, "12003", 36);
        ((RectTransform)cancel.Find("Text")!).offsetMin = new Vector2(30f, 0f);
        ((RectTransform)cancel.Find("Text")!).offsetMax = new Vector2(-30f, 0f);

        root.gameObject.AddComponent<Game.meta.AppointmentSureView>();
        return root.gameObject;
    }

    /// <summary>
    /// Relies on Button making a child "Text" with a Text component even for an empty caption.
    /// </summary>
    static void Caption(RectTransform button, string key, int size)
    {
        button.Find("Text")!.GetComponent<Text>()!.fontSize = size;
        button.Keyed(key);
    }
}
