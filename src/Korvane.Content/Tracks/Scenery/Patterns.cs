/*
 * Works out where a row, scatter, grid or ring would put its props, as map points with headings in
 * degrees. Chance comes from noise keyed by the seed and the place or index, not from a running
 * generator. PropPlacer turns each site into a prop and may still refuse it. The scatter is
 * computed when it is called, while the other patterns yield their sites as they are enumerated.
 */
namespace Korvane.Content.Tracks;

/// <summary>A place where a prop might stand.</summary>
/// <param name="RoadHeight">Set for a place on or over the road, where there is no land to stand on.</param>
internal readonly record struct Site(Vector2 Point, float Heading, float? RoadHeight = null);

/// <summary>Lists the places of each pattern that a track file can ask for.</summary>
internal static class Patterns
{
    private const float ClearingSize = 75;

    public static IEnumerable<Site> Sites(this Row row, CentreLine road, int seed)
    {
        var start = (row.From is null ? 0 : road.DistanceOf(row.From)) + row.Skip;
        // With no end given, a row stops half a spacing short of a full lap, so that its last prop
        // does not stand on its first: a 100 m road with one every 10 m gives 95, and i runs from
        // 0 to 9.
        var length = row.Length ?? (row.To is null ? road.Length - row.Every / 2 : road.Wrap(road.DistanceOf(row.To) - start));
        for (var i = 0; i * row.Every <= length; i++)
        {
            foreach (var side in Sides(row.Side, road.At(start + i * row.Every)))
            {
                var stagger = row.Spread > 0 ? row.Every * (Noise.Hash(i, side, seed) - 0.5f) : 0;
                var station = road.At(start + i * row.Every + stagger);
                // Bends acts as a radius: 200 keeps only places whose curvature is at least 1/200,
                // whichever way they turn.
                if (MathF.Abs(station.Curvature) * row.Bends < 1 || (row.Verge is { } verge && verge != station.Section.VergeSurface))
                {
                    continue;
                }

                var offset = row.Offset + row.Spread * Noise.Hash(i, side, seed + 1);
                // Over the road or within the apron a site takes the road's height. Further out,
                // null leaves the placer to find the ground.
                yield return new Site(
                    station.Beside(side * (station.BarrierOffset + offset)).OnMap(),
                    station.Heading + (side == 0 ? 180 : -90 * side),
                    side == 0 || offset < RoadSurface.Apron ? station.Position.Y : null);
            }
        }
    }

    public static IEnumerable<Site> Sites(this Scatter scatter, CentreLine road, int seed)
    {
        var area = scatter.Within is null ? road.Area.Grown(scatter.Band.Y + scatter.Spacing) : MapArea.Round(scatter.Within);
        // AsOrdered keeps the parallel results in a fixed order, which matters because earlier
        // sites take ground from later ones.
        return area.Jittered(scatter.Spacing, jitter: 0.9f, seed).AsParallel().AsOrdered()
            .Where(point => Scalar.InverseLerp(0.2f, 0.8f, Noise.Rolling(point, ClearingSize, seed)) <= scatter.Cover)
            .Where(point => scatter.Within is null || Plan.Contains(scatter.Within, point))
            .Where(point => road.Clearance(point) is var clearance && clearance >= scatter.Band.X && clearance <= scatter.Band.Y)
            .Select(point => new Site(point, 360 * Noise.Speckle(point, seed)))
            .ToArray();
    }

    public static IEnumerable<Site> Sites(this Grid grid, int seed)
    {
        var area = MapArea.Round([grid.From, grid.To]);
        // The added 1 gives props on both edges: 30 m in steps of 10 makes four.
        return from x in Enumerable.Range(0, 1 + (int)(area.Size.X / grid.Step.X))
               from z in Enumerable.Range(0, 1 + (int)(area.Size.Y / grid.Step.Y))
               where Noise.Hash(x, z, seed) < grid.Cover
               select new Site(area.Min + grid.Step * new Vector2(x, z), grid.Heading);
    }

    public static IEnumerable<Site> Sites(this Ring ring)
    {
        Vector2[] ellipse = [.. Enumerable.Range(0, 360).Select(degrees => Plan.Direction(degrees * Scalar.DegToRad) * ring.Radii)];
        // Dividing by the squared radii gives the ellipse's inward normal, so a prop faces square
        // to the curve rather than towards the centre.
        return from point in Belt.Resample(ellipse, Belt.LengthOf(ellipse) / ring.Count)
               let inwards = -point / (ring.Radii * ring.Radii)
               select new Site(ring.Centre + point, MathF.Atan2(inwards.X, inwards.Y) * Scalar.RadToDeg);
    }

    /// <summary>
    /// Side 1 is the inside where curvature is positive. A straight, with curvature 0, falls in
    /// with the negative bends.
    /// </summary>
    private static int[] Sides(RoadSide side, in Station station) => side switch
    {
        RoadSide.Both => [-1, 1],
        RoadSide.Left => [-1],
        RoadSide.Right => [1],
        RoadSide.Outside => [station.Curvature > 0 ? -1 : 1],
        RoadSide.Inside => [station.Curvature > 0 ? 1 : -1],
        _ => [0],
    };
}
