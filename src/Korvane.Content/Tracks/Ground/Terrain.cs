using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>
/// The land and water from the road's edges to the horizon. It shares its corners with the road, so no gap can open
/// between them.
/// </summary>
internal sealed class Terrain
{
    /// <summary>Metres from the road within which props can be stood on the ground.</summary>
    public const float PropReach = 900;

    private const float DeepWater = 9;

    private readonly Water[] mWaters;
    private readonly FacetGrid mGrid;

    public Terrain(TerrainStyle style, CentreLine road, Relief relief)
    {
        mWaters = style.Waters;
        var edges = TerrainPoints.AlongRoad(road);
        var inland = TerrainPoints.AwayFromRoad(style, road);
        var triangles = Task.Run(() => Delaunay.Triangulate([.. edges.Select(Plan.OnMap), .. inland]));
        Vector3[] corners = [.. edges, .. inland.AsParallel().AsOrdered().Select(point => point.AtHeight(relief.HeightAt(point)))];
        var facets = triangles.Result.AsParallel().AsOrdered()
            .Where(triangle => Math.Max(triangle.A, Math.Max(triangle.B, triangle.C)) >= edges.Count
                || !IsUnderRoad(road, FacetOf(triangle).Centre))
            .Select(FacetOf)
            .Select(facet => facet with { Colour = relief.ColourAt(facet.Centre, facet.Normal) })
            .ToList();

        mGrid = new FacetGrid(facets, Plan.OnMap, road.Area.Grown(PropReach), cellSize: 24);

        Facet FacetOf((int A, int B, int C) triangle) => new(corners[triangle.A], corners[triangle.B], corners[triangle.C], default);
    }

    /// <summary>False on the road, under water and beyond <see cref="PropReach"/>.</summary>
    public bool FindDryGround(Vector2 point, out float height, out Vector3 normal)
    {
        var isFound = mGrid.Find(point, out var facet, out height);
        normal = facet.Normal;
        return isFound && WaterOver(point, height) is null;
    }

    public float? SurfaceHeight(Vector2 point) =>
        mGrid.Find(point, out _, out var height) ? WaterOver(point, height)?.Level ?? height : null;

    private static bool IsUnderRoad(CentreLine road, Vector3 point)
    {
        var station = road.Nearest(point);
        return station.IsOnGround && MathF.Abs(station.OffsetOf(point)) < station.BarrierOffset + RoadSurface.Apron;
    }

    private Water? WaterOver(Vector2 point, float height) =>
        Array.Find(mWaters, water => height < water.Level && Plan.Contains(water.Outline, point));

    /// <summary>
    /// The land, without what lies wholly under water, and the water's surface. Made for shaping the ground, and not held:
    /// the track keeps its terrain for the whole of a race.
    /// </summary>
    public (List<Facet> Land, List<Facet> Water) Surfaces()
    {
        var (land, water) = (new List<Facet>(), new List<Facet>());
        foreach (var facet in mGrid.Facets)
        {
            var (a, b, c, _) = facet;
            var flood = WaterOver(facet.Centre.OnMap(), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
            if (flood is null || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > flood.Level)
            {
                land.Add(facet);
            }

            if (flood is not null)
            {
                var colour = Colour.Lerp(flood.Shallow, flood.Deep, (flood.Level - facet.Centre.Y) / DeepWater)
                    .Shaded(Noise.AboutOne(Noise.Speckle(facet.Centre.OnMap()), 0.05f));
                water.Add(new Facet(a with { Y = flood.Level }, b with { Y = flood.Level }, c with { Y = flood.Level }, colour));
            }
        }

        return (land, water);
    }
}
