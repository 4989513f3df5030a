/*
 * Loads a relay on loopback with many two-player rooms and measures how long messages take and how
 * many reliable ones arrive. The constructor connects the members and returns once each has seen a
 * partner; Talk then sends at the pace of a race, and the counters and DelayAt give the results.
 * Members share the crowd's stopwatch, delay list and counters without locks, which holds only
 * while one thread makes the calls. Their network managers run in manual mode, so nothing is
 * received or resent unless Poll keeps being called.
 */
using System.Diagnostics;
using System.Net;
using System.Threading;
using Korvane.Game.Online;
using Korvane.Protocol;
using Korvane.Testing.Online;
using LiteNetLib;

namespace Korvane.Workbench.Online;

/// <summary>Pairs of bare connections that fill rooms of a relay and talk as much as racing games do. One thread works them all.</summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>A race sends a checkpoint's time about once a second, between ten car states.</summary>
    private const int MessagesPerReliable = 10;

    /// <summary>
    /// Receive also knows the crowd's own messages by this length, and the first eight bytes hold
    /// the sending time, so it cannot go below 8.
    /// </summary>
    private const int PayloadBytes = 42;

    /// <summary>More at once would overflow the relay's socket and only wait for their second try.</summary>
    private const int ArrivalsPerRound = 20;

    private static readonly TimeSpan sSendingPeriod = TimeSpan.FromSeconds(RtmPlayerSync.SyncTime);
    private static readonly TimeSpan sLastDelivery = TimeSpan.FromSeconds(3);

    private readonly List<Member> mMembers = [];
    /// <summary>
    /// In order of arrival. DelayAt sorts them and rounds the index down: of 200 delays, the 99th
    /// percentile is index 197. It throws while the list is empty.
    /// </summary>
    private readonly List<float> mDelays = [];
    private readonly Stopwatch mWatch = Stopwatch.StartNew();

    /// <summary>Returns when every room is full.</summary>
    public Crowd(int relayPort, int rooms)
    {
        var relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        while (mMembers.Count < 2 * rooms || !mMembers.TrueForAll(member => member.HasCompany))
        {
            for (var i = 0; i < ArrivalsPerRound && mMembers.Count < 2 * rooms; i++)
            {
                // Integer division pairs neighbours: members 6 and 7 both go to room 3.
                mMembers.Add(new Member(this, relay, room: mMembers.Count / 2));
            }

            Poll();
            // The clock starts with the crowd, so this is one limit for filling all the rooms
            // together.
            if (mWatch.Elapsed > OnlineHands.Patience)
            {
                throw new TimeoutException("The rooms did not fill.");
            }
        }
    }

    public int ReliableSent { get; private set; }

    public int ReliableReceived { get; private set; }

    /// <summary>Milliseconds from sending to receiving, this thread's own rounds included.</summary>
    public float DelayAt(double percentile) => mDelays.Order().ElementAt((int)((mDelays.Count - 1) * percentile / 100));

    public void Talk(TimeSpan duration)
    {
        // The members take turns, so that the messages spread evenly over each period.
        var start = mWatch.Elapsed;
        for (var sent = 0; mWatch.Elapsed - start < duration; Poll())
        {
            // The number due follows from the time elapsed, so a slow round is made up for in the
            // next. With 40 members, half a period makes 20 messages due.
            for (var due = (mWatch.Elapsed - start) / sSendingPeriod * mMembers.Count; sent < due; sent++)
            {
                // Adding the index staggers the reliable messages. With 40 members, message 49 is
                // turn 1, index 9, and 10 % 10 makes it reliable; message 45, index 5, is not.
                // Without it, all members would send theirs in the same turn.
                var (turn, index) = Math.DivRem(sent, mMembers.Count);
                mMembers[index].Raise(reliable: (turn + index) % MessagesPerReliable == 0);
            }
        }

        // Only reliable messages are waited for, as others may be lost for good. The time limit
        // ends the wait if some never come.
        while (ReliableReceived < ReliableSent && mWatch.Elapsed - start < duration + sLastDelivery)
        {
            Poll();
        }
    }

    /// <summary>Each member sends one packet that is no message, which should cost it its seat and nobody else anything.</summary>
    public void Babble(Func<byte[]> noise)
    {
        mMembers.ForEach(member => member.Send(noise(), DeliveryMethod.ReliableOrdered));
        Poll();
    }

    public void Dispose() => mMembers.ForEach(member => member.Dispose());

    private void Poll()
    {
        mMembers.ForEach(member => member.Poll());
        Thread.Yield();
    }

    private sealed class Member : IDisposable
    {
        private static readonly TimeSpan sUpkeepPeriod = TimeSpan.FromMilliseconds(15);

        private readonly Crowd mCrowd;
        private readonly NetManager mNet;
        private readonly NetPeer mPeer;
        private TimeSpan mLastUpkeep;

        public Member(Crowd crowd, IPEndPoint relay, int room)
        {
            // Members of one crowd share the name, and the room property tells the pairs apart.
            // Both ask to join or create, so either may arrive first.
            var terms = new RoomTerms($"crowd {crowd.GetHashCode()}", size: 2, new Dictionary<string, string> { ["room"] = $"{room}" });
            var listener = new EventBasedNetListener();
            listener.PeerConnectedEvent += peer => peer.Send(new RelayMessage.Join(new("", terms.Properties), terms, OrCreate: true));
            listener.NetworkReceiveEvent += (_, packet, _, delivery) => Receive(MessageCodec.Decode(packet.GetRemainingBytesSpan()), delivery);
            (mCrowd, mNet, mLastUpkeep) = (crowd, Link.CreateManager(listener), crowd.mWatch.Elapsed);
            mNet.IPv6Enabled = false;
            mNet.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, port: 0);
            mPeer = mNet.Connect(relay, Link.Greeting);
        }

        public bool HasCompany { get; private set; }

        private TimeSpan Now => mCrowd.mWatch.Elapsed;

        public void Raise(bool reliable)
        {
            var payload = new byte[PayloadBytes];
            // Sender and receiver read the same stopwatch, so the ticks can be subtracted without
            // matching clocks.
            BitConverter.TryWriteBytes(payload, Now.Ticks);
            mCrowd.ReliableSent += reliable ? 1 : 0;
            mPeer.Send(new RelayMessage.Raise(Code: 0, Cached: false, payload), reliable);
            // Sends at once; otherwise the message could sit until the next upkeep and add up to
            // 15 ms or more to the measured delay.
            Flush();
        }

        public void Send(byte[] packet, DeliveryMethod delivery)
        {
            mPeer.Send(packet, delivery);
            Flush();
        }

        public void Poll()
        {
            mNet.PollEvents();
            if (Now - mLastUpkeep >= sUpkeepPeriod)
            {
                Flush();
            }
        }

        public void Dispose() => mNet.Stop(sendDisconnectMessages: true);

        private void Flush()
        {
            // Read once, so that the time passed to the manager and the new starting point agree
            // and no interval is lost or counted twice.
            var now = Now;
            mNet.ManualUpdate((float)(now - mLastUpkeep).TotalMilliseconds);
            mLastUpkeep = now;
        }

        private void Receive(RelayMessage? message, DeliveryMethod delivery)
        {
            // The first in a room learns of its partner from PlayerEntered, the second from a
            // Joined that lists two players. Once set, it stays set even if the partner leaves.
            HasCompany |= message is RelayMessage.PlayerEntered or RelayMessage.Joined { Players.Count: 2 };
            if (message is RelayMessage.Event { Payload.Length: PayloadBytes } raised)
            {
                mCrowd.mDelays.Add((float)(Now - new TimeSpan(BitConverter.ToInt64(raised.Payload))).TotalMilliseconds);
                mCrowd.ReliableReceived += delivery == DeliveryMethod.ReliableOrdered ? 1 : 0;
            }
        }
    }
}
