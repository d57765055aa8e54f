using System.Globalization;

namespace Engine;

/// <summary>Replaces a file whole: a temp file of its own beside it, flushed to disk, then renamed over it.</summary>
internal static class AtomicFile
{
    static long counter;

    /// <summary>Writes the bytes or throws; a failed attempt leaves the old file and no temp file behind.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        // A name no one else uses: whatever a crash or a stranger left at "path.tmp" cannot block the write.
        var temp = string.Create(CultureInfo.InvariantCulture,
            $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref counter)}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The failure being reported is the one that counts.
        }
    }
}
