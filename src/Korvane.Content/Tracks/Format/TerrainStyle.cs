using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The land round the road. Left to itself it follows the road's height; all lengths are metres.</summary>
public sealed record TerrainStyle
{
    /// <summary>Level ground shades through these in patches.</summary>
    public required Colour[] Ground { get; init; }

    /// <summary>Of steep ground.</summary>
    public required Colour Rock { get; init; }

    /// <summary>The height of the undulations between the stretches of road.</summary>
    public float Roll { get; init; }

    /// <summary>The height of the hills that close the horizon.</summary>
    public required float Hills { get; init; }

    /// <summary>The distance from the road at which the hills begin.</summary>
    public required float HillsFrom { get; init; }

    /// <summary>Of the hills' slopes, where they differ from the ground near the road.</summary>
    public Colour? HillColour { get; init; }

    public float SnowLine { get; init; } = float.MaxValue;

    /// <summary>Applied in this order. The road has the last word: it cuts through them or is banked up over them.</summary>
    public Landform[] Landforms { get; init; } = [];

    public Water[] Waters { get; init; } = [];
}

/// <summary>A hill, a pit, a river bed or a yard: a point, a line or an outline, widened by <see cref="Radius"/>.</summary>
public sealed record Landform
{
    public required string Name { get; init; }

    public required Vector2[] Points { get; init; }

    /// <summary>The points are an outline, and the landform is everything inside it.</summary>
    public bool Closed { get; init; }

    public float Radius { get; init; }

    /// <summary>The width of the slope by which it meets the land round it.</summary>
    public required float Falloff { get; init; }

    /// <summary>Makes the ground flat at this height.</summary>
    public float? Level { get; init; }

    public float Raise { get; init; }

    public Colour? Colour { get; init; }

    /// <summary>1 inside, falling to 0 at the foot of its slope.</summary>
    internal float WeightAt(Vector2 point) =>
        Closed && Plan.Contains(Points, point) ? 1 : 1 - Scalar.SmoothStep(Radius, Radius + Falloff, DistanceToPoints(point));

    /// <summary>To the line through its points, from either side.</summary>
    internal float DistanceToPoints(Vector2 point)
    {
        var distance = Vector2.Distance(Points[0], point);
        for (var i = Closed ? 0 : 1; i < Points.Length; i++)
        {
            distance = MathF.Min(distance, Plan.DistanceToSegment(Points[(i + Points.Length - 1) % Points.Length], Points[i], point));
        }

        return distance;
    }
}

/// <summary>Floods whatever lies below <paramref name="Level"/> inside the outline.</summary>
public sealed record Water(Vector2[] Outline, float Level, Colour Shallow, Colour Deep);
