/*
 * Collects the children that take part in a layout, keeps the group's own total sizes, and offers
 * subclasses the arithmetic for placing children. In a layout pass CalculateLayoutInputHorizontal
 * fills rectChildren, the subclass stores its totals with SetLayoutInputForAxis, and its SetLayout
 * methods then position the children. The stored totals are also what the group reports as its own
 * minimum, preferred and flexible sizes, so a parent group can measure it in turn. Axis 0 is width
 * and axis 1 is height throughout.
 */
namespace Engine.UI;

/// <summary>Base of groups that size and place their children; it is also a layout element for its parent.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    RectOffset paddingField = new();

    [NonSerialized]
    readonly List<RectTransform> rectChildrenField = [];

    /// <summary>
    /// Like the two totals below, holds width in x and height in y, with padding included by the
    /// row and column groups.
    /// </summary>
    [NonSerialized]
    Vector2 totalMinSize = Vector2.zero;

    [NonSerialized]
    Vector2 totalPreferredSize = Vector2.zero;

    [NonSerialized]
    Vector2 totalFlexibleSize = Vector2.zero;

    public RectOffset padding
    {
        get => paddingField;
        set
        {
            // Null becomes zero padding, since the layout code reads padding.horizontal and its
            // siblings without a check.
            paddingField = value ?? new RectOffset();
            HierarchyChanges.NoteLayout();
        }
    }

    public TextAnchor childAlignment { get; set => HierarchyChanges.SetLayout(ref field, value); } = TextAnchor.UpperLeft;

    protected List<RectTransform> rectChildren => rectChildrenField;

    public virtual float minWidth => totalMinSize.x;

    public virtual float preferredWidth => totalPreferredSize.x;

    public virtual float flexibleWidth => totalFlexibleSize.x;

    public virtual float minHeight => totalMinSize.y;

    public virtual float preferredHeight => totalPreferredSize.y;

    public virtual float flexibleHeight => totalFlexibleSize.y;

    /// <summary>
    /// Lower than LayoutElement's default of 1, so a LayoutElement on the same object overrides the
    /// computed sizes wherever it has an opinion.
    /// </summary>
    public virtual int layoutPriority => 0;

    protected override void OnEnable() => UiSystem.Of(World.Current).RegisterLayout(this);

    protected override void OnDisable() => UiSystem.Of(World.Current).UnregisterLayout(this);

    /// <summary>Collects the children taking part: active, with a rect, not ignoring layout.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        // The list is rebuilt in sibling order on each call. An override has to call this base
        // method, or rectChildren stays as it was.
        rectChildrenField.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.gameObject.activeInHierarchy)
            {
                continue;
            }
            var ignore = false;
            foreach (var c in rt.gameObject.components)
            {
                // A destroyed or disabled ignorer has no say; one live component asking to be
                // ignored is enough.
                if (c is ILayoutIgnorer ig && !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled) && ig.ignoreLayout)
                {
                    ignore = true;
                    break;
                }
            }
            if (!ignore)
            {
                rectChildrenField.Add(rt);
            }
        }
    }

    /// <summary>
    /// Runs after the horizontal pass in LayoutRebuilder, so rectChildren is already filled and
    /// widths are already set.
    /// </summary>
    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => totalMinSize[axis];

    protected float GetTotalPreferredSize(int axis) => totalPreferredSize[axis];

    protected float GetTotalFlexibleSize(int axis) => totalFlexibleSize[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        totalMinSize[axis] = totalMin;
        totalPreferredSize[axis] = totalPreferred;
        totalFlexibleSize[axis] = totalFlexible;
    }

    /// <summary>
    /// Reads the anchor's value as row * 3 + column. A value of 5 gives column 2, so 1 (right) on
    /// axis 0, and row 1, so 0.5 (middle) on axis 1. The row relies on integer division happening
    /// before the multiplication.
    /// </summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content of a size starts along an axis (from the left or the top), by alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = rectTransform.rect.size[axis];
        // Goes negative when the content does not fit. Centred content of 140 in 100 without
        // padding starts at -20, overflowing equally on both sides.
        var surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis at a distance from the left or top edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos) => SetChildAlongAxisWithScale(rect, axis, pos, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        if (rect is null)
        {
            return;
        }
        // The current size is passed back unchanged, so only the position moves.
        var size = rect.sizeDelta[axis];
        rect.SetLayoutAxis(axis, axis == 0 ? 0f : 1f, size,
            axis == 0 ? pos + size * rect.pivot[axis] * scaleFactor : -pos - size * (1f - rect.pivot[axis]) * scaleFactor);
    }

    /// <summary>Places and sizes a child along an axis.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        if (rect is null)
        {
            return;
        }
        // Converts an edge distance into a pivot position. With pos 10, size 40, pivot 0.5 and
        // scale 1, axis 0 gives 30 and axis 1 gives -30, because distances from the top run
        // downwards. The scale affects only the pivot's offset; the size is handed over unscaled.
        rect.SetLayoutAxis(axis, axis == 0 ? 0f : 1f, size,
            axis == 0 ? pos + size * rect.pivot[axis] * scaleFactor : -pos - size * (1f - rect.pivot[axis]) * scaleFactor);
    }

    /// <summary>Asks for this group's layout to be rebuilt.</summary>
    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
}
