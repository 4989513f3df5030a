using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>Sets the rates of the particle system beside it from what a tyre is doing.</summary>
public sealed class TireParticleEmitter : Component
{
    private const float Negligible = 0.01f;

    /// <summary>Degrees; negative is upwards.</summary>
    private const float ThrowPitch = -10;

    public enum Mode
    {
        /// <summary>While the tyre slides: smoke and plumes of dust.</summary>
        PressureAndSlip,

        /// <summary>While it rolls: a trail.</summary>
        PressureAndVelocity,

        /// <summary>While it spins, thrown out behind the tread.</summary>
        PressureAndSpin,

        /// <summary>While it slides, thrown the way that the car is going.</summary>
        PressureAndDirectionalSlip,
    }

    /// <summary>The surfaces on which it emits.</summary>
    public required PhysicsMaterial[] PhyMaterial { get; init; }

    public Mode mode { get; init; }

    /// <summary>With <see cref="MaxEmission"/>, bounds the random factor of every rate.</summary>
    public float MinEmission { get; init; } = 5;

    public float MaxEmission { get; init; } = 30;

    /// <summary>m/s below which nothing is emitted.</summary>
    public float MinSpeed { get; init; } = 5;

    public float MinSlipRatio { get; init; } = 0.3f;

    /// <summary>Scales the rate over time of the two slip modes.</summary>
    public float SlipRatioTimeEmission { get; init; } = 30;

    public float SpinRatioTimeEmission { get; init; } = 30;

    public float MinSpinRatio { get; init; } = 0.2f;

    /// <summary>Scales the rate over distance, which grows with the speed above <see cref="MinSpeed"/>.</summary>
    public float wheelVelocityRatio { get; init; } = 0.8f;

    private ParticleSystem Particles => field ??= Owner.Require<ParticleSystem>();

    /// <summary>One frame's decision. The slip vector and the sign of the forward slip make no difference to it.</summary>
    /// <param name="direction">The way that the car is moving.</param>
    public void Emit(
        float speed, float wheelSpinRatio, Vector2 slip, float sidewaySlipRatioAbs, float forwardSlipRatioAbs, float forwardSlipRatio,
        float pressureRatio, Vector3 direction)
    {
        var meanSlip = (sidewaySlipRatioAbs + forwardSlipRatioAbs) / 2;
        var pace = (speed - MinSpeed) * wheelVelocityRatio * pressureRatio;
        Particles.IsEmitting = speed >= MinSpeed && mode switch
        {
            Mode.PressureAndSlip => EmitBySlip(meanSlip, pace),
            Mode.PressureAndVelocity => EmitByVelocity(pace),
            Mode.PressureAndSpin => EmitBySpin(wheelSpinRatio, pressureRatio),
            _ => EmitAlongSlide(meanSlip - MathF.Abs(wheelSpinRatio) / 2, pressureRatio, direction),
        };
    }

    public void CancelEmit() => Particles.IsEmitting = false;

    public void SetEmitterEnabled(bool enabled) => Owner.Active = enabled;

    protected override void OnEnable()
    {
        Particles.RateOverDistance = 0;
        CancelEmit();
    }

    private float RandomRate(float drive) => drive * Rng.Range(MinEmission, MaxEmission);

    private bool EmitBySlip(float slip, float pace)
    {
        if (slip <= MinSlipRatio)
        {
            return false;
        }

        var excess = MathF.Min(slip - MinSlipRatio, MinSlipRatio + 1);
        Particles.RateOverDistance = RandomRate(pace * excess);
        Particles.RateOverTime = RandomRate(excess * SlipRatioTimeEmission);
        return true;
    }

    private bool EmitByVelocity(float pace)
    {
        if (pace <= Negligible)
        {
            return false;
        }

        Particles.RateOverDistance = RandomRate(pace);
        return true;
    }

    private bool EmitBySpin(float spin, float pressure)
    {
        var drive = MathF.Abs(spin) * pressure;
        if (drive <= Negligible || MathF.Abs(spin) <= MinSpinRatio)
        {
            return false;
        }

        Owner.LocalEuler = Owner.LocalEuler with { Y = spin > 0 ? 180 : 0 };
        Particles.RateOverTime = drive * MaxEmission * SpinRatioTimeEmission;
        return true;
    }

    private bool EmitAlongSlide(float slide, float pressure, Vector3 direction)
    {
        if (slide <= MinSlipRatio)
        {
            return false;
        }

        Owner.Rotation = Rotations.Look(direction);
        Owner.LocalEuler = Owner.LocalEuler with { X = ThrowPitch };
        Particles.RateOverTime = RandomRate(slide * pressure * SlipRatioTimeEmission);
        return true;
    }
}
