/*
 * Maps language codes, culture names and plain language names to SystemLanguage values. Parse
 * splits the text into parts, settles Chinese first, then looks the first part up in the table,
 * and finally tries it as an enum name. FromCulture feeds a culture's name through Parse and turns
 * a failure into English, whereas callers of Parse must handle null themselves.
 */
using System.Globalization;
using Engine;

namespace Game.Desktop;

/// <summary>Language codes (ISO 639-1, optionally with a region or script) as the device languages the game knows.</summary>
internal static class LanguageCodes
{
    /// <summary>
    /// Keys are the language part alone, matched without regard to case; several may share one
    /// value, as no, nb and nn do.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    static readonly HashSet<string> TraditionalChinese = new(StringComparer.OrdinalIgnoreCase) { "tw", "hk", "mo", "hant" };

    /// <summary>"zh-TW" → ChineseTraditional, "pt-BR" → Portuguese, "English" → English; null when unknown.</summary>
    public static SystemLanguage? Parse(string code)
    {
        // Accepts underscores as well, so zh_TW becomes the parts zh and TW. Text with nothing but
        // spaces or separators leaves no parts and gives null.
        var parts = code.Trim().Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        // Chinese is the one language whose later parts matter: zh-Hant-HK is traditional, while
        // zh and zh-CN are simplified.
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return parts.Skip(1).Any(TraditionalChinese.Contains) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }

        if (Codes.TryGetValue(parts[0], out var language))
        {
            return language;
        }

        // Enum.TryParse also accepts numbers, so text starting with a digit is refused. A name
        // must stand alone: English works, English-US gives null.
        return parts.Length == 1 && Enum.TryParse<SystemLanguage>(parts[0], ignoreCase: true, out var named) && !char.IsAsciiDigit(parts[0][0])
            ? named
            : null;
    }

    /// <summary>The device language from the user's culture; English when it says nothing we know.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture) =>
        string.IsNullOrEmpty(culture.Name) ? SystemLanguage.English : Parse(culture.Name) ?? SystemLanguage.English;
}
