/*
 * Draws plants, rocks and piles by adding simple shapes to the meshes of a PropKit. A method picks
 * sizes from ranges, may set the kit's footprint, and draws with the ground at y = 0; shapes that
 * begin below zero are sunk into it. Some props also give Far a much simpler shape, which has to
 * keep roughly the outline of the near one. Pine stacks its tiers with Boughs, while Birch and
 * Broadleaf draw a trunk and leave the leaves to Crown. Nothing is kept here between calls: all
 * results end up in the kit.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>What grows or lies about.</summary>
internal static class Plants
{
    public static void Pine(PropKit kit)
    {
        const int tiers = 4;
        var (height, spread, clear) = (kit.Between(11, 15), kit.Between(2.7f, 3.3f), kit.Between(1.6f, 2.8f));
        kit.Footprint = 0.9f;
        kit.Body.Cylinder(new(0, -1, 0), new(0, clear + 1, 0), 0.36f, 0.24f, 5, Palette.Bark, capped: false);
        // Tiers overlap, so no trunk shows between them: tier 0 ends at 1.85 / 4.7 = 0.39 of the
        // way up, but tier 1 starts at 1 / 4.7 = 0.21. For the last tier 4.85 / 4.7 passes 1, and
        // Min holds its tip at the full height.
        for (var tier = 0f; tier < tiers; tier++)
        {
            var foot = float.Lerp(clear, height, tier / (tiers + 0.7f));
            var tip = float.Lerp(clear, height, MathF.Min(1, (tier + 1.85f) / (tiers + 0.7f)));
            Boughs(kit, foot, tip, spread * (1 - tier / (tiers + 1.1f)), kit.Paint.Shaded(0.9f + 0.07f * tier));
        }

        // Two open cones without a trunk; the lower one starts at half the clear height to make up
        // for it. The upper one is wider at its foot than the lower one is there, which keeps a
        // step in the outline.
        kit.Far.Cylinder(new(0, clear / 2, 0), new(0, 0.75f * height, 0), spread, 0, 5, kit.Paint.Shaded(0.88f), capped: false);
        kit.Far.Cylinder(new(0, 0.45f * height, 0), new(0, height, 0), 0.62f * spread, 0, 4, kit.Paint, capped: false);
    }

    public static void Birch(PropKit kit)
    {
        var height = kit.Between(8.5f, 11);
        var top = new Vector3(kit.Between(-0.5f, 0.5f), 0.75f * height, kit.Between(-0.5f, 0.5f));
        kit.Footprint = 0.7f;
        kit.Body.Cylinder(new(0, -1, 0), top, 0.22f, 0.1f, 4, Palette.White, capped: false);
        foreach (var share in new[] { 0.2f, 0.33f, 0.46f })
        {
            // The trunk narrows from 0.22 to 0.1, so at a given share its radius is 0.22 - 0.12 *
            // share. The band uses 0.235 instead and stands 0.015 proud; change both together or
            // the marks sink into the bark.
            var scar = Vector3.Lerp(new(0, -1, 0), top, share);
            kit.Detail.Cylinder(
                scar, scar + top * 0.02f, 0.235f - 0.12f * share, 0.235f - 0.12f * share, 4, Palette.Black, capped: false);
        }

        Crown(kit, top, new Vector3(2, 2.9f, 2), Palette.White);
    }

    public static void Broadleaf(PropKit kit)
    {
        var top = new Vector3(0, kit.Between(5.2f, 6.6f), 0);
        kit.Footprint = 1.2f;
        kit.Body.Cylinder(new(0, -1, 0), top, 0.45f, 0.22f, 5, Palette.Bark, capped: false);
        Crown(kit, top, new Vector3(3.3f, 2.7f, 3.3f), Palette.Bark);
    }

    public static void Palm(PropKit kit)
    {
        const int fronds = 9;
        var top = new Vector3(kit.Between(-1, 1), kit.Between(10, 14), kit.Between(-1, 1));
        // Half the height but a fifth of the lean, so the trunk bends: a top at (1, 12, 0) gives a
        // knee at (0.2, 6, 0).
        var knee = top * new Vector3(0.2f, 0.5f, 0.2f);
        kit.Footprint = 0.6f;
        kit.Body.Cylinder(new(0, -1, 0), knee, 0.36f, 0.24f, 5, Palette.Timber, capped: false);
        // Starts 0.1 lower and slightly wider than the lower part ends, which covers the joint at
        // the bend.
        kit.Body.Cylinder(knee - Vector3.UnitY * 0.1f, top, 0.25f, 0.2f, 5, Palette.Timber, capped: false);
        for (var i = 0; i < fronds; i++)
        {
            // Fronds stand 40 degrees apart and stray by 12 at most, so neighbours stay at least
            // 16 degrees apart. The scope ends with each pass; otherwise the turns would add up.
            using var turned = kit.Body.Turned(i * 360f / fronds + kit.Between(-12, 12), top + Vector3.UnitY * i / 50f);
            // Rise lifts the middle of the frond, and its tip lies at 1.6 * rise - 2: 0.08 for the
            // high fronds, -1.36 for the low ones. Both sheets share the edge from left to right,
            // where the frond folds.
            var (rise, colour) = (i % 2 == 0 ? 1.3f : 0.4f, kit.Weathered(kit.Paint, 0.12f));
            Vector3 left = new(-0.65f, rise, 2), right = new(0.65f, rise, 2);
            kit.Body.Sheet([Vector3.Zero, left, right], colour);
            kit.Body.Sheet([left, new(0, 1.6f * rise - 2, 4.2f), right], colour);
        }
    }

    public static void Bush(PropKit kit)
    {
        kit.Footprint = 0.6f;
        kit.Body.Lump(kit, new(0, 0.5f, 0), new(1.3f, 1, 1.2f), kit.Paint);
        kit.Detail.Lump(kit, new(1, 0.3f, 0.4f), new(0.8f, 0.65f, 0.8f), kit.Paint.Shaded(1.12f));
        kit.Far.Cylinder(Vector3.Zero, new(0, 1.5f, 0), 1.4f, 0, 4, kit.Paint, capped: false);
    }

    public static void Tuft(PropKit kit)
    {
        for (var blade = 0; blade < 4; blade++)
        {
            using var turned = kit.Detail.Turned(kit.Between(0, 360), new(kit.Between(-0.2f, 0.2f), 0, kit.Between(-0.2f, 0.2f)));
            kit.Detail.Sheet(
                [new(-0.09f, -0.05f, 0), new(0, kit.Between(0.3f, 0.55f), 0.18f), new(0.09f, -0.05f, 0)], kit.Weathered(kit.Paint, 0.12f));
        }

        // Must follow the loop, as it relights only vertices that already exist.
        kit.Detail.LightFromAbove();
    }

    public static void Flowers(PropKit kit)
    {
        for (var bloom = 0; bloom < 6; bloom++)
        {
            var foot = new Vector3(kit.Between(-0.9f, 0.9f), kit.Between(0.08f, 0.2f), kit.Between(-0.9f, 0.9f));
            kit.Detail.Cylinder(foot, foot + Vector3.UnitY * 0.1f, 0.11f, 0, 3, kit.Paint, capped: false);
        }
    }

    public static void Stone(PropKit kit) =>
        kit.Detail.Drum(
            new(0, -0.05f, 0), kit.Between(0.14f, 0.24f), kit.Between(0.2f, 0.34f), 0.12f, 5, kit.Weathered(kit.Paint, 0.15f));

    public static void Boulder(PropKit kit)
    {
        // Roughness 0.25 moves each corner to between 0.75 and 1.25 of its radius, for a more
        // jagged shape than the leaves, which use the default 0.18.
        kit.Body.Lump(kit, new(0, 0.15f, 0), new(kit.Between(1.2f, 1.8f), kit.Between(1, 1.4f), 1.3f), kit.Paint, roughness: 0.25f);
        kit.Detail.Lump(kit, new(1.4f, 0, 0.7f), new(0.7f, 0.55f, 0.6f), kit.Paint.Shaded(0.92f), roughness: 0.25f);
    }

    /// <summary>A cluster of rock pillars, for the face of a cliff.</summary>
    public static void Crag(PropKit kit)
    {
        (kit.Footprint, kit.Unevenness) = (4.5f, 12);
        foreach (var (x, z, height) in new[] { (0f, 0f, 15f), (3f, 1.5f, 9f), (-2.5f, 2f, 6f) })
        {
            var foot = Shapes.Circle(new(x, -8, z), 4.2f, 5);
            var summit = Shapes.Circle(new(x, height * kit.Between(0.7f, 1.1f), z), 2.2f, 5);
            // Each corner moves by one amount along all three axes, so the summit is not level.
            // The sides and the cap below use this same array and therefore meet without gaps.
            var top = Array.ConvertAll(summit, corner => corner + Vector3.One * kit.Between(-0.7f, 0.7f));
            var colour = kit.Weathered(kit.Paint, 0.1f);
            kit.Body.Loft(foot, top, colour);
            kit.Body.Polygon(top, colour.Shaded(1.08f));
        }
    }

    /// <summary>Of sand, gravel or spoil.</summary>
    public static void Heap(PropKit kit)
    {
        const int sides = 9;
        var peak = new Vector3(kit.Between(-1, 1), kit.Between(4.6f, 5.8f), kit.Between(-1, 1));
        // Scaling a corner scales its depth too, from -1 to between -0.85 and -1.1, so the rim
        // stays below the ground. Foot and waist are stored because neighbouring facets must share
        // exactly the same corners.
        var foot = Array.ConvertAll(Shapes.Circle(new(0, -1, 0), 9, sides), corner => corner * kit.Between(0.85f, 1.1f));
        var waist = Array.ConvertAll(
            foot, corner => Vector3.Lerp(corner, peak, kit.Between(0.45f, 0.65f)) + Vector3.UnitY * kit.Between(-0.3f, 0.7f));
        (kit.Footprint, kit.Unevenness) = (6, 1.5f);
        // Each side has two facets below the waist and one above it, 27 in all. The modulo closes
        // the ring by joining side 8 to corner 0.
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            kit.Body.Triangle(foot[i], foot[next], waist[i], kit.Weathered(kit.Paint));
            kit.Body.Triangle(waist[i], foot[next], waist[next], kit.Weathered(kit.Paint));
            kit.Body.Triangle(waist[i], waist[next], peak, kit.Weathered(kit.Paint).Shaded(1.05f));
        }
    }

    public static void LogPile(PropKit kit)
    {
        const float radius = 0.36f;
        var bottomRow = 4 + kit.Variant % 2;
        for (var row = 0; row < 3; row++)
        {
            // Logs lie one diameter (0.72) apart, and each row has one fewer, which shifts it by
            // half a diameter into the hollows below: four logs at -1.08 to 1.08, then three at
            // -0.72 to 0.72.
            foreach (var x in Shapes.Spaced(bottomRow - row, 2 * radius * (bottomRow - row)))
            {
                var end = new Vector3(x, radius * (0.7f + 1.7f * row), kit.Between(2.2f, 2.8f));
                kit.Body.Cylinder(end with { Z = -end.Z }, end, radius, radius, 6, kit.Weathered(kit.Paint, 0.15f), capped: false);
                foreach (var side in Shapes.BothSides)
                {
                    var face = end with { Z = side * end.Z };
                    // A cone only 0.03 deep closes the open end of the log.
                    kit.Trim.Cylinder(
                        face, face + Vector3.UnitZ * side * 0.03f, radius, 0, 6, kit.Weathered(Palette.CutWood), capped: false);
                }
            }
        }

        // From afar the logs run together into one stack with pale ends.
        var (halfFoot, halfTop, top, halfLength) = (bottomRow * radius, (bottomRow - 2) * radius, 5.1f * radius, 2.5f);
        // The top, 5.1 radii, is where the third row ends: its middle at 0.7 + 2 * 1.7 = 4.1
        // radii, plus one. Change it along with the row spacing.
        Vector3[] stack = [new(-halfFoot, 0, -halfLength), new(-halfTop, top, -halfLength), new(halfTop, top, -halfLength), new(halfFoot, 0, -halfLength)];
        kit.Far.Prism(stack, Vector3.UnitZ * 2 * halfLength, kit.Paint);
        foreach (var side in Shapes.BothSides)
        {
            var face = Array.ConvertAll(stack, corner => corner with { Z = side * halfLength });
            kit.Far.Prism(face, Vector3.UnitZ * side * 0.03f, Palette.CutWood);
        }
    }

    public static void HayBale(PropKit kit) => kit.Body.Cylinder(new(-0.65f, 0.7f, 0), new(0.65f, 0.7f, 0), 0.8f, 0.8f, 9, kit.Paint);

    /// <summary>One tier of a conifer: a cone with a drooping, ragged hem, lightest at the tips of its branches.</summary>
    private static void Boughs(PropKit kit, float foot, float tip, float radius, Colour colour)
    {
        // Must be even: long, drooping corners alternate with short, raised ones, and an odd count
        // would put two long ones side by side.
        const int sides = 8;
        var twist = kit.Between(0, MathF.Tau);
        var hem = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (reach, droop) = i % 2 == 0 ? (1.05f, 0.2f) : (0.82f, -0.25f);
            hem[i] = (Plan.Direction(twist + i * MathF.Tau / sides) * radius * reach).AtHeight(foot - droop + kit.Between(-0.12f, 0.12f));
        }

        for (var i = 0; i < sides; i++)
        {
            var tone = kit.Weathered(colour);
            kit.Body.Polygon(
                [hem[i], hem[(i + 1) % sides], new(0, tip, 0)], [tone.Shaded(1.22f), tone.Shaded(1.22f), tone.Shaded(0.72f)]);
        }

        // Closes the cone from below. The corners are reversed so that this facet faces down.
        kit.Body.Polygon([.. Enumerable.Reverse(hem)], colour.Shaded(0.72f));
    }

    private static void Crown(PropKit kit, Vector3 centre, Vector3 radii, Colour trunk)
    {
        kit.Body.Lump(kit, centre, radii, kit.Paint);
        var twist = kit.Between(0, MathF.Tau);
        // Two smaller lumps sit on nearly opposite sides, 2.7 radians apart. Offsets are shares of
        // the radii: for a broadleaf, 0.75 * 3.3 = 2.5 outwards and 0.55 * 2.7 = 1.5 down.
        foreach (var (turn, drop, size) in new[] { (0f, 0.55f, 0.68f), (2.7f, 0.3f, 0.6f) })
        {
            var offset = (Plan.Direction(twist + turn) * 0.75f).AtHeight(-drop);
            kit.Body.Lump(kit, centre + offset * radii, radii * size, kit.Weathered(kit.Paint, 0.1f));
        }

        var waist = centre - Vector3.UnitY * 0.4f * radii.Y;
        kit.Far.Drum(waist, 1.25f * radii.Y, 1.25f * radii.X, 0.6f * radii.X, 5, kit.Paint);
        // Its rim starts 0.05 inside the drum and is narrower than it, so the open edge stays
        // hidden.
        kit.Far.Cylinder(
            waist + Vector3.UnitY * 0.05f, waist - Vector3.UnitY * 0.75f * radii.Y, 1.15f * radii.X, 0, 5, kit.Paint, capped: false);
        // Only this far trunk uses the trunk colour; the near one is the caller's. It ends in a
        // point at the crown's centre and so follows a leaning birch.
        kit.Far.Cylinder(new(0, -1, 0), centre, 0.35f, 0, 3, trunk, capped: false);
    }
}
