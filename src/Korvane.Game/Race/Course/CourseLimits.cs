using Korvane.Platform.Tweens;

namespace Korvane.Game.Race;

/// <summary>Where a car can be on this race's road, and how fast it can go round: what the opponent's messages are held to.</summary>
/// <param name="Reach">The box that no car leaves.</param>
/// <param name="LapLength">Metres along the road's centre line, once round.</param>
public sealed record CourseLimits(Bounds Reach, float LapLength)
{
    /// <summary>Metres a real second, well above any car's top speed at the race's time scale, a fall included.</summary>
    public const float FastestCar = 120;

    /// <summary>Metres round the road's centre line: wider than any road with its verges, and higher than any jump.</summary>
    private const float Margin = 60;

    /// <summary>Real seconds that a lap takes at the very least.</summary>
    public float ShortestLap => LapLength / FastestCar;

    /// <summary>Null for a scene without a road.</summary>
    public static CourseLimits? OfRoad()
    {
        if (CurvePath.Find(RoadCheckPointManager.RoadPathName) is not { Points: [var first, ..] points })
        {
            return null;
        }

        var (reach, length) = (Bounds.Empty.Including(first), 0f);
        for (var i = 0; i < points.Count; i++)
        {
            reach = reach.Including(points[i]);
            length += Vector3.Distance(points[i], points[(i + 1) % points.Count]);
        }

        return new CourseLimits(reach.Grown(Margin), length);
    }

    public bool Holds(Vector3 position) => Reach.DistanceTo(position) == 0;
}
