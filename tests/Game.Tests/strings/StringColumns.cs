using Game.strings;

namespace Game.Tests.strings;

/// <summary>The fourteen language columns of a row, by field name.</summary>
static class StringColumns
{
    public static readonly string[] Names =
    [
        "text_zh", "text_en", "text_jp", "text_kr", "text_fr", "text_de", "text_ru", "text_cht", "text_vi",
        "text_it", "text_ar", "text_pt", "text_es", "text_br",
    ];

    /// <summary>The nine columns every ordinary row fills.</summary>
    public static readonly string[] Usual =
        ["text_zh", "text_en", "text_jp", "text_kr", "text_fr", "text_de", "text_ru", "text_cht", "text_br"];

    public static string Get(StringsCfg row, string column) =>
        (string?)typeof(StringsCfg).GetField(column)!.GetValue(row)
        ?? throw new InvalidOperationException($"{row.key}.{column} is null");

    /// <summary>The columns a row should fill, from the fill rules.</summary>
    public static HashSet<string> Filled(string key)
    {
        if (StringKeys.ZhEnOnly.Contains(key))
        {
            return ["text_zh", "text_en"];
        }
        var filled = new HashSet<string>(Usual);
        if (StringKeys.WithViIt.Contains(key))
        {
            filled.Add("text_vi");
            filled.Add("text_it");
        }
        return filled;
    }

    public static IEnumerable<string> FilledTexts(StringsCfg row) => Filled(row.key).Select(c => Get(row, c));
}
