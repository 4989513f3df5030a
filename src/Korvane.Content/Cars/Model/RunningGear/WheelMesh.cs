/*
 * Builds the wheel's mesh from rings turned about the x axis, with the outer face towards positive
 * x. Profile points give x and then radius, and angles are fractions of a full turn. Build and
 * Shadow share AddRim and differ only in the tyre, so a change to the rim reaches both.
 */
using Korvane.Platform.Graphics;
using static Korvane.Content.Cars.Solids;

namespace Korvane.Content.Cars;

/// <summary>A right-hand wheel about the x axis: a block-tread tyre on a spoked rim, with the brake disc behind the spokes.</summary>
internal static class WheelMesh
{
    private const int Sides = 18;
    private const float RimShare = 0.66f;
    private const float TreadDepth = 0.012f;

    public static Mesh Build(CarBody body)
    {
        var mesh = new MeshBuilder();
        var (half, rim) = (body.WheelWidth / 2, body.WheelRadius * RimShare);
        AddTyre(mesh, half, rim, body.WheelRadius);
        AddRim(mesh, half, rim, body.Rims);
        return mesh.Build();
    }

    /// <summary>
    /// For the wheel's shadow: the rim as it is, in a plain tyre of the same outline. The tread's blocks lie within it and
    /// throw no shadow that shows, but they are most of the wheel's triangles.
    /// </summary>
    public static Mesh Shadow(CarBody body)
    {
        var (mesh, half, radius) = (new MeshBuilder(), body.WheelWidth / 2, body.WheelRadius);
        var rim = radius * RimShare;
        mesh.Lathe(Sides, CarPalette.Rubber, new(-half, 0), new(-half, radius), new(half, radius), new(half, rim));
        AddRim(mesh, half, rim, body.Rims);
        return mesh.Build();
    }

    private static void AddTyre(MeshBuilder mesh, float half, float rim, float radius)
    {
        // With a radius of 0.32 the rim is at 0.211, the widest part of the wall at 0.271 and the
        // carcass at 0.308.
        var (carcass, bulge) = (radius - TreadDepth, float.Lerp(rim, radius, 0.55f));
        // The inner wall goes right down to the axis and closes the back of the wheel; the outer
        // one stops at the rim to leave the spokes open.
        mesh.Lathe(Sides, CarPalette.Trim, new(-half + 0.02f, 0), new(-half, bulge), new(-half + 0.02f, carcass));
        mesh.Lathe(Sides, CarPalette.Void, new(-half + 0.02f, carcass), new(half - 0.02f, carcass));
        mesh.Lathe(Sides, CarPalette.Rubber, new(half - 0.02f, carcass), new(half, bulge), new(half - 0.012f, rim));
        for (var block = 0; block < Sides; block++)
        {
            AddTreadBlock(mesh, 0.012f, half - 0.012f, radius, block);
            // The second row is half a block out of step with the first, and a groove 24 mm wide
            // is left between them.
            AddTreadBlock(mesh, -half + 0.012f, -0.012f, radius, block + 0.5f);
        }

        // Two light marks on the wall show the wheel turning when the spokes are a blur.
        foreach (var from in (float[])[0, 0.5f])
        {
            // The mark stands 1 mm off the widest part of the wall, which keeps the two surfaces
            // from flickering.
            var (to, x) = (from + 1f / Sides, half + 0.001f);
            var (inner, outer) = (bulge - 0.022f, bulge - 0.004f);
            Vector3[] mark = [AboutX(x, outer, from), AboutX(x, outer, to), AboutX(x, inner, to), AboutX(x, inner, from)];
            mesh.Polygon(mark, CarPalette.Amber);
        }
    }

    private static void AddTreadBlock(MeshBuilder mesh, float fromX, float toX, float radius, float place)
    {
        // A block fills 72 % of its share of the turn. Its root is 30 mm below the tread and the
        // carcass only 12, so the flat underside is sunk 18 mm and cannot show.
        var (from, to, root) = (place / Sides, (place + 0.72f) / Sides, radius - 2.5f * TreadDepth);
        Vector3[] Ring(float at) =>
            [AboutX(fromX, at, from), AboutX(fromX, at, to), AboutX(toX, at, to), AboutX(toX, at, from)];

        mesh.Loft(Ring(root), Ring(radius), CarPalette.Rubber);
        mesh.Polygon(Ring(radius), CarPalette.Rubber.Shaded(1.25f));
    }

    private static void AddRim(MeshBuilder mesh, float half, float rim, RimStyle style)
    {
        var (face, well, hub) = (half - 0.012f, half - 0.085f, rim * 0.3f);
        mesh.Lathe(Sides, style.Colour, new(face, rim), new(face + 0.01f, rim - 0.006f), new(face, rim - 0.022f));
        mesh.Lathe(Sides, style.Colour.Shaded(0.55f), new(face, rim - 0.022f), new(well, rim - 0.035f));
        mesh.Lathe(Sides, CarPalette.Void, new(well, rim - 0.035f), new(well, 0));
        // The brake disc stands 1 cm in front of the dark back wall, and at 0.66 of the rim's
        // radius it shows between the spokes.
        mesh.Lathe(Sides / 2, CarPalette.Steel.Shaded(0.6f), new(well + 0.01f, rim * 0.66f), new(well + 0.01f, 0));
        mesh.Lathe(Sides / 2, style.Colour, new(well, hub * 1.2f), new(face, hub), new(face + 0.002f, hub * 0.5f));
        mesh.Lathe(Sides / 2, CarPalette.Trim, new(face + 0.002f, hub * 0.5f), new(face + 0.012f, 0));

        // The spoke's width is a share of its pitch: five spokes of width 0.4 give 0.04 of a turn
        // to each side of the middle.
        var halfTurn = style.SpokeWidth / style.Spokes / 2;
        for (var spoke = 0; spoke < style.Spokes; spoke++)
        {
            // Without the cast, whole-number division would put every spoke at 0.
            var middle = spoke / (float)style.Spokes;
            // Spokes are up to three times as wide at the hub but stop at half a pitch, where
            // neighbours just meet: in the same example 0.12 is cut to 0.1.
            var atHub = MathF.Min(halfTurn * 3, 0.5f / style.Spokes);
            // The hub end is set 12 mm deeper than the rim end, and both ends run a little way
            // into the hub and the rim so that no gap opens.
            Vector3[] Ring(float depth) =>
            [
                AboutX(face - 0.012f - depth, hub * 0.9f, middle - atHub), AboutX(face - depth, rim - 0.016f, middle - halfTurn),
                AboutX(face - depth, rim - 0.016f, middle + halfTurn), AboutX(face - 0.012f - depth, hub * 0.9f, middle + atHub),
            ];

            mesh.Loft(Ring(0.03f), Ring(0), style.Colour.Shaded(0.7f));
            mesh.Polygon(Ring(0), style.Colour);
        }
    }
}
