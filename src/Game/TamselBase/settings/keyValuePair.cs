/*
 * Holds one text pair; SettingAsset.PublisherUrl searches arrays of them by key.
 */
namespace Game.TamselBase.settings;

[Serializable]
public class keyValuePair
{
    public string? key;
    public string? value;
}
