using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

/// <summary>
/// Four tyres of a known curve under a body that the rig holds over a flat ground at an exact velocity, at their ride
/// height or in the air. The rig stands in for the car: it reports the speeds, angles and engine state that it is given,
/// and ticks the wheels itself, so that their slips, and so their forces, are known to the last digit.
/// </summary>
public sealed class TyreRig : Component, IVehicleStates, IEngineStates
{
    /// <summary>Kilograms, carried evenly: 250 on each wheel.</summary>
    public const float Mass = 1000;

    public const float WheelMass = 50;

    public const float Radius = 0.3f;

    /// <summary>kg m²: with the wheel's own 0.5 × 50 × 0.3², five in all.</summary>
    public const float DrivetrainInertia = 2.75f;

    /// <summary>Metres between the axles, and between the left and the right wheels.</summary>
    public const float WheelBase = 2.4f;

    public const float Track = 1.6f;

    public const float Handling = 1.5f;

    /// <summary>Where the wheel collider's spring holds the wheels' tops at rest: half its 0.25 m travel and a radius.</summary>
    private const float RideHeight = 0.425f;

    private const float InTheAir = 5;

    private readonly RallyWheelCollider[] mWheels = new RallyWheelCollider[4];
    private float? mSpeedMs;
    private int mStepsLeft;
    private bool mHasTicked;
    private bool mIsInTheAir;

    /// <summary>Peak 5000 at 2 m/s, down to 4000 from 5 m/s.</summary>
    public static RallyWheelFrictionCurve ForwardCurve { get; } = new(2, 5000, 5, 4000, 1);

    /// <summary>Peak 6000, down to 4500 from 3 m/s, at half stiffness. The wheel places its peak by the speed.</summary>
    public static RallyWheelFrictionCurve SidewaysCurve { get; } = new(0.3f, 6000, 3, 4500, 0.5f);

    /// <summary>The grip factor of a tyre under its resting load of 250 kg, with the rig's handling.</summary>
    public static float Grip(float load = Mass / 4) =>
        Handling * 0.0003f * -PhysicsWorld.Gravity.Y * (0.7f * load + 0.3f * Mass / 4);

    public RallyWheelController Controller { get; private set; } = new();

    /// <summary>Radians a second about the vertical that the tyres' forces gave the body in the last step, from rest.</summary>
    public float YawRateGained { get; private set; }

    /// <summary>Metres a second in the car's space, which is the world's: x right, z forward.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The car's speed as the tyres are told it; that of <see cref="Velocity"/> unless set.</summary>
    public float SpeedMs { get => mSpeedMs ?? Velocity.Length(); set => mSpeedMs = value; }

    /// <summary>Kilograms that each wheel carries in the tyre model's eyes.</summary>
    public float Load { get; set; } = Mass / 4;

    /// <summary>Newton metres on every wheel in each step, as the controller would set them.</summary>
    public float MotorTorque { get; set; }

    /// <summary>
    /// Newton metres from the engine. Once set, the wheel controller steps the wheels with it, and shares their measured
    /// loads and their drive itself, in place of <see cref="Load"/> and <see cref="MotorTorque"/>.
    /// </summary>
    public float? EngineTorque { get; set; }

    public float Speed => SpeedMs * 3.6f;

    public float Steer { get; set; }

    public float Handbrake => 0;

    public float HandbrakeLever => 0;

    public float Brake => 0;

    /// <summary>Degrees.</summary>
    public float DriftAngle { get; set; }

    /// <summary>Radians a second.</summary>
    public float AngularSpeed { get; set; }

    public int Lights => 0;

    public Vector3 Acceleration => Vector3.Zero;

    public Vector3 MovementDirection => Velocity.Normalised();

    public IEngineStates EngineState => this;

    public IWheelControllerStates WheelControllerState => Controller;

    public IGameStates? GameStates => null;

    public float RPM { get; set; }

    public float GearboxRPM => RPM;

    public float EngineThrottle => 0;

    public float Throttle => 0;

    public float TurboCharge => 0;

    public int Gear { get; set; } = Gears.First;

    public bool IsAutomaticTransmission => true;

    public string GearStr => Gears.Text(Gear, automatic: true);

    public INitroStates NitroState => throw new NotSupportedException("The rig has no nitro.");

    /// <param name="ground">The physics material of the ground under the rig.</param>
    /// <param name="surfaces">The scene's table of surfaces.</param>
    public static TyreRig Build(WindowlessHost game, float torqueBias, PhysicsMaterial? ground, params GroundMaterial[] surfaces) =>
        Build(game, torqueBias, overSteer: 0, ground, surfaces);

    /// <param name="overSteer">Metres ahead of the contact at which every wheel's sideways force acts.</param>
    public static TyreRig Build(WindowlessHost game, float torqueBias, float overSteer, PhysicsMaterial? ground,
        params GroundMaterial[] surfaces)
    {
        TyreRig? rig = null;
        game.LoadScene(() =>
        {
            new SceneObject("Surfaces").Add(new GroundMaterialManager { groundMaterials = surfaces });
            var floor = new SceneObject("Ground") { Position = new Vector3(0, -1, 0) };
            floor.Add(new BoxCollider { Size = new Vector3(10000, 2, 10000), Material = ground });

            var root = new SceneObject("RigCar") { Position = new Vector3(0, RideHeight, 0) };
            root.Add(new Body { Mass = Mass, CentreOfMass = Vector3.Zero, Inertia = new Vector3(1500) });
            rig = root.Add(new TyreRig());
            rig.Controller = root.Add(new RallyWheelController { TorqueBias = torqueBias, HandlingCoefficient = Handling });
            foreach (var order in (WheelOrder[])[WheelOrder.FL, WheelOrder.FR, WheelOrder.RL, WheelOrder.RR])
            {
                var (isFront, isLeft) = (order < WheelOrder.RL, order is WheelOrder.FL or WheelOrder.RL);
                var place = new Vector3(isLeft ? -Track / 2 : Track / 2, 0, isFront ? WheelBase / 2 : -WheelBase / 2);
                var wheel = root.AddChild(order.ToString(), place);
                wheel.Add(new WheelCollider { Radius = Radius });
                rig.mWheels[(int)order] = wheel.Add(new RallyWheelCollider(isFront, isLeft)
                {
                    OverSteer = overSteer,
                    mass = WheelMass,
                    forwardFriction = ForwardCurve,
                    sidewaysFriction = SidewaysCurve,
                    additionalInertia = DrivetrainInertia,
                });
            }
        });
        game.RunFrames(1);
        return rig!;
    }

    public RallyWheelCollider this[WheelOrder order] => mWheels[(int)order];

    /// <summary>Newtons along the tyre's rolling and sideways directions in the wheel's last contact.</summary>
    public (float Forward, float Sideways) ForcesOn(WheelOrder order)
    {
        var hit = this[order].WheelHit;
        return (Vector3.Dot(hit.force, hit.forwardDir), Vector3.Dot(hit.force, hit.sidewaysDir));
    }

    /// <summary>Radians a second.</summary>
    public float SpinOf(WheelOrder order) => this[order].rpm / Constants.RDS2RPM;

    /// <summary>Lifts the rig off the ground or sets it down, before the next step of the wheels.</summary>
    public void PutInTheAir(WindowlessHost game, bool isInTheAir)
    {
        mIsInTheAir = isInTheAir;
        game.RunFrames(3);
    }

    /// <summary>Runs exactly so many physics steps of the wheels; the rig then holds them still.</summary>
    public void Step(WindowlessHost game, int steps)
    {
        mStepsLeft = steps;
        game.RunUntil(() => mStepsLeft == 0 && !mHasTicked, withinSeconds: steps * Clock.PhysicsStep + 1);
    }

    protected override void OnPhysicsStep()
    {
        // Back to the same pose and velocity in every step, whatever the tyres did to the body in the last one.
        var body = Owner.Require<Body>();
        if (mHasTicked)
        {
            (YawRateGained, mHasTicked) = (body.AngularVelocity.Y, false);
        }

        body.MoveTo(new Vector3(0, mIsInTheAir ? InTheAir : RideHeight, 0), Quaternion.Identity);
        (body.Velocity, body.AngularVelocity) = (Velocity, Vector3.Zero);
        if (mStepsLeft == 0)
        {
            return;
        }

        (mStepsLeft, mHasTicked) = (mStepsLeft - 1, true);
        if (EngineTorque is { } torque)
        {
            Controller.Simulate(Clock.PhysicsStep, torque);
            return;
        }

        foreach (var wheel in mWheels)
        {
            wheel.dynamicSprungMass = Load;
            wheel.motorTorque = MotorTorque;
            wheel.Tick(Clock.PhysicsStep);
        }
    }
}
