using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The graphics card's copy of a mesh, which follows the mesh's changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Mesh mMesh;
    private readonly uint mLayout = Gl.Make(Gl.GenVertexArrays);
    private readonly uint mVertices = Gl.Make(Gl.GenBuffers);
    private readonly uint mIndices = Gl.Make(Gl.GenBuffers);
    private int mUploadedVersion;

    public GpuMesh(Mesh mesh)
    {
        mMesh = mesh;
        Gl.BindVertexArray(mLayout);
        Gl.BindBuffer(Gl.ArrayBuffer, mVertices);
        Gl.BindBuffer(Gl.ElementArrayBuffer, mIndices);

        // In the order of the fields of a vertex: position, colour, texture point, normal.
        Gl.DescribeAttribute(location: 0, offset: 0, count: 3, Gl.Float, sizeof(Vertex));
        Gl.DescribeAttribute(location: 2, offset: 12, count: 4, Gl.UnsignedByte, sizeof(Vertex));
        Gl.DescribeAttribute(location: 3, offset: 16, count: 2, Gl.HalfFloat, sizeof(Vertex));
        Gl.DescribeAttribute(location: 1, offset: 20, count: 4, Gl.SignedByte, sizeof(Vertex));
    }

    public void Draw()
    {
        Gl.BindVertexArray(mLayout);
        if (mUploadedVersion != mMesh.Version)
        {
            var usage = mUploadedVersion == 0 ? Gl.StaticDraw : Gl.StreamDraw;
            Gl.BindBuffer(Gl.ArrayBuffer, mVertices);
            Gl.Upload(Gl.ArrayBuffer, mMesh.Vertices, usage);
            Gl.Upload(Gl.ElementArrayBuffer, mMesh.Indices, usage);
            mUploadedVersion = mMesh.Version;
        }

        Gl.DrawElements(Gl.Triangles, mMesh.Indices.Length, Gl.UnsignedInt, null);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, mLayout);
        Gl.Free(Gl.DeleteBuffers, mVertices);
        Gl.Free(Gl.DeleteBuffers, mIndices);
    }
}
