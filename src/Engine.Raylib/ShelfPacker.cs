namespace Engine.Raylib;

/// <summary>Packs rectangles into one page in rows (shelves), left to right, each row as tall as its tallest.</summary>
internal sealed class ShelfPacker(int width, int height)
{
    int x, y, rowHeight;

    public void Reset() => (x, y, rowHeight) = (0, 0, 0);

    /// <summary>How far down the rows reach.</summary>
    public int UsedHeight => y + rowHeight;

    public bool TryPlace(int w, int h, out int px, out int py)
    {
        px = py = 0;
        if (w > width || h > height)
        {
            return false;
        }

        if (x + w > width)
        {
            y += rowHeight;
            x = 0;
            rowHeight = 0;
        }

        if (y + h > height)
        {
            return false;
        }

        (px, py) = (x, y);
        x += w;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }
}
