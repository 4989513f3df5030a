using System.Net;
using System.Net.Sockets;
using System.Text;
using Korvane.Platform.Hosting;

namespace Korvane.Game.Tests;

/// <summary>A real web server on this machine, which answers only when the test tells it to.</summary>
internal sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener mServer = new(IPAddress.Loopback, port: 0);

    public LoopbackSite() => mServer.Start();

    public string Address => $"http://{mServer.LocalEndpoint}/file";

    /// <summary>A connection is waiting to be answered.</summary>
    public bool WasContacted => mServer.Pending();

    public void Dispose() => mServer.Dispose();

    public async Task Redirect(string address)
    {
        using var client = await mServer.AcceptTcpClientAsync();
        var stream = client.GetStream();
        await stream.ReadAtLeastAsync(new byte[4096], minimumBytes: 1);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {address}\r\nContent-Length: 0\r\n\r\n"));
    }

    /// <summary>Answers the next request, and runs frames until the game has taken the answer in.</summary>
    public async Task Serve(byte[] body, WindowlessHost host, Func<bool> until)
    {
        using var client = await mServer.AcceptTcpClientAsync();
        var stream = client.GetStream();
        await stream.ReadAtLeastAsync(new byte[4096], minimumBytes: 1);

        // Not awaited: a client that refuses the body never takes all of it.
        var header = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        _ = stream.WriteAsync((byte[])[.. header, .. body]).AsTask();
        while (!until())
        {
            await Task.Delay(10);
            host.RunFrames(1);
        }
    }
}
