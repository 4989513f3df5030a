/*
 * Listens to the garage: when it closes, the selected car becomes AIVehicle, whose setter places
 * and prepares it through TakeOver. From then on each physics step calls DriveTo for the current
 * path point and, once that is reached, moves to the next and tells the camera. Opening the garage
 * lets go of the controls and stops the steps. Nothing is driven unless the path has at least two
 * points.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Tweens;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Ui;

/// <summary>Drives the garage's car round the menu's loop while the garage is closed, with the same controls as a player.</summary>
public sealed class AIVehicleController : QELSingleManager<AIVehicleController>
{
    public const string PathName = "MenuVehicleFollowPath";

    private const float DropHeight = 1;
    private const float FullLockAngle = 80;

    /// <summary>Metres a second along the nose, added to the velocity so that a slow car still has a heading.</summary>
    private const float NoseWeight = 4;

    // Squared distances to the point being driven to.
    private const float EasesOffWithin = 400;
    /// <summary>
    /// About 14 m, as the square root of 200; OnTopWithin is about 2.4 m.
    /// </summary>
    private const float ReachedWithin = 200;
    private const float OnTopWithin = 6;

    private IGarage? mGarage;
    private IVehicleControlInterface? mVehicleControlInterface;
    private IVehicleStates? mVehicleStates;
    private bool mAIVehicleControllerEnabled;
    private bool mWheelEffectsEnabledOldState;
    private int mCurrentIndex;

    /// <summary>Setting it puts the car on the loop's first point, with the player's upgrades.</summary>
    public SceneObject? AIVehicle
    {
        get;
        set
        {
            field = value;
            mVehicleControlInterface = value?.Get<IVehicleControlInterface>();
            mVehicleStates = value?.Get<IVehicleStates>();
            // Comes after the lookups above, since TakeOver uses the control interface they find.
            if (value is not null && HasPath)
            {
                TakeOver(value);
            }
        }
    }

    /// <summary>
    /// Looked up on first use and then kept, even when no path was found and the list is empty.
    /// </summary>
    private IReadOnlyList<Vector3> VehiclePath => field ??= CurvePath.Find(PathName)?.Points ?? [];

    private bool HasPath => VehiclePath.Count >= 2;

    /// <summary>Degrees from one direction to another; positive to the right.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b) => Vectors.SignedAngle(a, b, Vector3.UnitY);

    public void OnGarageEnabled(bool enabled) => SetAIVehicleControllerEnabled(!enabled);

    public void SetAIVehicleControllerEnabled(bool enabled)
    {
        var car = mGarage?.SelectedVehicle.mVehicleObject;
        if (!car.IsAlive() || !HasPath)
        {
            return;
        }

        if (enabled)
        {
            AIVehicle = car;
        }

        // When switching off, AIVehicle is still the car last driven, so it is that car's controls
        // that are released, whichever one is selected now.
        if (!AIVehicle.IsAlive() || mVehicleControlInterface is not { } controls)
        {
            return;
        }

        controls.SetParticleEmissionsEnabled(enabled && PlayerData.Instance.WheelEffetsEnabled);
        mAIVehicleControllerEnabled = enabled;
        if (!enabled)
        {
            controls.SetBrake(0);
            controls.SetSteer(0);
            controls.SetThrottle(0);
        }
    }

    /// <summary>Works the controls for one step; true once the point counts as reached.</summary>
    public bool DriveTo(Vector3 point)
    {
        if (AIVehicle is not { } car || mVehicleControlInterface is not { RigidBody: { } body } controls)
        {
            return false;
        }

        var toPoint = point - car.Position;
        var distanceSquared = toPoint.LengthSquared();
        // Reached means between about 2.4 m and 14 m away. The controls keep their last settings
        // for this step, and the next step steers for the following point.
        if (distanceSquared is > OnTopWithin and <= ReachedWithin)
        {
            return true;
        }

        // Closer than OnTopWithin, the throttle and brake are left as they are and only the
        // steering is worked.
        if (distanceSquared > ReachedWithin)
        {
            controls.SetThrottle(ThrottleFor(distanceSquared, mVehicleStates?.Speed ?? 0));
            controls.SetBrake(0);
        }

        var heading = body.Velocity + NoseWeight * car.Forward;
        // A point 40 degrees to the right of the heading gives 40 / 80 = 0.5, and one to the left
        // a negative value.
        controls.SetSteer(SignedAngle(heading.Normalised(), toPoint.Normalised()) / FullLockAngle);
        return false;
    }

    protected override void OnCreate()
    {
        mGarage = Owner.Get<IGarage>();
        mGarage?.OnGarageStateChangedEvet += OnGarageEnabled;
    }

    protected override void OnPhysicsStep()
    {
        if (!mAIVehicleControllerEnabled || !AIVehicle.IsAlive())
        {
            return;
        }

        var wheelEffects = PlayerData.Instance.WheelEffetsEnabled;
        // Follows a change of the player's setting during the drive, without calling the car on
        // every step.
        if (wheelEffects != mWheelEffectsEnabledOldState)
        {
            mVehicleControlInterface?.SetParticleEmissionsEnabled(mWheelEffectsEnabledOldState = wheelEffects);
        }

        if (DriveTo(VehiclePath[mCurrentIndex]))
        {
            // Wraps round to close the loop: with 5 points, 4 is followed by 0.
            mCurrentIndex = (mCurrentIndex + 1) % VehiclePath.Count;
            AIVehicleCameraController.Instance.SetVehiclePathIndex(mCurrentIndex);
        }
    }

    protected override void OnDestroy() => mGarage?.OnGarageStateChangedEvet -= OnGarageEnabled;

    /// <summary>
    /// Both distance and speed ease the throttle: at 40 km/h it is 0.8 when more than 20 m away
    /// (400 squared) and 0.3 when nearer.
    /// </summary>
    private static float ThrottleFor(float distanceSquared, float kilometresPerHour) => distanceSquared > EasesOffWithin
        ? kilometresPerHour switch { < 30 => 1, < 50 => 0.8f, _ => 0.7f }
        : kilometresPerHour switch { < 15 => 0.6f, < 30 => 0.4f, _ => 0.3f };

    private void TakeOver(SceneObject car)
    {
        // Needs two points, which the setter has checked: the car stands on the first, facing the
        // second, at a fixed height in place of the path's own.
        car.SetPose(VehiclePath[0] with { Y = DropHeight }, Rotations.Look(VehiclePath[1] - VehiclePath[0]));
        // Physics must move the car again, and it must not carry over any speed or spin from
        // before.
        if (mVehicleControlInterface?.RigidBody is { } body)
        {
            (body.IsKinematic, body.Velocity, body.AngularVelocity) = (false, Vector3.Zero, Vector3.Zero);
        }

        if (car.Get<IVehicleSetupInterface>() is { } setup && PlayerData.VehicleInfo.GetVehicleInfoByName(car.Name) is { } record)
        {
            record.ApplyTo(setup);
        }

        // The car already stands on point 0, so it drives to point 1 first.
        mCurrentIndex = 1;
        mVehicleControlInterface?.SetAutomaticTransmission(true);
        mVehicleControlInterface?.SetGear(Gears.First, silent: true);
    }
}
