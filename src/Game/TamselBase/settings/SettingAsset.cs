using Engine;

namespace Game.TamselBase.settings;

/// <summary>
/// The project's settings record: deployment, web resources, switches, the publication notice and the
/// text language. Server addresses and secrets are empty here; the shipped JSON override fills them.
/// </summary>
public class SettingAsset : EngineObject
{
    public enum WebResLoadFrom
    {
        LocalStreamingAssets = 0,
        LocalServer = 1,
        CDNServer = 2,
    }

    public SystemLanguage Language = SystemLanguage.English;
    public bool isSingleGameApp;
    public bool isLoadFromAssetBundle;
    public string GameName = "GameTemplate";
    public string MainAppName = "sweetdays";
    public string signature = "C4E1F7A2D9B06E3851FA4C7D2E0B9A63";
    public bool isUseProductionServerInDebug;
    public List<string> nativeInstallGame = [];
    public bool IsNeedHotFix = true;
    public bool IsRealtimeHotFix;
    public bool IsStaging = true;
    public bool IsEducationalApp;
    public bool IsUsingServer;
    public bool IsClearCache;
    public keyValuePair[]? PromoteGames;
    public bool IsLogEnabled;
    public RuntimeDebug.CommandPosEnum[]? CommandPostions;
    public bool IsParentControlEnable;
    public bool isChineseStoreEnable;
    public bool showHealthNotice;
    public bool showTamselGameCode;
    public string code3 = "游戏著作权人:Sweet Days Studio";
    public string code4 = "出版服务单位:Sweet Days Publishing";
    public WebResLoadFrom ResLoadFrom = WebResLoadFrom.LocalServer;
    public string LocalBaseUrl = "";
    public string CDNBaseUrl = "";
    public string? InstantGameCDN;
    public string RootFolder = "";
    public string BuildTime = "";
    public DeployTargetEnum DeployTarget = DeployTargetEnum.Oppo;
    public H5ChannelAds[]? channels;

    // Ours, after the library's fields: the hosts PingUrl answers and the publisher's page links.
    public string LocalServerHost = "";
    public string CDNHost = "";
    public keyValuePair[]? PublisherUrls;

    // The legal pages: the publisher's privacy page, the developer's Chinese privacy policy, the terms.
    public string PrivacyPolicyUrl = "";
    public string DomesticPrivacyPolicyUrl = "";
    public string TermsOfServiceUrl = "";

    // The cash-reward server of one edition: its https base address, signing salt and ladder; empty leaves it off.
    public string FissionServerUrl = "";
    public string FissionSignKey = "";
    public string FissionLadderId = "";

    /// <summary>The channel settings of the current deploy target: the first entry of its type.</summary>
    public H5ChannelAds? GetCurrent()
    {
        foreach (var c in channels ?? [])
        {
            if (c is not null && c.channelType == DeployTarget)
            {
                return c;
            }
        }
        Debug.LogError("No channel info set for current deploy target");
        return null;
    }

    /// <summary>The base URL of web resources; parts are joined as they stand.</summary>
    public string GetBaseUrl() => ResLoadFrom switch
    {
        WebResLoadFrom.LocalStreamingAssets => "file:///" + ApplicationDataPath
            + (DeployTarget == DeployTargetEnum.InstantGame ? "/../CustomCloudAssets/" : "/"),
        WebResLoadFrom.CDNServer => DeployTarget == DeployTargetEnum.InstantGame
            ? InstantGameCDN + "/CUS%252F"
            : CDNBaseUrl + "/" + RootFolder + "/" + BuildTime + "/",
        _ => LocalBaseUrl + "/" + RootFolder + "/" + BuildTime + "/",
    };

    /// <summary>The host to test reachability against.</summary>
    public string PingUrl => ResLoadFrom switch
    {
        WebResLoadFrom.LocalStreamingAssets => "127.0.0.1",
        WebResLoadFrom.LocalServer => LocalServerHost,
        WebResLoadFrom.CDNServer => CDNHost,
        _ => "",
    };

    /// <summary>The two-line publication notice.</summary>
    public string GetCopyRightString() => code3 + "\n" + code4;

    /// <summary>The value of a publisher link, or the empty text.</summary>
    public string PublisherUrl(string key)
    {
        foreach (var kv in PublisherUrls ?? [])
        {
            if (kv is not null && kv.key == key)
            {
                return kv.value ?? "";
            }
        }
        return "";
    }

    static string ApplicationDataPath => AppContext.BaseDirectory.TrimEnd('/', '\\');
}
