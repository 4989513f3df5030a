using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>
/// One wheel of a driven car. The <see cref="WheelCollider"/> beside it finds the ground and carries the car;
/// every tyre force is worked out and applied here, when the wheel controller ticks the wheel.
/// </summary>
public sealed partial class RallyWheelCollider(bool isFront, bool isLeft) : Component, IWheelStates
{
    /// <summary>m/s: the limit of the forward slip, and the slip at which the ratios reach 1.</summary>
    public const float MaxSlip = 20;

    /// <summary>Seconds; the time constant of the filter on the measured load.</summary>
    private const float LoadFilterTime = 0.032f;

    private readonly bool mIsFront = isFront;
    private readonly bool mIsLeft = isLeft;
    private readonly WheelHitSource mWheelHitSource = new();
    private RallyWheelFrictionCurve mForwardFriction;
    private RallyWheelFrictionCurve mSidewaysFriction;
    private IVehicleSetupInterface? mVehicleSetup;
    private Body? mRigidBody;
    private WheelHit mWheelHit;
    private bool mGrounded;
    private GroundMaterial mGroundMaterial = new();
    private float mGroundFriction = 1;
    private Vector3 mForward = Vector3.UnitZ;
    private Vector3 mRight = Vector3.UnitX;
    private Vector3 mPointVelocity;
    private float mPointSpeed;
    private float mPointForwardSpeed;
    private float mForwardSpeed;
    private float mSidewaysSpeed;
    private float mMotorTorque;
    private Vector3 mTotalForce;

    public bool IsFront => mIsFront;

    public WheelOrder Order => mIsFront ? (mIsLeft ? WheelOrder.FL : WheelOrder.FR) : (mIsLeft ? WheelOrder.RL : WheelOrder.RR);

    /// <summary>-1 on the left of the car, 1 on the right.</summary>
    public float Side => mIsLeft ? -1 : 1;

    /// <summary>Sub-steps of the wheel's spin in one physics step.</summary>
    public int SubTickCount { get; init; } = 1;

    /// <summary>Metres above the contact at which the tyre forces act; higher means less body roll.</summary>
    public float AntiRoll { get; init; }

    /// <summary>Metres ahead of the contact at which the sideways force acts; further forward turns the car in more keenly.</summary>
    public float OverSteer { get; init; }

    /// <summary>kg.</summary>
    public float mass { get; set; } = 50;

    /// <summary>The model takes this and the rolling resistance from the surface instead.</summary>
    public float wheelDampingRate { get; set; } = 0.001f;

    public float wheelRollingResistance { get; set; } = 10;

    public RallyWheelFrictionCurve forwardFriction { get => mForwardFriction; set => mForwardFriction = value; }

    /// <summary>Its extremum slip follows the speed; on a rear-driven car, so do its extremum value and stiffness.</summary>
    public RallyWheelFrictionCurve sidewaysFriction { get => mSidewaysFriction; set => mSidewaysFriction = value; }

    /// <summary>A slipping wheel gets a little more than it is given.</summary>
    public float motorTorque { get => mMotorTorque; set => mMotorTorque = value * (1 + 0.001f * mForwardSlipAbs); }

    public float brakeTorque { get; set; }

    /// <summary>The load in kg, after the controller has shared it between the wheels.</summary>
    public float dynamicSprungMass { get; set; }

    /// <summary>The load in kg, as measured from the suspension's force.</summary>
    public float realDynamicSprungMass { get; private set; }

    /// <summary>The drivetrain's inertia, which the wheel has to turn as well as its own.</summary>
    public float additionalInertia { get; set; }

    public Vector3 center { get => PhysicsWheel.Centre; set => PhysicsWheel.Centre = value; }

    public float suspensionDistance { get => PhysicsWheel.SuspensionDistance; set => PhysicsWheel.SuspensionDistance = value; }

    public float forceAppPointDistance { get => PhysicsWheel.ForceAppPointDistance; set => PhysicsWheel.ForceAppPointDistance = value; }

    public float radius { get => PhysicsWheel.Radius; set => PhysicsWheel.Radius = value; }

    public float steerAngle { get => PhysicsWheel.SteerAngle; set => PhysicsWheel.SteerAngle = value; }

    public SuspensionSpring suspensionSpring { get => PhysicsWheel.Spring; set => PhysicsWheel.Spring = value; }

    public float sprungMass => PhysicsWheel.SprungMass;

    /// <summary>A constant, for the telemetry; so is <see cref="unBoundedTireForce"/>.</summary>
    public Vector2 boundedTireForce => Constants.Vec2Up;

    public Vector2 unBoundedTireForce => Constants.Vec2Up;

    public float SteerAngle => steerAngle;

    public float PressureRatio { get; private set; }

    public float WheelSpeed => mPointSpeed;

    public float rpm => RdsToRpm(mWheelAngularVelocity);

    public bool isGrounded => mGrounded;

    public WheelHitSource WheelHit => mWheelHitSource;

    public GroundMaterial groundMaterial => mGroundMaterial;

    public float SidewaySlipRatio => Scalar.Clamp(mSidewaysSlip / MaxSlip, -1, 1);

    public float ForwardSlipRatio => mForwardSlip / MaxSlip;

    public float SidewaySlipRatioAbs => MathF.Abs(SidewaySlipRatio);

    public float ForwardSlipRatioAbs => MathF.Abs(ForwardSlipRatio);

    public float SlipRatioAbs => (SidewaySlipRatioAbs + ForwardSlipRatioAbs) / 2;

    public float SpinRatio => Scalar.Clamp(Spin / FullSpin, -1, 1);

    public float SpinRatioAbs => MathF.Abs(SpinRatio);

    public float Spin { get; private set; }

    public Vector2 Slip { get; private set; }

    private WheelCollider PhysicsWheel => field ??= FindWheelCollider();

    // Only a wheel that a controller ticks asks for these two.
    private RallyWheelController Controller =>
        field ??= Owner.Root.GetAllInChildren<RallyWheelController>(includeInactive: true).First();

    private IVehicleStates Car => field ??= Owner.Root.Require<IVehicleStates>();

    private static float Gravity => -PhysicsWorld.Gravity.Y;

    public static float rpmToRds(float rpm) => rpm / Constants.RDS2RPM;

    public static float RdsToRpm(float rds) => rds * Constants.RDS2RPM;

    public WheelCollider FindWheelCollider() => Owner.Require<WheelCollider>();

    public float GetTotalSlip() => mForwardSlipAbs + mSidewaysSlipAbs;

    public bool GetGroundHit(out WheelHitSource wheelHit)
    {
        wheelHit = mWheelHitSource;
        return mGrounded;
    }

    public void GetWorldPose(out Vector3 oPosition, out Quaternion oRotation) =>
        PhysicsWheel.GetWorldPose(out oPosition, out oRotation);

    /// <summary>One physics step of the wheel; for the wheel controller.</summary>
    public void Tick(float dT)
    {
        if (mRigidBody is not { } body)
        {
            return;
        }

        FindGround(dT);
        MeasureVelocities(body);
        for (var i = 0; i < SubTickCount; i++)
        {
            SubTick(dT / SubTickCount);
        }

        if (mGrounded)
        {
            ApplyForces(body, dT);
            PublishContact();
        }
    }

    protected override void OnCreate()
    {
        var root = Owner.Root;
        mRigidBody = root.GetInChildren<Body>();
        if (mRigidBody is null)
        {
            Log.Error("WheelColliderSource: Unable to find associated Rigidbody.");
        }

        mVehicleSetup = root.Get<IVehicleSetupInterface>();
        root.GetInChildren<RallyWheelController>()?.AddWheel(mIsFront, mIsLeft, this);
    }

    private void FindGround(float dT)
    {
        mGrounded = PhysicsWheel.GetGroundHit(out mWheelHit);
        if (mGrounded)
        {
            mGroundMaterial = GroundMaterialManager.Instance.GetGroundMaterial(mWheelHit.Collider?.Material);
        }

        mGroundFriction = mGroundMaterial.Friction;
        realDynamicSprungMass = Scalar.Lerp(realDynamicSprungMass, mWheelHit.Force / Gravity, dT / LoadFilterTime);
    }

    private void MeasureVelocities(Body body)
    {
        (mForward, mRight) = (mWheelHit.ForwardDir, mWheelHit.SidewaysDir);
        mPointVelocity = body.VelocityAt(Owner.Position);
        mPointSpeed = mPointVelocity.Length();
        mPointForwardSpeed = Vector3.Dot(mPointVelocity, body.Owner.Forward);
        mForwardSpeed = Vector3.Dot(mPointVelocity, mForward);
        mSidewaysSpeed = Vector3.Dot(mPointVelocity, mRight);
    }

    private void ApplyForces(Body body, float dT)
    {
        var shift = DriftAssist.ForcePointShift(Car, Controller.Layout, mIsFront, mPointSpeed, mForwardSlip, mSidewaysSlipAbs);
        var point = mWheelHit.Point + Owner.Up * AntiRoll + 0.99f * dT * mPointVelocity + Owner.Forward * shift;
        var (forward, sideways) = (mForward * mForwardForce, mRight * mSidewayForce);
        body.AddForceAt(forward, point);
        body.AddForceAt(sideways, point + mForward * OverSteer);
        mTotalForce = forward + sideways + mWheelHit.Normal * mWheelHit.Force;
    }

    private void PublishContact()
    {
        var record = mWheelHitSource;
        record.collider = mWheelHit.Collider;
        record.point = mWheelHit.Point;
        record.normal = mWheelHit.Normal;
        record.forwardDir = mForward;
        record.sidewaysDir = mRight;
        record.force = mTotalForce;
        record.velocity = mPointVelocity;
        record.forwardSlip = mForwardSlip;
        record.sidewaysSlip = mSidewaysSlip;
    }
}
