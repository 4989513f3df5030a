namespace Korvane.Content;

/// <summary>A slanted block typeface made of flat four-cornered pieces, for lettering that is part of a mesh.</summary>
public static class StrokeFont
{
    /// <summary>From one letter to the next, in letter heights.</summary>
    public const float Advance = 6.1f / GridHeight;

    private const float GridWidth = 4;
    private const float GridHeight = 6;
    private const float HalfStroke = 0.68f;
    private const float Slant = 0.18f;

    // Each word is a stroke, each pair of digits a point on a grid 4 wide and 6 high.
    private static readonly Dictionary<char, string> sStrokes = new()
    {
        ['0'] = "100105163645413010",
        ['1'] = "152620",
        ['2'] = "051636454433130200 0040",
        ['3'] = "063645443323 3342413000",
        ['4'] = "060242 3530",
        ['5'] = "4606033342413000",
        ['6'] = "3616050110304142 0333 3342",
        ['7'] = "06464510",
        ['8'] = "130405163645443313 1302011030414233",
        ['9'] = "10304145361605041343",
        ['A'] = "000516364540 0242",
        ['B'] = "000636454433 033342413000",
        ['C'] = "461605011040",
        ['D'] = "00063645413000",
        ['E'] = "46060040 0333",
        ['F'] = "460600 0333",
        ['G'] = "4616050110404323",
        ['H'] = "0006 4046 0343",
        ['I'] = "2026",
        ['J'] = "4641301001",
        ['K'] = "0006 031346 1340",
        ['L'] = "060040",
        ['M'] = "0006 4046 062346",
        ['N'] = "0006 4046 0640",
        ['O'] = "100105163645413010",
        ['P'] = "00063645433202",
        ['R'] = "00063645443303 2340",
        ['S'] = "46160504133342413000",
        ['T'] = "0646 2620",
        ['U'] = "060110304146",
        ['V'] = "0620 2046",
        ['W'] = "0600 4640 002340",
        ['Y'] = "062346 2320",
    };

    /// <summary>The pieces of a line of capitals and digits, centred on a point. Other characters leave a gap.</summary>
    public static IEnumerable<Vector2[]> Pieces(string text, Vector2 centre, float height)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var middle = centre + new Vector2((i - (text.Length - 1) / 2f) * Advance * height, 0);
            foreach (var stroke in sStrokes.GetValueOrDefault(char.ToUpperInvariant(text[i]))?.Split(' ') ?? [])
            {
                foreach (var piece in Thicken([.. stroke.Chunk(2).Select(xy => new Vector2(xy[0] - '0', xy[1] - '0'))]))
                {
                    yield return [.. piece.Select(point => middle + Slanted(point) * height / GridHeight)];
                }
            }
        }
    }

    private static Vector2 Slanted(Vector2 gridPoint)
    {
        var point = gridPoint - new Vector2(GridWidth, GridHeight) / 2;
        return point with { X = point.X + point.Y * Slant };
    }

    private static IEnumerable<Vector2[]> Thicken(Vector2[] points)
    {
        var joints = points.Select((_, index) => Joint(points, index)).ToArray();
        return joints.Zip(joints.Skip(1), (from, to) => new[] { from.Left, to.Left, to.Right, from.Right });
    }

    // Mitred within a stroke. A level or upright end runs on by half a stroke, so that it closes a corner with another stroke.
    private static (Vector2 Left, Vector2 Right) Joint(Vector2[] points, int index)
    {
        var (isFirst, isLast) = (index == 0, index == points.Length - 1);
        var before = Vector2.Normalize(isFirst ? points[1] - points[0] : points[index] - points[index - 1]);
        var after = isLast ? before : Vector2.Normalize(points[index + 1] - points[index]);
        var along = (before + after) / (1 + Vector2.Dot(before, after)) * HalfStroke;
        var reach = along.X * along.Y == 0 ? 1 : 0.5f;
        var middle = points[index] + along * (isFirst ? -reach : isLast ? reach : 0);
        var across = new Vector2(-along.Y, along.X);
        return (middle + across, middle - across);
    }
}
