using Korvane.Game.Race;
using Korvane.Platform.Audio;
using static Korvane.Content.Sounds.Tones;

namespace Korvane.Content.Sounds;

public enum AmbientSound
{
    Wind,
    Waterfall,
    Sea,
    Crowd,
    Birds,
    Gulls,
    Machinery,
    Horns,
}

/// <summary>What a track sounds like with no car on it.</summary>
/// <param name="Bed">Heard all the time.</param>
/// <param name="Detail">Heard now and then.</param>
public sealed record Ambience(AmbientSound Bed, AmbientSound Detail);

/// <summary>
/// The two loops of a track's ambience. The race plays them at the player's full level, so the clips themselves are quiet.
/// </summary>
internal static class TrackAmbience
{
    // Unlike lengths, so that the two seldom fall together in the same way.
    private const float BedSeconds = 9;
    private const float DetailSeconds = 14;

    private static readonly Dictionary<AmbientSound, Func<AudioClip>> sRecipes = new()
    {
        [AmbientSound.Wind] = () => Clips.WideLoop("ambience-wind", BedSeconds, loudness: 0.012f, Wind),
        [AmbientSound.Waterfall] = () => Clips.WideLoop("ambience-waterfall", BedSeconds, 0.013f, Waterfall),
        [AmbientSound.Sea] = () => Clips.WideLoop("ambience-sea", BedSeconds, 0.014f, Sea),
        [AmbientSound.Crowd] = () => Clips.WideLoop("ambience-crowd", BedSeconds, 0.02f, Crowd),
        [AmbientSound.Birds] = () => Clips.WideLoop("ambience-birds", DetailSeconds, 0.005f, Birds),
        [AmbientSound.Gulls] = () => Clips.WideLoop("ambience-gulls", DetailSeconds, 0.005f, Gulls),
        [AmbientSound.Machinery] = () => Clips.WideLoop("ambience-machinery", DetailSeconds, 0.009f, Machinery),
        [AmbientSound.Horns] = () => Clips.WideLoop("ambience-horns", DetailSeconds, 0.005f, Horns),
    };

    // Only the last track's, for the next race on it: every loop that had been heard at once would hold 15 MiB.
    private static readonly Dictionary<AmbientSound, AudioClip> sKept = [];

    /// <summary>New clips, not yet synthesised.</summary>
    public static IEnumerable<AudioClip> All => sRecipes.Values.Select(make => make());

    /// <summary>Main thread only.</summary>
    public static void AddTo(SceneObject track, Ambience ambience)
    {
        AmbientSound[] sounds = [ambience.Bed, ambience.Detail];
        foreach (var other in sKept.Keys.Except(sounds).ToList())
        {
            sKept.Remove(other);
        }

        foreach (var (name, sound) in GameManager.TrackSoundNames.Zip(sounds))
        {
            var clip = sKept.TryGetValue(sound, out var kept) ? kept : sKept[sound] = sRecipes[sound]();
            track.AddChild(name).Add(new AudioSource { Clip = clip, Loop = true });
        }
    }

    /// <summary>A gust is louder and higher at once, and stirs the leaves.</summary>
    private static Wave Wind(Synth synth)
    {
        var gust = synth.Wander(0.3f, 1, 0.7f);
        return synth.Blend(
            (synth.Noise().BandPass(time => 200 + 450 * gust(time), 1.8f).LowPass(1500).Times(gust), 1),
            (synth.Noise().BandPass(3500, 0.8f).LowPass(6000).Times(gust).Times(gust), 0.25f));
    }

    /// <summary>A spillway, and the hum of the turbines beside it.</summary>
    private static Wave Waterfall(Synth synth) => synth.Blend(
        (synth.Noise().LowPass(380), 1),
        (synth.Noise().BandPass(1500, 0.6f).LowPass(5000).Times(synth.Wander(0.7f, 1, 3)), 0.7f),
        (synth.Drone(_ => 100, 1, 0.5f, 0.3f), 0.2f));

    private static Wave Sea(Synth synth)
    {
        return synth.Blend((synth.Noise().LowPass(260), 0.4f), (synth.Repeat(2, _ => Breaker(synth.Between(4.5f, 6))), 1));

        Wave Breaker(float seconds) => synth.Noise(seconds)
            .LowPass(ResponseCurve.EaseInOut((0, 300), (0.3f * seconds, 2200), (seconds, 900)).Evaluate)
            .Faded(0.3f * seconds, 0.7f * seconds);
    }

    /// <summary>So many voices that only their vowel is left, with applause.</summary>
    private static Wave Crowd(Synth synth)
    {
        var excitement = synth.Wander(0.45f, 1, 0.6f);
        return synth.Blend(
            (synth.Noise().BandPass(synth.Wander(480, 760, 3), 3).LowPass(1800).Times(excitement), 1),
            (synth.Noise().BandPass(synth.Wander(1000, 1400, 4), 4).LowPass(2500).Times(excitement), 0.7f),
            (synth.Noise().BandPass(2600, 5).LowPass(4000).Times(excitement), 0.2f),
            (synth.Crackle(160).BandPass(1700, 1.6f).LowPass(4000).Echoed(0.083f, 0.4f).Times(excitement), 0.3f));
    }

    private static Wave Birds(Synth synth) => synth.Scatter(0.4f, () =>
    {
        var (hz, glide, length) = (synth.Between(2500, 4300), synth.Between(-0.3f, 0.35f), synth.Between(0.05f, 0.14f));
        return Phrase(synth, (int)synth.Between(3, 8), 1.6f * length, pitch =>
            Tone(length, time => pitch * hz * (1 + glide * time / length), 1, 0.08f).Faded(0.3f * length, 0.6f * length));
    }).Echoed(0.11f, 0.25f);

    /// <summary>A nasal cry that leaps up and sags.</summary>
    private static Wave Gulls(Synth synth) => synth.Scatter(0.2f, () =>
    {
        var (hz, cry) = (synth.Between(950, 1250), ResponseCurve.EaseInOut((0, 0.75f), (0.06f, 1.15f), (0.32f, 0.8f)));
        return Phrase(synth, (int)synth.Between(2, 6), 0.4f, pitch =>
            Tone(0.3f, time => pitch * hz * cry.Evaluate(time), 0.6f, 1, 0.55f, 0.2f).Faded(0.04f, 0.2f));
    }).Echoed(0.17f, 0.2f);

    /// <summary>A generator, hammering on steel, and a lorry reversing.</summary>
    private static Wave Machinery(Synth synth)
    {
        var generator = synth.Drone(synth.Wander(36, 38, 0.5f), 0.5f, 1, 0.8f, 0.9f, 0.5f, 0.4f).Times(synth.Wander(0.6f, 1, 9));
        var hammers = synth.Scatter(0.2f, () =>
        {
            var hz = synth.Between(380, 760);
            return Phrase(synth, (int)synth.Between(3, 6), 0.45f, _ => Clank(hz, 0.05f));
        });
        var lorry = synth.Scatter(0.05f, () => Phrase(synth, 4, 0.8f, _ => Tone(0.35f, _ => 1040).Faded(0.02f, 0.05f)));
        return synth.Blend((generator, 1), (hammers.Echoed(0.19f, 0.3f), 0.6f), (lorry, 0.2f));
    }

    /// <summary>Air horns and whistles from the stands.</summary>
    private static Wave Horns(Synth synth)
    {
        var horns = synth.Scatter(0.14f, () =>
        {
            var (hz, length) = (synth.Between(330, 470), synth.Between(0.25f, 0.7f));
            return Phrase(synth, 2, length + 0.12f, _ =>
                Saw(length, time => hz * (1 - 0.1f * MathF.Exp(-30 * time))).Faded(0.03f, 0.1f));
        });
        var whistles = synth.Scatter(0.14f, () =>
            Tone(0.6f, ResponseCurve.EaseInOut((0, 1700), (0.18f, synth.Between(2400, 2900)), (0.6f, 2000)).Evaluate)
                .Faded(0.08f, 0.25f));
        return synth.Blend((horns.LowPass(1700), 1), (whistles, 0.5f)).Echoed(0.16f, 0.3f);
    }

    /// <summary>A call repeated at even intervals; each is given a slightly different pitch, as a factor.</summary>
    private static Wave Phrase(Synth synth, int count, float interval, Func<float, Wave> call)
    {
        var phrase = new Wave((count + 1) * interval);
        for (var i = 0; i < count; i++)
        {
            phrase.Add(call(synth.Between(0.94f, 1.06f)), synth.Between(0.6f, 1), at: i * interval);
        }

        return phrase;
    }
}
