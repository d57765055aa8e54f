/*
 * Checks text measuring, glyph bitmaps and font loading against whatever fonts the machine has, so
 * expectations are ranges and ratios rather than exact sizes. Damaged or absent font files are
 * tried separately through FontFace.Load.
 */
using Engine.Fonts;

namespace Engine.Tests.UI;

/// <summary>Real system fonts; each check returns early on a machine without them.</summary>
public sealed class FontServiceTests
{
    [Fact]
    public void SystemFontMeasuresAndRasterisesLatinAndCyrillic()
    {
        var fonts = FontService.CreateSystem();
        if (!fonts.HasFontFile)
        {
            return;
        }
        var w = fonts.MeasureLine("Hello", 20f);
        Assert.InRange(w, 30f, 80f);
        // Five letters at the fallback advance would give exactly this width, so a different one
        // shows that real glyph widths were used.
        Assert.NotEqual(5 * FontService.FallbackAdvance * 20f, w);
        Assert.Equal(w * 2f, fonts.MeasureLine("Hello", 40f), 2);
        Assert.True(fonts.HasGlyph('Ж'));
        var a = fonts.GetGlyphBitmap('A', 32);
        Assert.False(a.IsMissing);
        Assert.True(a.Width > 0 && a.Height > 0 && a.OffsetY > 0);
        Assert.Contains(a.Alpha, b => b > 200);
        // A second request for the same character and size must return the cached object, not an
        // equal copy.
        Assert.Same(a, fonts.GetGlyphBitmap('A', 32));
        var m = fonts.GetLineMetrics(20f);
        Assert.True(m.Ascent > 0f && m.Descent > 0f && m.LineHeight >= m.Ascent + m.Descent);
    }

    [Fact]
    public void CjkFaceIsReadOnlyWhenACjkGlyphIsNeeded()
    {
        var fonts = FontService.CreateSystem();
        if (!fonts.HasFontFile)
        {
            return;
        }
        // Has to come before any CJK character is requested, since the check below depends on the
        // face still being unread.
        fonts.MeasureLine("Latin only", 20f);
        Assert.False(fonts.CjkFaceLoaded);
        var w = fonts.GetAdvance('好', 20f);
        if (!fonts.CjkFaceLoaded)
        {
            return; // no CJK font on this machine
        }
        Assert.InRange(w, 15f, 25f);
        var bmp = fonts.GetGlyphBitmap('好', 24);
        Assert.False(bmp.IsMissing);
        Assert.True(bmp.Width > 10);
    }

    /// <summary>
    /// The null row writes no file, so the path does not exist; the others give an empty file and
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a font at all")]
    [InlineData(null)]
    public void UnreadableFontFileGivesNoFace(string? contents)
    {
        var dir = Directory.CreateTempSubdirectory("sweet-days-font-").FullName;
        try
        {
            var path = Path.Combine(dir, "face.ttf");
            if (contents is not null)
            {
                File.WriteAllText(path, contents);
            }
            Assert.Null(FontFace.Load(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
