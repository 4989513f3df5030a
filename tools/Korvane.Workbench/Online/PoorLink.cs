using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Korvane.Workbench.Online;

/// <summary>Stands between one player and a relay, and in both directions delays every datagram, by a varying time, and loses some.</summary>
internal sealed class PoorLink : IDisposable
{
    private readonly UdpClient mPlayersEnd = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient mRelaysEnd = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource mStop = new();
    private readonly TimeSpan mDelay;
    private readonly TimeSpan mJitter;
    private readonly double mLoss;
    private IPEndPoint? mPlayer;

    /// <param name="jitter">Up to this much more delay, drawn for each datagram, so that some overtake others.</param>
    /// <param name="loss">The share of the datagrams, 0 to 1.</param>
    public PoorLink(int relayPort, TimeSpan delay, double loss, TimeSpan jitter = default)
    {
        (mDelay, mJitter, mLoss) = (delay, jitter, loss);
        var relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        _ = Task.Run(() => Carry(mPlayersEnd, mRelaysEnd, sender =>
        {
            mPlayer = sender;
            return relay;
        }));
        _ = Task.Run(() => Carry(mRelaysEnd, mPlayersEnd, _ => mPlayer));
    }

    /// <summary>The player takes this for the relay's.</summary>
    public int Port => (mPlayersEnd.Client.LocalEndPoint as IPEndPoint)?.Port ?? 0;

    public void Dispose()
    {
        mStop.Cancel();
        mPlayersEnd.Dispose();
        mRelaysEnd.Dispose();
    }

    private async Task Carry(UdpClient entrance, UdpClient exit, Func<IPEndPoint, IPEndPoint?> destinationFor)
    {
        var chance = new Random(Seed: 1);
        while (!mStop.IsCancellationRequested)
        {
            var datagram = await entrance.ReceiveAsync(mStop.Token);
            if (destinationFor(datagram.RemoteEndPoint) is { } destination && chance.NextDouble() >= mLoss)
            {
                _ = DeliverLate(exit, datagram.Buffer, destination, mDelay + chance.NextDouble() * mJitter);
            }
        }
    }

    private async Task DeliverLate(UdpClient exit, byte[] datagram, IPEndPoint destination, TimeSpan delay)
    {
        await Task.Delay(delay, mStop.Token);
        await exit.SendAsync(datagram, destination, mStop.Token);
    }
}
