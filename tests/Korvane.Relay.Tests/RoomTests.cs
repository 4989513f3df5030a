/*
 * Runs a real relay on the loopback address and lets room clients meet, talk and part through it.
 * A Searcher joins or creates a room as soon as it is connected and writes each notice to Heard,
 * which the tests compare with the expected order. Network work goes on in the background, so each
 * step that depends on it goes through WaitFor, which runs host frames until a condition holds.
 * Other tests send garbage, forged connections or too many requests to see that the relay limits
 * the harm.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Korvane.Platform.Hosting;
using Korvane.Platform.Rooms;
using Korvane.Protocol;
using LiteNetLib;

namespace Korvane.Relay.Tests;

public sealed class RoomTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, which Address then reads from the relay.
    /// </summary>
    private readonly RelayServer mRelay = RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0)) ?? throw new IOException("No free port.");

    private string Address => $"127.0.0.1:{mRelay.Port}";

    /// <summary>
    /// Some tests have disposed the relay by now to end it early, so its Dispose must bear a second
    /// call.
    /// </summary>
    public void Dispose()
    {
        mHost.Dispose();
        mRelay.Dispose();
    }

    [Fact]
    public void OnlyPlayersOnEqualTermsMeetEvenWhenAllSearchAtOnce()
    {
        // Both may hear that there is no room and then ask to create one; they must still end up
        // in the same room.
        Searcher[] pair = [new(Address, Terms("1234")), new(Address, Terms("1234"))];
        // Each differs from the pair in one term: code, version or size.
        Searcher[] loners = [new(Address, Terms("1235")), new(Address, Terms("1234", version: "2")), new(Address, Terms("1234", size: 3))];

        WaitFor(() => pair.All(player => player.Client.Players.Count == 2) && loners.All(player => player.Client.IsInRoom));

        Assert.Equal([1, 2], pair.Select(player => player.Client.OwnNumber).Order());
        Assert.All(loners, player => Assert.Single(player.Client.Players));
        // One room for the pair and one for each of the three loners.
        Assert.Equal(4, mRelay.RoomCount);
    }

    [Fact]
    public void APlayersEventsComeStampedAndInOrderBetweenEnteringAndLeaving()
    {
        var first = Seated(Terms("a"));
        // Raised while the room has no one else in it; being cached, it must reach the player who
        // enters later.
        first.Client.RaiseEvent(9, [], reliable: true, cached: true);
        var second = Seated(Terms("a"));
        WaitFor(() => second.Heard.Contains("event 9 from 1"));

        second.Client.RaiseEvent(1, [], reliable: true, cached: true);
        second.Client.RaiseEvent(2, [], reliable: true, cached: true);
        // Leaves right behind the two events, which must still arrive before the notice of
        // leaving.
        second.Client.LeaveRoom();
        WaitFor(() => first.Heard.Contains("left 2"));

        Assert.Equal(["joined 1", "entered 2", "event 1 from 2", "event 2 from 2", "left 2"], first.Heard);
        Assert.Equal("joined 2", second.Heard[0]);
    }

    [Fact]
    public void NobodyJoinsAClosedRoomAndEmptyRoomsAreFreed()
    {
        Searcher[] pair = [Seated(Terms("a")), Seated(Terms("a"))];
        pair[0].Client.CloseRoom();
        pair[0].Client.LeaveRoom();
        // The other player's notice shows that the relay has handled the leaving, and the closing
        // sent before it, so the latecomer meets a closed room with a free seat.
        WaitFor(() => pair[1].Heard.Contains("left 1"));

        var latecomer = Seated(Terms("a"));
        Assert.Single(latecomer.Client.Players);

        pair[1].Client.Disconnect();
        latecomer.Client.Disconnect();
        WaitFor(() => mRelay.RoomCount == 0);
    }

    [Fact]
    public void EveryEndOfAConnectionGivesOneNotice()
    {
        var cancelled = new Searcher(Address, Terms("a"));
        // Ends the attempt before a frame has run; the second call must add no notice.
        cancelled.Client.Disconnect();
        cancelled.Client.Disconnect();
        var flooding = Seated(Terms("b"));
        var abandoned = Seated(Terms("c"));
        // No frames run between these calls, so the relay gets five times the permitted burst at
        // once.
        for (var i = 0; i < 5 * Limits.MessageBurst; i++)
        {
            flooding.Client.RaiseEvent(0, [], reliable: true, cached: true);
        }

        WaitFor(() => !flooding.Client.HasConnection);
        // Waits for the flooder to be dropped first, so that its notice cannot stem from the
        // relay's shutdown.
        mRelay.Dispose();
        WaitFor(() => !abandoned.Client.HasConnection);
        // Gives a second notice time to appear before the lists are compared.
        mHost.RunFrames(10);

        Assert.Equal(["Requested"], cancelled.Heard);
        Assert.Equal(["joined 1", "EndedByRelay"], flooding.Heard);
        Assert.Equal(["joined 1", "EndedByRelay"], abandoned.Heard);
        Assert.False(new RoomClient().Connect("no such:address"));
    }

    [Fact]
    public void WithNoAddressTheFirstSearchStartsARelayOnThisMachine()
    {
        RelayAddress.LocalPort = mRelay.Port;
        RelayAddress.HostLocally = address => RelayServer.TryStart(address);
        // Disposed after its port was read, which leaves that port free for the relay that the
        // search has to start.
        mRelay.Dispose();

        Searcher[] pair = [new("", Terms("a")), new("", Terms("a"))];

        WaitFor(() => pair.All(player => player.Client.Players.Count == 2));
    }

    [Fact]
    public void GarbageCostsOnlyItsSender()
    {
        Searcher[] pair = [Seated(Terms("a")), Seated(Terms("a"))];
        var relay = new IPEndPoint(IPAddress.Loopback, mRelay.Port);
        // A fixed seed repeats the same garbage in each run, in datagrams of 0 to 63 bytes.
        var random = new Random(1);
        using var stranger = new UdpClient();
        for (var i = 0; i < 2000; i++)
        {
            stranger.Send(random.GetItems(Enumerable.Range(0, 256).Select(value => (byte)value).ToArray(), random.Next(64)), relay);
        }

        var vandal = Link.CreateManager(new EventBasedNetListener());
        vandal.Start();
        var link = vandal.Connect(relay, Link.Greeting);
        WaitFor(() => link.ConnectionState == ConnectionState.Connected);
        // Byte 1 is the kind for joining and 200 the length of the name, but a single byte
        // follows, so the message cannot be decoded and the relay has to drop the link.
        link.Send([1, 200, 3], DeliveryMethod.ReliableOrdered);
        WaitFor(() => link.ConnectionState != ConnectionState.Connected);
        vandal.Stop();

        pair[0].Client.RaiseEvent(5, [], reliable: true, cached: false);
        WaitFor(() => pair[1].Heard.Contains("event 5 from 1"));
    }

    [Fact]
    public void AConnectionFromASeatedPlayersAddressAndPortLeavesThePlayerSeated()
    {
        using var router = new SharedPort(mRelay.Port);
        var behindRouter = new Searcher(router.Address, Terms("a"));
        // The player must reach the router before the forger does, since answers go back to the
        // first sender alone.
        WaitFor(() => behindRouter.Client.IsInRoom);
        var other = Seated(Terms("a"));

        var forger = Link.CreateManager(new EventBasedNetListener());
        forger.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        var forged = forger.Connect(IPEndPoint.Parse(router.Address), Link.Greeting);
        // The relay's answers go to the seated player instead, so the forger's attempt has to end
        // without a connection.
        WaitFor(() => forged.ConnectionState == ConnectionState.Disconnected);
        forger.Stop();

        behindRouter.Client.RaiseEvent(5, [], reliable: true, cached: false);
        WaitFor(() => other.Heard.Contains("event 5 from 1"));
        // The lists are compared whole, so a disconnection or re-entry caused by the forger would
        // show.
        Assert.Equal(["joined 1", "entered 2"], behindRouter.Heard);
        Assert.Equal(["joined 2", "event 5 from 1"], other.Heard);
    }

    /// <summary>
    /// One client more than the limit tries to connect: without the exemption exactly one is turned
    /// away, with it none.
    /// </summary>
    [Theory]
    [InlineData(false, Limits.ConnectionsPerAddress)]
    [InlineData(true, Limits.ConnectionsPerAddress + 1)]
    public void ThisMachinesConnectionsAreCappedUnlessTheRelayExemptsThem(bool exempt, int accepted)
    {
        using var relay = RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions(ExemptsLoopback: exempt));
        var clients = Enumerable.Range(0, Limits.ConnectionsPerAddress + 1).Select(_ => new RoomClient()).ToList();
        clients.ForEach(client => client.Connect($"127.0.0.1:{relay!.Port}"));

        // Waits until each client is either connected or has given up, so that the count is final.
        WaitFor(() => clients.All(client => client.IsConnected || !client.HasConnection));

        Assert.Equal(accepted, clients.Count(client => client.IsConnected));
        clients.ForEach(client => client.Disconnect());
    }

    [Fact]
    public void AnAddressThatFoundNobodyOnManyTermsIsRefusedNewOnesForAWhile()
    {
        // The relay measures time by this clock, so the memory of searches ages just when the test
        // advances it.
        var clock = new ManualClock();
        using var relay = RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions(Clock: clock));
        var client = new RoomClient();
        List<string> heard = [];
        client.JoinFailed += () => heard.Add("no room");
        client.CreateFailed += () => heard.Add("refused");
        client.JoinedRoom += () => heard.Add("seated");
        client.Connect($"127.0.0.1:{relay!.Port}");
        WaitFor(() => client.IsConnected);

        // Asks once, either to create or to join, and expects exactly one answer. Earlier answers
        // are cleared first so that the wait cannot end on an old one.
        void Search(string code, bool orCreate, string answer)
        {
            heard.Clear();
            (orCreate ? (Action<RoomTerms>)client.CreateRoom : client.JoinRandomRoom)(Terms(code));
            WaitFor(() => heard.Count > 0);
            Assert.Equal([answer], heard);
        }

        for (var code = 0; code < Limits.UnansweredSearches; code++)
        {
            Search($"{code}", orCreate: false, "no room");
        }

        Search("new", orCreate: true, "refused");
        // Code 0 is among the terms already searched, so it is still allowed while new ones are
        // refused.
        Search("0", orCreate: true, "seated");
        client.LeaveRoom();
        // One second short of the memory's span the refusal still stands; the next advance
        // completes it.
        clock.Advance(TimeSpan.FromSeconds(Limits.SearchMemory - 1));
        Search("new", orCreate: true, "refused");

        clock.Advance(TimeSpan.FromSeconds(1));
        Search("new", orCreate: true, "seated");
        client.Disconnect();
    }

    private static RoomTerms Terms(string code, string version = "1", int size = 2) =>
        new(version, size, new Dictionary<string, string> { ["code"] = code });

    /// <summary>
    /// Returns once the player has a seat, so players seated one after another get their numbers in
    /// the order of the calls.
    /// </summary>
    private Searcher Seated(RoomTerms terms)
    {
        var searcher = new Searcher(Address, terms);
        WaitFor(() => searcher.Client.IsInRoom);
        return searcher;
    }

    /// <summary>
    /// Checks the condition before running a frame, then alternates frames with short sleeps that
    /// give the sockets real time. After 30 seconds it fails the test instead of hanging.
    /// </summary>
    private void WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The network never got there.");
            mHost.RunFrames(1);
            System.Threading.Thread.Sleep(1);
        }
    }

    /// <summary>Searches as the game does, and writes down what it hears.</summary>
    private sealed class Searcher
    {
        public Searcher(string address, RoomTerms terms)
        {
            // Handlers are attached before Connect so that no notice is missed. A failed creation
            // has no handler here and would show up as a timeout in WaitFor.
            Client.Connected += () => Client.JoinRandomRoom(terms);
            Client.JoinFailed += () => Client.CreateRoom(terms);
            Client.JoinedRoom += () => Heard.Add($"joined {Client.Players.Count}");
            Client.PlayerEntered += player => Heard.Add($"entered {player.Number}");
            Client.PlayerLeft += player => Heard.Add($"left {player.Number}");
            Client.EventReceived += raised => Heard.Add($"event {raised.Code} from {raised.Sender}");
            Client.Disconnected += cause => Heard.Add(cause.ToString());
            Assert.True(Client.Connect(address));
        }

        public RoomClient Client { get; } = new();

        public List<string> Heard { get; } = [];
    }
}
