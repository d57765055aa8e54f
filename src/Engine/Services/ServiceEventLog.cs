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
    readonly StringBuilder unwritten = new();
    readonly WriteRetry retry;

    public ServiceEventLog()
        : this(Path.Combine(World.Current.DataPath, FileName))
    {
    }

    /// <param name="now">Seconds for the pause between retries; the world's real time unless given.</param>
    public ServiceEventLog(string filePath, Func<double>? now = null)
    {
        FilePath = filePath;
        retry = new WriteRetry("service events", filePath, now ?? (static () => World.CurrentOrNull?.Clock.RealTime ?? 0));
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

    /// <summary>Lines that could not be written wait in memory and go out, in order, with the first append that works.</summary>
    void Append(ServiceEvent e)
    {
        unwritten.Append(ToJsonLine(e)).Append('\n');
        if (!retry.Due)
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
            File.AppendAllText(FilePath, unwritten.ToString(), new UTF8Encoding(false));
            unwritten.Clear();
            retry.Succeeded();
        }
        catch (Exception ex) when (WriteRetry.IsWriteFailure(ex))
        {
            retry.Failed(ex.Message);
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
