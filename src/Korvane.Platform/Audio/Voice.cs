using System.Runtime.CompilerServices;

namespace Korvane.Platform.Audio;

/// <summary>One playing of one clip. Level and pitch glide across each frame, since a jump in either is heard as a click.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float startTime)
{
    public const float HighestPitch = 8;

    /// <summary>Less than half a step of a 16-bit sample, for a sound at full scale.</summary>
    private const float Inaudible = 1f / 65536;

    /// <summary>In the clip's frames.</summary>
    private double mPosition = Math.Clamp((double)startTime * clip.SampleRate, 0, clip.FrameCount);
    private float? mSpeed;

    // A clip's own beginning is its attack; cut into anywhere else, it is faded in.
    private Vector2? mGains = startTime > 0 ? Vector2.Zero : null;
    private bool mLoops;
    private bool mIsReleased;

    public AudioSource Source => source;

    public float Time => (float)(mPosition / clip.SampleRate);

    /// <summary>Stopped, as far as the game can tell; the sound fades over one more frame.</summary>
    public void Release()
    {
        mIsReleased = true;
        source.Forget(this);
    }

    /// <summary>Moves on by a frame, exactly as far with sound as without. False once the voice is over.</summary>
    /// <param name="mix">Empty when nobody listens.</param>
    public bool Advance(Span<Vector2> mix, SceneObject? ears)
    {
        var speed = source.Pitch * clip.SampleRate / Mixer.SampleRate;
        var formerSpeed = mSpeed ?? speed;
        mLoops = mIsReleased ? mLoops : source.Loop;
        if (!mix.IsEmpty)
        {
            var gains = mIsReleased || clip.IsBeingPrepared ? Vector2.Zero : source.GainsFor(ears);
            AddTo(mix, formerSpeed, speed, mGains ?? gains, gains);
            mGains = gains;
        }

        mSpeed = speed;
        mPosition += (formerSpeed + speed) / 2.0 * Mixer.BlockLength;
        if (mLoops)
        {
            mPosition %= clip.FrameCount;
        }
        else if (mPosition >= clip.FrameCount)
        {
            Release();
        }

        return !mIsReleased;
    }

    private void AddTo(Span<Vector2> mix, float fromSpeed, float toSpeed, Vector2 fromGains, Vector2 toGains)
    {
        if (IsInaudible(fromGains) && IsInaudible(toGains))
        {
            return;
        }

        // Both glides are taken at the middle of each sample.
        var (speedStep, gainsStep) = ((toSpeed - fromSpeed) / mix.Length, (toGains - fromGains) / AudioClip.FullScale / mix.Length);
        var (speed, gains) = (fromSpeed + speedStep / 2, fromGains / AudioClip.FullScale + gainsStep / 2);
        var glide = new Glide(speed, speedStep, gains, gainsStep);
        if (clip.Channels == 1)
        {
            AddMono(mix, clip.Samples, mPosition, mLoops, glide);
        }
        else
        {
            AddStereo(mix, clip.Samples, mPosition, mLoops, glide);
        }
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

    /// <summary>Samples of the clip a sample of the mix, and the gains, at the middle of the first sample; and their steps.</summary>
    private readonly record struct Glide(float Speed, float SpeedStep, Vector2 Gains, Vector2 GainsStep);
}
