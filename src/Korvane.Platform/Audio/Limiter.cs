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
        // In a local, the gain stays in a register through the block.
        var gain = mGain;
        foreach (ref var sample in mix)
        {
            var peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            gain += (1 - gain) * RecoveryPerSample;
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak;
            }

            sample *= gain;
        }

        mGain = gain;
    }
}
