/*
 * Turns relay messages into packets and back through two private helpers that mirror each other: a
 * writer that appends to a growing list, and a reader that consumes a span from the front. Fields
 * carry no tag on the wire, so for each kind the calls in Encode and Decode must keep the same
 * order and widths. Counts and payload lengths are held to their limits in reading, not in
 * writing, so whoever calls Encode must stay within them.
 */
using System.Text;
using static Korvane.Protocol.RelayMessage;

namespace Korvane.Protocol;

/// <summary>
/// A message is its kind in one byte, then its fields in declared order, little-endian. A text, a list or a payload
/// starts with its length.
/// </summary>
public static class MessageCodec
{
    private enum Kind : byte
    {
        /// <summary>
        /// Numbering starts at 1 so that the zero read from an empty packet matches no kind. The
        /// rest count up to 10 for Event; inserting or reordering a name shifts those after it, and
        /// the two sides stop understanding each other.
        /// </summary>
        Join = 1,
        Close,
        Leave,
        Raise,
        Joined,
        JoinRefused,
        Left,
        PlayerEntered,
        PlayerLeft,
        Event,
    }

    /// <summary>A text beyond <see cref="Limits.TextBytes"/> is cut at a whole character.</summary>
    public static byte[] Encode(RelayMessage message)
    {
        var packet = new Writer();
        // The result is discarded because each call has already appended to the same writer.
        _ = message switch
        {
            Join join => packet.Start(Kind.Join).Profile(join.Player).Terms(join.Terms).Flag(join.OrCreate),
            Close => packet.Start(Kind.Close),
            Leave => packet.Start(Kind.Leave),
            Raise raise => packet.Start(Kind.Raise).Byte(raise.Code).Flag(raise.Cached).Payload(raise.Payload),
            Joined joined => packet.Start(Kind.Joined).Number(joined.OwnNumber).Players(joined.Players),
            JoinRefused refused => packet.Start(Kind.JoinRefused).Flag(refused.WasCreating),
            Left => packet.Start(Kind.Left),
            PlayerEntered entered => packet.Start(Kind.PlayerEntered).Player(entered.Player),
            PlayerLeft left => packet.Start(Kind.PlayerLeft).Number(left.Number),
            Event raised => packet.Start(Kind.Event).Number(raised.Sender).Byte(raised.Code).Payload(raised.Payload),
            _ => throw new ArgumentException($"{message.GetType().Name} has no wire form.", nameof(message)),
        };
        return packet.ToArray();
    }

    /// <summary>Null for a packet that is cut short, runs on, breaks a limit or is of no known kind.</summary>
    public static RelayMessage? Decode(ReadOnlySpan<byte> bytes)
    {
        var packet = new Reader(bytes);
        // Arguments are evaluated from left to right, so their order here is the order of the
        // bytes.
        RelayMessage? message = (Kind)packet.Byte() switch
        {
            Kind.Join => new Join(packet.Profile(), packet.Terms(), packet.Flag()),
            Kind.Close => new Close(),
            Kind.Leave => new Leave(),
            Kind.Raise => new Raise(packet.Byte(), packet.Flag(), packet.Payload()),
            Kind.Joined => new Joined(packet.Number(), packet.Players()),
            Kind.JoinRefused => new JoinRefused(packet.Flag()),
            Kind.Left => new Left(),
            Kind.PlayerEntered => new PlayerEntered(packet.Player()),
            Kind.PlayerLeft => new PlayerLeft(packet.Number()),
            Kind.Event => new Event(packet.Number(), packet.Byte(), packet.Payload()),
            _ => null,
        };
        // A faulty packet still yields a message, filled with zeros and empty texts, which is
        // dropped here. Bytes left over count against it too.
        return packet.WasReadExactly ? message : null;
    }

    private sealed class Writer
    {
        private readonly List<byte> mBytes = [];

        public byte[] ToArray() => [.. mBytes];

        public Writer Start(Kind kind) => Byte((byte)kind);

        public Writer Byte(int value) => Bytes([(byte)value]);

        public Writer Flag(bool value) => Byte(value ? 1 : 0);

        /// <summary>
        /// Lowest byte first, relying on the cast to keep eight bits: 300 goes out as 2C 01 00 00.
        /// </summary>
        public Writer Number(int value) => Byte(value).Byte(value >> 8).Byte(value >> 16).Byte(value >> 24);

        public Writer Payload(byte[] payload) => Byte(payload.Length).Byte(payload.Length >> 8).Bytes(payload);

        public Writer Profile(PlayerProfile profile) => Text(profile.Nickname).Properties(profile.Properties);

        public Writer Terms(RoomTerms terms) => Text(terms.GameVersion).Byte(terms.Size).Properties(terms.Properties);

        public Writer Player(RoomPlayer player) => Number(player.Number).Profile(player.Profile);

        /// <summary>
        /// The seed is evaluated before the first player, which puts the count in front; an empty
        /// list is a single zero byte.
        /// </summary>
        public Writer Players(IReadOnlyList<RoomPlayer> players) =>
            players.Aggregate(Byte(players.Count), (writer, player) => writer.Player(player));

        private Writer Properties(IReadOnlyDictionary<string, string> properties) =>
            properties.Aggregate(Byte(properties.Count), (writer, property) => writer.Text(property.Key).Text(property.Value));

        private Writer Text(string text)
        {
            // The buffer's size does the cutting: of 200 two-byte characters, 127 fit, and the
            // length sent is 254. It can never exceed what one byte holds.
            Span<byte> utf8 = stackalloc byte[Limits.TextBytes];
            System.Text.Unicode.Utf8.FromUtf16(text, utf8, out _, out var length);
            return Byte(length).Bytes(utf8[..length]);
        }

        private Writer Bytes(ReadOnlySpan<byte> bytes)
        {
            mBytes.AddRange(bytes);
            return this;
        }
    }

    /// <summary>After the first fault it reads zeros and empty texts, so that no field needs a check of its own.</summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private ReadOnlySpan<byte> mRest = bytes;
        private bool mFaulty;

        public readonly bool WasReadExactly => !mFaulty && mRest.IsEmpty;

        public byte Byte() => Take(1) is [var value] ? value : default;

        /// <summary>
        /// Any byte but 0 or 1 is a fault, not true.
        /// </summary>
        public bool Flag() => AtMost(Byte(), 1) == 1;

        public int Number() => Byte() | (Byte() << 8) | (Byte() << 16) | (Byte() << 24);

        public byte[] Payload() => Take(AtMost(Byte() | (Byte() << 8), Limits.PayloadBytes)).ToArray();

        public PlayerProfile Profile() => new(Text(), Properties());

        public RoomTerms Terms() => new(Text(), AtMost(Byte(), Limits.RoomSize), Properties());

        public RoomPlayer Player() => new(Number(), Profile());

        public RoomPlayer[] Players()
        {
            // The count is checked before the array is made, so a packet cannot demand more than a
            // full room.
            var players = new RoomPlayer[AtMost(Byte(), Limits.RoomSize)];
            for (var i = 0; i < players.Length; i++)
            {
                players[i] = Player();
            }

            return players;
        }

        private Dictionary<string, string> Properties()
        {
            var properties = new Dictionary<string, string>();
            for (var count = AtMost(Byte(), Limits.Properties); count > 0; count--)
            {
                // The key is read before the value. A repeated key is no fault: the later value
                // replaces the earlier.
                properties[Text()] = Text();
            }

            return properties;
        }

        /// <summary>
        /// Needs no limit check, as one length byte cannot exceed the limit of 255. Malformed UTF-8
        /// becomes replacement characters and is no fault.
        /// </summary>
        private string Text() => Encoding.UTF8.GetString(Take(Byte()));

        private ReadOnlySpan<byte> Take(int count)
        {
            // Asking for 5 bytes when 3 remain takes none and marks the packet faulty, so the
            // slice never runs past the end.
            var taken = mRest[..AtMost(count, mRest.Length)];
            mRest = mRest[taken.Length..];
            return taken;
        }

        private int AtMost(int value, int limit)
        {
            // The flag is only ever set, so one excess makes this and all later calls return 0,
            // which also ends further reading.
            mFaulty |= value > limit;
            return mFaulty ? 0 : value;
        }
    }
}
