namespace Korvane.Content.Tracks;

/// <param name="RoadPoint">In the road points' forward order. The note is called when this becomes the point ahead of the car.</param>
/// <param name="Type">1 a bend, 2 a sharp corner, 3 a hairpin; negative to the right.</param>
public readonly record struct PaceNote(int RoadPoint, int Type);

/// <summary>Reads a road's corners off its curvature, as a co-driver would.</summary>
public static class PaceNotes
{
    /// <summary>Metres between the call and the entry of the corner.</summary>
    private const float Warning = 55;

    /// <summary>Metres. Anything gentler is a straight.</summary>
    private const float GreatestRadius = 170;

    /// <summary>The first row that a corner fits gives its type. One that fits none is not worth a call.</summary>
    private static readonly (int Type, float LeastDegrees, float GreatestRadius)[] sKinds =
    [
        (3, 130, 42),
        (2, 60, 56),
        (1, 25, GreatestRadius),
    ];

    /// <summary>In the order in which a car that leaves the start meets them.</summary>
    public static PaceNote[] For(CentreLine road, int roadPointCount, bool forward)
    {
        var spacing = road.Length / roadPointCount;
        return [.. Corners(road)
            .Select(corner => forward
                ? (Type: TypeOf(corner, road.Spacing), Entry: corner[0].Distance)
                : (Type: -TypeOf(corner, road.Spacing), Entry: -corner[^1].Distance))
            .Where(corner => corner.Type != 0)
            .Select(corner => (corner.Type, Step: OffStartLines((int)(road.Wrap(corner.Entry - Warning + spacing) / spacing))))
            .DistinctBy(note => note.Step)
            .OrderBy(note => note.Step)
            .Select(note => new PaceNote(forward ? note.Step : roadPointCount - 1 - note.Step, note.Type))];

        // A car may start with either of these points ahead of it already, and a note that is never called holds up all the rest.
        int OffStartLines(int step) => step % (roadPointCount / 2) == 0 ? step % roadPointCount + 1 : step;
    }

    /// <summary>Runs of stations that turn the same way. The start line lies on a straight, so none of them wraps round.</summary>
    private static IEnumerable<Station[]> Corners(CentreLine road)
    {
        List<Station> run = [];
        foreach (var station in road.Stations.Append(road.Stations[0] with { Curvature = 0 }))
        {
            if (run.Count > 0 && HandOf(station) != HandOf(run[0]))
            {
                yield return [.. run];
                run.Clear();
            }

            if (HandOf(station) != 0)
            {
                run.Add(station);
            }
        }
    }

    /// <summary>1 to the left, -1 to the right, 0 straight on.</summary>
    private static int HandOf(Station station) => MathF.Abs(station.Curvature) * GreatestRadius < 1 ? 0 : -Math.Sign(station.Curvature);

    private static int TypeOf(Station[] corner, float spacing)
    {
        var degrees = corner.Sum(station => MathF.Abs(station.Curvature)) * spacing * Scalar.RadToDeg;
        var radius = 1 / corner.Max(station => MathF.Abs(station.Curvature));
        return HandOf(corner[0]) * Array.Find(sKinds, kind => degrees >= kind.LeastDegrees && radius <= kind.GreatestRadius).Type;
    }
}
