using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>
/// The pixels of art painted in code, kept for the process under a key that names exactly what was painted:
/// a later world (the next test, the next headless run) gets a fresh texture (and sprite) over a copy instead
/// of painting the same pixels again, all of them sharing one array until one is written. Only for art that
/// depends on nothing but its key.
/// </summary>
public static class PaintedArt
{
    sealed record Pixels(string Name, int Width, int Height, Color32[] Data, FilterMode Filter, TextureWrapMode Wrap);

    sealed record SpriteCut(Rect Rect, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    static readonly ConcurrentDictionary<string, Pixels> textures = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, SpriteCut> cuts = new(StringComparer.Ordinal);

    /// <summary>The texture <paramref name="paint"/> makes, painted once per process for <paramref name="key"/>.</summary>
    public static Texture2D Texture(string key, Func<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (textures.TryGetValue(key, out var p))
        {
            var texture = Texture2D.Sharing(p.Data, p.Width, p.Height);
            texture.name = p.Name;
            texture.filterMode = p.Filter;
            texture.wrapMode = p.Wrap;
            texture.Apply();
            return texture;
        }

        var made = paint();
        Keep(key, made);
        return made;
    }

    /// <summary>The sprite <paramref name="paint"/> makes, painted once per process for <paramref name="key"/>.</summary>
    public static Sprite Sprite(string key, Func<Sprite> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        if (cuts.TryGetValue(key, out var cut) && textures.ContainsKey(key))
        {
            var texture = Texture(key, () => throw new InvalidOperationException("kept pixels went missing"));
            var copy = Engine.Sprite.Create(texture, cut.Rect, cut.Pivot, cut.PixelsPerUnit, 0, SpriteMeshType.FullRect, cut.Border);
            copy.name = texture.name;
            return copy;
        }

        var sprite = paint();
        var rect = sprite.rect;
        var pivot = new Vector2(sprite.pivot.x / Math.Max(1f, rect.width), sprite.pivot.y / Math.Max(1f, rect.height));
        if (Keep(key, sprite.texture) && sprite.name == sprite.texture.name)
        {
            cuts.TryAdd(key, new SpriteCut(rect, pivot, sprite.pixelsPerUnit, sprite.border));
        }
        return sprite;
    }

    static bool Keep(string key, Texture2D t)
    {
        if (t.Pixels32.Length != t.width * t.height)
        {
            return false;
        }
        // One array for the painted texture and every later one: each copies it before a write of its own.
        if (!textures.ContainsKey(key))
        {
            textures.TryAdd(key, new Pixels(t.name, t.width, t.height, t.Share(), t.filterMode, t.wrapMode));
        }
        return true;
    }
}
