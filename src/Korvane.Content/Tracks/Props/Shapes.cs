using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The shapes that props are made of, beyond those of <see cref="MeshBuilder"/>.</summary>
internal static class Shapes
{
    /// <summary>How far a building reaches into the ground, so that it still stands on it where the ground slopes.</summary>
    public const float Footing = 2;

    /// <summary>A box, given the middle of its underside.</summary>
    public static void Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, Colour colour) =>
        mesh.Box(foot + Vector3.UnitY * size.Y / 2, size, colour);

    /// <summary>A box on the ground, with a <see cref="Footing"/>.</summary>
    public static void Building(this MeshBuilder mesh, Vector3 foot, Vector3 size, Colour colour) =>
        mesh.Block(foot - Vector3.UnitY * Footing, size + Vector3.UnitY * Footing, colour);

    /// <summary>An open-ended bar. A thin one has only three sides.</summary>
    public static void Beam(this MeshBuilder mesh, Vector3 from, Vector3 to, float thickness, Colour colour) =>
        mesh.Cylinder(from, to, 0.7f * thickness, 0.7f * thickness, thickness < 0.25f ? 3 : 4, colour, capped: false);

    /// <summary>An upright cylinder or cone with a lid.</summary>
    public static void Drum(this MeshBuilder mesh, Vector3 foot, float height, float radius, float topRadius, int sides, Colour colour)
    {
        var top = Circle(foot + Vector3.UnitY * height, topRadius, sides);
        mesh.Loft(Circle(foot, radius, sides), top, colour);
        mesh.Polygon(top, colour);
    }

    /// <summary>An upright rectangle that faces +z, given the middle of its lower edge.</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 foot, float width, float height, Colour colour)
    {
        var (across, up) = (Vector3.UnitX * width / 2, Vector3.UnitY * height);
        mesh.Quad(foot + across, foot + across + up, foot - across + up, foot - across, colour);
    }

    /// <summary>A level rectangle that faces up.</summary>
    public static void Patch(this MeshBuilder mesh, Vector3 centre, float width, float depth, Colour colour)
    {
        var (across, along) = (Vector3.UnitX * width / 2, Vector3.UnitZ * depth / 2);
        mesh.Quad(centre - across - along, centre - across + along, centre + across + along, centre + across - along, colour);
    }

    /// <summary>A facet that is seen from both sides.</summary>
    public static void Sheet(this MeshBuilder mesh, ReadOnlySpan<Vector3> corners, Colour colour)
    {
        Span<Vector3> reversed = [.. corners];
        reversed.Reverse();
        mesh.Polygon(corners, colour);
        mesh.Polygon(reversed, colour);
    }

    /// <summary>A convex outline of (z, y) pairs, made solid from one x to another.</summary>
    public static void Profile(this MeshBuilder mesh, ReadOnlySpan<(float Z, float Y)> outline, float fromX, float toX, Colour colour) =>
        mesh.Prism(
            [.. outline.ToArray().Select(corner => new Vector3(fromX, corner.Y, corner.Z))], Vector3.UnitX * (toX - fromX), colour);

    /// <summary>A pitched roof with its ridge along z, and the gables beneath it.</summary>
    public static void Roof(this MeshBuilder mesh, Vector3 eaves, Vector3 size, Colour gable, Colour tiles, float overhang = 0.6f)
    {
        var back = eaves - Vector3.UnitZ * size.Z / 2;
        var ridge = back + Vector3.UnitY * size.Y;
        mesh.Prism([back - Vector3.UnitX * size.X / 2, ridge, back + Vector3.UnitX * size.X / 2], Vector3.UnitZ * size.Z, gable);
        foreach (var side in BothSides)
        {
            var top = ridge - Vector3.UnitZ * overhang;
            var foot = top + new Vector3(side * size.X / 2, -size.Y, 0) * (1 + 2 * overhang / size.X);
            var thickness = Vector3.UnitY * 0.28f;
            mesh.Prism([top, foot, foot + thickness, top + thickness], Vector3.UnitZ * (size.Z + 2 * overhang), tiles);
        }
    }

    /// <summary>Four chords that may taper, with zigzag bracing between them. Only the chords cast shadows.</summary>
    public static void Lattice(
        this PropKit kit, Vector3 from, Vector3 to, float fromWidth, float toWidth, int bays, float chord, Colour colour)
    {
        var turn = Rotations.Look(to - from);
        for (var corner = 0; corner < 4; corner++)
        {
            kit.Body.Beam(Joint(corner, 0), Joint(corner, bays), chord, colour);
            for (var bay = 0; bay < bays; bay++)
            {
                kit.Trim.Beam(
                    Joint(corner + bay % 2, bay), Joint(corner + 1 - bay % 2, bay + 1), MathF.Min(0.24f, 0.65f * chord), colour);
            }
        }

        Vector3 Joint(int corner, int bay)
        {
            var (t, (sin, cos)) = ((float)bay / bays, MathF.SinCos((corner + 0.5f) * MathF.PI / 2));
            return Vector3.Lerp(from, to, t) + turn.Rotate(new Vector3(cos, sin, 0)) * float.Lerp(fromWidth, toWidth, t) / MathF.Sqrt(2);
        }
    }

    /// <summary>An uneven ball of twenty facets, darker underneath: a crown of leaves, a boulder.</summary>
    public static void Lump(this MeshBuilder mesh, PropKit kit, Vector3 centre, Vector3 radii, Colour colour, float roughness = 0.18f)
    {
        const int around = 5;
        var twist = kit.Between(0, MathF.Tau);
        var (top, bottom) = (Corner(1, 0), Corner(-1, 0));
        var upper = Enumerable.Range(0, around).Select(i => Corner(0.48f, i)).ToArray();
        var lower = Enumerable.Range(0, around).Select(i => Corner(-0.42f, i + 0.5f)).ToArray();
        for (var i = 0; i < around; i++)
        {
            var next = (i + 1) % around;
            mesh.Triangle(top, upper[i], upper[next], kit.Weathered(colour).Shaded(1.05f));
            mesh.Triangle(upper[i], lower[i], upper[next], kit.Weathered(colour));
            mesh.Triangle(upper[next], lower[i], lower[next], kit.Weathered(colour).Shaded(0.94f));
            mesh.Triangle(bottom, lower[next], lower[i], colour.Shaded(0.85f));
        }

        Vector3 Corner(float height, float step) => centre
            + (Plan.Direction(twist + step * MathF.Tau / around) * MathF.Sqrt(1 - height * height)).AtHeight(height)
            * radii * kit.Between(1 - roughness, 1 + roughness);
    }

    /// <summary>Capitals on a wall that faces +z.</summary>
    public static void Lettering(this MeshBuilder mesh, string text, Vector3 centre, float height, Colour colour)
    {
        foreach (var piece in StrokeFont.Pieces(text, Vector2.Zero, height))
        {
            mesh.Polygon([.. piece.Select(point => centre + new Vector3(-point.X, point.Y, 0))], colour);
        }
    }

    /// <summary>A soft disc of light that faces +z.</summary>
    public static void Flare(this MeshBuilder mesh, Vector3 centre, float radius, Colour colour)
    {
        const int sides = 10;
        for (var i = 0; i < sides; i++)
        {
            mesh.Polygon([centre, Rim(i), Rim(i + 1)], [colour, colour.WithAlpha(0), colour.WithAlpha(0)]);
        }

        Vector3 Rim(int i) => centre + new Vector3(Plan.Direction(i * MathF.Tau / sides) * radius, 0);
    }

    /// <summary>Draws on each wall of a box in turn, as if it faced +z at z = 0; the wall's width is handed over.</summary>
    public static void OnWalls(this MeshBuilder mesh, Vector3 foot, float width, float depth, Action<float> draw)
    {
        for (var wall = 0; wall < 4; wall++)
        {
            using var turned = mesh.Turned(90 * wall, foot);

            // Far enough off the wall to win against it from any distance at which it shows.
            using var moved = mesh.Placed(Vector3.UnitZ * ((wall % 2 == 0 ? depth : width) / 2 + MathF.Min(width, depth) / 120));
            draw(wall % 2 == 0 ? width : depth);
        }
    }

    /// <summary>A pair of wheels on an axle along x.</summary>
    public static void Wheels(this MeshBuilder mesh, float z, float halfTrack, float radius)
    {
        foreach (var side in BothSides)
        {
            var hub = new Vector3(side * halfTrack, radius, z);
            mesh.Cylinder(hub - Vector3.UnitX * side * 0.7f * radius, hub, radius, radius, 8, Palette.Black);
            mesh.Cylinder(hub, hub + Vector3.UnitX * side * 0.08f, radius / 2, 0, 6, Palette.Steel, capped: false);
        }
    }

    /// <summary>
    /// Lights all that has been drawn so far as if it faced the sky: light shines through grass and cloth, so they have
    /// no dark side.
    /// </summary>
    public static void LightFromAbove(this MeshBuilder mesh, int firstVertex = 0)
    {
        foreach (ref var vertex in mesh.Vertices[firstVertex..])
        {
            vertex.Normal = (Vector3.UnitY + 0.4f * vertex.Normal).Normalised();
        }
    }

    public static ReadOnlySpan<int> BothSides => [-1, 1];

    /// <summary>Level, and clockwise as seen from above.</summary>
    public static Vector3[] Circle(Vector3 centre, float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => centre + (Plan.Direction((i + 0.5f) * MathF.Tau / sides) * radius).AtHeight(0))];

    /// <summary>Until the scope ends, shapes are drawn round another origin and face another heading.</summary>
    public static MeshBuilder.PlacementScope Turned(this MeshBuilder mesh, float heading, Vector3 origin = default) =>
        mesh.Placed(origin, Rotations.FromEuler(0, heading, 0));

    /// <summary>The middles of equal shares of a length that is centred on 0.</summary>
    public static IEnumerable<float> Spaced(int count, float length) =>
        Enumerable.Range(0, count).Select(i => length * ((i + 0.5f) / count - 0.5f));
}
