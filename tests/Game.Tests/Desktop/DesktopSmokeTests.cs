using Engine;
using Game.Content.Showcase;
using Xunit.Abstractions;

namespace Game.Tests.Desktop;

/// <summary>
/// Runs the real desktop executable under a virtual X server and checks its screenshot. Where no X server can
/// be started the window tests write why to the output and pass without checking.
/// </summary>
public sealed class DesktopSmokeTests(ITestOutputHelper output) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sweet-days-smoke-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData(null, 540, 960)]
    [InlineData("1280x800", 1280, 800)]
    public void WindowRunsItsFramesAndSavesAScreenshotThatIsNotBlank(string? size, int width, int height)
    {
        var shot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");
        List<string> args = ["--showcase", "--frames", "120", "--screenshot", shot, "--data-dir", data];
        if (size is not null)
        {
            args.AddRange(["--size", size]);
        }

        if (!TryRunWindow(args, out var result))
        {
            return;
        }

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{result.Output}");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "closing did not save the preferences");

        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.Pixels.Distinct().Count() > 16, "the screenshot is (nearly) one flat colour");

        // The game column is centred; on a wide window, bars of one colour fill each side.
        var column = Math.Min(width, Math.Round(height * 9.0 / 16.0));
        var bar = (int)((width - column) / 2);
        if (bar > 2)
        {
            var left = Enumerable.Range(0, height).Select(y => png[0, y]).Distinct().ToList();
            var right = Enumerable.Range(0, height).Select(y => png[width - 1, y]).Distinct().ToList();
            Assert.Single(left);
            Assert.Equal(left, right);
            Assert.Contains(Enumerable.Range(0, height), y => png[width / 2, y] != left[0]);
        }

        // The UI draws over the world: the button's face shows left of its caption, where the layout puts it.
        var scale = column / 1080.0;
        var face = png[(int)(((width - column) / 2) + (280 * scale)), (int)(1520 * scale)];
        var mint = (Color32)Palette.Mint;
        var (r, g, b) = ((int)(face >> 24), (int)((face >> 16) & 255), (int)((face >> 8) & 255));
        Assert.True(Math.Abs(r - mint.r) + Math.Abs(g - mint.g) + Math.Abs(b - mint.b) <= 12, $"button face shows as #{face:X8}");
    }

    [Theory]
    [InlineData("--size", "banana")]
    [InlineData("--lang", "xx-YY")]
    [InlineData("--frames", "-4")]
    [InlineData("--bogus")]
    public void BadOptionsStopBeforeAWindowOpensWithTheUsage(params string[] args)
    {
        var result = DesktopRun.Start(args, underXvfb: false, timeoutSeconds: 60);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage: Game.Desktop", result.Output, StringComparison.Ordinal);
    }

    bool TryRunWindow(IEnumerable<string> args, out DesktopRun.Result result)
    {
        result = new DesktopRun.Result(-1, "");
        if (!OperatingSystem.IsLinux() || DesktopRun.XvfbRun() is null)
        {
            output.WriteLine("Skipped: xvfb-run is not installed, so no window can be opened here.");
            return false;
        }

        result = DesktopRun.Start(args, underXvfb: true);
        if (result.Output.Contains("Xvfb failed to start", StringComparison.Ordinal) || result.ExitCode == DesktopRun.NoWindowExitCode)
        {
            output.WriteLine($"Skipped: no X server or GL display could be started.\n{result.Output}");
            return false;
        }

        return true;
    }
}
