using static Korvane.Content.Sounds.Tones;

namespace Korvane.Content.Sounds;

/// <summary>The band of the menu's music. Every note peaks at 1.</summary>
internal static class Instruments
{
    public static Wave Kick(Synth synth) => Thump(52, 0.075f).Add(synth.Burst(2600, 1, 0.003f), 0.25f).Saturated(1.6f).AtPeak(1);

    public static Wave Snare(Synth synth) =>
        synth.Burst(2600, 0.6f, 0.06f).LowPass(9000).Add(Thump(185, 0.03f), 0.75f).Echoed(0.023f, 0.3f).AtPeak(1);

    /// <summary>A hi-hat, closed or open, or a crash, by how long it rings.</summary>
    public static Wave Cymbal(Synth synth, float decay) =>
        synth.Burst(8500, 1.2f, decay).HighPass(5000).Echoed(0.0013f, 0.5f).AtPeak(1);

    /// <summary>A plucked sawtooth over a sine, so that small speakers and large both have something to play.</summary>
    public static Wave Bass(float hz, float seconds) => Saw(seconds, _ => hz)
        .LowPass(time => 260 + 1300 * MathF.Exp(-time / 0.06f), q: 1.4f)
        .Add(Tone(seconds, _ => hz), 0.5f)
        .Struck(0.3f, attack: 0.003f)
        .AtPeak(1);

    public static Wave Pluck(float hz, float seconds) =>
        Saw(seconds, _ => hz).LowPass(time => 700 + 3600 * MathF.Exp(-time / 0.04f), q: 1.5f).Struck(0.07f, attack: 0.002f).AtPeak(1);

    /// <summary>Two sawtooths slightly apart, whose beating makes them sound like many.</summary>
    public static Wave Pad(float hz, float seconds) =>
        Saw(seconds, _ => hz * 0.996f).Add(Saw(seconds, _ => hz * 1.003f)).LowPass(1500).Faded(0.06f, 0.15f).AtPeak(1);

    /// <summary>Doubled an octave down, with a vibrato that grows on the long notes.</summary>
    public static Wave Lead(float hz, float seconds)
    {
        return Saw(seconds, Sung)
            .Add(Saw(seconds, time => 1.004f * Sung(time)), 0.4f)
            .Add(Tone(seconds, time => Sung(time) / 2, 1, 0, 0.3f, 0, 0.15f), 0.4f)
            .LowPass(time => 2100 + 2200 * MathF.Exp(-time / 0.1f), q: 1.1f)
            .Times(time => 0.7f + 0.3f * MathF.Exp(-time / 0.12f))
            .Faded(0.008f, 0.06f)
            .AtPeak(1);

        float Sung(float time) => hz * (1 + 0.007f * Scalar.SmoothStep(0.15f, 0.5f, time) * MathF.Sin(MathF.Tau * 5.5f * time));
    }
}
