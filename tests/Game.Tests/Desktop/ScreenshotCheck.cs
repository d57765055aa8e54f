namespace Game.Tests.Desktop;

/// <summary>
/// What a window's screenshot must show: the window's size, more than a flat colour, and on a window wider than
/// the game's 9:16 column, bars of one colour on both sides of a column that shows something.
/// </summary>
internal static class ScreenshotCheck
{
    /// <summary>The game column's width in a window of the given size.</summary>
    public static double ColumnWidth(int width, int height) => Math.Min(width, Math.Round(height * 9.0 / 16.0));

    public static PngImage NotBlank(string path, int width, int height)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        var png = PngImage.Read(path);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.Pixels.Distinct().Count() > 16, $"{Path.GetFileName(path)} is (nearly) one flat colour");

        var bar = (int)((width - ColumnWidth(width, height)) / 2);
        if (bar > 2)
        {
            var left = Enumerable.Range(0, height).Select(y => png[0, y]).Distinct().ToList();
            var right = Enumerable.Range(0, height).Select(y => png[width - 1, y]).Distinct().ToList();
            Assert.Single(left);
            Assert.Equal(left, right);
            Assert.Contains(Enumerable.Range(0, height), y => png[width / 2, y] != left[0]);
        }
        return png;
    }
}
