/*
 * Collects the text keys named in four other tables (talks, date nodes, levels and charades) and
 * looks each one up in the string table. Each key travels with a label of its source row, so a
 * failure names the place to correct.
 */
using System.Text.RegularExpressions;
using Game.strings;
using Game.tables;

namespace Game.Tests.strings;

/// <summary>Every text key that another table names must have a row in the string table.</summary>
[Collection(Game.Tests.tables.LevelTableSerialGroup.Name)]
public partial class TextKeyReferenceTests
{
    /// <summary>
    /// In "11001:-1" only 11001 matches, since the 1 is too short; "11002;11003" gives two keys.
    /// </summary>
    [GeneratedRegex(@"\d{4,5}")]
    private static partial Regex KeyPattern();

    static IEnumerable<(string Where, string Key)> Referenced() =>
        Keys(TalkCfg.Dic().Values, t => $"talk {t.key}", t => t.talk)
            .Concat(Keys(AppointmentCfg.Dic().Values, a => $"date node {a.key}", a => a.talks))
            .Concat(Keys(LevelTemplate.Dic().Values, l => $"level {l.key}", l => l.plotSelect))
            .Concat(Keys(GuessTheActionCfg.Dic().Values, q => $"charade {q.key}", q => q.selectItems));

    /// <summary>The keys that each row's <paramref name="text"/> names, with where they stand.</summary>
    static IEnumerable<(string Where, string Key)> Keys<T>(IEnumerable<T> rows, Func<T, string> where, Func<T, string> text) =>
        rows.SelectMany(r => KeyPattern().Matches(text(r)).Select(m => (where(r), m.Value)));

    [Fact]
    public void EveryReferencedTextKeyHasARow()
    {
        var refs = Referenced().ToList();
        // Without this floor, an empty table or changed column format would yield no references
        // and the test would pass without checking anything.
        Assert.True(refs.Count > 300, $"only {refs.Count} references found");
        var missing = refs.Where(r => StringsCfg.Tem(r.Key) is null).Select(r => $"{r.Where} -> {r.Key}").ToList();
        Assert.True(missing.Count == 0, "missing text keys: " + string.Join(", ", missing));
    }
}
