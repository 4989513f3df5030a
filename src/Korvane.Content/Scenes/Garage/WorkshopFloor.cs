/*
 * Builds the flat pieces of the garage floor: chequered tiles, the turntable's painted deck, its
 * ring of light and a soft car shadow. WorkshopMeshes bakes the lamps into the tiles, while the
 * deck and the shadow keep the colours given here. AddRimLight writes into the lamps' own meshes,
 * so it has to run before those are built. Heights are multiples of Layer, so that overlapping
 * paint does not flicker: tiles at 0, the amber line at 1, deck and rim light at 2, the shadow at
 * 3.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>The polished floor, and the turntable that is let into it. All of it lies in one plane, which is the mirror.</summary>
internal static class WorkshopFloor
{
    private const float DeckRadius = 2.62f;
    /// <summary>
    /// Five degrees a side. Plates repeat every 12 sides and kerb blocks every 4, so a count that
    /// is no multiple of 12 would break a pattern where the ring closes.
    /// </summary>
    private const int DeckSides = 72;

    /// <summary>Metres from one layer of paint to the next.</summary>
    private const float Layer = 0.004f;

    private static readonly Colour sTile = Colour.Hex(0x59606E);
    private static readonly Colour sDeck = Colour.Hex(0xA9B1C0);

    public static void AddTiles(MeshBuilder mesh)
    {
        const float tile = 0.75f;
        for (var column = 0; WorkshopBuilding.Left + column * tile < WorkshopBuilding.Right; column++)
        {
            for (var row = 0; WorkshopBuilding.Back - row * tile > WorkshopBuilding.Front; row++)
            {
                var centre = new Vector3(WorkshopBuilding.Left + (column + 0.5f) * tile, 0, WorkshopBuilding.Back - (row + 0.5f) * tile);
                // 0.7 of a tile is about half its diagonal, so only tiles centred within 2.095 m,
                // which the deck hides, are left out. Those that straddle the edge stay, and the
                // deck lies over them.
                if (centre.Length() > DeckRadius - tile * 0.7f)
                {
                    mesh.Patch(centre, tile, tile, sTile.Shaded((column + row) % 2 == 0 ? 1 : 0.84f));
                }
            }
        }

        // A line that keeps the walkway along the back wall clear.
        for (var x = WorkshopBuilding.Left; x < WorkshopBuilding.Right; x += tile)
        {
            mesh.Patch(new Vector3(x + tile / 2, Layer, 3.75f), tile, 0.1f, Palette.Amber);
        }
    }

    public static Mesh Deck()
    {
        const float rim = DeckRadius - 0.2f;
        var mesh = new MeshBuilder();
        for (var side = 0; side < DeckSides; side++)
        {
            var plate = sDeck.Shaded(side / 6 % 2 == 0 ? 1 : 0.9f);
            var kerb = side / 2 % 2 == 0 ? Palette.Black : Palette.White;
            // Starts at 1 cm because at zero both inner corners would coincide. This ring ends in
            // the colour that the next begins with, so no seam shows at 1.5 m.
            Sector(mesh, side, 0.01f, 1.5f, plate.Shaded(1.15f), plate);
            Sector(mesh, side, 1.5f, rim - 0.04f, plate, plate.Shaded(0.66f));
            Sector(mesh, side, rim - 0.04f, rim, Palette.Black, Palette.Black);
            Sector(mesh, side, rim, DeckRadius - 0.06f, kerb, kerb);
            Sector(mesh, side, DeckRadius - 0.06f, DeckRadius, Palette.Black, Palette.Black);
        }

        return mesh.Build();
    }

    /// <summary>The strip light round the turntable, and its glow on the tiles.</summary>
    public static void AddRimLight(WorkshopLamps lamps)
    {
        var amber = WorkshopLamps.Amber;
        for (var side = 0; side < DeckSides; side++)
        {
            Sector(lamps.Luminous, side, DeckRadius, DeckRadius + 0.05f, Colour.Hex(0xFFD24A), amber);
            Sector(lamps.Glow, side, DeckRadius + 0.05f, DeckRadius + 0.42f, amber.WithAlpha(0.3f), amber.WithAlpha(0));
        }
    }

    /// <summary>One soft patch serves every car: they differ by less than the width of its edge.</summary>
    public static Mesh CarShadow()
    {
        const float softness = 0.62f;
        var (dark, faded) = (Colour.Black.WithAlpha(0.82f), Colour.Clear);
        var outwards = Shapes.Circle(Vector3.Zero, 1, 16);
        // Pushes each direction out to a corner of a 1 by 3 m rectangle, then 0.2 m further, which
        // gives a rounded outline 1.4 by 3.4 m. A direction along an axis has a sign of 0 there
        // and lands in the middle of a side, still on the outline.
        var core = outwards.Select(way => new Vector3(MathF.Sign(way.X) * 0.5f, 3 * Layer, MathF.Sign(way.Z) * 1.5f) + way * 0.2f).ToArray();

        var mesh = new MeshBuilder();
        mesh.Polygon(core, dark);
        for (var i = 0; i < core.Length; i++)
        {
            // Wraps round, so that the last strip of the soft edge meets the first.
            var next = (i + 1) % core.Length;
            mesh.Polygon(
                [core[i], core[i] + outwards[i] * softness, core[next] + outwards[next] * softness, core[next]],
                [dark, faded, faded, dark]);
        }

        return mesh.Build();
    }

    private static void Sector(MeshBuilder mesh, int side, float inner, float outer, Colour innerColour, Colour outerColour)
    {
        mesh.Polygon(
            [At(side, inner), At(side, outer), At(side + 1, outer), At(side + 1, inner)],
            [innerColour, outerColour, outerColour, innerColour]);

        // Neighbouring sectors compute their common corners from the same side number, so no gap
        // opens between them.
        static Vector3 At(int side, float radius) => (Plan.Direction(side * MathF.Tau / DeckSides) * radius).AtHeight(2 * Layer);
    }
}
