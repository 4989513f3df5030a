namespace QELLibraries;

/// <summary>A countdown in seconds that counts itself, once a frame, in a task of the component that starts it.</summary>
/// <typeparam name="TSeconds">How the time is read and set.</typeparam>
/// <typeparam name="TWhole">How whole seconds are reported.</typeparam>
public abstract class CountdownTimer<TSeconds, TWhole>
    where TSeconds : IFloatingPoint<TSeconds>
    where TWhole : IBinaryInteger<TWhole>
{
    private readonly bool mRealTime;

    // Doubles whatever the caller sees: near a day, a float only resolves 1/128 s.
    private double mValue;
    private double mOldValue;
    private double mInterval;
    private float mScale = 1;
    private Action? mOnTickAction;
    private FrameTask? mTask;

    // Numbers the starts. A task that finds a later number has been replaced and ends, so two never count at once.
    private int mRun;

    protected CountdownTimer(double interval, string name, float scale, bool realtime)
    {
        mValue = mOldValue = mInterval = interval;
        (Name, Scale, mRealTime) = (name, scale, realtime);
    }

    /// <summary>The value fell below 0.</summary>
    public event Action? OnTick;

    /// <summary>After each run-out, when the timer has stopped or reloaded.</summary>
    public event Action? OnLastTick;

    /// <summary>The value fell below this whole number; 0 at the run-out.</summary>
    public event Action<TWhole>? OnIntegerSubTick;

    public string Name { get; }

    /// <summary>Reload and go on after each run-out.</summary>
    public bool AutoStart { get; set; }

    /// <summary>Stays true when the owner's deactivation has ended the count: the wait is not over.</summary>
    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds counted since the last reset, without the rounding of <see cref="Value"/>.</summary>
    public double Elapsed => mInterval - mValue;

    /// <summary>The length of a cycle. Setting it also reloads the value.</summary>
    public TSeconds Interval
    {
        get => TSeconds.CreateChecked(mInterval);
        set => mValue = mOldValue = mInterval = double.CreateChecked(value);
    }

    /// <summary>The time left. A jump made here raises no whole-second event.</summary>
    public TSeconds Value
    {
        get => TSeconds.CreateChecked(mValue);
        set
        {
            var jump = double.CreateChecked(value) - mValue;
            mValue += jump;
            mOldValue += jump;
        }
    }

    /// <summary>The speed factor. Only values above 0 are taken.</summary>
    public float Scale
    {
        get => mScale;
        set => mScale = value > 0 ? value : mScale;
    }

    private bool IsCounting => IsRunning && mTask is not { IsRunning: false };

    /// <summary>One extra callback, after <see cref="OnTick"/>; it replaces the one before.</summary>
    public void SetTickCallback(Action? aOnTick) => mOnTickAction = aOnTick;

    /// <summary>Resumes a paused timer, else starts from the interval. The current frame already counts.</summary>
    public void Start(Component behaviour)
    {
        if (IsCounting)
        {
            return;
        }

        if (!IsPaused)
        {
            Reset();
        }

        BeginRun(behaviour, delay: 0);
    }

    /// <summary>Starts from the interval after a delay in real seconds, and reads as running meanwhile.</summary>
    public void Start(Component behaviour, float delay)
    {
        if (!IsCounting && !IsPaused)
        {
            Reset();
            BeginRun(behaviour, delay);
        }
    }

    public void Pause() => (IsRunning, IsPaused) = (false, true);

    public void Stop() => IsRunning = false;

    public void Reset() => mValue = mOldValue = mInterval;

    private void BeginRun(Component behaviour, float delay)
    {
        (IsRunning, IsPaused, mTask) = (true, false, null);
        var run = ++mRun;
        var task = behaviour.StartTask(Count(run, delay));

        // A handler may have restarted the timer during the task's first step.
        if (run == mRun)
        {
            mTask = task;
        }
    }

    private IEnumerable<Wait> Count(int run, float delay)
    {
        if (delay != 0)
        {
            yield return Wait.RealSeconds(delay);
        }

        while (IsRunning && run == mRun)
        {
            if (Clock.Scale > 0 && Step())
            {
                RunOut(run);

                // The frame after a reload counts nothing.
                yield return Wait.Frame;
            }

            yield return Wait.Frame;
        }
    }

    /// <returns>True when the time has run out.</returns>
    private bool Step()
    {
        mValue -= (mRealTime ? 1.0 : Clock.Scale) * mScale / Clock.FramesPerSecond;
        var ranOut = mValue < 0;
        if (OnIntegerSubTick is not null)
        {
            var wholeBefore = Math.Truncate(mOldValue);
            if (ranOut || Math.Truncate(mValue) < wholeBefore)
            {
                OnIntegerSubTick(ranOut ? TWhole.Zero : TWhole.CreateSaturating(wholeBefore));
            }

            mOldValue = mValue;
        }

        return ranOut;
    }

    private void RunOut(int run)
    {
        OnTick?.Invoke();
        mOnTickAction?.Invoke();
        if (run == mRun)
        {
            IsRunning = AutoStart;
            mValue = AutoStart ? mInterval : mValue;
        }

        OnLastTick?.Invoke();
    }
}
