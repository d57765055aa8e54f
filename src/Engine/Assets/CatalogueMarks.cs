using System.Text.Json;

namespace Engine;

/// <summary>
/// The "downloaded" marks of the catalogue's bundles, one JSON list in the data folder, written
/// atomically. An unreadable file is set aside and the marks start empty, so bundles download again.
/// </summary>
internal sealed class CatalogueMarks(string path, Func<double>? now = null)
{
    readonly HashSet<string> downloaded = new(StringComparer.Ordinal);
    readonly WriteRetry retry = new("download marks", path, now ?? (static () => World.CurrentOrNull?.Clock.RealTime ?? 0));
    bool loaded;
    bool unsaved;

    public string Path { get; } = path;

    public bool Contains(string bundle)
    {
        EnsureLoaded();
        if (unsaved && retry.Due)
        {
            Save();
        }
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

    /// <summary>Writes the marks, or keeps them in memory until the pause after a failure is over.</summary>
    void Save()
    {
        unsaved = true;
        if (!retry.Due)
        {
            return;
        }
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(downloaded.Order(StringComparer.Ordinal).ToArray()));
            unsaved = false;
            retry.Succeeded();
        }
        catch (Exception ex) when (WriteRetry.IsWriteFailure(ex))
        {
            retry.Failed(ex.Message);
        }
    }
}
