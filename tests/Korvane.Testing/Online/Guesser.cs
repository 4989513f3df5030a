using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Threading;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Protocol;
using LiteNetLib;

namespace Korvane.Testing.Online;

/// <summary>
/// A stranger who tries to sit down beside someone waiting for a friend, by guessing four-digit friend codes for one track as fast
/// as the relay lets each connection send, with as many connections as it lets one address hold. One thread works them all.
/// </summary>
public sealed class Guesser : IDisposable
{
    /// <summary>Guesses a second on each connection: just under the relay's rate, beyond which it ends a connection.</summary>
    private const int GuessesPerSecond = Limits.MessagesPerSecond * 9 / 10;

    private const int Codes = 10_000;

    private static readonly TimeSpan sUpkeepPeriod = TimeSpan.FromMilliseconds(15);

    private readonly List<Connection> mConnections = [];
    private readonly Stopwatch mWatch = Stopwatch.StartNew();
    private readonly Dictionary<string, string> mTerms;
    private readonly Connection? mFriend;
    private int mNextCode;
    private TimeSpan mGuessingSince;

    /// <param name="from">An address of loopback other than the relay's clients', so that they do not share its caps.</param>
    /// <param name="waitingCode">Of a friend who waits, from 127.0.0.1, before the guessing starts; null when the test seats one.</param>
    public Guesser(int relayPort, IPAddress from, string trackKey, string? waitingCode = null)
    {
        if (!IPAddress.IsLoopback(from))
        {
            throw new ArgumentException("A stranger is only played on this machine.", nameof(from));
        }

        Config.Game.Multiplayer.SetGameVariant(TrackCatalogue.Find(trackKey)?.Index ?? 0, 1);
        mTerms = new() { ["var"] = Config.Game.Multiplayer.GameVariant.ToString(CultureInfo.InvariantCulture) };
        var relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        if (waitingCode is not null)
        {
            mFriend = new Connection(this, relay, IPAddress.Loopback, () => Join(waitingCode, orCreate: true), isFriend: true);
            while (!mFriend.IsSeated)
            {
                mFriend.Work();
                Thread.Sleep(1);
                if (mWatch.Elapsed > OnlineHands.Patience)
                {
                    throw new TimeoutException("The waiting friend found no seat.");
                }
            }
        }

        for (var i = 0; i < Limits.ConnectionsPerAddress; i++)
        {
            mConnections.Add(new Connection(this, relay, from, NextGuess));
        }
    }

    /// <summary>Sent, whatever became of them.</summary>
    public int Guesses { get; private set; }

    public int Refused { get; private set; }

    /// <summary>Guesses that found someone waiting.</summary>
    public int Seated { get; private set; }

    /// <summary>From the start of the guessing to the first guess that found someone; null while none has.</summary>
    public TimeSpan? FirstSeatedAfter { get; private set; }

    /// <summary>Someone sat down beside the friend who waited.</summary>
    public bool FriendHadCompany => mFriend?.HadCompany ?? false;

    /// <summary>Connections that the relay accepted.</summary>
    public int Connected => mConnections.Count(connection => connection.WasAccepted);

    /// <summary>Codes are tried in order from 0000, so a short run reaches the small ones.</summary>
    public void Guess(TimeSpan duration)
    {
        var start = mGuessingSince = mWatch.Elapsed;
        while (mWatch.Elapsed - start < duration)
        {
            mConnections.ForEach(connection => connection.Work());
            mFriend?.Work();
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        mConnections.ForEach(connection => connection.Dispose());
        mFriend?.Dispose();
    }

    private RelayMessage.Join NextGuess()
    {
        Guesses++;
        return Join((mNextCode++ % Codes).ToString("D4", CultureInfo.InvariantCulture), orCreate: false);
    }

    // As the game asks for a friend's room.
    private RelayMessage.Join Join(string code, bool orCreate)
    {
        var terms = new RoomTerms("1.0.0", size: 2, new Dictionary<string, string>(mTerms) { ["frndVar"] = code });
        return new RelayMessage.Join(new PlayerProfile("", new Dictionary<string, string>()), terms, orCreate);
    }

    private sealed class Connection : IDisposable
    {
        private readonly Guesser mGuesser;
        private readonly NetManager mNet;
        private readonly NetPeer mPeer;
        private readonly Func<RelayMessage.Join> mNextJoin;
        private readonly bool mIsFriend;
        private TimeSpan mLastUpkeep;
        private TimeSpan mConnectedAt;
        private int mSent;

        /// <param name="nextJoin">Sent as often as the relay allows; the friend's once.</param>
        public Connection(Guesser guesser, IPEndPoint relay, IPAddress from, Func<RelayMessage.Join> nextJoin, bool isFriend = false)
        {
            (mNextJoin, mIsFriend) = (nextJoin, isFriend);
            var listener = new EventBasedNetListener();
            listener.PeerConnectedEvent += _ => (WasAccepted, mConnectedAt) = (true, guesser.mWatch.Elapsed);
            listener.NetworkReceiveEvent += (_, packet, _, _) => Hear(MessageCodec.Decode(packet.GetRemainingBytesSpan()));
            (mGuesser, mNet) = (guesser, Link.CreateManager(listener));
            mNet.IPv6Enabled = false;
            mNet.StartInManualMode(from, IPAddress.IPv6Loopback, port: 0);
            mPeer = mNet.Connect(relay, Link.Greeting);
        }

        public bool WasAccepted { get; private set; }

        public bool IsSeated { get; private set; }

        public bool HadCompany { get; private set; }

        public void Work()
        {
            mNet.PollEvents();
            var now = mGuesser.mWatch.Elapsed;
            if (WasAccepted && mPeer.ConnectionState == ConnectionState.Connected)
            {
                for (var due = mIsFriend ? 1 : (now - mConnectedAt).TotalSeconds * GuessesPerSecond; mSent < due; mSent++)
                {
                    mPeer.Send(mNextJoin());
                }
            }

            if (now - mLastUpkeep >= sUpkeepPeriod)
            {
                mNet.ManualUpdate((float)(now - mLastUpkeep).TotalMilliseconds);
                mLastUpkeep = now;
            }
        }

        public void Dispose() => mNet.Stop(sendDisconnectMessages: true);

        private void Hear(RelayMessage? message)
        {
            switch (message)
            {
                case RelayMessage.JoinRefused when !mIsFriend:
                    mGuesser.Refused++;
                    break;
                case RelayMessage.Joined joined when mIsFriend:
                    (IsSeated, HadCompany) = (true, HadCompany || joined.Players.Count > 1);
                    break;
                case RelayMessage.Joined:
                    mGuesser.Seated++;
                    mGuesser.FirstSeatedAfter ??= mGuesser.mWatch.Elapsed - mGuesser.mGuessingSince;
                    break;
                case RelayMessage.PlayerEntered:
                    HadCompany = true;
                    break;
            }
        }
    }
}
