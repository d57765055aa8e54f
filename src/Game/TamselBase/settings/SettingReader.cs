namespace Game.TamselBase.settings;

/// <summary>The reader of the project's settings asset.</summary>
public sealed class SettingReader : IScriptableObjectReader<SettingReader, SettingAsset>
{
    public override string ScriptableObjectAssetNameInResources() => "SettingAsset";

    public override string SubGameScriptableObjectAssetNameInResources() => "SubGameSettingAsset";
}
