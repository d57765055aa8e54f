using Raylib_cs;

using ETexture = Engine.Texture;
using ETexture2D = Engine.Texture2D;
using ERenderTexture = Engine.RenderTexture;

namespace Engine.Raylib;

/// <summary>
/// GPU textures for engine textures: CPU images uploaded (bottom row first, so v runs up as in the engine)
/// and re-uploaded when changed; render textures get a framebuffer of their size. The backend owns the handles.
/// An image nothing drew for <see cref="UnusedFrames"/> frames gives its GPU copy back; the engine keeps its
/// pixels, so the next draw uploads it again. Render targets keep theirs, since only the GPU has their content.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public uint Update = uint.MaxValue;
        public int Width, Height;
        public bool Opaque;
        public RlTexture Texture;
        public RenderTexture2D Target;
        public long UsedAt;
    }

    /// <summary>Frames without a draw after which an image's GPU copy is released.</summary>
    public const int UnusedFrames = 600;

    long frame;

    /// <summary>Counts a drawn frame, for telling which images are still in use.</summary>
    public void NextFrame() => frame++;

    readonly Dictionary<ETexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<ETexture> gone = [];
    RlTexture white;

    public RlTexture White
    {
        get
        {
            if (white.Id == 0)
            {
                var image = RL.GenImageColor(2, 2, Raylib_cs.Color.White);
                white = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
            }

            return white;
        }
    }

    public RlTexture Get(ETexture? texture)
    {
        switch (texture)
        {
            case null:
                return White;
            case ERenderTexture rt:
                return Target(rt).Texture;
            case ETexture2D t2:
                return Upload(t2);
            default:
                return White;
        }
    }

    /// <summary>The framebuffer of a render texture, made or remade at its current size.</summary>
    public RenderTexture2D Target(ERenderTexture rt)
    {
        var e = Lookup(rt);
        var w = Math.Max(1, rt.width);
        var h = Math.Max(1, rt.height);
        if (e.Target.Id == 0 || e.Width != w || e.Height != h)
        {
            if (e.Target.Id != 0)
            {
                RL.UnloadRenderTexture(e.Target);
            }

            e.Target = RL.LoadRenderTexture(w, h);
            e.Width = w;
            e.Height = h;
            RL.SetTextureFilter(e.Target.Texture, rt.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            rt.BackendHandle = e.Target.Id;
        }

        return e.Target;
    }

    RlTexture Upload(ETexture2D t)
    {
        var e = Lookup(t);
        e.UsedAt = frame;
        if (e.Texture.Id != 0 && e.Update == t.updateCount && e.Width == t.width && e.Height == t.height)
        {
            return e.Texture;
        }

        var w = Math.Max(1, t.width);
        var h = Math.Max(1, t.height);
        if (e.Texture.Id == 0 || e.Width != w || e.Height != h)
        {
            if (e.Texture.Id != 0)
            {
                RL.UnloadTexture(e.Texture);
            }

            var image = RL.GenImageColor(w, h, Raylib_cs.Color.White);
            e.Texture = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            e.Width = w;
            e.Height = h;
            RL.SetTextureFilter(e.Texture, t.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            RL.SetTextureWrap(e.Texture, t.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        }

        var pixels = t.Pixels32;
        if (pixels.Length >= w * h)
        {
            fixed (Color32* p = pixels)
            {
                RL.UpdateTexture(e.Texture, p);
            }
        }

        e.Update = t.updateCount;
        e.Opaque = AllOpaque(pixels, w * h);
        return e.Texture;
    }

    /// <summary>True when drawing the texture can leave no pixel partly transparent: none, or an image with no alpha below full.</summary>
    public bool IsOpaque(ETexture? texture)
    {
        switch (texture)
        {
            case null:
                return true;
            case ETexture2D t2:
                Upload(t2);
                return entries[t2].Opaque;
            default:
                return false;
        }
    }

    static bool AllOpaque(ReadOnlySpan<Color32> pixels, int count)
    {
        if (pixels.Length < count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            if (pixels[i].a != 255)
            {
                return false;
            }
        }

        return true;
    }

    Entry Lookup(ETexture t)
    {
        if (!entries.TryGetValue(t, out var e))
        {
            e = new Entry();
            entries[t] = e;
        }

        return e;
    }

    /// <summary>GPU textures and render targets held, and their pixel bytes.</summary>
    public (int Textures, int Targets, long Bytes) Held()
    {
        var (textures, targets, bytes) = (0, 0, 0L);
        foreach (var e in entries.Values)
        {
            if (e.Texture.Id != 0)
            {
                textures++;
                bytes += 4L * e.Width * e.Height;
            }

            if (e.Target.Id != 0)
            {
                targets++;
                bytes += 8L * e.Width * e.Height; // colour and depth
            }
        }

        return (textures, targets, bytes);
    }

    public void Sweep()
    {
        gone.Clear();
        foreach (var (t, e) in entries)
        {
            if (t.IsDestroyed)
            {
                Free(e);
                gone.Add(t);
            }
            else if (e.Texture.Id != 0 && e.Target.Id == 0 && frame - e.UsedAt > UnusedFrames)
            {
                RL.UnloadTexture(e.Texture);
                gone.Add(t); // uploaded afresh if drawn again
            }
        }

        foreach (var t in gone)
        {
            entries.Remove(t);
        }
    }

    static void Free(Entry e)
    {
        if (e.Texture.Id != 0)
        {
            RL.UnloadTexture(e.Texture);
        }

        if (e.Target.Id != 0)
        {
            RL.UnloadRenderTexture(e.Target);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Free(e);
        }

        entries.Clear();
        if (white.Id != 0)
        {
            RL.UnloadTexture(white);
        }
    }
}
