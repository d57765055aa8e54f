using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// Peak resident memory of day 1 in the window against a bare Raylib window of the same size, each in a
/// process of its own (a process's peak only grows). Start under xvfb-run with --memory.
/// </summary>
internal static class MemoryFigures
{
    const int Width = 540, Height = 960, Frames = 240;

    public static void Run()
    {
        var self = typeof(MemoryFigures).Assembly.Location;
        var bare = Child(self, "bare");
        var day1 = Child(self, "1001");
        Console.WriteLine("case         peak MiB  ratio to bare");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window  {bare.Peak / 1024.0,8:0.0}  1.00"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day 1        {day1.Peak / 1024.0,8:0.0}  {day1.Peak / (double)bare.Peak:0.00}   {day1.Detail}"));
    }

    static (long Peak, string Detail) Child(string dll, string which)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [dll, "--peak", which]) { RedirectStandardOutput = true };
        using var p = Process.Start(start)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n');
        p.WaitForExit();
        var peak = lines.FirstOrDefault(l => l.StartsWith("peak-kib ", StringComparison.Ordinal));
        var detail = lines.FirstOrDefault(l => l.StartsWith("detail ", StringComparison.Ordinal));
        return (peak is null ? -1 : long.Parse(peak[9..], CultureInfo.InvariantCulture), detail?[7..] ?? "");
    }

    /// <summary>Runs one case in this process and prints its peak.</summary>
    public static void Peak(string which)
    {
        if (which == "bare")
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.InitWindow(Width, Height, "Bare Raylib");
            for (var i = 0; i < Frames; i++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.White);
                RL.EndDrawing();
            }

            Console.WriteLine("peak-kib " + PeakKib().ToString(CultureInfo.InvariantCulture));
            RL.CloseWindow();
            return;
        }

        using var host = LevelFrames.OpenLevel(int.Parse(which, CultureInfo.InvariantCulture), 0);
        for (var i = 0; i < Frames; i++)
        {
            host.Frame();
        }

        Console.WriteLine("peak-kib " + PeakKib().ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("detail " + host.MemoryDetail + string.Create(CultureInfo.InvariantCulture, $", managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB"));
        host.Stop();
    }

    /// <summary>The process's peak resident set (VmHWM), in KiB.</summary>
    static long PeakKib()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        return -1;
    }
}
