using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The graphics card's copy of a mesh, which follows the mesh's changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Mesh mMesh;

    // In the order of the fields of a vertex: position, colour, texture point, normal.
    private readonly VertexLayout mLayout = new(
        sizeof(Vertex),
        new VertexField(Location: 0, Offset: 0, Count: 3, Gl.Float),
        new VertexField(Location: 2, Offset: 12, Count: 4, Gl.UnsignedByte),
        new VertexField(Location: 3, Offset: 16, Count: 2, Gl.HalfFloat),
        new VertexField(Location: 1, Offset: 20, Count: 4, Gl.SignedByte));

    private int mUploadedVersion;

    public GpuMesh(Mesh mesh) => mMesh = mesh;

    /// <summary>The mesh has let go of its vertices, so this copy cannot be made again and is freed only with the scene.</summary>
    public bool IsOnlyCopy => mMesh.IsForgotten;

    public void Draw()
    {
        Prepare();
        Gl.DrawElements(Gl.Triangles, mMesh.IndexCount, Gl.UnsignedInt, null);
    }

    /// <summary>Binds the card's copy, uploading the mesh first if it has changed.</summary>
    public void Prepare()
    {
        mLayout.Bind();
        if (mUploadedVersion != mMesh.Version)
        {
            Upload();
        }
    }

    private void Upload()
    {
        if (mMesh.IsForgotten)
        {
            throw new InvalidOperationException("A drawn-only mesh was drawn again after its scene had gone.");
        }

        mLayout.Upload(mMesh.Vertices, mMesh.Indices, mUploadedVersion == 0 ? Gl.StaticDraw : Gl.StreamDraw);
        mUploadedVersion = mMesh.Version;
        if (mMesh.IsDrawnOnly)
        {
            mMesh.ForgetVertices();
        }
    }

    public void Dispose() => mLayout.Dispose();
}
