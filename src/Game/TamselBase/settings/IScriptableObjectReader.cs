using Engine;

namespace Game.TamselBase.settings;

/// <summary>
/// Finds a settings asset among the resources by name, once, and keeps it for the run. The sub-game
/// asset wins over the main one; a failed read is not remembered and is tried again next time.
/// </summary>
public abstract class IScriptableObjectReader<TReader, TAsset>
    where TReader : IScriptableObjectReader<TReader, TAsset>, new()
    where TAsset : EngineObject
{
    public const string OverrideFile = "settingasset.json";

    static TReader s_reader = new();
    static TAsset? s_asset;

    static IScriptableObjectReader() => World.RegisterStaticReset(() =>
    {
        s_reader = new TReader();
        s_asset = null;
    });

    public abstract string ScriptableObjectAssetNameInResources();

    public abstract string SubGameScriptableObjectAssetNameInResources();

    public static TAsset? ScriptableObject
    {
        get
        {
            if (!s_asset)
            {
                s_asset = Load(s_reader.SubGameScriptableObjectAssetNameInResources());
            }
            if (!s_asset)
            {
                var main = s_reader.ScriptableObjectAssetNameInResources();
                s_asset = Load(main);
                if (!s_asset)
                {
                    Debug.LogError("Resources 资源目录中无法找到 配置文件 -> " + main);
                }
            }
            return s_asset;
        }
    }

    /// <summary>Overwrites the loaded asset's fields from the shipped "settingasset.json"; loads nothing.</summary>
    public static void ResetToStreamingAssetJson()
    {
        if (!s_asset)
        {
            return;
        }
        var json = ShippedFiles.ReadAllText(OverrideFile);
        if (json.Length > 0)
        {
            JsonOverwrite.Apply(s_asset!, json);
        }
    }

    static TAsset? Load(string name)
    {
        // Asking only for names that exist keeps the usual absent sub-game asset out of the log.
        var registry = World.Current.Systems.Get<ContentRegistry>();
        return registry.Has(name) ? Resources.Load<TAsset>(name) : null;
    }
}
