using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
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
        Console.WriteLine("game code measured: " + BuildKind.Current);
        Console.WriteLine("case         peak MiB  ratio to bare");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window  {bare.Peak / 1024.0,8:0.0}  1.00  {bare.Detail}"));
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
        var parts = lines.FirstOrDefault(l => l.StartsWith("parts ", StringComparison.Ordinal));
        var native = lines.FirstOrDefault(l => l.StartsWith("native ", StringComparison.Ordinal));
        return (peak is null ? -1 : long.Parse(peak[9..], CultureInfo.InvariantCulture), (detail?[7..] ?? "") + "\n             resident now by mapping: " + (parts?[6..] ?? "")
            + "\n             native heap: " + (native?[7..] ?? ""));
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
            Console.WriteLine("parts " + Parts());
            Console.WriteLine("native " + NativeHeap());
            RL.CloseWindow();
            return;
        }

        using var host = LevelFrames.OpenLevel(int.Parse(which, CultureInfo.InvariantCulture), 0);
        for (var i = 0; i < Frames; i++)
        {
            host.Frame();
        }

        Console.WriteLine("peak-kib " + PeakKib().ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("parts " + Parts());
        Console.WriteLine("native " + NativeHeap());
        Console.WriteLine("detail " + host.MemoryDetail + string.Create(CultureInfo.InvariantCulture, $", managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB"));
        host.Stop();
    }

    /// <summary>
    /// The resident set now, grouped by what is mapped: the GL driver and its compiler, other native libraries,
    /// managed assemblies, code the JIT wrote, and anonymous memory (the GC heap, native heaps, driver buffers).
    /// </summary>
    static string Parts()
    {
        var kib = new Dictionary<string, long>(StringComparer.Ordinal);
        var kind = "anonymous";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                var path = fields.Length >= 6 ? string.Join(' ', fields[5..]) : "";
                kind = path switch
                {
                    _ when path.Contains("LLVM", StringComparison.Ordinal) || path.Contains("gallium", StringComparison.Ordinal)
                        || path.Contains("_dri", StringComparison.Ordinal) || path.Contains("libGL", StringComparison.Ordinal) => "GL driver",
                    _ when path.Contains("doublemapper", StringComparison.Ordinal) => "JIT code",
                    _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
                    _ when path.Contains(".so", StringComparison.Ordinal) => "other libraries",
                    "[heap]" => "native heap",
                    _ when path.StartsWith('/') => "other files",
                    _ => "anonymous",
                };
            }
            else if (fields.Length >= 2 && fields[0] == "Rss:")
            {
                kib[kind] = kib.GetValueOrDefault(kind) + long.Parse(fields[1], CultureInfo.InvariantCulture);
            }
        }

        return string.Join(", ", kib.OrderByDescending(p => p.Value).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value / 1024.0:0.0}")));
    }

    /// <summary>glibc's count of what its heaps hold now (the GL driver, Raylib and the runtime's own allocations).</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallInfo2 MallocInfo();

    /// <summary>Bytes malloc has handed out and not had back, in its heaps and in blocks mapped on their own, and what it holds free.</summary>
    static string NativeHeap()
    {
        try
        {
            var m = MallocInfo();
            return string.Create(CultureInfo.InvariantCulture,
                $"in use {(m.Uordblks + m.Hblkhd) / 1048576.0:0.0} MiB ({m.Hblkhd / 1048576.0:0.0} in {m.Hblks} mapped blocks), free in heaps {m.Fordblks / 1048576.0:0.0} MiB");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return "unknown (no mallinfo2 in this C library)";
        }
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
