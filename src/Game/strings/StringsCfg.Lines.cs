namespace Game.strings;

public sealed partial class StringsCfg
{
    static IEnumerable<StringsCfg> LineRows() =>
        FoodLineRows().Concat(PlayLineRows()).Concat(CaptionRows()).Concat(LabelRows());

    /// <summary>
    /// The title in capitals, split at its first space over the two big title labels
    /// (a one-word title leaves the second label empty).
    /// </summary>
    internal static (string top, string bottom) TitleLabels()
    {
        var title = BuildSettings.ProductTitle.ToUpperInvariant();
        int space = title.IndexOf(' ');
        return space < 0 ? (title, "") : (title[..space], title[(space + 1)..].Trim());
    }
}
