namespace Korvane.Platform.Time;

/// <summary>A resumable piece of work, started with <see cref="Component.StartTask"/>.</summary>
public sealed class FrameTask
{
    private static readonly IEnumerator<Wait> sNoSteps = Enumerable.Empty<Wait>().GetEnumerator();

    private readonly Component mOwner;
    private IEnumerator<Wait> mSteps;
    private long mLastFrame;

    internal FrameTask(Component owner, IEnumerable<Wait> steps) => (mOwner, mSteps) = (owner, steps.GetEnumerator());

    /// <summary>False once it has ended, was stopped, or died with its owner.</summary>
    public bool IsRunning { get; private set; } = true;

    internal bool IsDue => IsRunning && mLastFrame < Clock.FrameCount && mSteps.Current.IsOver;

    /// <summary>
    /// Lets go of the steps and all that they captured: an owner that outlives scenes keeps its last task until it starts
    /// another, and the loader's kept the loading bar of the scene that had been left, and what that bar held.
    /// </summary>
    public void Stop() => (IsRunning, mSteps) = (false, sNoSteps);

    internal void Step()
    {
        mLastFrame = Clock.FrameCount;
        try
        {
            if (!mSteps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, $"a task of {mOwner.GetType().Name}");
        }
    }
}

internal static class TaskRunner
{
    private static readonly List<FrameTask> sTasks = [];

    static TaskRunner() => ProcessState.OnReset(sTasks.Clear);

    public static void Start(FrameTask task)
    {
        sTasks.Add(task);
        task.Step();
    }

    public static void ResumeDueTasks()
    {
        // By index, because a task may start others.
        for (var i = 0; i < sTasks.Count; i++)
        {
            if (sTasks[i].IsDue)
            {
                sTasks[i].Step();
            }
        }

        sTasks.RemoveAll(static task => !task.IsRunning);
    }
}
