namespace Engine;

/// <summary>What the advertising SDK tells about itself: started, an interstitial loaded, its unit ids.</summary>
public interface IAdNetworkStatus
{
    bool IsInitialized { get; }

    bool IsInterstitialReady { get; }

    /// <summary>The app-open unit id from the SDK's settings; empty while they are not loaded.</summary>
    string AppOpenAdUnitId { get; }
}
