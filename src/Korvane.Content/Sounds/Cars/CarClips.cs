using Korvane.Platform.Audio;
using static Korvane.Content.Sounds.Tones;

namespace Korvane.Content.Sounds;

/// <summary>A car's noises other than its engine's note and its tyres.</summary>
internal static class CarClips
{
    public const float WhineHz = 1000;

    /// <summary>Two pairs of straight-cut gears, wavering as their shafts turn.</summary>
    public static AudioClip Whine { get; } = Clips.Loop("gearbox-whine", 2, synth => synth.Blend(
        (synth.Drone(synth.Wander(0.997f * WhineHz, 1.003f * WhineHz, 30), 1, 0.4f, 0.12f).Times(synth.Wander(0.55f, 1, 28)), 1),
        (synth.Drone(_ => 0.68f * WhineHz, 1, 0.2f).Times(synth.Wander(0.4f, 1, 19)), 0.45f),
        (synth.Noise().BandPass(WhineHz, 7), 0.3f)));

    public static AudioClip BlowOff { get; } = Clips.OneShot("turbo-hiss", 0.6f, synth => synth.Blend(
            (synth.Noise().BandPass(time => 4600 - 3400 * time, 1.6f).LowPass(9000), 1),
            (synth.Noise().BandPass(time => 3100 - 1700 * time, 26), 0.6f))
        .Struck(0.15f, attack: 0.015f));

    /// <summary>Chirps that come slower, lower and fainter as the charge runs out.</summary>
    public static AudioClip Flutter { get; } = Clips.OneShot("turbo-flutter", 0.7f, synth =>
    {
        var wave = synth.Burst(4200, 1.2f, 0.11f).AtPeak(0.25f);
        for (var i = 0; i < 8; i++)
        {
            var hz = 2500 - 130 * i;
            var chirp = synth.Noise(0.06f).BandPass(time => hz * (1 - 4 * time), 9).Faded(0.006f, 0.045f).AtPeak(1);
            wave.Add(chirp, MathF.Pow(0.78f, i), at: i * (0.052f + 0.003f * i));
        }

        return wave;
    });

    // The pops keep clear of both ends of their clips, which are cut off at random.
    public static AudioClip Backfire { get; } = Clips.OneShot("exhaust-backfire", 0.9f, synth =>
        Pops(synth, (0.18f, 1), (0.27f, 0.45f), (0.43f, 0.7f), (0.5f, 0.25f), (0.61f, 0.3f)));

    public static AudioClip Crackle { get; } = Clips.OneShot("exhaust-crackle", 1.7f, synth => Pops(
        synth, (0.2f, 0.6f), (0.33f, 1), (0.39f, 0.4f), (0.58f, 0.75f), (0.66f, 0.3f), (0.71f, 0.5f), (0.93f, 0.9f), (1.09f, 0.35f),
        (1.16f, 0.6f), (1.38f, 0.45f)));

    /// <summary>The lever, the dogs engaging, and the bark of the ignition coming back.</summary>
    public static AudioClip ShiftUp { get; } = Clips.OneShot("gear-up", 0.26f, synth => synth.Silence()
        .Add(synth.Burst(2400, 2, 0.005f), 0.4f)
        .Add(Clank(610, 0.016f), 0.45f, at: 0.025f)
        .Add(Thump(105, 0.028f), 0.8f, at: 0.025f)
        .Add(Pop(synth), 0.7f, at: 0.06f));

    public static AudioClip ShiftDown { get; } = Clips.OneShot("gear-down", 0.24f, synth => synth.Silence()
        .Add(synth.Burst(1900, 2, 0.006f), 0.4f)
        .Add(Clank(470, 0.02f), 0.6f, at: 0.04f)
        .Add(synth.Burst(800, 1, 0.012f), 0.5f, at: 0.04f)
        .Add(Thump(90, 0.03f), 0.9f, at: 0.04f));

    /// <summary>A panel meeting something solid.</summary>
    public static AudioClip Knock { get; } = Clips.OneShot("impact-knock", 0.45f, synth => synth.Silence()
        .Add(Thump(78, 0.06f))
        .Add(synth.Burst(340, 1.6f, 0.05f), 0.9f)
        .Add(synth.Burst(1300, 1, 0.018f), 0.5f)
        .Add(Clank(215, 0.06f), 0.3f)
        .Saturated(1.2f));

    /// <summary>The blow, metal crumpling and scraping, and small things falling off.</summary>
    public static AudioClip Crash { get; } = Clips.OneShot("impact-crash", 1.1f, synth => synth.Silence()
        .Add(Thump(56, 0.11f))
        .Add(synth.Burst(260, 1, 0.1f))
        .Add(synth.Crackle(1500).BandPass(1100, 0.9f).Struck(0.14f).AtPeak(1), 1.2f)
        .Add(synth.Noise().BandPass(synth.Wander(1500, 2600, 25), 7).Struck(0.2f, attack: 0.04f).AtPeak(1), 0.3f)
        .Add(Clank(173, 0.13f), 0.3f)
        .Add(Clank(296, 0.09f), 0.25f, at: 0.03f)
        .Add(synth.Scatter(24, () => Clank(synth.Between(1100, 2600), 0.012f)).Struck(0.35f), 0.25f, at: 0.08f)
        .Saturated(1.4f));

    /// <summary>Hollow plastic, struck and then bouncing.</summary>
    public static AudioClip Cone { get; } = Clips.OneShot("impact-cone", 0.55f, synth =>
    {
        var hollow = Thump(190, 0.028f).Add(synth.Burst(620, 5, 0.025f), 0.8f).Add(synth.Burst(1800, 1.5f, 0.007f), 0.5f);
        return synth.Silence().Add(hollow).Add(hollow, 0.25f, at: 0.19f).Add(hollow, 0.1f, at: 0.32f);
    });

    /// <summary>The floor grounding, with a short scrape.</summary>
    public static AudioClip Thud { get; } = Clips.OneShot("impact-thud", 0.5f, synth => synth.Silence()
        .Add(Thump(60, 0.075f))
        .Add(synth.Burst(210, 1.2f, 0.06f), 0.8f)
        .Add(synth.Crackle(2500).BandPass(1200, 0.8f).LowPass(4000).Struck(0.08f, attack: 0.01f).AtPeak(1), 0.5f)
        .Saturated(1.3f));

    public static AudioClip[] All => [Whine, BlowOff, Flutter, Backfire, Crackle, ShiftUp, ShiftDown, Knock, Crash, Cone, Thud];

    private static Wave Pops(Synth synth, params ReadOnlySpan<(float At, float Strength)> pops)
    {
        var wave = synth.Silence();
        foreach (var (at, strength) in pops)
        {
            wave.Add(Pop(synth), strength, at);
        }

        return wave.Echoed(0.047f, 0.2f);
    }

    /// <summary>Fuel going off in the pipe: a crack on top of a boom.</summary>
    private static Wave Pop(Synth synth) => Thump(synth.Between(85, 130), 0.02f)
        .Add(synth.Burst(synth.Between(380, 620), 1.2f, 0.016f))
        .Add(synth.Burst(2000, 0.7f, 0.005f), 0.8f)
        .Saturated(1.8f)
        .LowPass(6000);
}
