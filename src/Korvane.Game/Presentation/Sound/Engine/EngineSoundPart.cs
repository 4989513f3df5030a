using Korvane.Platform.Audio;

namespace QELRallyController;

/// <summary>One of an <see cref="EngineSound"/>'s noises. It works the audio source on its own object.</summary>
public abstract class EngineSoundPart : Component
{
    /// <summary>Below this much throttle the driver has lifted.</summary>
    protected const float LiftedThrottle = 0.2f;

    private EngineSound? mEngineSound;

    public float MainVolume { get; init; } = 1;

    public float MainPitch { get; init; } = 1;

    protected EngineSound EngineSound => mEngineSound ?? throw new InvalidOperationException($"{Owner} belongs to no engine.");

    protected AudioSource? Source => field ??= Owner.Get<AudioSource>();

    public void Init(EngineSound engineSound) => mEngineSound = engineSound;

    /// <summary>Starts the source, unless it is playing.</summary>
    public virtual void Play()
    {
        if (Source is { IsPlaying: false })
        {
            Source.Play();
        }
    }

    public virtual void Stop()
    {
        if (Source is { IsPlaying: true })
        {
            Source.Stop();
        }
    }

    /// <param name="level">A share of this part's full volume.</param>
    protected void Tune(float level, float pitch)
    {
        Source?.Volume = level * EngineSound.GetSoundLevel() * MainVolume;
        Source?.Pitch = pitch;
    }
}
