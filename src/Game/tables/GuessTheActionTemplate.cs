/*
 * Builds its rows from the questions and staging kept in GuessTheActionCfg, so a change there
 * alters both tables.
 */
using System.Globalization;

namespace Game.tables;

/// <summary>The older copy of the charade table, with the same rows. Nothing reads it.</summary>
public sealed class GuessTheActionTemplate : ConfigTable<GuessTheActionTemplate>, ITableRow<GuessTheActionTemplate>
{
    public int key;
    public string cameraInfo = "";
    public string doActionName = "";
    public string doActionPos = "";
    public string selectItems = "";
    public int rightIndex;

    public static string KeyOf(GuessTheActionTemplate row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<GuessTheActionTemplate> Build()
    {
        foreach (var q in GuessTheActionCfg.Rows)
        {
            // An act that Staging does not know throws here, which is during the table's first
            // use.
            var (cameraInfo, doActionPos) = GuessTheActionCfg.Staging(q.act);
            // For key 1001 selectItems becomes "20211|20210", and rightIndex 1 points at "20210",
            // so swapping the answers means changing the index too.
            yield return new GuessTheActionTemplate
            {
                key = q.key, cameraInfo = cameraInfo, doActionName = q.act, doActionPos = doActionPos,
                selectItems = q.first + "|" + q.second, rightIndex = q.rightIndex,
            };
        }
    }
}
