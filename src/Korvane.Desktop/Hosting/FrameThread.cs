using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Korvane.Desktop.Hosting;

/// <summary>
/// Runs the game's logic frames on a thread of their own, while the window's thread waits for each. The two never run at
/// once, so the scene needs no locks; but drawing fills a processor's caches with vertices, and a frame that ran after a
/// picture on the same processor took a third longer than one on a processor of its own.
/// </summary>
/// <remarks>
/// <para>
/// The threads hand the turn to each other through semaphores alone: a frame, a request for the window's thread and the end
/// of a frame are each a count released after what it carries has been written, and taken before it is read. A count is
/// never lost, so neither thread can sleep through the other's call, whenever the call comes.
/// </para>
/// <para>
/// Waking a sleeping thread costs about as much as the frame itself, so the window's thread says a little before a frame is
/// due that it will come, and the frames' thread then looks for it actively, for a few milliseconds at most, before it
/// sleeps on the semaphore again. After a frame it looks so only for the next frame of the same picture, if there is one.
/// Looking actively only takes a count sooner; it decides nothing.
/// </para>
/// </remarks>
public sealed class FrameThread : IDisposable
{
    /// <summary>How long the frames' thread looks for a frame actively after a wake-up.</summary>
    private static readonly long sLookAfterWakeUp = Ticks(0.012);

    /// <summary>How long it looks after a frame, for another of the same picture.</summary>
    private static readonly long sLookAfterFrame = Ticks(0.0002);

    /// <summary>How long the window's thread waits actively for the end of a frame: the longest that an ordinary frame takes.</summary>
    private static readonly long sLookForTheEnd = Ticks(0.004);

    private readonly Thread mThread;
    private readonly int mWindowThreadId = Environment.CurrentManagedThreadId;

    // To the frames' thread: a frame is waiting, or one is coming soon, or the thread is to stop.
    private readonly SemaphoreSlim mToFrames = new(0);

    // To the window's thread: the frame asks for work, or it is over.
    private readonly SemaphoreSlim mToWindow = new(0);

    // To the frames' thread again: the work that the frame asked for is done.
    private readonly SemaphoreSlim mWorkDone = new(0);

    // Each is written before its semaphore is released and read after it is taken, so the semaphore carries it across.
    private Action? mFrame;
    private Action? mWindowWork;
    private ExceptionDispatchInfo? mFailure;
    private long mLookUntil;
    private int mIsStopping;

    public FrameThread()
    {
        // As large a stack as the window's thread has.
        mThread = new Thread(Run, maxStackSize: 8 << 20) { Name = "Frames", IsBackground = true };
        mThread.Start();
    }

    /// <summary>A frame will be asked for soon: the thread gets ready, so that it starts on it at once.</summary>
    public void WakeUp()
    {
        Interlocked.Exchange(ref mLookUntil, Stopwatch.GetTimestamp() + sLookAfterWakeUp);
        mToFrames.Release();
    }

    /// <summary>Runs the frame on the thread, and returns once it is over. An exception that escapes it is thrown here.</summary>
    public void RunFrame(Action frame)
    {
        Interlocked.Exchange(ref mFrame, frame);
        mToFrames.Release();
        while (true)
        {
            Take(mToWindow, Stopwatch.GetTimestamp() + sLookForTheEnd);
            if (Interlocked.Exchange(ref mWindowWork, null) is not { } work)
            {
                break;
            }

            work();
            mWorkDone.Release();
        }

        Interlocked.Exchange(ref mFailure, null)?.Throw();
    }

    /// <summary>
    /// For what only the window's thread may do, such as reading the screen, when a frame asks for it. An exception in the work
    /// is thrown here, in the frame, as if the frame had done the work itself.
    /// </summary>
    public T OnWindowThread<T>(Func<T> work)
    {
        if (Environment.CurrentManagedThreadId == mWindowThreadId)
        {
            return work();
        }

        // Outside a frame nobody on the window's thread listens, and the caller would wait for ever.
        if (Environment.CurrentManagedThreadId != mThread.ManagedThreadId)
        {
            throw new InvalidOperationException("Only a frame can ask for work on the window's thread.");
        }

        var (result, failure) = (default(T), default(ExceptionDispatchInfo));
        Interlocked.Exchange(ref mWindowWork, () =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        mToWindow.Release();
        Take(mWorkDone, Stopwatch.GetTimestamp() + sLookForTheEnd);
        failure?.Throw();
        return result!;
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref mIsStopping, 1);
        mToFrames.Release();
        mThread.Join();
        mToFrames.Dispose();
        mToWindow.Dispose();
        mWorkDone.Dispose();
    }

    private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

    /// <summary>Takes a count of the semaphore: actively until the time given, and then asleep until one comes.</summary>
    private static void Take(SemaphoreSlim semaphore, long lookUntil)
    {
        var spinner = default(SpinWait);
        while (Stopwatch.GetTimestamp() < lookUntil)
        {
            if (semaphore.CurrentCount > 0 && semaphore.Wait(0))
            {
                return;
            }

            spinner.SpinOnce(sleep1Threshold: -1);
        }

        semaphore.Wait();
    }

    private void Run()
    {
        var lookUntil = 0L;
        while (true)
        {
            // A wake-up that came while the thread was busy is still counted, and only makes it look a while longer.
            Take(mToFrames, Math.Max(lookUntil, Interlocked.Read(ref mLookUntil)));
            if (Interlocked.CompareExchange(ref mIsStopping, 0, 0) == 1)
            {
                return;
            }

            // A frame's count may have been taken already by a wake-up's turn, which ran it; then this one is a wake-up.
            if (Interlocked.Exchange(ref mFrame, null) is { } frame)
            {
                RunOne(frame);

                // The wake-up was for this frame. The window's thread waits till the frame is over, so no other can come meanwhile.
                Interlocked.Exchange(ref mLookUntil, 0);
                lookUntil = Stopwatch.GetTimestamp() + sLookAfterFrame;
                mToWindow.Release();
            }
        }
    }

    private void RunOne(Action frame)
    {
        try
        {
            frame();
        }
        catch (Exception exception)
        {
            Interlocked.Exchange(ref mFailure, ExceptionDispatchInfo.Capture(exception));
        }
    }
}
