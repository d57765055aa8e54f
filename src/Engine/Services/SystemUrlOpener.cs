using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// The desktop's browser through the system opener (xdg-open, open, or the Windows explorer). The address
/// is one argument of the started program, never a command line, and no shell sees it.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <summary>The program that opens an address on this system.</summary>
    public static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The start description for an address, without starting it; null when the address is refused.</summary>
    public static ProcessStartInfo? StartInfo(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            return null;
        }
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(url);
        return info;
    }

    public bool Open(string url)
    {
        var info = StartInfo(url);
        if (info is null)
        {
            WebAddress.LogRefused(url);
            return false;
        }
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Browser: {Opener} could not be started ({ex.Message})");
            return false;
        }
    }
}
