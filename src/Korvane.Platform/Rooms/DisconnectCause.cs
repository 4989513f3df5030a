namespace Korvane.Platform.Rooms;

/// <summary>Why a <see cref="RoomClient"/>'s connection ended.</summary>
public enum DisconnectCause
{
    /// <summary>This side called <see cref="RoomClient.Disconnect"/>.</summary>
    Requested,

    /// <summary>The address named no machine, no socket could be opened, or nothing answered there.</summary>
    Unreachable,

    /// <summary>The relay fell silent after accepting the connection.</summary>
    TimedOut,

    /// <summary>The relay turned the connection away, expelled this client or stopped.</summary>
    EndedByRelay,
}
