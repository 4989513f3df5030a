namespace QELRallyController;

/// <summary>The blow-off when the driver lifts and the charge falls: once for each lift.</summary>
public sealed class TurboSoundParameter : EngineSoundPart
{
    public float MinRPM { get; init; } = 1000;

    public float MaxRPM { get; init; } = 6000;

    /// <summary>The change of charge in a frame below which the valve opens.</summary>
    public float TurboDischargeThreshold { get; init; } = -0.002f;

    /// <param name="aThrottle">The pedal, not what the rev limiter lets through.</param>
    public void SetValue(float aTurboCharge, float aRPM, float aThrottle)
    {
        var ramp = EngineSound.GetTurboChargeRamp();
        if (aThrottle > LiftedThrottle || ramp > 0)
        {
            Stop();
            EngineSound.TurboDumped = false;
        }
        else if (aRPM > MinRPM && aRPM < MaxRPM && ramp * Clock.Delta < TurboDischargeThreshold)
        {
            PlayTurboSound(aTurboCharge);
        }
    }

    /// <param name="aCharge">Makes no difference to the sound.</param>
    public void PlayTurboSound(float aCharge)
    {
        if (Source is { IsPlaying: false } && !EngineSound.TurboDumped)
        {
            Tune(1, MainPitch);
            Play();
            EngineSound.TurboDumped = true;
        }
    }

    protected override void OnCreate() => Source?.Loop = false;
}
