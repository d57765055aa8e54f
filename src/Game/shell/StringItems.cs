using System.Globalization;
using System.Text.Json.Serialization;
using System.Text;
using Engine;

namespace Game.shell;

/// <summary>The display texts of the run's language, by text key.</summary>
public sealed class StringItems
{
    /// <summary>The address and resource path of a language's table.</summary>
    public const string PathFormat = "Conf/string_{0}";
    internal static readonly CompositeFormat PathComposite = CompositeFormat.Parse(PathFormat);

    /// <summary>The languages that have a table of their own; every other language reads English.</summary>
    static readonly HashSet<string> ownTables = new(StringComparer.Ordinal)
    {
        "arabic", "chinese", "chinesetraditional", "french", "german", "japanese", "korean", "portuguese",
        "russian", "spanish",
    };

    /// <summary>The rows in file order; dropped once the first lookup has built <see cref="dic"/>.</summary>
    public List<StringItem>? list = [];

    [JsonIgnore]
    public Dictionary<string, StringItem>? dic;

    /// <summary>One text key with its text in the table's language and in English.</summary>
    public sealed class StringItem
    {
        public string key = "";
        public string text = "";
        public string text_en = "";
    }

    /// <summary>The row of a key, or null.</summary>
    public StringItem? Tem(string key)
    {
        if (dic is null)
        {
            dic = new Dictionary<string, StringItem>(StringComparer.Ordinal);
            foreach (var item in list ?? [])
            {
                if (item is null)
                {
                    continue;
                }
                // A key given twice keeps its first row.
                if (!dic.TryAdd(item.key ?? "", item))
                {
                    Debug.LogWarning("StringItems: text key \"" + item.key + "\" appears twice; the first row is kept");
                }
            }
            list = null;
        }
        return dic.GetValueOrDefault(key);
    }

    /// <summary>Loads the run language's table from the asset store, falling back to the built-in resource.</summary>
    public static void LoadAsync(Action<StringItems?> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var path = ChoosePath();
        var request = World.Current.Systems.Get<AddressStore>().LoadAssetAsync<TextAsset>(path);
        request.Completed += done =>
        {
            StringItems? result = null;
            if (done.Status == AsyncOperationStatus.Succeeded && done.Result is { } asset)
            {
                result = Conf.FromJson<StringItems>(asset.text, path);
            }
            else
            {
                Debug.LogError("StringItems.LoadAsync: the asset store has no text asset at " + path);
            }
            result ??= Conf.Load<StringItems>(path);
            // The store's handles hold nothing once completed, so there is no request to release.
            call(result);
        };
    }

    /// <summary>The same table read from the built-in resources only.</summary>
    public static StringItems? Load() => Conf.Load<StringItems>(ChoosePath());

    static string ChoosePath()
    {
        Debug.Log("load language----------- " + Define.Nationa);
        var language = ownTables.Contains(Define.Nationa) ? Define.Nationa : "english";
        return string.Format(CultureInfo.InvariantCulture, PathComposite, language);
    }
}
