/*
 * Registers with the current world's UI system while enabled, and sets each axis of its own rect
 * to the length LayoutUtility reports for it. Both axes share one routine, told apart by index 0
 * or 1.
 */
namespace Engine.UI;

/// <summary>Sizes its own rect to the minimum or preferred size of what is on it.</summary>
public class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public FitMode verticalFit { get; set => HierarchyChanges.SetLayout(ref field, value); }

    protected override void OnEnable() => UiSystem.Of(World.Current).RegisterLayout(this);

    protected override void OnDisable() => UiSystem.Of(World.Current).UnregisterLayout(this);

    public virtual void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public virtual void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis returns before anything is written, so the length it already has
        // stays in place.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rt = rectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
