using Korvane.Platform.Graphics;

namespace Korvane.Platform.Physics;

/// <summary>
/// The triangles of a <see cref="MeshCollider"/>, sorted into a tree of boxes. It needs no scene and never changes, so it
/// can be made on any thread and shared.
/// </summary>
public sealed class CollisionMesh
{
    private const int LeafSize = 4;

    /// <summary>Metres. Keeps rounding from losing a ray at the very edge of a box.</summary>
    private const float BoxMargin = 0.001f;

    /// <summary>Metres that a wall reaches below its foot, so that nothing gets under it where the ground dips.</summary>
    private const float WallFooting = 1;

    private readonly Triangle[] mTriangles;
    private readonly List<Node> mNodes = [];

    public CollisionMesh(Mesh mesh) : this(Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex.Position), mesh.Indices) { }

    /// <param name="indices">Three to a triangle, wound either way. Triangles without an area are left out.</param>
    public CollisionMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        var triangles = new List<Triangle>(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var triangle = new Triangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (triangle.Area.Normalised() != Vector3.Zero)
            {
                triangles.Add(triangle);
            }
        }

        mTriangles = [.. triangles];
        if (mTriangles.Length > 0)
        {
            AddNode(0, mTriangles.Length);
            Bounds = mNodes[0].Bounds;
        }
    }

    public Bounds Bounds { get; }

    public int TriangleCount => mTriangles.Length;

    /// <summary>An upright barrier along a line on the ground. It has no thickness, and holds from both sides at any speed.</summary>
    /// <param name="closed">Joins the last point to the first.</param>
    public static CollisionMesh Wall(IReadOnlyList<Vector3> footPoints, float height, bool closed = false)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < footPoints.Count; i++)
        {
            positions.AddRange([footPoints[i] - Vector3.UnitY * WallFooting, footPoints[i] + Vector3.UnitY * height]);
            if (closed || i + 1 < footPoints.Count)
            {
                var (here, next) = (2 * i, 2 * ((i + 1) % footPoints.Count));
                indices.AddRange([here, here + 1, next + 1, here, next + 1, next]);
            }
        }

        return new CollisionMesh([.. positions], [.. indices]);
    }

    internal bool Raycast(Ray ray, out float distance, out Triangle nearest)
    {
        var hit = false;
        nearest = default;
        for (var index = 0; index < mNodes.Count;)
        {
            var node = mNodes[index];
            if (!ray.Crosses(node.Bounds))
            {
                index = node.AfterBranch;
                continue;
            }

            index++;
            foreach (ref readonly var triangle in TrianglesOf(node))
            {
                if (triangle.IsHit(ray.Origin, ray.Direction, out var along) && along <= ray.Length
                    && Vector3.Dot(triangle.NormalFacing(ray.Direction), ray.Direction.Normalised()) > ray.LeastFacing)
                {
                    (hit, nearest, ray) = (true, triangle, ray with { Length = along });
                }
            }
        }

        distance = ray.Length;
        return hit;
    }

    internal void Gather(in Bounds region, List<Triangle> found)
    {
        for (var index = 0; index < mNodes.Count;)
        {
            var node = mNodes[index];
            if (!region.Overlaps(node.Bounds))
            {
                index = node.AfterBranch;
                continue;
            }

            index++;
            foreach (ref readonly var triangle in TrianglesOf(node))
            {
                if (region.Overlaps(triangle.Bounds))
                {
                    found.Add(triangle);
                }
            }
        }
    }

    /// <summary>Moves the triangles on the low side of the box's longest axis to the front, and returns their number.</summary>
    private static int Split(Span<Triangle> triangles, Bounds centres)
    {
        var size = centres.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var low = 0;
        for (var i = 0; i < triangles.Length; i++)
        {
            if (Vector3.Dot(triangles[i].Bounds.Centre - centres.Centre, axis) < 0)
            {
                (triangles[i], triangles[low]) = (triangles[low], triangles[i]);
                low++;
            }
        }

        return low > 0 && low < triangles.Length ? low : triangles.Length / 2;
    }

    private ReadOnlySpan<Triangle> TrianglesOf(in Node node) => mTriangles.AsSpan(node.First, node.Count);

    private void AddNode(int first, int count)
    {
        var triangles = mTriangles.AsSpan(first, count);
        var (bounds, centres) = (Bounds.Empty, Bounds.Empty);
        foreach (ref readonly var triangle in triangles)
        {
            var box = triangle.Bounds;
            (bounds, centres) = (bounds.Including(box), centres.Including(box.Centre));
        }

        var index = mNodes.Count;
        mNodes.Add(default);
        if (count > LeafSize)
        {
            var low = Split(triangles, centres);
            AddNode(first, low);
            AddNode(first + low, count - low);
        }

        mNodes[index] = new Node(bounds.Grown(BoxMargin), first, count > LeafSize ? 0 : count, mNodes.Count);
    }

    /// <summary>The nodes lie depth first, so a search steps into a branch or jumps past it and needs no stack.</summary>
    /// <param name="Count">The triangles of a leaf; 0 for a fork.</param>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int AfterBranch);
}
