using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

public static partial class VendorServices
{
    /// <summary>The browser opener: the simulated one unless a host or test installed another.</summary>
    public static IUrlOpener UrlOpener => World.Current.Systems.Resolve<IUrlOpener>();

    /// <summary>The ads mediation SDK's consent dialog.</summary>
    public static IConsentSdk Consent =>
        World.Current.Systems.Find<IConsentSdk>() ?? Install<IConsentSdk>(SimulatedConsentSdk.For(World.Current));

    /// <summary>The simulated browser stands in wherever the core opens an address and no opener is installed.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
        Justification = "The core owns the registration and cannot name the simulated browser; it must be in place before the first address is opened, whichever host or test runs.")]
    internal static void RegisterBrowser() => SystemRegistry.RegisterFallback<IUrlOpener>(static () => new SimulatedUrlOpener(Events));
}
