/*
 * Lays children out in equal cells, filling one line along the start axis before beginning the
 * next. The two CalculateLayoutInput methods turn the child count and the constraint into the
 * space the grid asks for, and the SetLayout methods then apply it. The horizontal pass only sizes
 * the children; the vertical pass computes columns and rows from the final rect and places every
 * child on both axes, so it has to run last.
 */
namespace Engine.UI;

/// <summary>Children in a grid of equal cells.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    int constraintCountField = 2;

    public Corner startCorner { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public Axis startAxis { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public Vector2 cellSize { get; set => HierarchyChanges.SetLayout(ref field, value); } = new(100f, 100f);

    public Vector2 spacing { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public Constraint constraint { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public int constraintCount
    {
        get => constraintCountField;
        // Stays at 1 or more because the count is used as a divisor and a modulus below.
        set => constraintCountField = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = rectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCountField;
                break;
            case Constraint.FixedRowCount:
                // The small subtraction keeps float error from rounding an exact quotient up to an
                // extra column: 6 children in 3 rows give 1.999 and so 2, while 7 give 2.332 and
                // so 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCountField - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children have a root of about 3.16, giving 4
                // columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column counts as a cell plus a gap, then one gap is taken off because none follows
        // the last column. Three cells of 100 with spacing 10 need 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = rectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)constraintCountField - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = constraintCountField;
                break;
            default:
                // The row count depends on how many columns fit, so this reads the rect's width,
                // which must already be settled by the horizontal pass.
                var width = rectTransform.rect.width;
                var cellCountX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                minRows = (int)MathF.Ceiling(count / (float)cellCountX);
                break;
        }
        // Minimum and preferred height are the same, since the column count is already decided
        // here.
        var minSpace = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        var children = rectChildren;
        var count = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions need both axes and come in the vertical pass.
            foreach (var rt in children)
            {
                rt.SetLayoutAxis(0, 0f, cellSize.x, rt.anchoredPosition.x);
                rt.SetLayoutAxis(1, 1f, cellSize.y, rt.anchoredPosition.y);
            }
            return;
        }
        var size = rectTransform.rect.size;
        int cellCountX;
        int cellCountY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellCountX = constraintCountField;
            cellCountY = count > cellCountX ? count / cellCountX + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellCountY = constraintCountField;
            cellCountX = count > cellCountY ? count / cellCountY + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // Cells with no positive pitch would divide by zero or go negative, so the count
            // becomes unlimited and is cut down to the number of children below. Otherwise one
            // spacing is added to the width because the last cell needs no gap: 320 wide with
            // cells of 100 and spacing 10 gives 330 / 110 = 3.
            cellCountX = cellSize.x + spacing.x <= 0f ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellCountY = cellSize.y + spacing.y <= 0f ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        // Splits the corner's number into two flags, right and lower: LowerLeft is 2, giving 0 and
        // 1. Changing the enum's values would break this.
        var cornerX = (int)startCorner % 2;
        var cornerY = (int)startCorner / 2;
        int cellsPerMainAxis;
        int actualX;
        int actualY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Shrinks the grid to the cells in use, so alignment and mirroring work on the
            // occupied block. With 5 children and 3 columns, actualX is 3 and actualY at most 2.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        var required = new Vector2(actualX * cellSize.x + (actualX - 1) * spacing.x, actualY * cellSize.y + (actualY - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < count; i++)
        {
            int posX;
            int posY;
            if (startAxis == Axis.Horizontal)
            {
                posX = i % cellsPerMainAxis;
                posY = i / cellsPerMainAxis;
            }
            else
            {
                posX = i / cellsPerMainAxis;
                posY = i % cellsPerMainAxis;
            }
            // Starting from the right or the bottom mirrors the index within the occupied block.
            // With 3 columns, child 3 falls in column 0 of row 1, and a right-hand corner moves it
            // to column 3 - 1 - 0 = 2.
            if (cornerX == 1)
            {
                posX = actualX - 1 - posX;
            }
            if (cornerY == 1)
            {
                posY = actualY - 1 - posY;
            }
            SetChildAlongAxis(children[i], 0, start.x + (cellSize.x + spacing.x) * posX, cellSize.x);
            SetChildAlongAxis(children[i], 1, start.y + (cellSize.y + spacing.y) * posY, cellSize.y);
        }
    }
}
