using Engine;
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

    /// <summary>The first frame too: it was stepped while the window opened, and shows that step.</summary>
    [Theory]
    [InlineData(null, 540, 960, 120)]
    [InlineData("1280x800", 1280, 800, 120)]
    [InlineData(null, 540, 960, 1)]
    public void WindowRunsItsFramesAndSavesAScreenshotThatIsNotBlank(string? size, int width, int height, int frames)
    {
        var shot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");
        List<string> args = ["--showcase", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data];
        if (size is not null)
        {
            args.AddRange(["--size", size]);
        }

        if (!TryRunWindow(args, out var result))
        {
            return;
        }

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "closing did not save the preferences");
        var png = ScreenshotCheck.NotBlank(shot, width, height);

        // The UI draws over the world: the button's face shows left of its caption, where the layout puts it.
        var column = ScreenshotCheck.ColumnWidth(width, height);
        var scale = column / 1080.0;
        var face = png[(int)(((width - column) / 2) + (280 * scale)), (int)(1520 * scale)];
        var mint = (Color32)Palette.Mint;
        var (r, g, b) = ((int)(face >> 24), (int)((face >> 16) & 255), (int)((face >> 8) & 255));
        Assert.True(Math.Abs(r - mint.r) + Math.Abs(g - mint.g) + Math.Abs(b - mint.b) <= 12, $"button face shows as #{face:X8}");
    }

    /// <summary>A launch timed from outside: each moment of start-up is printed once, in order, and the game quits after day 1 takes taps, saved.</summary>
    [Fact]
    public void StartupMarksAreEachPrintedOnceInOrderThenTheGameQuits()
    {
        var data = Path.Combine(folder, "data");
        if (!TryRunWindow(["--startup-marks", "--data-dir", data], out var result))
        {
            return;
        }

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        var marks = result.Output.Split('\n').Where(l => l.StartsWith("mark ", StringComparison.Ordinal)).Select(l => l.Trim()).ToList();
        Assert.Equal(["mark main", "mark first-frame", "mark launched", "mark hold-end", "mark interactive"], marks);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "quitting did not save the preferences");
    }

    /// <summary>Each bad option stops before a window opens: exit 2 and one line naming the option and what it takes.</summary>
    [Theory]
    [InlineData("--size wants WIDTHxHEIGHT", "--size", "banana")]
    [InlineData("--lang wants a language code", "--lang", "xx-YY")]
    [InlineData("--frames wants a whole number from 1", "--frames", "-4")]
    [InlineData("--frames wants a whole number from 1", "--frames", "0")]
    [InlineData("--seed wants a whole number from -2147483648", "--seed", "99999999999")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir wants a folder path", "--data-dir", "")]
    [InlineData("--screenshot wants a file path ending in .png", "--screenshot", "")]
    [InlineData("--screenshot wants a file path ending in .png", "--screenshot", "shot.txt")]
    [InlineData("--screenshot wants a file path ending in .png", "--screenshot", "/dev/null/x.png")]
    [InlineData("unknown option '--bogus'", "--bogus")]
    public void BadOptionsStopBeforeAWindowOpensWithOneLineNamingTheOption(string said, params string[] args)
    {
        var result = DesktopRun.Start(args, underXvfb: false, timeoutSeconds: 60);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void HelpPrintsTheUsageAndSucceeds(string option)
    {
        var result = DesktopRun.Start([option], underXvfb: false, timeoutSeconds: 60);

        Assert.Equal(0, result.ExitCode);
        Assert.StartsWith("usage: Game.Desktop", result.Output, StringComparison.Ordinal);
    }

    /// <summary>A data folder that cannot be made or written: one clear line and exit 2, never a stack trace.</summary>
    [Theory]
    [InlineData("file")]
    [InlineData("/dev/null")]
    [InlineData("under-file")]
    public void AnUnusableDataFolderStopsWithOneLine(string kind)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "x");
        var dataDir = kind switch
        {
            "file" => file,
            "under-file" => Path.Combine(file, "data"),
            _ => kind,
        };

        var result = DesktopRun.Start(["--data-dir", dataDir, "--frames", "1"], underXvfb: false, timeoutSeconds: 60);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"--data-dir '{dataDir}' cannot hold the player's files", line, StringComparison.Ordinal);
    }

    /// <summary>No usable home folder: exit 2 and one line that says what is wrong with it.</summary>
    [Theory]
    [InlineData("relative-home", DataPaths.NoHomeMessage)]
    [InlineData("/nonexistent-sweet-days-home", "HOME names '/nonexistent-sweet-days-home', a folder that does not exist; pass --data-dir DIR")]
    public void WithoutAHomeFolderTheGameRefusesRatherThanSavingBesideItself(string home, string said)
    {
        Assert.False(Directory.Exists(home));
        var result = DesktopRun.Start(["--frames", "1"], underXvfb: false, timeoutSeconds: 60,
            environment: new() { ["HOME"] = home, ["XDG_DATA_HOME"] = "" });

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithItsOwnCode()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var result = DesktopRun.Start(["--frames", "1", "--data-dir", Path.Combine(Path.GetTempPath(), "sweet-days-nodisplay-" + Guid.NewGuid().ToString("N"))],
            underXvfb: false, timeoutSeconds: 60, environment: new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" });

        Assert.Equal(DesktopRun.NoWindowExitCode, result.ExitCode);
        Assert.Contains("could not open a window", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        // A folder no one may write in, root included.
        if (!TryRunWindow(["--showcase", "--frames", "5", "--screenshot", "/proc/sweet-days-shot.png", "--data-dir", Path.Combine(folder, "data")], out var result))
        {
            return;
        }

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("Screenshot could not be written", result.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Under a file-size limit the game runs on: a save that would pass the limit fails as an ordinary write,
    /// said once, leaving no temp file; once the limit is gone the next run saves it all.
    /// </summary>
    [Fact]
    public void UnderAFileSizeLimitTheGameRunsOnAndSavesOnceTheLimitIsGone()
    {
        if (!OperatingSystem.IsLinux() || DesktopRun.XvfbRun() is null)
        {
            output.WriteLine("Skipped: xvfb-run is not installed, so no window can be opened here.");
            return;
        }
        var data = Path.Combine(folder, "data");
        // An event log already past the limit: its first append fails too.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, ServiceEventLog.FileName), string.Concat(Enumerable.Repeat("{\"frame\":0,\"service\":\"x\",\"event\":\"y\"}\n", 20)));
        // 512 bytes (sh counts in blocks of 512) for every file the game writes. The runtime's double-mapped code memory is a file of its own
        // far beyond that, so it is switched off, or the runtime could not start under the limit.
        var limited = DesktopRun.Shell("ulimit -f 1; DOTNET_EnableWriteXorExecute=0 exec dotnet \"$1\" --frames 120 --data-dir \"$2\"",
            [DesktopRun.ExecutablePath(), data]);
        if (limited.Output.Contains("Xvfb failed to start", StringComparison.Ordinal) || limited.ExitCode == DesktopRun.NoWindowExitCode)
        {
            output.WriteLine($"Skipped: no X server or GL display could be started.\n{limited.Output}");
            return;
        }
        Assert.True(limited.ExitCode == 0, $"exit {limited.ExitCode}:\n{limited.Output}");
        Assert.Single(limited.Output.Split('\n'), line => line.Contains("Could not write preferences to", StringComparison.Ordinal));
        Assert.Single(limited.Output.Split('\n'), line => line.Contains("Could not write service events to", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));

        Assert.True(TryRunWindow(["--frames", "30", "--data-dir", data], out var free));
        Assert.True(free.ExitCode == 0, $"exit {free.ExitCode}:\n{free.Output}");
        Assert.DoesNotContain("Could not write", free.Output, StringComparison.Ordinal);
        Assert.True(new FileInfo(Path.Combine(data, "prefs.json")).Length > 512, "the save the limit held back did not land");
    }

    /// <summary>An instant click (press and release sent back to back, inside one frame) still clicks the showcase button.</summary>
    [Fact]
    public void AClickShorterThanAFrameIsNotLost()
    {
        var xdotool = DesktopRun.OnPath("xdotool");
        if (!OperatingSystem.IsLinux() || DesktopRun.XvfbRun() is null || xdotool is null)
        {
            output.WriteLine("Skipped: xvfb-run or xdotool is not installed.");
            return;
        }
        // The showcase button's face, in window pixels of a 540 x 960 window.
        var script = $"""
            dotnet "$1" --showcase --frames 100000 --data-dir "$2" &
            game=$!
            window=$({xdotool} search --sync --onlyvisible --name "Sweet Days" | head -n 1)
            sleep 3
            {xdotool} mousemove --window "$window" 140 760
            sleep 0.5
            {xdotool} click 1
            sleep 1.5
            kill $game
            wait $game
            exit 0
            """;
        var result = DesktopRun.Shell(script, [DesktopRun.ExecutablePath(), Path.Combine(folder, "data")]);
        if (result.Output.Contains("Xvfb failed to start", StringComparison.Ordinal) || result.ExitCode == DesktopRun.NoWindowExitCode)
        {
            output.WriteLine($"Skipped: no X server or GL display could be started.\n{result.Output}");
            return;
        }

        Assert.Contains("Showcase: button clicked (1)", result.Output, StringComparison.Ordinal);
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
