/*
 * Collision shapes are built once, in the constructor, from each pair of neighbouring stations,
 * with the last joined to the first to close the loop. Ground quads are grouped by surface so that
 * each group can carry its own physics material, while each side's wall becomes a single mesh.
 * AddTo then hangs the finished meshes on a scene object.
 */
using Korvane.Platform.Physics;

namespace Korvane.Content.Tracks;

/// <summary>
/// All of a track that a car can touch: the ground between the barriers, one mesh for each surface, and two unbroken
/// walls.
/// </summary>
internal sealed class RoadColliders
{
    // Far higher than the visible barrier, since nothing brings back a car that has tumbled over it.
    private const float WallHeight = 14;
    private const float WallFooting = 1;

    // Under a bridge the wall ends this far below the road above.
    private const float DeckGap = 1.2f;

    private readonly (Surface Surface, CollisionMesh Mesh)[] mGround;
    private readonly CollisionMesh[] mWalls;

    public RoadColliders(CentreLine road)
    {
        var spans = road.Stations.Select((near, i) => (Near: near, Far: road.Stations[(i + 1) % road.Stations.Count])).ToArrayUnpooled();
        mGround = [.. spans.SelectMany(span => Strips(span.Near, span.Far))
            .GroupBy(strip => strip.Surface, strip => strip.Quad)
            .Select(surface => (surface.Key, MeshOf(surface)))];

        // Worked out once per station, so the two spans that meet there share a wall top and leave
        // no step. Stations must have distinct distances, because a repeated key makes
        // ToDictionary throw.
        var heights = road.Stations.ToDictionary(station => station.Distance, station => HeightOfWall(road, station));
        mWalls = [Wall(-1), Wall(1)];

        CollisionMesh Wall(int side) => MeshOf(spans.Select(span => new[]
        {
            span.Near.Beside(side * span.Near.BarrierOffset, -WallFooting),
            span.Near.Beside(side * span.Near.BarrierOffset, heights[span.Near.Distance]),
            span.Far.Beside(side * span.Far.BarrierOffset, heights[span.Far.Distance]),
            span.Far.Beside(side * span.Far.BarrierOffset, -WallFooting),
        }));
    }

    public void AddTo(SceneObject root)
    {
        foreach (var (surface, mesh) in mGround)
        {
            var ground = root.AddChild(surface.ToString());
            ground.Layer = GameLayers.Ground;
            ground.Add(new MeshCollider { Mesh = mesh, Material = SurfaceMaterials.Of(surface) });
        }

        foreach (var wall in mWalls)
        {
            root.AddChild("Barrier").Add(new MeshCollider { Mesh = wall, Material = SurfaceMaterials.Barrier });
        }
    }

    /// <summary>
    /// Five edges across the road bound four strips: verge, two halves of the road, verge. The near
    /// station decides the surface of the whole span, as it does for the visible facets in
    /// RoadSurface, so look and grip change at the same place.
    /// </summary>
    private static (Surface Surface, Vector3[] Quad)[] Strips(Station near, Station far)
    {
        var (nearEdges, farEdges) = (Edges(near), Edges(far));
        return [Strip(near.Section.VergeSurface, 0), Strip(near.Surface, 1), Strip(near.Surface, 2), Strip(near.Section.VergeSurface, 3)];

        (Surface, Vector3[]) Strip(Surface surface, int k) => (surface, [nearEdges[k], farEdges[k], farEdges[k + 1], nearEdges[k + 1]]);

        static Vector3[] Edges(Station station)
        {
            var (edge, outer) = (station.Width / 2, station.BarrierOffset + RoadSurface.Apron);
            return [station.Beside(-outer), station.Beside(-edge), station.Position, station.Beside(edge), station.Beside(outer)];
        }
    }

    /// <summary>
    /// Only bridge stations with enough headroom and close enough in plan to overlap this one lower
    /// the wall. A deck 7 m above gives 5.8; one 20 m above would give 18.8, so WallHeight wins
    /// with 14.
    /// </summary>
    private static float HeightOfWall(CentreLine road, Station station) => road.Stations
        .Where(other => !other.IsOnGround && other.Position.Y - station.Position.Y >= RoadCheck.Headroom
            && (other.Position - station.Position).Flat().Length() < other.BarrierOffset + station.BarrierOffset + road.Spacing)
        .Select(above => above.Position.Y - station.Position.Y - DeckGap)
        .Append(WallHeight)
        .Min();

    /// <summary>
    /// Corners must go round the quad in order, since it is split along the diagonal from 0 to 2.
    /// Triangles share no corners, so the indices simply count up.
    /// </summary>
    private static CollisionMesh MeshOf(IEnumerable<Vector3[]> quads)
    {
        var corners = quads.SelectMany(quad => new[] { quad[0], quad[1], quad[2], quad[0], quad[2], quad[3] }).ToArrayUnpooled();
        return new CollisionMesh(corners, [.. Enumerable.Range(0, corners.Length)]);
    }
}
