/*
 * Lays a belt round the route's nodes, smooths it, and cuts it into evenly spaced points that
 * become the stations. Height, width, verge and section are then worked out for each point, all in
 * arrays that share the points' indices. An index times the spacing is a distance along the lap,
 * which is how nodes, heights and stations are matched. The nodes are checked first, because the
 * later steps rely on distinct names and on each node having one kind of place.
 */
namespace Korvane.Content.Tracks;

/// <summary>Turns a route into a centre line.</summary>
internal static class RouteSurvey
{
    private const float StationSpacing = 2.5f;

    // Metres over which a straight eases into a bend, and one width into the next.
    private const float BendEasing = 5;
    private const float WidthEasing = 8;

    public static CentreLine Measure(IReadOnlyList<RouteNode> route)
    {
        CheckNodes(route);
        var belt = new Belt(route);
        // Blurring x and z apart rounds off the sudden change from straight to arc. Belt points
        // lie about a metre apart, so here a spread in values is also one in metres.
        var eased = Ease([.. belt.Points.Select(point => point.X)], BendEasing)
            .Zip(Ease([.. belt.Points.Select(point => point.Y)], BendEasing), (x, z) => new Vector2(x, z));
        var points = Belt.Resample([.. eased], StationSpacing);
        // Measured again, since blurring and resampling both alter the length; spacing times the
        // number of points must give exactly one lap.
        var length = Belt.LengthOf(points);
        var spacing = length / points.Length;

        var entries = route.ToDictionary(node => node.Name, node => IndexNear(points, belt.PlaceOf(node).Entry));
        // A node's height holds at the middle of its arc, while its width and surfaces begin at
        // the entry.
        var heights = new HeightProfile(
            from node in route
            where node.Height is not null
            select (StepsTo(points, belt.PlaceOf(node).Middle) * spacing, node.Height.GetValueOrDefault()),
            length);
        var positions = points.Select((point, i) => point.AtHeight(heights.At(i * spacing))).ToArrayUnpooled();

        var stretches = Stretches(route, entries, points.Length);
        // These rings hold one value for each station, so metres are divided by the spacing: 8 m
        // at 2.5 m apart is a spread of 3.2 values.
        var widths = Ease([.. stretches.Select(stretch => stretch.Width)], WidthEasing / spacing);
        var verges = Ease([.. stretches.Select(stretch => stretch.Verge)], WidthEasing / spacing);
        var stations = new Station[points.Length];
        for (var i = 0; i < stations.Length; i++)
        {
            var behind = positions[i] - positions[(i + stations.Length - 1) % stations.Length];
            var ahead = positions[(i + 1) % stations.Length] - positions[i];
            // The turn between the two neighbouring segments, over the distance it takes. On a
            // radius of 50 m, stations 2.5 m apart turn by 0.05 radians, and 0.05 / 2.5 = 1 / 50.
            // Slopes are flattened out because distance is measured on the map.
            var curvature = Vectors.SignedAngle(behind.Flat(), ahead.Flat(), Vector3.UnitY) * Scalar.DegToRad / spacing;
            var (tangent, barrierOffset) = ((behind + ahead).Normalised(), widths[i] / 2 + verges[i]);
            stations[i] = new Station(i * spacing, positions[i], tangent, curvature, widths[i], barrierOffset, stretches[i].Section);
        }

        return new CentreLine(stations, length, entries.ToDictionary(entry => entry.Key, entry => entry.Value * spacing));
    }

    private static void CheckNodes(IReadOnlyList<RouteNode> route)
    {
        // Points passed through do not count as bends. An empty route fails here too, so route[0]
        // exists further on.
        if (route.Count(node => node.Centre is not null) < 2)
        {
            throw new InvalidDataException("The route is open: it takes two bends or more to come back to the start.");
        }

        HashSet<string> names = [];
        foreach (var node in route)
        {
            // Either a bend, with a centre and exactly one positive radius, or a bare point, with
            // exactly one of through and near.
            var isWellFormed = node
                is { Centre: not null, Through: null, Near: null } and ({ Left: > 0, Right: null } or { Left: null, Right: > 0 })
                or { Centre: null, Left: null, Right: null } and ({ Through: not null, Near: null } or { Through: null, Near: not null });
            if (!isWellFormed)
            {
                throw new InvalidDataException($"\"{node.Name}\" needs one of: a centre with a left or right radius, through, near.");
            }

            if (!names.Add(node.Name))
            {
                throw new InvalidDataException($"Two places are called \"{node.Name}\".");
            }
        }
    }

    private static int IndexNear(Vector2[] points, Vector2 point) =>
        Enumerable.Range(0, points.Length).MinBy(i => Vector2.DistanceSquared(points[i], point));

    /// <summary>As <see cref="IndexNear"/>, with the fraction of a step that matters to a height on a steep slope.</summary>
    private static float StepsTo(Vector2[] points, Vector2 point)
    {
        var index = IndexNear(points, point);
        var (behind, ahead) = (points[(index + points.Length - 1) % points.Length], points[(index + 1) % points.Length]);
        // Along runs over two steps, from the point behind to the one ahead, so 0.5 is the index
        // itself and 0.6 is 0.2 of a step past it. A place just behind point 0 would come out
        // negative, and is held at 0 because the height profile counts its keys from the start
        // line.
        return MathF.Max(0, index - 1 + 2 * Plan.Along(behind, ahead, point));
    }

    private static Stretch[] Stretches(IReadOnlyList<RouteNode> route, Dictionary<string, int> entries, int stationCount)
    {
        if (route[0] is not
            {
                Through: not null, Height: not null, Width: { } width, Verge: { } verge,
                Surface: { } surface, VergeSurface: { } vergeSurface, Barrier: { } barrier,
            })
        {
            throw new InvalidDataException(
                $"\"{route[0].Name}\" is the start line, and needs through, height, width, verge, surface, vergeSurface and barrier.");
        }

        var stretches = new Stretch[stationCount];
        var stretch = new Stretch(width, verge, new RoadSection(route[0].Name, surface, vergeSurface, barrier, Support.Ground));
        // Each node fills from its entry to the end of the lap, and the next one overwrites the
        // rest. The order is that of the road and not of the list, so a node inherits what it
        // leaves out from the one before it on the road. When two share an entry, the later in the
        // list wins.
        foreach (var node in route.OrderBy(node => entries[node.Name]))
        {
            stretch = stretch.ChangedBy(node);
            stretches.AsSpan(entries[node.Name]).Fill(stretch);
        }

        return stretches;
    }

    /// <summary>A Gaussian blur of a ring of values; the spread is counted in values.</summary>
    private static float[] Ease(float[] ring, float spread)
    {
        // Beyond three spreads the weights are too small to matter. Dividing by their total leaves
        // a ring of equal values as it was.
        var reach = (int)(3 * spread);
        var weights = Enumerable.Range(-reach, 2 * reach + 1).Select(k => MathF.Exp(-k * k / (2 * spread * spread))).ToArray();
        var total = weights.Sum();
        var eased = new float[ring.Length];
        for (var i = 0; i < ring.Length; i++)
        {
            for (var k = 0; k < weights.Length; k++)
            {
                // Adding reach * (length - 1) is the same as taking reach away, modulo the length,
                // but never goes negative. With 100 values and a reach of 9, the first weight for
                // value 0 falls on 891 % 100 = 91.
                eased[i] += ring[(i + k + reach * (ring.Length - 1)) % ring.Length] * weights[k] / total;
            }
        }

        return eased;
    }

    private sealed record Stretch(float Width, float Verge, RoadSection Section)
    {
        public Stretch ChangedBy(RouteNode node) => new(node.Width ?? Width, node.Verge ?? Verge, new RoadSection(
            node.Name,
            node.Surface ?? Section.Surface,
            node.VergeSurface ?? Section.VergeSurface,
            node.Barrier ?? Section.Barrier,
            node.Support ?? Section.Support));
    }
}
