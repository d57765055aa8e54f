using Game.Content.UI;
using Game.Tests.Desktop;
using Xunit.Abstractions;

namespace Game.Tests.shell;

/// <summary>The real executable under a virtual X server: the game opens on its loading screen.</summary>
public sealed class LoadingScreenWindowTests(ITestOutputHelper output) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sweet-days-loading-").FullName;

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

    [Fact]
    public void TheWindowOpensOnTheLoadingScreen()
    {
        if (!OperatingSystem.IsLinux() || DesktopRun.XvfbRun() is null)
        {
            output.WriteLine("Skipped: xvfb-run is not installed, so no window can be opened here.");
            return;
        }
        var shot = Path.Combine(folder, "shot.png");
        // Loading runs on the real clock: a few frames keep the screenshot on it even on a busy machine.
        var result = DesktopRun.Start(["--frames", "6", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")], underXvfb: true);
        if (result.Output.Contains("Xvfb failed to start", StringComparison.Ordinal) || result.ExitCode == DesktopRun.NoWindowExitCode)
        {
            output.WriteLine($"Skipped: no X server or GL display could be started.\n{result.Output}");
            return;
        }

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        var png = PngImage.Read(shot);
        Assert.True(png.Pixels.Distinct().Count() > 16, "the screenshot is (nearly) one flat colour");
        // The blush backdrop fills the screen behind the title.
        var pixel = png[png.Width / 2, png.Height / 2];
        var blush = (Engine.Color32)Engine.Palette.Blush;
        var (r, g, b) = ((int)(pixel >> 24), (int)((pixel >> 16) & 255), (int)((pixel >> 8) & 255));
        Assert.True(Math.Abs(r - blush.r) + Math.Abs(g - blush.g) + Math.Abs(b - blush.b) <= 12, $"the middle shows #{pixel:X8}");
        Assert.Contains("loading progress", result.Output, StringComparison.Ordinal);
    }
}
