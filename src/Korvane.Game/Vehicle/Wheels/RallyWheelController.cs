using Korvane.Platform.Physics;
using QELLibraries;

namespace QELRallyController;

/// <summary>The chassis of a driven car: it steers, brakes, drives and ticks the four wheels. It sits on the car's root.</summary>
public sealed partial class RallyWheelController : Component, IWheelControllerStates
{
    private const float FullLockDegrees = 40;
    private const float ParallelSteerDegrees = 3;
    private const float RearBrakeShare = 0.6f;
    private const float HandbrakeStrength = 5;

    private readonly RallyWheelCollider[] mWheels = new RallyWheelCollider[4];
    private readonly Dictionary<GroundMaterial, Pair<int, float>> mNumOfWheelsAndSlipByGroundMaterials = new(4);

    // The map's values, reused so that the step allocates nothing.
    private readonly Pair<int, float>[] mSurfaceCounts = [new(), new(), new(), new()];
    private IVehicleSetupInterface? mVehicleSetup;
    private float mBrake;
    private float mHandBrake;
    private float mWheelBase;
    private float mWheelGap;

    /// <summary>On each front wheel at full pedal, before the upgrades. A tenth of it acts on the wheel.</summary>
    public float BrakeTorque { get; init; } = 3000;

    /// <summary>Multiplies the grip of all tyres.</summary>
    public float HandlingCoefficient { get; init; } = 1;

    /// <summary>The front axle's share of the drive: 1 is front drive and 0 rear drive.</summary>
    public float TorqueBias { get; init; } = 1;

    /// <summary>How far each wheel's load is pulled towards the mean of the four, 0 to 1.</summary>
    public float MassDistrubution { get; init; } = 0.5f;

    /// <summary>Newtons on the front axle when one side is fully extended and the other fully compressed.</summary>
    public float AntiRollStiffness { get; init; } = 10;

    /// <summary>Newtons that lift the tail and lower the nose when a rear wheel is fully compressed.</summary>
    public float AntiRollStiffnessVert { get; init; } = 10;

    public DriveLayout Layout => TorqueBias < 0.05f ? DriveLayout.Rear : TorqueBias < 0.9f ? DriveLayout.All : DriveLayout.Front;

    public float AverageSpinRatioAbs { get; private set; }

    public float ClutchRPM { get; private set; }

    public float InstantDrift { get; private set; }

    public IWheelStates[] WheelStates => mWheels;

    public Dictionary<GroundMaterial, Pair<int, float>> NumOfWheelsAndSlipByGroundMaterials => mNumOfWheelsAndSlipByGroundMaterials;

    /// <summary>Never kept; see <see cref="NumOfWheelsAndSlipByGroundMaterials"/>.</summary>
    public Dictionary<GroundMaterial, int>? NumOfWheelsByGroundMaterials => null;

    /// <summary>The mean slip speed of the four wheels, forward and sideways together.</summary>
    public float Slip => MeanOfWheels(static wheel => wheel.GetTotalSlip());

    // The car's own state and body, which every wheel of it reads too.
    private IVehicleStates Car => field ??= Owner.Root.Require<IVehicleStates>();

    private Body Chassis => field ??= Owner.Root.Require<Body>();

    private RallyWheelCollider FrontLeft => mWheels[(int)WheelOrder.FL];

    private RallyWheelCollider FrontRight => mWheels[(int)WheelOrder.FR];

    private RallyWheelCollider RearLeft => mWheels[(int)WheelOrder.RL];

    private RallyWheelCollider RearRight => mWheels[(int)WheelOrder.RR];

    private float FullBrakeTorque => BrakeTorque * (mVehicleSetup?.BrakePowerCoeff ?? 1);

    /// <summary>2 when the wheel slides sideways by more than about 8 degrees, else 0.</summary>
    public static float CalculateWheelDrift(RallyWheelCollider aWheel)
    {
        // A locked wheel is judged by its speed over the ground, and so slides much sooner.
        var rolling = MathF.Abs(aWheel.rpm) > 50 ? MathF.Abs(aWheel.rpm) : aWheel.WheelSpeed > 4 ? aWheel.WheelSpeed : 0;
        return aWheel.isGrounded && rolling > 0 && MathF.Abs(aWheel.WheelHit.sidewaysSlip / rolling * 1000) > 5 ? 2 : 0;
    }

    public void AddWheel(bool aFront, bool aLeft, RallyWheelCollider aWheel) => mWheels[(aFront ? 0 : 2) + (aLeft ? 0 : 1)] = aWheel;

    /// <summary>One physics step.</summary>
    /// <param name="aTorque">The engine's torque at the wheels.</param>
    public void Simulate(float dT, float aTorque)
    {
        UpdateClutch(dT);
        SetTorque(aTorque);
        AverageSpinRatioAbs = (FrontLeft.SpinRatioAbs + FrontRight.SpinRatioAbs) / 2 * mTorqueBias
            + (RearLeft.SpinRatioAbs + RearRight.SpinRatioAbs) / 2 * (1 - mTorqueBias);
        InstantDrift = CalculateWheelDrift(FrontLeft) + CalculateWheelDrift(FrontRight)
            + 2 * (CalculateWheelDrift(RearLeft) + CalculateWheelDrift(RearRight));
        ShareLoad();
        foreach (var wheel in mWheels)
        {
            wheel.Tick(dT);
        }

        CountSurfaces();
        ApplyAntiRoll(Chassis);
    }

    public void SetEngineInertia(float aInertia)
    {
        foreach (var wheel in mWheels)
        {
            wheel.additionalInertia = aInertia;
        }
    }

    public void SetBrake(float aBrake)
    {
        mBrake = aBrake;
        FrontLeft.brakeTorque = FrontRight.brakeTorque = FullBrakeTorque * aBrake;
        ApplyRearBrakes();
    }

    public void SetHandBrake(float aBrake)
    {
        mHandBrake = aBrake;
        ApplyRearBrakes();
    }

    /// <summary>Ackermann steering: the inner wheel turns further.</summary>
    public void SetSteer(float aSteer)
    {
        var degrees = FullLockDegrees * aSteer;
        if (MathF.Abs(degrees) <= ParallelSteerDegrees || mWheelBase == 0)
        {
            FrontLeft.steerAngle = FrontRight.steerAngle = degrees;
            return;
        }

        var turnRadius = mWheelBase / MathF.Tan(degrees * Scalar.DegToRad);
        FrontLeft.steerAngle = MathF.Atan(mWheelBase / (turnRadius + mWheelGap / 2)) * Scalar.RadToDeg;
        FrontRight.steerAngle = MathF.Atan(mWheelBase / (turnRadius - mWheelGap / 2)) * Scalar.RadToDeg;
    }

    public void SetParticleEmissionsEnabled(bool aEnabled)
    {
        foreach (var effect in Owner.Root.GetAllInChildren<RallyWheelEffect>())
        {
            effect.SetEmitterEnabled(aEnabled);
        }
    }

    protected override void OnCreate() => mVehicleSetup = Owner.Root.Get<IVehicleSetupInterface>();

    protected override void OnStart()
    {
        mWheelBase = MathF.Abs(InCarSpace(FrontLeft).Z - InCarSpace(RearRight).Z);
        mWheelGap = MathF.Abs(InCarSpace(RearLeft).X - InCarSpace(RearRight).X);

        Vector3 InCarSpace(RallyWheelCollider wheel) => Owner.ToLocalPoint(wheel.Owner.Position);
    }

    /// <summary>0 fully compressed to 1 fully extended.</summary>
    private static float Extension(RallyWheelCollider wheel) =>
        wheel.isGrounded ? (-wheel.Owner.ToLocalPoint(wheel.WheelHit.point).Y - wheel.radius) / wheel.suspensionDistance : 1;

    private static void Lift(Body body, RallyWheelCollider wheel, float newtons)
    {
        if (wheel.isGrounded)
        {
            body.AddForceAt(wheel.Owner.Up * newtons, wheel.Owner.Position);
        }
    }

    private float MeanOfWheels(Func<RallyWheelCollider, float> measure) =>
        (measure(FrontLeft) + measure(FrontRight) + measure(RearLeft) + measure(RearRight)) / 4;

    private void ApplyRearBrakes() =>
        RearLeft.brakeTorque = RearRight.brakeTorque =
            FullBrakeTorque * MathF.Max(mHandBrake * HandbrakeStrength, mBrake * RearBrakeShare);

    private void ShareLoad()
    {
        var mean = MeanOfWheels(static wheel => wheel.realDynamicSprungMass);
        foreach (var wheel in mWheels)
        {
            wheel.dynamicSprungMass = float.Lerp(wheel.realDynamicSprungMass, mean, MassDistrubution);
        }
    }

    private void CountSurfaces()
    {
        var counts = mNumOfWheelsAndSlipByGroundMaterials;
        counts.Clear();
        foreach (var wheel in mWheels)
        {
            if (!wheel.isGrounded)
            {
                continue;
            }

            if (!counts.TryGetValue(wheel.groundMaterial, out var count))
            {
                count = mSurfaceCounts[counts.Count];
                (count.First, count.Second) = (0, 0);
                counts.Add(wheel.groundMaterial, count);
            }

            count.First++;
            count.Second += wheel.SlipRatioAbs;
        }
    }

    // There is no rear bar. The pitch force of each side follows its rear wheel, or its front wheel while the rear one is in the air.
    private void ApplyAntiRoll(Body body)
    {
        var roll = (Extension(FrontLeft) - Extension(FrontRight)) * AntiRollStiffness;
        var leftPitch = (Extension(RearLeft.isGrounded ? RearLeft : FrontLeft) - 1) * AntiRollStiffnessVert;
        var rightPitch = (Extension(RearRight.isGrounded ? RearRight : FrontRight) - 1) * AntiRollStiffnessVert;
        Lift(body, FrontLeft, leftPitch - roll);
        Lift(body, FrontRight, rightPitch + roll);
        Lift(body, RearLeft, -leftPitch);
        Lift(body, RearRight, -rightPitch);
    }
}
