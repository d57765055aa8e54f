using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>One event handed to a vendor service: which service, the event's name and its fields in order.</summary>
public sealed class ServiceEvent(string service, string name, IReadOnlyList<KeyValuePair<string, object?>> fields, int frame)
{
    public string Service { get; } = service;

    public string Name { get; } = name;

    /// <summary>Field values are texts, whole numbers, floats, bools or null.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> Fields { get; } = fields;

    /// <summary>The frame the event was sent in.</summary>
    public int Frame { get; } = frame;

    /// <summary>The value of a field, or null when the event has no such field.</summary>
    public object? this[string key]
    {
        get
        {
            foreach (var (k, v) in Fields)
            {
                if (k == key)
                {
                    return v;
                }
            }
            return null;
        }
    }

    public bool Has(string key) => Fields.Any(f => f.Key == key);

    /// <summary>"service name key=value ..." with values in the invariant culture.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder().Append(Service).Append(' ').Append(Name);
        foreach (var (k, v) in Fields)
        {
            sb.Append(' ').Append(k).Append('=').Append(v switch
            {
                null => "null",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => v.ToString(),
            });
        }
        return sb.ToString();
    }
}
