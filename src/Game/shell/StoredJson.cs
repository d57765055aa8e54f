using System.Text;
using System.Text.Json;
using Engine;

namespace Game.shell;

/// <summary>The JSON texts the records keep in the preferences store: compact, members in order, lists of texts.</summary>
static class StoredJson
{
    /// <summary>{"a":["x","y"],"b":[]} for the given members, in the given order.</summary>
    public static string Write(params (string Name, List<string> Items)[] members)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            foreach (var (name, items) in members)
            {
                w.WriteStartArray(name);
                foreach (var item in items)
                {
                    w.WriteStringValue(item);
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>
    /// Reads an object whose named members are arrays of texts. An absent or null member gives null.
    /// Throws <see cref="JsonException"/> for anything else.
    /// </summary>
    public static Dictionary<string, List<string>?> Read(string text, params string[] names)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"expected an object, found {root.ValueKind}");
        }
        var result = new Dictionary<string, List<string>?>();
        foreach (var name in names)
        {
            result[name] = root.TryGetProperty(name, out var member) ? ReadList(name, member) : null;
        }
        return result;
    }

    static List<string>? ReadList(string name, JsonElement member)
    {
        if (member.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (member.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"\"{name}\" is {member.ValueKind}, not an array");
        }
        var list = new List<string>();
        foreach (var item in member.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                throw new JsonException($"\"{name}\" holds {item.ValueKind}, not a text");
            }
            list.Add(item.GetString()!);
        }
        return list;
    }

    /// <summary>
    /// Moves an unreadable stored text to a key of its own ("X_unreadable", then "X_unreadable_2", ...)
    /// so nothing is lost, deletes the original key and logs it; the caller starts a new record.
    /// </summary>
    public static void KeepAside(string key, string text, string reason)
    {
        var aside = key + "_unreadable";
        for (int n = 2; PlayerPrefs.HasKey(aside) && PlayerPrefs.GetString(aside) != text; n++)
        {
            aside = key + "_unreadable_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        PlayerPrefs.SetString(aside, text);
        PlayerPrefs.DeleteKey(key);
        Debug.LogError($"\"{key}\" could not be read ({reason}); kept it under \"{aside}\" and started a new record.");
    }
}
