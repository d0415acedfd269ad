using System.Net;
using System.Net.Sockets;

namespace Cindermoor.Server;

/// <summary>What the limits on tries count as one sender.</summary>
internal static class Sender
{
    /// <summary>The bits of an IPv6 address that name its network; the rest are the host's own to choose.</summary>
    public const int NetworkBits = 64;

    /// <summary>
    /// An IPv4 address as it is, and an IPv6 address by its /64 network, which one machine is commonly given whole and
    /// can take any address of. An IPv4 address written as IPv6 is the IPv4 address.
    /// </summary>
    public static IPAddress? Of(IPAddress? address)
    {
        if (address is null || address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBits / 8, bytes.Length - (NetworkBits / 8));
        return new IPAddress(bytes);
    }
}
