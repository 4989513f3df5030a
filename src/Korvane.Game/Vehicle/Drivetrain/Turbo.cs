namespace QELRallyController;

/// <summary>The turbo's charge. It is only heard: it does not change the torque.</summary>
public sealed class Turbo(float maxEngineRpm, float minEngineRpm)
{
    private const float mTurboChargeSpeed = 2;
    private const float mTurboDechargeSpeed = 8;
    private const float FullCharge = 0.8f;

    private readonly float mSpoolFromRpm = minEngineRpm + 350;
    private readonly float mSpoolToRpm = maxEngineRpm - 1750;
    private readonly float mNearLimiterRpm = maxEngineRpm - 500;

    /// <summary>0 to 0.8.</summary>
    public float TurboCharge { get; private set; }

    /// <param name="aThrottle">The pedal.</param>
    /// <param name="aControlledThorttle">What the rev limiter let through.</param>
    public float Simulate(float aRpm, float aThrottle, float aControlledThorttle, float dt)
    {
        // Near the limiter the pedal counts, or the limiter's stutter would empty the turbo.
        var throttle = aRpm > mNearLimiterRpm ? aThrottle : aControlledThorttle;
        var target = MathF.Sqrt(MathF.Max(throttle, 0) * Scalar.InverseLerp(mSpoolFromRpm, mSpoolToRpm, aRpm));
        var rate = target > TurboCharge ? mTurboChargeSpeed : mTurboDechargeSpeed;
        return TurboCharge = Scalar.Clamp(Scalar.Lerp(TurboCharge, target, rate * dt), 0, FullCharge);
    }
}
