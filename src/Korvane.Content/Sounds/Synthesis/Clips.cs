using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>
/// Makes clips from recipes, which run only if the clip is ever heard. All one-shots come out at one peak and all loops at one
/// loudness, so the balance of the mix is set by the sources' volumes alone.
/// </summary>
internal static class Clips
{
    public const float LoopLoudness = 0.18f;

    private const float Ceiling = 0.9f;
    private const float LowestHz = 24;
    private const float TailSeconds = 0.02f;

    /// <summary>How much each ear hears of the other's side of a wide loop.</summary>
    private const float CrossFeed = 0.35f;

    public static AudioClip OneShot(string name, float seconds, Func<Synth, Wave> recipe) => Mono(name, seconds, () =>
    {
        var synth = new Synth(seconds, loops: false, SeedOf(name));
        return synth.Silence().Add(recipe(synth)).HighPass(LowestHz).Faded(attack: 0.0005f, TailSeconds).AtPeak(Ceiling);
    });

    public static AudioClip Loop(string name, float seconds, Func<Synth, Wave> recipe) =>
        Mono(name, seconds, () => Mastered(recipe(new Synth(seconds, loops: true, SeedOf(name))), LoopLoudness));

    /// <summary>A loop of separate taps with silence between, which is levelled like a one-shot.</summary>
    public static AudioClip Rhythm(string name, float seconds, Func<Synth, Wave> recipe) =>
        Mono(name, seconds, () => recipe(new Synth(seconds, loops: true, SeedOf(name))).HighPass(LowestHz).AtPeak(Ceiling));

    /// <summary>A loop that surrounds the listener: the recipe is followed once for each ear, with different luck.</summary>
    public static AudioClip WideLoop(string name, float seconds, float loudness, Func<Synth, Wave> recipe) =>
        Stereo(name, seconds, loudness, () =>
        {
            var left = recipe(new Synth(seconds, loops: true, SeedOf(name)));
            var right = recipe(new Synth(seconds, loops: true, SeedOf(name) + 1));
            return (left.Copy().Add(right, CrossFeed), right.Add(left, CrossFeed));
        });

    public static AudioClip Stereo(string name, float seconds, float loudness, Func<(Wave Left, Wave Right)> recipe)
    {
        return new AudioClip(name, Wave.LengthOf(seconds), Interleave, channels: 2);

        float[] Interleave()
        {
            var sides = recipe();
            var (left, right) = (Mastered(sides.Left, loudness).Samples, Mastered(sides.Right, loudness).Samples);
            var samples = new float[2 * left.Length];
            for (var i = 0; i < left.Length; i++)
            {
                (samples[2 * i], samples[2 * i + 1]) = (left[i], right[i]);
            }

            return samples;
        }
    }

    /// <summary>A stereo loop made as it plays from sounds placed in it, and levelled as <see cref="Stereo"/> levels one.</summary>
    /// <param name="arrange">Each sound, with the frame where it starts and its left and right gains.</param>
    public static AudioClip Arranged(
        string name, float seconds, float loudness, Func<IEnumerable<(Wave Sound, int Start, Vector2 Gains)>> arrange)
    {
        var frameCount = Wave.LengthOf(seconds);
        return AudioClip.MadeAsItPlays(name, frameCount, () => new Arrangement(frameCount, arrange(), loudness, Ceiling), channels: 2);
    }

    private static AudioClip Mono(string name, float seconds, Func<Wave> make) =>
        new(name, Wave.LengthOf(seconds), () => make().Samples);

    private static Wave Mastered(Wave loop, float loudness) =>
        loop.HighPass(LowestHz).AtLoudness(loudness).Map(sample => Ceiling * MathF.Tanh(sample / Ceiling));

    /// <summary>Not the string's hash code, which differs from run to run.</summary>
    private static int SeedOf(string name) => name.Aggregate(0, (seed, letter) => unchecked(31 * seed + letter));
}
