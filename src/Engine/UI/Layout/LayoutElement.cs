/*
 * Holds hand-set sizes that LayoutUtility reads alongside those of the object's other layout
 * elements. Nothing is computed here, so both Calculate methods are empty.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a layout group sees for this object.</summary>
public class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    /// <summary>
    /// LayoutGroup checks this while collecting children, and only on a component that is active
    /// and enabled.
    /// </summary>
    public virtual bool ignoreLayout { get; set => HierarchyChanges.SetLayout(ref field, value); }

    /// <summary>
    /// Negative means no opinion, so LayoutUtility skips it; 0 is a real value.
    /// </summary>
    public virtual float minWidth { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    public virtual float minHeight { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    public virtual float preferredWidth { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    public virtual float preferredHeight { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    public virtual float flexibleWidth { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    public virtual float flexibleHeight { get; set => HierarchyChanges.SetLayout(ref field, value); } = -1f;

    /// <summary>
    /// Outranks a LayoutGroup on the same object, whose priority is 0.
    /// </summary>
    public virtual int layoutPriority { get; set => HierarchyChanges.SetLayout(ref field, value); } = 1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }
}
