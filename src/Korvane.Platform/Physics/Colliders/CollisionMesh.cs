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
    public CollisionMesh(ReadOnlySpan<Vector3> positions, MeshIndices indices)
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
        var search = new NearestHit(ray);
        Walk(ref search);
        (distance, nearest) = (search.Ray.Length, search.Nearest);
        return search.Hit;
    }

    internal void Gather(in Bounds region, List<Triangle> found)
    {
        var search = new Overlaps(region, found);
        Walk(ref search);
    }

    /// <summary>Shows the search every triangle in the boxes that it enters, skipping each branch whose box it does not.</summary>
    private void Walk<TSearch>(ref TSearch search) where TSearch : struct, ISearch
    {
        for (var index = 0; index < mNodes.Count;)
        {
            var node = mNodes[index];
            if (!search.Enters(node.Bounds))
            {
                index = node.AfterBranch;
                continue;
            }

            index++;
            foreach (ref readonly var triangle in TrianglesOf(node))
            {
                search.Meet(triangle);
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

    // A struct, so that the walk is made anew for each kind of search and nothing is allocated in the physics step.
    private interface ISearch
    {
        bool Enters(in Bounds box);

        void Meet(in Triangle triangle);
    }

    /// <summary>The nodes lie depth first, so a search steps into a branch or jumps past it and needs no stack.</summary>
    /// <param name="Count">The triangles of a leaf; 0 for a fork.</param>
    private readonly record struct Node(Bounds Bounds, int First, int Count, int AfterBranch);

    /// <summary>The nearest triangle that faces the ray; the ray is cut short at each hit, so farther boxes are skipped.</summary>
    private struct NearestHit(Ray ray) : ISearch
    {
        public Ray Ray = ray;
        public bool Hit;
        public Triangle Nearest;

        public readonly bool Enters(in Bounds box) => Ray.Crosses(box);

        public void Meet(in Triangle triangle)
        {
            if (triangle.IsHit(Ray.Origin, Ray.Direction, out var along) && along <= Ray.Length
                && Vector3.Dot(triangle.NormalFacing(Ray.Direction), Ray.Direction.Normalised()) > Ray.LeastFacing)
            {
                (Hit, Nearest, Ray) = (true, triangle, Ray with { Length = along });
            }
        }
    }

    private readonly struct Overlaps(Bounds region, List<Triangle> found) : ISearch
    {
        public bool Enters(in Bounds box) => region.Overlaps(box);

        public void Meet(in Triangle triangle)
        {
            if (region.Overlaps(triangle.Bounds))
            {
                found.Add(triangle);
            }
        }
    }
}
