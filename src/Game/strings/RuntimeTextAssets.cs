using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.strings;

/// <summary>
/// The run-time text assets "Conf/string_{0}", made from <see cref="StringsCfg"/>: one JSON text per language
/// name, {"list":[{"key","text","text_en"}, ...]} in table order.
/// </summary>
public static class RuntimeTextAssets
{
    /// <summary>Every language name the text loader asks for.</summary>
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "arabic", "chinese", "chinesetraditional", "english", "french", "german", "japanese", "korean",
        "portuguese", "russian", "spanish",
    ];

    // The columns a language reads, best first; English always closes the chain, so a language
    // without its own text shows the English one instead of an empty label.
    static readonly Dictionary<string, Func<StringsCfg, string>[]> columns = new(StringComparer.Ordinal)
    {
        ["arabic"] = [r => r.text_ar],
        ["chinese"] = [r => r.text_zh],
        ["chinesetraditional"] = [r => r.text_cht],
        ["english"] = [],
        ["french"] = [r => r.text_fr],
        ["german"] = [r => r.text_de],
        ["japanese"] = [r => r.text_jp],
        ["korean"] = [r => r.text_kr],
        ["portuguese"] = [r => r.text_pt, r => r.text_br],
        ["russian"] = [r => r.text_ru],
        ["spanish"] = [r => r.text_es],
    };

    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The asset text for a language name, or null for a name that has no asset.</summary>
    public static string? Text(string languageName)
    {
        if (!columns.TryGetValue(languageName, out var chain))
        {
            return null;
        }
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, writerOptions))
        {
            json.WriteStartObject();
            json.WriteStartArray("list");
            foreach (var row in StringsCfg.Dic().Values)
            {
                json.WriteStartObject();
                json.WriteString("key", row.key);
                json.WriteString("text", TextOf(row, chain));
                json.WriteString("text_en", row.text_en);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    // The text a row shows in a language's asset: its first filled column, else English.
    static string TextOf(StringsCfg row, Func<StringsCfg, string>[] chain)
    {
        foreach (var column in chain)
        {
            var text = column(row);
            if (text.Length > 0)
            {
                return text;
            }
        }
        return row.text_en;
    }
}
