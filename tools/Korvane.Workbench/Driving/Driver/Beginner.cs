using Korvane.Content.Tracks;
using Korvane.Testing.Driving;
using QELRallyController;

namespace Korvane.Workbench.Driving;

/// <summary>
/// Drives as a new player does on the arrow keys, with the automatic throttle: he holds the key towards a point of the road
/// ahead and lets go once the nose points at it. He sees what the car did a reaction time ago, and never brakes; only
/// when the car is stuck does he back out.
/// </summary>
public sealed class Beginner
{
    // Degrees off the point ahead at which he reaches for a key, and at which he lets it go again.
    private const float PressAngle = 5;
    private const float ReleaseAngle = 1.5f;

    // Stuck means so slow, for so long, with the throttle down; then he reverses for a while, steering the other way.
    private const float StuckSpeed = 1.5f;
    private const float PatienceSeconds = 1;
    private const float ReverseSeconds = 1.5f;

    private readonly RallyVehicleController mCar;
    private readonly CentreLine mRoad;
    private readonly int mDirection;
    private readonly float mLookAhead;
    private readonly Queue<(double At, float Error)> mSeen = [];
    private float mDistance;
    private float mPerceived;
    private int mHeld;
    private float mStuckSeconds;
    private float mReversingSeconds;

    /// <param name="reactionSeconds">From what the car does to his hand's answer.</param>
    /// <param name="lookAhead">Metres along the road to the point that he steers at.</param>
    public Beginner(SceneObject car, CentreLine road, bool forward, float reactionSeconds, float lookAhead)
    {
        (mCar, mRoad, mDirection, mLookAhead) = (car.Require<RallyVehicleController>(), road, forward ? 1 : -1, lookAhead);
        ReactionSeconds = reactionSeconds;
        mDistance = road.Nearest(car.Position).Distance;
    }

    public float ReactionSeconds { get; }

    /// <summary>How often he has had to back out of trouble.</summary>
    public int Recoveries { get; private set; }

    /// <summary>Once a frame.</summary>
    public void Drive() => (mCar.IsAlive() ? Decide() : default).Press();

    private DrivingKeys Decide()
    {
        var position = mCar.RigidBody.Position;
        mDistance = mRoad.Nearest(position, around: mDistance, reach: 10).Distance;
        var target = mRoad.At(mDistance + mDirection * mLookAhead).Position;
        var error = Vectors.SignedAngle(mCar.Owner.Forward.Flat(), (target - position).Flat(), Vector3.UnitY);

        mSeen.Enqueue((Clock.Now, error));
        while (mSeen.Count > 1 && mSeen.Peek().At <= Clock.Now - ReactionSeconds)
        {
            mPerceived = mSeen.Dequeue().Error;
        }

        if (mReversingSeconds > 0)
        {
            mReversingSeconds -= Clock.Delta;
            return new DrivingKeys(-Math.Sign(error), Brake: true);
        }

        var isPulling = mCar.EngineState is { Throttle: > 0, Gear: >= Gears.First } && mCar.Brake == 0;
        mStuckSeconds = isPulling && mCar.SpeedMs < StuckSpeed ? mStuckSeconds + Clock.Delta : 0;
        if (mStuckSeconds > PatienceSeconds)
        {
            (mStuckSeconds, mReversingSeconds, mHeld) = (0, ReverseSeconds, 0);
            Recoveries++;
        }

        var side = Math.Sign(mPerceived);
        if (mHeld != 0 && (side != mHeld || MathF.Abs(mPerceived) < ReleaseAngle))
        {
            mHeld = 0;
        }

        if (mHeld == 0 && MathF.Abs(mPerceived) > PressAngle)
        {
            mHeld = side;
        }

        return new DrivingKeys(mHeld);
    }
}
