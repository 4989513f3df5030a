/*
 * Checks when frame tasks resume and what ends them. A worker on a child object starts tasks, the
 * host runs frames, and the endless Repeating task writes the current frame number to mFrames at
 * each resumption. The tests then compare those numbers with the frames expected. A separate test
 * follows a weak reference to see that an ended task keeps nothing alive.
 */
using System.Runtime.CompilerServices;
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Time;

public sealed class TaskTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly List<long> mFrames = [];
    private readonly Worker mWorker;

    /// <summary>
    /// The host's field initialiser has run by now, so the scene objects are made with a host in
    /// place.
    /// </summary>
    public TaskTests() => mWorker = new SceneObject("Parent").AddChild("Child").Add(new Worker());

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// At 60 frames a second, 0.02 s is 1.2 frames and ends on frame 2. With no carry, the next
    /// waits end on 4 and 6, where a carried remainder would give 3 and 4. A wait of zero still
    /// takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, 1f, 12)]
    [InlineData(0.02f, false, 1f, 2)]
    [InlineData(0f, false, 1f, 1)]
    [InlineData(0.2f, false, 0.5f, 24)]
    [InlineData(0.2f, true, 0.00001f, 12)]
    public void ATaskStartsAtOnceAndEachWaitEndsOnAWholeFrameWithNoCarry(float seconds, bool real, float scale, int frames)
    {
        Clock.Scale = scale;
        mWorker.StartTask(Repeating(() => real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        mHost.RunFrames(3 * frames);

        // The leading 0 is written inside StartTask, before a frame has run.
        Assert.Equal([0, frames, 2 * frames, 3 * frames], mFrames);
    }

    [Theory]
    [InlineData("disable the component", true)]
    [InlineData("stop all tasks", false)]
    [InlineData("remove the component", false)]
    [InlineData("switch the parent off and on", false)]
    [InlineData("destroy the parent", false)]
    [InlineData("load a scene", false)]
    public void ATaskLivesAsLongAsItsObjectStaysActive(string happening, bool survives)
    {
        var task = mWorker.StartTask(Repeating(() => Wait.Frame));
        var parent = mWorker.Owner.Root;
        switch (happening)
        {
            case "disable the component": mWorker.Enabled = false; break;
            case "stop all tasks": mWorker.StopAllTasks(); break;
            case "remove the component": mWorker.RemoveNow(); break;
            // The tuple assigns from left to right, so the parent ends up active again, yet the
            // task must stay ended.
            case "switch the parent off and on": (parent.Active, parent.Active) = (false, true); break;
            case "destroy the parent": parent.DestroyNow(); break;
            case "load a scene": mHost.LoadScene(() => { }); break;
        }

        mHost.RunFrames(2);
        // A surviving task writes in frames 0, 1 and 2; an ended one has just its entry from the
        // start.
        Assert.Equal((survives, survives ? 3 : 1), (task.IsRunning, mFrames.Count));
    }

    [Fact]
    public void ATaskOnAnInactiveObjectNeverRuns()
    {
        mWorker.Owner.Root.Active = false;
        Assert.False(mWorker.StartTask(Repeating(() => Wait.Frame)).IsRunning);
        Assert.Empty(mFrames);
    }

    [Fact]
    public void ATaskMayStartAwaitAndStopOthersWhileTasksAreBeingRun()
    {
        var story = new List<string>();
        // Outer captures this variable and runs up to its first wait before the ticker exists,
        // hence the null.
        FrameTask? ticker = null;
        mWorker.StartTask(Outer());
        ticker = mWorker.StartTask(Repeating(() => Wait.Frame));
        mHost.RunFrames(10);

        Assert.Equal(["inner began in 1", "inner ended in 2", "outer went on in 3"], story);
        // Outer resumes ahead of the ticker in frame 3 and stops it there, so no 3 is written
        // although ten frames run.
        Assert.Equal([0, 1, 2], mFrames);

        IEnumerable<Wait> Outer()
        {
            yield return Wait.Frame;
            yield return Wait.For(mWorker.StartTask(Inner()));
            story.Add($"outer went on in {Clock.FrameCount}");
            ticker?.Stop();
        }

        IEnumerable<Wait> Inner()
        {
            story.Add($"inner began in {Clock.FrameCount}");
            yield return Wait.Frame;
            story.Add($"inner ended in {Clock.FrameCount}");
        }
    }

    [Fact]
    public void AnEndedTaskOfAnOwnerThatOutlivesScenesLetsGoOfWhatItHeld()
    {
        var loader = new SceneObject("Loader") { SurvivesSceneLoads = true }.Add(new Worker());
        var bar = StartTaskHolding(loader);
        mHost.LoadScene(() => { }, name: "Race");
        GC.Collect();

        Assert.False(bar.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the strong local reference is gone with this method's stack frame
    /// before the test collects garbage.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartTaskHolding(Worker owner)
    {
        var bar = new object();
        owner.StartTask(Once(bar));
        return new WeakReference(bar);

        static IEnumerable<Wait> Once(object held)
        {
            // Uses the argument inside the iterator, whose enumerator therefore holds it for as
            // long as the task holds the enumerator.
            GC.KeepAlive(held);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Has no end of its own, and calls the delegate afresh for each wait.
    /// </summary>
    private IEnumerable<Wait> Repeating(Func<Wait> wait)
    {
        while (true)
        {
            mFrames.Add(Clock.FrameCount);
            yield return wait();
        }
    }

    private sealed class Worker : Component;
}
