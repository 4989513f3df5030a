namespace Korvane.Content.Tracks;

/// <summary>Geometry on the map, where a point is (x, z).</summary>
public static class Plan
{
    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>The unit vector of a heading in radians from north towards east.</summary>
    internal static Vector2 Direction(float heading) => new(MathF.Sin(heading), MathF.Cos(heading));

    internal static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where along a segment, from 0 to 1, a point is nearest.</summary>
    internal static float Along(Vector2 from, Vector2 to, Vector2 point) =>
        from == to ? 0 : Scalar.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));

    internal static float DistanceToSegment(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Distance(point, Vector2.Lerp(from, to, Along(from, to, point)));

    internal static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        var previous = outline[^1];
        foreach (var corner in outline)
        {
            var straddles = corner.Y > point.Y != previous.Y > point.Y;
            inside ^= straddles && point.X < float.Lerp(corner.X, previous.X, (point.Y - corner.Y) / (previous.Y - corner.Y));
            previous = corner;
        }

        return inside;
    }

    /// <summary>
    /// Points along a chain of segments, evenly spread on each and at most a step apart; the last corner is left out.
    /// </summary>
    internal static IEnumerable<Vector2> Walk(IReadOnlyList<Vector2> corners, float step)
    {
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            var count = MathF.Ceiling(Vector2.Distance(corners[i], corners[i + 1]) / step);
            for (var k = 0; k < count; k++)
            {
                yield return Vector2.Lerp(corners[i], corners[i + 1], k / count);
            }
        }
    }
}
