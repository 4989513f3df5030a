/*
 * Checks that the relay's codec restores whole packets, refuses cut, lengthened or oversized ones,
 * and throws on none that are randomly damaged. Both tests draw on sPackets, which is encoded once
 * when the class is initialised.
 */
using CsCheck;
using Korvane.Relay.Protocol;

namespace Korvane.Relay.Tests;

public class MessageCodecTests
{
    private static readonly Dictionary<string, string> sProperties = new() { ["avatar"] = "https://example.org/ü.png" };
    private static readonly RoomPlayer sPlayer = new(70000, new PlayerProfile("Åsa", sProperties));

    /// <summary>
    /// Must stay below the fields it reads, as static initialisers run from top to bottom.
    /// </summary>
    private static readonly byte[][] sPackets = Array.ConvertAll<RelayMessage, byte[]>(
        [
            new RelayMessage.Join(sPlayer.Profile, new RoomTerms("1.0.0", 2, sProperties), OrCreate: true),
            new RelayMessage.Raise(7, Cached: true, new byte[Limits.PayloadBytes]),
            new RelayMessage.Joined(2, [sPlayer, sPlayer with { Number = 2 }]),
            new RelayMessage.PlayerEntered(sPlayer),
            new RelayMessage.Event(1, 0, [1, 2, 3]),
        ],
        MessageCodec.Encode);

    [Fact]
    public void OnlyAWholePacketIsAMessage()
    {
        foreach (var packet in sPackets)
        {
            // The round trip is judged by its bytes, which also compares the contents of payloads
            // and lists.
            Assert.Equal(packet, MessageCodec.Encode(Assert.IsAssignableFrom<RelayMessage>(MessageCodec.Decode(packet))));
            Assert.Null(MessageCodec.Decode([.. packet, 0]));
            Assert.All(Enumerable.Range(0, packet.Length), length => Assert.Null(MessageCodec.Decode(packet.AsSpan(0, length))));
        }

        // A payload at the limit is among the packets above, so this pins the exact boundary.
        Assert.Null(MessageCodec.Decode(MessageCodec.Encode(new RelayMessage.Raise(0, false, new byte[Limits.PayloadBytes + 1]))));
    }

    [Fact]
    public void DamagedPacketsNeverThrow() =>
        Gen.Select(Gen.Int[0, sPackets.Length - 1], Gen.Select(Gen.Int[0, 60], Gen.Byte).Array[1, 6]).Sample(
            (which, damage) =>
            {
                // Damaging the shared array itself would spoil later samples and the other test.
                var packet = sPackets[which].ToArray();
                foreach (var (index, value) in damage)
                {
                    // Wraps positions beyond the end of a short packet back into it.
                    packet[index % packet.Length] = value;
                }

                MessageCodec.Decode(packet);
            },
            iter: 5000);
}
