using System.Text.Json;
using Engine;

namespace Game.shell;

/// <summary>Loads the run-time text table at start-up and holds it for the run.</summary>
public static class Conf
{
    static Conf() => World.RegisterStaticReset(() =>
    {
        stringItems = null;
        isInitOk = false;
    });

    /// <summary>The loaded table, or null before the load or when it failed.</summary>
    public static StringItems? stringItems { get; private set; }

    /// <summary>Whether the last load produced a table.</summary>
    public static bool isInitOk { get; private set; }

    /// <summary>Loads the table; <paramref name="call"/> runs once a table is held, and never when none could be loaded.</summary>
    public static void Init(bool isLocal, Action? call)
    {
        _ = isLocal;
        StringItems.LoadAsync(result =>
        {
            stringItems = result;
            isInitOk = result is not null;
            if (result is not null)
            {
                call?.Invoke();
            }
        });
    }

    /// <summary>The built-in text table at <paramref name="path"/>; null when absent or unreadable.</summary>
    public static StringItems? Load(string path)
    {
        var registry = World.Current.Systems.Get<ContentRegistry>();
        var asset = registry.Has(path) ? Resources.Load<TextAsset>(path) : null;
        if (asset is null)
        {
            Debug.LogError("Conf.Load: no text asset at " + path);
            return null;
        }
        var result = FromJson(asset.text, path);
        registry.Unload(path);
        return result;
    }

    /// <summary>JSON text into a text table; null, with an error, when the text is not valid JSON for one.</summary>
    internal static StringItems? FromJson(string json, string path)
    {
        try
        {
            return StringItems.Parse(json);
        }
        catch (JsonException ex)
        {
            Debug.LogError("Conf: the text asset at " + path + " is not valid JSON: " + ex.Message);
            return null;
        }
    }
}
