using System.Diagnostics;
using System.Threading;
using Korvane.Desktop.Hosting;

namespace Korvane.Desktop.Tests.Hosting;

/// <summary>
/// Hands a million frames over as the window's loop does, with the timings shuffled, so that a wake-up lost between the two
/// threads shows as a stop rather than as a freeze, one day, in a player's duel.
/// </summary>
public sealed class FrameThreadStressTests
{
    private const int Frames = 1_000_000;
    private const int FramesInAStretch = 1000;
    private const double MostSecondsWithoutAFrame = 2;

    [Fact]
    public void NoFrameIsLostHoweverTheHandOversAreTimed()
    {
        var done = 0L;
        Exception? failure = null;
        var window = new Thread(() =>
        {
            try
            {
                PlayLikeTheWindow(ref done);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        })
        { Name = "Window", IsBackground = true };
        window.Start();

        var (lastCount, lastChange) = (0L, Stopwatch.GetTimestamp());
        while (!window.Join(TimeSpan.FromMilliseconds(50)))
        {
            var count = Interlocked.Read(ref done);
            if (count != lastCount)
            {
                (lastCount, lastChange) = (count, Stopwatch.GetTimestamp());
            }
            else if (Stopwatch.GetElapsedTime(lastChange).TotalSeconds > MostSecondsWithoutAFrame)
            {
                // The stuck threads are background ones, and end with the test run.
                Assert.Fail($"no frame for {MostSecondsWithoutAFrame} s after frame {count}");
            }
        }

        Assert.Null(failure);
        Assert.Equal(Frames, Interlocked.Read(ref done));
    }

    /// <summary>On the thread that made the frame thread, which is the window's to it.</summary>
    private static void PlayLikeTheWindow(ref long done)
    {
        using var frames = new FrameThread();
        var random = new Random(7);
        var windowThread = Environment.CurrentManagedThreadId;
        var wakeUps = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            // Uncapped, the window wakes the thread before every frame; paced, only when it has time to spare before one;
            // and now and then it wakes the thread for a frame that is late. Without wake-ups the thread goes to sleep.
            if (frame % FramesInAStretch == 0)
            {
                wakeUps = random.Next(3);
            }

            if (wakeUps == 2 || (wakeUps == 1 && random.Next(10) == 0))
            {
                frames.WakeUp();
            }

            Pause(random);
            var (asks, throws, work) = (random.Next(20) == 0, random.Next(50) == 0, random.Next(40));
            try
            {
                frames.RunFrame(() =>
                {
                    Spin(work);
                    if (asks && frames.OnWindowThread(() => Environment.CurrentManagedThreadId) != windowThread)
                    {
                        throw new InvalidOperationException("Work for the window's thread ran elsewhere.");
                    }

                    if (throws)
                    {
                        throw new TimeoutException("A broken frame");
                    }
                });
                Assert.False(throws, "A frame's fault was lost.");
            }
            catch (TimeoutException) when (throws)
            {
            }

            Interlocked.Increment(ref done);
        }
    }

    /// <summary>Mostly none or a few microseconds, now and then past the time that the thread waits awake.</summary>
    private static void Pause(Random random)
    {
        switch (random.Next(100))
        {
            case < 50:
                break;
            case < 90:
                Spin(random.Next(30));
                break;
            case < 99:
                Spin(random.Next(100, 600));
                break;
            default:
                Thread.Sleep(random.Next(2));
                break;
        }
    }

    private static void Spin(int microseconds)
    {
        var until = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(10);
        }
    }
}
