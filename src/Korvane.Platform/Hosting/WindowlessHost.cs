using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Korvane.Platform.Input;

namespace Korvane.Platform.Hosting;

/// <summary>
/// Runs the game with no window and no waiting, for tests and the workbench. An exception that the game logs is thrown
/// from the frame in which it happened. There is one host at a time.
/// </summary>
public class WindowlessHost : IFrameRunner, IDisposable
{
    private static readonly DateTimeOffset sFirstLaunch = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentQueue<LogEntry> mLog = new();
    private readonly ConcurrentQueue<LogEntry> mUnreportedExceptions = new();
    private readonly Action? mInstall;
    private readonly bool mOwnsDataFolder;
    private readonly int mSeed;

    /// <param name="install">Registers scenes and assets, at the start of each run.</param>
    /// <param name="dataFolder">By default a temporary one, deleted with the host.</param>
    public WindowlessHost(Action? install = null, string? dataFolder = null, int seed = 1)
    {
        (mInstall, mSeed, mOwnsDataFolder) = (install, seed, dataFolder is null);
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("korvane-").FullName;

        // Whatever ran without a host, or under one that failed to start, must not show in this run.
        GameLoop.Stop();
        StartRun();
    }

    public string DataFolder { get; }

    /// <summary>The date at the run's first frame; the wall clock runs on from it with the frames. Add to it to let days pass.</summary>
    public DateTimeOffset LaunchedAt { get; set; } = sFirstLaunch;

    public IReadOnlyCollection<LogEntry> Logged => mLog;

    /// <summary>Called before each frame; the place for a driver's hands.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Replaces the current scene with one built here, and runs its first frame.</summary>
    public void LoadScene(Action build, string name = "Scene", int buildIndex = 2)
    {
        SceneLoader.Register(SceneRecipe.Simple(name, buildIndex, build));
        LoadScene(name);
    }

    public void LoadScene(string name)
    {
        SceneLoader.Load(name);
        RunFrames(1);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            BeforeFrame?.Invoke();
            GameLoop.RunFrame();
            ThrowLoggedException();
        }
    }

    // The hands of any runner of frames, kept here too for the callers that know only the host.
    public void RunSeconds(double seconds) => Hands.RunSeconds(this, seconds);

    public void RunUntil(Func<bool> condition, double withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Hands.RunUntil(this, condition, withinSeconds, what);

    public void Hold(Key key) => Hands.Hold(this, key);

    public void Release(Key key) => Hands.Release(this, key);

    public void Tap(Key key) => Hands.Tap(this, key);

    public void ClickAt(Vector2 pixel) => Hands.ClickAt(this, pixel);

    /// <summary>Quits and launches again with the same data folder. No scene is loaded.</summary>
    public void Restart()
    {
        LaunchedAt = Clock.Wall.GetUtcNow();
        BeforeFrame = null;
        GameLoop.Stop();
        StartRun();
    }

    /// <summary>For a test that provokes an exception: takes it, so that it is not thrown. Call before the frame ends.</summary>
    public Exception? TakeLoggedException() => mUnreportedExceptions.TryDequeue(out var entry) ? entry.Exception : null;

    public void Dispose()
    {
        GameLoop.Stop();
        if (mOwnsDataFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
        ThrowLoggedException();
    }

    private void StartRun()
    {
        Log.Written += Note;
        Clock.Wall = new FrameWallClock(this);
        GameLoop.Start(DataFolder, mSeed);
        mInstall?.Invoke();
    }

    private void Note(LogEntry entry)
    {
        mLog.Enqueue(entry);
        if (entry.Exception is not null)
        {
            mUnreportedExceptions.Enqueue(entry);
        }
    }

    private void ThrowLoggedException()
    {
        if (mUnreportedExceptions.TryDequeue(out var entry))
        {
            mUnreportedExceptions.Clear();
            throw new InvalidOperationException(entry.Message, entry.Exception);
        }
    }

    private sealed class FrameWallClock(WindowlessHost host) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => host.LaunchedAt.AddSeconds(Clock.RealNow);
    }
}
