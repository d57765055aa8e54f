using Engine;
using Game.TamselBase.settings;

namespace Game.Content;

/// <summary>
/// The settings asset the game ships, "SettingAsset": the stored defaults, then the shipped
/// "settingasset.json" laid over them when that file is present (server addresses, links, channels).
/// </summary>
public static class SettingAssetContent
{
    [Content("SettingAsset")]
    public static SettingAsset Build()
    {
        var asset = new SettingAsset { name = "SettingAsset", IsStaging = false };
        if (ShippedFiles.Exists(SettingReader.OverrideFile))
        {
            var json = ShippedFiles.ReadAllText(SettingReader.OverrideFile);
            if (json.Length > 0)
            {
                JsonOverwrite.Apply(asset, json);
            }
        }
        return asset;
    }
}
