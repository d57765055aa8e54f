using Engine.UI;

namespace Engine.Tests.Input;

/// <summary>A plain rectangle graphic that takes raycasts.</summary>
public sealed class Panel : MaskableGraphic
{
}

/// <summary>Screen-space canvases on the default 1080 x 1920 window (canvas units are screen pixels).</summary>
public abstract class UiInputTest : InputTest
{
    protected static Canvas MakeCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var canvas = go.GetComponent<Canvas>()!;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rect at (x, y) from its parent's bottom left, w by h, with a raycast-target panel.</summary>
    protected static RectTransform Rect(string name, Component parent, float x, float y, float w, float h, bool graphic = true)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent.transform, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        if (graphic)
        {
            go.AddComponent<Panel>();
        }
        return rt;
    }

    /// <summary>A rect stretched over its whole parent.</summary>
    protected static RectTransform Fill(string name, Component parent, bool graphic = false)
    {
        var rt = Rect(name, parent, 0, 0, 0, 0, graphic);
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }
}
