/*
 * Checks how key and pointer events that arrive between frames are spread over the frames that
 * follow. Events are fed in first; Watch then runs the host frame by frame and writes down the
 * key's state in each.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Platform.Tests.Input;

public sealed class InputFeedTests : IDisposable
{
    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void TwoTapsBetweenFramesAreBothSeenGoingDownAndUp()
    {
        foreach (var held in (bool[])[true, false, true, false])
        {
            InputFeed.SetKey(Key.Space, held);
        }

        // Four events came before the first frame, and each gets a frame of its own.
        Assert.Equal("pressed released pressed released up", Watch(Key.Space, frames: 5));
    }

    [Fact]
    public void AHeldKeyIsPressedOnceAndReleasedWhenTheWindowLosesFocus()
    {
        mHost.Hold(Key.Up);
        Assert.Equal("pressed held", Watch(Key.Up, frames: 2));

        // Holding a key that is already down must not count as a second press.
        mHost.Hold(Key.Up);
        Assert.Equal("held", Watch(Key.Up, frames: 1));

        App.SetFocus(false);
        Assert.Equal("released up", Watch(Key.Up, frames: 2));
    }

    [Fact]
    public void AQuickClickCountsWhereItWasMade()
    {
        InputFeed.MovePointer(Vector2.One);
        InputFeed.SetKey(Key.Pointer, held: true);
        InputFeed.SetKey(Key.Pointer, held: false);
        InputFeed.MovePointer(new Vector2(500));

        // Watch runs first, as a tuple is evaluated from left to right. The later move waits until
        // the release has been seen.
        Assert.Equal(("pressed released", Vector2.One), (Watch(Key.Pointer, frames: 2), Devices.PointerPosition));
        Assert.Equal(("up", new Vector2(500)), (Watch(Key.Pointer, frames: 1), Devices.PointerPosition));
    }

    private string Watch(Key key, int frames) => string.Join(' ', Enumerable.Range(0, frames).Select(_ =>
    {
        mHost.RunFrames(1);
        // The order matters: the change is asked for before the lasting state, so a key that goes
        // down reads as pressed and not as held.
        return Devices.WasPressed(key) ? "pressed" : Devices.WasReleased(key) ? "released" : Devices.IsHeld(key) ? "held" : "up";
    }));
}
