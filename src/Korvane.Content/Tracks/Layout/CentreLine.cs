namespace Korvane.Content.Tracks;

/// <summary>
/// The middle of a closed road. Distance 0 is the start line, distances grow in the forward direction and wrap round.
/// It never changes, so any thread may read it, and no look-up allocates.
/// </summary>
public sealed class CentreLine
{
    private const int StationsPerBlock = 16;

    // Height counts double, or the edge of a road would be nearer to the middle of a bridge above it than to its own.
    private static readonly Vector3 sInSpace = new(1, 2, 1);
    private static readonly Vector3 sOnMap = new(1, 0, 1);

    private readonly Station[] mStations;
    private readonly IReadOnlyDictionary<string, float> mPlaces;

    internal CentreLine(Station[] stations, float length, IReadOnlyDictionary<string, float> places)
    {
        (mStations, Length, mPlaces) = (stations, length, places);
        Area = MapArea.Round(stations.Select(station => station.Position.OnMap()));
    }

    public MapArea Area { get; }

    /// <summary>Of one lap, in metres.</summary>
    public float Length { get; }

    /// <summary>Evenly spaced, <see cref="Spacing"/> apart. The road is flat between two of them.</summary>
    public IReadOnlyList<Station> Stations => mStations;

    public float Spacing => Length / mStations.Length;

    public Station At(float distance)
    {
        var steps = Wrap(distance) / Spacing;
        return Between((int)steps, steps - (int)steps);
    }

    /// <summary>The distance at which the route node of that name begins.</summary>
    public float DistanceOf(string place) =>
        mPlaces.TryGetValue(
            place, out var distance) ? distance : throw new InvalidDataException($"The route has no place \"{place}\".");

    public float Wrap(float distance) => Scalar.Repeat(distance, Length) % Length;

    /// <summary>The shorter way from one distance to another; negative when that is backwards.</summary>
    public float Gap(float from, float to) => Wrap(to - from + Length / 2) - Length / 2;

    /// <summary>Height counts, so a point on a bridge is told from one beneath it.</summary>
    public Station Nearest(Vector3 point) => Nearest(point, NearestIndex(point, sInSpace) * Spacing, reach: 4 * Spacing);

    /// <summary>
    /// Within <paramref name="reach"/> metres of a known distance, for following a car without jumping to another
    /// stretch.
    /// </summary>
    public Station Nearest(Vector3 point, float around, float reach = 30)
    {
        var best = (Index: 0, Gap: float.MaxValue);
        Search(point, sOnMap, (int)(Wrap(around - reach) / Spacing), (int)(2 * reach / Spacing) + 2, ref best);
        return Project(point, best.Index);
    }

    public Station NearestOnMap(Vector2 point) => Project(point.AtHeight(0), NearestIndex(point.AtHeight(0), sOnMap));

    /// <summary>Metres by which a point on the map lies outside the barriers; negative between them.</summary>
    public float Clearance(Vector2 point)
    {
        var station = NearestOnMap(point);
        return Vector2.Distance(station.Position.OnMap(), point) - station.BarrierOffset;
    }

    private int NearestIndex(Vector3 point, Vector3 axes)
    {
        var best = (Index: 0, Gap: float.MaxValue);
        for (var i = 0; i < mStations.Length; i += StationsPerBlock)
        {
            Search(point, axes, i, 1, ref best);
        }

        // Only a block whose middle is nearly as close as the best middle can hold something closer. The margin allows for slopes.
        var reach = MathF.Sqrt(best.Gap) + 0.6f * StationsPerBlock * Spacing;
        for (var i = 0; i < mStations.Length; i += StationsPerBlock)
        {
            if (((mStations[i].Position - point) * axes).LengthSquared() <= reach * reach)
            {
                Search(point, axes, i + mStations.Length - StationsPerBlock / 2, StationsPerBlock + 1, ref best);
            }
        }

        return best.Index;
    }

    private void Search(Vector3 point, Vector3 axes, int first, int count, ref (int Index, float Gap) best)
    {
        for (var i = first; i < first + count; i++)
        {
            var index = i % mStations.Length;
            var gap = ((mStations[index].Position - point) * axes).LengthSquared();
            best = gap < best.Gap ? (index, gap) : best;
        }
    }

    private Station Project(Vector3 point, int index)
    {
        var isAhead = Vector3.Dot((point - mStations[index].Position).Flat(), mStations[index].Tangent) >= 0;
        var from = isAhead ? index : index + mStations.Length - 1;
        return Between(from, Plan.Along(Get(from).Position.OnMap(), Get(from + 1).Position.OnMap(), point.OnMap()));
    }

    private Station Between(int index, float t) => Station.Between(Get(index), Get(index + 1), t, Spacing);

    private ref readonly Station Get(int index) => ref mStations[index % mStations.Length];
}
