/*
 * Lets an engine rev on its own while offering the same interfaces as a whole car. Gear, throttle,
 * transmission and sound commands reach the engine or its owner; the other commands are accepted
 * and do nothing. Readings about the chassis are constant zeros, false or null, so callers that
 * also serve this class must cope with a null body, transform and wheel state. Engine time passes
 * only in the physics step, and only while Run is set.
 */
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>An engine and its sound behind the interfaces of a car, with no body or wheels: what the menu's rev games rev.</summary>
public sealed class VehicleControllerImpl
    : Component, IVehicleControlInterface, IVehicleStates, IVehicleSpecsInterface, IVehicleCameraInterface
{
    /// <summary>
    /// Splits the step without changing the engine's pace: a step of 0.02 s becomes two of 0.01 s.
    /// </summary>
    private const int EngineStepsPerPhysicsStep = 2;

    public event Action? OnConeHitEvent { add { } remove { } }

    public event Action? OnDriftFailedEvent { add { } remove { } }

    public event Action? OnVehicleStoppedEvent { add { } remove { } }

    /// <summary>
    /// Subscribers are accepted but not stored, so gear shifts are not reported here; code that
    /// waits for this event would wait for good.
    /// </summary>
    public event Action<int>? OnShiftGearEvent { add { } remove { } }

    public event Action<float>? OnTurboDischargedEvent { add { } remove { } }

    /// <summary>
    /// The one event here that keeps its subscribers; SetGear passes them to the engine.
    /// </summary>
    public event Action<bool>? OnIntendedDirectionChangedEvent;

    /// <summary>The engine turns only while this is set.</summary>
    public bool Run { get; set; }

    public IEngineStates EngineState => Engine;

    public EngineSound EngineSound => field ??= Owner.Require<EngineSound>();

    public float MaxPower => Engine.MaxPower;

    public float MaxTorque => Engine.MaxTorque;

    // Without a chassis, everything else about the car is nothing.
    public float Speed => 0;
    public float SpeedMs => 0;
    public float Steer => 0;
    public float Handbrake => 0;
    public float HandbrakeLever => 0;
    public float Brake => 0;
    public float DriftAngle => 0;
    public float AngularSpeed => 0;
    public float BrakeTorque => 0;
    public float HandlingCoefficient => 0;
    public float LeanAngle => 0;
    public float YawAngle => 0;
    public float PitchAngle => 0;
    public float MaximumSteerAngle => 0;
    public float MainRotationSmoothStep => 0;
    public int Lights => 0;
    public bool Crashed => false;
    public bool IsKinematic => false;
    public Vector3 Velocity => Vector3.Zero;
    public Vector3 Acceleration => Vector3.Zero;
    public Vector3 FakeAcceleration => Vector3.Zero;
    public Vector3 MovementDirection => Vector3.Zero;
    public IWheelControllerStates? WheelControllerState => null;
    public IGameStates? GameStates => null;
    public Body? RigidBody => null;
    public SceneObject? Transform => null;
    public SceneObject? TransformLean => null;
    public SceneObject? BackCamTransform => null;
    public SceneObject? DriverCamTransform => null;
    public SceneObject? HoodCamTransform => null;

    private EngineSimulator Engine => field ??= Owner.Require<EngineSimulator>();

    public void SetGear(int gear, bool silent) => Engine.AskForGear(gear, silent, OnIntendedDirectionChangedEvent);

    /// <summary>
    /// False still sends a request, for the gear that is already selected.
    /// </summary>
    public void SetIncrementGear(bool aGear) => SetGear(Engine.Gear + (aGear ? 1 : 0), silent: false);

    public void SetDecrementGear(bool aGear) => SetGear(Engine.Gear - (aGear ? 1 : 0), silent: false);

    public void SetAutomaticTransmission(bool aAutomatic) => Engine.SetAutomaticTransmission(aAutomatic);

    /// <summary>
    /// Goes to the engine in every gear, since the pedals neither swap nor select gears here.
    /// </summary>
    public void SetThrottle(float aThrottle) => Engine.SetThrottle(aThrottle);

    public void SetSoundEnabled(bool aEnabled) => Owner.SetCarSoundsEnabled(aEnabled);

    // The other commands have nothing to act on.
    public void ResetVehicle(bool resetSpeed) { }
    public void InitVehicle(bool resetSpeed) { }
    public void SetAutoShiftGearFromThrottleAndBrake(bool aValue) { }
    public void SetBrake(float aBrake) { }
    public void SetHandBrake(float aHandBrake) { }
    public void SetHandBrake2(float aHandBrake) { }
    public void SetExtraBrake(float aExtraBrake, bool silent) { }
    public void SetSteer(float aSteer) { }
    public void SetSelector(bool enabled) { }
    public void UseNitro(bool aUse) { }
    public void SetNitroLevel(float aLevel) { }
    public void ChangeLights(bool aVal) { }
    public void SetParticleEmissionsEnabled(bool aEnabled) { }
    public void SetForwardLean(float lean) { }
    public void SetClutch(float clutch) { }

    protected override void OnPhysicsStep()
    {
        // Run is checked before each part, so clearing it during the first one skips the second.
        for (var i = 0; Run && i < EngineStepsPerPhysicsStep; i++)
        {
            // With no wheels to give a clutch speed, the engine's own RPM is passed in its place.
            // It is read afresh for each part, so the second starts from the result of the first.
            // The returned torque has nothing to drive and is dropped.
            Engine.Simulate(Clock.PhysicsStep / EngineStepsPerPhysicsStep, Engine.RPM, simulateOnly: false);
        }
    }
}
