/*
 * Converts between encoded image bytes and a texture's pixel array, reversing the row order both
 * ways. Loading decodes first and touches the texture only once it has a usable picture, then
 * resizes, fills and applies it. Encoding only reads the texture and builds the PNG in memory.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>PNG and JPEG bytes to texture pixels and back. Image files store rows top first; textures bottom first.</summary>
public static class ImageConversion
{
    /// <summary>Replaces the texture's size and pixels with the decoded image; false (texture unchanged) for bytes that are no image.</summary>
    public static bool LoadImage(this Texture2D tex, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (data == null || data.Length == 0)
        {
            return false;
        }
        ImageResult image;
        try
        {
            // Asking for RGBA makes the decoder return four bytes per pixel whatever the source
            // holds, which the offsets below rely on.
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        if (image?.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return false;
        }
        tex.Reinitialize(image.Width, image.Height);
        // Fetch the array after Reinitialize, which allocates a new one; an earlier reference
        // would fill discarded pixels.
        var pixels = tex.RawPixels;
        for (int row = 0; row < image.Height; row++)
        {
            // Byte offset of the mirrored row: in a 2x3 image, row 0 reads from (3 - 1 - 0) * 2 *
            // 4 = 16, the last row.
            var source = (image.Height - 1 - row) * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
            {
                var s = source + x * 4;
                pixels[row * image.Width + x] = new Color32(image.Data[s], image.Data[s + 1], image.Data[s + 2], image.Data[s + 3]);
            }
        }
        tex.Apply();
        return true;
    }

    public static byte[] EncodeToPNG(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        int w = tex.width;
        int h = tex.height;
        // Reads the current pixels without a copy, including writes not yet applied.
        var pixels = tex.Pixels32;
        var rgba = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            var target = (h - 1 - row) * w * 4;
            for (int x = 0; x < w; x++)
            {
                var p = pixels[row * w + x];
                var t = target + x * 4;
                rgba[t] = p.r;
                rgba[t + 1] = p.g;
                rgba[t + 2] = p.b;
                rgba[t + 3] = p.a;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
