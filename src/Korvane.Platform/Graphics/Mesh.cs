namespace Korvane.Platform.Graphics;

/// <summary>A run of a mesh's triangles that lie close together, which a renderer may draw apart from the rest.</summary>
/// <param name="Bounds">Of the run's corners, in the mesh's space.</param>
public readonly record struct MeshPart(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Triangles, three indices each. A triangle a, b, c faces along Cross(b - a, c - a): clockwise, seen from its front. A track's
/// scenery is most of a race's memory and comes in squares of a few thousand corners, so the indices are held in 16 bits where
/// they reach (<see cref="MeshIndices"/>).
/// </summary>
public sealed class Mesh
{
    private Vertex[] mVertices = [];

    // One of the two is in use: the short one whenever the mesh's corners are few enough, unless it shares its owner's arrays.
    private int[] mIndices = [];
    private ushort[] mShortIndices = [];
    private bool mIsShort;
    private int mVertexCount;
    private int mIndexCount;
    private bool mIsShared;
    private bool mIsForgotten;
    private MeshPart[] mParts = [];

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, MeshIndices indices) => Set(vertices, indices);

    /// <param name="parts">Runs of the indices, in order and together all of them; see <see cref="Parts"/>.</param>
    public Mesh(ReadOnlySpan<Vertex> vertices, MeshIndices indices, ReadOnlySpan<MeshPart> parts) : this(vertices, indices) =>
        mParts = parts.ToArray();

    /// <summary>Throws once the renderer holds the only copy (see <see cref="IsDrawnOnly"/>).</summary>
    public ReadOnlySpan<Vertex> Vertices => mIsForgotten ? throw Forgotten() : mVertices.AsSpan(0, mVertexCount);

    /// <summary>Throws once the renderer holds the only copy (see <see cref="IsDrawnOnly"/>).</summary>
    public MeshIndices Indices => mIsForgotten ? throw Forgotten()
        : mIsShort ? new(mShortIndices.AsSpan(0, mIndexCount)) : new(mIndices.AsSpan(0, mIndexCount));

    public int VertexCount => mVertexCount;

    public int IndexCount => mIndexCount;

    public int TriangleCount => mIndexCount / 3;

    /// <summary>
    /// Nothing reads the vertices once the mesh has been drawn, and the mesh goes with the scene that draws it, so a renderer
    /// that keeps a copy of its own may let go of this one (<see cref="ForgetVertices"/>). A track's scenery is most of a
    /// race's memory, and is otherwise held twice. The count, the bounds and the version stay.
    /// </summary>
    public bool IsDrawnOnly { get; set; }

    /// <summary>The renderer holds the only copy of the vertices and indices.</summary>
    public bool IsForgotten => mIsForgotten;

    public Bounds Bounds { get; private set; }

    /// <summary>
    /// Empty, or the mesh's triangles in runs that lie close together, so that what applies to a small part of a large mesh
    /// can be drawn for that part alone. They stay when the vertices are let go of, and go when the mesh changes.
    /// </summary>
    public ReadOnlySpan<MeshPart> Parts => mParts;

    /// <summary>Goes up with each change, which tells the renderer to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A mesh that is the start of its owner's own arrays, not a copy of them: for a large mesh that changes in most frames, whose
    /// copying would cost more than the change. After writing to the arrays, the owner calls <see cref="Changed"/>.
    /// </summary>
    public static Mesh Sharing(Vertex[] vertices, int[] indices) => new() { mVertices = vertices, mIndices = indices, mIsShared = true };

    /// <summary>
    /// Replaces the contents with a copy. Allocates only when the mesh outgrows its arrays, or when its corners come to
    /// need indices of the other size. An index beyond the corners that 16 bits cannot hold throws.
    /// </summary>
    public void Set(ReadOnlySpan<Vertex> vertices, MeshIndices indices)
    {
        (mIsForgotten, mParts) = (false, []);
        if (mIsShared)
        {
            // The arrays are somebody else's to write.
            (mVertices, mIndices, mIsShared) = ([], [], false);
        }

        mIsShort = vertices.Length <= MeshIndices.ShortReach;
        if (mIsShort)
        {
            mIndices = [];
            Grow(indices.Length, ref mShortIndices);
            indices.CopyTo(mShortIndices);
        }
        else
        {
            mShortIndices = [];
            Grow(indices.Length, ref mIndices);
            indices.CopyTo(mIndices);
        }

        vertices.CopyTo(Grow(vertices.Length, ref mVertices));
        Changed(vertices.Length, indices.Length);
    }

    /// <summary>Of a <see cref="Sharing"/> mesh: the first so many vertices and indices of the arrays are the mesh now.</summary>
    public void Changed(int vertexCount, int indexCount)
    {
        (mVertexCount, mIndexCount) = (vertexCount, indexCount);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in Vertices)
        {
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        }

        Changed(vertexCount, indexCount, new Bounds(min, max));
    }

    /// <summary>
    /// As <see cref="Changed(int, int)"/>, from an owner that keeps its own bounds, which saves a look at every vertex. They may
    /// be larger than the vertices' own, at the cost of a mesh drawn now and then where it cannot be seen.
    /// </summary>
    public void Changed(int vertexCount, int indexCount, Bounds bounds)
    {
        (mVertexCount, mIndexCount) = (vertexCount, indexCount);
        Bounds = vertexCount == 0 ? default : bounds;
        Version++;
    }

    /// <summary>Of an <see cref="IsDrawnOnly"/> mesh, by the renderer, once it has its own copy.</summary>
    public void ForgetVertices()
    {
        if (!IsDrawnOnly || mIsShared)
        {
            throw new InvalidOperationException("Only a drawn-only mesh with arrays of its own lets go of them.");
        }

        (mVertices, mIndices, mShortIndices, mIsForgotten) = ([], [], [], true);
    }

    private static InvalidOperationException Forgotten() =>
        new("The renderer holds this mesh's only copy; a mesh whose vertices are read again is not drawn-only.");

    private static T[] Grow<T>(int length, ref T[] target)
    {
        if (length > target.Length)
        {
            target = new T[Math.Max(length, 2 * target.Length)];
        }

        return target;
    }
}
