/*
 * Checks where SettingReader finds its SettingAsset, that it keeps the loaded one, and how
 * settingasset.json in the shipped folder overrides its fields. A test either registers its own
 * factory with the current world or takes the content that GameSetup brings, then reads
 * SettingReader.ScriptableObject. ResetToStreamingAssetJson changes an asset that is already
 * loaded, so the order of the first read and the reset matters in these tests.
 */
using Engine;
using Game.Boot;
using Game.TamselBase.settings;

namespace Game.Tests.TamselBase;

public class SettingReaderTests
{
    /// <summary>
    /// Needs an open host, since the factory goes into the registry of the current world.
    /// </summary>
    static void Register(string name, Func<SettingAsset> make) =>
        World.Current.Systems.Get<ContentRegistry>().Register(name, make);

    [Fact]
    public void TheSubGameAssetWinsAndTheLoadedAssetIsKept()
    {
        using var host = new HeadlessHost();
        int mainBuilds = 0;
        Register("SettingAsset", () =>
        {
            mainBuilds++;
            return new SettingAsset { GameName = "main" };
        });
        Register("SubGameSettingAsset", () => new SettingAsset { GameName = "sub" });

        var first = SettingReader.ScriptableObject!;
        // The change is made on the first result and looked for on the second, which shows that
        // the asset is not built again between reads.
        first.Language = SystemLanguage.Chinese;
        var second = SettingReader.ScriptableObject!;

        Assert.Equal("sub", first.GameName);
        Assert.Same(first, second);
        Assert.Equal(SystemLanguage.Chinese, second.Language);
        // The sub-game's asset is looked for first, so the main factory is not even called.
        Assert.Equal(0, mainBuilds);
    }

    [Fact]
    public void AMissingAssetIsLoggedOnEveryRead()
    {
        using var host = new HeadlessHost();
        Assert.Null(SettingReader.ScriptableObject);
        Assert.Null(SettingReader.ScriptableObject);
        Assert.Equal(2, host.Log.Count("Resources 资源目录中无法找到 配置文件 -> SettingAsset"));

        // A failed load is not remembered: once an asset is registered, the next read finds it.
        Register("SettingAsset", () => new SettingAsset());
        Assert.NotNull(SettingReader.ScriptableObject);
    }

    [Fact]
    public void TheGameShipsASettingAssetInEnglish()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        // The empty folder makes sure that no override is found, so the values below are the
        // game's own.
        using var shipped = new ShippedFolder();
        var asset = SettingReader.ScriptableObject!;
        Assert.Equal(SystemLanguage.English, asset.Language);
        Assert.Equal("", asset.CDNBaseUrl);
        Assert.Equal("", asset.LocalBaseUrl);
        Assert.Null(asset.channels);
        // Loading without an override file must log no error, whereas ResetToStreamingAssetJson
        // logs one when the file is missing.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheShippedOverrideFillsTheAssetAtLoad()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        using var shipped = new ShippedFolder();
        // The file has to be there before the first read, because the game's asset takes the
        // override while it loads. Enum values may be given by name, as ResLoadFrom is, or by
        // number, as channelType is.
        shipped.Write("settingasset.json", """
            { "CDNBaseUrl": "https://cdn.example.test", "ResLoadFrom": "CDNServer",
              "channels": [ { "channelType": 3, "appID": "a1", "appSecret": "s1", "ads": ["u1"] } ] }
            """);
        var asset = SettingReader.ScriptableObject!;
        Assert.Equal("https://cdn.example.test", asset.CDNBaseUrl);
        Assert.Equal(SettingAsset.WebResLoadFrom.CDNServer, asset.ResLoadFrom);
        Assert.Equal("s1", Assert.Single(asset.channels!).appSecret);
        // A field that the JSON does not name keeps its default.
        Assert.Equal("GameTemplate", asset.GameName);
    }

    [Fact]
    public void ResetToStreamingAssetJsonChangesOnlyTheNamedFieldsOfALoadedAsset()
    {
        using var host = new HeadlessHost();
        using var shipped = new ShippedFolder();
        Register("SettingAsset", () => new SettingAsset { RootFolder = "root" });
        shipped.Write("settingasset.json", """{ "ResLoadFrom": 2 }""");

        SettingReader.ResetToStreamingAssetJson(); // nothing loaded yet: nothing to change
        var asset = SettingReader.ScriptableObject!;
        // The file was there at load, but an asset from this plain factory does not take it up by
        // itself, and the earlier reset had no asset to change.
        Assert.Equal(SettingAsset.WebResLoadFrom.LocalServer, asset.ResLoadFrom);

        SettingReader.ResetToStreamingAssetJson();
        // The number 2 is read as CDNServer.
        Assert.Equal(SettingAsset.WebResLoadFrom.CDNServer, asset.ResLoadFrom);
        Assert.Equal("root", asset.RootFolder);
        Assert.True(asset.IsNeedHotFix);
    }

    /// <summary>
    /// An override is taken whole or not at all: in the second row RootFolder is valid, yet it
    /// stays empty because the enum name beside it is unknown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"ResLoadFrom\": \"Nowhere\", \"RootFolder\": \"x\" }")]
    [InlineData("{ not json")]
    public void AnEmptyOrUnreadableOverrideChangesNothing(string json)
    {
        using var host = new HeadlessHost();
        using var shipped = new ShippedFolder();
        Register("SettingAsset", () => new SettingAsset());
        shipped.Write("settingasset.json", json);
        // The asset is loaded before the reset; otherwise the reset would have nothing to change
        // and the test would prove nothing.
        var asset = SettingReader.ScriptableObject!;

        SettingReader.ResetToStreamingAssetJson();

        Assert.Equal(SettingAsset.WebResLoadFrom.LocalServer, asset.ResLoadFrom);
        Assert.Equal("", asset.RootFolder);
    }

    [Fact]
    public void AMissingOverrideFileIsLoggedAndChangesNothing()
    {
        using var host = new HeadlessHost();
        using var shipped = new ShippedFolder();
        Register("SettingAsset", () => new SettingAsset());
        var asset = SettingReader.ScriptableObject!;
        SettingReader.ResetToStreamingAssetJson();
        Assert.True(host.Log.Contains("File not exist at: ", LogLevel.Error));
        Assert.Equal("GameTemplate", asset.GameName);
    }
}
