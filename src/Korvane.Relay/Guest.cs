/*
 * Carries one client's traffic and limits it both ways: RelayServer asks MaySend before it decodes
 * a packet, and Send cuts off a client that lets too many reliable messages pile up. Reliable and
 * unreliable messages are counted apart, so a flood of one kind leaves the other's allowance
 * alone.
 */
using System.Diagnostics;
using System.Net;
using Korvane.Protocol;
using LiteNetLib;

namespace Korvane.Relay;

/// <summary>One client's connection, as the relay sees it.</summary>
internal sealed class Guest(NetPeer peer)
{
    private readonly Allowance mReliableAllowance = new();
    private readonly Allowance mUnreliableAllowance = new();

    public Room? Room { get; set; }

    /// <summary>Where the caps count this connection.</summary>
    public IPAddress Household { get; } = Korvane.Relay.Household.Of(peer.Address);

    public bool IsExpelled { get; private set; }

    public bool MaySend(bool reliable) => (reliable ? mReliableAllowance : mUnreliableAllowance).Spend();

    public void Send(RelayMessage message, bool reliable = true)
    {
        if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > Limits.Backlog)
        {
            Expel();
            return;
        }

        peer.Send(message, reliable);
    }

    /// <summary>The guest leaves its room when the notice of the disconnection comes in.</summary>
    public void Expel()
    {
        // Set first, because packets already received may still be handed out, and RelayServer
        // drops those of an expelled guest.
        IsExpelled = true;
        peer.Disconnect();
    }

    private sealed class Allowance
    {
        private double mMessages = Limits.MessageBurst;
        private long mRefilledAt = Stopwatch.GetTimestamp();

        public bool Spend()
        {
            var now = Stopwatch.GetTimestamp();
            // Time earns messages, fractions included, up to one burst: at 10 a second, 50 ms
            // would earn 0.5. The time moves on even when the call is refused, so nothing is
            // earned twice.
            var earned = Stopwatch.GetElapsedTime(mRefilledAt, now).TotalSeconds * Limits.MessagesPerSecond;
            (mMessages, mRefilledAt) = (Math.Min(mMessages + earned, Limits.MessageBurst), now);
            if (mMessages < 1)
            {
                return false;
            }

            mMessages--;
            return true;
        }
    }
}
