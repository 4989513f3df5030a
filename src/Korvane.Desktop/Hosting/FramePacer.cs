namespace Korvane.Desktop.Hosting;

/// <summary>Shares real time out into logic frames of 1/60 second.</summary>
public sealed class FramePacer
{
    /// <summary>Below 12 pictures a second the game slows down rather than falling ever further behind.</summary>
    public const int MostFramesPerPicture = 5;

    // A 60 Hz screen jitters round one frame a picture; taken literally, that would give runs of none and then two.
    private const double Jitter = 0.12;

    private double mOwed;

    /// <summary>How long it will be, from the last <see cref="Advance"/>, till it gives a frame.</summary>
    public double SecondsToNextFrame => Math.Max(0, 1 - Jitter - mOwed) / Clock.FramesPerSecond;

    /// <summary>The logic frames to run, now that this much more time has passed.</summary>
    public int Advance(TimeSpan elapsed)
    {
        mOwed = Math.Min(mOwed + elapsed.TotalSeconds * Clock.FramesPerSecond, MostFramesPerPicture);
        var frames = (int)(mOwed + Jitter);
        mOwed -= frames;
        return frames;
    }
}
