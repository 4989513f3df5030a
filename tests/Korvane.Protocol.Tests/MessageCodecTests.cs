/*
 * Pins the relay protocol's byte format and the codec's handling of broken input. WireForms pairs
 * messages with the hex they must encode to, so a change of format shows up as a failed
 * comparison. The sample packets in sPackets are encoded once and shared: one test cuts and
 * lengthens them, another overwrites random bytes in copies of them.
 */
using CsCheck;

namespace Korvane.Protocol.Tests;

public class MessageCodecTests
{
    // "Åsa", with "a" = "ü". Spaces part the fields.
    private const string Profile = "04C3857361 01 0161 02C3BC";

    /// <summary>
    /// Static fields are initialised in the order they are written, so the properties must stand
    /// before the player, and both before the packets.
    /// </summary>
    private static readonly Dictionary<string, string> sProperties = new() { ["avatar"] = "https://example.org/ü.png" };
    private static readonly RoomPlayer sPlayer = new(70000, new PlayerProfile("Åsa", sProperties));

    /// <summary>
    /// Covers nested lists, text beyond ASCII and a payload of exactly the greatest size allowed.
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

    /// <summary>One of each kind, as every game and relay so far puts it on the wire.</summary>
    public static TheoryData<RelayMessage, string> WireForms
    {
        get
        {
            var profile = new PlayerProfile("Åsa", new Dictionary<string, string> { ["a"] = "ü" });
            // 70000 is 0x00011170 and goes out in four bytes, lowest first: 70 11 01 00.
            var player = new RoomPlayer(70000, profile);
            // The first byte tells the kind. A text is led by one byte with its length in UTF-8
            // bytes, so "Åsa" counts 4. A payload is led by two bytes, lowest first: 300 is
            // 0x012C, hence 2C01, and the 600 zero digits are its 300 bytes.
            return new()
            {
                {
                    new RelayMessage.Join(profile, new RoomTerms("1.0.0", 2, profile.Properties), OrCreate: true),
                    $"01 {Profile} 05312E302E30 02 01 0161 02C3BC 01"
                },
                { new RelayMessage.Close(), "02" },
                { new RelayMessage.Leave(), "03" },
                { new RelayMessage.Raise(7, Cached: true, [1, 2, 3]), "04 07 01 0300 010203" },
                {
                    new RelayMessage.Joined(2, [player, player with { Number = 2 }]),
                    $"05 02000000 02 70110100 {Profile} 02000000 {Profile}"
                },
                { new RelayMessage.JoinRefused(WasCreating: true), "06 01" },
                { new RelayMessage.Left(), "07" },
                { new RelayMessage.PlayerEntered(player), $"08 70110100 {Profile}" },
                { new RelayMessage.PlayerLeft(258), "09 02010000" },
                { new RelayMessage.Event(1, 0, new byte[300]), "0A 01000000 00 2C01 " + new string('0', 600) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(WireForms))]
    public void EachKindOfMessageKeepsItsBytes(RelayMessage message, string spacedBytes)
    {
        var bytes = spacedBytes.Replace(" ", "");
        Assert.Equal(bytes, Convert.ToHexString(MessageCodec.Encode(message)));
        var decoded = Assert.IsAssignableFrom<RelayMessage>(MessageCodec.Decode(Convert.FromHexString(bytes)));
        // Compares bytes and not messages, since arrays inside two messages would be compared by
        // reference.
        Assert.Equal(bytes, Convert.ToHexString(MessageCodec.Encode(decoded)));
    }

    [Fact]
    public void TheGreetingIsTheOneThatTodaysPeersOffer() => Assert.Equal("korvane-relay/1"u8, Link.Greeting);

    [Fact]
    public void OnlyAWholePacketIsAMessage()
    {
        foreach (var packet in sPackets)
        {
            Assert.Equal(packet, MessageCodec.Encode(Assert.IsAssignableFrom<RelayMessage>(MessageCodec.Decode(packet))));
            Assert.Null(MessageCodec.Decode([.. packet, 0]));
            // Tries each shorter length from 0 up to one byte less than the whole.
            Assert.All(Enumerable.Range(0, packet.Length), length => Assert.Null(MessageCodec.Decode(packet.AsSpan(0, length))));
        }

        // The encoder lets an oversized payload through; it is the decoder that keeps the limit,
        // and one byte over is enough for a refusal.
        Assert.Null(MessageCodec.Decode(MessageCodec.Encode(new RelayMessage.Raise(0, false, new byte[Limits.PayloadBytes + 1]))));
    }

    /// <summary>
    /// Picks one packet and makes one to six changes, each a position from 0 to 60 and a new byte
    /// value.
    /// </summary>
    [Fact]
    public void DamagedPacketsNeverThrow() =>
        Gen.Select(Gen.Int[0, sPackets.Length - 1], Gen.Select(Gen.Int[0, 60], Gen.Byte).Array[1, 6]).Sample(
            (which, damage) =>
            {
                // Works on a copy, because the samples share the packets.
                var packet = sPackets[which].ToArray();
                foreach (var (index, value) in damage)
                {
                    // The remainder keeps positions inside short packets: in the 11 bytes of the
                    // Event, position 60 becomes 5.
                    packet[index % packet.Length] = value;
                }

                // Null and a message are both fine here; an exception alone fails the sample.
                MessageCodec.Decode(packet);
            },
            iter: 5000);
}
