/*
 * Draws stands full of people, loose spectators, and a stadium's gate, lights, screen and tower
 * into the meshes of a PropKit. Grandstand and Terrace call Tier for each bank of seats and place
 * roofs, posts and signs from the top edge it returns, so Tier has to run first. Arches repeats
 * Arch at widths that make the piers touch. Signs and lamps lie a little in front of the surface
 * behind them, because facets in the same plane would flicker.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The crowd, and the buildings that hold it.</summary>
internal static class Stands
{
    /// <summary>
    /// The length of row allowed for one seat: a row 30 wide gets (int)(30 / 0.85) = 35.
    /// </summary>
    private const float SeatWidth = 0.85f;

    private static readonly Colour[] sSkins = [Colour.Hex(0xF0C5A0), Colour.Hex(0xD9A077), Colour.Hex(0x96603E)];
    private static readonly Colour sFloodlight = Colour.Hex(0xF4F8FF);

    public static void Grandstand(PropKit kit)
    {
        const float width = 30;
        const int bays = 6;
        kit.Unevenness = 5;
        var back = Tier(kit, front: new(0, 1.8f, 5), rows: 9, rise: 0.62f, going: 1.1f, width, width);
        // Drawn after Tier, which relights all of Trim; drawn earlier, the wall and its letters
        // would be lit like the crowd. The seats start at z = 5, the wall is at 5.1 and the
        // letters at 5.2.
        kit.Trim.Panel(new(0, 0.3f, 5.1f), width, 1.5f, kit.Paint);
        kit.Trim.Lettering(kit.OneOf("RALLY CROSS", "KORVANE", "FULL THROTTLE"), new(0, 1.1f, 5.2f), 0.9f, Palette.White);
        foreach (var (bay, x) in Shapes.Spaced(bays, width).Index())
        {
            (float, float)[] canopy =
                [(back.Z - 0.6f, back.Y + 3), (back.Z - 0.6f, back.Y + 3.3f), (4.5f, back.Y + 5.2f), (4.5f, back.Y + 4.7f)];
            // Roof and posts go into both meshes, so the outline is the same from near and far.
            // Six bays of 5 meet edge to edge in alternating colours.
            foreach (var mesh in new[] { kit.Body, kit.Far })
            {
                mesh.Profile(canopy, x - width / bays / 2, x + width / bays / 2, bay % 2 == 0 ? kit.Paint : Palette.White);
                mesh.Beam(new(x, back.Y - 1, back.Z), new(x, back.Y + 3.2f, back.Z), 0.3f, Palette.White);
            }
        }
    }

    /// <summary>One wedge of a stadium's bowl, with its front edge at the origin.</summary>
    public static void Terrace(PropKit kit)
    {
        var landing = Tier(kit, front: new(0, 2.6f, 0), rows: 9, rise: 0.8f, going: 1.4f, frontWidth: 21, backWidth: 25);
        // Starts 2.4 above the lower tier's top edge and takes over its back width of 25, so the
        // wedge widens steadily. The riser left between them carries the coloured band.
        var top = Tier(
            kit, front: landing + new Vector3(0, 2.4f, -0.1f), rows: 10, rise: 1.15f, going: 1.4f, frontWidth: 25, backWidth: 30);
        foreach (var mesh in new[] { kit.Body, kit.Far })
        {
            mesh.Profile(
                [(top.Z - 1, top.Y + 4), (top.Z - 1, top.Y + 5), (top.Z + 11, top.Y + 7.2f), (top.Z + 11, top.Y + 6.8f)], -14, 14, Palette.White);
            foreach (var x in Shapes.Spaced(4, 30))
            {
                mesh.Beam(new(x, 0, top.Z - 0.6f), new(x, top.Y + 4.4f, top.Z - 0.6f), 1.2f, Palette.White);
            }
        }

        var band = kit.OneOf(Palette.Amber, Colour.Hex(0x38C8F0), Colour.Hex(0xF0508A));
        kit.Glow.Panel(new(0, 0.9f, 0.15f), 20, 1.3f, kit.Variant % 2 == 0 ? Palette.Navy : Palette.Blue);
        kit.Glow.Panel(landing + new Vector3(0, 1.1f, 0.1f), 24.5f, 1.1f, band);
        kit.Glow.Panel(new(0, top.Y + 6.5f, top.Z + 11.1f), 22, 0.45f, sFloodlight);

        // The concourses shine out through the back wall.
        using var behind = kit.Glow.Turned(180, new(0, 0, top.Z - 0.15f));
        foreach (var height in new[] { 13f, 18f })
        {
            kit.Glow.Panel(new(0, height, 0), 29, 1.6f, Palette.Lamplight.Shaded(0.9f));
        }
    }

    public static void Spectators(PropKit kit)
    {
        // Count and length are equal, so people stand 1 apart; as each strays by up to 0.2,
        // neighbours keep at least 0.6 between them along x.
        foreach (var x in Shapes.Spaced(4 + kit.Variant, 4 + kit.Variant))
        {
            var foot = new Vector3(x + kit.Between(-0.2f, 0.2f), 0, kit.Between(-0.8f, 0.8f));
            var (coat, height) = (kit.OneOf(Palette.Bright), kit.Between(0.92f, 1.1f));
            kit.Trim.Cylinder(
                foot - Vector3.UnitY * 0.4f, foot + Vector3.UnitY * 0.9f * height, 0.17f, 0.25f, 4, kit.OneOf(Palette.Navy, Palette.Iron), capped: false);
            // Body parts overlap or nearly meet: at height 1 the legs end at 0.9, the coat spans
            // 0.85 to 1.5, the head 1.52 to 1.72, and the hat starts at 1.72.
            kit.Body.Drum(foot + Vector3.UnitY * 0.85f * height, 0.65f * height, 0.28f, 0.32f, 4, coat);
            kit.Trim.Drum(foot + Vector3.UnitY * 1.52f * height, 0.2f, 0.12f, 0.16f, 4, kit.OneOf<Colour>(sSkins));
            kit.Trim.Drum(
                foot + Vector3.UnitY * (1.52f * height + 0.2f), 0.12f, 0.17f, 0, 4, kit.OneOf(Palette.Bark, Palette.Black, Palette.Red));
            foreach (var side in Shapes.BothSides)
            {
                var shoulder = foot + new Vector3(side * 0.27f, 1.42f * height, 0);
                kit.Trim.Beam(shoulder, shoulder + new Vector3(side * 0.16f, kit.Chance(0.35f) ? 0.6f : -0.6f, 0.1f), 0.11f, coat);
            }

            kit.Far.Cylinder(foot, foot + Vector3.UnitY * 2, 0.4f, 0, 3, coat, capped: false);
        }
    }

    /// <summary>A triumphal gate astride the road, with a colonnade on either hand and a flame on top.</summary>
    public static void Arches(PropKit kit)
    {
        Arch(kit, centre: 0, span: 23, pier: 5, spring: 9, top: 25, depth: 7);
        foreach (var side in Shapes.BothSides)
        {
            for (var i = 0; i < 5; i++)
            {
                // A side arch is 6.4 + 2 * 1.5 = 9.4 wide, which is also the step between them.
                // The first begins at 21.2 - 4.7 = 16.5, just where the main gate ends (11.5 + 5).
                Arch(kit, centre: side * (21.2f + 9.4f * i), span: 6.4f, pier: 1.5f, spring: 8, top: 14, depth: 4.5f);
            }

            using var facing = kit.Glow.Turned(side > 0 ? 0 : 180);
            kit.Glow.Lettering("STADIUM", new(0, 22.6f, 3.6f), 2.4f, Palette.Amber);
        }

        kit.Body.Block(new(0, 25, 0), new(8, 3, 5), kit.Paint);
        // From here each part stands on the one below: 25 + 3 = 28, then 35, then 36.6 for both
        // flames.
        kit.Body.Drum(new(0, 28, 0), 7, 1.9f, 1.2f, 8, kit.Paint);
        kit.Body.Drum(new(0, 35, 0), 1.6f, 1.2f, 3, 8, Palette.Rust);
        kit.Glow.Drum(new(0, 36.6f, 0), 5.5f, 2.1f, 0, 5, Colour.Hex(0xFF9A2A));
        kit.Glow.Drum(new(0.7f, 36.6f, 0), 3.6f, 2, 0, 4, Colour.Hex(0xFFE070));
        kit.Halo.Flare(new(0, 38.5f, 0), 11, Colour.Hex(0xFF9A2A).WithAlpha(0.5f));
    }

    public static void Floodlight(PropKit kit)
    {
        var head = new Vector3(0, 50, 1.2f);
        kit.Footprint = 2;
        kit.Body.Drum(new(0, -8, 0), 57, 1.3f, 0.6f, 6, kit.Paint);
        kit.Trim.Box(head, new(12, 7.5f, 0.8f), Palette.Black);
        foreach (var x in Shapes.Spaced(5, 11.5f))
        {
            foreach (var y in Shapes.Spaced(3, 7))
            {
                // Panel wants the lower edge, so half the lamp's height is taken off to centre it
                // on y.
                kit.Glow.Panel(head + new Vector3(x, y - 0.9f, 0.7f), 1.8f, 1.8f, sFloodlight);
            }
        }

        kit.Halo.Flare(head + Vector3.UnitZ * 1.5f, 19, Colour.Hex(0xBFD4FF).WithAlpha(0.55f));
    }

    /// <summary>It shows a chequered flag beside the game's name.</summary>
    public static void BigScreen(PropKit kit)
    {
        kit.Body.Block(new(0, 7, 0), new(24, 11, 1.4f), Palette.Black);
        foreach (var side in Shapes.BothSides)
        {
            // The loop serves two purposes: side places a leg at x = -8 or 8 and also picks which
            // face of the screen is drawn.
            kit.Lattice(new(side * 8, -2, 0), new(side * 8, 7, 0), 1.8f, 1.4f, 4, 0.26f, Palette.Steel);
            using var facing = kit.Glow.Turned(side > 0 ? 0 : 180);
            kit.Glow.Panel(new(0, 7.6f, 0.8f), 22.8f, 9.8f, Palette.Blue);
            kit.Glow.Lettering("KORVANE", new(0, 14, 1), 2.7f, Palette.Amber);
            foreach (var (column, x) in Shapes.Spaced(16, 22.8f).Index())
            {
                // Draws only the white squares, one to a column and one step higher in odd
                // columns; the panel behind shows through as the others.
                kit.Glow.Panel(new(x, 8.2f + 1.42f * (column % 2), 1), 1.42f, 1.42f, Palette.White);
            }
        }
    }

    public static void ControlTower(PropKit kit)
    {
        kit.Body.Building(Vector3.Zero, new(7, 9, 6), kit.Paint);
        kit.Body.Block(new(0, 9, 0.8f), new(11, 1.2f, 8), Palette.Red);
        kit.Body.Profile([(-3, 10.2f), (-3, 13), (5.3f, 13), (4.4f, 10.2f)], -5.2f, 5.2f, Palette.Glass);
        kit.Body.Block(new(0, 13, 1.2f), new(12, 0.5f, 9.6f), kit.Paint);
        kit.Trim.Beam(new(3, 13, -1), new(3, 19, -1), 0.16f, Palette.Iron);
        // Six columns alternate between two heights. Because the count is even, each wall begins
        // low and ends high, so the chequers carry on round the corners.
        kit.Trim.OnWalls(Vector3.Zero, 7, 6, wall =>
        {
            foreach (var (column, x) in Shapes.Spaced(6, wall).Index())
            {
                kit.Trim.Panel(new(x, 6 + column % 2, 0), wall / 6, 1, Palette.Black);
            }
        });
    }

    /// <summary>A bank of seats that climbs towards -z, with people in most of them.</summary>
    /// <returns>The middle of its top edge.</returns>
    private static Vector3 Tier(PropKit kit, Vector3 front, int rows, float rise, float going, float frontWidth, float backWidth)
    {
        var back = front + new Vector3(0, rise, -going) * rows;
        var (frontHalf, backHalf) = (Vector3.UnitX * frontWidth / 2, Vector3.UnitX * backWidth / 2);
        Vector3[] slope = [front + frontHalf, back + backHalf, back - backHalf, front - frontHalf];
        foreach (var mesh in new[] { kit.Body, kit.Far })
        {
            // The skirt goes down to y = -5 whatever the height of the front edge, which hides the
            // space beneath the upper tier as well.
            mesh.Loft(Array.ConvertAll(slope, corner => corner with { Y = -5 }), slope, Palette.Concrete);
            mesh.Polygon(slope, kit.Paint.Shaded(0.7f));
        }

        // Taken after the concrete is drawn and before any seats, so that the relighting at the
        // end changes only the far crowd and leaves the concrete alone.
        var firstFarSeat = kit.Far.Vertices.Length;
        // A float, because row / rows below would otherwise divide whole numbers and give 0 for
        // each row, leaving all of them at the front width.
        for (var row = 0f; row < rows; row++)
        {
            var (bench, width) = (Vector3.Lerp(front, back, (row + 0.3f) / rows), float.Lerp(frontWidth, backWidth, row / rows));
            kit.Trim.Panel(bench, width, 0.3f, kit.Paint);

            // The gap in the middle is the stairs.
            foreach (var x in Shapes.Spaced((int)(width / SeatWidth), width - 0.5f).Where(x => MathF.Abs(x) > 0.7f && kit.Chance(0.78f)))
            {
                var seat = bench + new Vector3(x, 0, 0.1f);
                var (coat, height) = (kit.Weathered(kit.OneOf(Palette.Bright), 0.15f), kit.OneOf(0.75f, 0.8f, 1.1f));
                kit.Trim.Panel(seat, 0.58f, height, coat);
                kit.Trim.Panel(seat + Vector3.UnitY * height, 0.28f, 0.3f, kit.OneOf<Colour>(sSkins));
                if (kit.Chance(0.7f))
                {
                    // Only about 70% of the people appear here, each as one triangle 1.3 wide
                    // rather than 0.58, so the crowd still looks full.
                    kit.Far.Triangle(seat + Vector3.UnitX * 0.65f, seat + Vector3.UnitY * 1.4f, seat - Vector3.UnitX * 0.65f, coat);
                }
            }
        }

        // Relights all of Trim, including whatever the caller drew before this call.
        kit.Trim.LightFromAbove();
        kit.Far.LightFromAbove(firstFarSeat);
        return back;
    }

    /// <param name="spring">The height at which the curve begins.</param>
    private static void Arch(PropKit kit, float centre, float span, float pier, float spring, float top, float depth)
    {
        const int stones = 8;
        foreach (var side in Shapes.BothSides)
        {
            // The pier's inner face lies exactly at half the span: for the main gate its middle is
            // at 14 and it covers 11.5 to 16.5. It rises from -8 to the top.
            kit.Body.Block(new(centre + side * (span + pier) / 2, -8, 0), new(pier, top + 8, depth + 0.5f), kit.Paint);
        }

        for (var i = 0; i < stones; i++)
        {
            var (left, right) = (Soffit(i), Soffit(i + 1));
            // Each stone fills the space from the curve straight up to the top, so top must be
            // higher than the crown of the arch, spring + 0.45 * span: 19.35 for the main gate,
            // against a top of 25.
            kit.Trim.Prism(
                [left, right, right with { Y = top }, left with { Y = top }], Vector3.UnitZ * depth, kit.Paint.Shaded(0.95f));
        }

        kit.Body.Block(new(centre, top - 0.8f, 0), new(span + 2 * pier + 0.6f, 1, depth + 1.4f), kit.Paint.Shaded(1.06f));

        Vector3 Soffit(int i)
        {
            // Goes from left to right: i = 0 is the left springing point, i = 4 the crown and i =
            // 8 the right one. The 0.9 makes the curve a little flatter than a half circle.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / stones);
            return new Vector3(centre - cos * span / 2, spring + sin * span / 2 * 0.9f, -depth / 2);
        }
    }
}
