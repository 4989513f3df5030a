/*
 * Builds construction-site props around the kit's origin, with y = 0 as the ground and each method
 * standing on its own. Heavy shapes go to kit.Body, and glass, cables and edging mostly to
 * kit.Trim. Variant steps the size or number of parts in some props, while Between, OneOf and
 * Chance vary the rest. Positions are chained from a few named points, such as the crane's hook or
 * the digger's wrist, so moving one of these moves what hangs from it.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Buildings that are going up, and the machines that raise them.</summary>
internal static class BuildingSite
{
    public static void TowerCrane(PropKit kit)
    {
        // The trolley's range of 22 to 38 keeps the load well clear of the mast and short of the
        // jib's tip at z = 46.
        var (height, trolley) = (42f + 6 * kit.Variant, kit.Between(22, 38));
        var (jibTip, tail, peak) = (new Vector3(0, height, 46), new Vector3(0, height, -15), new Vector3(0, height + 9, 0));
        // Close to the base's half-width of 3, not to the jib's reach, which passes high overhead.
        kit.Footprint = 3.5f;
        kit.Body.Building(Vector3.Zero, new(6, 1.4f, 6), Palette.Concrete);
        // The cast comes before the division: a height of 48 gives 48 / 3 = 16 bays of 3 m.
        // Heights are multiples of 6, so nothing is lost in rounding.
        kit.Lattice(Vector3.Zero, new(0, height, 0), 2.4f, 2.4f, (int)height / 3, 0.36f, kit.Paint);
        kit.Lattice(new(0, height, 0), peak, 2.2f, 0.3f, 3, 0.3f, kit.Paint);
        // Jib and counter-jib are one lattice of 61 m that passes through the mast's top and
        // narrows from 1.9 at the tail to 1.3 at the tip.
        kit.Lattice(tail, jibTip, 1.9f, 1.3f, 20, 0.3f, kit.Paint);
        kit.Body.Box(tail + new Vector3(0, -1.4f, 2.5f), new(2.4f, 3.6f, 4.4f), Palette.Concrete);
        kit.Body.Box(new(2, height - 2, 1), new(1.9f, 2.3f, 2.4f), Palette.White);
        kit.Trim.Box(new(2, height - 1.7f, 1.4f), new(2, 1.1f, 1.8f), Palette.Glass);
        kit.Trim.Beam(peak, tail + Vector3.UnitY, 0.16f, Palette.Iron);
        kit.Trim.Beam(peak, new(0, height + 0.8f, 32), 0.16f, Palette.Iron);

        var hook = new Vector3(0, height - kit.Between(9, 15), trolley);
        kit.Trim.Beam(hook with { Y = height }, hook, 0.14f, Palette.Black);
        kit.Body.Box(hook - Vector3.UnitY * 2, new(9, 0.7f, 0.7f), Palette.Rust);
        foreach (var side in Shapes.BothSides)
        {
            // The slings end 1.8 below the hook, inside the girder, whose middle is at 2 and whose
            // top is at 1.65.
            kit.Trim.Beam(hook, hook + new Vector3(side * 3.5f, -1.8f, 0), 0.12f, Palette.Black);
        }
    }

    /// <summary>Bare floors and columns, walled in at the bottom and netted at the top.</summary>
    public static void Frame(PropKit kit)
    {
        const float storey = 3.8f;
        const float width = 28;
        const float depth = 17;
        var floors = 4 + 2 * kit.Variant;
        kit.Body.Building(Vector3.Zero, new(width + 1, 0.4f, depth + 1), kit.Paint.Shaded(0.9f));
        // The core stands 1.4 storeys above the top slab: with 4 floors it is 5.4 * 3.8 = 20.5 m
        // high, against 15.2 m.
        kit.Body.Building(new(4, 0, 0), new(7, (floors + 1.4f) * storey, 6), kit.Paint.Shaded(0.92f));
        // Spaced puts the columns in the middles of its bays, so the span is stretched by 1.2 to
        // bring the outer ones near the edge: 33.6 / 5 = 6.72 apart, they end at 13.44 of a
        // half-width of 14. The 1.4 does the same for the depth.
        foreach (var x in Shapes.Spaced(5, 1.2f * width))
        {
            foreach (var z in Shapes.Spaced(3, 1.4f * depth))
            {
                // Some columns run 0.7 of a storey past the top slab, as if the next floor were to
                // follow.
                kit.Body.Beam(new(x, 0, z), new(x, (floors + kit.OneOf(0, 0.7f)) * storey, z), 0.7f, kit.Paint);
            }
        }

        var netting = kit.OneOf(Palette.Teal, Palette.Orange, Palette.Blue);
        for (var floor = 0; floor < floors; floor++)
        {
            var foot = Vector3.UnitY * floor * storey;
            // Whole-number division: 4 floors give one walled floor, two netted ones at the top
            // and one between them that gets only a 0.9 m amber barrier.
            var (isLow, isTop) = (floor < floors / 3, floor >= floors - 2);
            // The slab hangs at the top of its storey, so its upper side is level with the foot of
            // the next one.
            kit.Body.Block(foot + Vector3.UnitY * (storey - 0.4f), new(width, 0.4f, depth), kit.Weathered(kit.Paint, 0.03f));
            kit.Trim.OnWalls(foot, width, depth, wall =>
            {
                // The chance is drawn for each bay, which leaves about three in ten open.
                foreach (var x in Shapes.Spaced((int)wall / 7, wall).Where(_ => kit.Chance(0.7f)))
                {
                    // The divisor must match the count given to Spaced above. A wall of 28 has 4
                    // bays of 7 and a wall of 17 has 2 of 8.5, each less 0.6 for the gap between
                    // panels.
                    var bay = wall / ((int)wall / 7) - 0.6f;
                    var high = isLow || isTop ? storey - 0.4f : 0.9f;
                    var colour = isLow ? Colour.Hex(0xB8623F) : isTop ? netting : Palette.Amber;
                    kit.Trim.Panel(new(x, 0, 0), bay, high, kit.Weathered(colour));
                }
            });
        }
    }

    /// <summary>One rib of a steel hall that the road runs through.</summary>
    public static void SteelPortal(PropKit kit)
    {
        foreach (var side in Shapes.BothSides)
        {
            kit.Body.Building(new(side * 13.5f, 0, 0), new(1.6f, 0.9f, 1.6f), Palette.Concrete);
            kit.Body.Beam(new(side * 13.5f, 0, 0), new(side * 13.5f, 11.3f, 0), 0.7f, kit.Paint);
            kit.Body.Beam(new(side * 14.2f, 11, 0), new(0, 14.5f, 0), 0.6f, kit.Paint);
            kit.Body.Beam(new(side * 13.5f, 8, 0), new(side * 9, 12.2f, 0), 0.35f, kit.Paint);
            foreach (var x in new[] { 13.5f, 6.5f })
            {
                // The rafter drops 3.5 over 14.2, which is 1 in 4.06, so the purlins follow its
                // slope 0.3 above its middle line. A change to the rafter's ends has to be carried
                // over here.
                kit.Body.Beam(new(side * x, 14.8f - x / 4.06f, -5), new(side * x, 14.8f - x / 4.06f, 5), 0.3f, kit.Paint.Shaded(0.85f));
            }
        }
    }

    public static void Pipes(PropKit kit)
    {
        const float radius = 1.15f;
        for (var row = 0; row < 2; row++)
        {
            // Three pipes lie at -2.3, 0 and 2.3, and two above them at -1.15 and 1.15, over the
            // hollows.
            foreach (var x in Shapes.Spaced(3 - row, 2 * radius * (3 - row)))
            {
                var end = new Vector3(x, radius * (0.85f + 1.7f * row), kit.Between(2.7f, 3.2f));
                kit.Body.Cylinder(end with { Z = -end.Z }, end, radius, radius, 9, kit.Weathered(kit.Paint));
                foreach (var side in Shapes.BothSides)
                {
                    var mouth = end with { Z = side * end.Z };
                    // A dark, very flat cone on the closed end makes the pipe look hollow.
                    kit.Trim.Cylinder(
                        mouth, mouth + Vector3.UnitZ * side * 0.08f, 0.8f * radius, 0, 9, kit.Paint.Shaded(0.3f), capped: false);
                }
            }
        }
    }

    public static void Digger(PropKit kit)
    {
        foreach (var side in Shapes.BothSides)
        {
            // Profile takes (z, y) pairs and sweeps them across x, here from 1 to 1.8 on either
            // side.
            kit.Body.Profile(
                [(-2.1f, -0.1f), (-2.6f, 0.5f), (-2.1f, 1.1f), (2.1f, 1.1f), (2.6f, 0.5f), (2.1f, -0.1f)], side, side * 1.8f, Palette.Black);
        }

        kit.Body.Profile([(-3, 1.2f), (-3, 2.4f), (-2.5f, 2.8f), (-0.2f, 2.8f), (1.6f, 2), (1.6f, 1.2f)], -1.6f, 1.6f, kit.Paint);
        kit.Body.Profile([(0, 2), (0, 3.9f), (1.4f, 3.9f), (1.9f, 2)], -1.55f, -0.3f, kit.Paint);
        // The glass is 0.05 wider than the cab on both sides and slightly further forward, so it
        // shows as windows without any holes being cut.
        kit.Trim.Profile([(0.2f, 2.7f), (0.2f, 3.75f), (1.48f, 3.75f), (1.78f, 2.7f)], -1.6f, -0.25f, Palette.Glass);

        var (shoulder, elbow) = (new Vector3(0.4f, 2, 1), new Vector3(0.4f, kit.Between(6, 8), 4.6f));
        // The wrist ends up between 1.6 and 4.8 high, and the bucket reaches 1.4 below it, so it
        // stays above the ground at either extreme.
        var wrist = elbow + new Vector3(0, -kit.Between(3.2f, 4.4f), 2.8f);
        kit.Body.Cylinder(shoulder, elbow, 0.62f, 0.45f, 4, kit.Paint);
        kit.Body.Cylinder(elbow + new Vector3(0, 0.7f, -0.5f), wrist, 0.48f, 0.28f, 4, kit.Paint);
        kit.Trim.Beam(shoulder + new Vector3(0, 1.5f, 0), elbow + new Vector3(0, 0.7f, -0.5f), 0.16f, Palette.Steel);
        // Body is shifted to the wrist until the method ends, so this must stay last: anything
        // added to Body after it would move along.
        using var atWrist = kit.Body.Placed(wrist);
        kit.Body.Profile([(0.3f, 0.2f), (0.7f, -0.7f), (0.1f, -1.4f), (-1.2f, -1.1f)], -0.8f, 0.8f, Palette.Iron);
    }

    public static void Dumper(PropKit kit)
    {
        kit.Body.Block(new(0, 0.9f, 0.3f), new(2.4f, 1.1f, 7.4f), Palette.Iron);
        kit.Body.Profile([(2, 2), (2, 4), (3.3f, 4), (3.8f, 2.9f), (4.6f, 2.7f), (4.6f, 1.4f)], -1.5f, 1.5f, kit.Paint);
        kit.Trim.Profile([(2.3f, 3), (2.3f, 3.8f), (3.45f, 3.8f), (3.82f, 3)], -1.55f, 1.55f, Palette.Glass);
        kit.Body.Profile([(-3.2f, 2.2f), (-4.6f, 3.9f), (1.8f, 4.3f), (1.4f, 2.2f)], -1.9f, 1.9f, kit.Paint.Shaded(0.94f));
        // The heap's middle is at the height of the skip's sloping rim, so only its upper part
        // shows.
        kit.Trim.Lump(kit, new(0, 4.1f, -1), new(1.7f, 1, 2.6f), Colour.Hex(0x9C7A52));
        foreach (var z in new[] { -2.7f, -0.5f, 3 })
        {
            kit.Trim.Wheels(z, 2, 1.02f);
        }
    }

    public static void Office(PropKit kit)
    {
        for (var level = 0; level <= kit.Variant % 2; level++)
        {
            var foot = new Vector3(0.6f * level, 2.9f * level, 0);
            // The ground cabin starts 1 m down and is 3.7 high, the upper one starts at its foot
            // and is 2.7 high. The sunken part covers uneven ground.
            kit.Body.Block(foot - Vector3.UnitY * (1 - level), new(9, 3.7f - level, 3.4f), kit.Paint);
            kit.Trim.Block(foot + Vector3.UnitY * 2.65f, new(9.2f, 0.25f, 3.6f), Palette.Blue);
            kit.Trim.Panel(foot + new Vector3(3.2f, 0.1f, 1.75f), 1, 2.1f, Palette.Blue);
            foreach (var x in new[] { -3, -1, 1 })
            {
                kit.Trim.Panel(foot + new Vector3(x, 1.2f, 1.75f), 1.4f, 1, Palette.Glass);
            }
        }
    }

    public static void Silo(PropKit kit)
    {
        const float radius = 2.7f;
        kit.Lattice(new(0, -1, 0), new(0, 7, 0), 4, 3.8f, 2, 0.3f, Palette.Iron);
        kit.Body.Drum(new(0, 3, 0), 3.5f, 0.4f, radius, 10, kit.Paint.Shaded(0.9f));
        // The drums follow on from one another at 6.5 and 18.5, with equal radii where they meet;
        // a new height for one means moving those above it.
        kit.Body.Drum(new(0, 6.5f, 0), 12, radius, radius, 10, kit.Paint);
        kit.Body.Drum(new(0, 18.5f, 0), 1, radius, 0.5f, 10, kit.Paint);
        kit.Trim.Drum(new(0, 14.5f, 0), 2, radius + 0.08f, radius + 0.08f, 10, Palette.Red);
        kit.Trim.Beam(new(0, 0, radius + 0.2f), new(0, 19.5f, radius + 0.2f), 0.3f, Palette.Iron);
    }

    public static void Pallets(PropKit kit)
    {
        // A spacing of 5.1 / 3 = 1.7 leaves 0.2 between pallets that are 1.5 wide.
        foreach (var x in Shapes.Spaced(3, 5.1f))
        {
            var foot = new Vector3(x, -0.2f, kit.Between(-0.4f, 0.4f));
            kit.Trim.Block(foot, new(1.5f, 0.38f, 1.5f), Palette.CutWood);
            kit.Body.Block(foot + Vector3.UnitY * 0.38f, new(1.3f, kit.OneOf(0.7f, 1.2f, 1.7f), 1.3f), kit.Weathered(kit.Paint, 0.1f));
        }
    }

    public static void Barrels(PropKit kit)
    {
        // The circle has four places, so variants above 2 add no more barrels. Neighbouring
        // middles are 0.88 apart and the barrels 0.76 wide, so they do not run into each other.
        foreach (var foot in Shapes.Circle(new(0, -0.1f, 0), 0.62f, 4).Take(2 + kit.Variant))
        {
            kit.Body.Drum(foot, 1.15f, 0.38f, 0.38f, 7, kit.Weathered(kit.Paint, 0.12f));
        }
    }
}
