using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Art;

/// <summary>A rounded vertical scroll view, "name/Viewport/Content", whose content is a recycling grid of one cell template.</summary>
public static class ScrollGrid
{
    /// <summary>The view, masked viewport and top-anchored content, painted in <paramref name="background"/>.</summary>
    public static (RectTransform Viewport, RectTransform Content) View(Transform root, string name, Vector2 at, Vector2 size,
        Color background, float inset, float corner)
    {
        var view = Node(name, root, Centre, at, size);
        Paint(view, KitSprites.Round, background, raycast: true, corner: corner);
        var viewport = Stretch("Viewport", view, inset);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Node("Content", viewport, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(size.x - (2f * inset), 0f));
        content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        return (viewport, content);
    }

    /// <summary>Rows from the top left of <paramref name="cell"/>-sized cells, recycled as the content scrolls.</summary>
    public static LoopLayoutGrid Grid(RectTransform viewport, RectTransform content, RectTransform cell, Vector2 cellSize, Vector2 spacing)
    {
        var grid = content.gameObject.AddComponent<LoopLayoutGrid>();
        grid.cellSize = cellSize;
        grid.spacing = spacing;
        grid.match = LoopLayoutGrid.Match.Height;
        grid.startCorner = LoopLayoutGrid.Corner.UpperLeft_H;
        grid.visualArea = viewport;
        grid.template = cell;
        return grid;
    }
}
