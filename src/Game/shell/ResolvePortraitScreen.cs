using Engine;
using Engine.UI;

namespace Game.shell;

/// <summary>
/// Keeps its panel a centred portrait column while the screen is not taller than wide, re-applied
/// whenever the panel changes size. Back on a portrait screen the panel gets its own anchors again,
/// so a desktop window can be resized either way.
/// </summary>
public sealed class ResolvePortraitScreen : UIBehaviour
{
    public const float ASPECT_RATIO = PortraitColumn.ASPECT_RATIO;

    public RectTransform? Panel;
    bool applied;

    // The panel's own anchors, from before the first column.
    Vector2 ownMin;
    Vector2 ownMax;
    bool inColumn;

    protected override void Awake()
    {
        Panel = rectTransform;
        ApplySafeArea();
    }

    protected override void OnEnable() => ApplySafeArea();

    public void Refresh() => ApplySafeArea();

    protected override void OnRectTransformDimensionsChange()
    {
        applied = false;
        ApplySafeArea();
    }

    void ApplySafeArea()
    {
        if (applied)
        {
            return;
        }
        applied = true;
        var panel = Panel ? Panel! : transform as RectTransform;
        if (panel is null)
        {
            return;
        }
        Panel = panel;
        if (!PortraitColumn.IsWide)
        {
            if (inColumn)
            {
                inColumn = false;
                panel.anchorMin = ownMin;
                panel.anchorMax = ownMax;
            }
            return;
        }
        if (!inColumn)
        {
            inColumn = true;
            ownMin = panel.anchorMin;
            ownMax = panel.anchorMax;
        }
        var h = PortraitColumn.CurrentHalfWidth;
        panel.anchorMin = new Vector2(0.5f - h, 0f);
        panel.anchorMax = new Vector2(0.5f + h, 1f);
    }
}
