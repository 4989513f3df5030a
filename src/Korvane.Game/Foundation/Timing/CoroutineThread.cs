namespace QELLibraries;

/// <summary>Repeats an action for a run time in real seconds, then calls a last one. All of it on the main thread.</summary>
public sealed class CoroutineThread
{
    private const float EveryFrame = -1;

    private float mRunTime;
    private float mTargetDeltaTime = EveryFrame;
    private bool mCancelled;
    private FrameTask? mRoutine;
    private Action? mLastTick;

    public bool IsRunning { get; private set; }

    private Wait Spacing => mTargetDeltaTime > 0 ? Wait.RealSeconds(mTargetDeltaTime) : Wait.Frame;

    public static CoroutineThread GetNewInstance() => new();

    /// <summary>Calls the action now and then every frame.</summary>
    public void Tick(Component behaviour, float runTime, Action? action, Action? onLastTick = null) =>
        TickWithDelta(behaviour, runTime, EveryFrame, action, onLastTick);

    /// <summary>Each call uses up one frame of the run time, however far apart the calls are.</summary>
    public void TickWithDelta(Component behaviour, float runTime, float delta, Action? action, Action? onLastTick = null)
    {
        (mRunTime, mTargetDeltaTime, mLastTick) = (0, delta, onLastTick);
        mRoutine = behaviour.StartTask(Run(runTime, action, onLastTick));
    }

    /// <summary>Ends the run without its last action.</summary>
    public void Cancel()
    {
        mCancelled = true;
        mRoutine?.Stop();
        IsRunning = false;
    }

    /// <summary>Ends the run and calls its last action at once.</summary>
    public void Stop()
    {
        Cancel();
        mLastTick?.Invoke();
    }

    private IEnumerable<Wait> Run(float runTime, Action? action, Action? onLastTick)
    {
        mCancelled = false;
        do
        {
            action?.Invoke();
            if (mCancelled)
            {
                yield break;
            }

            mRunTime += Clock.RealDelta;
            IsRunning = true;
            yield return Spacing;
        }
        while (mRunTime < runTime && !mCancelled);

        yield return Spacing;
        onLastTick?.Invoke();
        IsRunning = false;
    }
}
