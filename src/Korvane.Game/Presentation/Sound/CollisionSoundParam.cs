using Korvane.Platform.Audio;
using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>The sound of hitting one material, within a range of strengths. It works the audio source on its own object.</summary>
public sealed class CollisionSoundParam : Component
{
    private CollisionSound? mCollisionSound;

    public float MainVolume { get; init; } = 1;

    public float MainPitch { get; init; } = 1;

    public float MinColAmplitude { get; init; }

    /// <summary>The first amplitude that is too strong for this sound.</summary>
    public float MaxColAmplitude { get; init; } = float.MaxValue;

    /// <summary>The share of the full volume is this times the amplitude, plus <see cref="AmplitudeConstant"/>.</summary>
    public float AmplitudeMultiplier { get; init; } = 0.001f;

    public float AmplitudeConstant { get; init; }

    public required PhysicsMaterial Material { get; init; }

    private AudioSource Source => field ??= Owner.Require<AudioSource>();

    public void Init(CollisionSound collisionSound) => mCollisionSound = collisionSound;

    public void OnCollision(PhysicsMaterial aMaterial, float aAmplitude)
    {
        if (mCollisionSound is null || aMaterial != Material || aAmplitude < MinColAmplitude || aAmplitude >= MaxColAmplitude)
        {
            return;
        }

        var strength = Scalar.Clamp01(AmplitudeMultiplier * aAmplitude + AmplitudeConstant);
        Source.Volume = MainVolume * mCollisionSound.GetSoundLevel() * strength;
        Source.Pitch = MainPitch;
        Source.Play();
    }
}
