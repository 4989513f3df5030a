namespace Korvane.Content.Sounds;

/// <summary>
/// What a recipe works with: waves as long as its clip, which loop if the clip does, and a chance of its own, so that a clip
/// comes out the same on every run and thread.
/// </summary>
internal sealed class Synth(float seconds, bool loops, int seed)
{
    private readonly Random mRandom = new(seed);

    public float Seconds => seconds;

    public float Between(float min, float max) => mRandom.Range(min, max);

    public Wave Silence() => new(seconds, loops);

    public Wave Noise() => Silence().Map(_ => Between(-1, 1));

    public Wave Noise(float duration) => new Wave(duration).Map(_ => Between(-1, 1));

    /// <summary>A tap of coloured noise that peaks at 1.</summary>
    public Wave Burst(float hz, float q, float decay) => Noise(Wave.DecaysToSilence * decay).BandPass(hz, q).Struck(decay).AtPeak(1);

    /// <summary>Single clicks at random, most of them faint, as when grains crush.</summary>
    public Wave Crackle(float perSecond) =>
        Silence().Map(_ => Between(0, Wave.Rate) < perSecond ? MathF.Pow(Between(-1, 1), 3) : 0);

    /// <summary>Sounds at random moments and levels.</summary>
    public Wave Scatter(float perSecond, Func<Wave> sound)
    {
        var wave = Silence();
        for (var i = 0; i < perSecond * seconds; i++)
        {
            wave.Add(sound(), Between(0.25f, 1), at: Between(0, seconds));
        }

        return wave;
    }

    /// <summary>Sounds at even intervals; each is told its number.</summary>
    public Wave Repeat(int count, Func<int, Wave> sound)
    {
        var wave = Silence();
        for (var i = 0; i < count; i++)
        {
            wave.Add(sound(i), at: seconds * i / count);
        }

        return wave;
    }

    /// <summary>A value that drifts between two limits, turning so many times a second, and ends where it began.</summary>
    public Func<float, float> Wander(float min, float max, float perSecond)
    {
        var turns = new float[Math.Max(2, (int)(perSecond * seconds))];
        for (var i = 0; i < turns.Length; i++)
        {
            turns[i] = Between(min, max);
        }

        return time =>
        {
            var place = time / seconds * turns.Length;
            var turn = (int)place;
            return float.Lerp(turns[turn % turns.Length], turns[(turn + 1) % turns.Length], Scalar.SmoothStep(0, 1, place - turn));
        };
    }

    /// <summary>A tone that fills the clip, tuned by a hair so that it ends on a whole cycle.</summary>
    public Wave Drone(Func<float, float> hzAt, params ReadOnlySpan<float> harmonics)
    {
        var wave = Silence();
        var cycles = Enumerable.Range(0, wave.Samples.Length).Sum(i => hzAt(i / Wave.Rate) / (double)Wave.Rate);
        var tuning = (float)(Math.Round(cycles) / cycles);
        return Tones.Fill(wave, time => hzAt(time) * tuning, harmonics);
    }

    /// <summary>Mixes layers by how loud each is to be, whatever level its making left it at.</summary>
    public Wave Blend(params ReadOnlySpan<(Wave Layer, float Loudness)> layers)
    {
        var wave = Silence();
        foreach (var (layer, loudness) in layers)
        {
            wave.Add(layer.AtLoudness(loudness));
        }

        return wave;
    }
}
