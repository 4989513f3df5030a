using System.Runtime.InteropServices;

namespace Korvane.Content.Tracks;

/// <summary>Joins points into the plumpest triangles possible, by sweeping across them from west to east.</summary>
internal static class Delaunay
{
    private const double FarAway = 100_000;

    // Four points on one circle have no single answer, so every point is nudged by up to this many metres.
    private const double Nudge = 0.002;

    /// <returns>Indices into <paramref name="points"/>, clockwise as seen from above.</returns>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var count = points.Count;
        (double X, double Z)[] corners =
        [
            .. points.Select((point, i) => (point.X + Nudge * Noise.Hash(i, 0), point.Y + Nudge * Noise.Hash(i, 1))),
            (-FarAway, -FarAway), (0, FarAway), (FarAway, -FarAway),
        ];
        List<Circumscribed> open = [Circumscribed.Round(corners, count, count + 1, count + 2)];
        List<Circumscribed> settled = [];
        List<(int From, int To)> rim = [];
        foreach (var index in Enumerable.Range(0, count).OrderBy(i => corners[i].X))
        {
            OpenHole(corners[index], open, settled, rim);
            foreach (var (from, to) in rim)
            {
                open.Add(Circumscribed.Round(corners, from, to, index));
            }
        }

        return settled.Concat(open).Where(t => t.A < count && t.B < count && t.C < count).Select(t => (t.A, t.B, t.C)).ToListUnpooled();
    }

    /// <summary>Removes the triangles whose circles hold the point, and sets aside those that the sweep has left behind.</summary>
    private static void OpenHole((double X, double Z) point, List<Circumscribed> open, List<Circumscribed> settled, List<(int, int)> rim)
    {
        rim.Clear();
        var triangles = CollectionsMarshal.AsSpan(open);
        var remaining = triangles.Length;
        for (var i = remaining - 1; i >= 0; i--)
        {
            ref var triangle = ref triangles[i];
            var (dx, dz) = (point.X - triangle.X, point.Z - triangle.Z);
            if (dx > 0 && dx * dx > triangle.RadiusSquared)
            {
                settled.Add(triangle);
                triangle = triangles[--remaining];
            }
            else if (dx * dx + dz * dz < triangle.RadiusSquared)
            {
                AddToRim(rim, triangle.A, triangle.B);
                AddToRim(rim, triangle.B, triangle.C);
                AddToRim(rim, triangle.C, triangle.A);
                triangle = triangles[--remaining];
            }
        }

        CollectionsMarshal.SetCount(open, remaining);
    }

    // An edge between two removed triangles comes once each way round, and is not on the rim.
    private static void AddToRim(List<(int, int)> rim, int from, int to)
    {
        if (!rim.Remove((to, from)))
        {
            rim.Add((from, to));
        }
    }

    private readonly record struct Circumscribed(int A, int B, int C, double X, double Z, double RadiusSquared)
    {
        public static Circumscribed Round((double X, double Z)[] corners, int a, int b, int c)
        {
            var origin = corners[c];
            var (ax, az, bx, bz) = (corners[a].X - origin.X, corners[a].Z - origin.Z, corners[b].X - origin.X, corners[b].Z - origin.Z);
            var (aSquared, bSquared, divisor) = (ax * ax + az * az, bx * bx + bz * bz, 2 * (ax * bz - az * bx));
            var (x, z) = ((bz * aSquared - az * bSquared) / divisor, (ax * bSquared - bx * aSquared) / divisor);
            return new Circumscribed(a, b, c, origin.X + x, origin.Z + z, x * x + z * z);
        }
    }
}
