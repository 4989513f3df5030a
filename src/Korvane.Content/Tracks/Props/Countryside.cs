/*
 * Builds houses, a chapel and a few leisure props around the kit's origin, each from its own
 * method. Walls and roofs go to kit.Body, and doors, windows and boards are laid on afterwards in
 * kit.Trim. Wall fittings are placed by OnWalls, which calls back with the length of a wall and
 * takes positions along it from its middle; Windows wraps this for the two kinds of house. The
 * boat borrows its hull from Docks.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Village houses, and what their people do on a fine day.</summary>
internal static class Countryside
{
    private static readonly Colour sSlate = Colour.Hex(0x555A66);
    private static readonly Colour sTiles = Colour.Hex(0xA9482F);

    public static void Chalet(PropKit kit)
    {
        var (width, depth) = (kit.Between(8.5f, 10.5f), kit.Between(10, 12));
        kit.Body.Building(Vector3.Zero, new(width, 2.9f, depth), kit.Paint);
        kit.Body.Block(new(0, 2.9f, 0), new(width + 0.2f, 2.5f, depth + 0.2f), Palette.Timber);
        kit.Body.Roof(
            new(0, 5.4f, 0), new(width + 0.2f, 2.9f, depth + 0.2f), Palette.Timber, kit.OneOf(sSlate, sTiles), overhang: 1.2f);
        kit.Body.Block(new(width / 4, 6.5f, -2), new(0.9f, 2.4f, 0.9f), kit.Paint);
        kit.Trim.Block(new(0, 2.8f, depth / 2 + 0.6f), new(width, 0.95f, 1.1f), Palette.Bark);
        kit.Detail.Block(new(0, 3.65f, depth / 2 + 1.2f), new(width - 1, 0.22f, 0.25f), Palette.Red);
        // The upper storey is 0.2 wider than the masonry, and the windows are set out on the wider
        // size so that those upstairs are not buried in the timber.
        Windows(kit, width + 0.2f, depth + 0.2f, sills: [1, 3.85f]);
    }

    public static void Cabin(PropKit kit)
    {
        var (width, depth) = (kit.Between(6, 7.5f), kit.Between(8, 10));
        kit.Body.Building(Vector3.Zero, new(width, 3, depth), kit.Paint);
        kit.Body.Roof(new(0, 3, 0), new(width - 0.02f, 2.6f, depth - 0.02f), kit.Paint, sSlate);
        kit.Body.Block(new(1.2f, 4, 1), new(0.8f, 2.2f, 0.8f), Palette.Concrete);
        Windows(kit, width, depth, sills: [1.1f]);
        kit.Trim.OnWalls(Vector3.Zero, width, depth, wall =>
        {
            // A board 0.3 wide, centred 0.1 from the corner, runs 0.05 past it and closes the edge
            // with the board of the next wall. It spans -1 to 3, up to the eaves.
            kit.Trim.Panel(new(0.1f - wall / 2, -1, 0), 0.3f, 4, Palette.White);
            kit.Trim.Panel(new(wall / 2 - 0.1f, -1, 0), 0.3f, 4, Palette.White);
        });
    }

    public static void Chapel(PropKit kit)
    {
        // The nave ends at z = 7 and the tower starts at 5.7, so they overlap and leave no gap.
        var tower = new Vector3(0, 0, 8);
        kit.Body.Building(Vector3.Zero, new(9, 6.5f, 14), kit.Paint);
        kit.Body.Roof(new(0, 6.5f, 0), new(9, 4.5f, 14), kit.Paint, sTiles);
        kit.Body.Building(tower, new(4.6f, 17, 4.6f), kit.Paint);
        // A radius of 0 at the top makes the four-sided drum a pyramid. Its radius runs to the
        // corners: 3.7 gives a half-side of 2.6, which overhangs the tower's 2.3.
        kit.Body.Drum(tower with { Y = 17 }, 11, 3.7f, 0, 4, sTiles);
        kit.Trim.OnWalls(tower, 4.6f, 4.6f, _ => kit.Trim.Panel(new(0, 13, 0), 1.3f, 2.6f, Palette.Black));
        kit.Trim.Panel(tower + new Vector3(0, -0.5f, 2.35f), 1.9f, 3.5f, Palette.Bark);
        kit.Trim.OnWalls(Vector3.Zero, 9, 14, wall =>
        {
            foreach (var x in Shapes.Spaced((int)wall / 4, wall))
            {
                kit.Trim.Panel(new(x, 2.2f, 0), 1, 3, Palette.Glass);
            }
        });
    }

    public static void Lookout(PropKit kit)
    {
        const float height = 17;
        kit.Lattice(new(0, -1, 0), new(0, height, 0), 6.5f, 3.4f, 5, 0.36f, kit.Paint);
        kit.Body.Block(new(0, height, 0), new(5.4f, 1.2f, 5.4f), Palette.Bark);
        kit.Body.Block(new(0, height + 1.2f, 0), new(3.6f, 1.8f, 3.6f), Palette.Glass);
        kit.Body.Drum(new(0, height + 3, 0), 2.2f, 4.4f, 0, 4, sTiles);
    }

    public static void SailingBoat(PropKit kit)
    {
        Docks.Hull(kit.Body, length: 8, beam: 2.6f, deck: 0.8f, Palette.White, Palette.CutWood);
        kit.Trim.Sheet([new(0, 1.6f, 0.6f), new(0, 11, 0.6f), new(1.2f, 1.6f, -3.6f)], Palette.White);
        kit.Trim.Sheet([new(0, 1.2f, 4), new(0, 9.5f, 0.8f), new(1, 1.3f, 0.9f)], kit.Paint);
    }

    public static void Balloon(PropKit kit)
    {
        const int gores = 12;
        (float Height, float Radius)[] outline = [(3, 1.2f), (8, 5.5f), (13, 8), (17, 7.6f), (20, 4.8f), (21.2f, 0)];
        // The rings have the same number of points at the same angles, so point i of one lies
        // below point i of the next. The last radius is 0, which draws the top quads together into
        // triangles.
        var rings = Array.ConvertAll(outline, ring => Shapes.Circle(Vector3.UnitY * ring.Height, ring.Radius, gores));
        for (var ring = 0; ring + 1 < rings.Length; ring++)
        {
            for (var i = 0; i < gores; i++)
            {
                // Wraps from 11 back to 0 to close the envelope. The number of gores has to be
                // even, or two of the same colour would meet here.
                var next = (i + 1) % gores;
                kit.Trim.Quad(
                    rings[ring][i], rings[ring][next], rings[ring + 1][next], rings[ring + 1][i], i % 2 == 0 ? kit.Paint : Palette.White);
            }
        }

        kit.Trim.LightFromAbove();
        kit.Trim.Block(Vector3.Zero, new(1.6f, 1.3f, 1.6f), Palette.Timber);
    }

    private static void Windows(PropKit kit, float width, float depth, float[] sills) => kit.Trim.OnWalls(default, width, depth, wall =>
    {
        // Each sill gets one window for every full 3 m of wall, so 8.5 m has two and a wall under
        // 3 m none. Spacing them over wall - 1 draws them in from the corners.
        foreach (var foot in sills.SelectMany(sill => Shapes.Spaced((int)wall / 3, wall - 1).Select(x => new Vector3(x, sill, 0))))
        {
            kit.Trim.Panel(foot - Vector3.UnitY * 0.12f, 1.3f, 1.34f, Palette.White);
            // The glass lies 0.04 in front of the white panel and is smaller, which leaves a frame
            // of 0.13 at the sides and 0.12 above and below.
            kit.Trim.Panel(foot + Vector3.UnitZ * 0.04f, 1.04f, 1.1f, Palette.Glass);
        }
    });
}
