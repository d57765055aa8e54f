namespace Engine;

public static partial class VendorServices
{
    /// <summary>The streaming web client: an installed one, else the web client when it streams, else the real one.</summary>
    public static IHttpStreamTransport HttpStream =>
        World.Current.Systems.Find<IHttpStreamTransport>() ?? Http as IHttpStreamTransport
        ?? Install<IHttpStreamTransport>(new HttpClientTransport());
}
