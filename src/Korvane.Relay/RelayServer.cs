using System.Net;
using System.Net.Sockets;
using Korvane.Relay.Protocol;
using LiteNetLib;

namespace Korvane.Relay;

/// <summary>The room server. It knows nothing of the game: it seats players and forwards their events, on one thread of its own.</summary>
public sealed class RelayServer : IDisposable
{
    private const int PollMilliseconds = 2;

    private readonly Lobby mLobby = new();

    // By reference: two peers at one address compare equal, and a client may reconnect from the port it had.
    private readonly Dictionary<NetPeer, Guest> mGuests = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IPAddress, int> mConnectionsByAddress = [];
    private readonly NetManager mNet;
    private readonly Thread mThread;
    private volatile bool mStopping;

    private RelayServer()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.NetworkReceiveEvent += OnReceive;
        listener.PeerDisconnectedEvent += OnDisconnected;
        mNet = Link.CreateManager(listener);
        mThread = new Thread(Run) { Name = "Relay", IsBackground = true };
    }

    public int Port => mNet.LocalPort;

    public int RoomCount => mLobby.RoomCount;

    /// <summary>Port 0 takes any free one. An IPv6 address also listens on IPv4's loopback, or on all of IPv4 for "::".</summary>
    /// <returns>Null when the address is in use or is not this machine's.</returns>
    public static RelayServer? TryStart(IPEndPoint address)
    {
        if (!CanBind(address))
        {
            return null;
        }

        var server = new RelayServer();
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
        var address = request.RemoteEndPoint.Address;
        var fromThere = mConnectionsByAddress.GetValueOrDefault(address);
        var hasSpace = mGuests.Count < Limits.Connections && (fromThere < Limits.ConnectionsPerAddress || IPAddress.IsLoopback(address));
        if (!hasSpace || !request.Data.GetRemainingBytesSpan().SequenceEqual(Link.Greeting))
        {
            request.RejectForce();
        }
        else if (request.Accept() is { } peer && mGuests.TryAdd(peer, new Guest(peer)))
        {
            mConnectionsByAddress[address] = fromThere + 1;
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
        if (mConnectionsByAddress.Remove(peer.Address, out var count) && count > 1)
        {
            mConnectionsByAddress.Add(peer.Address, count - 1);
        }
    }
}
