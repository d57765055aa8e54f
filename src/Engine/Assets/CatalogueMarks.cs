using System.Text;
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
            downloaded.UnionWith(Read(File.ReadAllText(Path)));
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
            AtomicFile.Write(Path, Write(downloaded.Order(StringComparer.Ordinal)));
            unsaved = false;
            retry.Succeeded();
        }
        catch (Exception ex) when (WriteRetry.IsWriteFailure(ex))
        {
            retry.Failed(ex.Message);
        }
    }

    /// <summary>The names of a marks file, a JSON list of strings (null for none); throws <see cref="JsonException"/> for anything else.</summary>
    internal static List<string> Read(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        var names = new List<string>();
        if (!reader.Read())
        {
            throw new JsonException("The marks file holds no JSON value.");
        }
        if (reader.TokenType != JsonTokenType.Null)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException($"The marks file holds {reader.TokenType} where a list belongs.");
            }
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                names.Add(reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString()!,
                    JsonTokenType.Null => null!,
                    _ => throw new JsonException($"The marks file holds {reader.TokenType} where a name belongs."),
                });
            }
        }
        if (reader.Read())
        {
            throw new JsonException("The marks file goes on after its list.");
        }
        return names;
    }

    /// <summary>The names as a compact JSON list, escaped as the framework's serializer escapes them.</summary>
    internal static byte[] Write(IEnumerable<string> names)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var name in names)
            {
                writer.WriteStringValue(name);
            }
            writer.WriteEndArray();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
