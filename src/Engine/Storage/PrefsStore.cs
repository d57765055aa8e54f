using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preferences store: int, float and string keys in memory. At the end of a frame with a change, a
/// snapshot goes to a writer thread (temp file, flush, rename); quitting waits for it. A file that cannot be
/// read is kept aside under a new name and the game starts fresh; malformed entries alone are dropped.
/// When writing fails, everything stays in memory and the store retries with a growing pause.
/// </summary>
public sealed class PrefsStore(string filePath) : IDisposable
{
    enum Kind
    {
        Int,
        Float,
        String,
    }

    readonly record struct Entry(Kind Kind, long Int, double Float, string? Text);

    /// <summary>The first pause after a failed write, in seconds; it doubles up to <see cref="MaxRetryDelay"/>.</summary>
    public const double FirstRetryDelay = WriteRetry.FirstDelay;

    public const double MaxRetryDelay = WriteRetry.MaxDelay;

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly PrefsWriter writer = new(filePath);
    long generation;
    long submitted;
    long persisted;
    WriteRetry? retry;
    bool readOnlyAfterFailure;

    public string FilePath { get; } = filePath;

    /// <summary>True while a change has not been handed to the writer.</summary>
    public bool Dirty => generation != submitted;

    /// <summary>Snapshots that could not be written so far.</summary>
    public int FailedWriteCount { get; private set; }

    /// <summary>Snapshots written to disk so far.</summary>
    public int WriteCount { get; private set; }

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>Wait for each write to finish before the frame ends (the headless host, so tests read the file at once).</summary>
    public bool AwaitEachWrite { get; set; }

    /// <summary>Unscaled seconds, for the pause between retries.</summary>
    public Func<double> Now { get; set; } = static () => 0;

    /// <summary>True from a failed write until one succeeds again.</summary>
    public bool Failing => Retry.Failing;

    WriteRetry Retry => retry ??= new WriteRetry("preferences", FilePath, () => Now());

    /// <summary>Called once per run, on the frame's thread, the first time a write fails.</summary>
    public Action? SaveFailing { get; set; }

    bool toldFailing;

    /// <summary>The thread of the last finished write.</summary>
    public int LastWriteThreadId => writer.LastWriteThreadId;

    public void Load()
    {
        entries.Clear();
        generation = submitted = persisted = 0;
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
        var bad = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var why = Parse(p.Value, out var entry);
                if (why is null)
                {
                    entries[p.Name] = entry;
                }
                else
                {
                    entries.Remove(p.Name);
                    bad.Add($"'{p.Name}' ({why})");
                }
            }
        }
        catch (JsonException ex)
        {
            entries.Clear();
            KeepAside($"corrupt ({ex.Message})");
            return;
        }
        if (bad.Count > 0)
        {
            KeepAside($"partly malformed: dropped {string.Join(", ", bad)} and loaded the other {entries.Count} entries", copy: true);
            generation++; // the well-formed rest is written back
        }
    }

    /// <summary>Null when the value is a well-formed entry, else what is wrong with it.</summary>
    static string? Parse(JsonElement e, out Entry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object)
        {
            return "not an entry";
        }
        if (!e.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String)
        {
            return "no kind";
        }
        if (!e.TryGetProperty("v", out var v))
        {
            return "no value";
        }
        switch (t.GetString())
        {
            case "i":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out var n))
                {
                    return "not a whole number";
                }
                if (n is < int.MinValue or > int.MaxValue)
                {
                    return "does not fit an int";
                }
                entry = new Entry(Kind.Int, n, 0, null);
                return null;
            case "f":
                if (v.ValueKind != JsonValueKind.Number || !float.IsFinite((float)v.GetDouble()))
                {
                    return "not a finite number";
                }
                entry = new Entry(Kind.Float, 0, (float)v.GetDouble(), null);
                return null;
            case "s":
                if (v.ValueKind != JsonValueKind.String)
                {
                    return "not a text";
                }
                entry = new Entry(Kind.String, 0, 0, v.GetString() ?? "");
                return null;
            default:
                return $"unknown kind '{t.GetString()}'";
        }
    }

    void KeepAside(string why, bool copy = false)
    {
        var aside = $"{FilePath}.corrupt-{DateStamp()}";
        for (int n = 1; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{DateStamp()}-{n}";
        }
        try
        {
            if (copy)
            {
                File.Copy(FilePath, aside);
                Debug.LogError($"Preferences file {FilePath} is {why}; kept it as {aside}.");
            }
            else
            {
                File.Move(FilePath, aside);
                Debug.LogError($"Preferences file {FilePath} is {why}; kept it as {aside} and started fresh.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences file {FilePath} is {why} and could not be kept aside ({ex.Message}); it is left as it is and nothing is written over it.");
            readOnlyAfterFailure = true;
        }
    }

    static string DateStamp() =>
        World.CurrentOrNull?.WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) ?? "0";

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float && float.IsFinite((float)e.Float) ? (float)e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));

    /// <summary>Refuses NaN and infinities (logged), keeping the old value: they cannot be stored.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogError($"PlayerPrefs: refused {value.ToString(CultureInfo.InvariantCulture)} for '{key}', which takes finite numbers only; it keeps {GetFloat(key).ToString(CultureInfo.InvariantCulture)}.");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old == e)
        {
            return;
        }
        entries[key] = e;
        generation++;
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            generation++;
        }
    }

    public void DeleteAll()
    {
        entries.Clear();
        generation++;
    }

    /// <summary>End of frame: hands a snapshot of any change to the writer, unless a failed write is still pausing.</summary>
    public void FlushIfDirty()
    {
        Collect();
        if (Dirty && Retry.Due)
        {
            Submit();
        }
    }

    /// <summary>Hands a snapshot of the whole store to the writer now (the pause after a failure holds).</summary>
    public void Save()
    {
        Collect();
        if (Retry.Due)
        {
            Submit();
        }
    }

    /// <summary>Quitting: one last snapshot, waited for, and the writer stops.</summary>
    public void Flush(TimeSpan timeout)
    {
        Collect();
        Submit(wait: false);
        writer.WaitIdle(timeout);
        Collect();
        if (generation != persisted && !readOnlyAfterFailure)
        {
            Debug.LogError($"Preferences could not be written to {FilePath} before quitting; the last changes are lost.");
        }
    }

    void Submit(bool wait = true)
    {
        if (readOnlyAfterFailure)
        {
            submitted = generation;
            return;
        }
        submitted = generation;
        writer.Submit(Serialize(), generation);
        if (wait && AwaitEachWrite)
        {
            writer.WaitIdle(TimeSpan.FromSeconds(10));
            Collect();
        }
    }

    /// <summary>Takes the writer's outcomes: successes move the written mark, a failure schedules the retry.</summary>
    void Collect()
    {
        foreach (var result in writer.TakeResults())
        {
            if (result.Failure is null)
            {
                WriteCount++;
                persisted = Math.Max(persisted, result.Generation);
                Retry.Succeeded();
                continue;
            }
            // Everything stays in memory; the next snapshot carries it once the pause is over.
            FailedWriteCount++;
            submitted = Math.Min(submitted, persisted);
            if (Retry.Failed(result.Failure) && !toldFailing)
            {
                toldFailing = true;
                SaveFailing?.Invoke();
            }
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
                        w.WriteNumber("v", double.IsFinite(e.Float) ? e.Float : 0);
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

    public void Dispose() => writer.Dispose();
}
