namespace Engine;

/// <summary>Where the game keeps the player's files.</summary>
public static class DataPaths
{
    public const string FolderName = "sweet-days";

    public const string NoHomeMessage =
        "no data folder: neither XDG_DATA_HOME nor HOME names an absolute folder; pass --data-dir DIR";

    /// <summary>
    /// The per-user data folder: XDG_DATA_HOME, else ~/.local/share, else the OS's own; null when none of them is
    /// an absolute path (never a folder relative to wherever the game was started) or the home folder is missing.
    /// </summary>
    public static string? DefaultDataFolder() => DefaultDataFolder(out _);

    /// <summary>The same, with the one line that says why there is none.</summary>
    public static string? DefaultDataFolder(out string problem)
    {
        problem = NoHomeMessage;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }
        if (OperatingSystem.IsLinux())
        {
            // Unverified, so a HOME that names a missing folder is told apart from no HOME at all.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            {
                return null;
            }
            if (!Directory.Exists(home))
            {
                problem = $"no data folder: HOME names '{home}', a folder that does not exist; pass --data-dir DIR";
                return null;
            }
            return Path.Combine(home, ".local", "share", FolderName);
        }
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return !string.IsNullOrEmpty(local) && Path.IsPathRooted(local) ? Path.Combine(local, FolderName) : null;
    }

    /// <summary>Makes the folder if needed and checks a file can be written in it; null when usable, else why not.</summary>
    public static string? Unusable(string folder)
    {
        try
        {
            if (File.Exists(folder))
            {
                return "it is a file, not a folder";
            }
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException)
        {
            return ex.Message;
        }
    }
}
