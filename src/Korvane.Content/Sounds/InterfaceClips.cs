/*
 * Synthesises the sounds of buttons, money, rewards, countdowns and passing cars. Each clip gives
 * Clips a name, a length and a recipe, which layers struck tones and noise bursts at set times.
 * Coins, Run and Beep hold what several recipes share. The cars start from an engine loop by
 * EngineNote, replayed at a changing speed; PassBy adds tyres, distance and the Doppler shift to
 * it.
 */
using Korvane.Platform.Audio;
using static Korvane.Content.Sounds.Tones;

namespace Korvane.Content.Sounds;

/// <summary>The sounds of the screens: short, soft, and where they have a note, in the key of the menu's music.</summary>
internal static class InterfaceClips
{
    public static AudioClip Button { get; } = Clips.OneShot("button", 0.1f, synth =>
        Chime(Hz("A5"), 0.014f).Add(Thump(220, 0.012f), 0.6f).Add(synth.Burst(3000, 1.5f, 0.002f), 0.25f));

    /// <summary>The drawer, the bell and a few coins.</summary>
    public static AudioClip CashRegister { get; } = Clips.OneShot("cash-register", 1.1f, synth => synth.Silence()
        .Add(synth.Burst(1300, 1.2f, 0.016f), 0.6f)
        .Add(Thump(150, 0.025f), 0.6f)
        .Add(Chime(Hz("E6"), 0.08f), 0.6f, at: 0.06f)
        .Add(Chime(Hz("A6"), 0.19f), 0.9f, at: 0.14f)
        .Add(Coins(synth, 14).Struck(0.25f), 0.35f, at: 0.1f));

    /// <summary>A ratchet, and the nut coming tight.</summary>
    public static AudioClip Setup { get; } = Clips.OneShot("setup", 0.45f, synth =>
    {
        var wave = synth.Silence();
        // Six clicks, from 0 to 0.17 seconds and from 1050 up to 1275 Hz. The nut follows at 0.23,
        // after a longer gap than those between clicks, so it stands apart.
        for (var i = 0; i < 6; i++)
        {
            wave.Add(Clank(1050 + 45 * i, 0.005f).Add(synth.Burst(2800, 2, 0.003f)), 0.4f, at: 0.034f * i);
        }

        return wave.Add(Clank(520, 0.035f), 0.7f, at: 0.23f).Add(Thump(140, 0.025f), 0.7f, at: 0.23f);
    });

    /// <summary>Banknotes riffling.</summary>
    public static AudioClip Cash { get; } = Clips.Rhythm("cash", 0.5f, synth => synth.Repeat(9, _ =>
        synth.Burst(synth.Between(1900, 2700), 1.6f, 0.009f).Add(Ring(Hz("E6"), 0.008f), 0.35f).LowPass(7000)));

    public static AudioClip Coin { get; } = Clips.OneShot("coin", 2, synth => Coins(synth, 16).Faded(0.01f, 0.4f));

    public static AudioClip Typing { get; } = Clips.OneShot("typing", 2, synth => synth.Repeat(22, _ =>
    {
        var keystroke = synth.Burst(synth.Between(1500, 2600), 2.5f, 0.005f).Add(Thump(260, 0.005f), 0.6f);
        // Each stroke comes up to 0.04 seconds late and at half to full strength, which keeps the
        // typing from sounding like a machine. The 0.09 seconds leave at least 0.05 for it to die
        // away.
        return new Wave(0.09f).Add(keystroke, synth.Between(0.5f, 1), at: synth.Between(0, 0.04f));
    }));

    public static AudioClip Achievement { get; } = Clips.OneShot("achievement", 1.7f, synth =>
        Run(synth, "C5 E5 G5 C6 E6", 0.085f, 0.2f));

    /// <summary>
    /// The last note starts at 5 * 0.07 = 0.35 seconds, so the coins, from 0.3, come in as the tune
    /// ends.
    /// </summary>
    public static AudioClip Credits { get; } = Clips.OneShot("credits", 1.6f, synth =>
        Run(synth, "G5 C6 E6 C6 E6 G6", 0.07f, 0.15f).Add(Coins(synth, 18).Struck(0.45f), 0.3f, at: 0.3f));

    public static AudioClip CheckPoint { get; } = Clips.OneShot("checkpoint", 0.9f, synth => Run(synth, "A5 E6", 0.1f, 0.12f));

    /// <summary>A plate sliding in.</summary>
    public static AudioClip Transition { get; } = Clips.OneShot("transition", 0.32f, synth =>
        synth.Noise().BandPass(time => 450 * MathF.Pow(2, 7.5f * time), 2.2f).LowPass(5000).Faded(0.15f, 0.17f));

    public static AudioClip CoinCount { get; } = Clips.Rhythm("coin-count", 0.5f, synth =>
        synth.Repeat(8, i => Chime(Hz(i % 2 == 0 ? "E6" : "G6"), 0.011f)));

    public static AudioClip TikTak { get; } = Clips.Rhythm("tick-tock", 1, synth =>
        synth.Repeat(2, i => Ring(i == 0 ? 1650 : 1240, 0.014f).Add(synth.Burst(i == 0 ? 2600 : 1900, 3, 0.006f), 0.6f)));

    public static AudioClip CountDown { get; } = Clips.OneShot("countdown", 0.28f, synth => Beep(synth, "E5", release: 0.1f));

    public static AudioClip CountDownLast { get; } = Clips.OneShot("countdown-last", 0.8f, synth =>
        Beep(synth, "E6", release: 0.45f).Add(Beep(synth, "E5", release: 0.45f), 0.5f));

    /// <summary>A rubber stamp on a desk.</summary>
    public static AudioClip Stamp { get; } = Clips.OneShot("stamp", 0.45f, synth =>
        Thump(72, 0.07f).Add(synth.Burst(420, 1, 0.035f), 0.8f).Add(synth.Burst(1900, 1, 0.008f), 0.45f).Saturated(1.3f));

    /// <summary>
    /// A loop made at 4100 rpm and played at 0.35, 1.45 and 0.35 of its speed sounds like about
    /// 1435 rpm, 5945 at 0.4 seconds, and 1435 again.
    /// </summary>
    public static AudioClip Rev { get; } = Clips.OneShot("rev", 1.4f, synth => EngineNote.Loop("turbo-four", 4100)
        .Played(synth.Seconds, ResponseCurve.EaseInOut((0, 0.35f), (0.4f, 1.45f), (1.4f, 0.35f)).Evaluate)
        .Faded(0.25f, 0.9f));

    /// <summary>Flat out, with a change up as it goes away.</summary>
    public static AudioClip CarPass { get; } = Clips.OneShot("car-pass", 3.2f, synth =>
        PassBy(synth, "turbo-four", ResponseCurve.Linear((0, 0.85f), (1.75f, 1.12f), (1.9f, 0.88f), (3.2f, 1.03f))));

    /// <summary>Changing down for a corner, and pulling out of it.</summary>
    public static AudioClip CarPass2 { get; } = Clips.OneShot("car-pass-2", 3, synth =>
        PassBy(synth, "straight-five", ResponseCurve.Linear((0, 0.85f), (0.55f, 0.7f), (0.68f, 0.92f), (1.1f, 0.86f), (3, 1.12f))));

    /// <summary>
    /// A new clip has to be added here by hand.
    /// </summary>
    public static AudioClip[] All =>
    [
        Button, CashRegister, Setup, Cash, Coin, Typing, Achievement, Credits, CheckPoint, Transition, CoinCount, TikTak,
        CountDown, CountDownLast, Stamp, Rev, CarPass, CarPass2,
    ];

    private static Wave Coins(Synth synth, float perSecond) => synth.Scatter(perSecond, () =>
    {
        var hz = synth.Between(2600, 4200);
        // 1.73 is no whole multiple, so the second ring does not merge into the first as a
        // harmonic would, and the coin sounds like metal. Both use the same drawn pitch and so
        // stay one coin.
        return Ring(hz, 0.035f).Add(Ring(1.73f * hz, 0.02f), 0.5f);
    });

    /// <summary>Chimes one after another, with a little echo.</summary>
    private static Wave Run(Synth synth, string notes, float interval, float decay)
    {
        var wave = synth.Silence();
        // Notes are parted by exactly one space; a second one would pass an empty name to Hz.
        foreach (var (i, note) in notes.Split(' ').Index())
        {
            wave.Add(Chime(Hz(note), decay), at: i * interval);
        }

        // Echoed once the whole tune is laid down, so the echo of one note sounds under the next.
        return wave.Echoed(0.13f, 0.2f);
    }

    private static Wave Beep(Synth synth, string note, float release)
    {
        var hz = Hz(note);
        // As long as the synth's clip, so the release ends with it, whatever length the caller's
        // clip has.
        return Tone(synth.Seconds, _ => hz, 1, 0.18f, 0.22f, 0, 0.05f).Faded(0.005f, release);
    }

    /// <summary>
    /// A car on a straight line past the listener: louder and brighter as it nears, and dropping in pitch as it goes by.
    /// </summary>
    /// <param name="revs">The engine's speed over time, as a share of 6400 rpm.</param>
    private static Wave PassBy(Synth synth, string voice, ResponseCurve revs)
    {
        // Metres and seconds: about 100 km/h, on a line that passes 11 metres from the listener.
        const float speed = 28;
        const float nearest = 11;
        const float speedOfSound = 343;

        var engine = EngineNote.Loop(voice, 6400).Played(synth.Seconds, time => revs.Evaluate(time) * Doppler(time));
        // The tyres are scaled by nearness here and again with the whole mix, so they fade with
        // its square: where the engine is at 0.29, they are at about 0.09 of their level. They are
        // heard mainly as the car goes by.
        return synth.Blend((engine, 1), (TyreClips.Gravel(synth).Times(Nearness), 0.35f))
            .LowPass(time => 9000 * Nearness(time))
            .Times(Nearness)
            .Faded(0.5f, 0.9f);

        // Metres past the nearest point, negative while approaching. The car passes at 0.4 of the
        // clip: in one of 3.2 seconds, it starts 35.8 metres before that point and passes at 1.28
        // seconds.
        float Along(float time) => speed * (time - 0.4f * synth.Seconds);
        // 1 at the nearest point and falling towards 0 with distance. At 35.8 metres along it is
        // 0.29, which also lowers the cut-off from 9000 Hz to about 2640.
        float Nearness(float time) => nearest / float.Hypot(nearest, Along(time));
        // Only the part of the speed along the line to the listener counts. In a clip of 3.2
        // seconds the pitch goes from about 1.08, through 1 at the nearest point, to 0.93. That
        // part stays below 28, so the divisor cannot reach 0.
        float Doppler(float time) => speedOfSound / (speedOfSound + speed * Along(time) / float.Hypot(nearest, Along(time)));
    }
}
