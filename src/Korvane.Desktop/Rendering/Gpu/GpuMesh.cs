using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The graphics card's copy of a mesh, which follows the mesh's changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int WordsInVertex = 6;
    private const int TexturePointWord = 4;
    private const int NormalWord = 5;

    private readonly Mesh mMesh;

    private VertexLayout mLayout = VertexLayout.OfMeshes();
    private uint mIndexType = Gl.UnsignedInt;
    private int mUploadedVersion;

    public GpuMesh(Mesh mesh) => mMesh = mesh;

    /// <summary>The mesh has let go of its vertices, so this copy cannot be made again and is freed only with the scene.</summary>
    public bool IsOnlyCopy => mMesh.IsForgotten;

    public void Draw() => Draw(0, mMesh.IndexCount);

    /// <summary>The triangles of so many indices from the first.</summary>
    public void Draw(int firstIndex, int indexCount)
    {
        Prepare();
        var indexSize = mIndexType == Gl.UnsignedShort ? sizeof(ushort) : sizeof(int);
        Gl.DrawElements(Gl.Triangles, indexCount, mIndexType, (void*)(firstIndex * (nint)indexSize));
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

        if (mMesh.IsDrawnOnly)
        {
            UploadCompactly();
            mMesh.ForgetVertices();
        }
        else
        {
            var usage = mUploadedVersion == 0 ? Gl.StaticDraw : Gl.StreamDraw;
            mLayout.UploadVertices(mMesh.Vertices, usage);
            UploadIndices(mMesh.Indices, usage);
        }

        mUploadedVersion = mMesh.Version;
    }

    // The card's copy of a drawn-only mesh is the only one, and a software renderer holds it in the game's own memory. So it
    // goes up without texture points where no corner has one, as in scenery; the shortened copy is made outside the collected
    // heap, so that it goes once it is sent.
    private void UploadCompactly()
    {
        var vertices = mMesh.Vertices;
        var words = MemoryMarshal.Cast<Vertex, uint>(vertices);
        var isPlain = true;
        for (var i = TexturePointWord; i < words.Length && isPlain; i += WordsInVertex)
        {
            isPlain = words[i] == 0;
        }

        if (isPlain)
        {
            var plain = (PlainVertex*)NativeMemory.Alloc((nuint)vertices.Length, (nuint)sizeof(PlainVertex));
            try
            {
                for (var i = 0; i < vertices.Length; i++)
                {
                    plain[i] = new PlainVertex(vertices[i].Position, vertices[i].Colour, words[i * WordsInVertex + NormalWord]);
                }

                mLayout.Dispose();
                mLayout = VertexLayout.OfPlainMeshes();
                mLayout.Bind();
                mLayout.UploadVertices(new ReadOnlySpan<PlainVertex>(plain, vertices.Length), Gl.StaticDraw);
            }
            finally
            {
                NativeMemory.Free(plain);
            }
        }
        else
        {
            mLayout.UploadVertices(vertices, Gl.StaticDraw);
        }

        UploadIndices(mMesh.Indices, Gl.StaticDraw);
    }

    private void UploadIndices(MeshIndices indices, uint usage)
    {
        if (indices.IsShort)
        {
            mLayout.UploadIndices(indices.Short, usage);
        }
        else
        {
            mLayout.UploadIndices(indices.Wide, usage);
        }

        mIndexType = indices.IsShort ? Gl.UnsignedShort : Gl.UnsignedInt;
    }

    public void Dispose() => mLayout.Dispose();
}
