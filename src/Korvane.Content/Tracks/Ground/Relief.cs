/*
 * Land height starts from a weighted mean of nearby road levels, gains rolls and hills, is pulled
 * about by each landform in turn, and close to the road is clamped to meet its edges. Colour is
 * layered likewise, with rock and then snow laid over the rest. Nothing is written after the
 * constructor, so Terrain can query one instance from several threads.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The height and colour of the land at any point, before it is cut into facets.</summary>
internal sealed class Relief
{
    private const float RollSize = 90;
    private const float RollReach = 70;
    private const float HillSize = 620;
    private const float HillReach = 900;
    private const float PatchSize = 45;

    // A bank beside the road begins gently and steepens: it may leave the road's level by slope × d + steepening × d².
    private const float BankSlope = 0.2f;
    private const float BankSteepening = 0.04f;
    private const float BankReach = 60;
    private const float DeckThickness = 1.2f;

    private readonly TerrainStyle mStyle;
    private readonly CentreLine mRoad;
    private readonly Vector3[] mRoadHeights;
    private readonly (Vector3 Point, bool IsOnGround)[] mRoadEdges;

    public Relief(TerrainStyle style, CentreLine road)
    {
        (mStyle, mRoad) = (style, road);
        // Bridge stations are left out so that a deck does not lift the land beneath it. At least
        // one sample must remain, since RoadLevelNear divides by the sum of their weights.
        mRoadHeights = road.Stations.Where((station, i) => i % 4 == 0 && station.IsOnGround).Select(station => station.Position).ToArrayUnpooled();
        mRoadEdges = road.Stations.Where((_, i) => i % 2 == 0).SelectMany(station => new[] { -1, 0, 1 }
            .Select(side => (station.Beside(side * station.BarrierOffset), station.IsOnGround))).ToArrayUnpooled();
    }

    public float HeightAt(Vector2 point)
    {
        var clearance = mRoad.Clearance(point);
        var height = RoadLevelNear(point) + Roll(point, clearance) + Hills(point, clearance);
        foreach (var landform in mStyle.Landforms)
        {
            var raise = landform.Raise * Noise.AboutOne(Noise.Rolling(point, 40, seed: 9), 0.3f);
            // Each landform works on the result of those before it, so their order matters. From
            // height 10, with weight 0.5 and a raise of 2, a Level of 4 gives 8 and no Level gives
            // 11.
            height = float.Lerp(height, (landform.Level ?? height) + raise, landform.WeightAt(point));
        }

        return clearance < BankReach ? BankedToRoad(point, height) : height;
    }

    public Colour ColourAt(Vector3 point, Vector3 normal)
    {
        var place = point.OnMap();
        var patch = Scalar.InverseLerp(0.2f, 0.8f, Noise.Rolling(place, PatchSize, seed: 3)) * (mStyle.Ground.Length - 1);
        var colour = Colour.Lerp(mStyle.Ground[(int)patch], mStyle.Ground[(int)MathF.Ceiling(patch)], patch % 1);
        if (mStyle.HillColour is { } hillColour)
        {
            colour = Colour.Lerp(colour, hillColour, Scalar.SmoothStep(mStyle.HillsFrom, mStyle.HillsFrom + 250, mRoad.Clearance(place)));
        }

        foreach (var landform in mStyle.Landforms)
        {
            if (landform.Colour is { } own)
            {
                colour = Colour.Lerp(colour, own, Scalar.SmoothStep(0.2f, 0.7f, landform.WeightAt(place)));
            }
        }

        var speckle = Noise.Speckle(place);
        // The limits run downwards: rock begins where normal.Y falls below 0.86, a slope of about
        // 31 degrees, and is complete at 0.76, about 41.
        colour = Colour.Lerp(colour, mStyle.Rock, Scalar.SmoothStep(0.86f, 0.76f, normal.Y));
        var isSnow = point.Y * Noise.AboutOne(speckle, 0.15f) > mStyle.SnowLine;
        return (isSnow ? Colour.Hex(0xF4F7FB) : colour).Shaded(Noise.AboutOne(speckle, 0.04f));
    }

    private float RoadLevelNear(Vector2 point)
    {
        var (sum, total) = (0.0, 0.0);
        foreach (var position in mRoadHeights)
        {
            // Adding 100 keeps the weight finite on top of a station. One 10 m away then counts a
            // quarter as much as one at 0 m, (100 / 200)².
            double gap = Vector2.DistanceSquared(position.OnMap(), point) + 100;
            var weight = 1 / (gap * gap);
            (sum, total) = (sum + weight * position.Y, total + weight);
        }

        return (float)(sum / total);
    }

    private float Roll(Vector2 point, float clearance) =>
        mStyle.Roll * (2 * Noise.Rolling(point, RollSize, seed: 1) - 0.7f) * MathF.Sqrt(Scalar.InverseLerp(0, RollReach, clearance));

    private float Hills(Vector2 point, float clearance)
    {
        var shape = 0.2f + 0.55f * Noise.Ridges(point, HillSize, seed: 5) * Noise.Patches(point, 1.6f * HillSize, seed: 7)
            + 0.25f * Noise.Ridges(point, HillSize / 2.7f, seed: 6);
        return mStyle.Hills * shape * Scalar.SmoothStep(mStyle.HillsFrom, mStyle.HillsFrom + HillReach, clearance);
    }

    /// <summary>
    /// Grounded edges bound the land from both sides, but a bridge only from above, so land may
    /// fall away beneath it. Where two roads ask for the impossible, the middle is taken: edges at
    /// heights 10 and 0, both 5 m away, have a leeway of 2, so the limits are 8 and 2 and the land
    /// lies at 5.
    /// </summary>
    private float BankedToRoad(Vector2 point, float height)
    {
        var (lowest, highest) = (float.MinValue, float.MaxValue);
        foreach (var (edge, isOnGround) in mRoadEdges)
        {
            var distance = Vector2.Distance(edge.OnMap(), point);
            var leeway = distance * (BankSlope + BankSteepening * distance);
            lowest = isOnGround ? MathF.Max(lowest, edge.Y - leeway) : lowest;
            highest = MathF.Min(highest, edge.Y + leeway - (isOnGround ? 0 : DeckThickness));
        }

        return lowest < highest ? Scalar.Clamp(height, lowest, highest) : (lowest + highest) / 2;
    }
}
