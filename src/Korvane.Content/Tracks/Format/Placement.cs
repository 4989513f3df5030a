using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>
/// Puts copies of one prop on the ground. Those listed under <see cref="At"/> always stand; those of a pattern are left out
/// where they would meet the road, water or an earlier prop.
/// </summary>
public sealed record Placement
{
    /// <summary>A name from <see cref="PropLibrary"/>.</summary>
    public required string Prop { get; init; }

    /// <summary>Each is [x, z, heading in degrees].</summary>
    public Vector3[] At { get; init; } = [];

    public Row? Row { get; init; }

    public Scatter? Scatter { get; init; }

    public Grid? Grid { get; init; }

    public Ring? Ring { get; init; }

    /// <summary>Each copy's size is drawn from this range.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Each copy is painted one of these in place of the prop's own colour.</summary>
    public Colour[] Colours { get; init; } = [];

    /// <summary>For what floats or flies: its height, whatever lies beneath it.</summary>
    public float? Height { get; init; }

    /// <summary>Cars knock these over.</summary>
    public bool Loose { get; init; }
}

public enum RoadSide
{
    Both,
    Left,
    Right,

    /// <summary>The outer side of whichever way the road bends.</summary>
    Outside,

    Inside,

    /// <summary>Astride the road, facing the cars that come in the forward direction.</summary>
    Over,
}

/// <summary>Beside the road and facing it.</summary>
/// <param name="Every">Metres between copies.</param>
/// <param name="Offset">Metres beyond the barrier; negative on the verge.</param>
/// <param name="Spread">Up to this many metres further out, at random.</param>
/// <param name="From">A place on the route; without one, the row runs all the way round.</param>
/// <param name="Skip">Metres past <paramref name="From"/> at which the row begins.</param>
/// <param name="Length">Metres that the row runs for, unless it ends at the place <paramref name="To"/>.</param>
/// <param name="Bends">Only in bends tighter than this radius.</param>
/// <param name="Verge">Only beside a verge of this surface.</param>
public sealed record Row(
    float Every, float Offset = 0, float Spread = 0, RoadSide Side = RoadSide.Both,
    string? From = null, float Skip = 0, string? To = null, float? Length = null, float? Bends = null, Surface? Verge = null);

/// <summary>At random, about <paramref name="Spacing"/> metres apart.</summary>
/// <param name="Band">The least and the greatest distance from the barriers.</param>
/// <param name="Cover">The share of the land that is covered; the rest is clearings.</param>
/// <param name="Within">An outline to keep inside.</param>
/// <param name="Steepest">Degrees of slope.</param>
public sealed record Scatter(float Spacing, Vector2 Band, float Cover = 1, Vector2[]? Within = null, float Steepest = 38);

/// <summary>
/// In ranks from one corner of a rectangle to the opposite one; <paramref name="Cover"/> is the share of places taken.
/// </summary>
public sealed record Grid(Vector2 From, Vector2 To, Vector2 Step, float Heading = 0, float Cover = 1);

/// <summary>Evenly round an ellipse, facing inwards. The copies may touch one another.</summary>
public sealed record Ring(Vector2 Centre, Vector2 Radii, int Count);
