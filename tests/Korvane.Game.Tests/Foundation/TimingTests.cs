/*
 * Covers what depends on time or on a later frame: delayed calls, countdown timers, queued
 * actions, asset loading and the sound level. The host advances a simulated clock, so seconds pass
 * only when a test runs frames. Delayed calls and QELTimer run on an owner object and are affected
 * by what happens to it, while Timer counts only when polled. Tests slow Clock.Scale to show which
 * of these follow real time.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using QELLibraries;

namespace Korvane.Game.Tests.Foundation;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// Nearly stopped but not zero, and the difference matters: real-time timers keep running at
    /// this scale, but stand still at exactly 0.
    /// </summary>
    private const float Paused = 0.00001f;

    private readonly WindowlessHost mHost = new();
    private readonly Dispatcher mOwner = new SceneObject("Owner").Add(new Dispatcher());

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ADelayedCallComesInRealTimeUnlessCancelledOrOrphaned()
    {
        var calls = new List<string>();
        var shortLived = new SceneObject("Short-lived").Add(new Dispatcher());
        Clock.Scale = Paused;
        new DelayedInvoke().InvokeLater(mOwner, 0.5f, calls.Add, "kept");
        new DelayedInvoke(mOwner, 0.5f, () => calls.Add("cancelled")).Cancel();
        new DelayedInvoke().InvokeLater(shortLived, 0.5f, calls.Add, "orphaned");
        new DelayedInvoke().InvokeLater(mOwner, 0, calls.Add, "at once");
        shortLived.Owner.Destroy();

        // Half a second is 30 frames of 1/60 s, so the call must be absent after 29 and present
        // one frame later.
        mHost.RunFrames(29);
        Assert.Equal(["at once"], calls);
        mHost.RunFrames(1);
        Assert.Equal(["at once", "kept"], calls);
    }

    [Fact]
    public void TheStartCountdownBeepsEachSecondWhileTheGameIsPaused()
    {
        var heard = new List<(int Beep, double At)>();
        var timer = new QELTimer(3.01f, "Countdown", realtime: true);
        // Times are rounded to tenths, which hides the extra 0.01 s and the length of a frame.
        timer.OnIntegerSubTick += second => heard.Add((second, Math.Round(Clock.RealNow, 1)));
        Clock.Scale = Paused;

        timer.Start(mOwner);
        mHost.RunSeconds(5);

        Assert.Equal([(3, 0), (2, 1), (1, 2), (0, 3)], heard);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void ADayLongTimerKeepsTimeThroughPausesAndRestarts()
    {
        var timer = new QELTimer(86400, "Day", realtime: true);
        timer.Start(mOwner);
        timer.Stop();
        timer.Start(mOwner);
        mHost.RunSeconds(10);
        timer.Pause();
        timer.Start(mOwner);
        mHost.RunSeconds(10);
        Clock.Scale = 0;
        mHost.RunSeconds(10);
        Clock.Scale = 1;
        mHost.RunSeconds(10);

        // Three of the four 10 s runs count, since the one at scale 0 does not: 86400 - 30 =
        // 86370. Restarting after Pause keeps the value reached.
        Assert.Equal(86370, timer.Value, tolerance: 0.05);
    }

    [Fact]
    public void ATimerStartsAgainAfterItsOwnerWasHiddenAndFromItsOwnHandler()
    {
        var runOuts = 0;
        var timer = new QELTimer(1, "Repeat");
        timer.OnLastTick += () =>
        {
            runOuts++;
            // Restarting inside the handler must work while the timer is still reporting its end.
            // In 3.5 s a 1 s timer then runs out three times.
            timer.Start(mOwner);
        };
        timer.Start(mOwner);
        mOwner.Owner.Active = false;
        mOwner.Owner.Active = true;

        timer.Start(mOwner);
        mHost.RunSeconds(3.5);

        Assert.Equal(3, runOuts);
    }

    [Fact]
    public void ThePolledTimerRunsOutOnceAndDoesNotDriftFromALargeValue()
    {
        var (brief, raceClock) = (new Timer(0.5f, start: true, "Brief"), new Timer(99999, start: true, "Race"));
        // The single | matters: || would skip brief's tick whenever raceClock returned true.
        // Floats near 99999 lie about 0.008 apart, so taking 1/60 s off such a value 3600 times
        // would lose seconds, not thousandths.
        var runOuts = Enumerable.Range(0, 3600).Count(_ => raceClock.Tick() | brief.Tick());

        Assert.Equal(1, runOuts);
        Assert.Equal(60, raceClock.Elapsed, tolerance: 0.001);
    }

    [Fact]
    public void AQueuedActionThatThrowsDoesNotCostTheOthersTheirTurn()
    {
        var ran = new List<string>();
        mOwner.Queue(() => throw new InvalidOperationException());
        // An action queued during a drain waits for the next one, so an action that queues itself
        // again cannot keep a drain going forever.
        mOwner.Queue(() => mOwner.Queue(() => ran.Add("next drain")));
        mOwner.Queue(() => ran.Add("same drain"));

        mOwner.Drain();
        Assert.Equal(["same drain"], ran);
        Assert.IsType<InvalidOperationException>(mHost.TakeLoggedException());
        mOwner.Drain();
        Assert.Equal(["same drain", "next drain"], ran);
    }

    [Fact]
    public void AnAssetIsHandedOverOnceEvenAcrossASceneChange()
    {
        var received = new List<string?>();
        Assets.Register("Car", () => new SceneObject("Car"));
        AddressebleAssetManager.Instance.LoadItem("Car", Vector3.One, Vector3.Zero, car => received.Add(car?.Name));
        AddressebleAssetManager.Instance.LoadItem("Unknown", Vector3.One, Vector3.Zero, car => received.Add(car?.Name));

        // The scene changes while both requests are open. Each caller still gets one answer, and
        // the unknown name gets null instead of silence.
        mHost.LoadScene(() => { });
        mHost.RunFrames(3);

        Assert.Equal(["Car", null], received);
    }

    [Fact]
    public void TheSoundLevelFollowsTheLatestRequestWhileTheGameIsPaused()
    {
        Clock.Scale = Paused;
        EnvManager.Instance.SetSoundLevelSmoothly(1, 1);
        mHost.RunSeconds(1);
        Assert.InRange(EnvManager.Instance.GetSmoothSoundLevel(), 0.4f, 0.9f);

        // The new request takes over from wherever the level stands. Had the first one kept
        // running, the level could not settle at exactly 0.
        EnvManager.Instance.SetSoundLevelSmoothly(0, 0.5f);
        mHost.RunSeconds(0.4);
        Assert.InRange(EnvManager.Instance.GetSmoothSoundLevel(), 0.01f, 0.5f);
        mHost.RunSeconds(0.4);
        Assert.Equal(0, EnvManager.Instance.GetSmoothSoundLevel());
    }

    /// <summary>
    /// Opens the queue and its drain to the tests, so they decide when queued actions run.
    /// </summary>
    private sealed class Dispatcher : UpdateDisptacher
    {
        public void Queue(Action action) => RunOnTheUpdate(action);

        public void Drain() => TickUpdateDispatcher();
    }
}
