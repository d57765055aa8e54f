using System.Globalization;
using System.Text;

namespace Game.tables;

/// <summary>What a row type tells its table: how rows are made and which column is the key.</summary>
public interface ITableRow<TRow>
{
    /// <summary>The key text a row is stored under.</summary>
    static abstract string KeyOf(TRow row);

    /// <summary>Every row, in table order, from literal values.</summary>
    static abstract IEnumerable<TRow> Build();
}

/// <summary>
/// A generated table whose rows are its own instances. Rows are built once, on first use,
/// and looked up by key parts joined with ":" (an int 1001 and the text "1001" name one key).
/// </summary>
public abstract class ConfigTable<TRow> where TRow : class, ITableRow<TRow>
{
    static readonly Lock gate = new();
    static volatile bool built;

    /// <summary>Key text to row, in table order once built.</summary>
    public static readonly OrderedDictionary<string, TRow> msData = new(StringComparer.Ordinal);

    /// <summary>True from the moment the build begins.</summary>
    public static bool msIsInit { get; private set; }

    public static OrderedDictionary<string, TRow> Dic()
    {
        if (!built)
        {
            lock (gate)
            {
                if (!built)
                {
                    msIsInit = true;
                    foreach (var row in TRow.Build())
                    {
                        msData.Add(TRow.KeyOf(row), row);
                    }
                    built = true;
                }
            }
        }
        return msData;
    }

    /// <summary>The row under the joined key, or null; a missing key is not reported.</summary>
    public static TRow? Tem(params object[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("a table lookup needs at least one key part", nameof(parts));
        }
        return Dic().TryGetValue(JoinKey(parts), out var row) ? row : null;
    }

    /// <summary>A new list of the rows whose key lies under the given parts, in table order.</summary>
    public static List<TRow> Lis(params object[] parts)
    {
        var sb = new StringBuilder();
        foreach (var part in parts)
        {
            sb.Append(PartText(part)).Append(':');
        }
        var prefix = sb.ToString();
        var list = new List<TRow>();
        foreach (var (key, row) in Dic())
        {
            if ((key + ":").StartsWith(prefix, StringComparison.Ordinal))
            {
                list.Add(row);
            }
        }
        return list;
    }

    /// <summary>Drops every row so the next use builds the table again.</summary>
    protected static void Rebuild()
    {
        lock (gate)
        {
            msData.Clear();
            msIsInit = false;
            built = false;
        }
    }

    public static string JoinKey(params object[] parts)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(':');
            }
            sb.Append(PartText(parts[i]));
        }
        return sb.ToString();
    }

    static string PartText(object? part) => part switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => part.ToString() ?? "",
    };
}
