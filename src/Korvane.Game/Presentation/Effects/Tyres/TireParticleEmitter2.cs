using Korvane.Platform.Graphics;

namespace QELRallyController;

/// <summary>Emits for all four wheels of a car from the one particle system beside it, particle by particle.</summary>
public sealed class TireParticleEmitter2 : Component
{
    private const int Wheels = 4;

    /// <summary>Real seconds without a call after which a wheel starts afresh, owing nothing for the gap.</summary>
    private const float CancelDelay = 0.2f;

    /// <summary>m/s at which the rate has doubled.</summary>
    private const float DoublingSpeed = 10;

    private const int Seeds = 20000;

    private readonly double?[] mLastEmissionTimes = new double?[Wheels];
    private readonly float[] mCancelTimers = [CancelDelay, CancelDelay, CancelDelay, CancelDelay];

    /// <summary>What makes a particle larger and longer-lived.</summary>
    public enum Mode
    {
        PressureAndSpin,
        PressureAndSlip,
        PressureAndVelocity,
    }

    public Mode EmitMode { get; init; } = Mode.PressureAndVelocity;

    /// <summary>Particles a second from a wheel at rest.</summary>
    public float EmissionRate { get; init; } = 10;

    public Colour Color1 { get; init; } = Colour.White;

    public Colour Color2 { get; init; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Picks each colour between the two; otherwise all have the first.</summary>
    public bool RandomColor { get; init; }

    /// <summary>Seconds.</summary>
    public float LifeTime { get; init; } = 5;

    public float InitialSize { get; init; } = 0.1f;

    public float VelocityRatio { get; init; } = 1;

    /// <summary>m/s by which a particle falls behind its wheel. Slower wheels leave theirs standing.</summary>
    public float VelocityDiff { get; init; } = 30;

    public float MaxVelocity { get; init; } = 15;

    public float MinVelocity { get; init; } = 1;

    public float SlipThreshold { get; init; }

    private ParticleSystem Particles => field ??= Owner.Require<ParticleSystem>();

    public void CancelEmit(int wheelIndex) => mLastEmissionTimes[wheelIndex] = null;

    public void EmitParticle(
        Vector3 position, Vector3 wheelVelocity, float wheelSpinRatio, float totalSlipRatio, float pressureRatio, int wheelIndex)
    {
        if (totalSlipRatio < SlipThreshold)
        {
            return;
        }

        mCancelTimers[wheelIndex] = CancelDelay;
        var speed = wheelVelocity.Length();
        var last = mLastEmissionTimes[wheelIndex] ??= Clock.Now - 1.0 / EmissionRate;
        var count = (int)((Clock.Now - last) * EmissionRate * (1 + speed / DoublingSpeed));
        if (count <= 0)
        {
            return;
        }

        mLastEmissionTimes[wheelIndex] = Clock.Now;
        var factor = EmitMode switch
        {
            Mode.PressureAndSpin => wheelSpinRatio,
            Mode.PressureAndSlip => totalSlipRatio - SlipThreshold,
            _ => (pressureRatio * 0.1f + 1.3f) * Scalar.InverseLerp(MinVelocity, MaxVelocity, speed),
        };
        var velocity = speed > VelocityDiff ? wheelVelocity * VelocityRatio - wheelVelocity.Normalised() * VelocityDiff : Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            Particles.Emit(new Particle(
                position,
                velocity,
                Lifetime: factor * LifeTime * Rng.Range(0.6f, 1.4f),
                Size: factor * InitialSize * Rng.Range(0.85f, 1.15f),
                Rotation: Rng.Range(0f, 360f),
                RandomColor ? Colour.Lerp(Color1, Color2, Rng.Range(0f, 1f)) : Color1,
                Seed: Rng.Range(0, Seeds)));
        }
    }

    protected override void OnEnable()
    {
        Particles.IsEmitting = false;
        Array.Clear(mLastEmissionTimes);
    }

    protected override void OnFrame()
    {
        for (var wheel = 0; wheel < Wheels; wheel++)
        {
            if (mCancelTimers[wheel] > 0)
            {
                mCancelTimers[wheel] -= Clock.RealDelta;
            }
            else
            {
                CancelEmit(wheel);
            }
        }
    }
}
