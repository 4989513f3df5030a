using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The graphics card's copy of a mesh, which follows the mesh's changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Mesh mMesh;

    private readonly VertexLayout mLayout = VertexLayout.OfMeshes();

    private int mUploadedVersion;

    public GpuMesh(Mesh mesh) => mMesh = mesh;

    /// <summary>The mesh has let go of its vertices, so this copy cannot be made again and is freed only with the scene.</summary>
    public bool IsOnlyCopy => mMesh.IsForgotten;

    public void Draw() => Draw(0, mMesh.IndexCount);

    /// <summary>The triangles of so many indices from the first.</summary>
    public void Draw(int firstIndex, int indexCount)
    {
        Prepare();
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, (void*)(firstIndex * (nint)sizeof(int)));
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
