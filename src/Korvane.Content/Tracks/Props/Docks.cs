/*
 * Builds ships, harbour gear and quay buildings around the kit's origin; floating things have the
 * water at y = 0. Containers, the gantry crane and the cargo ship share one container size and one
 * set of colours, so a change to either shows in all three. Hull makes the body of the ship and
 * the trawler here and of the sailing boat in Countryside, and the callers stack their deckhouses
 * and masts on its deck height. Lettering and flares are placed by turning a mesh within a using
 * scope, which ends with each pass of the loop.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Ships, and what stands on a quay.</summary>
internal static class Docks
{
    /// <summary>
    /// Width, height and length in metres, with the length along z.
    /// </summary>
    private static readonly Vector3 sContainer = new(2.5f, 2.6f, 12.2f);

    private static readonly Colour[] sShippingLines =
        [.. new uint[] { 0xC4452F, 0x2A6BB0, 0xE58A22, 0x2E8F7C, 0xDAD6CC, 0x8E2F3C, 0x2B3F6B, 0xE0B534 }.Select(Colour.Hex)];

    public static void Containers(PropKit kit)
    {
        foreach (var x in Shapes.Spaced(3, 3 * (sContainer.X + 0.2f)))
        {
            // The draw is cut to a whole number and added to one, so no stack is empty: 0.4 gives
            // one container and 1.5 gives two. Higher variants raise the upper limit.
            var count = 1 + (int)kit.Between(0.4f, 2 + kit.Variant);
            for (var level = 0; level < count; level++)
            {
                var foot = new Vector3(x, level * sContainer.Y - 0.1f, kit.Between(-0.2f, 0.2f));
                var colour = kit.Weathered(kit.Chance(0.35f) ? kit.Paint : kit.OneOf<Colour>(sShippingLines));
                // Drawn 0.06 lower than its level, which leaves a seam under the next container.
                kit.Body.Block(foot, sContainer with { Y = sContainer.Y - 0.06f }, colour);
                kit.Far.Loft(Outline(foot), Outline(foot + Vector3.UnitY * sContainer.Y), colour);
                // Only the top container needs a lid from afar; those below pass an empty outline.
                kit.Far.Polygon(level == count - 1 ? Outline(foot + Vector3.UnitY * sContainer.Y) : [], colour);
                kit.Detail.OnWalls(foot, sContainer.X, sContainer.Z, wall =>
                {
                    // The long walls of the middle stack face their neighbours across a gap of
                    // 0.2, so they get no ribs. Comparing with 0 works because the middle one of
                    // three places is at zero.
                    var isHidden = x == 0 && wall > sContainer.X;
                    // The cast comes first: a wall of 12.2 gets 2 + 6 = 8 ribs and one of 2.5 gets
                    // 2 + 1 = 3.
                    foreach (var rib in Shapes.Spaced(isHidden ? 0 : 2 + (int)wall / 2, wall - 0.3f))
                    {
                        kit.Detail.Panel(new(rib, 0.2f, 0), wall / 28, sContainer.Y - 0.45f, colour.Shaded(0.8f));
                    }
                });
            }
        }

        // Four points at a radius of √0.5 are the corners of a square of side 1. Scaled by the
        // container's size they become its footprint, 2.5 by 12.2, and y stays that of the given
        // middle.
        static Vector3[] Outline(Vector3 middle) =>
            Array.ConvertAll(Shapes.Circle(Vector3.Zero, MathF.Sqrt(0.5f), 4), corner => middle + corner * sContainer);
    }

    /// <summary>It stands astride the road, with its boom out over the water towards -x.</summary>
    public static void GantryCrane(PropKit kit)
    {
        const float gauge = 14.5f;
        const float height = 38;
        var peak = new Vector3(-gauge, height + 19, 0);
        // The boom hinges at (-14.5, 39). Variant 0 has it raised, with the tip 82 m up; otherwise
        // it lies level and reaches out to x = -66.
        var boomTip = kit.Variant == 0 ? new Vector3(-38, height + 44, 0) : new Vector3(-66, height + 1, 0);
        foreach (var side in Shapes.BothSides)
        {
            var z = side * 8f;
            foreach (var x in new[] { -gauge, gauge })
            {
                kit.Body.Beam(new(x, 1, z), new(x, height, z), 1.5f, kit.Paint);
                kit.Body.Block(new(x, -0.2f, z), new(1.8f, 1.7f, 6), Palette.Amber);
            }

            kit.Body.Box(new(0, 15, z), new(2 * gauge, 1.9f, 1.3f), kit.Paint);
            kit.Body.Beam(new(gauge, 16, z), new(-gauge, height - 1, z), 0.8f, kit.Paint);
            // Here side picks the x of the legs and no longer z: these two beams run along z and
            // tie the two frames together.
            kit.Body.Box(new(side * gauge, 4, 0), new(1.3f, 1.4f, 16), kit.Paint);
            kit.Body.Box(new(side * gauge, height, 0), new(1.7f, 1.7f, 17.6f), kit.Paint);
            kit.Body.Beam(new(-gauge, height, z), peak, 0.9f, kit.Paint);
            kit.Body.Beam(new(32, height + 1, side * 2.4f), new(-gauge, height + 1, side * 2.4f), 1.7f, Palette.White);
            kit.Body.Beam(new(-gauge, height + 1, side * 2.4f), boomTip with { Z = side * 2.4f }, 1.7f, Palette.White);
            // Turning by 180 degrees lets one position serve both faces. The letters at 8.7 stand
            // just clear of the crossbeam, whose face is at 8 + 0.65.
            using var facing = kit.Trim.Turned(side > 0 ? 0 : 180);
            kit.Trim.Lettering("PORT KORVANE", new(0, 15, 8.7f), 1.2f, Palette.White);
        }

        // The stays hold the boom at its tip and at 55% of its length, and the landward arm 2 m
        // before its end. The first two follow boomTip when the boom is raised.
        foreach (var anchor in new[] { boomTip, Vector3.Lerp(new(-gauge, height + 1, 0), boomTip, 0.55f), new(30, height + 1, 0) })
        {
            kit.Trim.Beam(peak, anchor, 0.32f, kit.Paint);
        }

        kit.Body.Block(new(20, height + 1.8f, 0), new(13, 5, 7.5f), Palette.White);
        kit.Body.Box(new(-6, 23, 0), sContainer, kit.OneOf<Colour>(sShippingLines));
        foreach (var side in Shapes.BothSides)
        {
            // The cables end at 24, just inside the container, whose top is at 23 + 1.3.
            kit.Trim.Beam(new(-6, 24, side * 5), new(-6, height, side * 2), 0.14f, Palette.Black);
        }

        kit.Glow.Box(peak + Vector3.UnitY, Vector3.One * 0.8f, Colour.Hex(0xFF4A38));
    }

    public static void Ship(PropKit kit)
    {
        const float deck = 10;
        Hull(kit.Body, length: 200, beam: 30, deck, kit.Paint, Palette.Rust);
        // Nine bays 13.2 apart leave 1 m between containers. The foremost ends at 53.6 + 6.1 =
        // 59.7, just before the hull starts to narrow at 0.3 * 200 = 60.
        foreach (var bay in Enumerable.Range(0, 9).Select(i => -52 + 13.2f * i))
        {
            foreach (var x in Shapes.Spaced(5, 26))
            {
                var count = (int)kit.Between(1.5f, 5.5f);
                for (var level = 0; level < count; level++)
                {
                    var foot = new Vector3(x, deck + level * sContainer.Y, bay);
                    // One block 5 wide stands for two containers side by side, which halves the
                    // number of blocks. Rows are 26 / 5 = 5.2 apart, so 0.2 stays open between
                    // them.
                    kit.Trim.Block(foot, sContainer with { X = 5, Y = sContainer.Y - 0.1f }, kit.OneOf<Colour>(sShippingLines));
                }
            }
        }

        var bridge = new Vector3(0, deck, -70);
        kit.Body.Block(bridge, new(24, 21, 13), Palette.White);
        kit.Body.Block(bridge + new Vector3(0, 21, 1), new(31, 3.2f, 9), Palette.White);
        kit.Trim.Block(bridge + new Vector3(0, 22.2f, 1), new(31.4f, 1.2f, 9.4f), Palette.Glass);
        kit.Trim.Beam(bridge + Vector3.UnitY * 24, bridge + Vector3.UnitY * 33, 0.6f, Palette.White);
        kit.Body.Drum(new(0, deck, -85), 22, 4.6f, 3.6f, 8, Palette.Amber);
        kit.Trim.Drum(new(0, deck + 22, -85), 2.6f, 3.6f, 3.4f, 8, Palette.Black);
        kit.Glow.OnWalls(bridge, 24, 13, wall => Town.LitWindows(kit, wall, floors: 6, storey: 3.2f));
        foreach (var side in Shapes.BothSides)
        {
            using var facing = kit.Trim.Turned(90 * side);
            // After the turn, local z points out over the ship's side, and 15.1 is just outside
            // half the beam of 30.
            kit.Trim.Lettering("NORDLYS LINE", new(0, 7, 15.1f), 3.6f, Palette.White);
        }
    }

    public static void Trawler(PropKit kit)
    {
        Hull(kit.Body, length: 20, beam: 6, deck: 2.4f, kit.Paint, Palette.CutWood);
        kit.Body.Block(new(0, 2.4f, 1.5f), new(3.8f, 3.2f, 4.5f), Palette.White);
        kit.Trim.Block(new(0, 4.3f, 1.9f), new(3.9f, 0.8f, 3.9f), Palette.Glass);
        kit.Trim.Beam(new(0, 2.4f, -1.5f), new(0, 12, -1.5f), 0.28f, Palette.Amber);
        kit.Trim.Beam(new(0, 4, -1.5f), new(0, 9, -8.5f), 0.22f, Palette.Amber);
    }

    public static void Lighthouse(PropKit kit)
    {
        const int bands = 5;
        const float band = 5.2f;
        // 2 + 5 * 5.2 = 28, the top of the last band. Lamp, roof and flares are measured from it,
        // so they follow if the bands change.
        const float gallery = 2 + bands * band;
        kit.Body.Drum(new(0, -1, 0), 3, 6.5f, 6, 10, Palette.Concrete);
        for (var i = 0; i < bands; i++)
        {
            // The top radius of one band is the bottom radius of the next, so the tower tapers
            // from 4.2 to 2.4 without steps.
            kit.Body.Drum(
                new(0, 2 + i * band, 0), band, 4.2f - 0.36f * i, 4.2f - 0.36f * (i + 1), 10, i % 2 == 0 ? Palette.White : kit.Paint);
        }

        kit.Body.Drum(new(0, gallery, 0), 1.3f, 2.6f, 3.8f, 10, Palette.Black);
        kit.Glow.Drum(new(0, gallery + 1.3f, 0), 2.8f, 1.9f, 1.9f, 8, Colour.Hex(0xFFF3C4));
        kit.Body.Drum(new(0, gallery + 4.1f, 0), 2.4f, 2.7f, 0, 8, kit.Paint);
        foreach (var heading in new[] { 0, 60, 120 })
        {
            using var turned = kit.Halo.Turned(heading);
            // The flares cross at the middle of the lamp, which spans 1.3 to 4.1 above the
            // gallery.
            kit.Halo.Flare(new(0, gallery + 2.7f, 0), 9, Palette.Lamplight.WithAlpha(0.3f));
        }
    }

    public static void Warehouse(PropKit kit)
    {
        kit.Unevenness = Shapes.Footing;
        var size = new Vector3(22, kit.Between(8, 10), 36);
        kit.Body.Building(Vector3.Zero, size, kit.Paint);
        kit.Body.Roof(Vector3.UnitY * size.Y, size with { Y = 4 }, kit.Paint, kit.OneOf(Palette.Steel, Palette.Rust));
        kit.Trim.Lettering($"DOCK {kit.Variant + 3}", new(0, size.Y + 0.6f, size.Z / 2 + 0.15f), 1.7f, Palette.White);
        kit.Trim.OnWalls(Vector3.Zero, size.X, size.Z, wall =>
        {
            // One door for every full 9 m: two on the walls of 22 and four on those of 36.
            foreach (var x in Shapes.Spaced((int)wall / 9, wall))
            {
                // The door is sunk by 1 and ends at 5, where the amber lintel begins. The window
                // above ends at 7.3, under the lowest eaves of 8.
                kit.Trim.Panel(new(x, -1, 0), 5.4f, 6, kit.Paint.Shaded(0.55f));
                kit.Trim.Panel(new(x, 5, 0), 6, 0.45f, Palette.Amber);
                kit.Trim.Panel(new(x, 6.4f, 0), 6, 0.9f, Palette.Glass);
            }
        });
    }

    public static void Tank(PropKit kit)
    {
        var (radius, height) = (11f, kit.Between(11, 16));
        // The wall starts below ground and is longer by the same amount, so its rim stays at
        // height, where the roof begins.
        kit.Body.Drum(new(0, -Shapes.Footing, 0), height + Shapes.Footing, radius, radius, 16, kit.Paint);
        kit.Body.Drum(new(0, height, 0), 2, radius, 0, 16, kit.Paint.Shaded(0.92f));
        kit.Trim.Cylinder(
            new(0, height - 3.4f, 0), new(0, height - 1.8f, 0), radius + 0.2f, radius + 0.2f, 16, kit.OneOf(Palette.Red, Palette.Blue), capped: false);
        var stairs = Shapes.Circle(Vector3.Zero, radius + 0.5f, 16);
        for (var flight = 0; flight < 4; flight++)
        {
            // Four flights use points 0 to 4 of the 16, a quarter of the way round, and each
            // climbs a quarter of the height. The radius of + 0.5 keeps them outside the coloured
            // band.
            kit.Trim.Beam(
                stairs[flight] with { Y = height * flight / 4 }, stairs[flight + 1] with { Y = height * (flight + 1) / 4 }, 0.6f, Palette.Iron);
        }
    }

    public static void Bollard(PropKit kit)
    {
        kit.Body.Drum(new(0, -0.2f, 0), 0.8f, 0.36f, 0.26f, 6, kit.Paint);
        kit.Trim.Drum(new(0, 0.6f, 0), 0.2f, 0.42f, 0.36f, 6, Palette.Amber);
    }

    public static void Buoy(PropKit kit)
    {
        kit.Body.Drum(new(0, -0.3f, 0), 1, 1.3f, 1.2f, 7, kit.Paint);
        kit.Body.Drum(new(0, 0.7f, 0), 3, 0.8f, 0.2f, 4, kit.Paint);
        kit.Glow.Box(new(0, 3.9f, 0), Vector3.One * 0.45f, Palette.Lamplight);
    }

    /// <summary>Afloat at y = 0, with its bow towards +z.</summary>
    public static void Hull(MeshBuilder mesh, float length, float beam, float deck, Colour sides, Colour planking)
    {
        // Half of the deck's outline, from bow to stern, as fractions of the beam and the length.
        Vector2[] starboard = [new(0, 0.5f), new(0.33f, 0.41f), new(0.5f, 0.3f), new(0.5f, -0.44f), new(0.38f, -0.5f)];
        // The port side is mirrored and reversed so that the points run once round the hull. The
        // bow lies on the centre line and is skipped, or it would appear twice; nine points
        // remain.
        Vector2[] outline = [.. starboard, .. starboard.Skip(1).Reverse().Select(point => point with { X = -point.X })];
        var rail = Array.ConvertAll(outline, point => new Vector3(point.X * beam, deck, point.Y * length));
        // The lower ring is derived from the rail point by point, so that Loft can join equal
        // numbers in equal order. Drawing z in to 0.955 makes bow and stern lean outwards: at a
        // length of 200 the ends go from 95.5 to 100.
        var bootTop = Array.ConvertAll(rail, point => new Vector3(point.X, 0.2f * deck, 0.955f * point.Z));
        // The red part goes down to 0.5 below the water, slightly narrower there, and has no
        // bottom.
        mesh.Loft(Array.ConvertAll(bootTop, point => point with { X = 0.96f * point.X, Y = -0.5f }), bootTop, Palette.Red.Shaded(0.8f));
        mesh.Loft(bootTop, rail, sides);
        mesh.Polygon(rail, planking);
    }
}
