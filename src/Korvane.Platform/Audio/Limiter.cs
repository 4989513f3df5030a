namespace Korvane.Platform.Audio;

/// <summary>Turns the mix down at once when it would clip, and slowly up again.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;
    private const float RecoveryPerSample = 1 / (RecoverySeconds * Mixer.SampleRate);

    private float mGain = 1;

    public void Apply(Span<Vector2> mix)
    {
        foreach (ref var sample in mix)
        {
            var peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            mGain += (1 - mGain) * RecoveryPerSample;
            if (peak * mGain > Ceiling)
            {
                mGain = Ceiling / peak;
            }

            sample *= mGain;
        }
    }
}
