namespace Korvane.Content.Tracks;

/// <summary>
/// Chooses the corners of the land's facets: the road's own edges, the rims of steep landforms, and ever fewer further
/// out.
/// </summary>
internal static class TerrainPoints
{
    /// <summary>Metres from the road to the end of the world, which the hills and the haze hide.</summary>
    public const float Horizon = 2300;

    // Nothing else may come this close to the road's edge, or the facets would not follow it.
    private const float EdgeMargin = 3.5f;

    // A landform with a shorter slope than this needs corners of its own to keep its shape.
    private const float SharpFalloff = 8;
    private const float RimStep = 7;
    private const float SharpReach = 420;

    private static readonly (float Spacing, float Reach)[] sTiers = [(7, 40), (13, 120), (26, 300), (58, 750), (125, Horizon)];

    /// <summary>Where the road's surface ends and the land takes over.</summary>
    public static List<Vector3> AlongRoad(CentreLine road)
    {
        List<Vector3> points = [];
        var stations = road.Stations;
        for (var i = 0; i < stations.Count; i++)
        {
            var (station, previous) = (stations[i], stations[(i + stations.Count - 1) % stations.Count]);
            var reach = station.BarrierOffset + RoadSurface.Apron;
            if (station.IsOnGround != previous.IsOnGround)
            {
                const int steps = 7;
                points.AddRange(Enumerable.Range(0, steps + 1).Select(k => station.Beside(reach * (2f * k / steps - 1))));
            }
            else if (station.IsOnGround)
            {
                Vector3[] edges = [station.Beside(-reach), station.Beside(reach)];
                points.AddRange(edges.Where(edge => !IsOnNeighbouringLane(road, station, edge)));
            }
        }

        return points;
    }

    public static List<Vector2> AwayFromRoad(TerrainStyle style, CentreLine road)
    {
        var sharp = style.Landforms.Where(landform => landform.Falloff < SharpFalloff).ToArray();
        var rims = sharp.SelectMany(Rims).Where(point => road.Clearance(point) < SharpReach);
        var scattered = Enumerable.Range(0, sTiers.Length).AsParallel().AsOrdered()
            .SelectMany(tier => Tier(road, tier))
            .Where(point => !sharp.Any(landform => IsOnRim(landform, point)));
        return [.. rims.Concat(scattered).Where(point => !IsBesideGroundedRoad(road, point)).DistinctBy(point => Vector2.Round(point * 2))];
    }

    private static IEnumerable<Vector2> Tier(CentreLine road, int tier)
    {
        var (spacing, reach) = sTiers[tier];
        var nearest = tier == 0 ? float.MinValue : sTiers[tier - 1].Reach;
        return road.Area.Grown(reach + spacing).Jittered(spacing, jitter: 0.7f, seed: tier)
            .Where(point => road.Clearance(point) is var clearance && clearance > nearest && clearance <= reach);
    }

    private static IEnumerable<Vector2> Rims(Landform landform)
    {
        var corners = landform.Closed ? [.. landform.Points, landform.Points[0]] : landform.Points;
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var across = Plan.RightOf(Vector2.Normalize(corners[i + 1] - corners[i]));
            var (top, foot) = (landform.Radius, landform.Radius + landform.Falloff);
            foreach (var point in Plan.Walk([corners[i], corners[i + 1]], RimStep).Append(corners[i + 1]))
            {
                foreach (var offset in new[] { -foot, -top, top, foot })
                {
                    yield return point + across * offset;
                }
            }
        }
    }

    private static bool IsOnRim(Landform landform, Vector2 point) =>
        landform.DistanceToPoints(point) - landform.Radius is var beyond && beyond > -EdgeMargin && beyond < landform.Falloff + EdgeMargin;

    private static bool IsOnNeighbouringLane(CentreLine road, in Station station, Vector3 edge)
    {
        var other = road.Nearest(edge + (edge - station.Position).Normalised());
        return MathF.Abs(road.Gap(station.Distance, other.Distance)) > 4 * station.BarrierOffset
            && MathF.Abs(other.OffsetOf(edge)) < other.BarrierOffset + 2 * RoadSurface.Apron;
    }

    private static bool IsBesideGroundedRoad(CentreLine road, Vector2 point) =>
        road.Clearance(point) < EdgeMargin && road.Stations.Any(station => station.IsOnGround
            && MathF.Abs(Vector2.Dot(point - station.Position.OnMap(), station.Tangent.OnMap())) < road.Spacing + EdgeMargin
            && MathF.Abs(station.OffsetOf(point.AtHeight(0))) < station.BarrierOffset + EdgeMargin);
}
