using System.Net;
using Korvane.Relay;

namespace Korvane.Workbench.Online;

public static class LoopbackRelay
{
    /// <summary>A relay in this process, on a free port of its own, so that runs side by side do not meet.</summary>
    public static RelayServer Start() =>
        RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0)) ?? throw new IOException("No UDP port is free on loopback.");
}
