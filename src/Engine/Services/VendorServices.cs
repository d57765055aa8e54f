namespace Engine;

/// <summary>
/// The current world's vendor SDKs. A host or test may install its own with world.Systems.Set; otherwise the
/// simulated ones are made on first use and deliver to the world's service event log.
/// </summary>
public static partial class VendorServices
{
    public static ServiceEventLog Events => World.Current.Systems.Get<ServiceEventLog>();

    public static IAnalyticsSdk Analytics =>
        World.Current.Systems.Find<IAnalyticsSdk>() ?? Install<IAnalyticsSdk>(new SimulatedAnalyticsSdk(Events));

    public static IAttributionSdk Attribution =>
        World.Current.Systems.Find<IAttributionSdk>() ?? Install<IAttributionSdk>(new SimulatedAttributionSdk(Events));

    public static ISocialSdk Social =>
        World.Current.Systems.Find<ISocialSdk>() ?? Install<ISocialSdk>(new SimulatedSocialSdk(Events));

    /// <summary>The advertising SDK's status, when an ad network is installed.</summary>
    public static IAdNetworkStatus? AdNetwork => World.Current.Systems.Find<IAdNetworkStatus>();

    static T Install<T>(T service) where T : class
    {
        World.Current.Systems.Set(service);
        return service;
    }
}
