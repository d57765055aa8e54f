namespace Engine;

/// <summary>Stamps brushes onto CPU textures; a changed texture is applied so the backend uploads it.</summary>
public static class TexturePainter
{
    /// <summary>
    /// Stamps the brush centred at uv (0..1, origin bottom left). Erasing blends towards restore
    /// (same size as the texture) or to clear when none is given. Returns whether any pixel changed.
    /// </summary>
    public static bool Stamp(Texture2D texture, Vector2 uv, PaintBrush brush, Color32[]? restore = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(brush);
        var w = texture.width;
        var h = texture.height;
        var radius = MathF.Max(0f, brush.radius);
        if (w <= 0 || h <= 0 || radius <= 0f || !float.IsFinite(uv.x) || !float.IsFinite(uv.y))
        {
            return false;
        }
        var pixels = texture.RawPixels;
        if (restore is not null && restore.Length != pixels.Length)
        {
            restore = null;
        }
        var cx = uv.x * w;
        var cy = uv.y * h;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - radius));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(cx + radius));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - radius));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(cy + radius));
        var hardness = Mathf.Clamp01(brush.hardness);
        var changed = false;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var t = MathF.Sqrt(dx * dx + dy * dy) / radius;
                if (t > 1f)
                {
                    continue;
                }
                var strength = t <= hardness ? 1f : 1f - (t - hardness) / (1f - hardness);
                var i = y * w + x;
                Color old = pixels[i];
                Color next = brush.erase
                    ? Color.Lerp(old, restore is null ? Color.clear : (Color)restore[i], strength)
                    : Color.Lerp(old, new Color(brush.color.r, brush.color.g, brush.color.b, 1f), strength * brush.color.a);
                Color32 packed = next;
                if (!packed.Equals(pixels[i]))
                {
                    pixels[i] = packed;
                    changed = true;
                }
            }
        }
        if (changed)
        {
            texture.Apply();
        }
        return changed;
    }
}
