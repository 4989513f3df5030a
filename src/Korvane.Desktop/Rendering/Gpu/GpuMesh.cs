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
            mLayout.Upload(mMesh.Vertices, mMesh.Indices, mUploadedVersion == 0 ? Gl.StaticDraw : Gl.StreamDraw);
        }

        mUploadedVersion = mMesh.Version;
    }

    // The card's copy of a drawn-only mesh is the only one, and a software renderer holds it in the game's own memory. So it
    // goes up without texture points where no corner has one, as in scenery, and with 16-bit indices where they reach, as in
    // a square of a track. The shortened copies are made outside the collected heap, so that they go once they are sent.
    private void UploadCompactly()
    {
        var vertices = mMesh.Vertices;
        var indices = mMesh.Indices;
        var words = MemoryMarshal.Cast<Vertex, uint>(vertices);
        var isPlain = true;
        for (var i = TexturePointWord; i < words.Length && isPlain; i += WordsInVertex)
        {
            isPlain = words[i] == 0;
        }

        var isShort = vertices.Length <= ushort.MaxValue + 1;
        var plain = isPlain ? (PlainVertex*)NativeMemory.Alloc((nuint)vertices.Length, (nuint)sizeof(PlainVertex)) : null;
        var shortIndices = isShort ? (ushort*)NativeMemory.Alloc((nuint)indices.Length, sizeof(ushort)) : null;
        try
        {
            if (isPlain)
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
            else
            {
                mLayout.UploadVertices(vertices, Gl.StaticDraw);
            }

            if (isShort)
            {
                for (var i = 0; i < indices.Length; i++)
                {
                    shortIndices[i] = (ushort)indices[i];
                }

                mLayout.UploadIndices(new ReadOnlySpan<ushort>(shortIndices, indices.Length), Gl.StaticDraw);
            }
            else
            {
                mLayout.UploadIndices(indices, Gl.StaticDraw);
            }

            mIndexType = isShort ? Gl.UnsignedShort : Gl.UnsignedInt;
        }
        finally
        {
            NativeMemory.Free(plain);
            NativeMemory.Free(shortIndices);
        }
    }

    public void Dispose() => mLayout.Dispose();
}
