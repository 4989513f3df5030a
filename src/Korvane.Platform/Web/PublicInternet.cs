using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Korvane.Platform.Web;

/// <summary>Keeps an address that a stranger chose from reaching this machine or the network that it is on.</summary>
public static class PublicInternet
{
    private static readonly IPNetwork sGlobalIPv6 = IPNetwork.Parse("2000::/3");

    private static readonly IPNetwork[] sNotPublic = Array.ConvertAll<string, IPNetwork>(
    [
        // This machine, private networks, the providers' shared range and the local link.
        "0.0.0.0/8", "127.0.0.0/8", "10.0.0.0/8", "172.16.0.0/12", "192.168.0.0/16", "100.64.0.0/10", "169.254.0.0/16",

        // Protocols, examples and benchmarks; multicast, broadcast and the reserved rest.
        "192.0.0.0/24", "192.0.2.0/24", "198.51.100.0/24", "203.0.113.0/24", "198.18.0.0/15", "224.0.0.0/3", "2001:db8::/32",

        // Tunnels, which can wrap any IPv4 address.
        "2001::/23", "2002::/16",
    ], IPNetwork.Parse);

    public static bool Contains(IPAddress address)
    {
        var plain = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        return (plain.AddressFamily == AddressFamily.InterNetwork || sGlobalIPv6.Contains(plain))
            && !sNotPublic.Any(network => network.Contains(plain));
    }

    /// <summary>
    /// Checks each connection as it is made, so neither a redirect nor a name that changes its address gets round the check.
    /// No proxy is used, since it would be the only address that the check saw.
    /// </summary>
    public static SocketsHttpHandler CreateHandler(Predicate<IPAddress> mayConnect) => new()
    {
        UseProxy = false,
        ConnectCallback = (context, cancel) => Connect(context.DnsEndPoint, mayConnect, cancel),
    };

    private static async ValueTask<Stream> Connect(
        DnsEndPoint server, Predicate<IPAddress> mayConnect, CancellationToken cancel)
    {
        var allowed = Array.FindAll(await Dns.GetHostAddressesAsync(server.Host, cancel), mayConnect);
        if (allowed.Length == 0)
        {
            throw new HttpRequestException("Not a public address.");
        }

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(allowed, server.Port, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
