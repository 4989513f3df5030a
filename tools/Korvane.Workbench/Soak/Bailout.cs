using System.Threading;
using Korvane.Workbench.Headless;

namespace Korvane.Workbench.Soak;

/// <summary>
/// Speaks for a run whose threads all have something to say, and ends it at once from any of them when it fails: kills the
/// processes that it started, and exits without waiting for the window's thread, which may be the one that hangs.
/// </summary>
internal sealed class Bailout(TextWriter report)
{
    public const int FailureCode = 1;

    private readonly Lock mLock = new();
    private readonly List<Action> mKills = [];

    /// <summary>Done on failure, the latest first.</summary>
    public void KillOnFailure(Action kill)
    {
        lock (mLock)
        {
            mKills.Add(kill);
        }
    }

    public void Say(string text)
    {
        lock (mLock)
        {
            report.WriteLine(text);
            report.Flush();
        }
    }

    /// <summary>Never returns.</summary>
    public void Fail(string why)
    {
        lock (mLock)
        {
            report.WriteLine(why);
            report.Flush();
            for (var i = mKills.Count - 1; i >= 0; i--)
            {
                try
                {
                    mKills[i]();
                }
                catch (SystemException failure)
                {
                    report.WriteLine($"(not ended: {failure.Message})");
                }
            }

            report.Flush();
            Signals.ExitAtOnce(FailureCode);
        }
    }
}
