using Engine.Fonts;

namespace Engine.Raylib;

/// <summary>
/// 3D text: a text mesh laid out by the font service at about the pixel size it covers on screen, its glyphs
/// drawn from the atlas as quads on the object's xy plane.
/// </summary>
internal sealed class WorldText(GlyphAtlas atlas)
{
    sealed class Cached
    {
        public (string Text, int Size, FontStyle Style, TextAnchor Anchor, TextAlignment Alignment, float Spacing, bool Rich, Color Color) Key;
        public readonly TextLayout Layout = new();
    }

    readonly Dictionary<TextMesh, Cached> layouts = new(ReferenceEqualityComparer.Instance);
    readonly List<TextMesh> gone = [];

    public FontService Fonts { get; set; } = FontService.System;

    public void Draw(in DrawItem item, CameraView view)
    {
        if (item.Text is not { } mesh || string.IsNullOrEmpty(mesh.text))
        {
            return;
        }

        var points = mesh.fontSize > 0 ? mesh.fontSize : 13;
        var em = points * mesh.characterSize * 0.1f; // world units per em
        var raster = Math.Clamp((int)MathF.Round(PixelsOnScreen(item.World, em, view)), 6, 256);
        var layout = Layout(mesh, raster, item.Color);
        var k = em / raster; // world units per layout pixel
        QuadDrawer.BeginFlat();
        foreach (var g in layout.Glyphs)
        {
            var size = Math.Max(1, (int)MathF.Round(g.Size));
            if (!atlas.TryGet(Fonts, g.Codepoint, size, g.Style, out var slot))
            {
                continue;
            }

            var s = slot.Source;
            var x0 = (g.Position.x + slot.OffsetX) * k;
            var y1 = (g.Position.y + slot.OffsetY) * k;
            var x1 = x0 + (s.Width * k);
            var y0 = y1 - (s.Height * k);
            var z = mesh.offsetZ;
            var t = atlas.Uv(slot);
            var uv = new Rect(t.X, t.Y + t.Height, t.Width, -t.Height);
            QuadDrawer.Quad(atlas.Page(slot.Page).Id, new RlColor(g.Color.r, g.Color.g, g.Color.b, g.Color.a),
                new(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z), uv, item.World);
        }

        QuadDrawer.EndFlat();
    }

    /// <summary>How many target pixels one em covers, measured up the text's own y axis at its origin.</summary>
    static float PixelsOnScreen(Matrix4x4 world, float em, CameraView view)
    {
        var toClip = view.Projection * view.View;
        var a = toClip.MultiplyPoint(world.MultiplyPoint3x4(Vector3.zero));
        var b = toClip.MultiplyPoint(world.MultiplyPoint3x4(new Vector3(0f, em, 0f)));
        var d = new Vector2((b.x - a.x) * view.Viewport.width, (b.y - a.y) * view.Viewport.height) * 0.5f;
        var px = d.magnitude;
        return float.IsFinite(px) ? px : 32f;
    }

    TextLayout Layout(TextMesh mesh, int raster, Color color)
    {
        var key = (mesh.text, raster, mesh.fontStyle, mesh.anchor, mesh.alignment, mesh.lineSpacing, mesh.richText, color);
        if (!layouts.TryGetValue(mesh, out var c))
        {
            c = new Cached();
            layouts[mesh] = c;
        }
        else if (c.Key == key)
        {
            return c.Layout;
        }

        c.Key = key;
        var settings = new TextSettings
        {
            FontSize = raster,
            Style = mesh.fontStyle,
            Color = color,
            Alignment = TextAnchor.UpperLeft,
            LineSpacing = mesh.lineSpacing,
            RichText = mesh.richText,
        };
        var size = TextLayouter.Measure(Fonts, mesh.text, settings, c.Layout);

        // The anchor places the block around the origin; the alignment places each line inside the block.
        var column = (int)mesh.anchor % 3;
        var row = (int)mesh.anchor / 3;
        var x = column switch { 0 => 0f, 1 => -size.x * 0.5f, _ => -size.x };
        var y = row switch { 0 => -size.y, 1 => -size.y * 0.5f, _ => 0f };
        settings.Rect = new Rect(x, y, size.x, size.y);
        settings.Alignment = mesh.alignment switch
        {
            TextAlignment.Center => TextAnchor.UpperCenter,
            TextAlignment.Right => TextAnchor.UpperRight,
            _ => TextAnchor.UpperLeft,
        };
        TextLayouter.Layout(Fonts, mesh.text, settings, c.Layout);
        return c.Layout;
    }

    /// <summary>Forgets the layouts of destroyed text meshes.</summary>
    public void Sweep()
    {
        gone.Clear();
        foreach (var m in layouts.Keys)
        {
            if (m.IsDestroyed)
            {
                gone.Add(m);
            }
        }

        foreach (var m in gone)
        {
            layouts.Remove(m);
        }
    }
}
