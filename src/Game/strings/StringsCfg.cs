using Game.tables;

namespace Game.strings;

/// <summary>Every display text of the game, one row per text key, in fourteen language columns.</summary>
public sealed partial class StringsCfg : ConfigTable<StringsCfg>, ITableRow<StringsCfg>
{
    public string key = "";
    public string text_zh = "";
    public string text_en = "";
    public string text_jp = "";
    public string text_kr = "";
    public string text_fr = "";
    public string text_de = "";
    public string text_ru = "";
    public string text_cht = "";
    public string text_vi = "";
    public string text_it = "";
    public string text_ar = "";
    public string text_pt = "";
    public string text_es = "";
    public string text_br = "";

    public static string KeyOf(StringsCfg row) => row.key;

    public static IEnumerable<StringsCfg> Build()
    {
        foreach (var families in new[] { ReminderRows(), SystemRows(), LineRows(), DateRows(), MiniGameRows(), ScreenRows(), CalendarRows() })
        {
            foreach (var row in families)
            {
                yield return row;
            }
        }
    }

    /// <summary>A row filled in the nine usual columns (Vietnamese and Italian only where given).</summary>
    static StringsCfg R(string key, string zh, string en, string jp, string kr, string fr, string de, string ru,
        string cht, string br, string vi = "", string it = "") => new()
        {
            key = key, text_zh = zh, text_en = en, text_jp = jp, text_kr = kr, text_fr = fr, text_de = de,
            text_ru = ru, text_cht = cht, text_br = br, text_vi = vi, text_it = it,
        };

    /// <summary>A row with Chinese and English only.</summary>
    static StringsCfg ZhEn(string key, string zh, string en) => new() { key = key, text_zh = zh, text_en = en };

    /// <summary>A row under another key with every text of <paramref name="from"/>.</summary>
    static StringsCfg Copy(string key, StringsCfg from)
    {
        var row = (StringsCfg)from.MemberwiseClone();
        row.key = key;
        return row;
    }
}
