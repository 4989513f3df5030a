/*
 * Runs the car's physics step and publishes its motion to the cameras, sounds and displays that
 * read its interfaces. Each step first measures the body's motion, then lets the engine turn the
 * clutch speed of the wheels into torque, gives that torque to the wheels, and finally sets
 * downforce and angular drag. The measured speed is shared state: the command methods read it
 * between steps to decide on gear changes and steering. Engine, wheels and body are looked up on
 * first use and must sit on the same object.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Presentation;
using Korvane.Platform.Physics;
using QELLibraries;

namespace QELRallyController;

/// <summary>A driven car. It sits on the root and ties the body, the engine and the wheels together in each physics step.</summary>
public sealed partial class RallyVehicleController
    : Component, IVehicleControlInterface, IVehicleStates, IVehicleSpecsInterface, IVehicleCameraInterface, IWheelSoundInterface
{
    private const OutputManager.EOutputChannel DriftAngleChannel = OutputManager.EOutputChannel.NINETEEN;
    private const float SlowestDriftKmh = 2;
    private const float DownforceFromMs = 20;

    /// <summary>Above this speed the steering gets gentler and the car steadier.</summary>
    private const float CalmFromKmh = 40;

    /// <summary>
    /// Null on a car without animated hands; the handbrake lever then moves without waiting.
    /// </summary>
    private HandsAnimator? mHands;
    private float mInitialAngularDrag;

    /// <summary>Marks the centre of mass by its local position.</summary>
    public required SceneObject COM { get; init; }

    public float DownForceCoeff { get; init; } = 100;

    public float Speed => SpeedMs * Constants.KmhPerMs;

    public float SpeedMs { get; private set; }

    public float Steer { get; private set; }

    /// <summary>
    /// Either source alone can hold the car, so releasing one has no effect while the other is
    /// pulled further.
    /// </summary>
    public float Handbrake => MathF.Max(mHandbrake, mHandbrake2);

    public float HandbrakeLever { get; private set; }

    public float Brake { get; private set; }

    public float DriftAngle { get; private set; }

    public float AngularSpeed { get; private set; }

    public int Lights { get; private set; } = ParkingLights;

    public Vector3 Velocity { get; private set; }

    public Vector3 Acceleration { get; private set; }

    public Vector3 MovementDirection { get; private set; }

    public IEngineStates EngineState => Engine;

    public IWheelControllerStates WheelControllerState => Wheels;

    public IGameStates? GameStates { get; private set; }

    public float MaxPower => Engine.MaxPower;

    public float MaxTorque => Engine.MaxTorque;

    public float BrakeTorque => Wheels.BrakeTorque;

    public float HandlingCoefficient => Wheels.HandlingCoefficient;

    public Body RigidBody => field ??= Owner.Require<Body>();

    public SceneObject Transform => Owner;

    public SceneObject BackCamTransform => field ??= Owner.Find(CarPaths.BackCamera) ?? Owner;

    public SceneObject? DriverCamTransform { get; private set; }

    public SceneObject? HoodCamTransform { get; private set; }

    public Dictionary<GroundMaterial, Pair<int, float>> NumOfWheelsAndSlipByGroundMaterials =>
        Wheels.NumOfWheelsAndSlipByGroundMaterials;

    private EngineSimulator Engine => field ??= Owner.Require<EngineSimulator>();

    private RallyWheelController Wheels => field ??= Owner.Require<RallyWheelController>();

    protected override void OnCreate()
    {
        mHands = Owner.GetInChildren<HandsAnimator>(includeInactive: true);
        GameStates = Owner.Get<IGameStates>();
        DriverCamTransform = Owner.Find(CarPaths.DriverCamera);
        HoodCamTransform = Owner.Find(CarPaths.HoodCamera);
    }

    protected override void OnStart()
    {
        // Taken once, before the first step overwrites the body's drag; later steps scale this
        // figure, so the increase does not compound.
        mInitialAngularDrag = RigidBody.AngularDrag;
        PlaceCentreOfMass();
        // The lambda looks up the subscribers at each shift, so those who subscribe after this
        // point are reached too.
        Engine.OnShiftGearEvent += gear => OnShiftGearEvent?.Invoke(gear);
    }

    protected override void OnPhysicsStep()
    {
        var dt = Clock.PhysicsStep;
        PlaceCentreOfMass();
        MeasureMotion();
        OutputManager.Instance.SetData(DriftAngleChannel, DriftAngle);

        var torque = Engine.Simulate(dt, Wheels.ClutchRPM, simulateOnly: false);
        // Set between the two simulations, so the wheels work with the ratio that the engine has
        // after its own step. The absolute value keeps the inertia from turning negative with the
        // ratio.
        Wheels.SetEngineInertia(MathF.Abs(Engine.GetCurrentGearRatio() * Engine.EngineInertia * 3));
        Wheels.Simulate(dt, torque);
        ApplyAerodynamics();
    }

    private void PlaceCentreOfMass() => RigidBody.CentreOfMass = COM.LocalPosition * Owner.LocalScale;

    private void MeasureMotion()
    {
        var worldVelocity = RigidBody.Velocity;
        MovementDirection = worldVelocity.Normalised();
        Velocity = Owner.ToLocalDirection(worldVelocity);
        // Must come before SpeedMs is overwritten, since it needs the speed of the previous step.
        // That speed limits the measure: after 2.5 m/s it stays within -0.5 to 0.5.
        Acceleration = SlideMeasure.Of(Velocity, previousSpeed: SpeedMs);
        SpeedMs = Velocity.Length();
        // Equal sideways and forward speeds give 45 degrees. At 2 km/h or less the angle is held
        // at 0, as the direction of so small a velocity means little.
        DriftAngle = Speed > SlowestDriftKmh ? MathF.Atan2(Velocity.X, Velocity.Z) * Scalar.RadToDeg : 0;
        AngularSpeed = Owner.ToLocalDirection(RigidBody.AngularVelocity).Y;
    }

    private void ApplyAerodynamics()
    {
        if (SpeedMs > DownforceFromMs)
        {
            // Grows from zero at 20 m/s, so it sets in without a jump; at 30 m/s and a coefficient
            // of 100 it is about 18.8.
            RigidBody.AddForce(-Owner.Up * DownForceCoeff * 0.0075f * MathF.Pow(SpeedMs - DownforceFromMs, 1.4f));
        }

        // At 140 km/h the first term is 2.4 times the initial drag. The second grows with the
        // square of the yaw rate, and adds 0.7 at a rate of 1.
        RigidBody.AngularDrag = Speed < CalmFromKmh
            ? mInitialAngularDrag
            : mInitialAngularDrag * (1 + 0.014f * (Speed - CalmFromKmh)) + 0.005f * Speed * AngularSpeed * AngularSpeed;
    }
}
