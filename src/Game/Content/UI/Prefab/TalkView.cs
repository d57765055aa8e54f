/*
 * Builds a screen-filling root that carries the Game.levels.TalkView component and nests the
 * bubble, its tail and its label beneath it. No field of that component is set here, so code that
 * looks the parts up depends on the names "Talk" and "Text" and on their nesting. The bubble
 * starts inactive, and raycasts are off on the bubble and tail panels.
 */
using Engine;
using Engine.UI;

namespace Game.Content.UI.Prefab;

/// <summary>The speech bubble screen: a rounded bubble "Talk" with a tail, its text "Text", hidden until a line comes.</summary>
public static class TalkView
{
    /// <summary>The bubble's default place, above the middle of the screen.</summary>
    public static readonly Vector3 DefaultPlace = new(0f, 380f, 0f);

    [Content("UI/Prefab/TalkView")]
    public static GameObject Build()
    {
        var root = new GameObject("TalkView", typeof(RectTransform), typeof(Game.levels.TalkView));
        var area = (RectTransform)root.transform;
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.sizeDelta = Vector2.zero;

        var talk = KitParts.Panel("Talk", root.transform, Vector2.zero, new Vector2(400f, 110f), Palette.White, 36);
        talk.raycastTarget = false;
        talk.transform.localPosition = DefaultPlace;
        var tail = KitParts.Panel("Tail", talk.transform, Vector2.zero, new Vector2(44f, 44f), Palette.White, 8);
        var tailRect = (RectTransform)tail.transform;
        tailRect.anchorMin = new Vector2(0.5f, 0f);
        tailRect.anchorMax = new Vector2(0.5f, 0f);
        tailRect.anchoredPosition = new Vector2(0f, 4f);
        // Turned by 45 degrees, the 44-unit square has a half diagonal of about 31. Its centre is
        // 4 above the bubble's lower edge, so roughly 27 units hang out as the point.
        tailRect.localRotation = Quaternion.Euler(0f, 0f, 45f);
        tail.raycastTarget = false;

        var text = KitParts.Label("Text", talk.transform, Vector2.zero, Vector2.zero, "", 46, Palette.Ink);
        var textRect = (RectTransform)text.transform;
        textRect.anchorMin = Vector2.zero;
        textRect.anchorMax = Vector2.one;
        textRect.offsetMin = new Vector2(20f, 15f);
        textRect.offsetMax = new Vector2(-20f, -15f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        talk.gameObject.SetActive(false);
        return root;
    }
}
