using System.Collections.Concurrent;
using Korvane.Content.Tracks;

namespace Korvane.Testing.Driving;

/// <summary>The smoothest way round a road in one direction. It is looked up by the road's own distances.</summary>
public sealed class RacingLine
{
    private const float PointSpacing = 4;

    /// <summary>
    /// Metres that the line keeps from the edge of the road, and from the barrier: a sideways car is wide, and cones stand at
    /// the apexes.
    /// </summary>
    private const float EdgeMargin = 3.5f;
    private const float BarrierMargin = 4;

    private const int SmoothingPasses = 3000;

    private static readonly ConcurrentDictionary<(CentreLine, bool), RacingLine> sLines = [];

    private readonly Station[] mStations;
    private readonly Vector3[] mPoints;

    private RacingLine(CentreLine road, bool forward)
    {
        (Road, Direction) = (road, forward ? 1 : -1);
        var count = (int)(road.Length / PointSpacing);
        mStations = [.. Enumerable.Range(0, count).Select(i => road.At(i * road.Length / count))];
        mPoints = Array.ConvertAll(mStations, station => station.Position);
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            Smooth();
        }
    }

    public CentreLine Road { get; }

    /// <summary>1 when the road's distances grow as the car drives, else -1.</summary>
    public int Direction { get; }

    public static RacingLine Of(CentreLine road, bool forward) => sLines.GetOrAdd((road, forward), _ => new RacingLine(road, forward));

    public Vector3 PointAt(float distance)
    {
        var steps = Road.Wrap(distance) / Road.Length * mPoints.Length;
        return Vector3.Lerp(Point((int)steps), Point((int)steps + 1), steps - (int)steps);
    }

    /// <summary>A level unit vector, the way the car drives.</summary>
    public Vector3 HeadingAt(float distance) =>
        Direction * (PointAt(distance + PointSpacing) - PointAt(distance - PointSpacing)).Flat().Normalised();

    /// <summary>One over the radius in metres; positive where the car turns right.</summary>
    public float CurvatureAt(float distance)
    {
        var (behind, ahead) = (distance - Direction * PointSpacing, distance + Direction * PointSpacing);
        var turn = Vectors.SignedAngle(HeadingAt(behind), HeadingAt(ahead), Vector3.UnitY) * Scalar.DegToRad;
        return turn / Vector3.Distance(PointAt(behind), PointAt(ahead));
    }

    private Vector3 Point(int index) => mPoints[(index + mPoints.Length) % mPoints.Length];

    // Each point moves across the road to where a curve through its four neighbours would pass.
    private void Smooth()
    {
        for (var i = 0; i < mPoints.Length; i++)
        {
            var station = mStations[i];
            var smooth = (4 * (Point(i - 1) + Point(i + 1)) - Point(i - 2) - Point(i + 2)) / 6;
            var room = MathF.Max(MathF.Min(station.Width / 2 - EdgeMargin, station.BarrierOffset - BarrierMargin), 0);
            mPoints[i] = station.Beside(Scalar.Clamp(station.OffsetOf(smooth), -room, room));
        }
    }
}
