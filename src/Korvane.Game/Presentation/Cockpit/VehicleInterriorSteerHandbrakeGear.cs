/*
 * Poses the cockpit controls from the car on the same object. Steering and handbrake are read
 * every frame, while a gear change arrives as an event and starts a short task that tips the lever
 * and brings it back. OnStart has to run first: it finds the car, stores the lever's rest rotation
 * and subscribes to the event.
 */
namespace QELRallyController;

/// <summary>Moves the steering wheel and the two levers with the car's controls. Angles are in degrees.</summary>
public sealed class VehicleInterriorSteerHandbrakeGear : Component
{
    private const float GearMoveSeconds = 0.1f;

    private IVehicleControlInterface? mVehicle;
    private IVehicleStates? mVehicleStates;
    private Quaternion mGearRestRotation;
    private float mHandbrakeValue;
    private int mCurrentGear;

    public SceneObject? SteeringWheel { get; init; }

    public SceneObject? GearLever { get; init; }

    public SceneObject? HandBrakeLever { get; init; }

    public float GearMoveAngle { get; init; } = 8;

    /// <summary>At full steer.</summary>
    public float SteeringWheelAngle { get; init; } = 120;

    public float HandBrakeAngle { get; init; } = 10;

    public bool InverseSteer { get; init; }

    /// <summary>The gear lever tips about its y axis instead of its x axis.</summary>
    public bool GearLeverRotationOnY { get; init; }

    public void OnShiftGearEvent(int gear)
    {
        // Only the animation is conditional. The gear is stored below in every case, so the next
        // shift is compared with the right one.
        if (gear != mCurrentGear && Enabled && GearLever is { } lever)
        {
            // Shifting from 2 to 3 gives +8 degrees by default, from 3 to 2 gives -8.
            var angle = gear > mCurrentGear ? GearMoveAngle : -GearMoveAngle;
            var tipped = GearLeverRotationOnY ? Rotations.FromEuler(0, angle, 0) : Rotations.FromEuler(-angle, 0, 0);
            // Two running tasks would both write the lever. The new one starts from the present
            // rotation, so a shift during a shift does not jump.
            StopAllTasks();
            StartTask(GearRotateCoroutine(lever.LocalRotation, tipped, mGearRestRotation, GearMoveSeconds));
        }

        mCurrentGear = gear;
    }

    protected override void OnStart()
    {
        mVehicle = Owner.Get<IVehicleControlInterface>();
        mVehicleStates = Owner.Get<IVehicleStates>();
        mGearRestRotation = GearLever?.LocalRotation ?? Quaternion.Identity;
        // Read here so that the first event is judged against the gear already engaged.
        mCurrentGear = mVehicleStates?.EngineState?.Gear ?? Gears.Neutral;
        mVehicle?.OnShiftGearEvent += OnShiftGearEvent;
    }

    protected override void OnFrame()
    {
        if (mVehicleStates is not { } car)
        {
            return;
        }

        mHandbrakeValue = car.HandbrakeLever;
        // Only Z changes, so the tilt of the steering column is kept. By default a steer of 0.5
        // turns the wheel 60 degrees, or -60 when inverted.
        SteeringWheel?.LocalEuler = SteeringWheel.LocalEuler with { Z = car.Steer * SteeringWheelAngle * (InverseSteer ? -1 : 1) };
        HandBrakeLever?.LocalEuler = new Vector3(-mHandbrakeValue * HandBrakeAngle, 0, 0);
    }

    protected override void OnDisable()
    {
        StopAllTasks();
        mHandbrakeValue = 0;
        HandBrakeLever?.LocalRotation = Quaternion.Identity;
        GearLever?.LocalRotation = Quaternion.Identity;
        mVehicle?.OnShiftGearEvent -= OnShiftGearEvent;
    }

    /// <summary>
    /// Each of the two legs takes the full duration, so a shift lasts about 0.2 s. The last step of
    /// a leg can carry t past 1, so the closing assignment puts the lever exactly at rest.
    /// </summary>
    private IEnumerable<Wait> GearRotateCoroutine(Quaternion current, Quaternion target, Quaternion normal, float duration)
    {
        foreach (var (from, to) in new[] { (current, target), (target, normal) })
        {
            for (var t = 0f; t < 1;)
            {
                t += Clock.Delta / duration;
                GearLever?.LocalRotation = Rotations.Slerp(from, to, t);
                yield return Wait.Frame;
            }
        }

        GearLever?.LocalRotation = normal;
    }
}
