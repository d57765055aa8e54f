namespace Engine;

/// <summary>The web-games portal's advertising: start-up, banner refresh and ad breaks.</summary>
public interface IWebPortalSdk
{
    /// <summary>Starts the SDK; <paramref name="done"/> runs on the main thread once it is ready.</summary>
    void Init(Action done);

    /// <summary>Redraws the portal's banners after a banner object was shown or hidden.</summary>
    void RefreshBanners();

    /// <summary>Requests an ad break; the handlers run on the main thread.</summary>
    void RequestAd(PortalAdKind kind, Action started, Action<string> error, Action finished);
}
