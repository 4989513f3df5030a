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

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Set(vertices, indices);

    public ReadOnlySpan<Vertex> Vertices => mVertices.AsSpan(0, mVertexCount);

    public ReadOnlySpan<int> Indices => mIndices.AsSpan(0, mIndexCount);

    public int TriangleCount => mIndexCount / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Goes up with each change, which tells the renderer to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the contents with a copy. Allocates only when the mesh outgrows its arrays.</summary>
    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        mVertexCount = Copy(vertices, ref mVertices);
        mIndexCount = Copy(indices, ref mIndices);

        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        }

        Bounds = vertices.IsEmpty ? default : new Bounds(min, max);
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
