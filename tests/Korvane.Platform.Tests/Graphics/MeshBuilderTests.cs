/*
 * Checks the shape and the parts of the meshes that MeshBuilder makes. Solids are kept by name in
 * a table; each is built plain, then mirrored and appended, and every result goes through one
 * geometric check. That check relies on the solids being convex with the origin inside, so a new
 * entry in the table must be so too. A second test follows how EndPart divides a mesh into ranges
 * of indices, and when a mesh has no parts.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Platform.Tests.Graphics;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A triangle at y = -1 round the Y axis; extruded by 2 it reaches y = 1 and encloses the
    /// origin.
    /// </summary>
    private static readonly Vector3[] sOutline = [new(-1, -1, -1), new(2, -1, -1), new(-1, -1, 2)];

    /// <summary>Convex solids round the origin.</summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> sSolids = new()
    {
        ["box"] = builder => builder.Box(Vector3.Zero, new Vector3(1, 2, 3), Colour.White),
        ["prism"] = builder => builder.Prism(sOutline, Vector3.UnitY * 2, Colour.White),
        ["prism, outline reversed"] = builder => builder.Prism([.. Enumerable.Reverse(sOutline)], Vector3.UnitY * 2, Colour.White),
        ["post"] = builder => builder.Cylinder(-Vector3.UnitY, Vector3.UnitY, 1, 1, sides: 6, Colour.White),
        ["cone"] = builder => builder.Cylinder(Vector3.UnitZ, -Vector3.UnitZ, 1, 0, sides: 5, Colour.White),
        ["funnel"] = builder => builder.Cylinder(Vector3.One, -Vector3.One, 0, 1, sides: 5, Colour.White),
    };

    /// <summary>
    /// The theory takes names and looks the delegates up itself, so that a failing case can be told
    /// by its name.
    /// </summary>
    public static TheoryData<string> Solids => [.. sSolids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void ASolidIsClosedAndFacesOutwardsAlsoWhenMirroredOrAppended(string solid)
    {
        var plain = new MeshBuilder();
        sSolids[solid](plain);
        AssertClosedAndFacingOutwards(plain.Build());

        foreach (var add in (Action<MeshBuilder>[])[sSolids[solid], builder => builder.Append(plain.Build())])
        {
            var mirrored = new MeshBuilder();
            // One negative factor turns the winding inside out, which the builder must undo, and
            // the uneven scale tilts slanted faces, so their normals cannot simply be rotated
            // along.
            using (mirrored.Placed(Vector3.Zero, Rotations.FromEuler(10, 20, 30), scale: new Vector3(-1, 3, 1)))
            {
                add(mirrored);
            }

            // Added again outside the placement, to show that it ended with the using block.
            add(mirrored);
            AssertClosedAndFacingOutwards(mirrored.Build());
        }
    }

    [Fact]
    public void PartsCoverEveryTriangleInOrderWithTheirOwnBounds()
    {
        var builder = new MeshBuilder();
        // Nothing has been added yet, so this ends an empty part, as does the second of the two
        // calls below.
        builder.EndPart();
        builder.Box(Vector3.Zero, Vector3.One, Colour.White);
        builder.EndPart();
        builder.EndPart();
        builder.Box(new Vector3(10, 0, 0), Vector3.One * 2, Colour.White);
        builder.Triangle(new Vector3(10, 5, 0), new Vector3(11, 5, 0), new Vector3(10, 5, 1), Colour.White);

        // The last part ends with the mesh; parts without triangles are left out.
        var mesh = builder.Build();
        // A box has 12 triangles, or 36 indices; the second part adds one triangle and has 39.
        // That triangle lifts the top of its bounds from 1 to 5.
        Assert.Equal(
        [
            new MeshPart(0, 36, new Bounds(new Vector3(-0.5f), new Vector3(0.5f))),
            new MeshPart(36, 39, new Bounds(new Vector3(9, -1, -1), new Vector3(11, 5, 1))),
        ],
        mesh.Parts.ToArray());

        builder.Clear();
        builder.Box(Vector3.Zero, Vector3.One, Colour.White);
        builder.EndPart();
        Assert.True(builder.Build().Parts.IsEmpty, "A mesh of one part is drawn whole.");

        mesh.Set(mesh.Vertices, mesh.Indices);
        Assert.True(mesh.Parts.IsEmpty, "A changed mesh keeps no parts that may no longer fit it.");
    }

    private static void AssertClosedAndFacingOutwards(Mesh mesh)
    {
        var totalArea = Vector3.Zero;
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            totalArea += area;
            // With the origin inside a convex solid, an outward face points away from it. The
            // strict comparison also catches triangles without area, such as a cone's pointed end
            // could give.
            Assert.True(Vector3.Dot(area, a.Position) > 0, "A triangle faces inwards or has no area.");
            Assert.Equal(1, Vector3.Dot(area.Normalised(), a.Normal), 0.001f);
        }

        // The area vectors of a closed surface cancel out; a missing face would leave its own area
        // over.
        Assert.Equal(0, totalArea.Length(), 0.001f);
    }
}
