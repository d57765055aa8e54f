using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Game.TamselBase.engine;

public static class NetWorkUtils
{
    public enum ADDRESSFAM
    {
        IPv4 = 0,
        IPv6 = 1,
    }

    /// <summary>The last local address of the family in the system's walk of its interfaces; null when IPv6 is unsupported.</summary>
    public static string? GetIP(ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
        {
            return null;
        }
        var family = Addfam == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        var result = "";
        foreach (var item in NetworkInterface.GetAllNetworkInterfaces())
        {
            foreach (var address in item.GetIPProperties().UnicastAddresses)
            {
                if (address.Address.AddressFamily == family)
                {
                    result = address.Address.ToString();
                }
            }
        }
        return result;
    }
}
