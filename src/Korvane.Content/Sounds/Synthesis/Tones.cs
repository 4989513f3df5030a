namespace Korvane.Content.Sounds;

/// <summary>Pitched sounds, each peaking at about 1.</summary>
internal static class Tones
{
    private const float ConcertA = 440;
    private const string NoteNames = "C.D.EF.G.A.B";

    /// <summary>The frequency of a note such as "A4" or "G#5".</summary>
    public static float Hz(string note)
    {
        var semitone = NoteNames.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) - NoteNames.IndexOf('A');
        return ConcertA * MathF.Pow(2, note[^1] - '4' + semitone / 12f);
    }

    /// <summary>A sum of harmonics, given by their levels from the fundamental up; a sine if none is given.</summary>
    public static Wave Tone(float seconds, Func<float, float> hzAt, params ReadOnlySpan<float> harmonics) =>
        Fill(new Wave(seconds), hzAt, harmonics.IsEmpty ? [1] : harmonics);

    public static Wave Fill(Wave wave, Func<float, float> hzAt, ReadOnlySpan<float> harmonics)
    {
        var phase = 0.0;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            for (var harmonic = 0; harmonic < harmonics.Length; harmonic++)
            {
                wave.Samples[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * (float)phase);
            }

            phase = (phase + hzAt(i / Wave.Rate) / (double)Wave.Rate) % 1;
        }

        return wave.AtPeak(1);
    }

    /// <summary>A sawtooth, its corner rounded over two samples so that its highest harmonics do not fold back as a whistle.</summary>
    public static Wave Saw(float seconds, Func<float, float> hzAt)
    {
        var wave = new Wave(seconds);
        var phase = 0.5f;
        for (var i = 0; i < wave.Samples.Length; i++)
        {
            var step = hzAt(i / Wave.Rate) / Wave.Rate;
            var (after, before) = (MathF.Max(1 - phase / step, 0), MathF.Max(1 - (1 - phase) / step, 0));
            wave.Samples[i] = 2 * phase - 1 + after * after - before * before;
            phase = (phase + step) % 1;
        }

        return wave;
    }

    /// <summary>One mode of something struck.</summary>
    public static Wave Ring(float hz, float decay) => Tone(Wave.DecaysToSilence * decay, _ => hz).Struck(decay);

    /// <summary>A drum or a soft collision: a ring whose pitch falls to <paramref name="hz"/> from well above it.</summary>
    public static Wave Thump(float hz, float decay) =>
        Tone(Wave.DecaysToSilence * decay, time => hz * (1 + 1.8f * MathF.Exp(-4 * time / decay))).Struck(decay);

    /// <summary>A soft bell with a clear note.</summary>
    public static Wave Chime(float hz, float decay) => Ring(hz, decay)
        .Add(Ring(2 * hz, decay / 2), 0.35f)
        .Add(Ring(3.01f * hz, decay / 4), 0.14f)
        .Add(Ring(4.2f * hz, decay / 8), 0.08f)
        .AtPeak(1);

    /// <summary>Struck metal: the modes of a free bar, which belong to no note.</summary>
    public static Wave Clank(float hz, float decay) =>
        Ring(hz, decay).Add(Ring(2.76f * hz, decay * 0.6f), 0.7f).Add(Ring(5.4f * hz, decay * 0.3f), 0.35f).AtPeak(1);
}
