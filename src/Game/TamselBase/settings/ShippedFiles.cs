using System.Text;
using Engine;

namespace Game.TamselBase.settings;

/// <summary>Files shipped with the application: the Content folder beside the executable.</summary>
public static class ShippedFiles
{
    static string? folder;

    static ShippedFiles() => World.RegisterStaticReset(() => folder = null);

    /// <summary>The shipped-files folder; tests point it elsewhere for one world.</summary>
    public static string Folder
    {
        get => folder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        set => folder = value;
    }

    public static string PathOf(string path) => Path.Combine(Folder, path);

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <summary>The UTF-8 text of a shipped file; the empty text, after an error log, when it is missing.</summary>
    public static string ReadAllText(string path)
    {
        var full = PathOf(path);
        try
        {
            if (File.Exists(full))
            {
                return File.ReadAllText(full, Encoding.UTF8);
            }
        }
        catch (IOException ex)
        {
            Debug.LogError($"Reading \"{full}\" failed: {ex.Message}");
            return "";
        }
        catch (UnauthorizedAccessException ex)
        {
            Debug.LogError($"Reading \"{full}\" failed: {ex.Message}");
            return "";
        }
        Debug.LogError("File not exist at: " + full);
        return "";
    }
}
