using System.Diagnostics;
using System.Globalization;
using System.Runtime;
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
        var hello = Child(self, "hello");
        var day1 = Child(self, "1001");
        Console.WriteLine("game code measured: " + BuildKind.Current);
        Console.WriteLine("case          peak MiB  ratio to bare  ratio to hello");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window   {bare.Peak / 1024.0,8:0.0}  1.00  {bare.Detail}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"hello window  {hello.Peak / 1024.0,8:0.0}  {hello.Peak / (double)bare.Peak:0.00}  1.00  {hello.Detail}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day 1         {day1.Peak / 1024.0,8:0.0}  {day1.Peak / (double)bare.Peak:0.00}  {day1.Peak / (double)hello.Peak:0.00}   {day1.Detail}"));
        Console.WriteLine("runtime settings of the day's child: " + day1.Settings);
        Console.WriteLine("day 1's resident set over time:");
        day1.Timeline.ForEach(l => Console.WriteLine("  " + l));
    }

    static (long Peak, string Detail, List<string> Timeline, string Settings) Child(string dll, string which)
    {
        // A level's save is seeded by a process of its own before the day's child starts: the player's process
        // neither runs a second, headless world nor starts processes, so the child does neither.
        string[] args = which is "bare" or "hello" ? [dll, "--peak", which] : [dll, "--peak", which, Seed(dll, which)];

        var start = new ProcessStartInfo(Environment.ProcessPath!, args) { RedirectStandardOutput = true };
        using var p = Process.Start(start)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n');
        p.WaitForExit();
        var peak = lines.FirstOrDefault(l => l.StartsWith("peak-kib ", StringComparison.Ordinal));
        var detail = lines.FirstOrDefault(l => l.StartsWith("detail ", StringComparison.Ordinal));
        var parts = lines.FirstOrDefault(l => l.StartsWith("parts ", StringComparison.Ordinal));
        var native = lines.FirstOrDefault(l => l.StartsWith("native ", StringComparison.Ordinal));
        return (peak is null ? -1 : long.Parse(peak[9..], CultureInfo.InvariantCulture), (detail?[7..] ?? "") + "\n             resident now by mapping: " + (parts?[6..] ?? "")
            + "\n             native heap: " + (native?[7..] ?? ""),
            [.. lines.Where(l => l.StartsWith("timeline ", StringComparison.Ordinal)).Select(l => l[9..])],
            lines.FirstOrDefault(l => l.StartsWith("settings ", StringComparison.Ordinal))?[9..] ?? "");
    }

    /// <summary>Runs one case in this process and prints its peak; a level runs on the save seeded in <paramref name="data"/>.</summary>
    public static void Peak(string which, string? data = null)
    {
        // The bare window only clears; the hello window also writes its greeting, as the start-up bench's does,
        // so the driver builds its first shader variant as any window that draws does.
        if (which is "bare" or "hello")
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.InitWindow(Width, Height, "Bare Raylib");
            for (var i = 0; i < Frames; i++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.White);
                if (which == "hello")
                {
                    RL.DrawText("Hello", 20, 20, 20, Raylib_cs.Color.Black);
                }
                RL.EndDrawing();
            }

            Console.WriteLine("peak-kib " + PeakKib().ToString(CultureInfo.InvariantCulture));
            Console.WriteLine("parts " + Parts());
            RL.CloseWindow();
            return;
        }

        var level = int.Parse(which, CultureInfo.InvariantCulture);
        data ??= Seed(typeof(MemoryFigures).Assembly.Location, which);

        // Sampled in the day's process only: the sampler's own code and thread would weigh on the bare window.
        using var timeline = new RssTimeline();
        using var host = LevelFrames.OpenLevel(level, 0, timeline.Mark, data, copyable: false);
        timeline.Mark("playing on");
        for (var i = 0; i < Frames; i++)
        {
            host.Frame();
        }

        // The day's peak, read before the report: printing it makes strings and reads files the day never does.
        var peak = PeakKib();
        timeline.Print(Console.Out);
        Console.WriteLine("peak-kib " + peak.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("settings " + Settings());
        Console.WriteLine("parts " + Parts());
        Console.WriteLine("native " + NativeHeap());
        Console.WriteLine("detail " + host.MemoryDetail + string.Create(CultureInfo.InvariantCulture, $", managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB"));
        host.Stop();
    }

    /// <summary>A new data folder with the save of a player at a level, seeded by a process of its own.</summary>
    static string Seed(string dll, string level)
    {
        var data = Directory.CreateTempSubdirectory("sweet-days-bench-").FullName;
        using var seeding = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [dll, "--seed-save", level, data]))!;
        seeding.WaitForExit();
        return data;
    }

    /// <summary>The runtime settings this process runs with (from its runtimeconfig or the environment).</summary>
    static string Settings()
    {
        static string Of(string name) => AppContext.GetData(name)?.ToString() ?? "default";
        var gc = GC.GetConfigurationVariables();
        return $"GC conserve memory {gc.GetValueOrDefault("GCConserveMem")}, concurrent GC {gc.GetValueOrDefault("ConcurrentGC")}, server GC {GCSettings.IsServerGC}, "
            + $"gen0 budget at most {gc.GetValueOrDefault("GCGen0MaxBudget")} bytes, TieredPGO {Of("System.Runtime.TieredPGO")}, TieredCompilation {Of("System.Runtime.TieredCompilation")}, code {BuildKind.Current.Split(' ')[0]}";
    }

    static readonly string[] Kinds = ["GL driver", "JIT code", "assemblies", "other libraries", "native heap", "other files", "anonymous"];

    static readonly byte[] Chunk = new byte[1 << 16];

    /// <summary>
    /// The resident set now, grouped by what is mapped: the GL driver and its compiler, other native libraries,
    /// managed assemblies, code the JIT wrote, and anonymous memory (the GC heap, native heaps, driver buffers).
    /// Read through one reused buffer, so that sampling it during a run leaves next to nothing on the GC heap.
    /// </summary>
    internal static string Parts()
    {
        var kib = new long[Kinds.Length];
        var kind = Kinds.Length - 1;
        using (var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.Read, 1))
        {
            var kept = 0;
            int read;
            while ((read = smaps.Read(Chunk, kept, Chunk.Length - kept)) > 0 || kept > 0)
            {
                var data = Chunk.AsSpan(0, kept + read);
                int nl;
                while ((nl = data.IndexOf((byte)'\n')) >= 0 || (read == 0 && data.Length > 0))
                {
                    var line = nl >= 0 ? data[..nl] : data;
                    data = nl >= 0 ? data[(nl + 1)..] : [];
                    if (line.StartsWith("Rss:"u8))
                    {
                        kib[kind] += Number(line[4..]);
                    }
                    else if (line.Length > 0 && char.IsAsciiHexDigit((char)line[0]) && line.IndexOf((byte)'-') is var dash and >= 0 && line.IndexOf((byte)':') is var colon && (colon < 0 || dash < colon))
                    {
                        kind = Kind(line);
                    }
                }

                data.CopyTo(Chunk);
                kept = data.Length;
                if (read == 0)
                {
                    break;
                }
            }
        }

        var order = Enumerable.Range(0, Kinds.Length).Where(i => kib[i] > 0).OrderByDescending(i => kib[i]).ToArray();
        var parts = new string[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            parts[i] = string.Create(CultureInfo.InvariantCulture, $"{Kinds[order[i]]} {kib[order[i]] / 1024.0:0.0}");
        }

        return string.Join(", ", parts);
    }

    /// <summary>What a mapping's header line maps, as an index into <see cref="Kinds"/>.</summary>
    static int Kind(ReadOnlySpan<byte> header)
    {
        // The path is the sixth field: after five fields and their spaces.
        var rest = header;
        for (var f = 0; f < 5 && rest.Length > 0; f++)
        {
            rest = rest.TrimStart((byte)' ');
            var space = rest.IndexOf((byte)' ');
            rest = space < 0 ? [] : rest[space..];
        }

        var path = rest.Trim((byte)' ');
        return path switch
        {
            _ when path.IndexOf("LLVM"u8) >= 0 || path.IndexOf("gallium"u8) >= 0 || path.IndexOf("_dri"u8) >= 0 || path.IndexOf("libGL"u8) >= 0 => 0,
            _ when path.IndexOf("doublemapper"u8) >= 0 => 1,
            _ when path.EndsWith(".dll"u8) => 2,
            _ when path.IndexOf(".so"u8) >= 0 => 3,
            _ when path.SequenceEqual("[heap]"u8) => 4,
            _ when path.Length > 0 && path[0] == '/' => 5,
            _ => 6,
        };
    }

    /// <summary>The first whole number in a line's bytes.</summary>
    internal static long Number(ReadOnlySpan<byte> text)
    {
        var n = 0L;
        var seen = false;
        foreach (var b in text)
        {
            if (b is >= (byte)'0' and <= (byte)'9')
            {
                n = (n * 10) + (b - '0');
                seen = true;
            }
            else if (seen)
            {
                break;
            }
        }

        return seen ? n : -1;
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
    static long PeakKib() => RssTimeline.Status("VmHWM:"u8);
}
