using System.Text.Json;
using Engine;

namespace Game.TamselBase.files;

/// <summary>Reads an object of a known type from a JSON text or file; failures are logged and give none or false.</summary>
public static class SimpleJsonReader
{
    public static M? ReadFromFile<M>(string file_name)
    {
        M? data = default;
        return ReadFromFile(ref data, file_name) ? data : default;
    }

    /// <summary>A missing file gives false without a log; <paramref name="data"/> changes only on success.</summary>
    public static bool ReadFromFile<M>(ref M? data, string file_name)
    {
        if (string.IsNullOrEmpty(file_name) || !File.Exists(file_name))
        {
            return false;
        }
        string text;
        try
        {
            text = File.ReadAllText(file_name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(ex.Message + "\n" + ex.StackTrace);
            return false;
        }
        return ReadFromString(ref data, text);
    }

    public static M? ReadFromString<M>(string str)
    {
        M? data = default;
        return ReadFromString(ref data, str) ? data : default;
    }

    public static bool ReadFromString<M>(ref M? data, string str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return false;
        }
        try
        {
            data = JsonSerializer.Deserialize<M>(str, SimpleJson.Options);
            return true;
        }
        catch (Exception ex) when (SimpleJson.IsFailure(ex))
        {
            Debug.LogError(ex.Message + "\n" + ex.StackTrace);
            return false;
        }
    }
}
