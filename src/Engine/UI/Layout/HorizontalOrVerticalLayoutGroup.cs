/*
 * Measures and then places the children of a row or column, one axis at a time. CalcAlongAxis
 * turns the children's sizes into the group's own totals and stores them through
 * SetLayoutInputForAxis; SetChildrenAlongAxis reads those totals back to share out the real size.
 * For a given axis the first must therefore run before the second, with the same isVertical, and
 * rectChildren must already be collected. Both take a child's numbers from GetChildSizes, so
 * measuring and placing agree.
 */
namespace Engine.UI;

/// <summary>Lays children out in a row or a column, sharing spare room by flexible size.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Goes between neighbours only: three children get two gaps.
    /// </summary>
    public float spacing { get; set => HierarchyChanges.SetLayout(ref field, value); }

    /// <summary>
    /// Raises a child's flexible width to at least 1, so it claims spare room even when it reports
    /// 0.
    /// </summary>
    public bool childForceExpandWidth { get; set => HierarchyChanges.SetLayout(ref field, value); } = true;

    public bool childForceExpandHeight { get; set => HierarchyChanges.SetLayout(ref field, value); } = true;

    /// <summary>
    /// When false, a child's sizeDelta.x serves as both its minimum and preferred width, and the
    /// group moves the child without resizing it.
    /// </summary>
    public bool childControlWidth { get; set => HierarchyChanges.SetLayout(ref field, value); } = true;

    public bool childControlHeight { get; set => HierarchyChanges.SetLayout(ref field, value); } = true;

    public bool childScaleWidth { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public bool childScaleHeight { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public bool reverseArrangement { get; set => HierarchyChanges.SetLayout(ref field, value); }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        // True when the axis runs across the line of children: width in a column, height in a row.
        // There the largest child decides the total; along the line the children add up.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (useScale)
            {
                var s = child.localScale[axis];
                min *= s;
                preferred *= s;
                flexible *= s;
            }
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, so the last one comes off. With padding 10 and
        // three children of 20 at spacing 5, the total runs 10, 35, 60, 85, then 80.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // SetChildrenAlongAxis divides by preferred minus minimum, which must not be negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignmentOnAxis = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        var count = children.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var scale = useScale ? child.localScale[axis] : 1f;
                // With 100 inside the padding, minimum 20 and preferred 60, a child gets 60 if it
                // has no flexible size and 100 if it has. The minimum holds even when it overflows
                // the group.
                var required = Mathf.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxisWithScale(child, axis, start, required, scale);
                }
                else
                {
                    var offsetInCell = (required - child.sizeDelta[axis]) * alignmentOnAxis;
                    SetChildAlongAxisWithScale(child, axis, start + offsetInCell, scale);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        var itemFlexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                // Nothing can grow, so the children are aligned as one block. The stored total
                // includes padding and GetStartOffset adds padding again, hence the subtraction.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else if (GetTotalFlexibleSize(axis) > 0f)
            {
                // A surplus of 60 over flexible sizes 1 and 2 gives 20 per unit, so those children
                // grow by 20 and 40.
                itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }
        var minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            // Totals of 100 and 200 in a size of 150 give 0.5: each child lands halfway between
            // its own minimum and preferred size. Below the total minimum this clamps to 0 and the
            // children overflow. Equal totals skip the step, which would divide by zero.
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        }
        for (int n = 0; n < count; n++)
        {
            var child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? child.localScale[axis] : 1f;
            var childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            }
            else
            {
                var offsetInCell = (childSize - child.sizeDelta[axis]) * alignmentOnAxis;
                SetChildAlongAxisWithScale(child, axis, pos + offsetInCell, scale);
            }
            // childSize is unscaled while the stored totals were summed from scaled sizes, so the
            // scale is applied here to keep positions in step with them.
            pos += childSize * scale + spacing;
        }
    }

    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Also applies to children the group does not size: their cell grows, and the caller
        // aligns them inside it.
        if (forceExpand)
        {
            flexible = Math.Max(flexible, 1f);
        }
    }
}
