/*
 * Gives each UI test instance its own headless host, made in the constructor and released in
 * Dispose. The static helpers take no host and build in the current world, so call them only
 * between those two points.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh headless world per test, with helpers to build UI trees.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An overlay canvas with a scaler at the 1080 x 1920 design size.</summary>
    protected static Canvas MakeCanvas(string name = "Canvas", float match = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        go.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        // Runs after the match value is set, so this layout pass already uses it.
        UiSystem.Of(World.Current).RunLayout();
        return go.GetComponent<Canvas>()!;
    }

    protected static RectTransform MakeRect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        if (parent is not null)
        {
            rt.SetParent(parent, false);
        }
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        // Size is relative to the anchors: anchors 0 to 1 across a 1080 wide parent with a
        // sizeDelta.x of -80 give 1000.
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    protected static RectTransform MakeRect(string name, Transform? parent, float width = 100f, float height = 100f)
    {
        // Both anchors meet at the parent's centre and span nothing, so sizeDelta is the plain
        // width and height.
        var c = new Vector2(0.5f, 0.5f);
        return MakeRect(name, parent, c, c, c, Vector2.zero, new Vector2(width, height));
    }

    protected static T Add<T>(RectTransform rt) where T : Component => rt.gameObject.AddComponent<T>();
}
