/*
 * Tests how Conf.Load turns a JSON text into a StringItems table and how Tem looks rows up by key.
 * The rows arrive in a list, and the first lookup moves them into a dictionary and drops the list.
 * Malformed text gives null and an error in the log.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class StringItemsTests
{
    /// <summary>
    /// Registers the text as an asset and loads it by path. A HeadlessHost must be open, because
    /// the registry belongs to the current world.
    /// </summary>
    static StringItems Table(string json)
    {
        var registry = World.Current.Systems.Get<ContentRegistry>();
        registry.Register("Conf/fixture", () => new TextAsset(json));
        return Conf.Load("Conf/fixture")!;
    }

    [Fact]
    public void RowsAreFoundByKeyAndTheListGivesWayToTheDictionary()
    {
        using var host = new HeadlessHost();
        var table = Table("""
            {"list":[
              {"key":"1001","text":"开始","text_en":"Start"},
              {"key":"two words","text":"两个","text_en":"Two"},
              {"key":"1001","text":"again","text_en":"Again"}
            ]}
            """);
        Assert.Equal(3, table.list!.Count);

        // For a repeated key the first row wins, and the later one is reported by a warning.
        Assert.Equal(("开始", "Start"), (table.Tem("1001")!.text, table.Tem("1001")!.text_en));
        Assert.Null(table.list);
        Assert.Equal("两个", table.Tem("two words")!.text);
        Assert.Null(table.Tem("1002"));
        Assert.True(host.Log.Contains("\"1001\" appears twice", LogLevel.Warning));
    }

    [Theory]
    [InlineData("""{"list":[]}""")]
    [InlineData("""{}""")]
    [InlineData("""{"list":null}""")]
    public void AnEmptyTableAnswersNothing(string json)
    {
        using var host = new HeadlessHost();
        Assert.Null(Table(json).Tem("1001"));
    }

    /// <summary>
    /// Members the table does not know are skipped together with what they contain, so the nested
    /// "list" and the key "inner" do not turn into rows.
    /// </summary>
    [Fact]
    public void OtherMembersAreSkippedAndNullRowsLeftOut()
    {
        using var host = new HeadlessHost();
        var table = Table("""
            {"version":{"of":[1,{"list":[]}]},"dic":{"x":{}},"list":[
              null,
              {"note":[{"key":"inner"}],"key":"1001","text":null,"text_en":"Start"}
            ],"after":true}
            """);
        // The null row still counts in the list; it is left out when the dictionary is built.
        Assert.Equal(2, table.list!.Count);
        var row = table.Tem("1001")!;
        Assert.Equal((null, "Start"), (row.text, row.text_en));
        Assert.Null(table.Tem("inner"));
    }

    /// <summary>
    /// Refused are a list that is no array, a numeric key, a row that is no object, a top-level
    /// array, text after the end, and empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"list":{}}""")]
    [InlineData("""{"list":[{"key":1001}]}""")]
    [InlineData("""{"list":["1001"]}""")]
    [InlineData("""[]""")]
    [InlineData("""{"list":[]} {}""")]
    [InlineData("")]
    public void TextThatIsNoTableIsRefusedWithAnError(string json)
    {
        using var host = new HeadlessHost();
        var registry = World.Current.Systems.Get<ContentRegistry>();
        registry.Register("Conf/fixture", () => new TextAsset(json));
        Assert.Null(Conf.Load("Conf/fixture"));
        Assert.True(host.Log.Contains("Conf/fixture is not valid JSON", LogLevel.Error));
    }
}
