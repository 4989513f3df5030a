using System.Net;
using System.Net.Sockets;

namespace Korvane.Relay;

/// <summary>What the caps count as one place on the network.</summary>
internal static class Household
{
    /// <summary>Bytes of an IPv6 network that one subscriber is given: the smallest that anyone may take addresses from at will.</summary>
    private const int IPv6NetworkBytes = 8;

    /// <summary>An IPv4 address, or the 64-bit network of an IPv6 one.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
        {
            return address;
        }

        var network = new byte[16];
        address.GetAddressBytes().AsSpan(0, IPv6NetworkBytes).CopyTo(network);
        return new IPAddress(network);
    }
}
