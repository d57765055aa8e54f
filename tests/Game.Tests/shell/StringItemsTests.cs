using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class StringItemsTests
{
    static StringItems Table(string json)
    {
        var registry = World.Current.Systems.Get<ContentRegistry>();
        registry.Register("Conf/fixture", () => new TextAsset(json));
        return Conf.Load<StringItems>("Conf/fixture")!;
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
}
