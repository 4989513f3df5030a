using System.Text.Json.Serialization;

namespace Korvane.Content.Tracks;

/// <summary>
/// One entry of a track's route. The road runs like a belt round the bends, in the order given, with straights between them.
/// A node is a bend (<see cref="Centre"/> with <see cref="Left"/> or <see cref="Right"/>), a point that the road is pinned
/// to (<see cref="Through"/>), or a mark that changes something about the road without moving it (<see cref="Near"/>).
/// Positions are [x, z] and all lengths are metres.
/// </summary>
public sealed record RouteNode
{
    /// <summary>How the scenery and error messages refer to this place.</summary>
    public required string Name { get; init; }

    public Vector2? Centre { get; init; }

    /// <summary>The radius of a left-hand bend.</summary>
    public float? Left { get; init; }

    /// <summary>The radius of a right-hand bend.</summary>
    public float? Right { get; init; }

    public Vector2? Through { get; init; }

    public Vector2? Near { get; init; }

    /// <summary>Of the road here, or at the middle of a bend. It eases from each given height to the next.</summary>
    public float? Height { get; init; }

    /// <summary>This and the following values hold from here, or from the entry of a bend, until another node changes them.</summary>
    public float? Width { get; init; }

    /// <summary>From the edge of the road to the barrier.</summary>
    public float? Verge { get; init; }

    public Surface? Surface { get; init; }

    public Surface? VergeSurface { get; init; }

    public BarrierKind? Barrier { get; init; }

    public Support? Support { get; init; }

    /// <summary>Positive to the right; 0 for a point.</summary>
    [JsonIgnore]
    public float SignedRadius => Right ?? -Left ?? 0;
}

public enum BarrierKind
{
    Tape,
    Guardrail,
    Concrete,
    Parapet,
    Tyres,
    Timber,
    Hoarding,
    Blocks,
}

/// <summary>What carries the road.</summary>
public enum Support
{
    Ground,
    Bridge,
    Dam,
}
