/*
 * Checks in real time when PictureWatchdog reports a stall. Each test gives it a function for the
 * time since the last picture and a callback that queues stalls, then reads the queue after
 * disposing of it. xUnit creates the class anew for each test, so no stall carries over.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Korvane.Workbench.Soak;

namespace Korvane.Workbench.Tests.Soak;

public sealed class PictureWatchdogTests
{
    private static readonly TimeSpan sMargin = TimeSpan.FromSeconds(0.5);

    private readonly ConcurrentQueue<TimeSpan> mStalls = new();

    [Fact]
    public void APictureThatStaysIsReportedOnceFromTheWatchdogsThread()
    {
        var (lastPicture, watching) = (Stopwatch.StartNew(), Environment.CurrentManagedThreadId);
        var reportedOn = new ConcurrentQueue<int>();
        using (new PictureWatchdog(() => lastPicture.Elapsed, still =>
        {
            reportedOn.Enqueue(Environment.CurrentManagedThreadId);
            mStalls.Enqueue(still);
        }))
        {
            // Twice the limit leaves time for a second report, which would fail Assert.Single.
            Thread.Sleep(2 * PictureWatchdog.LongestStill);
        }

        Assert.InRange(Assert.Single(mStalls), PictureWatchdog.LongestStill, PictureWatchdog.LongestStill + sMargin);
        Assert.NotEqual(watching, Assert.Single(reportedOn));
    }

    [Fact]
    public void PicturesThatKeepComingAndNoPictureYetAreNoStall()
    {
        var lastPicture = Stopwatch.GetTimestamp();
        using (new PictureWatchdog(() => Stopwatch.GetElapsedTime(Interlocked.Read(ref lastPicture)), mStalls.Enqueue))
        {
            // Outlasts the limit, so only the renewed timestamps keep the time since the last
            // picture short.
            for (var drawing = Stopwatch.StartNew(); drawing.Elapsed < PictureWatchdog.LongestStill + sMargin; Thread.Sleep(100))
            {
                Interlocked.Exchange(ref lastPicture, Stopwatch.GetTimestamp());
            }
        }

        // A time that stays at zero stands for no picture yet.
        using (new PictureWatchdog(() => TimeSpan.Zero, mStalls.Enqueue))
        {
            Thread.Sleep(PictureWatchdog.LongestStill + sMargin);
        }

        Assert.Empty(mStalls);
    }
}
