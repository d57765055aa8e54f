/*
 * Follows the process's resident memory by reading /proc/self/status on a background thread, while
 * the measured code splits the run into named phases. Mark closes the open phase and starts the
 * next, Sample raises the open phase's maximum and fills a coarser series, and Print ends the
 * sampling and writes the report. The phases and the series are shared between threads and are
 * touched only under one lock. Times are milliseconds since construction.
 */
using System.Diagnostics;
using System.Globalization;

namespace Game.Bench.Window;

/// <summary>
/// The resident set sampled on a thread of its own every few milliseconds, and the phases the measured run marks:
/// when the peak happens, and how high each phase took it. Prints lines that start with "timeline ".
/// </summary>
#pragma warning disable RS0030 // a benchmark samples on wall time
internal sealed class RssTimeline : IDisposable
{
    /// <summary>
    /// SampleMs is the sleep between readings, so the true interval is longer by what a reading
    /// takes.
    /// </summary>
    const int SampleMs = 5, SeriesMs = 250;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Thread sampler;
    readonly List<Phase> phases = [];
    readonly List<long> series = [];
    readonly object gate = new();
    /// <summary>
    /// Volatile because the sampler polls it outside the lock.
    /// </summary>
    volatile bool stopped;

    /// <summary>
    /// A phase starts as its own maximum, so one too short to be sampled still prints usable
    /// figures, with ManagedAtMax left at 0.
    /// </summary>
    sealed class Phase(string name, long startMs, long startKib)
    {
        public string Name { get; } = name;
        public long StartMs { get; } = startMs;
        public long StartKib { get; } = startKib;
        public long EndMs { get; set; } = startMs;
        public long MaxKib { get; set; } = startKib;
        public long MaxMs { get; set; } = startMs;
        public long ManagedAtMax { get; set; }
        public string End { get; set; } = "";
    }

    public RssTimeline()
    {
        // Must come before the thread starts: Sample takes phases[^1], which throws on an empty
        // list.
        Mark("start");
        sampler = new Thread(Sample) { IsBackground = true, Name = "rss sampler" };
        sampler.Start();
    }

    /// <summary>Enters a phase (a repeated name stays in the phase).</summary>
    public void Mark(string phase)
    {
        lock (gate)
        {
            if (phases.Count > 0 && phases[^1].Name == phase)
            {
                return;
            }

            // The old phase is summed up first, so the new one's start time and reading come after
            // that work.
            Close();
            phases.Add(new Phase(phase, clock.ElapsedMilliseconds, RssKib()));
        }
    }

    /// <summary>
    /// The caller must hold the gate. Committed bytes and generation sizes date from the last
    /// collection, while the bytes in use are read now, without forcing one.
    /// </summary>
    void Close()
    {
        if (phases.Count == 0)
        {
            return;
        }

        var last = phases[^1];
        last.EndMs = clock.ElapsedMilliseconds;
        var gc = GC.GetGCMemoryInfo();
        last.End = string.Create(CultureInfo.InvariantCulture,
            $"GC heap committed {gc.TotalCommittedBytes / 1048576.0:0.0} MiB, in use {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB, allocated in all {GC.GetTotalAllocatedBytes() / 1048576.0:0.0} MiB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (after the last, generations {string.Join('/', gc.GenerationInfo.ToArray().Select(g => (g.SizeAfterBytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)))} MiB), JIT code {System.Runtime.JitInfo.GetCompiledILBytes() / 1024} KiB IL in {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, assemblies {AppDomain.CurrentDomain.GetAssemblies().Length}; resident by mapping: {MemoryFigures.Parts()}");
    }

    void Sample()
    {
        var nextSeries = 0L;
        while (!stopped)
        {
            var kib = RssKib();
            var ms = clock.ElapsedMilliseconds;
            lock (gate)
            {
                var p = phases[^1];
                // Strictly greater, so a tie keeps the earliest time.
                if (kib > p.MaxKib)
                {
                    (p.MaxKib, p.MaxMs, p.ManagedAtMax) = (kib, ms, GC.GetTotalMemory(false));
                }

                if (ms >= nextSeries)
                {
                    series.Add(kib);
                    // Steps along a fixed grid to avoid drift: a value stored at 252 ms still
                    // makes 500 the next mark. After a stall, successive readings each add a value
                    // until the grid catches up.
                    nextSeries += SeriesMs;
                }
            }

            Thread.Sleep(SampleMs);
        }
    }

    /// <summary>Stops sampling and prints the phases, where the peak fell, and the resident set every quarter second.</summary>
    public void Print(TextWriter output)
    {
        stopped = true;
        // Joined before taking the gate, since the sampler needs that lock to finish its loop and
        // would otherwise deadlock.
        sampler.Join();
        lock (gate)
        {
            Close();
            var peak = phases.MaxBy(p => p.MaxKib)!;
            foreach (var p in phases)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"timeline {p.StartMs,6}-{p.EndMs,6} ms {p.Name}: {p.StartKib / 1024.0:0.0} -> max {p.MaxKib / 1024.0:0.0} MiB at {p.MaxMs} ms (GC heap in use then {p.ManagedAtMax / 1048576.0:0.0} MiB); at its end {p.End}"));
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timeline peak {peak.MaxKib / 1024.0:0.0} MiB at {peak.MaxMs} ms, during {peak.Name}"));
            // Integer division drops the fraction, so 2047 KiB prints as 1.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timeline MiB every {SeriesMs} ms: {string.Join(' ', series.Select(k => (k / 1024).ToString(CultureInfo.InvariantCulture)))}"));
        }
    }

    public void Dispose()
    {
        stopped = true;
        if (sampler.IsAlive)
        {
            sampler.Join();
        }
    }

    /// <summary>The resident set now (VmRSS), in KiB.</summary>
    internal static long RssKib() => Status("VmRSS:"u8);

    /// <summary>
    /// One buffer per thread, because Mark's caller and the sampler can read at the same time.
    /// </summary>
    [ThreadStatic]
    static byte[]? statusBuffer;

    /// <summary>A KiB figure of /proc/self/status (-1 when missing), read without leaving garbage behind.</summary>
    internal static long Status(ReadOnlySpan<byte> field)
    {
        var buffer = statusBuffer ??= new byte[8192];
        using var handle = File.OpenHandle("/proc/self/status");
        var length = RandomAccess.Read(handle, buffer, 0);
        var text = buffer.AsSpan(0, length);
        // Only the bytes read into the buffer are searched, and the first match wins.
        var at = text.IndexOf(field);
        return at < 0 ? -1 : MemoryFigures.Number(text[(at + field.Length)..]);
    }
}
#pragma warning restore RS0030
