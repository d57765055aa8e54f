/*
 * Builds the juice screen on the shared level screen frame and returns its root. The turn pips
 * come from their own builder and are only renamed and moved here. The card strip nests panel,
 * mask and content, with one hidden card beside the content under the same mask. The screen's
 * behaviour is added to the root once the tree is complete.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The juice screen: the day label and turn pips at the top, her talk place, and the card strip at the
/// bottom ("@selectRectTransform" with its masked "@Content" and the hidden card "@itemRectTransform").
/// </summary>
public static class GuessJuiceView
{
    [Content("UI/Prefab/GuessJuiceView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("GuessJuiceView", "@levelText", glow: false);
        var root = area.gameObject;

        var pips = ProcessItem.Build(area);
        pips.name = "@pro";
        // Re-anchored to the top centre, so that the pips sit 285 below the screen's top edge
        // whatever its height.
        pips.anchorMin = pips.anchorMax = new Vector2(0.5f, 1f);
        pips.anchoredPosition = new Vector2(0f, -285f);

        // Nothing is painted on this node or the next; they only give a name and a position.
        Node("@Answer", area, Centre, new Vector2(0f, 530f), new Vector2(10f, 10f));
        Node("@click", area, Centre, Vector2.zero, new Vector2(10f, 10f));

        var panel = Node("@selectRectTransform", area, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(1000f, 260f));
        DropShadow(panel, Vector2.zero, panel.sizeDelta, 1.4f);
        Paint(Node("bg", panel, Centre, Vector2.zero, panel.sizeDelta), KitSprites.Round, Palette.Cream, corner: 1.4f);
        // Smaller than the 1000 by 260 panel by 20 at each side and 10 above and below. The
        // panel's shadow and background are outside the mask and so are not clipped.
        var mask = Node("mask", panel, Centre, Vector2.zero, new Vector2(960f, 240f));
        // Cards past the panel's edge are neither drawn nor tappable.
        mask.gameObject.AddComponent<RectMask2D>();
        Node("@Content", mask, Centre, new Vector2(-100f, 0f), new Vector2(10f, 10f));

        // The card's own face is the part that takes taps. It is 200 high and so fits the 240-high
        // mask without being cut.
        var item = Node("@itemRectTransform", mask, Centre, Vector2.zero, new Vector2(180f, 200f));
        Paint(item, KitSprites.Round, Palette.Sky, raycast: true, corner: 1.2f);
        Paint(Node("plate", item, Centre, new Vector2(0f, -6f), new Vector2(150f, 150f)), KitSprites.Circle, Color.white with { a = 0.55f });
        var icon = Node("icon", item, Centre, new Vector2(0f, 0f), new Vector2(176f, 176f)).gameObject.AddComponent<RawImage>();
        icon.raycastTarget = false;
        // A RawImage without a texture draws as a plain white square, so it stays fully
        // transparent until a picture is set; whoever sets one must raise the alpha too.
        icon.color = Color.white with { a = 0f };
        var video = Node("vedio", item, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(56f, 56f));
        Paint(video, KitSprites.Circle, Palette.Pink);
        Label(Node("play", video, Centre, Vector2.zero, new Vector2(56f, 56f)), ">", 36, Palette.InkOn(Palette.Pink));
        item.gameObject.SetActive(false);

        var finger = Node("@shouzhi", area, new Vector2(0.5f, 0f), new Vector2(-200f, 150f), new Vector2(90f, 90f));
        Paint(finger, KitSprites.Circle, Palette.Blush with { a = 0.85f });
        finger.gameObject.SetActive(false);

        root.AddComponent<global::Game.levels.GuessJuice.GuessJuiceView>();
        return root;
    }
}
