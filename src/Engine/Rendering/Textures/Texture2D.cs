namespace Engine;

/// <summary>A CPU image: pixels are kept here, a backend uploads them after <see cref="Apply(bool, bool)"/>.</summary>
public class Texture2D : Texture
{
    static Texture2D? white;
    static Texture2D? black;

    static Texture2D() => World.RegisterStaticReset(static () =>
    {
        white = null;
        black = null;
    });

    Color32[] pixels;

    // True while the pixel array is also held elsewhere (painted art kept for the process): cloned before a write.
    bool shared;
    int widthField;
    int heightField;

    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, false)
    {
    }

    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
    {
        widthField = Math.Max(1, width);
        heightField = Math.Max(1, height);
        format = textureFormat;
        mipmapCount = mipChain ? 1 + (int)MathF.Log2(Math.Max(widthField, heightField)) : 1;
        pixels = new Color32[widthField * heightField];
        name = "Texture2D";
    }

    public override int width
    {
        get => widthField;
        set => Reinitialize(value, heightField);
    }

    public override int height
    {
        get => heightField;
        set => Reinitialize(widthField, value);
    }

    public TextureFormat format { get; private set; }

    public int mipmapCount { get; }

    public bool isReadable => true;

    /// <summary>A 4x4 opaque white texture shared by every untextured graphic.</summary>
    public static Texture2D whiteTexture => white ??= Filled(Color.white, "White");

    public static Texture2D blackTexture => black ??= Filled(Color.black, "Black");

    static Texture2D Filled(Color32 c, string name)
    {
        var t = new Texture2D(4, 4) { name = name };
        Array.Fill(t.pixels, c);
        t.Apply();
        return t;
    }

    /// <summary>The pixel array itself (rows bottom to top), to write to; call Apply after writing to it.</summary>
    public Color32[] RawPixels => Writable();

    /// <summary>The pixels (rows bottom to top) to read, without a copy.</summary>
    public ReadOnlySpan<Color32> Pixels32 => pixels;

    /// <summary>A texture over <paramref name="data"/> held elsewhere too: it reads the array and copies it before its first write.</summary>
    internal static Texture2D Sharing(Color32[] data, int width, int height) =>
        new(1, 1) { widthField = width, heightField = height, pixels = data, shared = true };

    /// <summary>Hands the pixel array out to be held elsewhere too; the texture copies it before its next write.</summary>
    internal Color32[] Share()
    {
        shared = true;
        return pixels;
    }

    Color32[] Writable()
    {
        if (shared)
        {
            pixels = (Color32[])pixels.Clone();
            shared = false;
        }

        return pixels;
    }

    public bool Reinitialize(int w, int h)
    {
        widthField = Math.Max(1, w);
        heightField = Math.Max(1, h);
        pixels = new Color32[widthField * heightField];
        shared = false;
        IncrementUpdateCount();
        return true;
    }

    public bool Reinitialize(int w, int h, TextureFormat textureFormat, bool hasMipMap)
    {
        format = textureFormat;
        return Reinitialize(w, h);
    }

    public bool Resize(int w, int h) => Reinitialize(w, h);

    int Index(int x, int y)
    {
        if (wrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % widthField) + widthField) % widthField;
            y = ((y % heightField) + heightField) % heightField;
        }
        else
        {
            x = Math.Clamp(x, 0, widthField - 1);
            y = Math.Clamp(y, 0, heightField - 1);
        }
        return y * widthField + x;
    }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * widthField - 0.5f;
        var fy = v * heightField - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)widthField && (uint)y < (uint)heightField)
        {
            Writable()[y * widthField + x] = color;
        }
    }

    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            result[i] = pixels[i];
        }
        return result;
    }

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var result = new Color[blockWidth * blockHeight];
        for (int j = 0; j < blockHeight; j++)
        {
            for (int i = 0; i < blockWidth; i++)
            {
                result[j * blockWidth + i] = GetPixel(x + i, y + j);
            }
        }
        return result;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        var n = Math.Min(colors.Length, pixels.Length);
        var target = Writable();
        for (int i = 0; i < n; i++)
        {
            target[i] = colors[i];
        }
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        for (int j = 0; j < blockHeight; j++)
        {
            for (int i = 0; i < blockWidth; i++)
            {
                SetPixel(x + i, y + j, colors[j * blockWidth + i]);
            }
        }
    }

    public void SetPixels32(Color32[] colors) => SetPixels32((ReadOnlySpan<Color32>)colors);

    public void SetPixels32(ReadOnlySpan<Color32> colors) => colors[..Math.Min(colors.Length, pixels.Length)].CopyTo(Writable());

    public void Apply() => Apply(true, false);

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable) => IncrementUpdateCount();
}
