namespace Game.tables;

/// <summary>The older copy of the talk table, without the last three talks. Nothing reads it.</summary>
public sealed class TalkTemplate : ConfigTable<TalkTemplate>, ITableRow<TalkTemplate>
{
    public string key = "";
    public string talk = "";

    /// <summary>Talks 49 to 51 came after this copy.</summary>
    const int RowCount = 48;

    public static string KeyOf(TalkTemplate row) => row.key;

    public static IEnumerable<TalkTemplate> Build()
    {
        foreach (var (key, talk) in TalkCfg.Rows[..RowCount])
        {
            yield return new TalkTemplate { key = key, talk = talk };
        }
    }
}
