namespace QELLibraries;

/// <summary>A straight blend between two values, advanced by the caller's time step.</summary>
public sealed class QELLerp(float from, float to, float duration)
{
    private const float ShortestDuration = 0.001f;

    private float mLerpVal;

    public QELLerp() : this(0, 1, 1) { }

    public float From { get; set; } = from;

    public float To { get; set; } = to;

    public float Duration { get; set; } = MathF.Max(duration, ShortestDuration);

    /// <summary>Keeps the progress; see <see cref="Reset"/>.</summary>
    public void Init(float from, float to, float duration) => (From, To, Duration) = (from, to, duration);

    /// <summary>The value before this step: the first call gives <see cref="From"/>.</summary>
    public float Lerp(float dT) => Advance(dT / Duration);

    public float Lerp(float dT, float aDuration) => Advance(dT / MathF.Max(aDuration, ShortestDuration));

    public void Reset() => mLerpVal = 0;

    private float Advance(float progress)
    {
        var value = Scalar.Lerp(From, To, mLerpVal);
        if (mLerpVal < 1)
        {
            mLerpVal += progress;
        }

        return value;
    }
}
