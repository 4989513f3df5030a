using QELLibraries;

namespace QELRallyController;

public sealed partial class EngineSimulator
{
    private const float SimulateOnlyGearChangeTime = 0.03f;

    // The clutch slips, as a blend of the engine's speed, when engine and wheels differ by this much, until they differ by that.
    private const float SlipsFromRpm = 1000;
    private const float GripsWithinRpm = 50;
    private const float PullAwaySeconds = 0.4f;
    private const float RevUpSeconds = 0.2f;

    private const float FrictionlessAboveIdleRpm = 20;
    private const float FrictionShareInGear = 0.4f;

    // The limiter is a PD controller on the throttle; driven far past the limit, it makes the engine brake.
    private const float LimiterGain = 0.009f;
    private const float LimiterDamping = 0.000002f;
    private const float LimiterFloor = 0.05f;
    private const float OverRevRpm = 300;
    private const float OverRevThrottle = -0.2f;

    private const float BounceRange = 2 * RevLimitterRange;
    private const float BounceBottomBelowLimit = 1.5f * RevLimitterRange;
    private const float BounceRpmPerSecond = 5000;

    private readonly QELLerp mClutchBlend = new(0, 1, 1);
    private bool mIsBlending;
    private float mCoupledRpm;
    private float mEngineRpm;
    private float mPreviousRpm;
    private float mProducedTorque;
    private float mSmoothedSpeedChange;
    private float mPreviousLimiterError;
    private double mBounceStart;

    /// <summary>One step of the engine and its gearbox.</summary>
    /// <param name="aGearboxRpm">The speed that the driven wheels give.</param>
    /// <returns>The drive torque at the wheels.</returns>
    public float Simulate(float dt, float aGearboxRpm, bool simulateOnly)
    {
        if (simulateOnly)
        {
            Gearbox.GearChangeTime = SimulateOnlyGearChangeTime;
        }

        mEngineRpm = MathF.Max(CalculateEngineRpm(dt), MinEngineRPM);
        Turbo.Simulate(mEngineRpm, Throttle, EngineThrottle, dt);
        mProducedTorque = CalculateEngineTorque(dt);

        // Taken before the gearbox runs: this step's torque goes through the gear that it was made in.
        var ratio = Gearbox.GetCurrentGearRatio();
        mPreviousRpm = mEngineRpm;
        HandleOutsideRPMandInput();

        Gearbox.Simulate(dt, Throttle, mEngineRpm, aGearboxRpm);
        mNitro.Simulate(dt);
        GearboxRPM = aGearboxRpm;
        return mProducedTorque * ratio * EngineToWheelTorqueLoseRatio;
    }

    private float CalculateEngineRpm(float dt)
    {
        if (Gear == Gears.Neutral)
        {
            return SettleAt(mPreviousRpm + mProducedTorque / EngineInertia * dt * Constants.RDS2RPM);
        }

        var target = Gearbox.EngineSideRPM;
        if (MathF.Abs(target - mCoupledRpm) < SlipsFromRpm && !mIsBlending && !Gearbox.GearChanged)
        {
            return SettleAt(target);
        }

        var duration = Gear <= Gears.First ? PullAwaySeconds : target > mCoupledRpm ? RevUpSeconds : Gearbox.GearChangeTime;
        mClutchBlend.To = target;
        mCoupledRpm = mClutchBlend.Lerp(dt, duration);
        mIsBlending = MathF.Abs(target - mCoupledRpm) >= GripsWithinRpm;
        Gearbox.GearChanged &= mIsBlending;
        return mCoupledRpm;
    }

    private float SettleAt(float rpm)
    {
        mClutchBlend.Reset();
        return mClutchBlend.From = mCoupledRpm = rpm;
    }

    private float CalculateEngineTorque(float dt)
    {
        var friction = mEngineRpm < MinEngineRPM + FrictionlessAboveIdleRpm
            ? 0
            : 0.8f * EngineFriction * (10 + 0.6f * mEngineRpm * Constants.RPM2RDS);
        var inertia = 0f;
        if (Gear != Gears.Neutral)
        {
            var speedChange = (mEngineRpm - mPreviousRpm) * Constants.RPM2RDS;
            mSmoothedSpeedChange = Scalar.MoveTowards(mSmoothedSpeedChange, speedChange, RadDiff * dt);
            friction *= FrictionShareInGear;
            inertia = mSmoothedSpeedChange * EngineInertia / dt;
        }

        EngineThrottle = MathF.Min(Throttle * (mNitro.UsingNitro ? NitroConstant : 1), MaxRPMControl(dt));
        return EngineThrottle * (friction + GetEngineTorqeAtRMP(mEngineRpm)) - friction - inertia;
    }

    /// <summary>The most throttle that the rev limiter allows.</summary>
    private float MaxRPMControl(float dt)
    {
        var error = MaxEngineRPM - mEngineRpm;
        var floor = error < -OverRevRpm ? OverRevThrottle : LimiterFloor;
        var limit = LimiterGain * error + floor + LimiterDamping * (error - mPreviousLimiterError) / dt;
        mPreviousLimiterError = error;
        return Scalar.Clamp(limit, floor, 1);
    }

    /// <summary>The real limiter holds the engine steady, so the stutter that the player sees and hears is made here.</summary>
    private void HandleOutsideRPMandInput()
    {
        const float secondsPerSwing = BounceRange / BounceRpmPerSecond;
        if (!IsInRevLimit())
        {
            mBounceStart = mEngineRpm < MaxEngineRPM ? Clock.Now : Clock.Now + secondsPerSwing;
            RPM = mEngineRpm;
            return;
        }

        var phase = Scalar.Repeat((float)(Clock.Now - mBounceStart) / secondsPerSwing, 2);
        RPM = MaxEngineRPM - BounceBottomBelowLimit + BounceRange * (1 - MathF.Abs(1 - phase));
        EngineThrottle = phase < 1 ? 1 : 0;
    }
}
