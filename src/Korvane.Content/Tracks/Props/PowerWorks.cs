/*
 * Draws power station buildings, pipes, pylons and a wind turbine into the meshes of a PropKit.
 * Each method stands alone and works from fixed sizes, with parts stacked or overlapped by hand,
 * so a changed height or width usually has to be carried over to the parts that touch it. Pylon
 * and TelegraphPole also fill the kit's CableAnchors with the points where cables attach.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What makes electricity, and carries it away.</summary>
internal static class PowerWorks
{
    public static void Pylon(PropKit kit)
    {
        kit.Lattice(new(0, -4, 0), new(0, 20, 0), 9, 2.6f, 5, 0.42f, kit.Paint);
        // Starts at the height and width where the lower lattice ends, 20 and 2.6, so that the
        // corner posts run on without a step.
        kit.Lattice(new(0, 20, 0), new(0, 36, 0), 2.6f, 0.6f, 5, 0.36f, kit.Paint);
        foreach (var (height, reach) in new[] { (22f, 8.5f), (29f, 6.5f) })
        {
            foreach (var side in Shapes.BothSides)
            {
                var tip = new Vector3(side * reach, height, 0);
                kit.Body.Beam(new(0, height, 0), tip, 0.36f, kit.Paint);
                kit.Trim.Beam(new(0, height + 2.8f, 0), tip, 0.24f, kit.Paint);
                kit.Trim.Beam(tip, tip - Vector3.UnitY * 1.8f, 0.3f, Palette.Teal);
                // The lower end of the hanging insulator, not the arm's tip: (8.5, 22, 0) gives
                // (8.5, 20.2, 0). Anchors are added lower arms first, and -x before +x.
                kit.CableAnchors.Add(tip - Vector3.UnitY * 1.8f);
            }
        }
    }

    public static void TelegraphPole(PropKit kit)
    {
        kit.Footprint = 0.3f;
        kit.Body.Drum(new(0, -1, 0), 9.5f, 0.19f, 0.13f, 5, kit.Paint);
        kit.Body.Beam(new(0, 7.8f, -1), new(0, 7.8f, 1), 0.14f, kit.Paint);
        // This crossbar runs along z, unlike the pylon's arms, which run along x.
        kit.CableAnchors.AddRange([new(0, 7.95f, -0.9f), new(0, 7.95f, 0.9f)]);
    }

    public static void TurbineHall(PropKit kit)
    {
        var size = new Vector3(58, 16, 18);
        kit.Body.Building(Vector3.Zero, size, kit.Paint);
        kit.Body.Profile([(-9.6f, 16), (0, 19.5f), (9.6f, 16)], -29.6f, 29.6f, Colour.Hex(0x3E8577));
        kit.Trim.OnWalls(Vector3.Zero, size.X, size.Z, wall =>
        {
            // The cast comes before the division, so this divides whole numbers: the 58 wall gets
            // 9 windows and the 18 wall 3. They must be drawn on Trim, the mesh that OnWalls has
            // placed against the wall.
            foreach (var x in Shapes.Spaced((int)wall / 6, wall - 2))
            {
                kit.Trim.Panel(new(x, 7, 0), 2.8f, 7, Palette.Glass);
            }
        });
        foreach (var x in Shapes.Spaced(4, 46))
        {
            kit.Trim.Panel(new(x, -1, 9.2f), 7, 5.5f, Palette.Navy);
            kit.Glow.Polygon(
                [new(x + 3, 3.6f, 9.3f), new(x - 3, 3.6f, 9.3f), new(x - 4.5f, 1.2f, 20), new(x + 4.5f, 1.2f, 20)],
                [Colour.Hex(0xBFE4EE), Colour.Hex(0xBFE4EE), Colour.White, Colour.White]);
            // Covers the lower edge of the sheet above, which ends at z = 20.
            kit.Trim.Lump(kit, new(x, 1, 21), new(5.5f, 2, 4), Colour.White);
        }
    }

    public static void IntakeTower(PropKit kit)
    {
        kit.Body.Drum(new(0, -6, 0), 19, 4.6f, 4.2f, 8, kit.Paint);
        // Each drum stands where the one below ends (-6 + 19 = 13, then 14, then 16.2), so a new
        // height moves all those above it.
        kit.Body.Drum(new(0, 13, 0), 1, 4.4f, 5.4f, 8, kit.Paint);
        kit.Trim.Drum(new(0, 14, 0), 2.2f, 4.6f, 4.6f, 8, Palette.Glass);
        kit.Body.Drum(new(0, 16.2f, 0), 3.6f, 5.8f, 0, 8, Colour.Hex(0x3E8577));
        kit.Trim.Block(new(0, 4.8f, 10), new(2.4f, 1.3f, 13), kit.Paint);
    }

    public static void Transformer(PropKit kit)
    {
        kit.Body.Building(Vector3.Zero, new(4.2f, 3, 2.8f), kit.Paint);
        kit.Trim.Cylinder(new(-1.8f, 3.7f, -1), new(1.8f, 3.7f, -1), 0.55f, 0.55f, 6, kit.Paint.Shaded(1.1f));
        foreach (var x in Shapes.Spaced(3, 3.9f))
        {
            kit.Trim.Drum(new(x, 3, 0.6f), 2.2f, 0.28f, 0.14f, 5, Palette.Rust);
            kit.Detail.Block(new(x, 0.5f, 1.6f), new(0.9f, 2, 0.4f), kit.Paint.Shaded(0.8f));
        }

        foreach (var side in Shapes.BothSides)
        {
            kit.Body.Beam(new(side * 3.4f, -1, 0.6f), new(side * 3.4f, 7.5f, 0.6f), 0.28f, Palette.Steel);
        }

        kit.Body.Beam(new(-3.6f, 7.4f, 0.6f), new(3.6f, 7.4f, 0.6f), 0.28f, Palette.Steel);
    }

    /// <summary>Two great pipes that cross over the road.</summary>
    public static void Penstock(PropKit kit)
    {
        const float radius = 1.5f;
        Vector2[] line = [new(-44, -8), new(-22, 10.5f), new(22, 10.5f), new(44, -8)];
        foreach (var side in Shapes.BothSides)
        {
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var (start, end) = (new Vector3(line[i], side * 1.9f), new Vector3(line[i + 1], side * 1.9f));
                kit.Body.Cylinder(start, end, radius, radius, 8, kit.Paint, capped: false);
                foreach (var share in Shapes.Spaced(5, 1))
                {
                    // Spaced gives -0.4 to 0.4, and adding 0.5 puts the flanges at 0.1, 0.3, 0.5,
                    // 0.7 and 0.9 of each stretch, clear of the bends.
                    var flange = Vector3.Lerp(start, end, share + 0.5f);
                    kit.Trim.Cylinder(
                        flange, flange + (end - start).Normalised() * 0.4f, radius + 0.15f, radius + 0.15f, 8, kit.Paint.Shaded(0.75f));
                }
            }

            // Here side picks the bend at x = -22 or 22, not the pipe. The block is 8 deep and
            // rises to 12.6, enough to enclose both pipes, whose tops are at 12.
            kit.Body.Block(new(side * 22, -10, 0), new(4, 22.6f, 8), Palette.Concrete);
        }
    }

    public static void WindTurbine(PropKit kit)
    {
        var hub = new Vector3(0, 62, 3.2f);
        kit.Body.Drum(new(0, -5, 0), 66, 2.2f, 1.2f, 6, kit.Paint);
        kit.Body.Box(hub with { Z = 0 }, new(3, 3, 7), kit.Paint);
        for (var blade = 0; blade < 3; blade++)
        {
            // Blades are 120 degrees apart, and each variant turns the rotor by another 31, so
            // variant 1 has them at 31, 151 and 271.
            using var turned = kit.Trim.Placed(hub + Vector3.UnitZ * 0.5f, Rotations.FromEuler(0, 0, 120 * blade + 31 * kit.Variant));
            kit.Trim.Sheet([new(-0.7f, 0, 0), new(-0.4f, 32, 0), new(2.2f, 7, 0)], kit.Paint);
        }
    }
}
