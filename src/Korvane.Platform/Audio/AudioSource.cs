namespace Korvane.Platform.Audio;

/// <summary>Plays a clip, in real time whatever the time scale. It falls silent when it is disabled or its object is.</summary>
public sealed class AudioSource : Component
{
    /// <summary>How much of a sound from the side is taken from the far ear. All of it would be unpleasant in headphones.</summary>
    private const float PanDepth = 0.7f;

    /// <summary>The share of <see cref="MaxDistance"/> from which a sound fades to nothing.</summary>
    private const float FadeOutStart = 0.75f;

    private Voice? mVoice;
    private float mStartTime;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                field = value;
                value?.Prepare();
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = Limited(value, 1); } = 1;

    /// <summary>The speed of playing: 2 is an octave up, and 0 stands still.</summary>
    public float Pitch { get; set => field = Limited(value, Voice.HighestPitch); } = 1;

    public bool Loop { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, placed at the object: panned, and fainter with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which a placed sound has its full volume. Beyond, it halves as the distance doubles.</summary>
    public float MinDistance { get; set; } = 10;

    /// <summary>Metres at which a placed sound is no longer heard.</summary>
    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => mVoice is not null;

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => mVoice?.Time ?? mStartTime;
        set
        {
            mStartTime = value;
            if (IsPlaying)
            {
                Play();
            }
        }
    }

    // Not IsAwake: while a scene is being assembled, a neighbour's hook may play a source whose own turn has not come.
    private bool CanSound => Enabled && !IsRemoved && Owner.IsActiveInScene;

    /// <summary>Starts the clip afresh. Does nothing without a clip, or on a source that is disabled or inactive.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && CanSound)
        {
            mVoice = Mixer.Start(this, Clip, mStartTime);
        }

        mStartTime = 0;
    }

    public void Stop() => mVoice?.Release();

    internal void Forget(Voice voice) => mVoice = voice == mVoice ? null : mVoice;

    /// <summary>The levels for the left ear and the right.</summary>
    internal Vector2 GainsFor(SceneObject? ears)
    {
        if (ears is null || SpatialBlend <= 0)
        {
            return new Vector2(Volume);
        }

        var offset = ears.ToLocalDirection(Owner.Position - ears.Position);
        var distance = offset.Length();
        var rollOff = distance > MinDistance ? MinDistance / distance : 1;
        var fade = 1 - Scalar.InverseLerp(FadeOutStart * MaxDistance, MaxDistance, distance);

        // Close by, the pan narrows, or a sound passing through the listener would leap from ear to ear.
        var pan = PanDepth * offset.X / MathF.Max(distance, 1);
        var placed = new Vector2(1 - MathF.Max(pan, 0), 1 + MathF.Min(pan, 0)) * (rollOff * fade);
        return Vector2.Lerp(Vector2.One, placed, Scalar.Clamp01(SpatialBlend)) * Volume;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>Not-a-number becomes 0: a single such sample would silence the whole mix for good.</summary>
    private static float Limited(float value, float most) => value > 0 ? MathF.Min(value, most) : 0;
}
