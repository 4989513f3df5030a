using Korvane.Content.Tracks;
using QELRallyController;

namespace Korvane.Workbench.Driving;

/// <summary>
/// Laps a track as a player does: he watches the car and holds keys, with the automatic throttle and gearbox.
/// Set <see cref="Drive"/> as a host's <c>BeforeFrame</c>, in the driving test scene or in a race. He waits through a countdown.
/// </summary>
public sealed class TestDriver
{
    // How far ahead, in seconds, he looks for the next bend, for the line to come back to, and for the speed to brake to.
    private const float BendPreview = 0.35f;
    private const float PursuitPreview = 0.9f;
    private const float BrakePreview = 0.25f;
    private const float ShortestPursuit = 10;

    /// <summary>Degrees of drift at which a car has about all its grip.</summary>
    private const float FullGripAngle = 18;
    private const float WidestAngle = 35;

    // Steering for the cornering that he wants, for each degree of missing drift angle, and for each rad/s of missing yaw.
    private const float SteerForGrip = 0.4f;
    private const float SteerForAngle = 0.04f;
    private const float SteerForYaw = 0.8f;

    /// <summary>He slows down when getting back to the line would take this many times the grip that there is.</summary>
    private const float Overload = 1.5f;

    /// <summary>Degrees that he never drops below when drifting on purpose; a slide scores from about 8.</summary>
    private const float ShowAngle = 18;
    private const float SwapSidesAt = 0.2f;
    private const float DriftPace = 0.85f;
    private const float SlowestDrift = 12;

    private readonly RallyVehicleController mCar;
    private readonly RacingLine mLine;
    private readonly float mPace;
    private readonly Recovery mRecovery = new();
    private float mDistance;
    private int mDriftSide = 1;

    /// <param name="pace">The share of the grip that he uses; 1 is flat out.</param>
    public TestDriver(SceneObject car, CentreLine road, bool forward, float pace = 1)
    {
        (mCar, mLine, mPace) = (car.Require<RallyVehicleController>(), RacingLine.Of(road, forward), pace);
        mDistance = road.Nearest(car.Position).Distance;
        Progress = mLine.Direction * road.Gap(0, mDistance);
    }

    /// <summary>Keeps the car sideways for drift points, swinging from side to side down the straights. It costs time.</summary>
    public bool Drifts { get; set; }

    /// <summary>Metres driven along the road since the start line; negative on the grid.</summary>
    public float Progress { get; private set; }

    /// <summary>How often he has had to back out of trouble.</summary>
    public int Recoveries => mRecovery.Count;

    // Made at first use, by when a race has applied the car's upgrades.
    private SpeedProfile Speeds => field ??= new SpeedProfile(mLine, mCar.HandlingCoefficient * mCar.Owner.Require<IVehicleSetupInterface>().HandlingCoeff, mPace);

    /// <summary>Once a frame.</summary>
    public void Drive() => (mCar.IsAlive() ? Decide() : default).Press();

    public DrivingKeys Decide()
    {
        FollowCar();
        var speed = mCar.SpeedMs;
        var pursuit = MathF.Max(speed * PursuitPreview, ShortestPursuit);
        var toTarget = (mLine.PointAt(Ahead(pursuit)) - mCar.RigidBody.Position).Flat();
        var noseError = Vectors.SignedAngle(mCar.Owner.Forward.Flat(), toTarget, Vector3.UnitY);
        if (mRecovery.Advise(mCar, noseError) is { } rescue)
        {
            return rescue;
        }

        var curvature = mLine.CurvatureAt(Ahead(speed * BendPreview)) + Correction(pursuit);
        var demand = curvature * speed * speed / Speeds.GripAt(mDistance);
        var limit = Speeds.At(Ahead(speed * BrakePreview)) * (Drifts ? MathF.Sqrt(DriftPace) : 1);
        return new DrivingKeys(KeyFor(Steering(curvature, demand)), Brake: speed > limit || (MathF.Abs(demand) > Overload && speed > SlowestDrift));
    }

    private float Ahead(float metres) => mDistance + mLine.Direction * metres;

    private void FollowCar()
    {
        const float fartherThanAnyFrame = 25;
        var (road, position) = (mLine.Road, mCar.RigidBody.Position);
        var station = road.Nearest(position, around: mDistance, reach: 10);

        // A revive puts the car down somewhere else.
        if (Vector3.Distance(station.Position, position) > fartherThanAnyFrame)
        {
            station = road.Nearest(position);
        }

        Progress += mLine.Direction * road.Gap(mDistance, station.Distance);
        mDistance = station.Distance;
    }

    /// <summary>The extra curvature that brings the car's path back to the line within so many metres.</summary>
    private float Correction(float reach)
    {
        var heading = mLine.HeadingAt(mDistance);
        var toLine = Vector3.Dot(mLine.PointAt(mDistance) - mCar.RigidBody.Position, Vector3.Cross(Vector3.UnitY, heading));
        var toHeading = Vectors.SignedAngle(mCar.MovementDirection.Flat(), heading, Vector3.UnitY) * Scalar.DegToRad;
        return 2 * (toLine / reach + toHeading) / reach;
    }

    /// <summary>These cars corner by sliding, so he steers for the drift angle that gives the grip he needs.</summary>
    /// <param name="demand">The cornering that he wants over the most there is; positive to the right.</param>
    private float Steering(float curvature, float demand)
    {
        var angle = Scalar.Clamp(demand * FullGripAngle, -WidestAngle, WidestAngle);
        if (Drifts && mCar.SpeedMs > SlowestDrift)
        {
            mDriftSide = demand * mDriftSide < -SwapSidesAt ? -mDriftSide : mDriftSide;
            angle = mDriftSide * MathF.Max(mDriftSide * angle, ShowAngle);
        }

        // In a right-hand drift the velocity points to the left of the nose.
        var missingAngle = angle + mCar.DriftAngle;
        var missingYaw = Scalar.Clamp(curvature * mCar.SpeedMs, -1, 1) - mCar.AngularSpeed;
        return SteerForGrip * angle / FullGripAngle + SteerForAngle * missingAngle + SteerForYaw * missingYaw;
    }

    /// <summary>The steering winds on while a key is held and unwinds when it is not, so tapping holds any amount of it.</summary>
    private int KeyFor(float steering)
    {
        const float deadZone = 0.02f;
        var side = Math.Sign(steering);
        return MathF.Abs(steering) > deadZone && side * mCar.Steer < side * steering ? side : 0;
    }
}
