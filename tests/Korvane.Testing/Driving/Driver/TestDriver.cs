using Korvane.Content.Tracks;
using QELRallyController;

namespace Korvane.Testing.Driving;

/// <summary>
/// Laps a track as a player does: he watches the car and holds keys, with the automatic throttle and gearbox.
/// Set <see cref="Drive"/> as a host's <c>BeforeFrame</c>, in the driving test scene or in a race. He waits through a countdown.
/// </summary>
public sealed class TestDriver
{
    // How far ahead, in seconds, he looks for the next bend, for the line to come back to, and for the speed to brake to.
    private const float BendPreview = 0.28f;
    private const float PursuitPreview = 0.7f;
    private const float DriftPursuitPreview = 1.2f;
    private const float BrakePreview = 0.55f;
    private const float ShortestPursuit = 10;

    /// <summary>Degrees of drift at which a car has about all its grip.</summary>
    private const float FullGripAngle = 18;
    private const float WidestAngle = 35;

    // Steering for the cornering that he wants, for each degree of missing drift angle, and for each rad/s of missing yaw.
    private const float SteerForGrip = 0.5f;
    private const float SteerForAngle = 0.026f;
    private const float SteerForYaw = 1.35f;

    /// <summary>He slows down when getting back to the line would take this many times the grip that there is.</summary>
    private const float Overload = 1.7f;

    // Locked wheels do not steer, so while he uses this much of the grip he pumps the brake, and never presses it further than that.
    private const float CorneringDemand = 0.7f;
    private const float CorneringPedal = 0.5f;

    // When he drifts on purpose he adds a weave to what the road leaves of the grip, quick enough for the drift never to end.
    private const float WeaveDemand = 2;
    private const float WeaveSeconds = 1.75f;
    private const float DriftSpeedShare = 0.96f;
    private const float NoWeaveFromDemand = 1.8f;
    private const float SlowestDrift = 12;

    // With the handbrake he taps it at each end of a swing, where the road is straight enough.
    private const float KickFromSwing = 0.995f;
    private const float KickBelowDemand = 0.45f;

    private readonly RallyVehicleController mCar;
    private readonly RacingLine mLine;
    private readonly float mPace;
    private readonly Recovery mRecovery = new();
    private readonly double mHiredAt = Clock.Now;
    private float mDistance;

    /// <param name="pace">1 is a very good player's; less is more careful.</param>
    public TestDriver(SceneObject car, CentreLine road, bool forward, float pace = 1)
    {
        (mCar, mLine, mPace) = (car.Require<RallyVehicleController>(), RacingLine.Of(road, forward), pace);
        mDistance = road.Nearest(car.Position).Distance;
        Progress = mLine.Direction * road.Gap(0, mDistance);
    }

    /// <summary>Keeps the car sideways for drift points, swinging from side to side down the straights. It costs time.</summary>
    public bool Drifts { get; set; }

    /// <summary>While he drifts, he also kicks the rear out with the handbrake: more points for more time.</summary>
    public bool TapsHandbrake { get; set; }

    /// <summary>Metres driven along the road since the start line; negative on the grid.</summary>
    public float Progress { get; private set; }

    /// <summary>How often he has had to back out of trouble.</summary>
    public int Recoveries => mRecovery.Count;

    // Made at first use, by when a race has applied the car's upgrades.
    private SpeedProfile Speeds => field ??= new SpeedProfile(mLine,
        mCar.HandlingCoefficient * mCar.Owner.Require<IVehicleSetupInterface>().HandlingCoeff, mPace);

    /// <summary>Once a frame.</summary>
    public void Drive() => (mCar.IsAlive() ? Decide() : default).Press();

    public DrivingKeys Decide()
    {
        FollowCar();
        var speed = mCar.SpeedMs;
        var pursuit = MathF.Max(speed * (Drifts ? DriftPursuitPreview : PursuitPreview), ShortestPursuit);
        var toTarget = (mLine.PointAt(Ahead(pursuit)) - mCar.RigidBody.Position).Flat();
        var noseError = Vectors.SignedAngle(mCar.Owner.Forward.Flat(), toTarget, Vector3.UnitY);
        if (mRecovery.Advise(mCar, noseError) is { } rescue)
        {
            return rescue;
        }

        // A demand is the cornering that he wants over the grip that he counts on; positive to the right.
        var demandPerCurvature = speed * speed / Speeds.GripAt(mDistance);
        var bend = demandPerCurvature * mLine.CurvatureAt(Ahead(speed * BendPreview));
        var demand = bend + demandPerCurvature * Correction(pursuit);
        return new DrivingKeys(KeyFor(Steering(demand + Weave(bend))), Brake: Brakes(demand), Handbrake: Kicks(bend));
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

    /// <summary>Where the weave is, from −1 at one end of a swing to 1 at the other.</summary>
    private float Swing => (float)Math.Cos(Math.Tau * (Clock.Now - mHiredAt) / WeaveSeconds);

    private bool IsDrifting => Drifts && mCar.SpeedMs > SlowestDrift;

    private float Weave(float bend) => IsDrifting ? WeaveDemand * Scalar.Clamp01(1 - MathF.Abs(bend) / NoWeaveFromDemand) * Swing : 0;

    private bool Kicks(float bend) => IsDrifting && TapsHandbrake && MathF.Abs(Swing) > KickFromSwing && MathF.Abs(bend) < KickBelowDemand;

    private bool Brakes(float demand)
    {
        var (speed, effort) = (mCar.SpeedMs, MathF.Abs(demand));
        var limit = Speeds.At(Ahead(speed * BrakePreview)) * (Drifts ? DriftSpeedShare : 1);
        var isTooFast = speed > limit || (effort > Overload && speed > SlowestDrift);
        return isTooFast && (effort < CorneringDemand || mCar.Brake < CorneringPedal);
    }

    /// <summary>These cars corner by sliding, so he steers for the drift angle that gives the grip he needs.</summary>
    private float Steering(float demand)
    {
        var angle = Scalar.Clamp(demand * FullGripAngle, -WidestAngle, WidestAngle);
        var yaw = Scalar.Clamp(demand * Speeds.GripAt(mDistance) / mCar.SpeedMs, -1, 1);

        // In a right-hand drift the velocity points to the left of the nose.
        var missingAngle = angle + mCar.DriftAngle;
        var missingYaw = yaw - mCar.AngularSpeed;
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
