using System.IO.Compression;
using Engine;

namespace Game.TamselBase.files;

/// <summary>Packs folder trees or file lists into ZIP archives (deflate, best compression) and unpacks them.</summary>
public class ZipHelper
{
    const int CopyChunk = 2048;

    /// <summary>The prefix cut from file paths to form entry names; kept from the last zip creation.</summary>
    public static string rootPath = "";

    public static void CreateZip(string sourceFilePath, string destinationZipFilePath)
    {
        if (!sourceFilePath.EndsWith(Path.DirectorySeparatorChar))
        {
            sourceFilePath += Path.DirectorySeparatorChar;
        }
        rootPath = sourceFilePath;
        using var zipStream = NewArchive(destinationZipFilePath);
        CreateZipFiles(sourceFilePath, zipStream);
    }

    /// <summary>Entry names are the paths without <paramref name="parentPath"/>, taken as it is.</summary>
    public static void CreateZip(List<string> files, string parentPath, string dest)
    {
        rootPath = parentPath;
        using var zipStream = NewArchive(dest);
        CreateZipFiles(files, zipStream);
    }

    static ZipArchive NewArchive(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.ReadWrite), ZipArchiveMode.Create, leaveOpen: false);

    static void CreateZipFiles(string sourceFilePath, ZipArchive zipStream) =>
        CreateZipFiles(Directory.EnumerateFileSystemEntries(sourceFilePath, "*", ContainedPath.NoLinks).ToList(), zipStream);

    static void CreateZipFiles(IEnumerable<string> filesArray, ZipArchive zipStream)
    {
        foreach (var path in filesArray)
        {
            if (Directory.Exists(path))
            {
                CreateZipFiles(path, zipStream);
                continue;
            }
            var bytes = File.ReadAllBytes(path);
            var name = (rootPath.Length == 0 ? path : path.Replace(rootPath, "", StringComparison.Ordinal)).Replace('\\', '/');
            var entry = zipStream.CreateEntry(name, CompressionLevel.SmallestSize);
            entry.LastWriteTime = Time.Now;
            using var stream = entry.Open();
            stream.Write(bytes);
        }
    }

    /// <summary>
    /// Unpacks into <paramref name="destDirPath"/>. An entry whose name is rooted or climbs out of the folder
    /// is a failure: nothing is written for it, it is logged and passed on; entries before it stay.
    /// </summary>
    public static void UnzipFile(string srcDirPath, string destDirPath)
    {
        var folder = Path.GetDirectoryName(destDirPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var targetFolder = string.IsNullOrEmpty(folder) ? "." : folder;
        try
        {
            using var archive = ZipFile.OpenRead(srcDirPath);
            var buffer = new byte[CopyChunk];
            foreach (var entry in archive.Entries)
            {
                var target = ContainedPath.Resolve(targetFolder, entry.FullName.Replace('\\', '/'))
                    ?? throw new IOException("Entry outside the target folder: " + entry.FullName);
                var isFolder = entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\');
                Directory.CreateDirectory(isFolder ? target : Path.GetDirectoryName(target)!);
                if (isFolder)
                {
                    continue;
                }
                using var input = entry.Open();
                using var output = new FileStream(target, FileMode.Create, FileAccess.Write);
                int read;
                while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                {
                    output.Write(buffer, 0, read);
                }
            }
        }
        catch (Exception ex)
        {
            Debug.LogError(ex.Message + "\n" + ex.StackTrace);
            throw;
        }
    }
}
