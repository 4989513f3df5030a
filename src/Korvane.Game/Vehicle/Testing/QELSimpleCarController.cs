using Korvane.Platform.Input;
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>One wheel of the test car, and which controls act on it.</summary>
public sealed record Wheel(PlainTyre wheelCollider, bool Steering, bool Motor, bool Handbrake)
{
    /// <summary>The tyre's stiffness when the car started, to which it returns after the handbrake.</summary>
    public float DefSidewaysStiffness { get; set; }
}

/// <summary>A bare car for trying out ground and cameras: arrow keys, Space for the handbrake and C for the camera.</summary>
/// <remarks>Its scene must hold a <see cref="VehicleCameraController_NP"/>.</remarks>
public sealed class QELSimpleCarController : Component, IVehicleCameraInterface
{
    private const float HandbrakeTorque = 1000;
    private const float HandbrakeStiffness = 0.7f;
    private const float SlowestBrakedRpm = 20;

    private float mCurrentSpeedMs;

    public required Wheel[] Wheels { get; init; }

    /// <summary>The torque on each driven wheel.</summary>
    public float MotorPower { get; init; }

    /// <summary>Degrees at full lock.</summary>
    public float SteeringAngle { get; init; }

    public float BrakingTorque { get; init; }

    /// <summary>How fast <see cref="SmoothSteeringInput"/> follows the keys, per second.</summary>
    public float SteeringSpeed { get; init; }

    public float SmoothSteeringInput { get; private set; }

    public Body RigidBody => field ??= Owner.Require<Body>();

    public SceneObject Transform => Owner;

    public SceneObject BackCamTransform => field ??= Owner.Find(CarPaths.BackCamera) ?? Owner;

    public SceneObject? DriverCamTransform { get; private set; }

    public SceneObject? HoodCamTransform { get; private set; }

    /// <summary>m/s along the car's own axes.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>See <see cref="SlideMeasure"/>.</summary>
    public Vector3 Acceleration { get; private set; }

    protected override void OnCreate()
    {
        DriverCamTransform = Owner.Find(CarPaths.DriverCamera);
        HoodCamTransform = Owner.Find(CarPaths.HoodCamera);
        VehicleCameraController_NP.Instance.Initialize(this, null);
    }

    protected override void OnStart()
    {
        foreach (var wheel in Wheels)
        {
            wheel.DefSidewaysStiffness = wheel.wheelCollider.SidewaysStiffness;
        }
    }

    protected override void OnPhysicsStep()
    {
        Velocity = Owner.ToLocalDirection(RigidBody.Velocity);
        Acceleration = SlideMeasure.Of(Velocity, previousSpeed: mCurrentSpeedMs);
        mCurrentSpeedMs = Velocity.Length();
        SmoothSteeringInput = Scalar.MoveTowards(SmoothSteeringInput, Axis(Key.Left, Key.Right), SteeringSpeed * Clock.PhysicsStep);
        foreach (var wheel in Wheels)
        {
            Control(wheel, pedal: Axis(Key.Down, Key.Up));
        }
    }

    // Not in the physics step: a frame may have none of those, or several.
    protected override void OnFrame()
    {
        if (Devices.WasPressed(Key.C))
        {
            VehicleCameraController_NP.Instance.ChangNexteCamera();
        }
    }

    private static float Axis(Key negative, Key positive) => (Devices.IsHeld(positive) ? 1 : 0) - (Devices.IsHeld(negative) ? 1 : 0);

    private void Control(Wheel wheel, float pedal)
    {
        var tyre = wheel.wheelCollider;
        if (wheel.Motor)
        {
            tyre.MotorTorque = pedal * MotorPower;
        }

        if (wheel.Steering)
        {
            tyre.Collider.SteerAngle = SteeringAngle * SmoothSteeringInput;
        }

        var opposesRolling = pedal * tyre.Rpm < 0 && MathF.Abs(tyre.Rpm) > SlowestBrakedRpm;
        var onHandbrake = wheel.Handbrake && Devices.IsHeld(Key.Space);
        tyre.BrakeTorque = onHandbrake ? HandbrakeTorque : opposesRolling ? BrakingTorque : 0;
        tyre.SidewaysStiffness = onHandbrake ? HandbrakeStiffness : wheel.DefSidewaysStiffness;
    }
}
