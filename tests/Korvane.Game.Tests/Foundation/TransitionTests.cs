/*
 * Checks that UI transitions end in the right state and report completion once, even when they
 * overlap, repeat or are interrupted. All tests animate one widget under a UI root, and Complete
 * counts the callbacks in mCompletions. The Tweened classes start from their constructors, whereas
 * the AnimatedEnable classes offer Show and Hide. Frames last 1/60 s, which gives the exact frame
 * counts their meaning.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Tweens;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Tests.Foundation;

public sealed class TransitionTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly Widget mWidget = UiRoot.Create().Owner.AddChild("Panel").Add(new Widget());
    private int mCompletions;

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AnInstantFadeStillWaitsForItsDelay()
    {
        _ = new TweenedFadeTransition(mWidget, 1, 0.5f, time: 0, delay: 0, Complete);
        // With neither time nor delay the fade is finished when the constructor returns, callback
        // included, without a frame being run.
        Assert.Equal((0.5f, 1), (mWidget.Alpha, mCompletions));

        Clock.Scale = 0.00001f;
        _ = new TweenedFadeTransition(mWidget, 0, 1, time: 0, delay: 0.5f, Complete);
        // The start value 0 applies during the delay, which runs in real time despite the slowed
        // clock: nothing completes in 29 frames, and everything does in the 30th.
        mHost.RunFrames(29);
        Assert.Equal((0, 1), (mWidget.Alpha, mCompletions));
        mHost.RunFrames(1);
        Assert.Equal((1, 2), (mWidget.Alpha, mCompletions));
    }

    [Fact]
    public void OverlappingPunchesAndScalesEndAtTheRestingScale()
    {
        var resting = mWidget.Owner.LocalScale = new Vector3(0.8f);
        for (var i = 0; i < 3; i++)
        {
            // A round lasts only six frames, or 0.1 s, so each 0.5 s punch is still running when
            // the next begins. A transition that took the scale of that moment as its resting
            // scale would leave the widget at the wrong size. All three punches still report
            // completion.
            _ = new TweenedPunchScaleTransition(mWidget, Vector3.One, time: 0.5f, onComplete: Complete);
            new TweenedFadeTransition(mWidget, 0, 1, time: 1).Cancel();
            mHost.RunFrames(3);
            _ = new TweenedScaleFromTransition(mWidget.Owner, new Vector3(2), time: 0.2f, numRepeat: 2);
            mHost.RunFrames(3);
            Assert.NotEqual(resting, mWidget.Owner.LocalScale);
        }

        mHost.RunSeconds(1);
        Assert.Equal((resting, 3), (mWidget.Owner.LocalScale, mCompletions));
    }

    [Fact]
    public void ARepeatedScaleStartsAndCompletesOnce()
    {
        var starts = 0;
        _ = new TweenedScaleToTransition(mWidget.Owner, new Vector3(2), 0.1f, numRepeat: 3, onComplete: Complete, onStart: () => starts++);

        // Three plays of 0.1 s make 18 frames, and the callbacks belong to the whole series, not
        // to each play.
        mHost.RunFrames(17);
        Assert.Equal((1, 0), (starts, mCompletions));
        mHost.RunFrames(1);
        Assert.Equal((1, 1), (starts, mCompletions));
    }

    [Theory]
    [InlineData("fade")]
    [InlineData("slide")]
    [InlineData("scale")]
    public void AWidgetShowsAgainHoweverItsAnimationWasInterrupted(string kind)
    {
        var (show, hide) = Animate(kind);
        Action[] interruptions =
        [
            () => hide(0),
            () => hide(0.2f),
            () => mWidget.Active = false,
            () =>
            {
                Tweening.StopAll();
                hide(0);
            },
        ];
        foreach (var interrupt in interruptions)
        {
            hide(0);
            Assert.False(mWidget.Active);
            show(1);
            mHost.RunFrames(5);
            interrupt();
            // The limit of 0.3 s leaves room for the slowest interruption, the 0.2 s hide.
            mHost.RunUntil(() => !mWidget.Active, withinSeconds: 0.3);

            // The interrupted show may have reported completion, so counting starts afresh. The
            // 1.5 s that follow outlast its full second, and anything left of it would spoil the
            // final state or the count.
            mCompletions = 0;
            show(0.1f);
            mHost.RunSeconds(1.5);
            Assert.Equal(
                (true, 1f, Vector2.Zero, Vector3.One, 1),
                (mWidget.Active, mWidget.Alpha, mWidget.Position, mWidget.Owner.LocalScale, mCompletions));
        }
    }

    /// <summary>
    /// Hide gets no callback, so mCompletions counts shows alone.
    /// </summary>
    private (Action<float> Show, Action<float> Hide) Animate(string kind)
    {
        var (fade, slide, scale) = (new FadeAnimatedEnable(mWidget), new PositionAnimatedEnable(mWidget), new ScaleAnimatedEnable(mWidget));
        return kind switch
        {
            "fade" => (time => fade.Show(time, 0, Complete), time => fade.Hide(time, 0)),
            "slide" => (time => slide.Show(time, 0, Complete), time => slide.Hide(time, 0)),
            _ => (time => scale.Show(time, 0, Complete), time => scale.Hide(time, 0)),
        };
    }

    private void Complete() => mCompletions++;
}
