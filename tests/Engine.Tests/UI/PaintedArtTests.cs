/*
 * Checks that painted art is cached by key and that what one user draws on it does not reach
 * another. The first test asks for the same sprite in two hosts, one after the other, and expects
 * one call to the paint function but two textures. The second stays in one host and expects
 * textures of one key to share pixels until one is written. Each test makes its own key and its
 * own hosts.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PaintedArtTests
{
    [Fact]
    public void ALaterWorldGetsItsOwnCopyOfArtPaintedOnceWithTheSameCut()
    {
        // The cache outlives a host, so a random key keeps art from other tests out of the count.
        var key = "test:" + Guid.NewGuid().ToString("N");
        var paints = 0;
        Sprite Paint()
        {
            paints++;
            var texture = new Texture2D(4, 2) { name = "dot", wrapMode = TextureWrapMode.Clamp };
            texture.SetPixel(1, 1, Color.red);
            texture.Apply();
            // The pivot, scale and border are uneven on purpose of the comparison below: a copy
            // that fell back to plain values would differ.
            return Sprite.Create(texture, new Rect(0f, 0f, 4f, 2f), new Vector2(0.25f, 1f), 50f, 0, SpriteMeshType.FullRect, new Vector4(1f, 0f, 1f, 0f));
        }

        Sprite first, second;
        using (new HeadlessHost())
        {
            first = PaintedArt.Sprite(key, Paint);
            first.texture.SetPixel(0, 0, Color.blue); // the first world's own texture, painted on afterwards
        }

        using (new HeadlessHost())
        {
            second = PaintedArt.Sprite(key, Paint);
        }

        // The second host got its sprite without Paint running again.
        Assert.Equal(1, paints);
        Assert.NotSame(first.texture, second.texture);
        // The sprite itself is expected to be called "dot", though Paint names only the texture.
        Assert.Equal(("dot", 4, 2, TextureWrapMode.Clamp), (second.name, second.texture.width, second.texture.height, second.texture.wrapMode));
        Assert.Equal((first.rect, first.pivot, first.pixelsPerUnit, first.border), (second.rect, second.pivot, second.pixelsPerUnit, second.border));
        Assert.Equal(Color.red, second.texture.GetPixel(1, 1));
        Assert.NotEqual(Color.blue, second.texture.GetPixel(0, 0));
    }

    public static TheoryData<string> Writes => ["raw", "pixel", "pixels", "pixels32"];

    [Theory]
    [MemberData(nameof(Writes))]
    public void TexturesOfOneKeyShareThePaintedPixelsUntilOneOfThemIsWritten(string write)
    {
        var key = "test:" + Guid.NewGuid().ToString("N");
        static Texture2D Paint()
        {
            var texture = new Texture2D(2, 2) { name = "plain" };
            texture.SetPixels32([Color.red, Color.red, Color.red, Color.red]);
            texture.Apply();
            return texture;
        }

        using var host = new HeadlessHost();
        var painted = PaintedArt.Texture(key, Paint);
        var later = PaintedArt.Texture(key, Paint);
        // On arrays and spans == compares the storage, not the colours, so equal but separate
        // copies would not pass.
        Assert.True(painted.Pixels32 == later.Pixels32);

        var written = later.updateCount;
        switch (write)
        {
            case "raw":
                // This case writes through what RawPixels returns and calls no Set method, so the
                // sharing has to end by then.
                later.RawPixels[0] = Color.blue;
                break;
            case "pixel":
                later.SetPixel(0, 0, Color.blue);
                break;
            case "pixels":
                later.SetPixels([Color.blue, Color.red, Color.red, Color.red]);
                break;
            default:
                later.SetPixels32([Color.blue, Color.red, Color.red, Color.red]);
                break;
        }
        later.Apply();

        Assert.Equal(Color.blue, later.GetPixel(0, 0));
        Assert.Equal(Color.red, later.GetPixel(1, 1));
        Assert.NotEqual(written, later.updateCount);
        // Both the earlier texture and one requested after the write must still be red, so neither
        // a sharer nor the cached pixels took the blue.
        Assert.All([painted, PaintedArt.Texture(key, Paint)], t => Assert.Equal(Color.red, t.GetPixel(0, 0)));
    }
}
