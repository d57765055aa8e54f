/*
 * Stores four whole-number paddings and the sums that layout groups subtract from or add to a
 * size. The setters go through HierarchyChanges.SetLayout, so a side edited in place takes the
 * same route as a group's own layout properties.
 */
namespace Engine.UI;

/// <summary>Padding: left, right, top, bottom.</summary>
[Serializable]
public class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public int right { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public int top { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public int bottom { get; set => HierarchyChanges.SetLayout(ref field, value); }

    /// <summary>
    /// Left 4 and right 6 give 10, the width lost to padding.
    /// </summary>
    public int horizontal => left + right;

    public int vertical => top + bottom;

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
