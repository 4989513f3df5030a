using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// The sky's faceted clouds, all round the horizon. A view takes in only a part of the ring, and a software renderer spends
/// as long on a puff out of sight as on one in it, so each picture sends only the puffs in view, in the layer's own order.
/// </summary>
internal sealed class CloudLayer : IDisposable
{
    private readonly VertexLayout mLayout = VertexLayout.OfMeshes();
    private readonly Puff[] mPuffs;
    private readonly int[] mIndices;
    private readonly int[] mShown;

    /// <param name="puffs">Each puff's first triangle and number of triangles in the mesh, in the order of drawing.</param>
    public CloudLayer(Mesh mesh, IReadOnlyList<(int FirstTriangle, int Triangles)> puffs)
    {
        mIndices = mesh.Indices.ToArray();
        mShown = new int[mIndices.Length];
        mPuffs = new Puff[puffs.Count];
        for (var i = 0; i < puffs.Count; i++)
        {
            var (first, count) = (puffs[i].FirstTriangle * 3, puffs[i].Triangles * 3);
            mPuffs[i] = new Puff(BoundsOf(mesh.Vertices, mIndices.AsSpan(first, count)), first, count);
        }

        mLayout.Bind();
        mLayout.Upload(mesh.Vertices, [], Gl.StaticDraw);
    }

    /// <summary>Needs the sky's shader in use, turned by <paramref name="drift"/>.</summary>
    public unsafe void Draw(in View view, in Matrix4x4 drift)
    {
        var count = 0;
        foreach (var puff in mPuffs)
        {
            if (view.MaySeeFarAway(puff.Box.Transformed(drift)))
            {
                mIndices.AsSpan(puff.FirstIndex, puff.IndexCount).CopyTo(mShown.AsSpan(count));
                count += puff.IndexCount;
            }
        }

        if (count > 0)
        {
            mLayout.Bind();
            mLayout.UploadIndices(mShown.AsSpan(0, count), Gl.StreamDraw);
            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, null);
        }
    }

    public void Dispose() => mLayout.Dispose();

    private static Bounds BoundsOf(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var box = Bounds.Empty;
        foreach (var index in indices)
        {
            box = box.Including(vertices[index].Position);
        }

        return box;
    }

    /// <param name="Box">In the layer's own space, where a point stands for the direction to it.</param>
    private readonly record struct Puff(Bounds Box, int FirstIndex, int IndexCount);
}
