namespace Game.TamselBase.settings;

/// <summary>Channel and advertising settings of one deploy target.</summary>
[Serializable]
public class H5ChannelAds
{
    public string? channelNameRemark;
    public DeployTargetEnum channelType;
    public string? appID;
    public string? appSecret;
    public string[]? ads;
    public bool IsKeepDataEngineWebFile;
    public bool IsKeepCodeEngineWebFile;
}
