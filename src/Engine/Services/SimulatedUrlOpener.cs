namespace Engine;

/// <summary>Stands in for the browser: logs each address it would open, and each it refuses, as "browser".</summary>
public sealed class SimulatedUrlOpener(ServiceEventLog log) : IUrlOpener
{
    public const string Service = "browser";

    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            WebAddress.LogRefused(url);
            log.Record(Service, "refused", ("url", url));
            return false;
        }
        log.Record(Service, "open", ("url", url));
        return true;
    }
}
