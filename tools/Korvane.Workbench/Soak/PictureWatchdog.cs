using System.Threading;

namespace Korvane.Workbench.Soak;

/// <summary>Watches, from a thread of its own, that a window goes on drawing: the window's thread is the one that may hang.</summary>
public sealed class PictureWatchdog : IDisposable
{
    /// <summary>A picture that stays on the screen this long is a stall.</summary>
    public static readonly TimeSpan LongestStill = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan sCheckPeriod = TimeSpan.FromMilliseconds(50);

    private readonly ManualResetEventSlim mStop = new();
    private readonly Thread mThread;

    /// <param name="sinceLastPicture">Zero while there is no picture to wait for.</param>
    /// <param name="onStall">Given how long the picture has stayed. Called once at most.</param>
    public PictureWatchdog(Func<TimeSpan> sinceLastPicture, Action<TimeSpan> onStall)
    {
        mThread = new Thread(() => Watch(sinceLastPicture, onStall)) { Name = "Watchdog", IsBackground = true };
        mThread.Start();
    }

    public void Dispose()
    {
        mStop.Set();
        mThread.Join();
        mStop.Dispose();
    }

    private void Watch(Func<TimeSpan> sinceLastPicture, Action<TimeSpan> onStall)
    {
        while (!mStop.Wait(sCheckPeriod))
        {
            if (sinceLastPicture() is var still && still >= LongestStill)
            {
                onStall(still);
                return;
            }
        }
    }
}
