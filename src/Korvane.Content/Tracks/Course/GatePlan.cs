using Korvane.Game.Race;

namespace Korvane.Content.Tracks;

/// <param name="Seconds">What its first pass adds to the survival clock.</param>
public readonly record struct Gate(Station Station, bool IsStartLine, float Seconds);

/// <summary>Where a track's checkpoints stand, and how much time each gives.</summary>
public static class GatePlan
{
    // Metres along the road.
    private const float GateSpacing = 270;
    private const float LongestShift = 50;

    /// <summary>Metres between a gate's barriers and those of any other stretch, above, below or beside it.</summary>
    private const float Elbowroom = 6;

    /// <summary>A gate is moved this many metres in order to leave a bend of 100 m radius for a straight.</summary>
    private const float ShiftForStraight = 30;

    // A beginner's pace in the first car, which the first lap's times nearly allow: m/s, and m/s² in a bend per unit of friction.
    private const float StraightSpeed = 30;
    private const float CorneringGrip = 2.65f;

    /// <summary>In the forward direction, beginning with the start line.</summary>
    public static Gate[] For(Track track)
    {
        var road = track.Road;
        var count = 2 * (int)MathF.Round(road.Length / GateSpacing / 2);
        var hasTwoLines = track.CatalogueRow?.Key == TrackCatalogue.RallyCrossKey;
        Station[] stations = hasTwoLines ? RoundTwoStartLines(road, count) : [.. FromStartLine(road, 0, road.Length, count)];
        return [.. stations.Select((station, i) => new Gate(
            station,
            IsStartLine: i == 0 || (hasTwoLines && i == CheckPoint.StepsToSecondStartLine(count)),
            SecondsBetween(road, station, stations[(i + 1) % count])))];
    }

    private static Station[] RoundTwoStartLines(CentreLine road, int count)
    {
        var (half, inFirstHalf) = (road.Length / 2, CheckPoint.StepsToSecondStartLine(count));
        return [.. FromStartLine(road, 0, half, inFirstHalf), .. FromStartLine(road, half, half, count - inFirstHalf)];
    }

    private static IEnumerable<Station> FromStartLine(CentreLine road, float line, float length, int count) =>
        Enumerable.Range(1, count - 1).Select(i => BestSiteNear(road, line + i * length / count)).Prepend(road.At(line));

    private static Station BestSiteNear(CentreLine road, float distance) => road.Stations
        .Where(station => MathF.Abs(road.Gap(distance, station.Distance)) <= LongestShift)
        .MinBy(station => (
            !IsClear(road, station),
            !station.IsOnGround,
            MathF.Abs(road.Gap(distance, station.Distance)) + 100 * ShiftForStraight * MathF.Abs(station.Curvature)));

    private static bool IsClear(CentreLine road, Station site) => road.Stations.All(other =>
        MathF.Abs(road.Gap(site.Distance, other.Distance)) < 2 * LongestShift
        || (other.Position - site.Position).Flat().Length() > site.BarrierOffset + other.BarrierOffset + Elbowroom);

    private static float SecondsBetween(CentreLine road, Station from, Station to) => road.Stations
        .Where(station => road.Wrap(station.Distance - from.Distance) < road.Wrap(to.Distance - from.Distance))
        .Sum(station => road.Spacing / BeginnersSpeed(station));

    private static float BeginnersSpeed(Station station) =>
        MathF.Min(StraightSpeed, MathF.Sqrt(CorneringGrip * SurfaceMaterials.FrictionOf(station.Surface) / MathF.Abs(station.Curvature)));
}
