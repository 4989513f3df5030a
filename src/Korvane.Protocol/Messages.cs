namespace Korvane.Protocol;

public sealed record PlayerProfile(string Nickname, IReadOnlyDictionary<string, string> Properties);

/// <param name="Number">Given by the relay, counting from 1 in each room and never reused there.</param>
public sealed record RoomPlayer(int Number, PlayerProfile Profile);

/// <summary>Players meet only when all of this is equal. It may hold a friend code, so it is never listed or logged.</summary>
public sealed class RoomTerms(string gameVersion, int size, IReadOnlyDictionary<string, string> properties) : IEquatable<RoomTerms>
{
    public string GameVersion { get; } = gameVersion;

    public int Size { get; } = size;

    public IReadOnlyDictionary<string, string> Properties { get; } = properties;

    public bool Equals(RoomTerms? other) =>
        other is not null && GameVersion == other.GameVersion && Size == other.Size && Properties.Count == other.Properties.Count
        && Properties.All(property => other.Properties.GetValueOrDefault(property.Key) == property.Value);

    public override bool Equals(object? obj) => Equals(obj as RoomTerms);

    public override int GetHashCode() =>
        Properties.Aggregate(HashCode.Combine(GameVersion, Size), (hash, property) => hash ^ HashCode.Combine(property.Key, property.Value));
}

/// <summary>What a client and the relay say to each other; <see cref="MessageCodec"/> has the bytes.</summary>
public abstract record RelayMessage
{
    /// <summary>Asks for a seat in an open room. With <paramref name="OrCreate"/>, a room is made when none matches.</summary>
    public sealed record Join(PlayerProfile Player, RoomTerms Terms, bool OrCreate) : RelayMessage;

    /// <summary>Nobody else may join the sender's room from now on.</summary>
    public sealed record Close : RelayMessage;

    public sealed record Leave : RelayMessage;

    /// <summary>An event for the others in the room. A cached one also reaches those who join later.</summary>
    public sealed record Raise(byte Code, bool Cached, byte[] Payload) : RelayMessage;

    /// <summary>The answer to <see cref="Join"/>, with everyone in the room, the joiner included.</summary>
    public sealed record Joined(int OwnNumber, IReadOnlyList<RoomPlayer> Players) : RelayMessage;

    public sealed record JoinRefused(bool WasCreating) : RelayMessage;

    /// <summary>The answer to <see cref="Leave"/>.</summary>
    public sealed record Left : RelayMessage;

    public sealed record PlayerEntered(RoomPlayer Player) : RelayMessage;

    public sealed record PlayerLeft(int Number) : RelayMessage;

    /// <summary>A raised event, stamped by the relay with its sender's number.</summary>
    public sealed record Event(int Sender, byte Code, byte[] Payload) : RelayMessage;
}
