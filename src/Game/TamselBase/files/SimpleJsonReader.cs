using System.Text.Json;
using Engine;

namespace Game.TamselBase.files;

/// <summary>Reads an object of a known type from a JSON text or file; failures are logged and give none or false.</summary>
public static class SimpleJsonReader
{
    public static TData? ReadFromFile<TData>(string file_name)
    {
        TData? data = default;
        return ReadFromFile(ref data, file_name) ? data : default;
    }

    /// <summary>A missing file gives false without a log; <paramref name="data"/> changes only on success.</summary>
    public static bool ReadFromFile<TData>(ref TData? data, string file_name)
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

    public static TData? ReadFromString<TData>(string str)
    {
        TData? data = default;
        return ReadFromString(ref data, str) ? data : default;
    }

    public static bool ReadFromString<TData>(ref TData? data, string str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return false;
        }
        try
        {
            data = JsonSerializer.Deserialize<TData>(str, SimpleJson.Options);
            return true;
        }
        catch (Exception ex) when (SimpleJson.IsFailure(ex))
        {
            Debug.LogError(ex.Message + "\n" + ex.StackTrace);
            return false;
        }
    }
}
