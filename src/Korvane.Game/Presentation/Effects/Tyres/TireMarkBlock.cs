using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>
/// A run of slots in a <see cref="TireMarksRenderer"/>'s ring of quads, drawn as a mesh of its own, so that it is left out
/// where it cannot be seen and sent to the renderer again only when one of its quads changes.
/// </summary>
internal sealed class TireMarkBlock
{
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private readonly Vertex[] mVertices;

    // Of the quads left from the last time round the ring, and of those written since this time round began. Kept as
    // they are written: a look over the vertices each frame would cost more.
    private Bounds mCarried = Bounds.Empty;
    private Bounds mFresh = Bounds.Empty;
    private int mShown;
    private bool mIsChanged;

    /// <param name="capacity">Quads.</param>
    /// <param name="indices">Two triangles for each quad, at least <paramref name="capacity"/> of them; not written.</param>
    public TireMarkBlock(int capacity, int[] indices)
    {
        Capacity = capacity;
        mVertices = new Vertex[capacity * CornersPerQuad];

        // As the mesh is the block's own arrays, a new quad costs no copy of the rest.
        Mesh = Mesh.Sharing(mVertices, indices);
    }

    /// <summary>Quads.</summary>
    public int Capacity { get; }

    public Mesh Mesh { get; }

    public Span<Vertex> QuadAt(int quad) => mVertices.AsSpan(quad * CornersPerQuad, CornersPerQuad);

    /// <summary>After a quad's corners are written in place. Quads are written in order, round and round.</summary>
    public void Wrote(int quad, ReadOnlySpan<Vertex> corners)
    {
        if (quad == 0)
        {
            (mCarried, mFresh) = (mFresh, Bounds.Empty);
        }

        foreach (var corner in corners)
        {
            mFresh = mFresh.Including(corner.Position);
        }

        if (quad == Capacity - 1)
        {
            mCarried = Bounds.Empty;
        }

        mIsChanged = true;
    }

    /// <summary>After colours are changed in place.</summary>
    public void Touch() => mIsChanged = true;

    /// <summary>Makes the first so many quads the mesh, if anything has changed.</summary>
    public void Show(int quads)
    {
        if (mIsChanged || quads != mShown)
        {
            (mIsChanged, mShown) = (false, quads);
            Mesh.Changed(quads * CornersPerQuad, quads * IndicesPerQuad, mCarried.Including(mFresh));
        }
    }

    public void Clear()
    {
        (mCarried, mFresh) = (Bounds.Empty, Bounds.Empty);
        (mIsChanged, mShown) = (false, 0);
        Mesh.Changed(0, 0);
    }

    public void LayOutTexture(float offsetY)
    {
        for (var i = 0; i < mVertices.Length; i++)
        {
            mVertices[i].Uv = new Vector2(i % 2, i % CornersPerQuad < 2 ? offsetY : 1 - offsetY);
        }

        mIsChanged = true;
    }
}
