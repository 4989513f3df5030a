using System.Net;
using System.Net.Sockets;
using Korvane.Protocol;
using LiteNetLib;

namespace Korvane.Relay;

/// <summary>The room server. It knows nothing of the game: it seats players and forwards their events, on one thread of its own.</summary>
public sealed class RelayServer : IDisposable
{
    private const int PollMilliseconds = 2;

    private readonly RelayOptions mOptions;
    private readonly Lobby mLobby;
    private readonly ConnectionGuard mGuard = new();

    // By reference: two peers at one address compare equal, and a client may reconnect from the port it had.
    private readonly Dictionary<NetPeer, Guest> mGuests = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IPAddress, int> mConnectionsByAddress = [];
    private readonly NetManager mNet;
    private readonly Thread mThread;
    private volatile bool mStopping;

    private RelayServer(RelayOptions options)
    {
        (mOptions, mLobby) = (options, new Lobby(options));
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.NetworkReceiveEvent += OnReceive;
        listener.PeerDisconnectedEvent += OnDisconnected;
        mNet = Link.CreateManager(listener, mGuard);
        mThread = new Thread(Run) { Name = "Relay", IsBackground = true };
    }

    public int Port => mNet.LocalPort;

    public int RoomCount => mLobby.RoomCount;

    /// <summary>Port 0 takes any free one. An IPv6 address also listens on IPv4's loopback, or on all of IPv4 for "::".</summary>
    /// <param name="options">Null for those that players' relays need.</param>
    /// <returns>Null when the address is in use or is not this machine's.</returns>
    public static RelayServer? TryStart(IPEndPoint address, RelayOptions? options = null)
    {
        if (!CanBind(address))
        {
            return null;
        }

        var server = new RelayServer(options ?? new RelayOptions());
        var isIPv6 = server.mNet.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var ipv4 = !isIPv6 ? address.Address : address.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!server.mNet.Start(ipv4, isIPv6 ? address.Address : IPAddress.IPv6Loopback, address.Port))
        {
            return null;
        }

        server.mThread.Start();
        return server;
    }

    /// <summary>Tells every client that the connection has ended.</summary>
    public void Dispose()
    {
        mStopping = true;
        mThread.Join();
    }

    // A port in use is how the game learns that a relay is already here, and the library would print a stack trace for it.
    private static bool CanBind(IPEndPoint address)
    {
        try
        {
            using var probe = new UdpClient(address);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private void Run()
    {
        while (!mStopping)
        {
            mNet.PollEvents();
            mNet.TriggerUpdate();
            Thread.Sleep(PollMilliseconds);
        }

        mNet.Stop(sendDisconnectMessages: true);
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        var client = request.RemoteEndPoint;
        var household = Household.Of(client.Address);
        var fromThere = mConnectionsByAddress.GetValueOrDefault(household);
        var isExempt = mOptions.ExemptsLoopback && IPAddress.IsLoopback(household);
        var hasSpace = mGuests.Count < Limits.Connections && (fromThere < Limits.ConnectionsPerAddress || isExempt);
        if (!hasSpace || !request.Data.GetRemainingBytesSpan().SequenceEqual(Link.Greeting))
        {
            request.RejectForce();
            return;
        }

        mGuard.Admit(client);
        if (request.Accept() is { } peer && mGuests.TryAdd(peer, new Guest(peer)))
        {
            mConnectionsByAddress[household] = fromThere + 1;
        }
        else
        {
            mGuard.Forget(client);
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod delivery)
    {
        if (mGuests.GetValueOrDefault(peer) is not { IsExpelled: false } guest)
        {
            return;
        }

        // An unreliable message over the rate is simply lost. A reliable one cannot be, so its sender has to go.
        var reliable = delivery == DeliveryMethod.ReliableOrdered;
        if (!guest.MaySend(reliable))
        {
            if (reliable)
            {
                guest.Expel();
            }

            return;
        }

        if (!mLobby.Serve(guest, MessageCodec.Decode(packet.GetRemainingBytesSpan()), reliable))
        {
            guest.Expel();
        }
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (!mGuests.Remove(peer, out var guest))
        {
            return;
        }

        mLobby.Unseat(guest);
        mGuard.Forget(new IPEndPoint(peer.Address, peer.Port));
        if (mConnectionsByAddress.Remove(guest.Household, out var count) && count > 1)
        {
            mConnectionsByAddress.Add(guest.Household, count - 1);
        }
    }
}
