namespace Engine.UI;

public enum UiDrawKind
{
    /// <summary>Textured triangles from the frame's vertex and index lists.</summary>
    Mesh,

    /// <summary>Glyphs from the frame's glyph list, drawn from the font service's bitmaps.</summary>
    Text,
}

/// <summary>A vertex in screen pixels (origin bottom left).</summary>
public struct ScreenVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;
}

/// <summary>
/// A glyph to draw: the pen on the baseline in screen pixels (y up). The bitmap comes from
/// <see cref="Engine.Fonts.FontService.GetGlyphBitmap"/> at <see cref="PixelSize"/>.
/// </summary>
public struct UiGlyph
{
    public int Codepoint;
    public Vector2 Position;
    public int PixelSize;
    public Color32 Color;
    public FontStyle Style;
}

/// <summary>One thing to draw, in order. Clip rects are screen rectangles from masks above it.</summary>
public struct UiDrawItem
{
    public UiDrawKind Kind;
    public Graphic Graphic;
    public Texture Texture;
    public EngineObject? Material;
    public bool Clipped;
    public Rect ClipRect;
    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
    public int GlyphStart;
    public int GlyphCount;

    /// <summary>The graphic's rect on screen: bottom left, top left, top right, bottom right.</summary>
    public Vector2 Corner0;
    public Vector2 Corner1;
    public Vector2 Corner2;
    public Vector2 Corner3;

    /// <summary>The colour drawn (graphic colour, draw tint and canvas group alpha).</summary>
    public Color Color;
}

/// <summary>A canvas drawn this frame: its camera (null for overlay) and its range of items.</summary>
public sealed class UiCanvasBatch
{
    public Canvas Canvas { get; internal set; } = null!;

    public RenderMode RenderMode { get; internal set; }

    /// <summary>The camera it draws with; null draws over everything in screen space.</summary>
    public Camera? Camera { get; internal set; }

    public int SortingOrder { get; internal set; }

    public int ItemStart { get; internal set; }

    public int ItemCount { get; internal set; }
}

/// <summary>The UI part of a frame's draw list: canvases back to front, each with its items back to front.</summary>
public sealed class UiFrame
{
    readonly List<UiCanvasBatch> pool = [];

    public List<UiCanvasBatch> Canvases { get; } = [];

    public List<UiDrawItem> Items { get; } = [];

    public List<ScreenVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<UiGlyph> Glyphs { get; } = [];

    /// <summary>The frame this was built in.</summary>
    public int FrameCount { get; internal set; }

    internal void Clear()
    {
        Canvases.Clear();
        Items.Clear();
        Vertices.Clear();
        Indices.Clear();
        Glyphs.Clear();
    }

    internal UiCanvasBatch NextBatch()
    {
        var i = Canvases.Count;
        if (i == pool.Count)
        {
            pool.Add(new UiCanvasBatch());
        }
        var b = pool[i];
        Canvases.Add(b);
        return b;
    }

    /// <summary>The items of one canvas batch.</summary>
    public IEnumerable<UiDrawItem> ItemsOf(UiCanvasBatch batch)
    {
        for (int i = batch.ItemStart; i < batch.ItemStart + batch.ItemCount; i++)
        {
            yield return Items[i];
        }
    }
}
