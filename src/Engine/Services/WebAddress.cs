namespace Engine;

/// <summary>The one test every browser opener applies before it hands an address on.</summary>
public static class WebAddress
{
    /// <summary>
    /// An absolute http or https address with a host and no spaces or control characters, so it can
    /// only ever be read as one address.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    /// <summary>Logs a refused address; shared so both openers word it alike.</summary>
    internal static void LogRefused(string? url) =>
        Debug.LogWarning($"Browser: refused to open \"{url}\" (only http and https addresses are opened)");
}
