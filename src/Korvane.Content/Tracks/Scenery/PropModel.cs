using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>One variant of a prop in one colour, ready to be copied into the scenery.</summary>
internal sealed class PropModel
{
    // A shape shorter than this from corner to corner is not worth a shadow.
    private const float SmallestCaster = 0.7f;

    public PropModel(PropKit kit)
    {
        var body = kit.Body.Build();
        kit.Body.Append(kit.Trim.Build());
        (Body, Detail, Far) = (kit.Body.Build(), kit.Detail.Build(), kit.Far.Build());
        (Glow, Halo) = (kit.Glow.Build(), kit.Halo.Build());
        (Casters, FarCasters) = (Solids(body), Solids(HasFar ? Far : body));
        (CableAnchors, Unevenness, RoadLight) = ([.. kit.CableAnchors], kit.Unevenness, kit.RoadLight);
        Footprint = kit.Footprint is { } half
            ? new MapArea(new Vector2(-half), new Vector2(half))
            : new MapArea(body.Bounds.Min.OnMap(), body.Bounds.Max.OnMap());
    }

    public Mesh Body { get; }

    public Mesh Detail { get; }

    public Mesh Far { get; }

    public Mesh Glow { get; }

    public Mesh Halo { get; }

    public bool HasFar => Far.TriangleCount > 0;

    public Mesh Simplest => HasFar ? Far : Body;

    /// <summary>The corners of each solid shape; its shadow is their outline.</summary>
    public Vector3[][] Casters { get; }

    public Vector3[][] FarCasters { get; }

    public Vector3[] CableAnchors { get; }

    public MapArea Footprint { get; }

    public float Unevenness { get; }

    public Vector3? RoadLight { get; }

    /// <summary>Splits a mesh into the groups of corners that its triangles join, without what is sunk in the ground.</summary>
    private static Vector3[][] Solids(Mesh mesh)
    {
        Dictionary<Vector3, Vector3> joinedTo = [];
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            joinedTo[RootOf(mesh.Vertices[mesh.Indices[i]].Position)] = RootOf(mesh.Vertices[mesh.Indices[i - i % 3]].Position);
        }

        return [.. joinedTo.Keys.GroupBy(RootOf)
            .Select(
                solid => solid.Max(corner => corner.Y) > 0 ? solid.Select(corner => corner with { Y = MathF.Max(0, corner.Y) }) : solid)
            .Select(solid => solid.ToArray())
            .Where(solid => solid.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner)).Size.Length() > SmallestCaster)];

        Vector3 RootOf(Vector3 corner) => joinedTo.TryGetValue(corner, out var next) && next != corner ? RootOf(next) : corner;
    }
}

/// <param name="Clearance">Metres from the barriers, which decides how much care it gets.</param>
internal readonly record struct Prop(PropModel Model, Matrix4x4 Placement, float Clearance)
{
    // No camera comes close to what stands further from the road than this.
    private const float DetailReach = 40;

    public float Scale => Placement.M22;

    public bool IsDetailed => Clearance - Model.Footprint.Size.Length() < DetailReach;
}
