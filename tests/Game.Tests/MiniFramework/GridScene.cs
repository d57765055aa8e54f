using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;

namespace Game.Tests.MiniFramework;

/// <summary>
/// A scroll view 300 x 400 on a screen-pixel canvas whose content carries a grid of 100 x 100 cells, with a
/// log of the grid's callbacks. The content hangs from the view's centre by its top edge, so its anchored
/// y is 200 at the top of the list.
/// </summary>
sealed class GridScene
{
    public const float ViewWidth = 300f;
    public const float ViewHeight = 400f;

    public GridScene(LoopLayoutGrid.Match match = LoopLayoutGrid.Match.Height,
        LoopLayoutGrid.Corner corner = LoopLayoutGrid.Corner.UpperLeft_H)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        View = Rect("Scroll", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(ViewWidth, ViewHeight));
        View.anchoredPosition = new Vector2(0f, 0f);
        View.gameObject.AddComponent<Image>();
        var vertical = match == LoopLayoutGrid.Match.Height;
        Content = Rect("Content", View, vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f),
            vertical ? new Vector2(ViewWidth, 0f) : new Vector2(0f, ViewHeight));
        Content.anchoredPosition = vertical ? new Vector2(0f, ViewHeight / 2f) : new Vector2(-ViewWidth / 2f, 0f);
        Scroll = View.gameObject.AddComponent<ScrollRect>();
        Scroll.content = Content;
        Scroll.horizontal = !vertical;
        Scroll.vertical = vertical;

        var cell = Rect("Cell", Content, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        cell.gameObject.SetActive(false);

        Grid = Content.gameObject.AddComponent<LoopLayoutGrid>();
        Grid.match = match;
        Grid.startCorner = corner;
        Grid.visualArea = View;
        Grid.template = cell;
        Grid.onCreateCellCall = (index, trs, slot) =>
        {
            Log.Add($"create {index} @{slot}");
            Slots[slot] = (RectTransform)trs;
        };
        Grid.onRefreshCellCall = (index, trs, slot) =>
        {
            Log.Add($"refresh {index} @{slot}");
            Shown[slot] = index;
        };
    }

    public RectTransform View { get; }

    public RectTransform Content { get; }

    public ScrollRect Scroll { get; }

    public LoopLayoutGrid Grid { get; }

    public List<string> Log { get; } = [];

    /// <summary>The cell of each slot, as handed to the create callback.</summary>
    public Dictionary<int, RectTransform> Slots { get; } = [];

    /// <summary>The last item each slot was given.</summary>
    public Dictionary<int, int> Shown { get; } = [];

    public void Reset(uint count)
    {
        Grid.totalCount = count;
        Grid.Reset();
    }

    /// <summary>The live cells under the content (the inactive template left out).</summary>
    public List<RectTransform> Cells()
    {
        var cells = new List<RectTransform>();
        for (int i = 0; i < Content.childCount; i++)
        {
            var c = (RectTransform)Content.GetChild(i);
            if (c.gameObject.activeSelf && !c.gameObject.IsDestroyed)
            {
                cells.Add(c);
            }
        }
        return cells;
    }

    /// <summary>The anchored position of the slot showing the item, or null when no slot shows it.</summary>
    public Vector2? PositionOf(int item)
    {
        foreach (var (slot, shown) in Shown)
        {
            var cell = Slots[slot];
            if (shown == item && cell.anchoredPosition != LoopLayoutGrid.UN_DEFINE_POS && !cell.IsDestroyed)
            {
                return cell.anchoredPosition;
            }
        }
        return null;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = new Vector2(0.5f, 0.5f);
        rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.zero;
        return rt;
    }
}
