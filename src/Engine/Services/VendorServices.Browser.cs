namespace Engine;

public static partial class VendorServices
{
    /// <summary>The browser opener: the simulated one unless a host or test installed another.</summary>
    public static IUrlOpener UrlOpener =>
        World.Current.Systems.Find<IUrlOpener>() ?? Install<IUrlOpener>(new SimulatedUrlOpener(Events));

    /// <summary>The ads mediation SDK's consent dialog.</summary>
    public static IConsentSdk Consent =>
        World.Current.Systems.Find<IConsentSdk>() ?? Install<IConsentSdk>(SimulatedConsentSdk.For(World.Current));
}
