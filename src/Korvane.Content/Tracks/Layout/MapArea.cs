using MiniMapData = Korvane.Game.Race.GameScenario.TrackInfo.MiniMapData;

namespace Korvane.Content.Tracks;

/// <summary>A rectangle on the map, from its south-west corner to its north-east one.</summary>
public readonly record struct MapArea(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static MapArea Round(IEnumerable<Vector2> points) => points.Aggregate(
        new MapArea(new Vector2(float.MaxValue), new Vector2(float.MinValue)),
        (area, point) => new MapArea(Vector2.Min(area.Min, point), Vector2.Max(area.Max, point)));

    /// <summary>The ground that a minimap's picture covers.</summary>
    public static MapArea OfMinimap(MiniMapData calibration)
    {
        var size = new Vector2(calibration.RealWidth, calibration.RealHeight);
        var corner = -size * new Vector2(calibration.XCenter, calibration.YCenter) / new Vector2(calibration.Width, calibration.Height);
        return new MapArea(corner, corner + size);
    }

    public bool Contains(Vector2 point) => point == Vector2.Clamp(point, Min, Max);

    public MapArea Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>One point in each cell of a square grid; a jitter of 1 lets it lie anywhere in its cell.</summary>
    internal IEnumerable<Vector2> Jittered(float spacing, float jitter, int seed)
    {
        for (var x = (int)(Min.X / spacing); x * spacing <= Max.X; x++)
        {
            for (var z = (int)(Min.Y / spacing); z * spacing <= Max.Y; z++)
            {
                yield return spacing * new Vector2(x + jitter * Noise.Hash(x, z, 2 * seed), z + jitter * Noise.Hash(x, z, 2 * seed + 1));
            }
        }
    }
}
