namespace Engine.UI;

/// <summary>Overrides the sizes a layout group sees for this object.</summary>
public class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    public virtual bool ignoreLayout { get; set; }

    public virtual float minWidth { get; set; } = -1f;

    public virtual float minHeight { get; set; } = -1f;

    public virtual float preferredWidth { get; set; } = -1f;

    public virtual float preferredHeight { get; set; } = -1f;

    public virtual float flexibleWidth { get; set; } = -1f;

    public virtual float flexibleHeight { get; set; } = -1f;

    public virtual int layoutPriority { get; set; } = 1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }
}
