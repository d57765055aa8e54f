using Engine;

namespace Game.TamselBase.engine;

// Cutting, scaling, trimming and encoding textures. Pixels are rows bottom first.
public static partial class Extensions
{
    /// <summary>Shrinks by the factor; a factor of 1 or more gives the source itself (above 1 logged).</summary>
    public static Texture2D Scale(this Texture2D src, float scale, Material? mat)
    {
        ArgumentNullException.ThrowIfNull(src);
        if (scale >= 1)
        {
            if (scale > 1)
            {
                Debug.LogError("Error scale");
            }
            return src;
        }
        return Resize(src, (int)(src.width * scale), (int)(src.height * scale), mat)!;
    }

    /// <summary>
    /// A new texture of the target size, sampled bilinearly on the CPU. A material cannot run on the CPU copy,
    /// so it is not applied.
    /// </summary>
    public static Texture2D? Resize(this Texture2D? src, int targetX, int targetY, Material? mat)
    {
        if (src == null)
        {
            return null;
        }
        var result = new Texture2D(targetX, targetY, TextureFormat.RGBA32, true) { name = src.name };
        var pixels = result.RawPixels;
        for (int y = 0; y < result.height; y++)
        {
            for (int x = 0; x < result.width; x++)
            {
                pixels[y * result.width + x] = src.GetPixelBilinear((x + 0.5f) / result.width, (y + 0.5f) / result.height);
            }
        }
        result.Apply();
        return result;
    }

    /// <summary>A rectangle copied out of an atlas image whose rows are <paramref name="fullWidth"/> long; not uploaded.</summary>
    public static Texture2D? CreateTextureFromAtlas(this Color32[] mainTexture, Rect rect, int fullWidth, int fullHeight)
    {
        ArgumentNullException.ThrowIfNull(mainTexture);
        int w = (int)rect.width;
        int h = (int)rect.height;
        if (w < 0)
        {
            return null;
        }
        int outHeight = Math.Clamp(h, 0, fullHeight);
        int outWidth = Math.Min(w, fullWidth);
        if (outHeight == 0 || outWidth == 0)
        {
            return null;
        }
        int x0 = Math.Clamp((int)rect.x, 0, fullWidth);
        int y0 = Math.Clamp((int)rect.y, 0, fullHeight);
        int lastX = Math.Min(x0 + w, fullWidth - 1);
        int lastY = Math.Min(y0 + h, fullHeight - 1);
        var result = new Texture2D(outWidth, outHeight, TextureFormat.ARGB32, false);
        var pixels = result.RawPixels;
        for (int i = 0; i < outHeight; i++)
        {
            for (int j = 0; j < outWidth; j++)
            {
                pixels[i * outWidth + j] = mainTexture[fullWidth * Math.Min(y0 + i, lastY) + Math.Min(x0 + j, lastX)];
            }
        }
        return result;
    }

    /// <summary>PNG bytes of a plain RGBA copy, so any texture format can be encoded.</summary>
    public static byte[] SafeEncodePNG(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var copy = new Texture2D(tex.width, tex.height);
        copy.SetPixels32(tex.Pixels32);
        var png = copy.EncodeToPNG();
        EngineObject.DestroyImmediate(copy);
        return png;
    }

    /// <summary>The texture's proportions, scaled, centred in a width by height box.</summary>
    public static Rect BestFit(this Texture tex, float width, float height, float scale, bool isRotate)
    {
        ArgumentNullException.ThrowIfNull(tex);
        float aspect = isRotate ? (float)tex.height / tex.width : (float)tex.width / tex.height;
        float w;
        float h;
        if (width <= 0 || (height > 0 && width / height >= aspect))
        {
            h = height * scale;
            w = h * aspect;
        }
        else
        {
            w = width * scale;
            h = w / aspect;
        }
        return new Rect((width - w) / 2, (height - h) / 2, w, h);
    }

    public static Texture2D?[] ToTextureArray(this IList<EngineObject> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Select(item => item as Texture2D).ToArray();
    }

    /// <summary>Cuts the margins off; -1 for a margin takes that edge's fully transparent rows or columns.</summary>
    public static Texture2D TrimCustom(this Texture2D src, int up, int down, int left, int right)
    {
        ArgumentNullException.ThrowIfNull(src);
        var automatic = GetTrimMaxValue(src);
        up = up == -1 ? automatic[0] : up;
        down = down == -1 ? automatic[1] : down;
        left = left == -1 ? automatic[2] : left;
        right = right == -1 ? automatic[3] : right;
        // Margins that leave no pixel (a fully transparent image) give a 1 by 1 transparent texture.
        int width = Math.Max(1, src.width - left - right);
        int height = Math.Max(1, src.height - up - down);
        var result = new Texture2D(width, height, TextureFormat.RGBA32, true) { name = src.name };
        if (src.width - left - right > 0 && src.height - up - down > 0)
        {
            var from = src.Pixels32;
            var to = result.RawPixels;
            for (int i = 0; i < height; i++)
            {
                from.Slice((down + i) * src.width + left, width).CopyTo(to.AsSpan(i * width, width));
            }
        }
        result.Apply();
        return result;
    }

    /// <summary>Fully transparent rows above and below, and columns left and right, of the opaque pixels: (up, down, left, right).</summary>
    public static int[] GetTrimMaxValue(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int maxX = 0;
        int maxY = 0;
        int minX = int.MaxValue;
        int minY = int.MaxValue;
        var pixels = texture.Pixels32;
        for (int y = 0; y < texture.height; y++)
        {
            for (int x = 0; x < texture.width; x++)
            {
                if (pixels[y * texture.width + x].a > 0)
                {
                    maxX = Math.Max(maxX, x);
                    maxY = Math.Max(maxY, y);
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                }
            }
        }
        return [texture.height - 1 - maxY, minY, minX, texture.width - 1 - maxX];
    }
}
