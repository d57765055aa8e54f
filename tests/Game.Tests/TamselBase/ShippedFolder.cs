using Game.TamselBase.settings;

namespace Game.Tests.TamselBase;

/// <summary>A temporary shipped-files folder for one test; make it after the host, whose new world resets the folder.</summary>
public sealed class ShippedFolder : IDisposable
{
    public ShippedFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sweet-days-shipped-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        ShippedFiles.Folder = Path;
    }

    public string Path { get; }

    public void Write(string name, string text) => File.WriteAllText(System.IO.Path.Combine(Path, name), text);

    public void Dispose() => Directory.Delete(Path, true);
}
