/*
 * Models the fixed shell of the workshop and places its lights. Add runs the steps in turn: solid
 * parts go into the given mesh, glowing surfaces such as the lettering go into the Luminous mesh
 * of the lamps, and light sources are added through the lamps' own methods. Positions are in room
 * coordinates, with the floor at y 0 and z growing towards the back wall, so depths near that wall
 * are written as offsets from Back.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Scenes;

/// <summary>The workshop's walls, roof, door, sign and fixed lights.</summary>
internal static class WorkshopBuilding
{
    // Where the walls stand, in metres. The front is open: the camera looks in through it.
    public const float Left = -7.5f;
    public const float Right = 10.5f;
    public const float Back = 5.5f;
    public const float Front = -4.25f;

    private const float Height = 5.2f;
    private const float TrussHeight = 4.35f;
    private const float DoorLeft = 3.5f;
    private const float DoorRight = 7;
    private const float DoorHeight = 3.3f;

    /// <summary>Metres. Light is baked at the corners of facets, so a wall is cut into cells this small.</summary>
    private const float Cell = 0.25f;

    private static readonly Colour sCladding = Colour.Hex(0x56617A);
    private static readonly Colour sDado = Colour.Hex(0x343A49);
    private static readonly Colour sGirder = Colour.Hex(0x3B4252);
    private static readonly float[] sColumns = [-7.3f, -3.1f, 3.1f, 7.4f, 10.3f];

    public static void Add(MeshBuilder mesh, WorkshopLamps lamps)
    {
        AddWalls(mesh);
        AddFrame(mesh);
        AddDoor(mesh, lamps);
        AddSign(mesh, lamps);
        AddLights(mesh, lamps);
        WorkshopFloor.AddRimLight(lamps);
    }

    /// <summary>
    /// Each wall is drawn along its own x axis and then turned to face into the room: 180 for the
    /// back, 90 for the left, 270 for the right.
    /// </summary>
    private static void AddWalls(MeshBuilder mesh)
    {
        (float Heading, Vector3 Middle, float Length)[] walls =
        [
            (180, new Vector3((Left + Right) / 2, 0, Back), Right - Left),
            (90, new Vector3(Left, 0, (Front + Back) / 2), Back - Front),
            (270, new Vector3(Right, 0, (Front + Back) / 2), Back - Front),
        ];
        (float From, float To, Colour Colour)[] bands = [(0, 1.15f, sDado), (1.15f, 1.25f, Palette.Amber), (1.25f, Height, sCladding)];

        foreach (var (heading, middle, length) in walls)
        {
            using var wall = mesh.Turned(heading, middle);
            // The lengths of 18 and 9.75 metres divide by Cell into 72 and 39 whole columns. Strip
            // draws panels exactly one Cell wide, so keep a new wall length to a multiple of it.
            foreach (var (column, x) in Shapes.Spaced((int)MathF.Round(length / Cell), length).Index())
            {
                foreach (var (from, to, colour) in bands)
                {
                    // Darkening alternate columns gives the cladding its ribbed look; the two
                    // lower bands stay plain.
                    Strip(mesh, x, from, to, colour == sCladding && column % 2 == 0 ? colour.Shaded(0.9f) : colour);
                }
            }
        }

        Vector3[] roof = [new(Left, Height, Front), new(Right, Height, Front), new(Right, Height, Back), new(Left, Height, Back)];
        mesh.Sheet(roof, sDado);
    }

    /// <summary>
    /// Splits a band into equal steps no taller than two Cells, so its top edge meets the next
    /// band. The cladding's 3.95 metres become 8 steps of about 0.49, and the 0.1 metre stripe
    /// stays a single step.
    /// </summary>
    private static void Strip(MeshBuilder mesh, float x, float from, float to, Colour colour)
    {
        var cells = (int)MathF.Ceiling((to - from) / (2 * Cell));
        var step = (to - from) / cells;
        for (var i = 0; i < cells; i++)
        {
            mesh.Panel(new Vector3(x, from + i * step, 0), Cell, step, colour);
        }
    }

    private static void AddFrame(MeshBuilder mesh)
    {
        const float storey = Height / 6;
        foreach (var x in sColumns)
        {
            // The limit lies half a storey below the top, so rounding in the running sum cannot
            // add a seventh block. Cutting the column into six gives the baked light corners along
            // its height.
            for (var y = 0f; y < Height - storey / 2; y += storey)
            {
                mesh.Block(new Vector3(x, y, Back - 0.15f), new Vector3(0.34f, storey, 0.3f), sGirder);
            }
        }

        const float bay = 1;
        for (var x = Left; x < Right; x += bay)
        {
            var foot = new Vector3(x, TrussHeight, Back - 1.4f);
            var peak = new Vector3(x + bay / 2, Height, foot.Z);
            mesh.Beam(foot, foot + Vector3.UnitX * bay, 0.14f, sGirder);
            mesh.Beam(foot, peak, 0.07f, sGirder);
            mesh.Beam(peak, foot + Vector3.UnitX * bay, 0.07f, sGirder);
        }
    }

    /// <summary>A roller door, half raised on a forest at dusk.</summary>
    private static void AddDoor(MeshBuilder mesh, WorkshopLamps lamps)
    {
        const float opening = 2.1f;
        const float slat = 0.15f;
        const float middle = (DoorLeft + DoorRight) / 2;
        const float width = DoorRight - DoorLeft;
        for (var y = opening; y < DoorHeight; y += slat)
        {
            // The exact comparison holds because y starts as this same constant, so just the
            // lowest slat is amber.
            var paint = y == opening ? Palette.Amber : Palette.Iron;
            mesh.Block(new Vector3(middle, y, Back - 0.1f), new Vector3(width, slat * 0.85f, 0.06f), paint);
        }

        mesh.Block(new Vector3(middle, DoorHeight, Back - 0.2f), new Vector3(width + 0.3f, 0.36f, 0.4f), sGirder);
        foreach (var x in new[] { DoorLeft, DoorRight })
        {
            // Eleven bands of 0.3 metres add up to DoorHeight, so a different door height needs a
            // different count.
            for (var band = 0; band < 11; band++)
            {
                var paint = band % 2 == 0 ? Palette.Amber : Palette.Black;
                mesh.Block(new Vector3(x, band * 0.3f, Back - 0.1f), new Vector3(0.14f, 0.3f, 0.2f), paint);
            }
        }

        // The view hangs 2 centimetres in front of the wall, which has no hole behind the door.
        // The offset ends with this block, as the sign later draws into the same mesh in room
        // coordinates.
        using (lamps.Luminous.Placed(new Vector3(middle, 0, Back - 0.02f)))
        {
            AddDusk(lamps.Luminous, width, opening);
        }

        lamps.Shine(new Vector3(middle, 1.4f, Back - 0.6f), Colour.Hex(0xFF9A55), strength: 1.3f, reach: 3.4f);
    }

    private static void AddDusk(MeshBuilder view, float width, float height)
    {
        var (left, right) = (-width / 2, width / 2);
        var (glow, sky) = (Colour.Hex(0xFFC46B), Colour.Hex(0xC8586A));
        view.Polygon([new(left, 0, 0), new(left, height, 0), new(right, height, 0), new(right, 0, 0)], [glow, sky, sky, glow]);

        // From the far hills to the nearest pines, each row darker and a little in front of the last.
        (int Count, float Width, float Height, uint Colour)[] rows =
            [(3, 1.8f, 1.15f, 0xC9705F), (11, 0.42f, 1.05f, 0x7A4560), (6, 0.6f, 1.45f, 0x35293F)];
        foreach (var (index, row) in rows.Index())
        {
            var z = -0.01f * (index + 1);
            foreach (var x in Shapes.Spaced(row.Count, width))
            {
                // The sine varies the height with position, from 0.6 to 1.1 of the row's height.
                // The tallest pine can reach 1.6 metres, below the 2.1 metre opening.
                var top = row.Height * (0.85f + 0.25f * MathF.Sin(x * 7 + index));
                for (var tier = 0; tier < (index == 0 ? 1 : 3); tier++)
                {
                    // Tiers start a quarter of the height apart and are each half of it tall, so
                    // they overlap and the third ends at top. With a top of 1.2, they span 0 to
                    // 0.6, 0.3 to 0.9 and 0.6 to 1.2.
                    var (foot, reach) = (tier * top / 4, row.Width / 2 * (1 - tier / 5f));
                    // Feet are cut off at the door's edges, since the wall lies behind the view
                    // and would not hide what sticks out.
                    var (from, to) = (MathF.Max(x - reach, left), MathF.Min(x + reach, right));
                    view.Triangle(new(from, foot, z), new(x, index == 0 ? top : foot + top / 2, z), new(to, foot, z), Colour.Hex(row.Colour));
                }
            }
        }
    }

    private static void AddSign(MeshBuilder mesh, WorkshopLamps lamps)
    {
        var centre = new Vector3(0, 3, Back - 0.14f);
        mesh.Box(centre + new Vector3(0, -0.12f, 0.08f), new Vector3(5.2f, 1.35f, 0.1f), Palette.Black);
        Lettering(lamps.Luminous, "KORVANE", centre + Vector3.UnitY * 0.06f, 0.55f, Colour.Hex(0xE6E9F0));

        (float From, float To, Colour Colour)[] stripes =
            [(-2.1f, 1.05f, Palette.Amber), (1.15f, 1.5f, Palette.Red), (1.6f, 1.95f, Palette.White)];
        foreach (var (from, to, colour) in stripes)
        {
            // Shifting the upper edge sideways by 0.08 slants the stripe's ends.
            var (foot, rise) = (centre - Vector3.UnitY * 0.56f, new Vector3(0.08f, 0.11f, 0));
            var (left, right) = (foot + Vector3.UnitX * from, foot + Vector3.UnitX * to);
            lamps.Luminous.Quad(left, left + rise, right + rise, right, colour);
        }

        var front = centre - Vector3.UnitZ * 0.05f;
        lamps.Halo(front - Vector3.UnitX * 1.8f, front + Vector3.UnitX * 1.8f, 0.8f, WorkshopLamps.Cool.WithAlpha(0.1f));
        lamps.Tube(new Vector3(-2.6f, 2.16f, Back - 0.1f), new Vector3(2.6f, 2.16f, Back - 0.1f), WorkshopLamps.Cool, strength: 5);
    }

    private static void Lettering(MeshBuilder mesh, string text, Vector3 centre, float height, Colour colour)
    {
        foreach (var piece in StrokeFont.Pieces(text, new Vector2(centre.X, centre.Y), height))
        {
            mesh.Sheet([.. piece.Select(corner => new Vector3(corner, centre.Z))], colour);
        }
    }

    private static void AddLights(MeshBuilder mesh, WorkshopLamps lamps)
    {
        // Out of the picture, over the car.
        lamps.Shine(new Vector3(0, Height, 0), WorkshopLamps.Cool, strength: 5f, reach: 12, spread: 46);

        // The range drops the first and last columns, leaving tubes at -3.1, 3.1 and 7.4. They
        // stand 4 centimetres in front of the column faces.
        foreach (var x in sColumns[1..^1])
        {
            lamps.Tube(new Vector3(x, 0.5f, Back - 0.34f), new Vector3(x, 3.7f, Back - 0.34f), WorkshopLamps.Amber, strength: 2.2f);
        }

        foreach (var x in new[] { -5.2f, -1.6f, 1.6f, 5.25f, 8.9f })
        {
            var bulb = new Vector3(x, TrussHeight - 0.42f, Back - 1.4f);
            mesh.Drum(bulb, 0.2f, 0.28f, 0.07f, 8, Palette.Black);
            mesh.Beam(bulb, bulb with { Y = TrussHeight }, 0.03f, Palette.Black);
            lamps.Downlight(bulb, WorkshopLamps.Warm, strength: 1.7f);
        }
    }
}
