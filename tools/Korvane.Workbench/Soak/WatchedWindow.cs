using System.Collections.Concurrent;
using System.Threading;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;

namespace Korvane.Workbench.Soak;

/// <summary>How a window has fared.</summary>
/// <param name="LongestGap">Milliseconds between two pictures.</param>
/// <param name="DeadEnds">Places that the hands could not get away from, or to where they were headed.</param>
public sealed record WindowFigures(double Minutes, long Pictures, double LongestGap, int Exceptions, int DeadEnds, int Races, int Duels);

/// <summary>
/// A real window under watch: it reports each different fault that the game logs, with the moves that led to it, and when its
/// picture stops, the watchdog's thread reports that and so ends the run.
/// </summary>
internal sealed class WatchedWindow : IDisposable
{
    private readonly Lock mLock = new();
    private readonly ConcurrentDictionary<string, bool> mReported = [];
    private readonly string mWho;
    private readonly Action<string> mOnFault;
    private readonly PictureWatchdog mWatchdog;
    private int mExceptions;
    private int mDeadEnds;
    private int mDuels;

    /// <param name="who">Such as "the first window (process 4242)".</param>
    /// <param name="onFault">On any thread, with a report of the fault.</param>
    /// <param name="onStall">On the watchdog's thread, with a report of the stall.</param>
    public WatchedWindow(string who, string dataFolder, int seed, Action install, Action<string> onFault, Action<string> onStall)
    {
        (mWho, mOnFault) = (who, onFault);
        Window = new SteppedWindow(dataFolder, seed, install);
        Window.Faulted += NoteLogged;
        mWatchdog = new PictureWatchdog(() => Window.SinceLastPicture, still => onStall(string.Concat(
            $"{char.ToUpperInvariant(who[0])}{who[1..]} has stalled: the same picture for {still.TotalSeconds:F1} s, ",
            $"after {Window.Pictures} pictures. The last moves were:\n{Trail}")));
    }

    public SteppedWindow Window { get; }

    public MoveTrail Trail { get; } = new();

    /// <summary>Safe on any thread.</summary>
    public WindowFigures Figures
    {
        get
        {
            lock (mLock)
            {
                return new(Trail.Elapsed.TotalMinutes, Window.Pictures, Window.LongestGap.TotalMilliseconds, mExceptions, mDeadEnds,
                    Window.Races, mDuels);
            }
        }
    }

    public void CountDuel()
    {
        lock (mLock)
        {
            mDuels++;
        }
    }

    /// <summary>Takes a step, and after a fault in it starts the game again, as its player would.</summary>
    /// <returns>False after a fault.</returns>
    public bool Guard(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (OperationCanceledException) when (App.IsQuitting)
        {
            Relaunch("(the game has quit, and is started again)");
            return true;
        }
        catch (TimeoutException stuck)
        {
            Count(ref mDeadEnds);
            var shown = string.Join(" | ", WidgetProbe.VisibleTexts());
            Report(stuck.Message, $"{mWho} is stuck: {stuck.Message}\n{(App.HasFocus ? "It" : "Without the focus, it")} shows: {shown}");
        }
        catch (Exception failure)
        {
            Count(ref mExceptions);
            var cause = failure.GetBaseException();
            Report(cause.StackTrace ?? cause.Message, $"{mWho} has thrown {failure.Message}: {cause}");
        }

        Relaunch("(the game is closed and started again)");
        return false;
    }

    public void Dispose()
    {
        mWatchdog.Dispose();
        Window.Dispose();
    }

    private void Relaunch(string why)
    {
        Trail.Note(why);
        Window.Relaunch();
    }

    private void NoteLogged(LogEntry entry)
    {
        Count(ref mExceptions);
        Report(entry.ToString(), $"{mWho} has logged {entry}");
    }

    private void Count(ref int faults)
    {
        lock (mLock)
        {
            faults++;
        }
    }

    /// <summary>Each different fault once.</summary>
    private void Report(string kind, string fault)
    {
        if (mReported.TryAdd(kind, true))
        {
            mOnFault($"{fault}\nafter\n{Trail}\n");
        }
    }
}
