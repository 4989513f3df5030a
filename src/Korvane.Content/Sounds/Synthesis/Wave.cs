using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>
/// One channel of sound in the making. Every operation changes it in place and returns it, so that a recipe reads as a chain.
/// A looping wave is a ring: what is added past its end comes round to its start, so no recipe has a seam to hide.
/// </summary>
internal sealed partial class Wave(float seconds, bool loops = false)
{
    public const float Rate = Mixer.SampleRate;

    /// <summary>After so many of its decay times a struck sound is 52 dB down.</summary>
    public const float DecaysToSilence = 6;

    public float[] Samples { get; } = new float[LengthOf(seconds)];

    public float Seconds => Samples.Length / Rate;

    public static int LengthOf(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Mixes another wave in, beginning so many seconds into this one.</summary>
    public Wave Add(Wave other, float gain = 1, float at = 0)
    {
        var start = LengthOf(at);
        var count = loops ? other.Samples.Length : Math.Min(other.Samples.Length, Samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            Samples[(start + i) % Samples.Length] += gain * other.Samples[i];
        }

        return this;
    }

    /// <summary>Multiplies by a gain that depends on the time, in seconds.</summary>
    public Wave Times(Func<float, float> gainAt)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gainAt(i / Rate);
        }

        return this;
    }

    /// <summary>Multiplies by another wave of the same length.</summary>
    public Wave Times(Wave gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain.Samples[i];
        }

        return this;
    }

    /// <summary>Fades in and out over so many seconds.</summary>
    public Wave Faded(float attack, float release) =>
        Times(time => Scalar.SmoothStep(0, attack, time) * Scalar.SmoothStep(0, release, Seconds - time));

    /// <summary>Begins at once and loses 63 % of its level every <paramref name="decay"/> seconds.</summary>
    public Wave Struck(float decay, float attack = 0.0006f) => Times(time => MathF.Exp(-time / decay)).Faded(attack, Seconds / 8);

    /// <summary>Rounds off the peaks, which adds overtones. A drive of 1 is gentle for a wave that peaks at 1.</summary>
    public Wave Saturated(float drive) => Map(sample => MathF.Tanh(sample * drive));

    public Wave AtPeak(float peak) => Scaled(peak / MathF.Max(Samples.Max(), -Samples.Min()));

    /// <summary>Sets the root mean square, leaving out the bass that the ear and small speakers make little of.</summary>
    public Wave AtLoudness(float loudness)
    {
        var filter = LoudnessMeter();
        var power = 0.0;
        foreach (var sample in Samples)
        {
            var heard = filter.Next(sample);
            power += heard * heard;
        }

        return Scaled(loudness / (float)Math.Sqrt(power / Samples.Length));
    }

    /// <summary>What <see cref="AtLoudness"/> hears of a wave: all but the bass that the ear and small speakers make little of.</summary>
    public static Filter LoudnessMeter() => new(FilterKind.HighPass, hz: 110, Filter.Flat);

    /// <summary>A new wave: this loop played for a while at a changing speed.</summary>
    public Wave Played(float duration, Func<float, float> speedAt)
    {
        var played = new Wave(duration);
        var position = 0.0;
        for (var i = 0; i < played.Samples.Length; i++)
        {
            var index = (int)position;
            var (before, after) = (Samples[index % Samples.Length], Samples[(index + 1) % Samples.Length]);
            played.Samples[i] = float.Lerp(before, after, (float)(position - index));
            position += speedAt(i / Rate);
        }

        return played;
    }

    public Wave Copy() => new Wave(Seconds, loops).Add(this);

    public Wave Map(Func<float, float> change)
    {
        foreach (ref var sample in Samples.AsSpan())
        {
            sample = change(sample);
        }

        return this;
    }

    private Wave Scaled(float gain) => float.IsFinite(gain) ? Map(sample => sample * gain) : this;
}
