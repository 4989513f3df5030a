using System.Runtime.InteropServices;

namespace Korvane.Platform.Audio;

/// <summary>
/// Carries the mix from the game's thread, which makes it in bursts, to a device's, which takes it evenly. The two clocks
/// never quite agree, so the queue plays a little faster or slower to stay near its ideal length, and fades when it runs dry.
/// </summary>
public sealed class SoundQueue
{
    /// <summary>Four logic frames, 67 ms: enough to ride out a slow picture.</summary>
    private const int IdealLength = 4 * Mixer.BlockLength;

    /// <summary>More than this is a delay that a player would notice; the oldest sound is dropped.</summary>
    private const int Capacity = 14 * Mixer.BlockLength;

    /// <summary>Half a per cent is less than a tenth of a semitone.</summary>
    private const float MostSpeedChange = 0.005f;

    /// <summary>What a gap's edge keeps of its height from one sample to the next: it is gone in about 10 ms.</summary>
    private const float EdgeDecay = 0.99f;

    private readonly System.Threading.Lock mLock = new();
    private readonly Vector2[] mRing = new Vector2[Capacity];
    private long mWritten;
    private double mRead;
    private float mSpeed = 1;
    private bool mIsFlowing;
    private bool mHasJumped;
    private Vector2 mLast;
    private Vector2 mEdge;

    private double Length => mWritten - mRead;

    public void Write(ReadOnlySpan<float> block)
    {
        lock (mLock)
        {
            foreach (var sample in MemoryMarshal.Cast<float, Vector2>(block))
            {
                mRing[mWritten++ % Capacity] = sample;
            }

            if (Length > Capacity)
            {
                (mRead, mHasJumped) = (mWritten - IdealLength, true);
            }
        }
    }

    /// <summary>Fills the whole of <paramref name="output"/>, with silence if need be.</summary>
    public void Read(Span<float> output)
    {
        lock (mLock)
        {
            // Smoothed, because the length swings by a frame or more with every picture.
            var surplus = Math.Clamp((float)Length / IdealLength - 1, -1, 1);
            mSpeed = float.Lerp(mSpeed, 1 + MostSpeedChange * surplus, 0.05f);
            foreach (ref var sample in MemoryMarshal.Cast<float, Vector2>(output))
            {
                sample = Next();
            }
        }
    }

    private Vector2 Next()
    {
        var wasFlowing = mIsFlowing;
        mIsFlowing = Length >= (wasFlowing ? 2 : IdealLength);
        var sample = Vector2.Zero;
        if (mIsFlowing)
        {
            var index = (long)mRead;
            sample = Vector2.Lerp(mRing[index % Capacity], mRing[(index + 1) % Capacity], (float)(mRead - index));
            mRead += mSpeed;
        }

        // Where the sound breaks off or resumes, the step in the wave is spread out so that it does not click.
        mEdge = mHasJumped || mIsFlowing != wasFlowing ? mLast - sample : mEdge * EdgeDecay;
        mHasJumped = false;
        return mLast = sample + mEdge;
    }
}
