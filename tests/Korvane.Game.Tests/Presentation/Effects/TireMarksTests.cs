/*
 * Checks the tyre mark renderer by feeding it points and reading back its meshes. Mark adds a
 * point and returns an index, which the next call passes in to continue the strip; NoMark starts a
 * new one. Shown runs a frame so that pending points reach the meshes, then joins the blocks into
 * one. Both helpers read mMarks, so a test that needs other settings replaces that field first.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Game.Tests.Presentation;

public sealed class TireMarksTests : IDisposable
{
    private const int NoMark = TireMarksRenderer.NoMark;
    private const float Width = 0.3f;

    private readonly WindowlessHost mHost = new();
    private TireMarksRenderer mMarks = new SceneObject("Marks").Add(new TireMarksRenderer { maxMarks = 10, material = new Material() });

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AStripGrowsByAQuadForEachPointThatIsFarEnoughOn()
    {
        var first = Mark(z: 0, NoMark);
        // A step of 0.05 is too short: the same index comes back and no quad is added. The step to
        // z = 1 below adds one quad, which is two triangles.
        Assert.Equal(first, Mark(z: 0.05f, first));
        Assert.Equal(0, Shown().TriangleCount);

        Mark(z: 1, first);

        Assert.Equal(2, Shown().TriangleCount);
        Assert.Equal(Width, Shown().Bounds.Size.X, 0.001f);
        var (a, b, c) = (Corner(0), Corner(1), Corner(2));
        // The winding decides which side is drawn, so the first triangle's normal has to point up.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "The mark faces down.");

        Vector3 Corner(int i) => Shown().Vertices[Shown().Indices[i]].Position;
    }

    /// <summary>
    /// The rows fit a boost that moves a pressure above zero towards 1, then multiplies by skid:
    /// 0.5 + 0.5 × (1 - 0.5) = 0.75. At full boost even 0.01 becomes 1, but zero pressure stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, 1, 0.75f)]
    [InlineData(1, 0.01f, 1, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 1, 0, 0)]
    public void DarknessIsBoostedPressureTimesSkid(float boost, float pressure, float skid, float darkness)
    {
        mMarks = new SceneObject("Boosted").Add(new TireMarksRenderer { pressureBoost = boost, material = new Material() });

        var first = mMarks.AddMark(Vector3.Zero, Vector3.UnitY, pressure, skid, Width, NoMark);
        mMarks.AddMark(Vector3.UnitZ, Vector3.UnitY, pressure, skid, Width, first);

        // A point may be refused with NoMark, which counts as darkness 0 and avoids reading a
        // vertex that was not made.
        Assert.Equal(darkness, first == NoMark ? 0 : Colour.Unpack(Shown().Vertices[0].Colour).A, 0.01f);
    }

    [Fact]
    public void AFullRingFadesItsOldestAndDropsAStripWhosePointIsGone()
    {
        var parked = Mark(z: 0, NoMark, x: 102);
        var last = NoMark;
        for (var z = 0; z <= 20; z++)
        {
            last = Mark(z / 5f, last);
        }

        // The 21 points above have been through a ring of ten, so the slot behind this index now
        // belongs to the other strip. Joining to it would draw a quad 2 wide, which the width
        // check below would catch.
        Mark(z: 3.5f, parked, x: 102);

        var corners = Shown().Vertices.ToArray().OrderBy(vertex => vertex.Position.Z).ToList();
        Assert.Equal(Width, Shown().Bounds.Size.X, 0.001f);
        // Ten quads of 0.2 reach back from z = 4 to 4 - 10 × 0.2 = 2, where the tail has faded to
        // nothing.
        Assert.Equal((2, 0), (corners[0].Position.Z, Colour.Unpack(corners[0].Colour).A));
        Assert.Equal((4, 1), (corners[^1].Position.Z, Colour.Unpack(corners[^1].Colour).A));
    }

    [Fact]
    public void ANewQuadChangesOnlyItsOwnBlockAndOldBlocksKeepTheirOwnBounds()
    {
        mMarks = new SceneObject("Long").Add(new TireMarksRenderer { maxMarks = 1024, material = new Material() });
        var last = NoMark;
        for (var z = 0; z <= 300; z++)
        {
            last = Mark(z, last);
        }

        // Flushes the points added so far, so that the versions read next change just for the one
        // quad that follows.
        Shown();
        var blocks = mMarks.Meshes.ToArray();
        var versions = Array.ConvertAll(blocks, mesh => mesh.Version);
        Mark(z: 301, last);
        Shown();

        // Blocks hold 128 quads: the first ends at z = 128, where the second begins. The quad from
        // 300 to 301 is therefore in the third, and its version alone rises, by one.
        Assert.Equal([.. versions[..2], versions[2] + 1, .. versions[3..]], Array.ConvertAll(blocks, mesh => mesh.Version));
        Assert.InRange(blocks[0].Bounds.Max.Z, 127.9f, 128.1f);
        Assert.InRange(blocks[1].Bounds.Min.Z, 127.9f, 128.1f);
        Assert.Equal(0, blocks[3].TriangleCount);
    }

    [Fact]
    public void NoStripJoinsAcrossAResetOrAMoveOfTheCar()
    {
        var beforeReset = Mark(z: 0, NoMark);
        mMarks.Reset();
        Mark(z: 1, NoMark);

        // This index was handed out before the reset, so it must not join the new strip even if
        // its slot is in use again.
        var afterReset = Mark(z: 2, beforeReset);
        // Here the index is current, but a jump of 48 is taken as the car being moved, not as a
        // skid.
        Mark(z: 50, afterReset);

        Assert.Equal(0, Shown().TriangleCount);
    }

    private int Mark(float z, int lastIndex, float x = 100) => mMarks.AddMark(new Vector3(x, 0, z), Vector3.UnitY, 1, 1, Width, lastIndex);

    /// <summary>Every block's quads as one mesh.</summary>
    private Mesh Shown()
    {
        mHost.RunFrames(1);
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var mesh in mMarks.Meshes)
        {
            var first = vertices.Count;
            vertices.AddRange(mesh.Vertices);
            // Indices count from zero within a block, so they shift by the vertices already
            // collected: after 4 vertices, index 2 becomes 6.
            indices.AddRange(mesh.Indices.ToArray().Select(index => first + index));
        }

        return new Mesh(vertices.ToArray(), indices.ToArray());
    }
}
