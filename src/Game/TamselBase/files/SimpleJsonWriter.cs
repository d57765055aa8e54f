using System.Text;
using System.Text.Json;
using Engine;

namespace Game.TamselBase.files;

/// <summary>Writes an object as a JSON text or a UTF-8 file without byte-order mark; failures are logged and give false.</summary>
public static class SimpleJsonWriter
{
    public static bool WriteToString(object json, out string? str)
    {
        str = null;
        try
        {
            str = JsonSerializer.Serialize(json, json?.GetType() ?? typeof(object), SimpleJson.Options);
            return true;
        }
        catch (Exception ex) when (SimpleJson.IsFailure(ex))
        {
            Debug.LogError(ex.Message);
            return false;
        }
    }

    public static bool WriteToFile(object json, string file_name)
    {
        if (!WriteToString(json, out var text))
        {
            return false;
        }
        return SimpleFiles.Write(file_name, () => File.WriteAllText(file_name, text, new UTF8Encoding(false)));
    }
}
