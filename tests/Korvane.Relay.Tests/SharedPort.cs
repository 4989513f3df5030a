using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Korvane.Relay.Tests;

/// <summary>
/// A router that sends the datagrams of everyone behind it to the relay from one address and port, and the relay's answers to the
/// first of them only. To the relay, the others' datagrams look as forged ones do.
/// </summary>
internal sealed class SharedPort : IDisposable
{
    private readonly UdpClient mInside = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient mOutside = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource mStop = new();
    private IPEndPoint? mFirst;

    public SharedPort(int relayPort)
    {
        var relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        _ = Task.Run(async () =>
        {
            while (!mStop.IsCancellationRequested)
            {
                var datagram = await mInside.ReceiveAsync(mStop.Token);
                mFirst ??= datagram.RemoteEndPoint;
                await mOutside.SendAsync(datagram.Buffer, relay, mStop.Token);
            }
        });
        _ = Task.Run(async () =>
        {
            while (!mStop.IsCancellationRequested)
            {
                var datagram = await mOutside.ReceiveAsync(mStop.Token);
                if (mFirst is { } first)
                {
                    await mInside.SendAsync(datagram.Buffer, first, mStop.Token);
                }
            }
        });
    }

    /// <summary>Those behind the router take this for the relay's.</summary>
    public string Address => $"127.0.0.1:{((IPEndPoint)mInside.Client.LocalEndPoint!).Port}";

    public void Dispose()
    {
        mStop.Cancel();
        mInside.Dispose();
        mOutside.Dispose();
    }
}
