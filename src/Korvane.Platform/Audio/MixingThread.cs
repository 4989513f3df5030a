using System.Threading;

namespace Korvane.Platform.Audio;

/// <summary>
/// Turns the frames' blocks into sound, in their order, on a thread of its own: the frame only says what each voice adds, and
/// goes on while the samples are summed. Half a second of frames may wait; beyond that, the game waits for the mix.
/// </summary>
/// <remarks>
/// The thread looks for work every few milliseconds rather than being woken: waking it would cost the frame a quarter of
/// what moving the summing saves. The sound queue ahead of the device is far longer than the wait.
/// </remarks>
internal sealed class MixingThread
{
    private const int Depth = 32;
    private const int PollMilliseconds = 2;

    private readonly MixBlock[] mRing = [.. Enumerable.Range(0, Depth).Select(_ => new MixBlock())];
    private readonly Action<MixBlock> mFinish;
    private readonly Thread mThread;

    // Each is written by one thread only: the blocks handed over by the game's, those finished by the mixing thread. Both
    // are read and written through Interlocked, whose full fences carry a block's contents across with its count. The
    // mixing thread never sleeps on a signal, so no wake-up can be lost.
    private long mHanded;
    private long mFinished;
    private int mIsStopping;

    /// <param name="finish">Sums a block and passes the sound on; called on the mixing thread.</param>
    public MixingThread(Action<MixBlock> finish)
    {
        mFinish = finish;
        mThread = new Thread(Run) { Name = "Mixer", IsBackground = true };
        mThread.Start();
    }

    /// <summary>The block for the frame that is under way, empty. Waits while every block is still due.</summary>
    public MixBlock Next()
    {
        // The mixing thread needs a fraction of a millisecond for what is due, so a sleep would be far too long a wait.
        var spinner = default(SpinWait);
        while (mHanded - Interlocked.Read(ref mFinished) == Depth)
        {
            spinner.SpinOnce(sleep1Threshold: -1);
        }

        return mRing[mHanded % Depth];
    }

    /// <summary>Hands over the block that <see cref="Next"/> gave.</summary>
    public void Hand() => Interlocked.Increment(ref mHanded);

    /// <summary>Finishes the blocks that are due, and ends the thread.</summary>
    public void Stop()
    {
        Interlocked.Exchange(ref mIsStopping, 1);
        mThread.Join();
    }

    private void Run()
    {
        while (true)
        {
            // Read before the count, so that a stop never passes over a block handed over just before it.
            var isStopping = Interlocked.CompareExchange(ref mIsStopping, 0, 0) == 1;
            if (Interlocked.Read(ref mHanded) > mFinished)
            {
                Finish(mRing[mFinished % Depth]);
                Interlocked.Increment(ref mFinished);
            }
            else if (isStopping)
            {
                return;
            }
            else
            {
                Thread.Sleep(PollMilliseconds);
            }
        }
    }

    private void Finish(MixBlock block)
    {
        try
        {
            mFinish(block);
        }
        catch (Exception exception)
        {
            // A listener's fault costs a frame's sound, not the game.
            Log.Exception(exception, "the mixing thread");
        }

        block.Clear();
    }
}
