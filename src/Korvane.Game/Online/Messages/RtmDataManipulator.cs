/*
 * Turns messages into packets and back through a table keyed by message id. The static constructor
 * fills the table once, before first use, and both directions look up the body size and copy
 * routine there.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RtmMessages;

namespace Korvane.Game.Online;

/// <summary>A packet is the message's id, the target view's id, and the bytes of the message's struct.</summary>
public static class RtmDataManipulator
{
    private const int HeaderSize = 2;

    private static readonly Dictionary<byte, MessageType> mMessageTypes = [];

    static RtmDataManipulator()
    {
        // A new kind of message needs its own entry here; a repeated id makes Add throw, which
        // leaves the whole class unusable.
        AddType<RoomSetup>();
        AddType<PlayerState>();
        AddType<ReadyInfo>();
        AddType<RaceAgain>();
        AddType<FinishInfo>();
        AddType<StartInfo>();
        AddType<VersionInfo>();
        AddType<CheckPointTimeInfo>();
    }

    public static byte[] SerializeMessage(Message message, byte targetViewId)
    {
        // An unregistered id throws here, whereas reading answers null.
        var type = mMessageTypes[message.MessageId];
        var packet = new byte[HeaderSize + type.BodySize];
        (packet[0], packet[1]) = (message.MessageId, targetViewId);
        type.Write(message, packet.AsSpan(HeaderSize));
        return packet;
    }

    /// <summary>Null for an unknown id, a packet that is too short, or values that are not sound.</summary>
    public static Message? DeserializeMessage(byte[] packet, out byte targetViewId)
    {
        // Set even when the answer is null; 0 if the packet has no second byte.
        targetViewId = packet.ElementAtOrDefault(1);
        // The length is tested before the id is read, and the body size before Read, which throws
        // on a short span. Surplus bytes are ignored.
        if (packet.Length < HeaderSize || !mMessageTypes.TryGetValue(packet[0], out var type) || packet.Length < HeaderSize + type.BodySize)
        {
            return null;
        }

        var message = type.Read(packet.AsSpan(HeaderSize));
        return message.IsSound ? message : null;
    }

    /// <summary>
    /// FinishInfo's one float makes a 6-byte packet; a struct without fields still has size 1, so
    /// RaceAgain takes 3.
    /// </summary>
    private static void AddType<T>() where T : unmanaged, Message => mMessageTypes.Add(
        default(T).MessageId,
        new MessageType(Unsafe.SizeOf<T>(), body => MemoryMarshal.Read<T>(body), (message, body) => MemoryMarshal.Write(body, (T)message)));

    private sealed record MessageType(int BodySize, Func<ReadOnlySpan<byte>, Message> Read, Action<Message, Span<byte>> Write);
}
