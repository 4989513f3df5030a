using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The lengths that <see cref="Roadside"/> strings along the road. Their variants follow one another in order.</summary>
internal static class Barriers
{
    private const float Length = Roadside.PieceLength;
    private const float Deck = Roadside.DeckHalfWidth;

    /// <summary>Metres from the face to the middle of a stack of tyres: the widest tyre's radius.</summary>
    private const float TyreReach = 0.55f;

    public static void Tape(PropKit kit)
    {
        for (var half = 0; half < 2; half++)
        {
            // It sags between the posts.
            var from = new Vector3(0, 0.92f - 0.07f * half, half * Length / 2);
            // Half 0 falls from 0.92 to 0.85 and half 1 climbs back to 0.92, so the halves meet at
            // the low point and the next length starts at the height where this one ends.
            var to = new Vector3(0, 0.85f + 0.07f * half, (half + 1) * Length / 2);
            var width = Vector3.UnitY * 0.2f;
            kit.Body.Sheet([from - width, from, to, to - width], half == 0 ? Palette.Red : Palette.White);
        }

        kit.Body.LightFromAbove();
        // One post at z = 0 is enough, as the far end of the tape meets the post of the next
        // length.
        kit.Body.Drum(new(0.1f, -0.2f, 0), 1.35f, 0.09f, 0.08f, 4, Palette.White);
        Outline(kit, 0.68f, 0.9f, kit.Variant % 2 == 0 ? Palette.Red : Palette.White);
    }

    public static void Guardrail(PropKit kit)
    {
        // The line zigzags up the ribbed front and then repeats its first point, because Run does
        // not close a line by itself; the last strip is the flat back.
        Run(
            kit.Body, [(0.1f, 0.42f), (0, 0.52f), (0.08f, 0.63f), (0, 0.74f), (0.1f, 0.84f), (0.1f, 0.42f)], kit.Weathered(Palette.Steel, 0.03f));
        kit.Body.Drum(new(0.2f, -0.2f, 0), 1.02f, 0.1f, 0.1f, 4, Palette.Iron);
        Outline(kit, 0.42f, 0.84f, Palette.Steel);
        if (kit.Variant % 2 == 0)
        {
            kit.Detail.Block(new(0.2f, 0.82f, 0), new(0.12f, 0.16f, 0.06f), Palette.Orange);
        }
    }

    /// <summary>
    /// The bar stops 0.03 short at both ends, which leaves a joint of 0.06 between neighbours. The
    /// flat band for the distance runs the full length, without joints.
    /// </summary>
    public static void Concrete(PropKit kit)
    {
        var colour = kit.Variant == 0 ? Palette.Red : kit.Weathered(Palette.Concrete.Shaded(1.1f), 0.04f);
        // Upright up to a bumper's height, so that a car that hits it is seen to touch it.
        Solid(kit.Body, [(0, -0.2f), (0, 0.5f), (0.1f, 0.95f), (0.33f, 0.95f), (0.45f, -0.2f)], 0.03f, Length - 0.03f, colour);
        Outline(kit, 0, 0.95f, colour);
    }

    public static void Parapet(PropKit kit)
    {
        Run(kit.Body, [(0, -0.2f), (0, 0.55f), (0.45f, 0.55f), (0.45f, -0.2f)], kit.Weathered(Palette.Concrete, 0.03f));
        kit.Body.Drum(new(0.25f, 0, 0), 1.25f, 0.34f, 0.34f, 4, Palette.Concrete.Shaded(1.08f));
        kit.Body.Beam(new(0.22f, 1.02f, 0), new(0.22f, 1.02f, Length), 0.09f, Palette.Blue);
    }

    public static void Tyres(PropKit kit)
    {
        // Spaced gives the middles of equal bays around zero, hence the shift by Length / 2 below.
        // The outer stacks stand half a bay from the ends, so the rhythm carries on into the next
        // length.
        const int stacks = 5;
        var colour = kit.Variant % 2 == 0 ? Palette.Red : Palette.White;
        foreach (var z in Shapes.Spaced(stacks, Length))
        {
            // Their round fronts just touch the face, where a car is stopped.
            var foot = new Vector3(TyreReach, -0.1f, Length / 2 + z);
            kit.Trim.Cylinder(
                foot, foot + Vector3.UnitY * 0.62f, 0.5f, 0.53f, 6, kit.Weathered(Palette.Black.Shaded(1.4f), 0.2f), capped: false);
            kit.Trim.Drum(foot + Vector3.UnitY * 0.62f, 0.36f, 0.54f, 0.48f, 6, kit.Weathered(colour, 0.04f));
            // The lid lies at 0.89, just above the drum's top at 0.88, so that the two do not
            // share a plane.
            kit.Trim.Polygon(Shapes.Circle(foot + Vector3.UnitY * 0.99f, 0.26f, 5), Palette.Black);
        }

        // Hidden inside the stacks, to give them one shadow between them.
        Run(kit.Body, [(TyreReach - 0.15f, 0), (TyreReach, 0.8f), (TyreReach + 0.15f, 0)], Palette.Black);
        Outline(kit, 0, 0.5f, Palette.Black.Shaded(1.4f));
        Outline(kit, 0.5f, 0.88f, colour);
    }

    public static void Timber(PropKit kit)
    {
        // There is no post at z = Length, since the next length brings its own at z = 0.
        foreach (var z in new[] { 0, Length / 2 })
        {
            kit.Body.Drum(new(0.24f, -0.3f, z), 1.5f, 0.15f, 0.13f, 5, kit.Weathered(Palette.Bark.Shaded(1.2f)));
        }

        foreach (var height in new[] { 0.42f, 0.92f })
        {
            kit.Body.Cylinder(
                new(0.11f, height, 0), new(0.11f, height, Length), 0.11f, 0.1f, 4, kit.Weathered(Palette.Timber, 0.12f), capped: false);
            Outline(kit, height - 0.1f, height + 0.1f, Palette.Timber);
        }
    }

    public static void Hoarding(PropKit kit)
    {
        var (ground, ink) = kit.Variant switch
        {
            0 => (Palette.Amber, Palette.Navy),
            1 => (Palette.Navy, Palette.White),
            2 => (Palette.White, Palette.Red),
            _ => (Palette.Blue, Palette.White),
        };
        Solid(kit.Body, [(0, -0.2f), (0, 1.15f), (0.2f, 1.15f), (0.2f, -0.2f)], 0.02f, Length - 0.02f, ground);
        Outline(kit, 0, 1.15f, ground);

        // A slanted emblem and the blur of a name, as a passing driver sees any advertisement.
        for (var z = 0.5f; z < Length - 0.9f; z += 0.55f)
        {
            // The steps at z = 0.5 and 1.05 give tall emblem strokes; from 1.6 on come the lower
            // letters, whose height is drawn anew for each. The widest stroke ends 0.4 + 0.225
            // past z, inside the 0.9 that the loop keeps free at the end.
            var (low, high) = z < 1.2f ? (0.2f, 0.95f) : (0.38f, kit.OneOf(0.68f, 0.68f, 0.82f));
            var slant = 0.3f * (high - low);
            // The ink stands 0.01 in front of the board's face at x = 0, so that it is not lost in
            // the same plane.
            kit.Detail.Quad(
                new(-0.01f, low, z + 0.4f), new(-0.01f, high, z + 0.4f + slant), new(-0.01f, high, z + slant), new(-0.01f, low, z), ink);
        }
    }

    public static void Blocks(PropKit kit)
    {
        for (var half = 0; half < 2; half++)
        {
            var (start, colour) = (half * Length / 2, half == 0 ? Palette.Orange : Palette.White);
            // Outline would paint the whole length in one colour, so each half puts its own sheet
            // into Far. The sheets touch, while the near blocks keep 0.08 clear at either end.
            kit.Far.Sheet(
                [new(0, 0, start), new(0, 0.85f, start), new(0, 0.85f, start + Length / 2), new(0, 0, start + Length / 2)], colour);
            Solid(
                kit.Body, [(0, -0.2f), (0.05f, 0.85f), (0.4f, 0.85f), (0.54f, -0.2f)], start + 0.08f, start + Length / 2 - 0.08f, colour);
        }
    }

    public static void BridgeDeck(PropKit kit)
    {
        // The line below runs towards -x, so the skin faces down: it is the underside, flat
        // between -Deck and Deck and rising 1 m to the edges. The road surface is not part of it.
        const float edge = Deck + 0.8f;
        Run(
            kit.Body, [(edge, -0.4f), (edge - 0.8f, -1.4f), (0.8f - edge, -1.4f), (-edge, -0.4f)], kit.Paint.Shaded(0.85f), overlap: 0.3f);
        foreach (var side in Shapes.BothSides)
        {
            kit.Trim.Block(
                new(side * edge, -0.75f, Length / 2), new(0.7f, 0.8f, Length + 0.5f), kit.Variant % 2 == 0 ? kit.Paint : kit.Paint.Shaded(0.94f));
        }
    }

    public static void BridgePier(PropKit kit)
    {
        // The columns reach 45 m down, whatever the ground does. Their tops at -2 end inside the
        // crosshead, which spans -2.4 to -1.3 and so bites 0.1 into the deck's underside at -1.4.
        const float depth = 45;
        kit.Trim.Block(new(0, -2.4f, 0), new(1.8f * Deck, 1.1f, 2), kit.Paint);
        foreach (var side in Shapes.BothSides)
        {
            kit.Trim.Drum(new(side * 0.62f * Deck, -depth, 0), depth - 2, 2.4f, 1.1f, 4, kit.Paint);
        }
    }

    /// <summary>It holds back water on the left of the road. Every fourth length has a buttress.</summary>
    public static void DamWall(PropKit kit)
    {
        const float edge = Deck + RoadSurface.Apron;
        (float X, float Y)[] face = [(edge, 0), (edge, -3), (edge + 1.5f, -14), (edge + 6, -28), (edge + 13, -42), (edge + 26, -62)];
        Run(kit.Trim, [(-edge - 1, -30), (-edge, 0)], kit.Paint.Shaded(0.9f), overlap: 0.2f);
        for (var i = 0; i + 1 < face.Length; i++)
        {
            // Each strip is a little darker than the one above, from 1 for the first to 0.9 for
            // the fifth.
            Run(kit.Trim, [face[i], face[i + 1]], kit.Weathered(kit.Paint, 0.035f).Shaded(1 - 0.025f * i));
            if (kit.Variant == 0)
            {
                var (top, foot) = (face[i], face[i + 1]);
                // Shifting both ends by the same 1.6 in x makes the foot of one buttress section
                // match the top of the next.
                Solid(kit.Trim, [top, (top.X + 1.6f, top.Y), (foot.X + 1.6f, foot.Y), foot], 0, 1.6f, kit.Paint.Shaded(1.05f));
            }
        }
    }

    /// <summary>From afar, a barrier is a flat band.</summary>
    private static void Outline(PropKit kit, float low, float high, Colour colour) =>
        kit.Far.Sheet([new(0, low, 0), new(0, high, 0), new(0, high, Length), new(0, low, Length)], colour);

    /// <summary>The skin swept by a line of (x, y) pairs; it faces up where the line runs towards +x.</summary>
    private static void Run(MeshBuilder mesh, ReadOnlySpan<(float X, float Y)> line, Colour colour, float overlap = 0)
    {
        // A line of n points gives n - 1 quads, and fewer than two points give nothing. Overlap
        // lengthens the skin at both ends, so an overlap of 0.3 makes it Length + 0.6 long.
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var (start, end) = (new Vector3(line[i].X, line[i].Y, -overlap), new Vector3(line[i + 1].X, line[i + 1].Y, -overlap));
            mesh.Quad(start, start with { Z = Length + overlap }, end with { Z = Length + overlap }, end, colour);
        }
    }

    /// <summary>
    /// The first corner is not repeated here, unlike in a closed Run. Callers list the corners in
    /// one turning sense, clockwise with x to the right and y up; keep to it, as the order settles
    /// which way the sides face.
    /// </summary>
    private static void Solid(MeshBuilder mesh, (float X, float Y)[] outline, float fromZ, float toZ, Colour colour) =>
        mesh.Prism([.. outline.Select(corner => new Vector3(corner.X, corner.Y, fromZ))], Vector3.UnitZ * (toZ - fromZ), colour);
}
