using Korvane.Platform.Audio;

namespace QELRallyController;

/// <summary>What a tyre sounds like rolling or slipping on one surface. Every car on the surface shares it.</summary>
public sealed class WheelSoundParameter : Component
{
    private const float QuietestSlip = 0.001f;

    // The pitch of rolling wanders, which hides the loop.
    private const float WanderRange = 0.1f;
    private const float WanderPerSecond = 0.2f;
    private const float WanderArrivesWithin = 0.02f;

    private static readonly ResponseCurve sStraight = ResponseCurve.Linear((0, 0), (1, 1));

    private float mRandomPitch = 1;
    private float mTargetRandomPitch = 1;

    public enum WheelSoundType
    {
        Roll = 0,
        Slip = 1,
    }

    public WheelSoundType Type { get; init; }

    public required AudioClip Clip { get; init; }

    /// <summary>In km/h, where the two speed curves begin.</summary>
    public float MinSpeed { get; init; }

    /// <summary>In km/h, where the two speed curves reach 1.</summary>
    public float MaxSpeed { get; init; }

    public float MainVolume { get; init; } = 1;

    public float MainPitch { get; init; } = 1;

    public ResponseCurve VolumeVsSpeed { get; init; } = sStraight;

    public ResponseCurve PitchVsSpeed { get; init; } = sStraight;

    public ResponseCurve VolumeVsSlip { get; init; } = sStraight;

    public float Volume { get; private set; }

    public float Pitch { get; private set; }

    /// <summary>Works out <see cref="Volume"/> and <see cref="Pitch"/>, and says whether the sound is worth playing.</summary>
    public bool UpdateParams(float aSpeed, float aSlipRatio)
    {
        if (Type == WheelSoundType.Slip)
        {
            (Volume, Pitch) = (VolumeVsSlip.Evaluate(aSlipRatio) * MainVolume, MainPitch);
            return Volume > QuietestSlip;
        }

        Wander();
        var speed = Scalar.InverseLerp(MinSpeed, MaxSpeed, aSpeed);
        Volume = VolumeVsSpeed.Evaluate(speed) * MainVolume;
        Pitch = PitchVsSpeed.Evaluate(speed) * MainPitch * mRandomPitch;
        return true;
    }

    protected override void OnCreate() => Clip.Prepare();

    private void Wander()
    {
        if (MathF.Abs(mTargetRandomPitch - mRandomPitch) < WanderArrivesWithin)
        {
            mTargetRandomPitch = Rng.Range(1 - WanderRange, 1 + WanderRange);
        }

        mRandomPitch = Scalar.MoveTowards(mRandomPitch, mTargetRandomPitch, WanderPerSecond * Clock.Delta);
    }
}
