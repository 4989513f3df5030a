using Korvane.Platform.Audio;

namespace Korvane.Testing.Sounds;

/// <summary>Measures sound. Only the first channel is looked at, except for the peak.</summary>
public static class SoundMeter
{
    public static float Decibels(float level) => 20 * MathF.Log10(level);

    public static float Peak(this AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample / AudioClip.FullScale));
        }

        return peak;
    }

    /// <summary>The root mean square.</summary>
    public static float Level(this AudioClip clip) => MathF.Sqrt(Enumerable.Range(0, clip.FrameCount).Average(i => At(clip, i) * At(clip, i)));

    /// <summary>
    /// The kink in the wave where the clip's end meets its start, as a share of the sharpest in the 20 ms on either side.
    /// Much above 1, it is a click.
    /// </summary>
    public static float Seam(this AudioClip clip)
    {
        // Rounding to 16 bits makes kinks of this size, and leaves none at all in a silence.
        const float roundingKink = 2 / AudioClip.FullScale;
        var sharpest = Enumerable.Range(2, clip.SampleRate / 50).Max(i => MathF.Max(Kink(i), Kink(-i)));
        return MathF.Max(Kink(-1), Kink(0)) / MathF.Max(sharpest, roundingKink);

        float Kink(int i) => MathF.Abs(At(clip, i - 1) - 2 * At(clip, i) + At(clip, i + 1));
    }

    /// <summary>The engine speed, within a quarter either way of the one expected, whose harmonics are strongest in a stretch.</summary>
    public static float HeardRpm(this AudioClip clip, int firstFrame, int frameCount, float expectedRpm)
    {
        // Of the whole cycle, not of the firing rate: an uneven engine has most of its sound between the latter's.
        const int harmonics = 12;
        return Enumerable.Range(-25, 51)
            .Select(step => expectedRpm * (1 + step * 0.01f))
            .MaxBy(rpm => Enumerable.Range(1, harmonics).Sum(harmonic => Strength(harmonic * rpm / 120)));

        double Strength(double hz)
        {
            var (turn, phase, sum) = (Complex.FromPolarCoordinates(1, Math.Tau * hz / clip.SampleRate), Complex.One, Complex.Zero);
            for (var i = 0; i < frameCount; i++, phase *= turn)
            {
                var taper = 4.0 * i * (frameCount - i) / frameCount / frameCount;
                sum += phase * (taper * At(clip, firstFrame + i));
            }

            return sum.Magnitude;
        }
    }

    private static float At(AudioClip clip, int frame) =>
        clip.Samples[(frame + clip.FrameCount) % clip.FrameCount * clip.Channels] / AudioClip.FullScale;
}
