/*
 * Launches the built desktop program, or a shell script, as a child process and hands back its
 * exit code and printed text. Start runs the program through dotnet, directly or under xvfb-run's
 * virtual display, while Shell runs a script under that display. Both fill in a ProcessStartInfo
 * with redirected output and pass it to Collect, which waits, kills on timeout and builds the
 * Result. No state is kept between calls.
 */
using System.Diagnostics;
using System.Reflection;

namespace Game.Tests.Desktop;

/// <summary>Starts the built desktop executable, optionally under xvfb-run, and collects what it said.</summary>
internal static class DesktopRun
{
    /// <summary>The process exit code the desktop uses when it cannot open a window.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>
    /// Output is all of stdout followed by all of stderr, so the order in which lines of the two
    /// streams were printed is lost.
    /// </summary>
    public sealed record Result(int ExitCode, string Output);

    /// <summary>The executable's build output, found beside the test assembly's configuration.</summary>
    public static string ExecutablePath()
    {
        // The test folder ends in configuration then framework, so tests run from bin/Release look
        // for the desktop's Release build; that build must already exist, as nothing here builds
        // it.
        var testDir = Path.GetDirectoryName(Assembly.GetExecutingAssembly().Location)!;
        var framework = new DirectoryInfo(testDir).Name;
        var configuration = new DirectoryInfo(testDir).Parent!.Name;
        var root = new DirectoryInfo(testDir);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Game.sln")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            throw new FileNotFoundException($"no Game.sln above {testDir}");
        }

        return Path.Combine(root.FullName, "src", "Game.Desktop", "bin", configuration, framework, "Game.Desktop.dll");
    }

    public static string? XvfbRun() => OnPath("xvfb-run");

    /// <summary>Runs a shell script under xvfb-run (its arguments as $1, $2 ...) and collects what it said.</summary>
    public static Result Shell(string script, IEnumerable<string> scriptArgs, int timeoutSeconds = 180)
    {
        var info = new ProcessStartInfo
        {
            FileName = XvfbRun() ?? throw new InvalidOperationException("xvfb-run is not installed"),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The -a option lets xvfb-run pick a free display number. The last "sh" becomes the
        // script's $0, so scriptArgs start at $1.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", script, "sh" }.Concat(scriptArgs))
        {
            info.ArgumentList.Add(a);
        }
        return Collect(info, timeoutSeconds, "the script did not finish");
    }

    public static string? OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, program);
            // An empty PATH entry, or an unset PATH, would leave a bare name that resolves against
            // the current folder, so it is skipped.
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The environment entries are added to the inherited variables, replacing those of the same
    /// name.
    /// </summary>
    public static Result Start(IEnumerable<string> desktopArgs, bool underXvfb, int timeoutSeconds = 120,
        Dictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? [])
        {
            info.Environment[name] = value;
        }
        if (underXvfb)
        {
            info.FileName = XvfbRun() ?? throw new InvalidOperationException("xvfb-run is not installed");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = "dotnet";
        }

        // The program's path must come before desktopArgs, because dotnet passes on only what
        // follows it.
        info.ArgumentList.Add(ExecutablePath());
        foreach (var a in desktopArgs)
        {
            info.ArgumentList.Add(a);
        }

        return Collect(info, timeoutSeconds, "the desktop did not exit");
    }

    /// <summary>Runs the process to its end and returns its exit code with all it printed.</summary>
    static Result Collect(ProcessStartInfo info, int timeoutSeconds, string late)
    {
        using var process = Process.Start(info)!;
        // Both streams are drained while the process runs; a full pipe would otherwise block the
        // child, and it would never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game is a descendant process, so killing only the parent could
            // leave it running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{late} within {timeoutSeconds} s");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
