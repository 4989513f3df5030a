/*
 * Builds the city's models in the kit it is given: flats, lit towers and a big wheel. Flats and
 * LitTower pick a floor count from the variant, let Tower make the solid shape, then dress walls
 * of matching size. LitWindows fills one such wall. Heights count from y = 0, and what lies below
 * is buried.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The city behind a track.</summary>
internal static class Town
{
    private const float Storey = 3.6f;

    public static void Flats(PropKit kit)
    {
        var floors = 5 + 3 * kit.Variant;
        var size = new Vector3(kit.Between(20, 34), floors * Storey + 1, kit.Between(16, 22));
        Tower(kit, size);
        kit.Trim.OnWalls(Vector3.Zero, size.X, size.Z, wall =>
        {
            for (var floor = 0; floor < floors; floor++)
            {
                kit.Trim.Panel(new(0, floor * Storey + 1.5f, 0.15f), wall - 3, 1.5f, Colour.Lerp(Palette.Glass, kit.Paint, 0.3f));
            }
        });
    }

    public static void LitTower(PropKit kit)
    {
        var floors = 6 + 5 * kit.Variant;
        var size = new Vector3(kit.Between(20, 30), floors * Storey + 2, kit.Between(18, 26));
        Tower(kit, size);
        // Walls 0.6 larger than the tower's bring the windows 0.3 in front of it, since LitWindows
        // itself places them at z = 0.
        kit.Glow.OnWalls(Vector3.Zero, size.X + 0.6f, size.Z + 0.6f, wall => LitWindows(kit, wall, floors, Storey));
    }

    public static void BigWheel(PropKit kit)
    {
        const int cabins = 16;
        const float radius = 25;
        var hub = new Vector3(0, radius + 5, 0);
        foreach (var foot in new Vector3[] { new(-11, -2, 5), new(11, -2, 5), new(-11, -2, -5), new(11, -2, -5) })
        {
            kit.Body.Beam(foot, hub + Vector3.UnitZ * foot.Z / 4, 0.9f, kit.Paint);
        }

        kit.Glow.Cylinder(hub - Vector3.UnitZ * 1.8f, hub + Vector3.UnitZ * 1.8f, 2, 2, 8, Palette.Amber);
        for (var i = 0; i < cabins; i++)
        {
            kit.Glow.Beam(hub, Rim(i, 1), 0.26f, i % 2 == 0 ? Colour.Hex(0x38C8F0) : Palette.White);
            // The last pass ends at Rim(16), a full turn, which closes the ring.
            kit.Glow.Beam(Rim(i, 1), Rim(i + 1, 1), 0.5f, Colour.Hex(0xF0508A));
            kit.Glow.Beam(Rim(i, 0.6f), Rim(i + 1, 0.6f), 0.3f, Palette.Amber);
            // Hung straight down rather than along the spoke, so cabins stay upright. The lowest
            // rim point is at 30 - 25 = 5, and its cabin's floor at 2.1.
            kit.Body.Drum(Rim(i, 1) - Vector3.UnitY * 2.9f, 2.3f, 1.2f, 1.6f, 6, kit.OneOf(Palette.Bright));
        }

        Vector3 Rim(int i, float share) => hub + new Vector3(Plan.Direction(i * MathF.Tau / cabins) * radius * share, 0);
    }

    /// <summary>On a wall that faces +z; about half of its rooms have their lights on.</summary>
    public static void LitWindows(PropKit kit, float width, int floors, float storey)
    {
        for (var floor = 0; floor < floors; floor++)
        {
            // The cast comes before the division: a width of 29.9 gives 29 / 5 = 5 windows.
            foreach (var x in Shapes.Spaced((int)width / 5, width - 2).Where(_ => kit.Chance(0.45f)))
            {
                kit.Glow.Panel(
                    new(x, (floor + 0.4f) * storey, 0), 3.2f, 0.42f * storey, Palette.Lamplight.Shaded(kit.Between(0.7f, 1)));
            }
        }
    }

    private static void Tower(PropKit kit, Vector3 size)
    {
        const float footing = 12;
        kit.Unevenness = footing;
        // A block stands on its base, so the added footing goes underground and the roof stays at
        // size.Y, where the next block rests.
        kit.Body.Block(new(0, -footing, 0), size + Vector3.UnitY * footing, kit.Paint);
        kit.Body.Block(new(kit.Between(-4, 4), size.Y, 0), new(size.X / 2.5f, 4, size.Z / 2), kit.Paint.Shaded(0.88f));
    }
}
