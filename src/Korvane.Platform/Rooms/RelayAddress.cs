using System.Net;
using System.Net.Sockets;
using Korvane.Platform.Hosting;
using Korvane.Protocol;

namespace Korvane.Platform.Rooms;

/// <summary>Finds the relay that the player named or, when none is named, the one on this machine.</summary>
public static class RelayAddress
{
    private static IDisposable? sHosted;

    static RelayAddress() => ProcessState.OnReset(() => (sHosted, LocalPort, HostLocally) = (null, Link.DefaultPort, null));

    /// <summary>Where copies of the game on one machine look for each other.</summary>
    public static int LocalPort { get; set; } = Link.DefaultPort;

    /// <summary>
    /// Starts a relay in this process at the address given, or returns null when its port is taken. The engine has no relay of its
    /// own, so the game installs one at the start of each run; without it, a search with no relay named only finds one that another
    /// program on this machine runs.
    /// </summary>
    public static Func<IPEndPoint, IDisposable?>? HostLocally { get; set; }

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
        if (sHosted is null && HostLocally?.Invoke(address) is { } started)
        {
            sHosted = started;
            App.Stopping += started.Dispose;
        }

        return address;
    }
}
