/*
 * Pins down the colour conversions: HTML strings to and from Color, RGB to HSV and back, and float
 * channels to bytes.
 */
namespace Engine.Tests.Maths;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("red", 255, 0, 0, 255)]
    public void ParsesHtmlColours(string html, int r, int g, int b, int a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(html, out var color));
        // Converting back to bytes makes the comparison exact. Short forms double each digit, so
        // #F80 reads as FF, 88, 00 (255, 136, 0), and a missing alpha means 255.
        Color32 c = color;

        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("FF0000")]
    [InlineData(null)]
    public void RejectsMalformedHtmlColours(string? html)
    {
        Assert.False(ColorUtility.TryParseHtmlString(html, out var color));
        // A failed parse still sets the out value, and to clear.
        Assert.Equal(Color.clear, color);
    }

    [Fact]
    public void HtmlOutputRoundTrips()
    {
        var c = new Color(1f, 0.5f, 0f, 0.25f);

        Assert.Equal("FF8000", ColorUtility.ToHtmlStringRGB(c));
        // 0.5 * 255 = 127.5 rounds to 128 (80) and 0.25 * 255 = 63.75 rounds to 64 (40).
        Assert.Equal("FF800040", ColorUtility.ToHtmlStringRGBA(c));
        Assert.True(ColorUtility.TryParseHtmlString("#" + ColorUtility.ToHtmlStringRGBA(c), out var back));
        Assert.Equal((Color32)c, (Color32)back);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 1f, 0.7222222f, 0.75f, 1f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f, 0f, 0.4f)]
    public void HsvRoundTrips(float r, float g, float b, float h, float s, float v)
    {
        // Hue is a fraction of a full turn. For (0.5, 0.25, 1) blue is largest, so it is (4 + 0.25
        // / 0.75) / 6 = 0.7222. Grey has no hue and reports 0.
        Color.RGBToHSV(new Color(r, g, b), out var hh, out var ss, out var vv);

        MathAssert.Near(h, hh);
        MathAssert.Near(s, ss);
        MathAssert.Near(v, vv);
        Assert.True(Color.HSVToRGB(hh, ss, vv) == new Color(r, g, b));
    }

    [Fact]
    public void ByteConversionRoundsAndClamps()
    {
        Color32 c = new Color(0.5f, 2f, -1f, 1f);

        Assert.Equal(new Color32(128, 255, 0, 255), c);
        Assert.Equal(0.299f, Color.red.grayscale, 5);
    }
}
