/*
 * Runs shared checks over six tables through one map from a table's name to its row type and rows.
 * The theories receive only a name and look the rest up in Tables; row counts and columns are
 * spelled out per table, while the null check covers each map entry through TableNames. The facts
 * call the table classes directly to check exact keys, the cached dictionary and the independence
 * of listed results. Membership in the collection keeps these tests from running in parallel with
 * others of the same collection.
 */
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

/// <summary>What every table of this set shares: row counts, columns, text cells and missing keys.</summary>
[Collection(LevelTableSerialGroup.Name)]
public sealed class TableShapeTests
{
    /// <summary>
    /// Rows sit behind a function, so Dic is called when a test asks for them and not while the map
    /// is built. A table added here joins the null check by itself, but its row count and columns
    /// need their own InlineData.
    /// </summary>
    static readonly Dictionary<string, (Type type, Func<System.Collections.IEnumerable> rows)> Tables = new()
    {
        ["LevelTemplate"] = (typeof(LevelTemplate), () => LevelTemplate.Dic().Values),
        ["TalkCfg"] = (typeof(TalkCfg), () => TalkCfg.Dic().Values),
        ["TalkTemplate"] = (typeof(TalkTemplate), () => TalkTemplate.Dic().Values),
        ["SoundTemplate"] = (typeof(SoundTemplate), () => SoundTemplate.Dic().Values),
        ["GuessTheActionCfg"] = (typeof(GuessTheActionCfg), () => GuessTheActionCfg.Dic().Values),
        ["GuessTheActionTemplate"] = (typeof(GuessTheActionTemplate), () => GuessTheActionTemplate.Dic().Values),
    };

    public static TheoryData<string> TableNames => new(Tables.Keys);

    [Theory]
    [InlineData("LevelTemplate", 77)]
    [InlineData("TalkCfg", 51)]
    [InlineData("TalkTemplate", 48)]
    [InlineData("SoundTemplate", 49)]
    [InlineData("GuessTheActionCfg", 24)]
    [InlineData("GuessTheActionTemplate", 24)]
    public void TablesHoldTheirRowCounts(string table, int rows)
    {
        // The map exposes rows as a non-generic IEnumerable, which LINQ can count only after the
        // cast.
        Assert.Equal(rows, Tables[table].rows().Cast<object>().Count());
    }

    [Theory]
    [InlineData("LevelTemplate",
        "key,type,target,items,finishTalk,param,teaching,skin,furniture,date,plot,plotSelect")]
    [InlineData("TalkCfg", "key,talk")]
    [InlineData("TalkTemplate", "key,talk")]
    [InlineData("SoundTemplate", "key,MutexSoundID,MutexAndStopSoundID,Name,Delay,IsLoop,Volume")]
    [InlineData("GuessTheActionCfg", "key,cameraInfo,doActionName,doActionPos,selectItems,rightIndex")]
    [InlineData("GuessTheActionTemplate", "key,cameraInfo,doActionName,doActionPos,selectItems,rightIndex")]
    public void ColumnsArePublicFieldsInOrder(string table, string columns)
    {
        // The Instance flag leaves out static members such as msIsInit, so only row data counts as
        // a column. Sorting by metadata token restores declaration order.
        var fields = Tables[table].type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name);

        Assert.Equal(columns.Split(','), fields);
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void NoTextCellIsNull(string table)
    {
        var (type, rows) = Tables[table];
        var textColumns = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string)).ToList();

        // Without this, a type with no string fields would pass the loop below with nothing
        // checked.
        Assert.NotEmpty(textColumns);
        foreach (var row in rows())
        {
            Assert.All(textColumns, f => Assert.NotNull(f.GetValue(row)));
        }
    }

    [Fact]
    public void KeysAreLookedUpAsExactTexts()
    {
        // Most of these keys are near misses: a leading zero, a space before or after, or lower
        // case. A lookup that trimmed, parsed or ignored case would find a row and fail.
        Assert.Null(LevelTemplate.Tem("1061:1"));
        Assert.Null(TalkCfg.Tem("01"));
        Assert.Null(TalkTemplate.Tem(" 1"));
        Assert.Null(SoundTemplate.Tem("SFX:none"));
        Assert.Null(SoundTemplate.Tem("sfx:win"));
        Assert.Null(GuessTheActionCfg.Tem("1001 "));
        Assert.Null(GuessTheActionTemplate.Tem(1117));
    }

    [Fact]
    public void TheDictionaryIsBuiltOnce()
    {
        var talk = TalkCfg.Dic();
        var sound = SoundTemplate.Dic();

        Assert.Same(talk, TalkCfg.Dic());
        Assert.Same(talk["1"], TalkCfg.Tem(1));
        Assert.Same(sound, SoundTemplate.Dic());
        // Both dictionaries were requested above, so the flags are set here whichever test ran
        // first.
        Assert.True(TalkCfg.msIsInit && SoundTemplate.msIsInit);
    }

    [Fact]
    public void AListingIsTheCallersOwnList()
    {
        var first = GuessTheActionCfg.Lis();
        first.Clear();

        var second = GuessTheActionCfg.Lis();
        Assert.Equal(24, second.Count);
        Assert.Equal(24, GuessTheActionCfg.Dic().Count);
        // Clearing the first list left the table whole, yet the lists share their row objects with
        // it: a caller may reorder a list, but writing to a row changes it for everyone.
        Assert.Same(GuessTheActionCfg.Tem(1001), second[0]);
    }
}
