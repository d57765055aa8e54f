/*
 * Checks how labels measure, wrap, align, shrink and draw text. Most tests call ForceFallback
 * first, which makes glyph widths a fixed share of the font size, so that expected positions can
 * be worked out by hand. They then build a label with MakeLabel and read either its preferred size
 * or the lines and glyphs from GetLayout. The last test goes one step further and reads the glyph
 * run from the built frame.
 */
using Engine.Fonts;
using Engine.UI;
using Label = Engine.UI.Text;

namespace Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    static Label MakeLabel(Transform parent, string text, float w = 400f, float h = 200f, int size = 20)
    {
        var label = Add<Label>(MakeRect("Label", parent, w, h));
        label.fontSize = size;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Replaces the font service of the current world, so it has to run inside Host.Run and before
    /// the label is measured. The widths then do not depend on installed fonts.
    /// </summary>
    static void ForceFallback() => World.Current.Systems.Set(FontService.CreateFallback());

    [Fact]
    public void FallbackMetricMeasuresWithoutFontFiles()
    {
        Host.Run(() =>
        {
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, "Hello");
            // A Latin letter is 0.55 em wide, so five at size 20 make 55 px; one line is 1.2 em,
            // 24 px. The two Chinese characters below are a full em each, 40 px.
            Assert.Equal(5 * 0.55f * 20f, label.preferredWidth, 3);
            Assert.Equal(1.2f * 20f, label.preferredHeight, 3);
            label.text = "你好";
            Assert.Equal(2 * 20f, label.preferredWidth, 3);
            // The fallback can measure but has no picture for a glyph, and says so through
            // IsMissing.
            Assert.True(FontService.Current.GetGlyphBitmap('A', 20).IsMissing);
        });
    }

    [Theory]
    [InlineData("aaa bbb ccc", 100f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa\nbbb", 1000f, new[] { "aaa", "bbb" })]
    [InlineData("abcdefghij", 60f, new[] { "abcdefghij" })]
    [InlineData("你好世界再见", 45f, new[] { "你好", "世界", "再见" })]
    [InlineData("你好，世界", 45f, new[] { "你好，", "世界" })]
    public void WrappingBreaksAtSpacesAndBetweenCjkCharactersNeverInsideAWord(string text, float width, string[] lines)
    {
        Host.Run(() =>
        {
            // At size 20 a letter takes 11 px and a Chinese character 20 px. "aaa bbb" is 77 px
            // and fits in 100, while a third word would make 121. The ten-letter word is 110 px
            // and stays whole in 60. The full-width comma stays on the first line, though it
            // brings that line to 60 px in a 45 px rect.
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, text, width, 500f);
            var layout = label.GetLayout();
            // Each line is a slice of the shared glyph list, given by its first glyph and count,
            // so the text is put together again from code points.
            var got = layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount)
                .Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToArray();
            // Spaces have no glyph in the layout, so they are taken out of the expected lines too.
            Assert.Equal(lines.Select(l => l.Replace(" ", "", StringComparison.Ordinal)), got);
        });
    }

    [Fact]
    public void AlignmentAndTruncationPlaceLinesInTheRect()
    {
        Host.Run(() =>
        {
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, "ab\ncd\nef", 200f, 50f);
            label.alignment = TextAnchor.UpperRight;
            var layout = label.GetLayout();
            // 24 px lines in a 50 px rect: the third line is dropped
            Assert.Equal(2, layout.Lines.Count);
            Assert.True(layout.Truncated);
            // Positions count from the centre of the rect: the right edge is at 100 and "ab" is 2
            // x 11 = 22 px wide.
            Assert.Equal(100f - 22f, layout.Glyphs[0].Position.x, 3);
            // The y is that of the baseline, 0.95 em or 19 px below the top edge at 25.
            Assert.Equal(25f - 0.95f * 20f, layout.Glyphs[0].Position.y, 3);
            label.verticalOverflow = VerticalWrapMode.Overflow;
            label.alignment = TextAnchor.MiddleCenter;
            layout = label.GetLayout();
            Assert.Equal(3, layout.Lines.Count);
            // With overflow allowed the third line returns. Three lines are 72 px tall and
            // centred, so the first begins at 36, above the rect's own top edge.
            Assert.Equal(36f, layout.Lines[0].Top, 3);
        });
    }

    // Fallback metric: a glyph is 0.55 em wide, a line 1.2 em tall; a label of 20 is below the shrink floor. A caption
    // shrinks to three quarters to stay on one line, then wraps between words; a lone word shrinks to half.
    [Theory]
    [InlineData("abcdefghij", 240f, 60f, 48, 43, new[] { "abcdefghij" })]
    [InlineData("abcd efgh", 200f, 60f, 48, 40, new[] { "abcd efgh" })]
    [InlineData("abcd efgh", 200f, 200f, 48, 48, new[] { "abcd", "efgh" })]
    [InlineData("abcd efgh ijkl mnop", 200f, 110f, 48, 40, new[] { "abcd efgh", "ijkl mnop" })]
    [InlineData("abcd efgh ijkl", 200f, 110f, 48, 40, new[] { "abcd efgh", "ijkl" })]
    [InlineData("abcdefghij", 100f, 60f, 48, 24, new[] { "abcdefghij" })]
    [InlineData("abcdefghij", 60f, 100f, 20, 20, new[] { "abcdefghij" })]
    public void AWordTooWideShrinksTheTextAndACaptionShrinksBeforeItWraps(string text, float width, float height, int size,
        int used, string[] lines)
    {
        Host.Run(() =>
        {
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, text, width, height, size);
            // Overflow keeps lines that pass the bottom edge, but the height still steers the
            // size. "abcd efgh" keeps 48 in a 200 px tall rect, where two lines of 57.6 px fit,
            // and drops to 40 in a 60 px one.
            label.verticalOverflow = VerticalWrapMode.Overflow;
            var layout = label.GetLayout();
            // Ten letters are 5.5 em, so 240 px allows 43.6, cut to 43. "abcd efgh" is 4.95 em, so
            // 200 px allows 40. In 100 px the lone word would need 18, but it stops at 24, half of
            // 48, and sticks out.
            Assert.Equal(used, layout.FontSizeUsed);
            var got = layout.Lines.Select(l => string.Concat(layout.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount)
                .Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToArray();
            Assert.Equal(lines.Select(l => l.Replace(" ", "", StringComparison.Ordinal)), got);
        });
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFits()
    {
        Host.Run(() =>
        {
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, "aaaaaaaaaa", 110f, 100f, 40);
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 10;
            label.resizeTextMaxSize = 40;
            // ten glyphs of 0.55 em fit 110 px at 20 px
            Assert.Equal(20f, label.GetLayout().FontSizeUsed);
        });
    }

    [Fact]
    public void RichTextStylesAndLinkRanges()
    {
        Host.Run(() =>
        {
            ForceFallback();
            var canvas = MakeCanvas();
            var label = MakeLabel(canvas.transform, "Tap <link=\"shop\"><b>here</b></link> or <color=#FF0000>now</color> <size=40>!</size> <x>", 1000f);
            label.alignment = TextAnchor.MiddleLeft;
            // Known tags are removed from the plain text, while the unknown <x> stays as typed.
            // Link positions count in this text, so "here" starts at 4.
            Assert.Equal("Tap here or now ! <x>", label.plainText);
            var link = Assert.Single(label.links);
            Assert.Equal(("shop", 4, 4), (link.Id, link.Start, link.Length));
            var layout = label.GetLayout();
            var h = layout.Glyphs.First(g => g.Codepoint == 'h');
            Assert.Equal(FontStyle.Bold, h.Style);
            Assert.Equal(new Color32(255, 0, 0, 255), layout.Glyphs.First(g => g.Codepoint == 'n').Color);
            Assert.Equal(40f, layout.Glyphs.First(g => g.Codepoint == '!').Size);
            // the link is found from a screen point over "here"
            var r = Assert.Single(link.Rects);
            var world = label.rectTransform.TransformPoint(r.center);
            Assert.Equal("shop", label.GetLinkIdAt(new Vector2(world.x, world.y)));
            // One link width left of the link's centre is half a width before its start, over
            // "Tap".
            Assert.Null(label.GetLinkIdAt(new Vector2(world.x - r.width, world.y)));
        });
    }

    [Fact]
    public void PreferredSizeIsTheSameInTwoRunsAndDrivesAFitter()
    {
        // Each call makes and disposes a host of its own, so nothing laid out in the first run can
        // serve the second. The fallback is not forced here, so both runs use the font service the
        // host comes with.
        Vector2 Run()
        {
            using var host = new HeadlessHost();
            var size = Vector2.zero;
            host.Run(() =>
            {
                var label = MakeLabel(MakeCanvas().transform, "Ünïcödé Привет 你好 wrap me please", 150f);
                var fitter = label.gameObject.AddComponent<ContentSizeFitter>();
                fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
                // The fitter sets the height during layout, so a frame has to pass before the rect
                // is read.
                host.RunFrames(1);
                size = new Vector2(label.preferredWidth, label.rectTransform.rect.height);
                Assert.Equal(label.preferredHeight, size.y, 3);
            });
            return size;
        }
        var a = Run();
        var b = Run();
        Assert.Equal(a, b);
        Assert.True(a.y > 20f);
    }

    [Fact]
    public void LabelDrawsGlyphRunsAtScreenPixelSize()
    {
        // Twice 1080 x 1920 on both axes, which gives the canvas a scale of 2.
        using var host = new HeadlessHost(screenWidth: 2160, screenHeight: 3840);
        host.Run(() =>
        {
            ForceFallback();
            var label = MakeLabel(MakeCanvas().transform, "Hi you", 400f, 100f, 30);
            label.color = Color.green;
            host.RunFrames(1);
            var frame = UiSystem.Of(World.Current).BuildFrame();
            var item = frame.Items.Single();
            Assert.Equal(UiDrawKind.Text, item.Kind);
            // "Hi you" has six characters, but the space draws nothing.
            Assert.Equal(5, item.GlyphCount);
            var first = frame.Glyphs[item.GlyphStart];
            // Glyphs are asked for at their size on screen, 30 x 2 = 60, and not enlarged from 30.
            Assert.Equal(('H', 60), (first.Codepoint, first.PixelSize));
            Assert.Equal(new Color32(0, 255, 0, 255), first.Color);
            // upper left of a 400 x 100 rect centred on the screen, at scale 2
            Assert.Equal(1080f - 400f, first.Position.x, 2);
            // The rect's top is 50 x 2 = 100 px above the centre at 1920, and the baseline lies
            // 0.95 x 60 = 57 px under it, at 1963.
            Assert.Equal(1920f + 100f - 2f * 0.95f * 30f, first.Position.y, 2);
        });
    }
}
