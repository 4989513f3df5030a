/*
 * Checks the hand-over between the thread that owns a FrameThread, here the test's, and the one
 * that runs its frames. RunFrame returns once the frame has ended, so the tests read what it set
 * straight afterwards. A fault in a frame comes out of RunFrame, while a fault in work sent back
 * through OnWindowThread comes out inside the frame.
 */
using Korvane.Desktop.Hosting;

namespace Korvane.Desktop.Tests.Hosting;

public sealed class FrameThreadTests : IDisposable
{
    private readonly FrameThread mFrames = new();

    public void Dispose() => mFrames.Dispose();

    [Fact]
    public void AFrameRunsElsewhereButAsksTheWindowsThreadForWhatIsItsAlone()
    {
        var window = Environment.CurrentManagedThreadId;
        var (frame, asked) = (0, 0);
        for (var i = 0; i < 3; i++)
        {
            // Once asleep and twice awake.
            if (i > 0)
            {
                mFrames.WakeUp();
            }

            mFrames.RunFrame(() =>
            {
                frame = Environment.CurrentManagedThreadId;
                asked = mFrames.OnWindowThread(() => Environment.CurrentManagedThreadId);
            });
            Assert.NotEqual(window, frame);
            Assert.Equal(window, asked);
        }
    }

    [Fact]
    public void AFaultThatEscapesAFrameIsTheCallersAndTheThreadGoesOn()
    {
        var fault = Assert.Throws<InvalidOperationException>(
            () => mFrames.RunFrame(() => throw new InvalidOperationException("Broken")));
        Assert.Equal("Broken", fault.Message);

        var ran = false;
        // A second frame shows that the fault did not end the thread.
        mFrames.RunFrame(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void AFaultInWorkForTheWindowsThreadIsTheFramesToHandle()
    {
        var caught = "";
        mFrames.RunFrame(() =>
        {
            try
            {
                // The type is spelled out because a lambda that only throws gives the compiler no
                // result to infer it from.
                mFrames.OnWindowThread<int>(() => throw new InvalidOperationException("No screen"));
            }
            catch (InvalidOperationException exception)
            {
                caught = exception.Message;
            }
        });

        Assert.Equal("No screen", caught);
    }
}
