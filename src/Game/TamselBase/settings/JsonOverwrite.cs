/*
 * Applies a JSON override to a live object in two passes. The first parses the text and converts
 * each member to its field's type, collecting the results; the second writes them by reflection.
 * Parse and conversion errors are logged and returned as false before the second pass starts.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.TamselBase.settings;

/// <summary>
/// Overwrites an object's public fields from one JSON object whose member names are the field names;
/// fields the text does not name keep their values. Nothing changes when any member fails to read.
/// </summary>
public static class JsonOverwrite
{
    /// <summary>
    /// IncludeFields lets nested types such as H5ChannelAds, which hold their data in fields, be
    /// filled. The converter accepts enum names as well as numbers: "Wechat" and 4 give the same
    /// DeployTargetEnum.
    /// </summary>
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static bool Apply(object target, string json)
    {
        ArgumentNullException.ThrowIfNull(target);
        var values = new List<(FieldInfo Field, object? Value)>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"{target.GetType().Name} override is not a JSON object");
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var field = target.GetType().GetField(member.Name, BindingFlags.Instance | BindingFlags.Public);
                // Unknown names and readonly fields are skipped without failing the rest; the name
                // match is case-sensitive.
                if (field is null || field.IsInitOnly)
                {
                    continue;
                }
                values.Add((field, member.Value.Deserialize(field.FieldType, options)));
            }
        }
        catch (JsonException ex)
        {
            Debug.LogError($"{target.GetType().Name} override unreadable: {ex.Message}");
            return false;
        }
        catch (NotSupportedException ex)
        {
            Debug.LogError($"{target.GetType().Name} override unreadable: {ex.Message}");
            return false;
        }
        foreach (var (field, value) in values)
        {
            // Written in document order, so the last of duplicate members wins.
            field.SetValue(target, value);
        }
        return true;
    }
}
