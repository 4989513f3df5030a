/*
 * Builds roadside props, one per method, from simple shapes in the kit's layers. The methods share
 * no changing state but the kit, and only LitLamp builds on another, Lamp. Each works in the
 * prop's own space with the ground at y = 0; posts start below that so that they still meet ground
 * that falls away. A turn applies to a layer until its scope ends, so shapes added within it use
 * turned coordinates.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What an event puts up beside its road.</summary>
internal static class Trackside
{
    /// <summary>
    /// Billboard and Footbridge index this with the kit's variant directly, so their variants must
    /// stay within 0 to 3.
    /// </summary>
    private static readonly string[] sAdvertisers = ["KORVANE", "GRIPWELL", "OKTAN 99", "SIDEWAYS"];

    public static void Cone(PropKit kit)
    {
        kit.Body.Block(Vector3.Zero, new(0.52f, 0.05f, 0.52f), kit.Paint.Shaded(0.8f));
        // Each drum starts at the height and radius where the one below ends (0.05 + 0.3 = 0.35,
        // then 0.55), and all have seven sides, so the bands meet without a step.
        kit.Body.Drum(new(0, 0.05f, 0), 0.3f, 0.21f, 0.145f, 7, kit.Paint);
        kit.Body.Drum(new(0, 0.35f, 0), 0.2f, 0.145f, 0.1f, 7, Palette.White);
        kit.Body.Drum(new(0, 0.55f, 0), 0.25f, 0.1f, 0.04f, 7, kit.Paint);
    }

    /// <summary>
    /// For the outside of a bend. It has a board for each direction, and both point across the road, the way that the
    /// bend turns.
    /// </summary>
    public static void Chevrons(PropKit kit)
    {
        kit.Footprint = 0.5f;
        foreach (var side in Shapes.BothSides)
        {
            // Board and arrows are in separate layers, so both need the same turn. The scopes end
            // with each pass, which keeps the second side's turn from adding to the first's.
            using var board = kit.Body.Turned(55 * side, new(0.65f * side, 0, 0));
            using var arrows = kit.Trim.Turned(55 * side, new(0.65f * side, 0, 0));
            kit.Body.Block(new(0, 1.35f, 0), new(1.9f, 1.1f, 0.06f), kit.Paint);
            kit.Body.Beam(new(0, -1, -0.1f), new(0, 2, -0.1f), 0.12f, Palette.Iron);
            foreach (var x in Shapes.Spaced(2, 1.6f))
            {
                foreach (var slant in Shapes.BothSides)
                {
                    // The tip of the arrow. For side 1 it is at x - 0.35 and the wings trail to x
                    // + 0.35, so the arrow is centred on x and points to -x; side -1 mirrors it.
                    var point = new Vector3(x - 0.35f * side, 1.9f, 0.06f);
                    var (wing, stroke) = (new Vector3(0.4f * side, 0.45f * slant, 0), Vector3.UnitX * 0.3f * side);
                    kit.Trim.Sheet([point, point + wing, point + wing + stroke, point + stroke], Palette.White);
                }
            }
        }

        kit.Body.LightFromAbove();
        kit.Trim.LightFromAbove();
    }

    public static void Flag(PropKit kit)
    {
        kit.Footprint = 0.3f;
        kit.Body.Beam(new(0, -1, 0), new(0, 5.6f, 0), 0.08f, Palette.White);
        using var turned = kit.Body.Turned(kit.Between(-35, 35));
        kit.Body.Sheet([new(0, 2.6f, 0), new(0, 5.6f, 0), new(0, 5.4f, -0.7f), new(0, 4.7f, -1.1f), new(0, 3, -1)], kit.Paint);
        // Shares its upper edge with the sheet above, so the two bands join. A white flag gets a
        // red lower band to keep them distinct.
        kit.Body.Sheet(
            [new(0, 1.6f, 0), new(0, 2.6f, 0), new(0, 3, -1), new(0, 2.1f, -0.9f)], kit.Paint == Palette.White ? Palette.Red : Palette.White);
        kit.Body.LightFromAbove();
    }

    public static void Tent(PropKit kit)
    {
        const float radius = 3.2f;
        var eaves = Shapes.Circle(Vector3.UnitY * 2.7f, radius, 4);
        kit.Body.Drum(new(0, 2.7f, 0), 1.5f, radius, 0, 4, kit.Paint);
        kit.Trim.Loft(Shapes.Circle(Vector3.UnitY * 2.3f, radius, 4), eaves, Palette.White);
        // Listing the corners backwards turns the face over, for the underside of the roof.
        kit.Trim.Polygon([eaves[3], eaves[2], eaves[1], eaves[0]], kit.Paint.Shaded(0.8f));
        kit.Trim.Block(new(0, -0.3f, 1.2f), new(3.2f, 1.25f, 0.9f), Palette.White);
        foreach (var corner in eaves)
        {
            kit.Trim.Beam(corner with { Y = -1 }, corner, 0.1f, Palette.Steel);
        }
    }

    public static void Billboard(PropKit kit)
    {
        kit.Unevenness = 1.8f;
        // Blue is left out: red 0.9 and green 0.8 make 1.7, which is pale and gets dark lettering,
        // while 0.9 and 0.2 make 1.1 and get white.
        var isPale = kit.Paint.R + kit.Paint.G > 1.4f;
        kit.Body.Block(new(0, 2.2f, 0), new(11, 3, 0.3f), kit.Paint);
        kit.Trim.Lettering(sAdvertisers[kit.Variant], new(0, 3.9f, 0.22f), 1.15f, isPale ? Palette.Navy : Palette.White);
        kit.Trim.Panel(new(0, 2.55f, 0.22f), 9.6f, 0.22f, isPale ? Palette.Red : Palette.Amber);
        kit.Trim.LightFromAbove();
        foreach (var side in Shapes.BothSides)
        {
            kit.Body.Beam(new(side * 4, -2, -0.3f), new(side * 4, 5, -0.3f), 0.28f, Palette.Iron);
        }
    }

    public static void Van(PropKit kit)
    {
        var roof = kit.Variant % 2 == 0 ? 2.5f : 2.1f;
        kit.Body.Profile([(-2.7f, 0.35f), (-2.7f, roof), (1.3f, roof), (2.7f, 1.1f), (2.7f, 0.35f)], -1, 1, kit.Paint);
        // Slightly larger than the body, so one shape gives side windows and windscreen. With a
        // roof of 2.5 the nose is 2.2 high at 1.6 along, and the glass there reaches 2.3.
        kit.Trim.Profile([(0.5f, 1.4f), (0.5f, roof - 0.2f), (1.6f, roof - 0.2f), (2.4f, 1.45f)], -1.03f, 1.03f, Palette.Glass);
        kit.Trim.Block(new(0, 0.95f, -0.3f), new(2.06f, 0.25f, 4.6f), kit.OneOf(Palette.Bright));
        kit.Detail.Wheels(-1.6f, 1.04f, 0.4f);
        kit.Detail.Wheels(1.7f, 1.04f, 0.4f);
        kit.Unevenness = 0.25f;
    }

    public static void Lamp(PropKit kit)
    {
        // Allows for the post alone, though the arm and head reach out beyond z = 3.
        kit.Footprint = 0.3f;
        kit.Body.Cylinder(new(0, -1, 0), new(0, 8.6f, 0), 0.17f, 0.1f, 4, kit.Paint, capped: false);
        kit.Body.Beam(new(0, 8.5f, 0), new(0, 9.2f, 2), 0.13f, kit.Paint);
        kit.Body.Box(new(0, 9.25f, 2.5f), new(0.5f, 0.2f, 1.3f), kit.Paint);
    }

    public static void LitLamp(PropKit kit)
    {
        var bulb = new Vector3(0, 9.05f, 2.5f);
        Lamp(kit);
        // In the prop's own space; Chunks.OfLamplight applies the placement to a model's road
        // light.
        kit.RoadLight = bulb;
        kit.Glow.Box(bulb, new(0.44f, 0.22f, 1.1f), Palette.Lamplight);
        // Turns about the bulb, so the flare's zero position is the bulb itself.
        using var alongRoad = kit.Halo.Turned(90, bulb);
        kit.Halo.Flare(Vector3.Zero, 2.2f, Palette.Lamplight.WithAlpha(0.5f));
    }

    /// <summary>Astride the road, and high enough for a car in the air.</summary>
    public static void Footbridge(PropKit kit)
    {
        const float reach = 14.5f;
        kit.Body.Block(new(0, 8, 0), new(2 * reach, 2.3f, 2.6f), kit.Paint);
        foreach (var side in Shapes.BothSides)
        {
            kit.Lattice(new(side * reach, -3, 0), new(side * reach, 10.6f, 0), 2.8f, 2.8f, 5, 0.26f, Palette.White);
            kit.Body.Drum(new(side * reach, 10.6f, 0), 1.4f, 2.6f, 0, 4, kit.Paint);
            // Here the side picks a face of the bridge, not an end: a half turn about the middle
            // repeats the lettering on the back.
            using var facing = kit.Trim.Turned(side > 0 ? 0 : 180);
            kit.Trim.Lettering(sAdvertisers[kit.Variant], new(0, 9.15f, 1.38f), 1.4f, Palette.White);
        }

        kit.Trim.LightFromAbove();
    }
}
