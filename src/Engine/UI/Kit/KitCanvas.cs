namespace Engine.UI;

/// <summary>
/// A small CPU canvas for interface art: shapes are given as signed distances in pixels (negative
/// inside) and blended over what is there with one pixel of anti-aliasing. y runs up from the bottom row.
/// </summary>
public sealed class KitCanvas(int width, int height)
{
    readonly Color[] pixels = new Color[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Fills a shape with a flat colour; <paramref name="soft"/> widens the edge.</summary>
    public void Fill(Func<float, float, float> distance, Color color, float soft = 1f) =>
        Paint((x, y) =>
        {
            var coverage = Mathf.Clamp01(0.5f - distance(x, y) / soft);
            return color with { a = color.a * coverage };
        });

    /// <summary>Fills a shape with a colour chosen per pixel.</summary>
    public void Fill(Func<float, float, float> distance, Func<float, float, Color> color) =>
        Paint((x, y) =>
        {
            var coverage = Mathf.Clamp01(0.5f - distance(x, y));
            if (coverage <= 0f)
            {
                return default;
            }
            var c = color(x, y);
            return c with { a = c.a * coverage };
        });

    /// <summary>A soft round glow: full colour at the centre, fading to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float cx, float cy, float radius, Color color) =>
        Paint((x, y) =>
        {
            var t = Mathf.Clamp01(1f - Sdf.Length(x - cx, y - cy) / radius);
            return color with { a = color.a * t * t };
        });

    /// <summary>Blends a colour (straight alpha) over every pixel; the function gets pixel centres.</summary>
    public void Paint(Func<float, float, Color> source)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var s = source(x + 0.5f, y + 0.5f);
                if (s.a <= 0f)
                {
                    continue;
                }
                ref var d = ref pixels[(y * Width) + x];
                var a = s.a + (d.a * (1f - s.a));
                d = a <= 0f
                    ? default
                    : new Color(
                        ((s.r * s.a) + (d.r * d.a * (1f - s.a))) / a,
                        ((s.g * s.a) + (d.g * d.a * (1f - s.a))) / a,
                        ((s.b * s.a) + (d.b * d.a * (1f - s.a))) / a,
                        a);
            }
        }
    }

    /// <summary>Replaces every pixel by what <paramref name="recolour"/> makes of it.</summary>
    public void Recolour(Func<Color, Color> recolour)
    {
        ArgumentNullException.ThrowIfNull(recolour);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = recolour(pixels[i]);
        }
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var raw = texture.RawPixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            raw[i] = pixels[i];
        }
        texture.Apply();
        return texture;
    }
}
