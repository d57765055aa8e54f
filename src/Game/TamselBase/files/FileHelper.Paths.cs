using System.Globalization;
using Engine;

namespace Game.TamselBase.files;

// Deletes and small path helpers.
public static partial class FileHelper
{
    /// <summary>Deletes <paramref name="path"/> followed directly by <paramref name="name"/>; a name with a root or a ".." part is refused.</summary>
    public static void DeleteFile(string path, string name)
    {
        if (!ContainedPath.IsPlain(name))
        {
            Refused(name);
            return;
        }
        File.Delete(path + name);
    }

    public static void ConfirmDirectory(string dir)
    {
        if (!Directory.Exists(dir))
        {
            Directory.CreateDirectory(dir);
        }
    }

    /// <summary>Deletes one named file inside the folder; false when it is missing, lies outside the folder or cannot be deleted.</summary>
    public static bool DeleteFiles(string path, string filesName)
    {
        try
        {
            if (!Directory.Exists(path))
            {
                return false;
            }
            var file = ContainedPath.Resolve(path, filesName);
            if (file == null || !File.Exists(file))
            {
                return false;
            }
            File.Delete(file);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Deletes the files and subfolders directly in the folder that carry none of the protecting flags.</summary>
    public static void DeleteAllChild(string path, FileAttributes filter)
    {
        if (!Directory.Exists(path))
        {
            return;
        }
        var folder = new DirectoryInfo(path);
        foreach (var file in folder.GetFiles())
        {
            if ((file.Attributes & filter) == 0)
            {
                file.Delete();
            }
        }
        foreach (var sub in folder.GetDirectories())
        {
            if ((sub.Attributes & filter) == 0)
            {
                // A link is removed as a link; what it points to is left alone.
                if (sub.LinkTarget != null)
                {
                    sub.Delete();
                }
                else
                {
                    sub.Delete(true);
                }
            }
        }
    }

    public static string AbsoluteToRelativePath(string root_path, string absolute_path)
    {
        var normalised = absolute_path.Replace('\\', '/');
        var at = normalised.LastIndexOf(root_path, StringComparison.Ordinal);
        if (at < 0 || root_path.Length == 0)
        {
            return normalised;
        }
        var rest = normalised[(at + root_path.Length)..];
        return rest.StartsWith('/') ? rest[1..] : rest;
    }

    public static string GetPathWithoutExtension(string full_name)
    {
        var dot = full_name.LastIndexOf('.');
        return dot < 0 ? full_name : full_name[..dot];
    }

    public static string CreateFileName(string path, int no, string suffix, int minDigits)
    {
        var digits = Math.Abs((long)no).ToString("D" + Math.Max(0, minDigits).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return path + (no < 0 ? "-" : "") + digits + suffix;
    }

    /// <summary>A subfolder of the data folder, made when missing; the empty text for a folder that climbs out.</summary>
    public static string GetWritableFolderPath(string folder)
    {
        var data = Platform.PERSISTENT_DATA_PATH;
        if (ContainedPath.Resolve(data, folder) == null)
        {
            Refused(folder);
            return "";
        }
        var path = data + "/" + folder;
        ConfirmDirectory(path);
        return path;
    }

    public static string GetCachesFolderPath(string folder) => GetWritableFolderPath(folder);

    public static string GetTemporaryFolderPath() => Path.TrimEndingDirectorySeparator(Path.GetTempPath()) + "/";
}
