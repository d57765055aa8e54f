using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Where the simulated vendor services deliver: every event is kept in memory for tests and appended
/// as one JSON line to "service-events.jsonl" in the data folder.
/// </summary>
public sealed class ServiceEventLog
{
    public const string FileName = "service-events.jsonl";

    readonly List<ServiceEvent> events = [];
    bool writeFailed;

    public ServiceEventLog()
        : this(Path.Combine(World.Current.DataPath, FileName))
    {
    }

    public ServiceEventLog(string filePath)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>Every event sent in this world, oldest first.</summary>
    public IReadOnlyList<ServiceEvent> Events => events;

    /// <summary>The events of one service ("analytics", "attribution", "social"), oldest first.</summary>
    public List<ServiceEvent> Of(string service) => events.Where(e => e.Service == service).ToList();

    public void Clear() => events.Clear();

    public ServiceEvent Record(string service, string name, params (string Key, object? Value)[] fields)
    {
        var list = fields.Select(f => new KeyValuePair<string, object?>(f.Key, f.Value)).ToList();
        return Record(service, name, list);
    }

    public ServiceEvent Record(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        var e = new ServiceEvent(service, name, fields, World.CurrentOrNull?.Clock.FrameCount ?? 0);
        events.Add(e);
        Append(e);
        return e;
    }

    void Append(ServiceEvent e)
    {
        if (writeFailed)
        {
            return;
        }
        try
        {
            var dir = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            File.AppendAllText(FilePath, ToJsonLine(e) + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Delivery to the log is best effort; the in-memory record still holds every event.
            writeFailed = true;
            Debug.LogWarning($"Service event log {FilePath} cannot be written ({ex.Message}); events are kept in memory only.");
        }
    }

    /// <summary>{"frame":n,"service":"...","event":"...", then the fields in order}.</summary>
    public static string ToJsonLine(ServiceEvent e)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", e.Frame);
            w.WriteString("service", e.Service);
            w.WriteString("event", e.Name);
            foreach (var (key, value) in e.Fields)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int i:
                w.WriteNumberValue(i);
                break;
            case long l:
                w.WriteNumberValue(l);
                break;
            case float f:
                w.WriteNumberValue(f);
                break;
            case double d:
                w.WriteNumberValue(d);
                break;
            case IReadOnlyDictionary<string, object?> map:
                w.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    w.WritePropertyName(k);
                    WriteValue(w, v);
                }
                w.WriteEndObject();
                break;
            case IFormattable f:
                w.WriteStringValue(f.ToString(null, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                w.WriteStringValue(value.ToString());
                break;
        }
    }
}
