using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>Shapes that a car is full of, on top of the mesh builder's own.</summary>
internal static class Solids
{
    /// <summary>1 for the right side of the car, -1 for the left.</summary>
    public static readonly float[] Sides = [1, -1];

    public static Mesh Make(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return mesh.Build();
    }

    /// <summary>Until the scope ends, shapes given for the right side are added on the given side.</summary>
    public static MeshBuilder.PlacementScope OnSide(this MeshBuilder mesh, float side) =>
        mesh.Placed(Matrix4x4.CreateScale(side, 1, 1));

    public static void Tube(this MeshBuilder mesh, float radius, Colour colour, params ReadOnlySpan<Vector3> path)
    {
        const int sides = 6;
        for (var i = 1; i < path.Length; i++)
        {
            // Each length runs on a little, which fills the wedge that would open at a bend.
            var overrun = (path[i] - path[i - 1]).Normalised() * radius / 3;
            mesh.Cylinder(path[i - 1] - overrun, path[i] + overrun, radius, radius, sides, colour, capped: false);
        }
    }

    /// <summary>A convex outline given as z and y, between two values of x.</summary>
    public static void Slab(this MeshBuilder mesh, float fromX, float toX, Colour colour, params Vector2[] outline) =>
        mesh.Prism([.. outline.Select(point => new Vector3(fromX, point.Y, point.X))], Vector3.UnitX * (toX - fromX), colour);

    /// <summary>A box with cut corners that changes its width and height from its back (lower z) to its front.</summary>
    public static void Pod(this MeshBuilder mesh, Vector3 back, Vector2 backSize, Vector3 front, Vector2 frontSize, Colour colour)
    {
        var (near, far) = (Ring(back, backSize), Ring(front, frontSize));
        mesh.Loft(near, far, colour);
        mesh.Polygon(far, colour);
        Array.Reverse(near);
        mesh.Polygon(near, colour);

        static Vector3[] Ring(Vector3 centre, Vector2 size)
        {
            var (x, y, cut) = (size.X / 2, size.Y / 2, MathF.Min(size.X, size.Y) / 4);
            Vector3[] upper = [new(x, y - cut, 0), new(x - cut, y, 0), new(cut - x, y, 0), new(-x, y - cut, 0)];
            return [.. upper.Select(corner => centre + corner), .. upper.Select(corner => centre - corner)];
        }
    }

    /// <summary>
    /// Turns a profile about the x axis. Its points are x and radius, and the surface faces to the left of the way they run,
    /// with x drawn to the right and the radius up.
    /// </summary>
    public static void Lathe(this MeshBuilder mesh, int sides, Colour colour, params ReadOnlySpan<Vector2> profile)
    {
        for (var i = 1; i < profile.Length; i++)
        {
            mesh.Loft(Ring(profile[i - 1]), Ring(profile[i]), colour);
        }

        Vector3[] Ring(Vector2 point) =>
            [.. Enumerable.Range(0, sides).Select(side => AboutX(point.X, point.Y, side / (float)sides))];
    }

    /// <summary>A point at a radius from the x axis, a share of a full turn round it.</summary>
    public static Vector3 AboutX(float x, float radius, float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector3(x, radius * cos, radius * sin);
    }
}
