namespace Korvane.Platform.Graphics;

/// <summary>
/// Triangles, three indices each. A triangle a, b, c faces along Cross(b - a, c - a): clockwise, seen from its front.
/// </summary>
public sealed class Mesh
{
    private Vertex[] mVertices = [];
    private int[] mIndices = [];
    private int mVertexCount;
    private int mIndexCount;
    private bool mIsShared;

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Set(vertices, indices);

    public ReadOnlySpan<Vertex> Vertices => mVertices.AsSpan(0, mVertexCount);

    public ReadOnlySpan<int> Indices => mIndices.AsSpan(0, mIndexCount);

    public int TriangleCount => mIndexCount / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Goes up with each change, which tells the renderer to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A mesh that is the start of its owner's own arrays, not a copy of them: for a large mesh that changes in most frames, whose
    /// copying would cost more than the change. After writing to the arrays, the owner calls <see cref="Changed"/>.
    /// </summary>
    public static Mesh Sharing(Vertex[] vertices, int[] indices) => new() { mVertices = vertices, mIndices = indices, mIsShared = true };

    /// <summary>Replaces the contents with a copy. Allocates only when the mesh outgrows its arrays.</summary>
    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (mIsShared)
        {
            // The arrays are somebody else's to write.
            (mVertices, mIndices, mIsShared) = ([], [], false);
        }

        Changed(Copy(vertices, ref mVertices), Copy(indices, ref mIndices));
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

    private static int Copy<T>(ReadOnlySpan<T> source, ref T[] target)
    {
        if (source.Length > target.Length)
        {
            target = new T[Math.Max(source.Length, 2 * target.Length)];
        }

        source.CopyTo(target);
        return source.Length;
    }
}
