namespace Korvane.Content.Tracks;

/// <summary>The exact shape of a route on the map: an arc round each bend, and the straights that touch them.</summary>
internal sealed class Belt
{
    private const float Step = 1;

    // A sweep this close to a full circle means that the road misses the bend, and would loop to get round it.
    private const float LongestSweep = 300 * Scalar.DegToRad;

    private readonly Dictionary<RouteNode, (Vector2 Entry, Vector2 Middle)> mPlaces = new(ReferenceEqualityComparer.Instance);

    public Belt(IReadOnlyList<RouteNode> route)
    {
        var pulleys = route.Where(node => node.Near is null).ToArray();
        var headings = pulleys.Select((node, i) => HeadingBetween(node, pulleys[(i + 1) % pulleys.Length])).ToArray();
        List<Vector2> corners = [];
        for (var i = 0; i < pulleys.Length; i++)
        {
            var arc = Arc(pulleys[i], headings[(i + pulleys.Length - 1) % pulleys.Length], headings[i]);
            mPlaces[pulleys[i]] = (arc[0], arc[arc.Length / 2]);
            corners.AddRange(arc);
        }

        Points = Resample(corners, Step);
    }

    /// <summary>A closed ring, evenly spaced about a metre apart, which starts at the first node.</summary>
    public Vector2[] Points { get; }

    public static float LengthOf(IReadOnlyList<Vector2> ring) =>
        ring.Select((point, i) => Vector2.Distance(point, ring[(i + 1) % ring.Count])).Sum();

    /// <summary>Evenly spaced points round a closed ring, as near to a step apart as goes into its length.</summary>
    public static Vector2[] Resample(IReadOnlyList<Vector2> ring, float step)
    {
        var length = LengthOf(ring);
        var points = new Vector2[Scalar.RoundToInt(length / step)];
        var (done, passed) = (0, 0.0);
        for (var i = 0; i < ring.Count; i++)
        {
            var (from, to) = (ring[i], ring[(i + 1) % ring.Count]);
            var span = Vector2.Distance(from, to);
            for (; done < points.Length && (double)done * length / points.Length < passed + span; done++)
            {
                points[done] = Vector2.Lerp(from, to, (float)((double)done * length / points.Length - passed) / span);
            }

            passed += span;
        }

        return points;
    }

    public (Vector2 Entry, Vector2 Middle) PlaceOf(RouteNode node) => node.Near is { } mark ? (mark, mark) : mPlaces[node];

    private static Vector2 CentreOf(RouteNode node) => node.Centre ?? node.Through.GetValueOrDefault();

    private static float HeadingBetween(RouteNode from, RouteNode to)
    {
        var span = CentreOf(to) - CentreOf(from);
        var sidestep = to.SignedRadius - from.SignedRadius;
        var shortfall = MathF.Abs(sidestep) - span.Length();
        return shortfall < 0
            ? MathF.Atan2(span.X, span.Y) - MathF.Asin(sidestep / span.Length())
            : throw new InvalidDataException(
                $"The route is open between \"{from.Name}\" and \"{to.Name}\": they overlap by {shortfall:0.0} m.");
    }

    private static Vector2[] Arc(RouteNode node, float headingIn, float headingOut)
    {
        var radius = node.SignedRadius;
        if (radius == 0)
        {
            return [CentreOf(node)];
        }

        var sweep = Scalar.Repeat((headingOut - headingIn) * MathF.Sign(radius), MathF.Tau);
        if (sweep > LongestSweep)
        {
            throw new InvalidDataException($"The road passes \"{node.Name}\" without touching it.");
        }

        var steps = 1 + (int)(sweep * MathF.Abs(radius) / Step);
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => headingIn + MathF.Sign(radius) * sweep * i / steps)
            .Select(heading => CentreOf(node) - Plan.RightOf(Plan.Direction(heading)) * radius)];
    }
}
