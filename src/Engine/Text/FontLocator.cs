/*
 * Turns lists of preferred font file names into paths on this machine for FontService. The first
 * lookup walks the root folders and keeps a name-to-path index, which later lookups probe without
 * touching the disk again. Latin and Cjk return the first listed name that is present, or null,
 * and MoreFallbacks yields the remaining matches.
 */
namespace Engine.Fonts;

/// <summary>Finds the system font files the text service reads.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Order matters: when two folders hold the same file name, the copy under the earlier root is
    /// used.
    /// </summary>
    static readonly string[] roots =
    [
        "/usr/share/fonts", "/usr/local/share/fonts", "/Library/Fonts", "/System/Library/Fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"),
    ];

    // Preferred file names for Latin and Cyrillic, by style.
    static readonly Dictionary<FontStyle, string[]> latin = new()
    {
        [FontStyle.Normal] = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "arial.ttf", "Arial.ttf"],
        [FontStyle.Bold] = ["DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf"],
        [FontStyle.Italic] = ["DejaVuSans-Oblique.ttf", "NotoSans-Italic.ttf", "LiberationSans-Italic.ttf", "ariali.ttf"],
        [FontStyle.BoldAndItalic] = ["DejaVuSans-BoldOblique.ttf", "NotoSans-BoldItalic.ttf", "LiberationSans-BoldItalic.ttf", "arialbi.ttf"],
    };

    static readonly string[] cjk =
    [
        "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf",
        "NotoSansSC-Regular.otf", "wqy-microhei.ttc", "wqy-zenhei.ttc", "msyh.ttc", "simhei.ttf", "PingFang.ttc",
    ];

    // Hangul, which the first CJK fallback may lack.
    static readonly string[] hangul =
    [
        "NanumGothic.ttf", "NanumBarunGothic.ttf", "UnDotum.ttf", "NotoSansKR-Regular.otf", "malgun.ttf", "AppleSDGothicNeo.ttc",
    ];

    /// <summary>
    /// Null until the first lookup, then kept for the life of the process, so a font installed
    /// later is not seen.
    /// </summary>
    static Dictionary<string, string>? index;

    /// <summary>File name to full path of every font file under the usual folders (first found wins).</summary>
    static Dictionary<string, string> Index()
    {
        if (index is not null)
        {
            return index;
        }
        // Ignoring case lets "arial.ttf" match a file stored as "Arial.ttf".
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var root in roots)
        {
            if (root.Length == 0 || !Directory.Exists(root))
            {
                continue;
            }
            // Enumeration is lazy and can throw midway. Files already added stay, the rest of that
            // root is skipped, and the loop goes on to the next root.
            try
            {
                foreach (var f in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories))
                {
                    var ext = Path.GetExtension(f);
                    if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase)
                        || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                    {
                        found.TryAdd(Path.GetFileName(f), f);
                    }
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        index = found;
        return found;
    }

    /// <summary>
    /// Null when no listed file exists; FontService.Primary then tries Bold for BoldAndItalic and
    /// Normal for the other styles.
    /// </summary>
    public static string? Latin(FontStyle style) => First(latin[style]);

    public static string? Cjk() => First(cjk);

    /// <summary>Every other CJK or Hangul font found, in preference order, without <paramref name="first"/>.</summary>
    public static IEnumerable<string> MoreFallbacks(string? first)
    {
        // As an iterator, this runs only once the caller starts enumerating.
        var all = Index();
        foreach (var n in cjk.Concat(hangul))
        {
            // Cjk draws on the same list, so its pick would come up again here; a null first
            // excludes nothing.
            if (all.TryGetValue(n, out var path) && path != first)
            {
                yield return path;
            }
        }
    }

    static string? First(string[] names)
    {
        var all = Index();
        // Name order decides, not folder order: with both DejaVuSans.ttf and arial.ttf installed,
        // DejaVuSans.ttf is returned.
        foreach (var n in names)
        {
            if (all.TryGetValue(n, out var path))
            {
                return path;
            }
        }
        return null;
    }
}
