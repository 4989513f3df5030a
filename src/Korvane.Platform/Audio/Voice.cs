namespace Korvane.Platform.Audio;

/// <summary>One playing of one clip. Level and pitch glide across each frame, since a jump in either is heard as a click.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float startTime)
{
    public const float HighestPitch = 8;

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
        if (fromGains == Vector2.Zero && toGains == Vector2.Zero)
        {
            return;
        }

        var samples = clip.Samples;
        var (frameCount, channels) = (clip.FrameCount, clip.Channels);
        var position = mPosition;

        // Both glides are taken at the middle of each sample.
        var (speedStep, gainsStep) = ((toSpeed - fromSpeed) / mix.Length, (toGains - fromGains) / AudioClip.FullScale / mix.Length);
        var (speed, gains) = (fromSpeed + speedStep / 2, fromGains / AudioClip.FullScale + gainsStep / 2);
        for (var i = 0; i < mix.Length; i++)
        {
            if (position >= frameCount)
            {
                if (!mLoops)
                {
                    return;
                }

                position %= frameCount;
            }

            // The position is in range, so the cast need not check it.
            var frame = double.ConvertToIntegerNative<int>(position);
            var next = frame + 1 < frameCount ? frame + 1 : mLoops ? 0 : frame;
            var between = (float)(position - frame);
            var sample = channels == 1
                ? new Vector2(float.Lerp(samples[frame], samples[next], between))
                : Vector2.Lerp(Stereo(samples, frame), Stereo(samples, next), between);
            mix[i] += sample * (gains + gainsStep * i);
            position += speed + speedStep * i;
        }
    }

    private static Vector2 Stereo(ReadOnlySpan<short> samples, int frame) => new(samples[2 * frame], samples[2 * frame + 1]);
}
