/*
 * Models the loose equipment of the workshop and sets it out on a floor plan. Add walks sPlan,
 * moves and turns the mesh's frame for each row and calls that row's drawing method, which builds
 * the piece in local coordinates with the floor at y 0. The drawing methods keep no state between
 * calls, so a piece can be repeated in the plan with another place, colour or size.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>What stands round the workshop. Each piece is drawn at its own origin, with its front towards +z.</summary>
internal static class WorkshopEquipment
{
    /// <summary>
    /// The workbench's tool board reaches 0.43 behind its origin, so 0.45 leaves it 2 centimetres
    /// from the wall.
    /// </summary>
    private const float AtBackWall = WorkshopBuilding.Back - 0.45f;
    private const float TyreRadius = 0.33f;
    private const float TyreWidth = 0.22f;

    private static readonly Colour sRubber = Colour.Hex(0x33363D);
    private static readonly Colour sGold = Colour.Hex(0xFFC83D);

    /// <summary>
    /// Headings turn a piece's front into the room: 180 at the back wall, 90 at the left, 270 at
    /// the right. Lambdas fix the extra arguments that some pieces take.
    /// </summary>
    private static readonly (Action<MeshBuilder> Draw, float X, float Z, float Heading)[] sPlan =
    [
        (TyreRack, -5.3f, AtBackWall, 180),
        (Workbench, -1.45f, AtBackWall, 180),
        (mesh => ToolChest(mesh, Palette.Red, drawers: 7), 0.75f, AtBackWall, 180),
        (mesh => ToolChest(mesh, Palette.Red, drawers: 5), 2.05f, AtBackWall, 180),
        (TrophyShelf, 1.4f, WorkshopBuilding.Back - 0.16f, 180),
        (mesh => TyreStack(mesh, 4), -3.75f, 3.2f, 0),
        (mesh => TyreStack(mesh, 2), -4.25f, 2.55f, 20),
        (Jack, 3.3f, 1.9f, 235),
        (mesh => OilDrum(mesh, Palette.Blue), 8.05f, 4.9f, 0),
        (mesh => OilDrum(mesh, Palette.Amber), 8.75f, 4.7f, 0),
        (mesh => OilDrum(mesh, Palette.Red), 9.5f, 4.95f, 0),
        (mesh => OilDrum(mesh, Palette.Teal), -6.9f, 3.9f, 0),
        (mesh => ToolChest(mesh, Palette.Blue, drawers: 6), WorkshopBuilding.Left + 0.45f, 2.4f, 90),
        (TyreRack, WorkshopBuilding.Right - 0.45f, 2.6f, 270),
        (Cone, 3.95f, 4.3f, 0),
        (Cone, 6.5f, 4.2f, 30),
        (Cone, -5.1f, 1.9f, 15),
    ];

    public static void Add(MeshBuilder mesh, WorkshopLamps lamps)
    {
        foreach (var (draw, x, z, heading) in sPlan)
        {
            // The frame is disposed at the end of each pass, so the next piece starts from the
            // room's own coordinates and not from this one's.
            using var place = mesh.Turned(heading, new Vector3(x, 0, z));
            draw(mesh);
        }

        // Unseen, to lift the fronts of the equipment out of the dark.
        lamps.Shine(new Vector3(0, 1.5f, 2.4f), WorkshopLamps.Cool, strength: 0.3f, reach: 9);
    }

    private static void ToolChest(MeshBuilder mesh, Colour paint, int drawers)
    {
        const float drawer = 0.16f;
        const float wheels = 0.12f;
        // Seven drawers give a body of 1.18 metres, five give 0.86. The extra 0.06 holds 0.04
        // below the first drawer and the rest above the last.
        var height = drawers * drawer + 0.06f;
        mesh.Block(Vector3.UnitY * wheels, new Vector3(1.15f, height, 0.55f), paint.Shaded(0.55f));
        mesh.Block(Vector3.UnitY * (wheels + height), new Vector3(1.2f, 0.04f, 0.6f), Palette.Black);
        for (var i = 0; i < drawers; i++)
        {
            var foot = new Vector3(0, wheels + 0.04f + i * drawer, 0.28f);
            mesh.Block(foot, new Vector3(1.07f, drawer - 0.025f, 0.03f), paint);
            mesh.Panel(foot + new Vector3(0, 0.085f, 0.03f), 0.8f, 0.028f, Palette.White);
        }

        foreach (var side in Shapes.BothSides)
        {
            mesh.Block(new Vector3(side * 0.48f, 0, 0.18f), new Vector3(0.06f, wheels, wheels), Palette.Black);
        }
    }

    private static void Workbench(MeshBuilder mesh)
    {
        const float width = 2.6f;
        const float top = 0.92f;
        // Block builds up from its foot, so starting 0.07 below top puts the working surface
        // exactly at top, where the things on it are placed.
        mesh.Block(Vector3.UnitY * (top - 0.07f), new Vector3(width, 0.07f, 0.75f), Palette.CutWood);
        foreach (var x in Shapes.Spaced(4, width - 0.1f))
        {
            mesh.Block(new Vector3(x, 0, 0), new Vector3(0.6f, top - 0.07f, 0.62f), Palette.Iron);
            mesh.Panel(new Vector3(x, 0.68f, 0.32f), 0.3f, 0.03f, Palette.White);
        }

        // A board with a row of spanners, from the longest to the shortest.
        mesh.Block(new Vector3(0, top + 0.16f, -0.41f), new Vector3(width, 0.92f, 0.04f), Palette.Navy);
        foreach (var (index, x) in Shapes.Spaced(12, width - 0.3f).Index())
        {
            // The index restarts after six, so the row is two runs, each shrinking from 0.46 to
            // 0.21 metres: steel with wide heads, then orange with narrow ones. Heads hang level
            // at 1.84 and the lower ends vary.
            var (head, length) = (new Vector3(x, 1.84f, -0.38f), 0.46f - index % 6 * 0.05f);
            mesh.Panel(head - Vector3.UnitY * length, 0.035f, length, index < 6 ? Palette.Steel : Palette.Orange);
            mesh.Panel(head, index < 6 ? 0.085f : 0.02f, 0.08f, Palette.White);
        }

        mesh.Block(new Vector3(0.8f, top, 0), new Vector3(0.5f, 0.2f, 0.24f), Palette.Blue);
        foreach (var (x, colour) in new[] { (-1.05f, Palette.Amber), (-0.87f, Palette.White), (-0.68f, Palette.Teal) })
        {
            mesh.Drum(new Vector3(x, top, 0.05f), 0.24f, 0.065f, 0.06f, 6, colour);
        }
    }

    private static void TrophyShelf(MeshBuilder mesh)
    {
        const float shelf = 1.56f;
        mesh.Block(Vector3.UnitY * (shelf - 0.04f), new Vector3(2.4f, 0.04f, 0.3f), Palette.CutWood);
        (float Size, Colour Metal)[] cups = [(0.7f, Palette.Steel), (0.85f, sGold), (1.05f, sGold), (0.8f, Palette.Orange), (0.7f, sGold)];
        foreach (var (x, (size, metal)) in Shapes.Spaced(cups.Length, 2.3f).Zip(cups))
        {
            // The cup is modelled 0.46 high and scaled about its foot, so each size still stands
            // on the shelf; the 1.05 one is 0.48 tall.
            using var cup = mesh.Placed(new Vector3(x, shelf, 0), scale: new Vector3(size));
            mesh.Block(Vector3.Zero, new Vector3(0.17f, 0.08f, 0.17f), Palette.Black);
            mesh.Drum(Vector3.UnitY * 0.08f, 0.13f, 0.06f, 0.02f, 6, metal);
            mesh.Drum(Vector3.UnitY * 0.21f, 0.09f, 0.02f, 0.1f, 8, metal);
            mesh.Drum(Vector3.UnitY * 0.3f, 0.16f, 0.1f, 0.125f, 8, metal);
        }
    }

    private static void TyreRack(MeshBuilder mesh)
    {
        const float width = 3.1f;
        const float storey = 0.82f;
        Colour[] rims = [Palette.White, sGold, Palette.Steel];
        foreach (var side in Shapes.BothSides)
        {
            mesh.Block(new Vector3(side * width / 2, 0, 0.25f), new Vector3(0.07f, rims.Length * storey + 0.15f, 0.07f), Palette.Blue);
            mesh.Block(new Vector3(side * width / 2, 0, -0.25f), new Vector3(0.07f, rims.Length * storey + 0.15f, 0.07f), Palette.Blue);
        }

        foreach (var (level, rim) in rims.Index())
        {
            var shelf = 0.12f + level * storey;
            mesh.Block(Vector3.UnitY * shelf, new Vector3(width, 0.06f, 0.56f), Palette.Orange);
            foreach (var x in Shapes.Spaced(4, width - 0.15f))
            {
                // Wheel draws a tyre lying flat, so a quarter turn about x stands it up with the
                // rim towards the front. The raise by TyreRadius rests it on the shelf, and the
                // offset by half its width centres it.
                using var place = mesh.Placed(new Vector3(x, shelf + 0.06f + TyreRadius, 0.1f), Rotations.FromEuler(90, 0, 0));
                Wheel(mesh, Vector3.UnitY * -TyreWidth / 2, rim);
            }
        }
    }

    private static void TyreStack(MeshBuilder mesh, int tyres)
    {
        for (var i = 0; i < tyres; i++)
        {
            // The sine nudges each tyre sideways by up to 3 centimetres, the same way on each
            // build: 0, 0.02 and -0.03 for the first three.
            Wheel(mesh, new Vector3(0.03f * MathF.Sin(i * 2.4f), i * TyreWidth, 0), Palette.White);
        }
    }

    /// <summary>Lying on its side.</summary>
    private static void Wheel(MeshBuilder mesh, Vector3 foot, Colour rim)
    {
        const int sides = 14;
        const float shoulder = 0.04f;
        var top = foot + Vector3.UnitY * TyreWidth;
        mesh.Loft(Shapes.Circle(foot, TyreRadius, sides), Shapes.Circle(top - Vector3.UnitY * shoulder, TyreRadius, sides), sRubber);
        mesh.Drum(top - Vector3.UnitY * shoulder, shoulder, TyreRadius, TyreRadius - shoulder, sides, sRubber);
        // The rim and its holes lie 5 and 10 millimetres above the tyre's top, as faces in one
        // plane would flicker.
        mesh.Polygon(Shapes.Circle(top + Vector3.UnitY * 0.005f, 0.2f, sides), rim);
        foreach (var hole in Shapes.Circle(top + Vector3.UnitY * 0.01f, 0.12f, 6))
        {
            mesh.Polygon(Shapes.Circle(hole, 0.04f, 5), Palette.Black);
        }
    }

    private static void OilDrum(MeshBuilder mesh, Colour paint)
    {
        const float third = 0.3f;
        for (var band = 0; band < 3; band++)
        {
            mesh.Drum(Vector3.UnitY * band * third, third, 0.29f, 0.29f, 12, band == 1 ? Palette.White : paint);
            // Ribs are slightly wider than the drum and straddle the top of each band, covering
            // the seam where the colour changes.
            mesh.Drum(Vector3.UnitY * ((band + 1) * third - 0.01f), 0.025f, 0.305f, 0.305f, 12, paint.Shaded(0.8f));
        }
    }

    private static void Jack(MeshBuilder mesh)
    {
        mesh.Profile([(-0.35f, 0.04f), (-0.35f, 0.2f), (0.35f, 0.11f), (0.35f, 0.04f)], -0.11f, 0.11f, Palette.Red);
        mesh.Beam(new Vector3(0, 0.12f, -0.1f), new Vector3(0, 0.3f, 0.26f), 0.09f, Palette.Iron);
        mesh.Drum(new Vector3(0, 0.3f, 0.27f), 0.04f, 0.07f, 0.08f, 8, Palette.Steel);
        mesh.Beam(new Vector3(0, 0.15f, -0.32f), new Vector3(0, 1, -0.75f), 0.035f, Palette.Steel);
        foreach (var end in Shapes.BothSides)
        {
            // The centre's height equals the radius, so the rollers touch the floor.
            var roller = new Vector3(0.16f, 0.055f, end * 0.28f);
            mesh.Cylinder(roller with { X = -roller.X }, roller, 0.055f, 0.055f, 8, Palette.Black);
        }
    }

    private static void Cone(MeshBuilder mesh)
    {
        mesh.Block(Vector3.Zero, new Vector3(0.34f, 0.03f, 0.34f), Palette.Orange);
        // Each section starts at the height and radius where the one below ends, so a changed
        // height or radius must be carried upward; the tip is at 0.53 metres.
        mesh.Drum(Vector3.UnitY * 0.03f, 0.2f, 0.13f, 0.09f, 8, Palette.Orange);
        mesh.Drum(Vector3.UnitY * 0.23f, 0.12f, 0.09f, 0.065f, 8, Palette.White);
        mesh.Drum(Vector3.UnitY * 0.35f, 0.18f, 0.065f, 0.025f, 8, Palette.Orange);
    }
}
