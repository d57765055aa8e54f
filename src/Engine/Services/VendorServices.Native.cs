namespace Engine;

// Services only some editions use: the device's native side and a web-games portal.
public static partial class VendorServices
{
    public static INativeBridge NativeBridge =>
        World.Current.Systems.Find<INativeBridge>() ?? Install<INativeBridge>(new SimulatedNativeBridge(Events));

    public static IWebPortalSdk WebPortal =>
        World.Current.Systems.Find<IWebPortalSdk>() ?? Install<IWebPortalSdk>(new SimulatedWebPortalSdk(Events));
}
