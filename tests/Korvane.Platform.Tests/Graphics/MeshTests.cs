/*
 * Checks how a mesh stores its indices: in 16 bits while its corners allow, otherwise in 32. One
 * test reads them back by array, indexer and enumerator, one covers an index too large for the
 * size chosen, and one a mesh that works on its owner's arrays.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Platform.Tests.Graphics;

public sealed class MeshTests
{
    [Fact]
    public void IndicesReadTheSameInWhicheverSizeTheCornersAllow()
    {
        var mesh = new Mesh();
        // The same mesh is set again and again, so it must change to wide indices and back to
        // short ones.
        foreach (var (corners, isShort) in new[] { (3, true), (MeshIndices.ShortReach, true), (MeshIndices.ShortReach + 1, false), (4, true) })
        {
            // The last triangle reaches the last corner, which 16 bits hold only up to their reach.
            var vertices = new Vertex[corners];
            int[] indices = [0, 1, 2, corners - 1, 0, 1];
            mesh.Set(vertices, indices);

            Assert.Equal(isShort, mesh.Indices.IsShort);
            Assert.Equal(indices, mesh.Indices.ToArray());
            Assert.Equal(indices[3], mesh.Indices[3]);
            Assert.Equal(indices, CopiedBy(mesh.Indices));
        }

        static List<int> CopiedBy(MeshIndices indices)
        {
            List<int> read = [];
            foreach (var index in indices)
            {
                read.Add(index);
            }

            return read;
        }
    }

    [Fact]
    public void AnIndexBeyondWhatSixteenBitsHoldIsRefusedNotWrappedRound()
    {
        var mesh = new Mesh();
        // Three corners choose the short size, which cannot hold this index. Cut to 16 bits it
        // would silently point to another corner.
        Assert.Throws<OverflowException>(() => mesh.Set(new Vertex[3], [0, 1, MeshIndices.ShortReach]));
    }

    [Fact]
    public void AMeshSharingItsOwnersArraysKeepsThemWide()
    {
        int[] indices = [0, 1, 2];
        var mesh = Mesh.Sharing(new Vertex[3], indices);
        mesh.Changed(3, 3);
        // Written after Changed, yet the mesh must show it, which a narrowed copy could not.
        indices[2] = 1;

        Assert.False(mesh.Indices.IsShort);
        Assert.Equal([0, 1, 1], mesh.Indices.ToArray());
    }
}
