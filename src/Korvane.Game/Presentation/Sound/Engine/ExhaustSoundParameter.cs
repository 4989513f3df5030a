using QELLibraries;

namespace QELRallyController;

/// <summary>
/// Pops from the exhaust while the driver is off the throttle. Each is the clip at a random pitch, cut at both ends.
/// </summary>
public sealed class ExhaustSoundParameter : EngineSoundPart
{
    private const float PitchSpread = 0.1f;

    private float mThrottle;
    private float mRpm;
    private bool mPlayedOnce;

    public float MinRPM { get; init; }

    public float MaxRPM { get; init; }

    /// <summary>One pop for each lift, instead of one after another.</summary>
    public bool OneShot { get; init; } = true;

    /// <summary>The fewest seconds cut from each end of the clip.</summary>
    public float a { get; init; } = 0.05f;

    /// <summary>The most seconds cut from each end of the clip.</summary>
    public float b { get; init; } = 0.15f;

    public void SetValue(float aThrottle, float aRPM) => (mThrottle, mRpm) = (aThrottle, aRPM);

    public override void Play()
    {
        if (Source is not { IsPlaying: false, Clip: { } clip } || (OneShot && mPlayedOnce))
        {
            return;
        }

        Tune(1, MainPitch + Rng.Range(-PitchSpread, PitchSpread));
        var (head, tail) = (Rng.Range(a, b), Rng.Range(a, b));
        Source.Time = head;
        Source.Play();
        mPlayedOnce = true;
        DelayedInvoke.GetNewInstance().InvokeLater(this, clip.Length - head - tail, Source.Stop);
    }

    public override void Stop()
    {
        base.Stop();
        mPlayedOnce = false;
    }

    protected override void OnCreate() => Source?.Loop = false;

    protected override void OnFrame()
    {
        if (mRpm <= MinRPM || mRpm >= MaxRPM)
        {
            return;
        }

        if (mThrottle < LiftedThrottle)
        {
            Play();
        }
        else
        {
            Stop();
        }
    }
}
