using Korvane.Platform.Physics;
using Korvane.Platform.Tweens;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

/// <summary>Follows the player's car from road point to road point: its progress, the corners ahead and driving the wrong way.</summary>
public sealed class RoadCheckPointManager : QELSingleManager<RoadCheckPointManager>
{
    public const string RoadPathName = "RoadPoints";

    /// <summary>Seconds between looks at which way the car is heading; a wrong-way warning may come this late.</summary>
    private const float DirectionCheckTime = 0.3f;

    private const float WrongWayMetres = 50;
    private const float RespawnHeight = 2.5f;

    /// <summary>The first corners of the list belong to the first start, wherever their points are.</summary>
    private const int FirstVirageOfSecondStart = 2;

    private readonly QELREdge mStartToDriveReverseEdge = new();
    private Vector3[] mRoadPoints = [];
    private Virage[] mForwardVirages = [];
    private Virage[] mBackwardVirages = [];
    private Virage[] mVirages = [];
    private int mVirageIndiceIndex;
    private int mNextPointIndex;
    private int mStepsForward;
    private int mPassedCheckPointCount;
    private bool mBackwardDirection;
    private bool mTargetIsOnReverseDirection;
    private int mReversDistanceStart;
    private (Body Body, IGameStates Counters)? mTarget;

    /// <summary>Driving the wrong way began (true) or ended.</summary>
    public event Action<bool>? OnReverseDirectionEvent;

    /// <summary>With the type of the corner that is coming; see <see cref="ViragePoints"/>.</summary>
    public event Action<int>? OnVirageEvent;

    /// <summary>A road point is passed for the first time; with its running number, from 0.</summary>
    public event Action<int>? OnRoadCheckPointEvent;

    /// <summary>In one lap; 0 until <see cref="Run"/>.</summary>
    public int RoadPointCount => mRoadPoints.Length;

    private Vector3 Behind => Point(-1);

    private Vector3 Ahead => Point(0);

    public void SetTarget(SceneObject car) => mTarget = (car.Require<Body>(), car.Require<IGameStates>());

    public void SetBackwardDirection(bool backward) => mBackwardDirection = backward;

    public void SetVirageInfo(int[] forwardVirageIndices, int[] forwardVirageTypes, int[] backwardVirageIndices, int[] backwardVirageTypes)
    {
        mForwardVirages = [.. forwardVirageIndices.Zip(forwardVirageTypes, (point, type) => new Virage(point, type))];
        mBackwardVirages = [.. backwardVirageIndices.Zip(backwardVirageTypes, (point, type) => new Virage(point, type))];
    }

    public void Run()
    {
        if (CurvePath.Find(RoadPathName) is not { } path)
        {
            Log.Warning("Cannot find roadpoints path");
            return;
        }

        var last = path.Points.Count - 1;
        mRoadPoints = mBackwardDirection ? [.. path.Points.Reverse()] : [.. path.Points];
        mVirages = mBackwardDirection
            ? [.. mBackwardVirages.Select(virage => virage with { Point = last - virage.Point })]
            : mForwardVirages;
        (mPassedCheckPointCount, mNextPointIndex, mVirageIndiceIndex) = (0, 0, 0);
        if (GameScenario.Instance.StartsHalfALapRound)
        {
            StartHalfwayRound();
        }

        StartTask(KeepFollowing());
        StartTask(KeepWatchingDirection());
    }

    public int GetPassedRoadCheckPointCount() => mPassedCheckPointCount;

    /// <summary>Where a car is dropped back on the road: above the middle of the stretch that it is on.</summary>
    /// <param name="position">The answer when the scene has no road.</param>
    public Vector3 GetPositionOnPath(Vector3 position) =>
        (mRoadPoints.Length > 0 ? (Behind + Ahead) / 2 : position) + RespawnHeight * Vector3.UnitY;

    public Quaternion GetRotationOnPath() => mRoadPoints.Length > 0 ? Rotations.Look(Ahead - Behind) : Quaternion.Identity;

    /// <summary>Whether a position is beyond the plane that halves the bend at a road point.</summary>
    private static bool IsPast(Vector3 position, Vector3 from, Vector3 point, Vector3 onward) =>
        Vectors.Angle(point - from, point - position) > Vectors.Angle(from - point, onward - point) / 2;

    private Vector3 Point(int stepsFromNext) => mRoadPoints[Wrap(mNextPointIndex + stepsFromNext)];

    private int Wrap(int index) => (index + mRoadPoints.Length) % mRoadPoints.Length;

    private void StartHalfwayRound()
    {
        mNextPointIndex = mRoadPoints.Length / 2;
        var searchFrom = Math.Min(FirstVirageOfSecondStart, mVirages.Length);
        mVirageIndiceIndex = Math.Max(0, Array.FindIndex(mVirages, searchFrom, virage => virage.Point >= mNextPointIndex));
    }

    // Every frame, so that a road point counts, and is timed, in the frame in which the car passes it. Looking only every 0.3 s
    // made each time up to that much late, by an amount set by how long the fly-in and the start menu had lasted: an online gap
    // then depended on when the players pressed ready, and a car that had stopped could still count a point behind it.
    private IEnumerable<Wait> KeepFollowing()
    {
        while (mTarget is var (body, _))
        {
            Follow(body.Position);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> KeepWatchingDirection()
    {
        while (mTarget is var (body, counters))
        {
            WatchDirection(Vector3.Dot(Ahead - Behind, body.Velocity) < 0, counters.DistanceMeters);
            yield return Wait.Seconds(DirectionCheckTime);
        }
    }

    private void Follow(Vector3 position)
    {
        if (IsPast(position, Behind, Ahead, Point(1)))
        {
            Step(1);
            AnnounceVirage();
        }
        else if (IsPast(position, Ahead, Behind, Point(-2)))
        {
            Step(-1);
        }

        if (mStepsForward > mPassedCheckPointCount)
        {
            OnRoadCheckPointEvent?.Invoke(mPassedCheckPointCount);
            mPassedCheckPointCount++;
        }
    }

    private void Step(int direction) => (mStepsForward, mNextPointIndex) = (mStepsForward + direction, Wrap(mNextPointIndex + direction));

    private void AnnounceVirage()
    {
        if (mVirages.Length > 0 && mVirages[mVirageIndiceIndex].Point == mNextPointIndex && OnVirageEvent is not null)
        {
            OnVirageEvent(mVirages[mVirageIndiceIndex].Type);
            mVirageIndiceIndex = (mVirageIndiceIndex + 1) % mVirages.Length;
        }
    }

    private void WatchDirection(bool isAgainstRoad, int metresDriven)
    {
        if (mStartToDriveReverseEdge.IsRised(isAgainstRoad))
        {
            mReversDistanceStart = metresDriven;
        }

        var isWrongWay = isAgainstRoad && metresDriven - mReversDistanceStart > WrongWayMetres;
        if (isWrongWay != mTargetIsOnReverseDirection)
        {
            mTargetIsOnReverseDirection = isWrongWay;
            OnReverseDirectionEvent?.Invoke(isWrongWay);
        }
    }

    private readonly record struct Virage(int Point, int Type);
}
