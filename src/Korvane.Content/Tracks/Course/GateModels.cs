using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The gantry over a start line and the inflatable arch over a checkpoint, each made to the width of its road.</summary>
internal static class GateModels
{
    /// <summary>Metres from the road up to the underside of a gate; the chase camera passes beneath.</summary>
    private const float Headroom = 5.6f;

    /// <summary>Metres by which lettering stands off its board, so that the two do not flicker from afar.</summary>
    private const float Relief = 0.06f;

    private const float TubeRadius = 0.85f;
    private const int TubeSides = 10;
    private const float TowerWidth = 0.7f;
    private const float ChequerSize = 0.5f;

    private static readonly Colour sNight = Colour.Hex(0x12151C);

    public static IEnumerable<Prop> Props(Track track) => track.CatalogueRow is null ? [] : GatePlan.For(track).Select(Stand);

    private static Prop Stand(Gate gate)
    {
        var kit = new PropKit(Palette.Amber, 0);
        if (gate.IsStartLine)
        {
            Gantry(kit, gate.Station.BarrierOffset + TowerWidth / 2);
        }
        else
        {
            Arch(kit, gate.Station.BarrierOffset + TubeRadius + 0.2f);
        }

        var turn = Matrix4x4.CreateRotationY(gate.Station.Heading * Scalar.DegToRad);
        return new Prop(new PropModel(kit), turn * Matrix4x4.CreateTranslation(gate.Station.Position), Clearance: 0);
    }

    private static void Arch(PropKit kit, float halfSpan)
    {
        const float shoulder = 2.4f;
        const float top = Headroom + TubeRadius + 0.3f;
        const float boardHalfWidth = 4.6f;
        const float boardHeight = 1.9f;

        // One leg, from the ground to the middle of the span. Each joint has the lean of its ring and the colour up to the next.
        (Vector2 At, float Lean, Colour Colour)[] joints =
        [
            (new(halfSpan, -Shapes.Footing), 0, sNight),
            (new(halfSpan, 1.3f), 0, Palette.White),
            (new(halfSpan, 1.6f), 0, Palette.Red),
            (new(halfSpan, 2.1f), 0, kit.Paint),
            (new(halfSpan, top - shoulder), 22.5f, kit.Paint.Shaded(0.93f)),
            (new(halfSpan - shoulder, top), 67.5f, kit.Paint),
            (new(0, top), 90, kit.Paint),
        ];
        foreach (var heading in (float[])[0, 180])
        {
            using var body = kit.Body.Turned(heading);
            foreach (var (from, to) in joints.Zip(joints.Skip(1)))
            {
                // Drawn apart, the lengths throw the shadow of an arch and not that of a wall.
                var gap = Vector2.Normalize(to.At - from.At) * 0.002f;
                kit.Body.Loft(Ring(from.At + gap, from.Lean), Ring(to.At, to.Lean), from.Colour);
            }

            using var trim = kit.Trim.Turned(heading);
            using var glow = kit.Glow.Turned(heading);
            var board = new Vector3(0, top, TubeRadius + Relief);
            Plate(kit.Trim, board, 2 * boardHalfWidth, boardHeight, sNight);
            Letter(kit.Glow, "CHECKPOINT", board, 0.78f, Palette.White);
        }

        static Vector3[] Ring(Vector2 centre, float lean) => [.. Shapes.Circle(Vector3.Zero, TubeRadius, TubeSides)
            .Select(point => new Vector3(centre, 0) + Rotations.FromEuler(0, 0, lean).Rotate(point))];
    }

    private static void Gantry(PropKit kit, float halfSpan)
    {
        const float bannerHeight = 2.5f;
        const float titleHalfWidth = 4.6f;
        const float depth = 0.9f;
        const float top = Headroom + bannerHeight;

        kit.Body.Block(new Vector3(0, Headroom, 0), new Vector3(2 * halfSpan - TowerWidth, bannerHeight, depth), sNight);
        kit.Trim.Block(new Vector3(0, top, 0), new Vector3(2 * halfSpan, 0.22f, depth + 0.2f), kit.Paint);
        kit.Trim.Block(new Vector3(0, Headroom - 0.22f, 0), new Vector3(2 * halfSpan, 0.22f, depth + 0.2f), kit.Paint);
        foreach (var heading in (float[])[0, 180])
        {
            using var body = kit.Body.Turned(heading);
            using var trim = kit.Trim.Turned(heading);
            using var glow = kit.Glow.Turned(heading);
            Tower(kit, new Vector3(halfSpan, 0, 0), top + 0.5f);

            var face = new Vector3(0, Headroom + bannerHeight / 2, depth / 2);
            Letter(kit.Glow, "KORVANE", face + 0.3f * Vector3.UnitY, 1.05f, Palette.White);
            Letter(kit.Glow, "START  FINISH", face - 0.75f * Vector3.UnitY, 0.42f, kit.Paint);
            foreach (var side in Shapes.BothSides)
            {
                var corner = face with { X = side * (halfSpan - TowerWidth / 2), Y = Headroom };
                Chequers(kit.Glow, corner, -side, halfSpan - titleHalfWidth, bannerHeight);
            }
        }
    }

    private static void Tower(PropKit kit, Vector3 foot, float height)
    {
        const float flagpole = 3;
        var top = foot + Vector3.UnitY * height;
        kit.Lattice(foot, top, TowerWidth, TowerWidth, bays: 10, chord: 0.12f, Palette.Steel);
        kit.Body.Building(foot, new Vector3(TowerWidth + 0.1f, 2.2f, 1.6f), kit.Paint);
        kit.Trim.Block(foot + 1.3f * Vector3.UnitY, new Vector3(TowerWidth + 0.2f, 0.4f, 1.7f), sNight);

        var tip = top + Vector3.UnitY * flagpole;
        kit.Trim.Beam(top, tip, 0.1f, Palette.White);
        kit.Trim.Sheet([tip, tip + new Vector3(-2.2f, -0.7f, 0.4f), tip - 1.3f * Vector3.UnitY], Palette.Red);
    }

    /// <summary>The white squares of a chequered field, which starts at a lower corner and runs along x.</summary>
    private static void Chequers(MeshBuilder mesh, Vector3 corner, int direction, float width, float height)
    {
        for (var column = 0; column < (int)(width / ChequerSize); column++)
        {
            for (var row = column % 2; row < (int)(height / ChequerSize); row += 2)
            {
                var foot = corner + new Vector3(direction * (column + 0.5f) * ChequerSize, row * ChequerSize, Relief);
                mesh.Panel(foot, ChequerSize, ChequerSize, Palette.White);
            }
        }
    }

    /// <summary>A slanted plate like those of the screens, facing +z.</summary>
    private static void Plate(MeshBuilder mesh, Vector3 centre, float width, float height, Colour colour)
    {
        var (across, up) = (Vector3.UnitX * width / 2, new Vector3(-0.1f, 0.5f, 0) * height);
        mesh.Quad(centre + across - up, centre + across + up, centre - across + up, centre - across - up, colour);
    }

    /// <summary>On a board that faces +z, where the reader's right is -x.</summary>
    private static void Letter(MeshBuilder mesh, string text, Vector3 centre, float height, Colour colour)
    {
        foreach (var piece in StrokeFont.Pieces(text, Vector2.Zero, height))
        {
            mesh.Polygon([.. piece.Select(point => centre + new Vector3(-point.X, point.Y, Relief))], colour);
        }
    }
}
