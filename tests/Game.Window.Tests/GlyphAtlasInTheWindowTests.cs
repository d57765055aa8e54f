using Engine;
using Engine.Fonts;
using Engine.Raylib;
using Game.Boot;
using Xunit.Abstractions;

namespace Game.Window.Tests;

/// <summary>
/// The glyph atlas in a real GL context: its first page starts short and grows while it is the only page, and
/// every glyph it hands out, before and after a growth, reads back from its page as the font rasterised it.
/// </summary>
public sealed class GlyphAtlasInTheWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void GlyphsReadBackFromTheirPageBeforeAndAfterTheFirstPageGrows()
    {
        using var display = VirtualDisplay.Start(out var why);
        if (display is null)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }

        var fonts = FontService.CreateSystem();
        if (!fonts.HasFontFile)
        {
            output.WriteLine("Skipped: no font file on this machine.");
            return;
        }

        using var window = new RaylibHost(new GameSetup(), new RaylibHostOptions { WindowWidth = 64, WindowHeight = 64, Uncapped = true });
        Assert.True(window.Start(), "the window could not be opened on the virtual display");
        using var atlas = new GlyphAtlas();
        var caption = Glyphs("Day 1", 24);
        AssertHeld(atlas, fonts, caption);
        Assert.Equal((1, 2L * GlyphAtlas.PageSize * GlyphAtlas.FirstHeight), (atlas.PageCount, atlas.Bytes));

        // Big letters and digits overflow the short page more than once.
        var many = Glyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 64);
        AssertHeld(atlas, fonts, many);
        Assert.True(atlas.Bytes >= 4L * GlyphAtlas.PageSize * GlyphAtlas.FirstHeight, $"the page should have grown, it has {atlas.Bytes} bytes");

        // The caption's glyphs were forgotten when the page grew, and are placed again intact beside the others.
        AssertHeld(atlas, fonts, [.. caption, .. many]);
        Assert.Equal((1, 0), (atlas.PageCount, atlas.Restarts));
        window.Stop();
    }

    static (int Codepoint, int Size)[] Glyphs(string text, int size) => [.. text.Where(c => c != ' ').Select(c => ((int)c, size))];

    /// <summary>Places every glyph, then reads each back and compares it with the font's bitmap.</summary>
    static void AssertHeld(GlyphAtlas atlas, FontService fonts, (int Codepoint, int Size)[] glyphs)
    {
        foreach (var (c, size) in glyphs)
        {
            Assert.NotNull(atlas.ReadBack(fonts, c, size, FontStyle.Normal));
        }

        foreach (var (c, size) in glyphs)
        {
            var held = atlas.ReadBack(fonts, c, size, FontStyle.Normal)!;
            var bmp = fonts.GetGlyphBitmap(c, size, FontStyle.Normal);
            Assert.Equal(bmp.Width * bmp.Height, held.Length);
            var wrong = held.Where((a, i) => a != bmp.Alpha[i]).Count();
            Assert.True(wrong == 0, $"U+{c:X4} at {size} px: {wrong} of {held.Length} pixels differ from the font's bitmap");
        }
    }
}
