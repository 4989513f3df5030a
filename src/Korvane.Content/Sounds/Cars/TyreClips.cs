/*
 * Synthesises the loops that SurfaceSounds assigns to surfaces, one set for rolling and one for
 * slipping. Each clip hands Clips.Loop a recipe that blends a few layers, every layer paired with
 * its level. The layers come from the private helpers at the end, which differ in how they break
 * noise up: a steady rumble, a crackle of grains, separate stones or bubbles, or a wavering
 * screech. The clips are static and shared, so a change to one is heard on every surface that uses
 * it.
 */
using Korvane.Platform.Audio;
using static Korvane.Content.Sounds.Tones;

namespace Korvane.Content.Sounds;

/// <summary>Tyres rolling and slipping. Hard ground hums and squeals; loose ground is thousands of small collisions.</summary>
internal static class TyreClips
{
    private const float LoopSeconds = 3;

    public static AudioClip PavedRoll { get; } = Clips.Loop("roll-paved", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 190), 0.8f),
        (synth.Noise().BandPass(850, 1.1f).LowPass(2600).Times(synth.Wander(0.8f, 1, 9)), 1)));

    public static AudioClip WetRoll { get; } = Clips.Loop("roll-wet", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 190), 0.6f),
        (synth.Noise().BandPass(3200, 0.7f).LowPass(7000).Times(synth.Wander(0.55f, 1, 7)), 1),
        (Bubbles(synth, 50, 700, 2200), 0.2f)));

    public static AudioClip GravelRoll { get; } = Clips.Loop("roll-gravel", LoopSeconds, Gravel);

    public static AudioClip EarthRoll { get; } = Clips.Loop("roll-earth", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 200), 1),
        (Crunch(synth, 900, 700), 0.9f),
        (Crunch(synth, 250, 2000), 0.35f),
        (Stones(synth, 3), 0.12f)));

    public static AudioClip SandRoll { get; } = Clips.Loop("roll-sand", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 150), 0.7f),
        (Crunch(synth, 12000, 1900), 1)));

    public static AudioClip MudRoll { get; } = Clips.Loop("roll-mud", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 160), 0.9f),
        (Squelch(synth, 14), 1),
        (Bubbles(synth, 22, 180, 620), 0.45f)));

    public static AudioClip GrassRoll { get; } = Clips.Loop("roll-grass", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 170), 1),
        (synth.Noise().BandPass(2600, 0.9f).LowPass(6000).Times(synth.Wander(0.2f, 1, 22)), 0.55f),
        (Crunch(synth, 60, 1500), 0.2f)));

    /// <summary>The tread sticks and lets go about a thousand times a second; two tyres never quite agree on the note.</summary>
    public static AudioClip Squeal { get; } = Clips.Loop("slip-squeal", LoopSeconds, synth => synth.Blend(
        (Screech(synth, 880), 1),
        (Screech(synth, 1130), 0.6f),
        (synth.Noise().BandPass(synth.Wander(900, 1150, 12), 8), 0.55f),
        (synth.Noise().BandPass(600, 0.8f).LowPass(3000), 0.4f)));

    /// <summary>
    /// The extra wander reaches down to 0, so the screech can vanish under the hiss and break
    /// through again, where the dry squeal keeps sounding.
    /// </summary>
    public static AudioClip WetSlide { get; } = Clips.Loop("slip-wet", LoopSeconds, synth => synth.Blend(
        (synth.Noise().BandPass(synth.Wander(1700, 2800, 6), 0.9f).LowPass(7000), 1),
        (Screech(synth, 760).Times(synth.Wander(0, 1, 8)), 0.35f),
        (Bubbles(synth, 90, 600, 2000), 0.25f)));

    /// <summary>A wave of stones pushed aside, and many of them flung against the arches.</summary>
    public static AudioClip GravelSlide { get; } = Clips.Loop("slip-gravel", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 300), 0.6f),
        (Crunch(synth, 3500, 1000), 1),
        (Crunch(synth, 2200, 2900), 0.8f),
        (Stones(synth, 48), 0.5f)));

    public static AudioClip EarthSlide { get; } = Clips.Loop("slip-earth", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 280), 0.7f),
        (Crunch(synth, 5000, 750), 1),
        (Crunch(synth, 1500, 2200), 0.5f),
        (Stones(synth, 14), 0.22f)));

    /// <summary>
    /// Serves both sand and grass, at pitches of 1.1 and 0.8, so it has no stones or bubbles that
    /// would suit just one of them.
    /// </summary>
    public static AudioClip SoftSlide { get; } = Clips.Loop("slip-soft", LoopSeconds, synth => synth.Blend(
        (Rumble(synth, 240), 0.6f),
        (Crunch(synth, 14000, 1400), 1)));

    public static AudioClip MudSlide { get; } = Clips.Loop("slip-mud", LoopSeconds, synth => synth.Blend(
        (Squelch(synth, 26), 1),
        (Crunch(synth, 500, 1300), 0.45f),
        (Bubbles(synth, 45, 220, 900), 0.45f)));

    /// <summary>
    /// A new clip has to be added here by hand. Each call makes a new array of the same clips.
    /// </summary>
    public static AudioClip[] All =>
    [
        PavedRoll, WetRoll, GravelRoll, EarthRoll, SandRoll, MudRoll, GrassRoll,
        Squeal, WetSlide, GravelSlide, EarthSlide, SoftSlide, MudSlide,
    ];

    /// <summary>
    /// Public because InterfaceClips also lays it under its passing cars. It takes its length from
    /// the synth, so it must not assume LoopSeconds.
    /// </summary>
    public static Wave Gravel(Synth synth) => synth.Blend(
        (Rumble(synth, 220), 0.8f),
        (Crunch(synth, 1100, 1150), 1),
        (Crunch(synth, 700, 3200), 0.65f),
        (Stones(synth, 12), 0.33f));

    /// <summary>The road's roughness, through the suspension.</summary>
    private static Wave Rumble(Synth synth, float hz) => synth.Noise().LowPass(hz).HighPass(70).Times(synth.Wander(0.5f, 1, 14));

    /// <summary>
    /// The grain rate sets the texture: 60 a second in grass are separate snaps, while 12000 in
    /// sand run together into a hiss. The low pass follows the band, so grains at 1000 Hz are cut
    /// above 2500.
    /// </summary>
    private static Wave Crunch(Synth synth, float grainsPerSecond, float hz) =>
        synth.Crackle(grainsPerSecond).BandPass(hz, 1.1f).LowPass(2.5f * hz).Times(synth.Wander(0.4f, 1, 24));

    /// <summary>
    /// Pitch, narrow band and length are drawn afresh inside the callback, so no stone repeats the
    /// last. At 48 a second, a gravel slide of 3 seconds holds about 144.
    /// </summary>
    private static Wave Stones(Synth synth, float perSecond) =>
        synth.Scatter(perSecond, () => synth.Burst(synth.Between(700, 3400), 9, synth.Between(0.004f, 0.011f)));

    /// <summary>
    /// One rate drives both wanders, the band's centre and the loudness, so a higher figure makes
    /// the mud work faster in both: 14 when rolling, 26 when sliding.
    /// </summary>
    private static Wave Squelch(Synth synth, float perSecond) =>
        synth.Noise().BandPass(synth.Wander(250, 1100, perSecond), 3).LowPass(2500).Times(synth.Wander(0.15f, 1, perSecond));

    /// <summary>A bubble rings, and its note rises as it nears the surface.</summary>
    private static Wave Bubbles(Synth synth, float perSecond, float lowestHz, float highestHz) => synth.Scatter(perSecond, () =>
    {
        // Drawn once for each bubble, outside the pitch function, so that the note glides instead
        // of jumping. Over its 0.05 seconds it rises to 1.7 times its start, as from 700 Hz to
        // 1190.
        var hz = synth.Between(lowestHz, highestHz);
        return Tone(0.05f, time => hz * (1 + 14 * time)).Struck(0.01f, attack: 0.002f);
    });

    private static Wave Screech(Synth synth, float hz)
    {
        // Made once, before the drone, so that each stays one continuous curve. Together they keep
        // the note within 0.907 to 1.097 of its centre: 880 Hz moves between about 798 and 965.
        var (drift, judder) = (synth.Wander(0.94f, 1.06f, 5), synth.Wander(0.965f, 1.035f, 110));
        return synth.Drone(time => hz * drift(time) * judder(time), 1, 0.45f, 0.2f, 0.06f).Times(synth.Wander(0.35f, 1, 38));
    }
}
