namespace Korvane.Platform.Graphics;

/// <summary>Emits particles from its object's position, which is taken to be on the ground, and moves them in scaled time.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Drawn<ParticleSystem>
{
    /// <summary>Metres in one frame. Beyond this the emitter did not travel: it was put somewhere else.</summary>
    private const float LongestStride = 3;

    /// <summary>Keeps a wild rate from spending all the particles in one place.</summary>
    private const int MostPerFrame = 6;

    private const float Bounce = 0.35f;

    private readonly Particle[] mParticles = new Particle[style.MostParticles];
    private int mCount;
    private Vector3? mLastPosition;
    private double mLastTime;
    private float mOwed;

    public ParticleStyle Style { get; } = style;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Particles a metre.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>When it stops, the particles already out live on.</summary>
    public bool IsEmitting { get; set; }

    public ReadOnlySpan<Particle> Particles => mParticles.AsSpan(0, mCount);

    /// <summary>Adds one particle, whether or not the system is emitting.</summary>
    public void Emit(Particle particle)
    {
        if (IsAwake && mCount < mParticles.Length && particle.Lifetime > 0)
        {
            mParticles[mCount++] = particle with { Floor = particle.Position.Y };
        }
    }

    protected override void OnLateFrame()
    {
        MoveParticles(Clock.Delta);
        if (IsEmitting && Clock.Delta > 0)
        {
            EmitAlongPath(Owner.Position);
        }
        else
        {
            mLastPosition = null;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (mCount, mLastPosition) = (0, null);
    }

    private static float Within((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    private void MoveParticles(float delta)
    {
        for (var i = mCount - 1; i >= 0; i--)
        {
            ref var particle = ref mParticles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                particle = mParticles[--mCount];
                continue;
            }

            particle.Velocity += (Vector3.UnitY * Style.Lift - particle.Velocity * Style.Drag) * delta;
            particle.Position += particle.Velocity * delta;
            if (Style.Shape == ParticleShape.Chip && particle.Position.Y < particle.Floor && particle.Velocity.Y < 0)
            {
                particle.Velocity *= new Vector3(Bounce, -Bounce, Bounce);
            }
        }
    }

    private void EmitAlongPath(Vector3 position)
    {
        var stride = position - (mLastPosition ?? position);
        stride = stride.Length() > LongestStride ? Vector3.Zero : stride;

        // The stride took the time since the last frame, not this frame's length: a frame that pauses the race has moved the
        // emitter at full speed, and its own length is already the paused one, which would fling the dust away for good.
        var strideTime = (float)(Clock.Now - mLastTime);
        var emitterVelocity = mLastPosition is null || strideTime <= 0 ? Vector3.Zero : stride / strideTime;
        (mLastPosition, mLastTime) = (position, Clock.Now);

        // Emission thins out as the system fills, so that a long slide leaves an even plume and not bursts and gaps.
        var room = 1 - (float)mCount / mParticles.Length;
        mOwed += MathF.Min(RateOverTime * Clock.Delta + RateOverDistance * stride.Length(), MostPerFrame) * room;
        for (; mOwed >= 1; mOwed--)
        {
            Emit(NewParticle(position - stride * Rng.Range(0f, 1f), emitterVelocity));
        }
    }

    private Particle NewParticle(Vector3 position, Vector3 emitterVelocity)
    {
        var scatter = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0f, 1f), Rng.Range(-1f, 1f)) * Style.Scatter;
        return new Particle(
            position,
            Velocity: Owner.Forward * Within(Style.Speed) + scatter + emitterVelocity * Style.Inheritance,
            Lifetime: Within(Style.Lifetime),
            Size: Within(Style.Size),
            Rotation: Rng.Range(0f, 360f),
            Colour.Lerp(Style.Colours.From, Style.Colours.To, Rng.Range(0f, 1f)),
            Seed: Rng.Range(0, int.MaxValue));
    }
}
