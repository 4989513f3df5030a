namespace QELRallyController;

// The sub-step: motion gives slips, slips give forces, forces and torques give the wheel's new spin.
// The model is made for feel, not for truth; its bare numbers are tuning, and every car's data is balanced against them.
public sealed partial class RallyWheelCollider
{
    /// <summary>m/s of spin at which the spin ratio reaches 1.</summary>
    private const float FullSpin = 10;

    /// <summary>
    /// m/s. Going backwards the sideways peak stays where it is at a standstill: it would otherwise shrink to nothing by 5 m/s,
    /// which a car reverses faster than, and the rear tyres would shake the car from side to side.
    /// </summary>
    private const float SmallestPeakSlip = 0.3f;

    private const float StandstillSpeed = 0.1f;

    // Torques above which a wheel counts as braked, as driven, and as driven hard.
    private const float BrakedTorque = 100;
    private const float DrivenTorque = 40;
    private const float LaunchTorque = 300;

    /// <summary>rad/s below which a braked wheel locks.</summary>
    private const float LockSpeed = 5;

    /// <summary>rad/s below which the surface no longer slows a wheel.</summary>
    private const float UndampedSpeed = 0.1f;

    private float mWheelAngularVelocity;
    private float mForwardSlip;
    private float mSidewaysSlip;
    private float mForwardSlipAbs;
    private float mSidewaysSlipAbs;
    private float mTireLoad;
    private float mFowardForceReduce = 1;
    private float mLateralForceReduce = 1;
    private float mForwardForce;
    private float mSidewayForce;

    private bool IsBraked => brakeTorque > BrakedTorque;

    private void SubTick(float dt)
    {
        CalculateSlips();
        mSidewaysFriction.ExtremumSlip = MathF.Max(0.3f + 0.06f * mPointForwardSpeed, SmallestPeakSlip);
        CalculateForcesFromSlips();
        UpdateWheel(dt);
    }

    private void CalculateSlips()
    {
        var treadSpeed = mWheelAngularVelocity * radius;
        var slip = treadSpeed - mForwardSpeed;
        var peak = mForwardFriction.ExtremumSlip;
        Spin = slip > peak && treadSpeed > 1 ? slip - peak
            : slip < -peak && treadSpeed < -1 ? slip + peak
            : 0;

        mSidewaysSlip = mSidewaysSpeed;
        mSidewaysSlipAbs = MathF.Abs(mSidewaysSlip);
        Slip = new Vector2(mSidewaysSlip, slip - Spin);
        mSidewaysSpeed = Scalar.Clamp(mSidewaysSpeed, -MaxSlip, MaxSlip);
        mForwardSlip = Scalar.Clamp(slip, -MaxSlip, MaxSlip);
        mForwardSlipAbs = MathF.Abs(mForwardSlip);
    }

    private void CalculateForcesFromSlips()
    {
        if (!mGrounded)
        {
            mForwardForce = mSidewayForce = 0;
            return;
        }

        var restingMass = sprungMass;
        PressureRatio = dynamicSprungMass / restingMass;
        mTireLoad = 0.0003f * Gravity * (0.7f * dynamicSprungMass + 0.3f * restingMass);
        mLateralForceReduce = LateralShareOfGrip();
        mFowardForceReduce = ForwardGripBoost();
        if (Controller.Layout == DriveLayout.Rear)
        {
            ReshapeForRearDrive();
        }

        var load = Controller.HandlingCoefficient * (mVehicleSetup?.HandlingCoeff ?? 1) * mTireLoad;
        if (Controller.BrakeTorque > BrakedTorque && Car.SpeedMs < StandstillSpeed)
        {
            // A parked car is held by the same force whatever its load and surface, so it neither creeps nor shivers.
            var grip = load * mGroundFriction;
            mFowardForceReduce = mLateralForceReduce = grip > 0 ? 1 / grip : 0;
        }

        mForwardForce = ForwardGrip() * load * mFowardForceReduce;
        mSidewayForce = SidewaysGrip() * load * mLateralForceReduce;
        BoostAtCrawl();
        if (IsBraked && mWheelAngularVelocity == 0)
        {
            // The boosts together can do more than stop the car within a step; it would then shudder back and forth.
            var stopping = restingMass * mForwardSlipAbs / Clock.PhysicsStep;
            mForwardForce = Scalar.Clamp(mForwardForce, -stopping, stopping);
        }
    }

    /// <summary>The friction circle: the more of the slip lies along the tyre, the less sideways force is left.</summary>
    private float LateralShareOfGrip()
    {
        var limit = new Vector2(mIsFront ? 8 : 6.5f);
        var slip = Vector2.Clamp(new Vector2(mSidewaysSlip, mForwardSlip), -limit, limit);
        var peak = (mForwardFriction.ExtremumSlip + mSidewaysFriction.ExtremumSlip) / 2;
        return slip.LengthSquared() > peak * peak ? MathF.Max(MathF.Abs(slip.X) / slip.Length(), LeastLateralShare()) : 1;
    }

    // A spinning rear wheel keeps nothing in slow corners, which is where power slides start, but extra when pulling away.
    private float LeastLateralShare()
    {
        var speed = MathF.Abs(mForwardSpeed);
        var fast = Scalar.InverseLerp(12, 20, speed);
        return mForwardSlip <= 0 ? 1 - fast
            : mIsFront ? 0.4f
            : speed < 1 ? 1.5f
            : 0.3f * fast;
    }

    // A stopped wheel bites harder as the car comes to rest.
    private float ForwardGripBoost()
    {
        var speed = MathF.Abs(mForwardSpeed);
        return speed < 3 && MathF.Abs(rpm) < 0.2f ? 1 + 1.5f * (3 - speed) : 1 + 0.0015f * mForwardSlipAbs;
    }

    // Rear-driven cars get more grip at low speed, most of all at the front.
    private void ReshapeForRearDrive()
    {
        var slow = Car.SpeedMs > 0 ? Scalar.Clamp01(1 - Car.SpeedMs / 22) : 0;
        mSidewaysFriction.ExtremumValue = 5000 + (mIsFront ? 3000 : 1000) * slow;
        mSidewaysFriction.Stiffness = 0.24f + (mIsFront ? 0.1f : 0) * slow;
    }

    // Only braking feels the surface: the drive is the same on mud as on tarmac.
    private float ForwardGrip()
    {
        var direction = Scalar.Sign(mForwardSlip);
        if (mForwardSpeed <= 0)
        {
            return LaunchTraction() * direction * mForwardFriction.Evaluate(mForwardSlip) * (direction > 0 ? 0.9f : 1.2f);
        }

        return mForwardSlip > 0
            ? LaunchTraction() * 1.2f * mForwardFriction.Evaluate(mForwardSlip)
            : mGroundFriction * direction * mSidewaysFriction.Evaluate(mForwardSlip);
    }

    private float SidewaysGrip() => -Scalar.Sign(mSidewaysSlip) * mSidewaysFriction.Evaluate(mSidewaysSlip) * mGroundFriction;

    private float LaunchTraction()
    {
        var speed = Car.SpeedMs;
        if (mMotorTorque <= LaunchTorque || IsBraked)
        {
            return 1;
        }

        return Controller.Layout != DriveLayout.Rear ? Scalar.Lerp(1.75f, 1, speed / 8) : speed switch
        {
            < 4 => Scalar.Lerp(1.9f, 1.4f, speed / 4),
            < 10 => Scalar.Lerp(1.4f, 1.2f, (speed - 4) / 6),
            _ => Scalar.Lerp(1.2f, 1, (speed - 10) / 10),
        };
    }

    private void BoostAtCrawl()
    {
        var speedSquared = mPointVelocity.LengthSquared();
        if (speedSquared < 0.9f)
        {
            mForwardForce *= MathF.Min(1 / speedSquared, 4);
            mSidewayForce *= MathF.Min(1 / speedSquared, 3);
        }
    }

    private void UpdateWheel(float dt)
    {
        var wheelInertia = 0.5f * mass * radius * radius;
        if (additionalInertia == 0)
        {
            additionalInertia = 5 * wheelInertia;
        }

        // Below 30 m/s a driven wheel feels only part of the road's pull, so it spins up readily.
        var isDriven = MathF.Abs(mMotorTorque) > DrivenTorque;
        var roadTorque = (isDriven ? Scalar.Clamp(mPointSpeed / 30, 0.1f, 1) : 1) * mForwardForce * radius;
        var inertia = wheelInertia + additionalInertia + (isDriven ? RevvingInertia() : 0);
        var spin = mWheelAngularVelocity;
        var change = (mMotorTorque - roadTorque) / inertia * dt;
        mWheelAngularVelocity = IsBraked
            ? Braked(spin, change, 0.1f * brakeTorque / inertia * dt)
            : spin + change - RollingLoss(spin) * dt;
    }

    // The engine's own weight, felt at high revs in the low gears.
    private float RevvingInertia()
    {
        var engine = Car.EngineState;
        var share = (engine.Gear - Gears.Neutral) switch
        {
            <= 1 => 1,
            2 => 1 / 2.5f,
            3 => 1 / 6f,
            _ => 1 / 12f,
        };
        return mass * share * Scalar.Clamp01((engine.RPM - 3000) / 4200);
    }

    // A brake stops a wheel; it never turns it the other way.
    private static float Braked(float spin, float change, float slowing)
    {
        var next = spin + change - Scalar.Sign(spin) * slowing;
        return MathF.Abs(spin) < LockSpeed || next * spin < 0 ? 0 : next;
    }

    private float RollingLoss(float spin) => MathF.Abs(spin) > UndampedSpeed
        ? Scalar.Sign(spin) * mGroundMaterial.WheelDamping + spin * mGroundMaterial.WheelRollingResistance
        : 0;
}
