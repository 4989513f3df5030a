using System.Runtime.CompilerServices;

namespace Korvane.Platform.Audio;

/// <summary>
/// One frame's mix, as what each voice adds to it: a clip, where it is read from, and how its level and pitch glide. The frame
/// decides all of that; turning it into samples, the costly part, can then happen on another thread.
/// </summary>
internal sealed class MixBlock
{
    /// <summary>Less than half a step of a 16-bit sample, for a sound at full scale.</summary>
    private const float Inaudible = 1f / 65536;

    private readonly List<Part> mParts = new(64);

    // The frames of a clip made as it plays that one voice reads in this block, and a frame more to read between.
    private short[] mMade = new short[2 * (Mixer.BlockLength + 2)];

    public void Clear() => mParts.Clear();

    /// <param name="position">In the clip's frames.</param>
    /// <param name="fromSpeed">Frames of the clip a sample of the mix, at the start of the block; then at its end.</param>
    /// <param name="fromGains">Left and right, at the start of the block; then at its end.</param>
    public void Add(
        AudioClip clip, double position, bool loops, float fromSpeed, float toSpeed, Vector2 fromGains, Vector2 toGains)
    {
        if (IsInaudible(fromGains) && IsInaudible(toGains))
        {
            return;
        }

        // Synthesised here, if it has not been yet, so that a fault in it is the frame's and not the mixing thread's.
        clip.Make();

        // Both glides are taken at the middle of each sample.
        const int Length = Mixer.BlockLength;
        var (speedStep, gainsStep) = ((toSpeed - fromSpeed) / Length, (toGains - fromGains) / AudioClip.FullScale / Length);
        var glide = new Glide(fromSpeed + speedStep / 2, speedStep, fromGains / AudioClip.FullScale + gainsStep / 2, gainsStep);
        mParts.Add(new Part(clip, position, loops, glide));
    }

    /// <summary>Overwrites the whole of <paramref name="mix"/>.</summary>
    public void Sum(Span<Vector2> mix)
    {
        mix.Clear();
        foreach (var (clip, position, loops, glide) in mParts)
        {
            // What a voice of a clip made as it plays reads is made afresh for it, and never runs past its end.
            var frames = clip.Frames;
            var samples = frames is null ? clip.Samples : Made(clip, frames, position, loops, glide);
            var (from, wraps) = frames is null ? (position, loops) : (position - Math.Floor(position), false);
            if (clip.Channels == 1)
            {
                AddMono(mix, samples, from, wraps, glide);
            }
            else
            {
                AddStereo(mix, samples, from, wraps, glide);
            }
        }
    }

    /// <summary>
    /// The frames that a voice reads in this block, from the one at its position on: running on into the clip's start if the
    /// voice loops, and otherwise up to its end.
    /// </summary>
    private ReadOnlySpan<short> Made(AudioClip clip, IClipFrames frames, double position, bool loops, in Glide glide)
    {
        const int Length = Mixer.BlockLength;
        var first = (int)Math.Floor(position);
        var travel = Length * glide.Speed + glide.SpeedStep * Length * (Length - 1) / 2;
        var count = (int)Math.Ceiling(travel) + 2;
        if (!loops)
        {
            count = Math.Min(count, clip.FrameCount - first);
        }

        if (count <= 0)
        {
            return [];
        }

        var samples = count * clip.Channels;
        if (samples > mMade.Length)
        {
            mMade = new short[samples];
        }

        var made = mMade.AsSpan(0, samples);
        frames.Render(first % clip.FrameCount, made);
        return made;
    }

    private static bool IsInaudible(Vector2 gains) => Vector2.LessThanAll(gains, new Vector2(Inaudible));

    // The two differ only in how a frame is read. Each keeps what it needs in locals, which the compiler cannot do for fields
    // while it writes to the mix.
    private static void AddMono(Span<Vector2> mix, ReadOnlySpan<short> samples, double position, bool loops, in Glide glide)
    {
        var (speed, speedStep, gains, gainsStep) = glide;
        for (var i = 0; i < mix.Length; i++)
        {
            if (!TryLocate(ref position, samples.Length, loops, out var frame, out var next))
            {
                return;
            }

            var between = (float)(position - frame);
            mix[i] += new Vector2(float.Lerp(samples[frame], samples[next], between)) * (gains + gainsStep * i);
            position += speed + speedStep * i;
        }
    }

    private static void AddStereo(Span<Vector2> mix, ReadOnlySpan<short> samples, double position, bool loops, in Glide glide)
    {
        var (speed, speedStep, gains, gainsStep) = glide;
        for (var i = 0; i < mix.Length; i++)
        {
            if (!TryLocate(ref position, samples.Length / 2, loops, out var frame, out var next))
            {
                return;
            }

            var between = (float)(position - frame);
            mix[i] += Vector2.Lerp(Stereo(samples, frame), Stereo(samples, next), between) * (gains + gainsStep * i);
            position += speed + speedStep * i;
        }
    }

    /// <summary>
    /// The frame at the position and the one after it, wrapping a loop. False once a clip that does not loop has run out.
    /// Only one test is needed while the next frame is the following one, which is nearly always.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TryLocate(ref double position, int frameCount, bool loops, out int frame, out int next)
    {
        if (position < frameCount - 1)
        {
            // The position is in range, so the cast need not check it.
            frame = double.ConvertToIntegerNative<int>(position);
            next = frame + 1;
            return true;
        }

        if (position >= frameCount)
        {
            if (!loops)
            {
                (frame, next) = (0, 0);
                return false;
            }

            position %= frameCount;
        }

        frame = double.ConvertToIntegerNative<int>(position);
        next = frame + 1 < frameCount ? frame + 1 : loops ? 0 : frame;
        return true;
    }

    private static Vector2 Stereo(ReadOnlySpan<short> samples, int frame) => new(samples[2 * frame], samples[2 * frame + 1]);

    /// <summary>
    /// Samples of the clip a sample of the mix, and the gains, at the middle of the first sample; and their steps.
    /// </summary>
    private readonly record struct Glide(float Speed, float SpeedStep, Vector2 Gains, Vector2 GainsStep);

    private readonly record struct Part(AudioClip Clip, double Position, bool Loops, Glide Glide);
}
