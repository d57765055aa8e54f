using Engine;

namespace Game.TamselBase.files;

static class SimpleFiles
{
    /// <summary>Makes the file's folder and writes; a failure is logged with its message and gives false.</summary>
    public static bool Write(string fileName, Action write)
    {
        try
        {
            var folder = Path.GetDirectoryName(fileName);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            write();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError(ex.Message);
            return false;
        }
    }
}
