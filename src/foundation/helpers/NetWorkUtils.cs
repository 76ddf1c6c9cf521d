using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Brambleway.Foundation.Helpers;

/// <summary>The device's own network address.</summary>
public static class NetWorkUtils
{
    public enum ADDRESSFAM
    {
        IPv4,
        IPv6,
    }

    /// <summary>The last address of the family that the system lists, or the empty text; null without IPv6.</summary>
    public static string? GetIP(ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
        {
            return null;
        }

        var family = Addfam == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        return NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .LastOrDefault(unicast => unicast.Address.AddressFamily == family)?.Address.ToString() ?? "";
    }
}
