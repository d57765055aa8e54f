/*
 * Checks the values in Define: the screen ratio, the language name, the map tables, the camera
 * points and the publisher links. Some of them are worked out at first use and then kept for the
 * life of the world, so these tests read once, change the source and read again. The static
 * members belong to the current world, and a new HeadlessHost must therefore start with fresh
 * ones.
 */
using Engine;
using Game.Boot;
using Game.shell;
using Game.TamselBase.settings;
using Game.Tests.TamselBase;

namespace Game.Tests.shell;

public class DefineTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    public void NarrowFitRatioIsTakenOnceFromTheScreen(int width, int height, float expected)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false, screenWidth: width, screenHeight: height);
        // The expected values equal the screen's width over height divided by 1080/1920: for 1080
        // x 2400 that is 0.45 / 0.5625 = 0.8.
        Assert.Equal(expected, Define.narrowFitRatio, 5);
        // The screen changes after the first read, and the ratio must keep its old value.
        host.World.ScreenHeight = 1080;
        Assert.Equal(expected, Define.narrowFitRatio, 5);
    }

    [Fact]
    public void ANewWorldTakesItsOwnValues()
    {
        using (var first = new HeadlessHost(new GameSetup(), boot: false, screenWidth: 1080, screenHeight: 2400))
        {
            Assert.Equal(0.8f, Define.narrowFitRatio, 5);
            // The array can be written to, so a change would leak into the next world if the
            // tables were not made anew for it.
            Define.mapName[1] = "changed";
        }
        using var second = new HeadlessHost(new GameSetup(), boot: false);
        Assert.Equal(1f, Define.narrowFitRatio, 5);
        Assert.Equal("Guess", Define.mapName[1]);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "english")]
    [InlineData(SystemLanguage.Chinese, "chinese")]
    [InlineData(SystemLanguage.ChineseTraditional, "chinesetraditional")]
    [InlineData(SystemLanguage.French, "french")]
    public void NationaIsTheSettingsLanguageInLowerCaseAtFirstUse(SystemLanguage language, string expected)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        // Set before the first read of Nationa, because that read fixes the value; the later
        // switch to Japanese must have no effect.
        SettingReader.ScriptableObject!.Language = language;
        Assert.Equal(expected, Define.Nationa);
        SettingReader.ScriptableObject!.Language = SystemLanguage.Japanese;
        Assert.Equal(expected, Define.Nationa);
    }

    [Fact]
    public void MapNamesAndTheirPrerequisites()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        Assert.Equal(
            ["", "Guess", "Place", "Trade", "Bubbles", "Grimace", "SecretlyKiss", "GuessTheAction", "TruthDare", "Shake", "CuttSugar", "Slap", "GuessJuice"],
            Define.mapName);
        // There are 13 map names, but the first is the empty one at index 0 and has no
        // prerequisites, which leaves 12. The empty first entry makes the real maps count from 1.
        Assert.Equal(12, Define.mapPreReqs.Count);
        Assert.False(Define.mapPreReqs.ContainsKey(""));
        foreach (var name in Define.mapName.Skip(1))
        {
            Assert.Equal(["Map/" + name], Define.mapPreReqs[name]);
        }
    }

    [Fact]
    public void TablesAndPointsHoldTheirValues()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        // The pairs with equal letters share one row and the mixed pairs share the other.
        Assert.Equal([30, 60, 100, 100, 100], Define.gai["NpcY_Y"]);
        Assert.Equal([30, 60, 100, 100, 100], Define.gai["NpcN_N"]);
        Assert.Equal([40, 80, 50, 50, 50], Define.gai["NpcY_N"]);
        Assert.Equal([40, 80, 50, 50, 50], Define.gai["NpcN_Y"]);
        Assert.Equal([1, 2, 3, 5, 15], Define.watch_inter_or_reward);
        Assert.All(Define.evilsAdd, v => Assert.Equal(-0.5f, v));
        Assert.All(Define.evilsDec, v => Assert.Equal(0.5f, v));
        Assert.Equal([-5f, 5f, -4f, 3f], Define.borderArray);
        Assert.Equal(new Vector3(6.54f, 4.41f, -7.58f), Define.yuanPoint.p);
        Assert.Equal(new Vector3(30f, -45f, 0f), Define.yuanPoint.r);
        Assert.Equal((60f, 1f), (Define.yuanPoint.v, Define.yuanPoint.t));
        Assert.Equal(new Vector3(0.48f, 2.02f, -4.01f), Define.startcpData.p);
        Assert.Equal((60f, 0.5f), (Define.startcpData.v, Define.startcpData.t));
    }

    [Fact]
    public void TheFiveLinksAreSettingsEmptyUntilShipped()
    {
        using (var host = new HeadlessHost(new GameSetup(), boot: false))
        {
            Assert.Equal(["Facebook", "Instagram", "YouTube", "Twitter", "Vardo"], Define.Url.Keys);
            Assert.All(Define.Url.Values, v => Assert.Equal("", v));
        }
        using var second = new HeadlessHost(new GameSetup(), boot: false);
        // The file has to be written before Define.Url is first read in this world. It names
        // Facebook alone, so the other links must still be present and empty.
        using var shipped = new ShippedFolder();
        shipped.Write("settingasset.json", """
            { "PublisherUrls": [ { "key": "Facebook", "value": "https://facebook.example.test/p" } ] }
            """);
        Assert.Equal("https://facebook.example.test/p", Define.Url["Facebook"]);
        Assert.Equal("", Define.Url["Vardo"]);
    }

    [Fact]
    public void TheTestGroupsShareOneValue()
    {
        // Both names stand for 1220, so turning the value into text may give either of them; code
        // should compare values, not names.
        Assert.Equal(["GroupA", "Default"], Enum.GetNames<Define.GroupTest>());
        Assert.Equal(1220, (int)Define.GroupTest.GroupA);
        Assert.Equal(Define.GroupTest.GroupA, Define.GroupTest.Default);
    }
}
