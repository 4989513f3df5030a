namespace Korvane.Platform.Time;

/// <summary>What a task yields. It resumes in the first later frame at or after the wait's end; nothing is carried over.</summary>
public readonly struct Wait
{
    /// <summary>Absorbs the error of a duration written as a float, so that 0.2 s takes 12 frames and not 13.</summary>
    internal const double Tolerance = 1e-6;

    private readonly double mEnd;
    private readonly bool mScaled;
    private readonly FrameTask? mTask;

    private Wait(double end, bool scaled, FrameTask? task = null) => (mEnd, mScaled, mTask) = (end, scaled, task);

    public static Wait Frame => default;

    internal bool IsOver => mTask is not { IsRunning: true } && (mScaled ? Clock.Now : Clock.RealNow) >= mEnd - Tolerance;

    /// <summary>Scaled time, which all but stands still in a pause.</summary>
    public static Wait Seconds(double seconds) => new(Clock.Now + seconds, scaled: true);

    public static Wait RealSeconds(double seconds) => new(Clock.RealNow + seconds, scaled: false);

    public static Wait For(FrameTask task) => new(0, scaled: false, task);
}
