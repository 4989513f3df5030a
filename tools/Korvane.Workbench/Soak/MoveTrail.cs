using System.Diagnostics;
using System.Threading;

namespace Korvane.Workbench.Soak;

/// <summary>The latest moves, for the report of a fault. Written on the window's thread and read on any.</summary>
internal sealed class MoveTrail
{
    private const int Length = 14;

    private readonly Lock mLock = new();
    private readonly Queue<string> mMoves = new();
    private readonly Stopwatch mClock = Stopwatch.StartNew();

    public TimeSpan Elapsed => mClock.Elapsed;

    public void Note(string move)
    {
        lock (mLock)
        {
            mMoves.Enqueue($"  {mClock.Elapsed.TotalSeconds,8:F2} s  {move}");
            if (mMoves.Count > Length)
            {
                mMoves.Dequeue();
            }
        }
    }

    public override string ToString()
    {
        lock (mLock)
        {
            return string.Join('\n', mMoves);
        }
    }
}
