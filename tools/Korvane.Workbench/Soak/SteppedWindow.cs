using System.Diagnostics;
using System.Threading;
using Korvane.Content.Scenes;
using Korvane.Desktop.Hosting;
using Korvane.Platform.Hosting;

namespace Korvane.Workbench.Soak;

/// <summary>
/// The game's real window, stepped picture by picture by the thread that made it, which so is the window's own. Its frames
/// keep the machine's time, as for a player, and between two pictures the frames' thread is idle and the widgets may be read
/// and worked. It notes each picture, for a watchdog on another thread, and each fault that the game logs.
/// </summary>
internal sealed class SteppedWindow : IFrameRunner, IDisposable
{
    private const int ToolMilliseconds = 1000;

    private readonly Lock mLock = new();
    private readonly string mDataFolder;
    private readonly int mSeed;
    private readonly Action mInstall;
    private GameWindow mWindow;
    private long mFrames;
    private int mRaces;
    private long mPictures;
    private long mLastPicture;
    private TimeSpan mLongestGap;

    /// <param name="install">Runs after each launch, before the first scene is asked for.</param>
    public SteppedWindow(string dataFolder, int seed, Action install)
    {
        (mDataFolder, mSeed, mInstall) = (dataFolder, seed, install);
        mWindow = Launch();
    }

    /// <summary>On any thread: an entry that holds an exception, or one at error level.</summary>
    public event Action<LogEntry>? Faulted;

    public Action? BeforeFrame { get; set; }

    public long Pictures
    {
        get
        {
            lock (mLock)
            {
                return mPictures;
            }
        }
    }

    /// <summary>Between the ends of two pictures, launches left out.</summary>
    public TimeSpan LongestGap
    {
        get
        {
            lock (mLock)
            {
                return mLongestGap;
            }
        }
    }

    /// <summary>Since the latest picture; zero while the window is being launched, when there is none to wait for.</summary>
    public TimeSpan SinceLastPicture
    {
        get
        {
            lock (mLock)
            {
                return mLastPicture == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(mLastPicture);
            }
        }
    }

    /// <summary>Races loaded, relaunches included.</summary>
    public int Races
    {
        get
        {
            lock (mLock)
            {
                return mRaces;
            }
        }
    }

    /// <summary>Shows pictures until this many more logic frames have run: a few more when the window runs several for one.</summary>
    /// <exception cref="OperationCanceledException">The game has quit.</exception>
    public void RunFrames(int count)
    {
        for (var due = mFrames + count; mFrames < due;)
        {
            if (!mWindow.Step())
            {
                throw new OperationCanceledException("The game has quit.");
            }

            var now = Stopwatch.GetTimestamp();
            lock (mLock)
            {
                var gap = mLastPicture == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(mLastPicture, now);
                (mPictures, mLongestGap, mLastPicture) = (mPictures + 1, gap > mLongestGap ? gap : mLongestGap, now);
            }
        }
    }

    /// <summary>Closes the window and opens it again on the same profile, as a player who starts the game again.</summary>
    public void Relaunch()
    {
        Close();
        mWindow = Launch();
    }

    /// <summary>As the desktop does it, from outside; the window learns of it when it next reads its events.</summary>
    public void Resize(int width, int height)
    {
        string[] arguments = ["search", "--pid", $"{Environment.ProcessId}", "--name", "^Korvane$", "windowsize", "%@", $"{width}", $"{height}"];
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
        if (tool is not null && !tool.WaitForExit(ToolMilliseconds))
        {
            tool.Kill();
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        lock (mLock)
        {
            mLastPicture = 0;
        }

        mWindow.Dispose();
    }

    private GameWindow Launch()
    {
        var window = new GameWindow(new WindowOptions { DataFolder = mDataFolder, Seed = mSeed });
        window.BeforeFrame = () =>
        {
            mFrames++;
            BeforeFrame?.Invoke();
        };
        Log.Written += Note;
        SceneLoader.SceneLoaded += scene =>
        {
            lock (mLock)
            {
                mRaces += scene.BuildIndex >= RaceScene.FirstBuildIndex ? 1 : 0;
            }
        };
        mInstall();
        SceneLoader.LoadFirst();
        return window;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Exception is not null || entry.Level == LogLevel.Error)
        {
            Faulted?.Invoke(entry);
        }
    }
}
