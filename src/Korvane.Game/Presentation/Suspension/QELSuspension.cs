namespace QELRallyController.KinematicSuspension;

/// <summary>
/// Moves the visible running gear after the physical wheels. It changes nothing about the driving except the wheels' radius.
/// Lengths are in metres, angles in degrees.
/// </summary>
public sealed partial class QELSuspension : Component
{
    /// <summary>Seconds: the step for which the turning rates are given.</summary>
    private const float ReferenceStep = 0.02f;

    private const float RpmPerDegreePerStep = 8.3f;
    private const float SettleSeconds = 0.3f;

    private IVehicleStates? mVehicleStates;
    private FrontWheel[] mFront = [];
    private RearWheel[] mRear = [];
    private Vector3 mWishboneTargetRestEuler;
    private Vector3 mSteeringRackRestPosition;
    private Vector3 mSteeringWheelRestEuler;
    private Vector3 mSteeringCouplingRestEuler;

    public required FrontWheel WheelFL { get; init; }

    public required FrontWheel WheelFR { get; init; }

    public required RearWheel WheelRL { get; init; }

    public required RearWheel WheelRR { get; init; }

    public required OtherElements otherElements { get; init; }

    /// <summary>Added to the track.</summary>
    public float FrontAxisWidthAdjust { get; set; }

    public float RearAxisWidthAdjust { get; set; }

    public float FrontCamber { get; set; }

    public float RearCamber { get; set; }

    public float Caster { get; set; }

    public float FrontToe { get; set; }

    public float RearToe { get; set; }

    public required float FrontWheelRadius { get; set; }

    public required float FrontWheelWitdh { get; set; }

    public required float RearWheelRadius { get; set; }

    public required float RearWheelWitdh { get; set; }

    /// <summary>Added to the wheel's travel to give the stretch of its spring.</summary>
    public float MinSuspensionFront { get; set; }

    public float MinSuspensionRear { get; set; }

    public float RearSuspensionOffset { get; set; }

    /// <summary>The share of the travel at which <see cref="Preview"/> shows the wheels.</summary>
    public float NormalizedFrontSuspension { get; set; } = 0.5f;

    public float NormalizedRearSuspension { get; set; } = 0.5f;

    /// <summary>Degrees of the steering wheel for one of the road wheel.</summary>
    public float SteeringWheelAngleMultiplier { get; set; }

    /// <summary>Another component sets each wheel's <see cref="SuspensionCorner.AngularVelocity"/>.</summary>
    public bool EVPConnected { get; set; }

    public float SteeringRackOffset { get; private set; }

    private SceneObject Car => Owner.Root;

    private static float StepRatio => Clock.PhysicsStep / ReferenceStep;

    /// <summary>For building a car: lines the parts up with each other without asking the physics.</summary>
    public void Preview()
    {
        (mFront, mRear) = ([WheelFL, WheelFR], [WheelRL, WheelRR]);
        WheelFL.Travel = WheelFR.Travel = NormalizedFrontSuspension * WheelFL.wheelCollider.suspensionDistance;
        WheelRL.Travel = WheelRR.Travel = NormalizedRearSuspension * WheelRL.wheelCollider.suspensionDistance;
        SpreadSubframes();
        AlignHubs();
        AimTieRods();
        AimSwayBar();
        AimDriveShafts();
    }

    protected override void OnStart()
    {
        (mFront, mRear) = ([WheelFL, WheelFR], [WheelRL, WheelRR]);
        mWishboneTargetRestEuler = WheelFL.WishboneTarget.LocalEuler;
        mSteeringRackRestPosition = otherElements.SteeringRackCenter.LocalPosition;
        mSteeringWheelRestEuler = otherElements.SteeringWheel.LocalEuler;
        mSteeringCouplingRestEuler = otherElements.SteeringCoupling.LocalEuler;
        foreach (var wheel in mFront)
        {
            wheel.TieRodDefPos = Car.ToLocalPoint(wheel.TieRodEnd.Position);
            wheel.SpringDefHeight = SizeOf(wheel.Spring)?.Z ?? 0;
            wheel.SteeringDusterDefWidth = SizeOf(wheel.SteeringRackDuster)?.X ?? 0;
            wheel.AbsorberDusterDefHeight = SizeOf(wheel.AbsorberDuster)?.Z ?? 0;
        }

        foreach (var wheel in mRear)
        {
            wheel.Delta = HeightAbove(wheel.Wheel, wheel.Wishbone);
            wheel.SpringDefHeight = SizeOf(wheel.Spring)?.Z ?? 0;
        }
    }

    protected override void OnPhysicsStep()
    {
        foreach (var wheel in mFront)
        {
            ReadWheel(wheel);
            SizeWheel(wheel, FrontWheelRadius, FrontWheelWitdh / mFrontWheelWidth, mFrontWheelRadius);
        }

        foreach (var wheel in mRear)
        {
            ReadWheel(wheel);
            SizeWheel(wheel, RearWheelRadius, RearWheelWitdh / mRearWheelWidth, mRearWheelRadius);
        }

        SpreadSubframes();
        AlignHubs();
        MoveSteering();
        AimTieRods();
        Compress();
        TurnHubs();
        AimSwayBar();
        AimDriveShafts();
    }

    private static void SizeWheel(SuspensionCorner wheel, float radius, float widthScale, float modelledRadius)
    {
        wheel.Wheel.LocalScale = new Vector3(widthScale, radius / modelledRadius, radius / modelledRadius);
        wheel.wheelCollider.radius = radius;
    }

    // Nothing ticks the tyres of a car that is played back: its record has their spin and steering, and the hubs still find the road.
    private void ReadWheel(SuspensionCorner wheel)
    {
        var collider = wheel.wheelCollider;
        var tyre = Owner.CarStates(ref mVehicleStates)?.WheelControllerState?.WheelStates[(int)collider.Order] ?? collider;
        if (!EVPConnected)
        {
            wheel.AngularVelocity = tyre.rpm * StepRatio / RpmPerDegreePerStep;
        }

        (wheel.Grounded, wheel.SteerAngle) = (tyre.isGrounded, tyre.SteerAngle);
        if (!wheel.Grounded)
        {
            wheel.StartTime = Clock.Now;
        }

        wheel.SlowMoving = Clock.Now - wheel.StartTime > SettleSeconds;
        collider.GetWorldPose(out var hub, out var rotation);
        (wheel.WCPosition, wheel.WCRotation, wheel.Travel) = (hub, rotation, -collider.Owner.ToLocalPoint(hub).Y);
    }

    // Along the car's own up, so that the parts stay together on a slope and in a roll.
    private float HeightAbove(SceneObject part, SceneObject other) => Vector3.Dot(part.Position - other.Position, Car.Up);
}
