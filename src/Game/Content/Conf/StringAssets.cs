using System.Globalization;
using Engine;
using Game.shell;
using Game.strings;

namespace Game.Content.Conf;

/// <summary>The run-time text assets "Conf/string_{language}", each made from the string table when first loaded.</summary>
public static class StringAssets
{
    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var language in RuntimeTextAssets.LanguageNames)
        {
            var path = string.Format(CultureInfo.InvariantCulture, StringItems.PathComposite, language);
            registry.Register(path, () => new TextAsset(RuntimeTextAssets.Text(language)!) { name = "string_" + language });
        }
    }
}
