using System.Net;
using System.Net.Sockets;
using Korvane.Protocol;
using LiteNetLib;

namespace Korvane.Platform.Rooms;

/// <summary>
/// A connection to a relay, and a seat in at most one of its rooms. Its events are raised at the start of a frame, at any
/// time scale. A thread keeps the connection alive meanwhile, however long a frame takes.
/// </summary>
public sealed class RoomClient
{
    private static readonly List<RoomClient> sInUse = [];

    private readonly List<RoomPlayer> mPlayers = [];
    private Connection? mConnection;

    static RoomClient() => ProcessState.OnReset(() =>
    {
        sInUse.ForEach(client => client.mConnection?.Net.Stop(sendDisconnectMessages: true));
        sInUse.Clear();
    });

    /// <summary>The relay has accepted the connection; a room can be joined now.</summary>
    public event Action? Connected;

    /// <summary>Exactly once for each <see cref="Connect"/> that returned true.</summary>
    public event Action<DisconnectCause>? Disconnected;

    /// <summary>No room on those terms had a free seat, or this client already sat in one.</summary>
    public event Action? JoinFailed;

    /// <summary>This client already sat in a room.</summary>
    public event Action? CreateFailed;

    /// <summary>After joining or creating. <see cref="Players"/> already holds everyone in the room.</summary>
    public event Action? JoinedRoom;

    /// <summary>The answer to <see cref="LeaveRoom"/>.</summary>
    public event Action? LeftRoom;

    public event Action<RoomPlayer>? PlayerEntered;

    public event Action<RoomPlayer>? PlayerLeft;

    /// <summary>Only ever from another player who is in the room now.</summary>
    public event Action<RelayMessage.Event>? EventReceived;

    /// <summary>What the others in the next room will see of this player.</summary>
    public PlayerProfile Profile { get; set; } = new("", new Dictionary<string, string>());

    /// <summary>From <see cref="Connect"/> until the notice of the connection's end.</summary>
    public bool HasConnection => mConnection is not null;

    public bool IsConnected => mConnection is { IsAccepted: true, End: null };

    public bool IsInRoom => mPlayers.Count > 0;

    public IReadOnlyList<RoomPlayer> Players => mPlayers;

    /// <summary>This player's number in the room.</summary>
    public int OwnNumber { get; private set; }

    /// <param name="address">See <see cref="RelayAddress"/>; empty for this machine's relay.</param>
    /// <returns>Whether connecting started. It does not while <see cref="HasConnection"/>.</returns>
    public bool Connect(string address)
    {
        if (HasConnection || RelayAddress.Resolve(address) is not { } lookUp)
        {
            return false;
        }

        var listener = new EventBasedNetListener();
        var connection = mConnection = new Connection(Link.CreateManager(listener), lookUp);
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += _ => OnAccepted(connection);
        listener.PeerDisconnectedEvent += (_, info) => connection.End ??= CauseOf(info.Reason);
        listener.NetworkReceiveEvent += (_, packet, _, _) => OnPacket(connection, packet.GetRemainingBytesSpan());
        sInUse.Add(this);
        return true;
    }

    /// <summary>Also stops a connection that is still being made. Nothing is raised from here on but <see cref="Disconnected"/>.</summary>
    public void Disconnect() => mConnection?.End ??= DisconnectCause.Requested;

    public void JoinRandomRoom(RoomTerms terms) => Send(new RelayMessage.Join(Profile, terms, OrCreate: false));

    /// <summary>Joins instead when someone has made a room on the same terms in the meantime.</summary>
    public void CreateRoom(RoomTerms terms) => Send(new RelayMessage.Join(Profile, terms, OrCreate: true));

    public void CloseRoom() => Send(new RelayMessage.Close());

    public void LeaveRoom() => Send(new RelayMessage.Leave());

    public void RaiseEvent(byte code, byte[] payload, bool reliable, bool cached)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, Limits.PayloadBytes);
        Send(new RelayMessage.Raise(code, cached, payload), reliable);
    }

    internal static void PollAll()
    {
        // Backwards, because a client whose connection has ended leaves the list, and may connect again at once.
        for (var i = sInUse.Count - 1; i >= 0; i--)
        {
            sInUse[i].Poll();
        }
    }

    private static DisconnectCause CauseOf(DisconnectReason reason) => reason switch
    {
        DisconnectReason.Timeout => DisconnectCause.TimedOut,
        DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected => DisconnectCause.EndedByRelay,
        _ => DisconnectCause.Unreachable,
    };

    private void Poll()
    {
        if (mConnection is not { } connection)
        {
            return;
        }

        if (connection is { End: null, Peer: null, LookUp.IsCompleted: true })
        {
            connection.Dial();
        }

        if (connection is { End: null, Peer: not null })
        {
            connection.Net.PollEvents();
        }

        if (connection.End is { } cause)
        {
            mConnection = null;
            mPlayers.Clear();
            sInUse.Remove(this);

            // Stopping waits for the library's threads, which is too long for a frame.
            Task.Run(() => connection.Net.Stop(sendDisconnectMessages: true));
            Log.Guard(() => Disconnected?.Invoke(cause), "a relay's disconnection");
        }
    }

    private void Send(RelayMessage message, bool reliable = true)
    {
        if (IsConnected)
        {
            mConnection?.Peer?.Send(message, reliable);
        }
    }

    private void OnAccepted(Connection connection)
    {
        connection.IsAccepted = true;
        Log.Guard(connection.End is null ? Connected : null, "a relay's welcome");
    }

    private void OnPacket(Connection connection, ReadOnlySpan<byte> packet)
    {
        if (connection.End is null && MessageCodec.Decode(packet) is { } message)
        {
            Log.Guard(() => Receive(message), "a relay's message");
        }
    }

    private void Receive(RelayMessage message)
    {
        switch (message)
        {
            // The later messages name players by number, so a list that repeats one is no room.
            case RelayMessage.Joined joined when !IsInRoom && joined.Players.DistinctBy(player => player.Number).Count() == joined.Players.Count:
                OwnNumber = joined.OwnNumber;
                mPlayers.AddRange(joined.Players);
                JoinedRoom?.Invoke();
                break;
            case RelayMessage.JoinRefused refused:
                (refused.WasCreating ? CreateFailed : JoinFailed)?.Invoke();
                break;
            case RelayMessage.Left:
                mPlayers.Clear();
                LeftRoom?.Invoke();
                break;
            case RelayMessage.PlayerEntered { Player: var player } when mPlayers.Count is > 0 and < Limits.RoomSize && IsNewcomer(player):
                mPlayers.Add(player);
                PlayerEntered?.Invoke(player);
                break;
            case RelayMessage.PlayerLeft left when OtherPlayer(left.Number) is { } player:
                mPlayers.Remove(player);
                PlayerLeft?.Invoke(player);
                break;

            // An unreliable event can overtake its sender's entry, or trail its leaving.
            case RelayMessage.Event raised when OtherPlayer(raised.Sender) is not null:
                EventReceived?.Invoke(raised);
                break;
        }
    }

    private bool IsNewcomer(RoomPlayer player) => !mPlayers.Exists(known => known.Number == player.Number);

    private RoomPlayer? OtherPlayer(int number) => number == OwnNumber ? null : mPlayers.Find(player => player.Number == number);

    private sealed class Connection(NetManager net, Task<IPEndPoint?> lookUp)
    {
        public NetManager Net { get; } = net;

        public Task<IPEndPoint?> LookUp { get; } = lookUp;

        public NetPeer? Peer { get; private set; }

        public bool IsAccepted { get; set; }

        public DisconnectCause? End { get; set; }

        public void Dial()
        {
            if (LookUp.Result is { } relay)
            {
                // With a relay on this machine, no port is opened to the network.
                var isLocal = IPAddress.IsLoopback(relay.Address);
                Net.IPv6Enabled = relay.AddressFamily == AddressFamily.InterNetworkV6;
                var started = isLocal ? Net.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0) : Net.Start();
                Peer = started ? Net.Connect(relay, Link.Greeting) : null;
            }

            End = Peer is null ? DisconnectCause.Unreachable : null;
        }
    }
}
