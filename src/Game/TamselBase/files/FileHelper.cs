using System.Text;
using Engine;

namespace Game.TamselBase.files;

/// <summary>Files and folders: copies, writes, sizes, reads of local paths or URLs, deletes and path helpers.</summary>
public static partial class FileHelper
{
    /// <summary>Anything that holds "://" is read through the web request.</summary>
    public static bool IsUrl(string path) => path.Contains("://", StringComparison.Ordinal);

    public static bool CopyFile(string src, string dest, bool overwrite)
    {
        if (!File.Exists(src))
        {
            return false;
        }
        CreateFolderOf(dest);
        File.Copy(src, dest, overwrite);
        return true;
    }

    /// <summary>The extension (from the last "." of the last part on) is on the list, exactly.</summary>
    public static bool IsIgnoreFile(string file_name, IList<string>? ignore_extensions) =>
        ignore_extensions != null && ignore_extensions.Contains(ExtensionOf(file_name));

    public static bool IsIgnoreFolder(string full_name, IList<string>? ignore_folders) =>
        ignore_folders != null && ignore_folders.Contains(Path.GetFileName(Path.TrimEndingDirectorySeparator(full_name)));

    static string ExtensionOf(string file_name)
    {
        var name = Path.GetFileName(file_name);
        var dot = name.LastIndexOf('.');
        return dot < 0 ? "" : name[dot..];
    }

    /// <summary>
    /// Copies a folder tree; folders are made only where a file lands. A failure ends the copy of that folder
    /// (the parent goes on with its next subfolder) and makes the answer false. Symbolic links are not followed.
    /// </summary>
    public static bool CopyDirectoryAllChildren(string scr_folder, string dest_folder, IList<string>? ignore_extensions,
        IList<string>? ignore_folders, bool is_cover, Action<string>? notify_callback)
    {
        if (IsIgnoreFolder(scr_folder, ignore_folders))
        {
            return true;
        }
        if (!dest_folder.EndsWith(Path.DirectorySeparatorChar))
        {
            dest_folder += Path.DirectorySeparatorChar;
        }
        bool ok = true;
        try
        {
            foreach (var file in Directory.EnumerateFiles(scr_folder, "*", ContainedPath.NoLinks))
            {
                var target = dest_folder + Path.GetFileName(file);
                if (IsIgnoreFile(target, ignore_extensions))
                {
                    continue;
                }
                if (File.Exists(target))
                {
                    if (!is_cover)
                    {
                        continue;
                    }
                    File.Delete(target);
                }
                if (!Directory.Exists(dest_folder))
                {
                    var made = Directory.CreateDirectory(dest_folder);
                    made.Attributes = new DirectoryInfo(scr_folder).Attributes;
                }
                File.Copy(file, target, true);
                notify_callback?.Invoke(target);
            }
            foreach (var folder in Directory.EnumerateDirectories(scr_folder, "*", ContainedPath.NoLinks))
            {
                ok &= CopyDirectoryAllChildren(folder, dest_folder + Path.GetFileName(folder), ignore_extensions,
                    ignore_folders, is_cover, notify_callback);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(ex.Message);
            return false;
        }
        return ok;
    }

    /// <summary>Every file of the tree into one folder, its relative path joined by "_" as its name.</summary>
    public static bool CopyDirectoryToFlatFolder(string src, string dest, IList<string>? ignore_extensions)
    {
        try
        {
            src = src.Replace('\\', '/');
            if (!src.EndsWith('/'))
            {
                src += "/";
            }
            if (!dest.EndsWith('/'))
            {
                dest += "/";
            }
            if (Directory.Exists(dest) && Directory.EnumerateFiles(dest, "*", ContainedPath.NoLinks).Any())
            {
                Directory.Delete(dest, true);
            }
            Directory.CreateDirectory(dest);
            foreach (var file in Directory.EnumerateFiles(src, "*", ContainedPath.NoLinksDeep))
            {
                if (IsIgnoreFile(file, ignore_extensions))
                {
                    continue;
                }
                var flat = file.Replace('\\', '/').Replace(src, "", StringComparison.Ordinal).Replace('/', '_');
                var target = dest + flat;
                Debug.Log(file + "\n=>\n" + target);
                File.Copy(file, target, true);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError(ex.ToString());
            return false;
        }
    }

    public static void WriteTextToFile(string path, string text)
    {
        var bytes = new UTF8Encoding(false).GetBytes(text);
        WriteBytesToFile(path, bytes, bytes.Length);
    }

    /// <summary>The first <paramref name="length"/> bytes, replacing the file; its folder is made when missing.</summary>
    public static void WriteBytesToFile(string path, byte[]? bytes, int length) => WriteBytes(path, bytes, length, createFolder: true);

    /// <summary>Like <see cref="WriteBytesToFile"/>, but the folder must exist.</summary>
    public static void CreateAssetbundleFile(string path, byte[]? bytes, int length) => WriteBytes(path, bytes, length, createFolder: false);

    static void WriteBytes(string path, byte[]? bytes, int length, bool createFolder)
    {
        if (createFolder)
        {
            CreateFolderOf(path);
        }
        using var stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite);
        if (bytes != null && length >= 1)
        {
            stream.Write(bytes, 0, length);
        }
    }

    static void CreateFolderOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>KiB of a tree, each file's remainder dropped before summing; 0 for a missing folder.</summary>
    public static int GetAllFileSize(string filePath)
    {
        if (!Directory.Exists(filePath))
        {
            return 0;
        }
        var size = 0;
        foreach (var file in new DirectoryInfo(filePath).EnumerateFiles("*", ContainedPath.NoLinks))
        {
            size += (int)(file.Length / 1024);
        }
        foreach (var folder in Directory.EnumerateDirectories(filePath, "*", ContainedPath.NoLinks))
        {
            size += GetAllFileSize(folder);
        }
        return size;
    }

    public static long GetFileSize(string file_path) => File.Exists(file_path) ? new FileInfo(file_path).Length : 0;

    public static uint GetFileCrc(string file_path) =>
        File.Exists(file_path) ? unchecked((uint)CryptUtils.CRC32FromFile(file_path)) : 0;
}
