/*
 * Checks how Conf loads the text table of the run's language, with real assets, with a broken
 * table and with no assets at all. Host sets the language before anything is loaded, and
 * InitAndWait then starts Conf.Init, steps three frames and returns how often the callback ran.
 * One call means success; zero means that loading failed, and the reason is then looked for in the
 * log.
 */
using Engine;
using Game.Boot;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.Tests.shell;

public class ConfTests
{
    /// <summary>
    /// boot: false keeps the game from starting by itself, so the language is in place before Conf
    /// first reads it.
    /// </summary>
    static HeadlessHost Host(SystemLanguage language)
    {
        var host = new HeadlessHost(new GameSetup(), boot: false);
        SettingReader.ScriptableObject!.Language = language;
        return host;
    }

    static int InitAndWait(HeadlessHost host)
    {
        var calls = 0;
        host.Run(() => Conf.Init(false, () => calls++));
        host.RunFrames(3);
        return calls;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "english", "No Internet Connection!")]
    [InlineData(SystemLanguage.Chinese, "chinese", "无法连接网络！")]
    [InlineData(SystemLanguage.ChineseTraditional, "chinesetraditional", "無法連接網路！")]
    [InlineData(SystemLanguage.French, "french", "Pas de connexion Internet !")]
    [InlineData(SystemLanguage.Italian, "english", "No Internet Connection!")]
    public void TheRunLanguagesTableIsLoadedFromTheRealAssets(SystemLanguage language, string asset, string text1014)
    {
        using var host = Host(language);
        Assert.Equal(1, InitAndWait(host));
        Assert.True(Conf.isInitOk);
        var row = Conf.stringItems!.Tem("1014")!;
        Assert.Equal(text1014, row.text);
        Assert.Equal("No Internet Connection!", row.text_en);
        // The log names the language that was asked for, so for Italian it says "italian" although
        // the English table is the one loaded.
        Assert.True(host.Log.Contains("load language----------- " + language.ToString().ToLowerInvariant()));
        Assert.Contains("Conf/string_" + asset, host.World.Systems.Get<ContentRegistry>().Paths);
        Assert.False(host.Log.Contains("no text asset", LogLevel.Error));
    }

    [Fact]
    public void WithNoReadableTableBothFailuresAreLoggedAndTheCallbackNeverRuns()
    {
        using var host = Host(SystemLanguage.English);
        // The JSON breaks off in the middle of a row and replaces the real table before Init, so
        // the asset is found but cannot be parsed.
        host.World.Systems.Get<ContentRegistry>().Register("Conf/string_english", () => new TextAsset("{\"list\": [ {\"key\": "));
        Assert.Equal(0, InitAndWait(host));
        Assert.False(Conf.isInitOk);
        Assert.Null(Conf.stringItems);
        Assert.True(host.Log.Contains("Conf/string_english is not valid JSON", LogLevel.Error));
    }

    [Fact]
    public void WithoutAnyAssetTheStoreAndTheResourcesAreBothAsked()
    {
        // Made without a GameSetup, this host has no game assets, so both ways of loading must
        // fail and each must log its own error.
        using var host = new HeadlessHost();
        Assert.Equal(0, InitAndWait(host));
        Assert.False(Conf.isInitOk);
        Assert.True(host.Log.Contains("StringItems.LoadAsync: the asset store has no text asset at Conf/string_english", LogLevel.Error));
        Assert.True(host.Log.Contains("Conf.Load: no text asset at Conf/string_english", LogLevel.Error));
    }
}
