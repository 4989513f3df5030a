using LiteNetLib;
using LiteNetLib.Layers;

namespace Korvane.Protocol;

/// <summary>What the relay and its clients must set alike on their UDP connection.</summary>
public static class Link
{
    public const int DefaultPort = 47810;

    private const int FlushMilliseconds = 5;

    /// <summary>Offered on connecting. No secret: it keeps out other programs and other versions of the protocol.</summary>
    public static ReadOnlySpan<byte> Greeting => "korvane-relay/1"u8;

    /// <param name="inbound">Sees what arrives before the library does; it must leave the bytes as they are.</param>
    public static NetManager CreateManager(INetEventListener listener, PacketLayerBase? inbound = null) => new(listener, inbound)
    {
        AutoRecycle = true,
        UpdateTime = FlushMilliseconds,
        DisconnectTimeout = Limits.Silence,
        MaxFragmentsCount = Limits.Fragments,
    };

    /// <summary>Reliable messages share one ordered channel; an unreliable one is dropped when a newer one overtook it.</summary>
    public static void Send(this NetPeer peer, RelayMessage message, bool reliable = true) =>
        peer.Send(MessageCodec.Encode(message), reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
}
