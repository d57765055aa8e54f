using Engine;
using Engine.UI;

namespace Game.shell;

/// <summary>
/// Covers the two sides of a wide screen with black bars beside the portrait column. It survives scene
/// loads. The bars are made the first time the screen is wide, also when that happens by a resize, and
/// follow the column's edges on every later size change (down to nothing on a portrait screen).
/// </summary>
public sealed class ResolvePortraitBg : UIBehaviour
{
    public const float ASPECT_RATIO = PortraitColumn.ASPECT_RATIO;

    public RectTransform? Panel;
    public RectTransform? bgLeftPanel;
    public RectTransform? bgRightPanel;
    bool applied;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        Panel = rectTransform;
        ApplySafeArea();
    }

    protected override void OnEnable() => ApplySafeArea();

    public void Refresh() => ApplySafeArea();

    protected override void OnRectTransformDimensionsChange()
    {
        if (!bgLeftPanel && !bgRightPanel)
        {
            // Bars are made once, on the first wide screen.
            applied = false;
            ApplySafeArea();
            return;
        }
        var h = Math.Min(0.5f, PortraitColumn.CurrentHalfWidth);
        if (bgLeftPanel)
        {
            bgLeftPanel!.anchorMax = new Vector2(0.5f - h, 1f);
        }
        if (bgRightPanel)
        {
            bgRightPanel!.anchorMin = new Vector2(0.5f + h, 0f);
        }
    }

    void ApplySafeArea()
    {
        if (applied || !Panel)
        {
            return;
        }
        applied = true;
        if (!PortraitColumn.IsWide)
        {
            return;
        }
        var h = PortraitColumn.CurrentHalfWidth;
        bgLeftPanel = Bar("bgLeft", Vector2.zero, new Vector2(0.5f - h, 1f));
        bgRightPanel = Bar("bgRight", new Vector2(0.5f + h, 0f), Vector2.one);
    }

    RectTransform Bar(string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var bar = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        bar.SetParent(Panel, false);
        bar.localPosition = Vector3.zero;
        bar.localRotation = Quaternion.identity;
        bar.localScale = Vector3.one;
        bar.anchorMin = anchorMin;
        bar.anchorMax = anchorMax;
        bar.offsetMin = Vector2.zero;
        bar.offsetMax = Vector2.zero;
        bar.gameObject.AddComponent<Image>().color = Color.black;
        return bar;
    }
}
