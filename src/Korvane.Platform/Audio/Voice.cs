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
    /// <param name="block">Null when nobody listens.</param>
    public bool Advance(MixBlock? block, SceneObject? ears)
    {
        var speed = source.Pitch * clip.SampleRate / Mixer.SampleRate;
        var formerSpeed = mSpeed ?? speed;
        mLoops = mIsReleased ? mLoops : source.Loop;
        if (block is not null)
        {
            var gains = mIsReleased || clip.IsBeingPrepared ? Vector2.Zero : source.GainsFor(ears);
            block.Add(clip, mPosition, mLoops, formerSpeed, speed, mGains ?? gains, gains);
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
}
