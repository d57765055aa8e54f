using Engine;
using Game.TamselBase.settings;

namespace Game.TamselBase.files;

/// <summary>The shipped-files folder and the writable data folder.</summary>
public static class Platform
{
    public static string STREAMING_ASSETS_PATH => ShippedFiles.Folder;

    public static string PERSISTENT_DATA_PATH => Application.persistentDataPath;
}
