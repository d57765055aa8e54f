using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// The desktop's browser through the system opener (xdg-open, open, or the Windows explorer). The address
/// is one argument of the started program, never a command line, and no shell sees it.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <summary>The name of the program that opens an address on this system.</summary>
    public static string OpenerName => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The opener as an absolute path where one is found, else its bare name (which <see cref="Open"/> never starts).</summary>
    public static string Opener => FindOpener() ?? OpenerName;

    /// <summary>
    /// The opener in the absolute folders of the path (PATH by default), first match; null when none has it.
    /// Relative and empty entries are skipped, so a program planted in the working folder is never the one started.
    /// </summary>
    public static string? FindOpener(string? pathVariable = null)
    {
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            var explorer = Path.Combine(windows, OpenerName);
            return Path.IsPathRooted(windows) && File.Exists(explorer) ? explorer : null;
        }
        var path = pathVariable ?? Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(dir))
            {
                continue;
            }
            var candidate = Path.Combine(dir, OpenerName);
            if (File.Exists(candidate) && IsExecutable(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;

    /// <summary>The start description for an address, without starting it; null when the address is refused.</summary>
    public static ProcessStartInfo? StartInfo(string url) => StartInfo(url, Opener);

    static ProcessStartInfo? StartInfo(string url, string opener)
    {
        if (!WebAddress.IsOpenable(url))
        {
            return null;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            WebAddress.LogRefused(url);
            return false;
        }
        if (FindOpener() is not { } opener)
        {
            Debug.LogWarning($"Browser: no {OpenerName} in the path's folders; the address is not opened");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(url, opener)!);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Browser: {opener} could not be started ({ex.Message})");
            return false;
        }
    }
}
