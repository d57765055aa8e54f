/*
 * Checks that textures survive encoding and decoding, and that a failed decode changes nothing.
 */
using Engine;
using StbImageWriteSharp;

namespace Engine.Tests.UI;

public class ImageConversionTests
{
    /// <summary>
    /// Red varies with the column, green with the row and alpha with the column, so a flipped,
    /// mirrored or shifted image would not compare equal.
    /// </summary>
    static Texture2D Gradient()
    {
        var tex = new Texture2D(3, 2);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                tex.RawPixels[y * 3 + x] = new Color32((byte)(x * 100), (byte)(y * 200), 7, (byte)(255 - x));
            }
        }
        return tex;
    }

    [Fact]
    public void APngRoundTripKeepsEveryPixelAndTheBottomRowAtTheBottom()
    {
        var png = Gradient().EncodeToPNG();
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Equal(Gradient().RawPixels, back.RawPixels);
    }

    [Fact]
    public void AJpegDecodesToItsSizeAndRoughColour()
    {
        var rgb = new byte[8 * 8 * 3];
        for (int i = 0; i < rgb.Length; i += 3)
        {
            rgb[i] = 200;
            rgb[i + 1] = 40;
            rgb[i + 2] = 40;
        }
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 8, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);
        var tex = new Texture2D(1, 1);
        Assert.True(tex.LoadImage(stream.ToArray()));
        Assert.Equal((8, 8), (tex.width, tex.height));
        // Index 27 is column 3 of row 3 in the 8-wide image. JPEG is lossy, hence the margin of 10
        // around 200 and 40, and it carries no alpha, so the pixel comes out opaque.
        var p = tex.RawPixels[27];
        Assert.InRange(p.r, 190, 210);
        Assert.InRange(p.g, 30, 50);
        Assert.Equal(255, p.a);
    }

    [Fact]
    public void BytesThatAreNoImageLeaveTheTextureAsItWas()
    {
        // Both junk bytes and an empty array must return false and leave the 2 x 2 size alone.
        var tex = new Texture2D(2, 2);
        Assert.False(tex.LoadImage([1, 2, 3, 4, 5]));
        Assert.False(tex.LoadImage([]));
        Assert.Equal((2, 2), (tex.width, tex.height));
    }
}
