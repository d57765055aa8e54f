namespace Engine;

public static partial class VendorServices
{
    /// <summary>The web client: the real one unless a host or test installed another.</summary>
    public static IHttpTransport Http =>
        World.Current.Systems.Find<IHttpTransport>() ?? Install<IHttpTransport>(new HttpClientTransport());
}
