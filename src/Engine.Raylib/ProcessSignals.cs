using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Signals whose default action would end the game without a word.</summary>
public static partial class ProcessSignals
{
    // The same number on Linux, macOS and the BSDs.
    const int FileSizeLimitExceeded = 25;
    static readonly IntPtr Ignore = 1;

    /// <summary>
    /// Past the process's file-size limit the kernel sends SIGXFSZ, whose default kills the game. Ignored, the
    /// write fails with EFBIG instead, an ordinary failed write that the save writer retries and reports.
    /// </summary>
    public static void IgnoreFileSizeLimit()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SignalLinux(FileSizeLimitExceeded, Ignore);
        }
        else if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            _ = SignalUnix(FileSizeLimitExceeded, Ignore);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "signal")]
    private static partial IntPtr SignalLinux(int signal, IntPtr handler);

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial IntPtr SignalUnix(int signal, IntPtr handler);
}
