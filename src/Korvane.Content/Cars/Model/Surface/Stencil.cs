/*
 * Cuts flat polygons in space with a convex shape drawn in the plane of a view. The factories turn
 * corners or a line into edges with outward unit normals, and Grown, Mirrored and And derive new
 * stencils without changing the old. Clip extends each edge along the line of sight into a plane
 * and trims the facet by one plane after another, so how far away the facet lies makes no
 * difference.
 */
namespace Korvane.Content.Cars;

/// <summary>A flat convex shape, kept as its edges: a point is inside where Dot(Normal, point) ≤ Offset for all.</summary>
internal sealed class Stencil(IEnumerable<(Vector2 Normal, float Offset)> edges)
{
    private const int EllipseSides = 12;

    private readonly (Vector2 Normal, float Offset)[] mEdges = [.. edges];

    public static Stencil Everything { get; } = new([]);

    /// <summary>The corners may run either way round.</summary>
    public static Stencil Polygon(params IReadOnlyList<Vector2> corners)
    {
        var middle = corners.Aggregate(Vector2.Add) / corners.Count;
        return new(corners.Select((corner, index) =>
        {
            var along = Vector2.Normalize(corners[(index + 1) % corners.Count] - corner);
            var normal = new Vector2(along.Y, -along.X);
            // The perpendicular may point either way, so the sign turns it away from the middle.
            // Neighbouring corners must differ, or the side between them has no direction to
            // normalise.
            normal *= Scalar.Sign(Vector2.Dot(normal, corner - middle));
            return (normal, Vector2.Dot(normal, corner));
        }));
    }

    /// <summary>See <see cref="Fitting"/> for the meaning of the numbers.</summary>
    public static Stencil Box(Vector2 centre, Vector2 size, float round = 0, float tilt = 0, float taper = 0) => Polygon(
    [
        .. Corners(size / 2, round).Select(corner =>
            centre + new Vector2(corner.X * (1 + taper * 2 * corner.Y / size.Y), corner.Y + corner.X * tilt)),
    ]);

    /// <summary>Everything to the left of the line, looking along it.</summary>
    public static Stencil LeftOf(Vector2 from, Vector2 to)
    {
        // From (0, 0) to (1, 0) the normal is (0, -1) and the offset 0, so points with y ≥ 0 are
        // inside.
        var normal = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
        return new([(normal, Vector2.Dot(normal, from))]);
    }

    /// <summary>
    /// With unit normals the margin is a true distance: each side moves out by it, or in if it is
    /// negative.
    /// </summary>
    public Stencil Grown(float margin) => new(mEdges.Select(edge => (edge.Normal, edge.Offset + margin)));

    public Stencil Mirrored() => new(mEdges.Select(edge => (edge.Normal with { X = -edge.Normal.X }, edge.Offset)));

    public Stencil And(Stencil other) => new([.. mEdges, .. other.mEdges]);

    /// <summary>The part of a convex facet inside the shape, or null. The parts outside go to <paramref name="offcuts"/>.</summary>
    public Vector3[]? Clip(Vector3[] corners, View view, List<Vector3[]>? offcuts = null)
    {
        foreach (var (normal, offset) in mEdges)
        {
            var plane = new Plane(view.Across * normal.X + view.Upward * normal.Y, -offset);
            var inside = Behind(corners, plane);
            if (inside is null)
            {
                return null;
            }

            // Each offcut comes from what the earlier edges left, so the offcuts do not overlap.
            // Behind returns the same array when it cuts nothing, which the comparison of
            // references relies on. If a later edge gives null, offcuts already added stay in the
            // list, and the caller must ignore them.
            if (offcuts is not null && inside != corners && Behind(corners, new Plane(-plane.Normal, offset)) is { } outside)
            {
                offcuts.Add(outside);
            }

            corners = inside;
        }

        return corners;
    }

    private static Vector3[]? Behind(Vector3[] corners, Plane plane)
    {
        // Corners this close to the plane count as on it, so a facet that merely touches an edge
        // is not cut into slivers.
        const float hair = 0.00001f;
        var (anyAhead, anyBehind) = (false, false);
        foreach (var corner in corners)
        {
            var distance = Plane.DotCoordinate(plane, corner);
            (anyAhead, anyBehind) = (anyAhead || distance > hair, anyBehind || distance < -hair);
        }

        if (!anyAhead || !anyBehind)
        {
            return anyAhead ? null : corners;
        }

        var kept = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (fromDistance, toDistance) = (Plane.DotCoordinate(plane, from), Plane.DotCoordinate(plane, to));
            if (fromDistance <= 0)
            {
                kept.Add(from);
            }

            if (fromDistance * toDistance < 0)
            {
                // Distances of -1 and 3 put the new corner 1/4 of the way along. A corner exactly
                // on the plane makes the product 0 and is added only once, above.
                kept.Add(Vector3.Lerp(from, to, fromDistance / (fromDistance - toDistance)));
            }
        }

        return [.. kept];
    }

    private static IEnumerable<Vector2> Corners(Vector2 half, float round)
    {
        if (round >= 1)
        {
            return Enumerable.Range(0, EllipseSides)
                .Select(side => (side + 0.5f) * MathF.Tau / EllipseSides)
                .Select(angle => half * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        // A half size of (2, 1) with round 0.5 gives a cut of 0.5 and the upper corners (2, 0.5),
        // (1.5, 1), (-1.5, 1) and (-2, 0.5); negating them in the same order completes the
        // circuit.
        var (x, y, cut) = (half.X, half.Y, round * MathF.Min(half.X, half.Y));
        Vector2[] upper = round > 0 ? [new(x, y - cut), new(x - cut, y), new(cut - x, y), new(-x, y - cut)] : [half, new(-x, y)];
        return [.. upper, .. upper.Select(corner => -corner)];
    }
}
