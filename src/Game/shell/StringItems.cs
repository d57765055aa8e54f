using System.Buffers;
using System.Globalization;
using System.Text.Json;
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

    /// <summary>The rows by key, built on the first lookup (never read from the file).</summary>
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
                result = Conf.FromJson(asset.text, path);
            }
            else
            {
                Debug.LogError("StringItems.LoadAsync: the asset store has no text asset at " + path);
            }
            result ??= Conf.Load(path);
            // The store's handles hold nothing once completed, so there is no request to release.
            call(result);
        };
    }

    /// <summary>The same table read from the built-in resources only.</summary>
    public static StringItems? Load() => Conf.Load(ChoosePath());

    /// <summary>
    /// A table from its JSON, <c>{"list":[{"key":..,"text":..,"text_en":..}, ..]}</c>: names as written, other
    /// members skipped, a missing member left as it starts; null for the JSON <c>null</c>. Read token by token, with
    /// no serializer built for the types. Throws <see cref="JsonException"/> when the text is not such a table.
    /// </summary>
    internal static StringItems? Parse(string json)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            var reader = new Utf8JsonReader(bytes.AsSpan(0, Encoding.UTF8.GetBytes(json, bytes)));
            if (!reader.Read())
            {
                throw new JsonException("The text holds no JSON value.");
            }
            var table = reader.TokenType == JsonTokenType.Null ? null : ReadTable(ref reader);
            if (reader.Read())
            {
                throw new JsonException("The text goes on after the table.");
            }
            return table;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    static StringItems ReadTable(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var table = new StringItems();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isList = reader.ValueTextEquals("list"u8);
            reader.Read();
            if (!isList)
            {
                reader.Skip();
            }
            else if (reader.TokenType == JsonTokenType.Null)
            {
                table.list = null;
            }
            else
            {
                Expect(ref reader, JsonTokenType.StartArray);
                var list = new List<StringItem>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    list.Add(reader.TokenType == JsonTokenType.Null ? null! : ReadItem(ref reader));
                }
                table.list = list;
            }
        }
        return table;
    }

    static StringItem ReadItem(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject);
        var item = new StringItem();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = reader.ValueTextEquals("key"u8) ? 0 : reader.ValueTextEquals("text"u8) ? 1 : reader.ValueTextEquals("text_en"u8) ? 2 : -1;
            reader.Read();
            if (field < 0)
            {
                reader.Skip();
                continue;
            }
            var value = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Null => null,
                _ => throw new JsonException($"A text row's member holds {reader.TokenType} where a string belongs."),
            };
            _ = field switch
            {
                0 => item.key = value!,
                1 => item.text = value!,
                _ => item.text_en = value!,
            };
        }
        return item;
    }

    static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
        {
            throw new JsonException($"The table holds {reader.TokenType} where {token} belongs.");
        }
    }

    static string ChoosePath()
    {
        Debug.Log("load language----------- " + Define.Nationa);
        var language = ownTables.Contains(Define.Nationa) ? Define.Nationa : "english";
        return string.Format(CultureInfo.InvariantCulture, PathComposite, language);
    }
}
