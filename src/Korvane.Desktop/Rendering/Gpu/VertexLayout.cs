using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>One field of a vertex as a shader reads it: its attribute location, byte offset, number and type of components.</summary>
internal readonly record struct VertexField(uint Location, int Offset, int Count, uint Type);

/// <summary>A <see cref="Vertex"/> without its texture point, as the card holds scenery that has none.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct PlainVertex(Vector3 Position, uint Colour, uint Normal);

/// <summary>
/// A vertex array with its own vertex and index buffers: the card's side of a list of indexed triangles of one kind of vertex.
/// </summary>
internal sealed unsafe class VertexLayout : IDisposable
{
    private readonly uint mArray = Gl.Make(Gl.GenVertexArrays);
    private readonly uint mVertices = Gl.Make(Gl.GenBuffers);
    private readonly uint mIndices = Gl.Make(Gl.GenBuffers);

    /// <param name="stride">Bytes from one vertex to the next.</param>
    public VertexLayout(int stride, params ReadOnlySpan<VertexField> fields)
    {
        Gl.BindVertexArray(mArray);
        Gl.BindBuffer(Gl.ArrayBuffer, mVertices);
        Gl.BindBuffer(Gl.ElementArrayBuffer, mIndices);
        foreach (var field in fields)
        {
            Gl.DescribeAttribute(field.Location, field.Offset, field.Count, field.Type, stride);
        }

        Gl.BindVertexArray(0);
    }

    /// <summary>For <see cref="Vertex"/>, in the order of its fields: position, colour, texture point, normal.</summary>
    public static VertexLayout OfMeshes() => new(
        sizeof(Vertex),
        new VertexField(Location: 0, Offset: 0, Count: 3, Gl.Float),
        new VertexField(Location: 2, Offset: 12, Count: 4, Gl.UnsignedByte),
        new VertexField(Location: 3, Offset: 16, Count: 2, Gl.HalfFloat),
        new VertexField(Location: 1, Offset: 20, Count: 4, Gl.SignedByte));

    /// <summary>
    /// For <see cref="PlainVertex"/>: position, colour and normal. A shader that reads a texture point reads zero.
    /// </summary>
    public static VertexLayout OfPlainMeshes() => new(
        sizeof(PlainVertex),
        new VertexField(Location: 0, Offset: 0, Count: 3, Gl.Float),
        new VertexField(Location: 2, Offset: 12, Count: 4, Gl.UnsignedByte),
        new VertexField(Location: 1, Offset: 16, Count: 4, Gl.SignedByte));

    /// <summary>Makes the array current, with the index buffer that belongs to it, for a draw or an upload.</summary>
    public void Bind() => Gl.BindVertexArray(mArray);

    /// <summary>Replaces what both buffers hold; the array must be bound.</summary>
    public void Upload<TVertex>(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices, uint usage) where TVertex : unmanaged
    {
        UploadVertices(vertices, usage);
        UploadIndices(indices, usage);
    }

    /// <summary>Replaces what the vertex buffer holds; the array must be bound.</summary>
    public void UploadVertices<TVertex>(ReadOnlySpan<TVertex> vertices, uint usage) where TVertex : unmanaged
    {
        Gl.BindBuffer(Gl.ArrayBuffer, mVertices);
        Gl.Upload(Gl.ArrayBuffer, vertices, usage);
    }

    /// <summary>Replaces what the index buffer holds, and keeps the vertices; the array must be bound.</summary>
    public void UploadIndices<TIndex>(ReadOnlySpan<TIndex> indices, uint usage) where TIndex : unmanaged =>
        Gl.Upload(Gl.ElementArrayBuffer, indices, usage);

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, mArray);
        Gl.Free(Gl.DeleteBuffers, mVertices);
        Gl.Free(Gl.DeleteBuffers, mIndices);
    }
}
