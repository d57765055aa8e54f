using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences store: int, float and string keys in memory, written to one JSON file within the
/// frame of a change (temp file, flush, rename) and on save. A file that cannot be read is kept aside
/// under a new name and the game starts fresh.
/// </summary>
public sealed class PrefsStore(string filePath)
{
    enum Kind
    {
        Int,
        Float,
        String,
    }

    readonly record struct Entry(Kind Kind, long Int, double Float, string? Text);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public string FilePath { get; } = filePath;

    public bool Dirty { get; private set; }

    public int WriteCount { get; private set; }

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    public void Load()
    {
        entries.Clear();
        Dirty = false;
        if (!File.Exists(FilePath))
        {
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            KeepAside($"unreadable ({ex.Message})");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var e = p.Value;
                var kind = e.GetProperty("t").GetString();
                entries[p.Name] = kind switch
                {
                    "i" => new Entry(Kind.Int, e.GetProperty("v").GetInt64(), 0, null),
                    "f" => new Entry(Kind.Float, 0, e.GetProperty("v").GetDouble(), null),
                    "s" => new Entry(Kind.String, 0, 0, e.GetProperty("v").GetString() ?? ""),
                    _ => throw new JsonException($"unknown kind '{kind}' of key '{p.Name}'"),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            entries.Clear();
            KeepAside($"corrupt ({ex.Message})");
        }
    }

    void KeepAside(string why)
    {
        var aside = $"{FilePath}.corrupt-{DateStamp()}";
        for (int n = 1; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{DateStamp()}-{n}";
        }
        try
        {
            File.Move(FilePath, aside);
            Debug.LogError($"Preferences file {FilePath} is {why}; kept it as {aside} and started fresh.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences file {FilePath} is {why} and could not be moved aside ({ex.Message}); starting fresh without overwriting it.");
            readOnlyAfterFailure = true;
        }
    }

    bool readOnlyAfterFailure;

    static string DateStamp() =>
        World.CurrentOrNull?.WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) ?? "0";

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == e)
        {
            return;
        }
        entries[key] = e;
        Dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            Dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
        }
        Dirty = true;
    }

    public void FlushIfDirty()
    {
        if (Dirty)
        {
            Save();
        }
    }

    /// <summary>Writes the whole store: temp file, flush to disk, rename over the old file.</summary>
    public void Save()
    {
        if (readOnlyAfterFailure)
        {
            return;
        }
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        var tmp = FilePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Serialize();
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            Dirty = false;
            WriteCount++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not write preferences to {FilePath}: {ex.Message}; will retry next frame.");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in entries)
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        w.WriteString("t", "i");
                        w.WriteNumber("v", e.Int);
                        break;
                    case Kind.Float:
                        w.WriteString("t", "f");
                        w.WriteNumber("v", e.Float);
                        break;
                    default:
                        w.WriteString("t", "s");
                        w.WriteString("v", e.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
