namespace QELLibraries;

/// <summary>A countdown in real seconds without task or events: its owner calls <see cref="Tick"/> once a frame.</summary>
public sealed class Timer(float interval, bool start, string name)
{
    // The race clock counts down from 99999, where a float only resolves 1/128 s.
    private double mValue = interval;
    private float mInterval = interval;

    public Timer(string name) : this(0, start: false, name) { }

    public string Name { get; } = name;

    /// <summary>Reload and go on after each run-out.</summary>
    public bool AutoStart { get; set; }

    public bool IsRunning { get; private set; } = start;

    public bool IsPaused { get; private set; }

    /// <summary>The time left; below 0 after a run-out.</summary>
    public float Value => (float)mValue;

    /// <summary>The time counted since the last reload. Exact even where <c>Interval - Value</c> would not be.</summary>
    public double Elapsed => mInterval - mValue;

    /// <summary>The length of a cycle. Setting it also reloads the value.</summary>
    public float Interval
    {
        get => mInterval;
        set => mValue = mInterval = value;
    }

    /// <summary>Resumes a paused timer, else starts from the interval.</summary>
    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        if (!IsPaused)
        {
            Reset();
        }

        (IsRunning, IsPaused) = (true, false);
    }

    public void Pause() => (IsRunning, IsPaused) = (false, true);

    public void Stop() => IsRunning = false;

    public void Reset() => mValue = mInterval;

    /// <returns>True in the frame in which the time runs out.</returns>
    public bool Tick()
    {
        if (!IsRunning || Clock.Scale <= 0)
        {
            return false;
        }

        mValue -= 1.0 / Clock.FramesPerSecond;
        if (mValue >= 0)
        {
            return false;
        }

        IsRunning = AutoStart;
        mValue = AutoStart ? mInterval : mValue;
        return true;
    }
}
