using System.Net;
using System.Net.Sockets;
using Korvane.Platform.Hosting;
using Korvane.Relay;
using Korvane.Relay.Protocol;

namespace Korvane.Platform.Rooms;

/// <summary>Finds the relay that the player named or, when none is named, the one on this machine.</summary>
public static class RelayAddress
{
    private static RelayServer? sHosted;

    static RelayAddress() => ProcessState.OnReset(() => (sHosted, LocalPort) = (null, Link.DefaultPort));

    /// <summary>Where copies of the game on one machine look for each other.</summary>
    public static int LocalPort { get; set; } = Link.DefaultPort;

    /// <summary>"HOST:PORT", or "HOST" for the usual port.</summary>
    public static bool TryParse(string address, out string host, out int port)
    {
        var isValid = Uri.TryCreate($"udp://{address}", UriKind.Absolute, out var uri)
            && uri is { Host.Length: > 0, PathAndQuery: "/", UserInfo: "", Port: not 0 };
        (host, port) = (uri?.IdnHost ?? "", uri is { Port: > 0 } ? uri.Port : Link.DefaultPort);
        return isValid;
    }

    /// <returns>Null for a malformed address; otherwise a look-up, whose result is null for an unknown host.</returns>
    internal static Task<IPEndPoint?>? Resolve(string address)
    {
        if (address.Length == 0)
        {
            return Task.FromResult<IPEndPoint?>(EnsureLocalRelay());
        }

        return TryParse(address, out var host, out var port) ? LookUp(host, port) : null;
    }

    private static async Task<IPEndPoint?> LookUp(string host, int port)
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            var preferred = addresses.MinBy(address => address.AddressFamily != AddressFamily.InterNetwork);
            return preferred is null ? null : new IPEndPoint(preferred, port);
        }
        catch (Exception unknown) when (unknown is SocketException or ArgumentException)
        {
            return null;
        }
    }

    // Whichever copy of the game searches first gets the port and is the relay for the others.
    private static IPEndPoint EnsureLocalRelay()
    {
        var address = new IPEndPoint(IPAddress.Loopback, LocalPort);
        if (sHosted is null && RelayServer.TryStart(address) is { } started)
        {
            sHosted = started;
            App.Stopping += started.Dispose;
        }

        return address;
    }
}
