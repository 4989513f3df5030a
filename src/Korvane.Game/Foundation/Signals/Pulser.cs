namespace QELLibraries;

/// <summary>A train of pulses in scaled time: each is high, then low. There is always at least one.</summary>
public sealed class Pulser(float lowInterval, float highInterval, int count)
{
    private int mPulseCount = count;

    public Pulser() : this(0, 0, -1) { }

    public float LowInterval { get; set; } = lowInterval;

    public float HighInterval { get; set; } = highInterval;

    public int TotalPulseCount { get; set; } = count;

    /// <summary>The time left in the current pulse.</summary>
    public float Value { get; private set; } = lowInterval + highInterval;

    /// <summary>The pulses finished in this train.</summary>
    public int CurrentPulseCount => TotalPulseCount - mPulseCount;

    public bool IsRunning { get; private set; }

    public void Start()
    {
        Stop();
        IsRunning = true;
    }

    public void Pause() => IsRunning = false;

    public void Stop()
    {
        (IsRunning, mPulseCount) = (false, TotalPulseCount);
        Reset();
    }

    public void Reset() => Value = LowInterval + HighInterval;

    /// <summary>Advances by a frame; true during the high phase.</summary>
    public bool Output()
    {
        if (!IsRunning)
        {
            return false;
        }

        Value -= Clock.Delta;
        if (Value > 0)
        {
            return Value > LowInterval;
        }

        IsRunning = --mPulseCount > 0;
        if (IsRunning)
        {
            Reset();
        }

        return false;
    }
}
