using System.Text.Json;

namespace Engine;

/// <summary>
/// The "downloaded" marks of the catalogue's bundles, one JSON list in the data folder, written
/// atomically. An unreadable file is set aside and the marks start empty, so bundles download again.
/// </summary>
internal sealed class CatalogueMarks(string path)
{
    readonly HashSet<string> downloaded = new(StringComparer.Ordinal);
    bool loaded;

    public string Path { get; } = path;

    public bool Contains(string bundle)
    {
        EnsureLoaded();
        return downloaded.Contains(bundle);
    }

    public void Add(IEnumerable<string> bundles)
    {
        EnsureLoaded();
        bool changed = false;
        foreach (var b in bundles)
        {
            changed |= downloaded.Add(b);
        }
        if (changed)
        {
            Save();
        }
    }

    public void Clear()
    {
        EnsureLoaded();
        downloaded.Clear();
        Save();
    }

    void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }
        loaded = true;
        if (!File.Exists(Path))
        {
            return;
        }
        try
        {
            var names = JsonSerializer.Deserialize<string[]>(File.ReadAllText(Path)) ?? [];
            downloaded.UnionWith(names);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = Path + ".corrupt-" + Guid.NewGuid().ToString("N")[..8];
            Debug.LogError($"Download marks at \"{Path}\" unreadable ({ex.Message}); kept as \"{aside}\", bundles will download again");
            try
            {
                File.Move(Path, aside);
            }
            catch (IOException)
            {
            }
        }
    }

    void Save()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, downloaded.Order(StringComparer.Ordinal).ToArray());
                stream.Flush(true);
            }
            File.Move(temp, Path, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Saving download marks failed: {ex.Message}");
        }
    }
}
