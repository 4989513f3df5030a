using Korvane.Platform.Physics;
using QELRallyController;

namespace Korvane.Content.Tracks;

/// <summary>
/// Divides the road into stretches and gives each a camera that sees all of it. A stretch has a changer just inside
/// either end, so the same cameras serve both directions. The first stretch is centred on the start line.
/// </summary>
public sealed class ReplayCameras
{
    // Metres.
    private const float StretchLength = 80;
    private const float ChangerInset = 4;
    private const float ChangerHeight = 4;
    private const float InsideBarrier = 0.8f;
    private const float CarHeight = 0.8f;

    /// <summary>Looks along each line of sight, and lines of sight along each stretch.</summary>
    private const int Looks = 6;

    private static readonly ReplayFraming sFraming = new(MinFov: 8, MaxFov: 62, FovCoeff: 520, CameraTargetHeightOffset: 0.5f);

    /// <summary>Metres above the road, taken in turn. All pass under the gates' banners and the bridges.</summary>
    private static readonly float[] sHeights = [3.4f, 2.2f, 3.8f, 2.8f];

    /// <summary>Where along its stretch a camera may stand. Not the very middle: the first stretch has the start arch there.</summary>
    private static readonly float[] sPlaces = [0.62f, 0.38f, 0.75f, 0.25f];

    private readonly CentreLine mRoad;
    private readonly float mStretch;
    private readonly Vector3[] mPositions;

    /// <summary>Needs no scene, so it can be done while one is prepared.</summary>
    public ReplayCameras(CentreLine road)
    {
        var count = (int)(road.Length / StretchLength);
        (mRoad, mStretch) = (road, road.Length / count);
        mPositions = [.. Enumerable.Range(0, count).Select(BestPosition)];
    }

    public void AddToScene()
    {
        var root = new SceneObject("Replay") { Layer = GameLayers.ReplayTrigger };
        var points = Array.ConvertAll(mPositions, position => root.AddChild("CameraPoint", position));
        for (var i = 0; i < points.Length; i++)
        {
            AddChanger(points[i], i, mRoad.At(DistanceAlong(i, 0) + ChangerInset));
            AddChanger(points[i], i, mRoad.At(DistanceAlong(i, 1) - ChangerInset));
        }

        root.Add(new ReplayManager { CameraPoints = points });
    }

    private static void AddChanger(SceneObject point, int index, Station station)
    {
        var changer = point.AddChild("Changer");
        changer.SetPose(station.Beside(0, ChangerHeight / 2), Rotations.Look(station.Tangent.Flat()));
        changer.Add(new BoxCollider { Size = new Vector3(2 * station.BarrierOffset, ChangerHeight, 1), IsTrigger = true });
        changer.Add(new ReplayCameraChanger { Index = index, Framing = sFraming });
    }

    private float DistanceAlong(int stretch, float share) => (stretch - 0.5f + share) * mStretch;

    // On a straight every place is as good as the next, and the first one tried changes sides from stretch to stretch.
    private Vector3 BestPosition(int stretch)
    {
        int[] sides = stretch % 2 == 0 ? [1, -1] : [-1, 1];
        var candidates =
            from place in sPlaces
            let station = mRoad.At(DistanceAlong(stretch, place))
            from side in sides
            select station.Beside(side * (station.BarrierOffset - InsideBarrier), sHeights[stretch % sHeights.Length]);
        return candidates.MinBy(camera => Obstruction(camera, stretch));
    }

    /// <summary>Metres by which the lines of sight stray beyond the barriers, where the scenery is, or under the road.</summary>
    private float Obstruction(Vector3 camera, int stretch)
    {
        var total = 0f;
        for (var i = 0; i <= Looks; i++)
        {
            var car = mRoad.At(DistanceAlong(stretch, (float)i / Looks)).Beside(0, CarHeight);
            for (var j = 1; j < Looks; j++)
            {
                var point = Vector3.Lerp(camera, car, (float)j / Looks);
                var below = mRoad.Nearest(point, around: DistanceAlong(stretch, 0.5f), reach: mStretch / 2);
                total += MathF.Max(0, MathF.Abs(below.OffsetOf(point)) - below.BarrierOffset) + MathF.Max(0, below.Position.Y - point.Y);
            }
        }

        return total;
    }
}
