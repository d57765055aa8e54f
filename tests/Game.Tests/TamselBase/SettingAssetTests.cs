using Engine;
using Game.TamselBase.settings;
using static Game.TamselBase.settings.SettingAsset;

namespace Game.Tests.TamselBase;

public class SettingAssetTests
{
    [Fact]
    public void GetCurrentTakesTheFirstChannelOfTheDeployTarget()
    {
        using var host = new HeadlessHost();
        var asset = new SettingAsset
        {
            DeployTarget = DeployTargetEnum.Vivo,
            channels =
            [
                new H5ChannelAds { channelType = DeployTargetEnum.Oppo, appID = "oppo" },
                new H5ChannelAds { channelType = DeployTargetEnum.Vivo, appID = "first" },
                new H5ChannelAds { channelType = DeployTargetEnum.Vivo, appID = "second" },
            ],
        };
        // The Oppo entry in front is skipped and the list's order decides between the two Vivo
        // entries.
        Assert.Equal("first", asset.GetCurrent()!.appID);

        // A target without a channel gives null and an error in the log, not an exception, so
        // callers have to expect null.
        asset.DeployTarget = DeployTargetEnum.Wechat;
        Assert.Null(asset.GetCurrent());
        Assert.True(host.Log.Contains("No channel info set for current deploy target", LogLevel.Error));
    }

    /// <summary>
    /// Empty parts still bring their slashes, so an empty root and build time leave three at the
    /// end. The undefined source 7 is treated as the local server. InstantGame on the CDN has a
    /// fixed path and uses neither the root folder nor the build time.
    /// </summary>
    [Theory]
    [InlineData(WebResLoadFrom.LocalServer, DeployTargetEnum.Oppo, "", "", "http://dev///")]
    [InlineData(WebResLoadFrom.LocalServer, DeployTargetEnum.Oppo, "r", "b", "http://dev/r/b/")]
    [InlineData((WebResLoadFrom)7, DeployTargetEnum.Oppo, "r", "b", "http://dev/r/b/")]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.Tamsel, "r", "b", "https://cdn/r/b/")]
    [InlineData(WebResLoadFrom.CDNServer, DeployTargetEnum.InstantGame, "r", "b", "https://instant/CUS%252F")]
    public void GetBaseUrlJoinsThePartsAsTheyStand(WebResLoadFrom from, DeployTargetEnum target, string root, string build, string expected)
    {
        var asset = new SettingAsset
        {
            ResLoadFrom = from,
            DeployTarget = target,
            LocalBaseUrl = "http://dev",
            CDNBaseUrl = "https://cdn",
            InstantGameCDN = "https://instant",
            RootFolder = root,
            BuildTime = build,
        };
        Assert.Equal(expected, asset.GetBaseUrl());
    }

    [Fact]
    public void LocalStreamingAssetsPointsAtTheApplicationFolder()
    {
        var asset = new SettingAsset { ResLoadFrom = WebResLoadFrom.LocalStreamingAssets };
        // The folder differs between machines, so only the two ends of the URL are checked.
        var url = asset.GetBaseUrl();
        Assert.StartsWith("file:///", url);
        Assert.EndsWith("/", url);
        Assert.DoesNotContain("CustomCloudAssets", url);
        asset.DeployTarget = DeployTargetEnum.InstantGame;
        Assert.EndsWith("/../CustomCloudAssets/", asset.GetBaseUrl());
    }

    [Theory]
    [InlineData(WebResLoadFrom.LocalStreamingAssets, "127.0.0.1")]
    [InlineData(WebResLoadFrom.LocalServer, "dev-host")]
    [InlineData(WebResLoadFrom.CDNServer, "cdn-host")]
    [InlineData((WebResLoadFrom)9, "")]
    public void PingUrlIsTheHostOfTheSource(WebResLoadFrom from, string expected)
    {
        // CDNBaseUrl is set to show that the host comes from CDNHost and is not taken out of the
        // URL. An undefined source gives an empty host.
        var asset = new SettingAsset { ResLoadFrom = from, LocalServerHost = "dev-host", CDNHost = "cdn-host", CDNBaseUrl = "x" };
        Assert.Equal(expected, asset.PingUrl);
    }

    [Fact]
    public void ANewAssetHasTheLibraryDefaults()
    {
        var asset = new SettingAsset();
        Assert.Equal(SystemLanguage.English, asset.Language);
        Assert.Equal("GameTemplate", asset.GameName);
        // Only the form of the signature is checked: 32 upper-case hex digits.
        Assert.Matches("^[0-9A-F]{32}$", asset.signature);
        Assert.Empty(asset.nativeInstallGame);
        Assert.True(asset.IsNeedHotFix && asset.IsStaging);
        Assert.Equal(WebResLoadFrom.LocalServer, asset.ResLoadFrom);
        Assert.Equal(DeployTargetEnum.Oppo, asset.DeployTarget);
        Assert.StartsWith("游戏著作权人:", asset.code3);
        Assert.StartsWith("出版服务单位:", asset.code4);
        Assert.Equal(asset.code3 + "\n" + asset.code4, asset.GetCopyRightString());
    }

    /// <summary>
    /// Counts how often reading Instance calls OnCreatedRuntime.
    /// </summary>
    sealed class Counting : BaseSettingAsset<Counting>
    {
        public int calls;

        public override void OnCreatedRuntime() => calls++;
    }

    [Fact]
    public void BaseSettingAssetMakesOneInstanceAndInitialisesItOnEveryRead()
    {
        using var host = new HeadlessHost();
        var a = Counting.Instance;
        var b = Counting.Instance;
        Assert.Same(a, b);
        // Two reads give one object but two calls, so an override of OnCreatedRuntime must bear
        // being run repeatedly on the same instance.
        Assert.Equal(2, a.calls);
        var replacement = new Counting();
        // An assigned instance takes the place of the kept one for later reads.
        Counting.Instance = replacement;
        Assert.Same(replacement, Counting.Instance);
    }
}
