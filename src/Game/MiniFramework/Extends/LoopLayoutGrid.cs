using Engine;
using Engine.UI;

namespace Game.MiniFramework.Extends;

/// <summary>
/// A grid of fixed-size cells on a scroll view's content that shows a long list with a small set of cell
/// objects: after each frame's work, cells that left the visible area move to the row or column coming
/// into view and are told which item they now show.
/// </summary>
public sealed partial class LoopLayoutGrid : MonoBehaviour
{
    /// <summary>The axis the list grows along.</summary>
    public enum Match
    {
        /// <summary>Rows follow from the content's height; grows to the right.</summary>
        Width = 0,

        /// <summary>Columns follow from the content's width; grows downwards.</summary>
        Height = 1,
    }

    /// <summary>Where item 0 sits and whether items run along rows (_H) or down columns (_V).</summary>
    public enum Corner
    {
        UpperLeft_H = 0,
        UpperRight_H = 1,
        LowerLeft_H = 2,
        LowerRight_H = 3,
        UpperLeft_V = 4,
        UpperRight_V = 5,
        LowerLeft_V = 6,
        LowerRight_V = 7,
    }

    /// <summary>Where cells without an item are parked, out of sight.</summary>
    public static readonly Vector2 UN_DEFINE_POS = new(10000f, 10000f);

    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing = Vector2.zero;
    public uint totalCount;
    public Match match = Match.Width;
    public Corner startCorner = Corner.UpperLeft_H;
    public RectTransform? visualArea;
    public RectTransform? template;

    /// <summary>Item index, cell, slot index: once for each new cell object.</summary>
    [NonSerialized]
    public Action<int, Transform, int>? onCreateCellCall;

    /// <summary>Item index, cell, slot index: whenever a cell is given an item.</summary>
    [NonSerialized]
    public Action<int, Transform, int>? onRefreshCellCall;

    [NonSerialized]
    RectTransform? cachTrs;

    [NonSerialized]
    List<RectTransform> lis = [];

    [NonSerialized]
    List<int> viewIndexRow = [];

    [NonSerialized]
    List<int> viewIndexCol = [];

    [NonSerialized]
    bool repaint;

    [NonSerialized]
    bool isHorizontalRank;

    [NonSerialized]
    bool isStartUp;

    [NonSerialized]
    bool isStartLeft;

    [NonSerialized]
    int rows;

    [NonSerialized]
    int cols;

    [NonSerialized]
    int visualRows;

    [NonSerialized]
    int visualCols;

    [NonSerialized]
    int realShowNum;

    [NonSerialized]
    Vector2 size;

    [NonSerialized]
    Vector2 visualAreaSize;

    [NonSerialized]
    Vector2 contentSize;

    [NonSerialized]
    Vector2 pivotOffset;

    [NonSerialized]
    Vector3 visualCenterOff;

    [NonSerialized]
    Vector2 bottomLeft;

    [NonSerialized]
    int top;

    [NonSerialized]
    int bottom;

    [NonSerialized]
    int left;

    [NonSerialized]
    int right;

    [NonSerialized]
    Vector3 newValue;

    [NonSerialized]
    Vector3 oldValue;

    /// <summary>Rebuilds the grid from the current settings; resizes the content but does not move it.</summary>
    public void Reset()
    {
        cachTrs ??= (RectTransform)transform;
        var corner = (int)startCorner;
        isHorizontalRank = corner < 4;
        isStartUp = corner % 4 < 2;
        isStartLeft = corner % 2 == 0;

        visualAreaSize = visualArea!.rect.size;
        size = cellSize + spacing;
        var content = cachTrs.rect.size;
        var w = visualAreaSize.x;
        var h = visualAreaSize.y;
        if (match == Match.Height)
        {
            cols = Math.Max(1, Mathf.FloorToInt((content.x - cellSize.x) / size.x) + 1);
            realShowNum = Mathf.FloorToInt((h - cellSize.y) / size.y) + 1;
            rows = Mathf.CeilToInt(totalCount / (float)cols);
            visualCols = cols;
            visualRows = Mathf.CeilToInt((h - cellSize.y) / size.y) + 2 + (h <= cellSize.y ? 1 : 0);
            if (totalCount < realShowNum * visualCols && !isHorizontalRank)
            {
                // A short list fills the visible height first.
                rows = (int)Math.Min(realShowNum, totalCount);
                cols = Mathf.CeilToInt(totalCount / (float)realShowNum);
            }
            cachTrs.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rows * size.y - spacing.y);
        }
        else
        {
            rows = Math.Max(1, Mathf.FloorToInt((content.y - cellSize.y) / size.y) + 1);
            realShowNum = Mathf.FloorToInt((w - cellSize.x) / size.x) + 1;
            cols = Mathf.CeilToInt(totalCount / (float)rows);
            visualRows = rows;
            visualCols = Mathf.CeilToInt((w - cellSize.x) / size.x) + 2 + (w <= cellSize.x ? 1 : 0);
            if (totalCount < realShowNum * visualRows && isHorizontalRank)
            {
                cols = (int)Math.Min(realShowNum, totalCount);
                rows = Mathf.CeilToInt(totalCount / (float)realShowNum);
            }
            cachTrs.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, cols * size.x - spacing.x);
        }

        contentSize = cachTrs.rect.size;
        var pivot = cachTrs.pivot;
        var width = contentSize.x;
        var height = contentSize.y;
        // The block of cells sits inside the content where the content's pivot says.
        pivotOffset = new Vector2(
            cellSize.x / 2f - width / 2f + (width - (cols * size.x - spacing.x)) * pivot.x,
            cellSize.y / 2f - height / 2f + (height - (rows * size.y - spacing.y)) * pivot.y);
        var areaPivot = visualArea.pivot;
        visualCenterOff = new Vector3((areaPivot.x - 0.5f) * w, (areaPivot.y - 0.5f) * h, 0f);
        bottomLeft = new Vector2(-pivot.x * width, -pivot.y * height);

        Build();
        repaint = true;
    }

    /// <summary>The visible window in grid rows and columns, and the visible centre in content coordinates.</summary>
    void ComputeVisibleWindow()
    {
        newValue = cachTrs!.InverseTransformPoint(visualArea!.position) - visualCenterOff;
        var w = visualAreaSize.x;
        var h = visualAreaSize.y;
        top = Math.Min(rows, Mathf.CeilToInt((newValue.y + h / 2f - bottomLeft.y) / size.y));
        bottom = Math.Max(0, Mathf.FloorToInt((newValue.y - h / 2f - bottomLeft.y) / size.y));
        right = Math.Min(cols, Mathf.CeilToInt((newValue.x + w / 2f - bottomLeft.x) / size.x));
        left = Math.Max(0, Mathf.FloorToInt((newValue.x - w / 2f - bottomLeft.x) / size.x));
    }

    bool InGrid(int c, int r) => r >= 0 && r < rows && c >= 0 && c < cols;

    /// <summary>The item shown at column c, row r (column 0 on the left, row 0 at the bottom).</summary>
    int ItemIndex(int c, int r)
    {
        var tempC = isStartLeft ? c : cols - 1 - c;
        var tempR = isStartUp ? rows - 1 - r : r;
        return isHorizontalRank ? tempR * cols + tempC : tempC * rows + tempR;
    }

    void Build()
    {
        ComputeVisibleWindow();
        top = Math.Max(bottom + visualRows, top);
        right = Math.Max(left + visualCols, right);

        var k = 0;
        var inside = 0;
        var outerFrom = isHorizontalRank ? bottom : left;
        var outerTo = isHorizontalRank ? top : right;
        var innerFrom = isHorizontalRank ? left : bottom;
        var innerTo = isHorizontalRank ? right : top;
        for (int outer = outerFrom; outer < outerTo; outer++)
        {
            if (inside >= totalCount)
            {
                break;
            }
            for (int inner = innerFrom; inner < innerTo; inner++)
            {
                var r = isHorizontalRank ? outer : inner;
                var c = isHorizontalRank ? inner : outer;
                // Positions past the end fold back: spare cells waiting outside the window.
                if (r >= rows)
                {
                    r -= visualRows;
                }
                if (c >= cols)
                {
                    c -= visualCols;
                }
                if (InGrid(c, r))
                {
                    inside++;
                }
                if (k < lis.Count)
                {
                    viewIndexRow[k] = r;
                    viewIndexCol[k] = c;
                    RefreshCell(c, r, k, false);
                }
                else
                {
                    var cell = Instantiate(template!.gameObject, cachTrs);
                    cell.SetActive(true);
                    lis.Add((RectTransform)cell.transform);
                    viewIndexRow.Add(r);
                    viewIndexCol.Add(c);
                    RefreshCell(c, r, k, true);
                }
                k++;
            }
        }

        for (int i = lis.Count - 1; i >= k; i--)
        {
            Destroy(lis[i].gameObject);
            lis.RemoveAt(i);
            viewIndexRow.RemoveAt(i);
            viewIndexCol.RemoveAt(i);
        }
    }

    void RefreshCell(int c, int r, int slot, bool isNew)
    {
        var cell = lis[slot];
        var index = ItemIndex(c, r);
        if (index < 0 || index >= totalCount || !InGrid(c, r))
        {
            cell.anchoredPosition = UN_DEFINE_POS;
            if (isNew)
            {
                onCreateCellCall?.Invoke(index, cell, slot);
            }
            return;
        }
        cell.anchoredPosition = pivotOffset + new Vector2(c * size.x, r * size.y);
        if (isNew)
        {
            onCreateCellCall?.Invoke(index, cell, slot);
        }
        onRefreshCellCall?.Invoke(index, cell, slot);
    }

    protected override void LateUpdate()
    {
        if (!repaint)
        {
            return;
        }
        var glideEnded = Glide();
        Recycle();
        if (glideEnded)
        {
            EndGlide();
        }
    }

    /// <summary>Moves each slot that left the window, by whole blocks, to the row or column coming into view.</summary>
    void Recycle()
    {
        ComputeVisibleWindow();
        for (int i = 0; i < lis.Count; i++)
        {
            var r = viewIndexRow[i];
            var c = viewIndexCol[i];
            if (r >= top && newValue.y < oldValue.y)
            {
                var moved = r - visualRows * CeilDiv(r - top + 1, visualRows);
                if (moved >= 0)
                {
                    MoveSlot(i, c, moved);
                }
            }
            else if (r < bottom && newValue.y > oldValue.y)
            {
                var moved = r + visualRows * CeilDiv(bottom - r, visualRows);
                if (moved < rows)
                {
                    MoveSlot(i, c, moved);
                }
            }
            else if (c >= right && newValue.x < oldValue.x)
            {
                var moved = c - visualCols * CeilDiv(c - right + 1, visualCols);
                if (moved >= 0)
                {
                    MoveSlot(i, moved, r);
                }
            }
            else if (c < left && newValue.x > oldValue.x)
            {
                var moved = c + visualCols * CeilDiv(left - c, visualCols);
                if (moved < cols)
                {
                    MoveSlot(i, moved, r);
                }
            }
        }
        oldValue = newValue;
    }

    void MoveSlot(int slot, int c, int r)
    {
        viewIndexRow[slot] = r;
        viewIndexCol[slot] = c;
        RefreshCell(c, r, slot, false);
    }

    static int CeilDiv(int a, int b) => Mathf.CeilToInt(a / (float)b);
}
