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
/// Waking a sleeping thread costs about as much as the frame itself, so the window's thread wakes this one a little before a
/// frame is due, and it waits actively from then on, for a few milliseconds at most. After a frame it waits so only for the
/// next frame of the same picture, if there is one.
/// </remarks>
public sealed class FrameThread : IDisposable
{
    private static readonly long sMostSpin = Ticks(0.012);
    private static readonly long sSpinAfterFrame = Ticks(0.0002);

    private readonly Thread mThread;
    private readonly int mWindowThreadId = Environment.CurrentManagedThreadId;
    private readonly SemaphoreSlim mWake = new(0);
    private Action? mFrame;
    private Action? mWindowWork;
    private ExceptionDispatchInfo? mFailure;
    private long mSpinUntil;
    private int mIsAsleep;
    private volatile bool mIsStopping;

    public FrameThread()
    {
        // As large a stack as the window's thread has.
        mThread = new Thread(Run, maxStackSize: 8 << 20) { Name = "Frames", IsBackground = true };
        mThread.Start();
    }

    /// <summary>A frame will be asked for soon: the thread gets ready, so that it starts on it at once.</summary>
    public void WakeUp()
    {
        Volatile.Write(ref mSpinUntil, Stopwatch.GetTimestamp() + sMostSpin);
        Rouse();
    }

    /// <summary>Runs the frame on the thread, and returns once it is over. An exception that escapes it is thrown here.</summary>
    public void RunFrame(Action frame)
    {
        Volatile.Write(ref mFrame, frame);
        Rouse();
        var spinner = default(SpinWait);
        while (Volatile.Read(ref mFrame) is not null)
        {
            if (Interlocked.Exchange(ref mWindowWork, null) is { } work)
            {
                work();
                spinner = default;
            }

            spinner.SpinOnce(sleep1Threshold: -1);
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

        var (result, failure, isDone) = (default(T), default(ExceptionDispatchInfo), false);
        Volatile.Write(ref mWindowWork, () =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }

            Volatile.Write(ref isDone, true);
        });
        var spinner = default(SpinWait);
        while (!Volatile.Read(ref isDone))
        {
            spinner.SpinOnce(sleep1Threshold: -1);
        }

        failure?.Throw();
        return result!;
    }

    public void Dispose()
    {
        mIsStopping = true;
        Interlocked.Exchange(ref mIsAsleep, 1);
        Rouse();
        mThread.Join();
        mWake.Dispose();
    }

    private bool IsBeforeDeadline => Stopwatch.GetTimestamp() < Volatile.Read(ref mSpinUntil);

    private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

    private void Rouse()
    {
        if (Interlocked.Exchange(ref mIsAsleep, 0) == 1)
        {
            mWake.Release();
        }
    }

    private void Run()
    {
        while (!mIsStopping)
        {
            Volatile.Write(ref mIsAsleep, 1);

            // A frame asked for just before the flag was set would find nobody to wake.
            if (Volatile.Read(ref mFrame) is null)
            {
                mWake.Wait();
            }

            Interlocked.Exchange(ref mIsAsleep, 0);
            RunFramesUntilIdle();
        }
    }

    private void RunFramesUntilIdle()
    {
        var spinner = default(SpinWait);
        while (!mIsStopping && (Volatile.Read(ref mFrame) is not null || IsBeforeDeadline))
        {
            if (Volatile.Read(ref mFrame) is { } frame)
            {
                try
                {
                    frame();
                }
                catch (Exception exception)
                {
                    mFailure = ExceptionDispatchInfo.Capture(exception);
                }

                // Nobody asks for another frame while this one runs, so the thread's own deadline cannot hide a wake-up.
                Volatile.Write(ref mSpinUntil, Stopwatch.GetTimestamp() + sSpinAfterFrame);
                Volatile.Write(ref mFrame, null);
                spinner = default;
            }

            spinner.SpinOnce(sleep1Threshold: -1);
        }
    }
}
