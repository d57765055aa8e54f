using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Game.Window.Tests;

/// <summary>
/// A virtual X server of this test run's own, started with <c>Xvfb -displayfd</c> so it picks a free display,
/// and made the display of this process: the window library reads <c>DISPLAY</c> from the native environment,
/// which <see cref="Environment.SetEnvironmentVariable(string, string)"/> does not change on Linux.
/// </summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display, as ":N".</summary>
    public string Name { get; }

    /// <summary>Starts the server; null with the reason when Xvfb is not installed or does not start.</summary>
    public static VirtualDisplay? Start(out string why)
    {
        var xvfb = OnPath("Xvfb");
        if (!OperatingSystem.IsLinux() || xvfb is null)
        {
            why = "Xvfb is not installed, so no window can be opened here.";
            return null;
        }

        var info = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }

        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { }; // drained, never read: the server is chatty
        server.BeginErrorReadLine();
        // The server prints its display number once it accepts connections.
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            why = server.HasExited ? $"Xvfb exited with {server.ExitCode} before it took a display." : "Xvfb did not take a display within 30 s.";
            Stop(server);
            return null;
        }

        var name = ":" + number.ToString(CultureInfo.InvariantCulture);
        if (SetNative("DISPLAY", name, 1) != 0)
        {
            why = "the DISPLAY variable could not be set.";
            Stop(server);
            return null;
        }
        _ = SetNative("WAYLAND_DISPLAY", "", 1);
        Environment.SetEnvironmentVariable("DISPLAY", name);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        why = "";
        return new VirtualDisplay(server, name);
    }

    public void Dispose() => Stop(server);

    static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(10_000);
        }
        server.Dispose();
    }

    static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(dir => dir.Length > 0).Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);
}
