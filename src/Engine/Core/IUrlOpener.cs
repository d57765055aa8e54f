namespace Engine;

/// <summary>Opens an address in the user's browser. Only absolute http and https addresses are opened.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the browser; false when it was refused.</summary>
    bool Open(string url);
}
