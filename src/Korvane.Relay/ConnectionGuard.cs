using System.Net;
using LiteNetLib.Layers;

namespace Korvane.Relay;

/// <summary>
/// Keeps a request to connect from the address and port of a connection that is in use from ending that connection, as the library
/// would, taking it for the same client starting afresh. Anyone can send a datagram with another's address on it; a client that has
/// truly started afresh comes back once its old connection has been given up for lost. It sees every datagram before the library
/// does, on the library's threads.
/// </summary>
internal sealed class ConnectionGuard() : PacketLayerBase(extraPacketSizeForLayer: 0)
{
    /// <summary>The packet's kind is in the low bits of its first byte.</summary>
    private const int KindMask = 0x1F;

    /// <summary>The library's kind of a request to connect.</summary>
    private const int ConnectRequest = 6;

    private readonly Lock mLock = new();

    /// <summary>Connections in use, and whether their clients have been heard since they were accepted.</summary>
    /// <remarks>By value: the library hands over end points of its own kinds, which do not compare as plain ones do.</remarks>
    private readonly Dictionary<(IPAddress Address, int Port), bool> mHeard = [];

    /// <summary>Before the acceptance is sent, so that no answer to it can come first.</summary>
    public void Admit(IPEndPoint client)
    {
        lock (mLock)
        {
            mHeard[(client.Address, client.Port)] = false;
        }
    }

    public void Forget(IPEndPoint client)
    {
        lock (mLock)
        {
            mHeard.Remove((client.Address, client.Port));
        }
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length == 0)
        {
            return;
        }

        var isRequest = (data[0] & KindMask) == ConnectRequest;
        var client = (endPoint.Address, endPoint.Port);
        lock (mLock)
        {
            if (!mHeard.TryGetValue(client, out var heard))
            {
                return;
            }

            // Until its client has answered, a request is the client's own asking again for an acceptance that was lost.
            if (isRequest && heard)
            {
                length = 0;
            }
            else if (!isRequest)
            {
                mHeard[client] = true;
            }
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }
}
