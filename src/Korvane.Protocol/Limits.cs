namespace Korvane.Protocol;

/// <summary>The bounds on everything that a peer can make the other side hold or do.</summary>
public static class Limits
{
    /// <summary>Small enough for an unreliable event to fit one datagram on any link.</summary>
    public const int PayloadBytes = 400;

    /// <summary>Of UTF-8, for a name or for a property's key or value.</summary>
    public const int TextBytes = byte.MaxValue;

    /// <summary>Of a player's profile, or of a room's terms.</summary>
    public const int Properties = 4;

    /// <summary>Players in one room, the one who made it included.</summary>
    public const int RoomSize = 8;

    /// <summary>Events kept for those who join later. Those beyond it still reach everyone in the room at the time.</summary>
    public const int CachedEventsPerRoom = 64;

    /// <summary>On the whole relay, from all addresses together.</summary>
    public const int Connections = 4096;

    /// <summary>At once, from one address or one IPv6 network of 64 bits.</summary>
    public const int ConnectionsPerAddress = 32;

    /// <summary>
    /// Rooms' terms that one address may search on and find nobody, in <see cref="SearchMemory"/>. Enough for two friends at one
    /// address who mistype their code and try all the tracks; a stranger guessing four-digit codes tries fewer than one in a thousand.
    /// </summary>
    public const int UnansweredSearches = 8;

    /// <summary>Seconds from an address's first unanswered search until it may search afresh.</summary>
    public const int SearchMemory = 120;

    /// <summary>For each connection; reliable and unreliable messages are counted apart.</summary>
    public const int MessagesPerSecond = 100;

    /// <summary>Messages that a quiet connection may send at once, before <see cref="MessagesPerSecond"/> holds it back.</summary>
    public const int MessageBurst = 300;

    /// <summary>Reliable messages waiting for a receiver that has stopped acknowledging them.</summary>
    public const int Backlog = 2048;

    /// <summary>Datagrams in one message: enough for the list of a full room's players.</summary>
    public const int Fragments = 48;

    /// <summary>Milliseconds of silence after which a connection counts as lost.</summary>
    public const int Silence = 5000;
}
