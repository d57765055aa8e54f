using System.Text.RegularExpressions;
using Game.strings;
using Game.tables;

namespace Game.Tests.strings;

/// <summary>Every text key that another table names must have a row in the string table.</summary>
[Collection(Game.Tests.tables.LevelTableSerialGroup.Name)]
public partial class TextKeyReferenceTests
{
    [GeneratedRegex(@"\d{4,5}")]
    private static partial Regex KeyPattern();

    static IEnumerable<(string Where, string Key)> Referenced()
    {
        foreach (var t in TalkCfg.Dic().Values)
        {
            foreach (Match m in KeyPattern().Matches(t.talk))
            {
                yield return ($"talk {t.key}", m.Value);
            }
        }
        foreach (var a in AppointmentCfg.Dic().Values)
        {
            foreach (Match m in KeyPattern().Matches(a.talks))
            {
                yield return ($"date node {a.key}", m.Value);
            }
        }
        foreach (var l in LevelTemplate.Dic().Values)
        {
            foreach (Match m in KeyPattern().Matches(l.plotSelect))
            {
                yield return ($"level {l.key}", m.Value);
            }
        }
        foreach (var q in GuessTheActionCfg.Dic().Values)
        {
            foreach (Match m in KeyPattern().Matches(q.selectItems))
            {
                yield return ($"charade {q.key}", m.Value);
            }
        }
    }

    [Fact]
    public void EveryReferencedTextKeyHasARow()
    {
        var refs = Referenced().ToList();
        Assert.True(refs.Count > 300, $"only {refs.Count} references found");
        var missing = refs.Where(r => StringsCfg.Tem(r.Key) is null).Select(r => $"{r.Where} -> {r.Key}").ToList();
        Assert.True(missing.Count == 0, "missing text keys: " + string.Join(", ", missing));
    }
}
