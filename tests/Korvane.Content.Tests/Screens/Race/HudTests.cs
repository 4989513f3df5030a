/*
 * Drives the in-race display through UIManager with no race behind it, using the helpers of
 * RaceScreensTest. A test opens the screens, makes the calls that a race controller would make,
 * lets simulated time run, and then reads widgets, visible texts or the notes in Heard. Open comes
 * before the use of Ui.Hud, because it loads the scene that holds those widgets.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Tests.Screens;

public sealed class HudTests : RaceScreensTest
{
    private const string Farewell = "NOW, RALLY IS STARTING...";

    [Theory]
    [InlineData(ERaceMode.Survival, 0, "DISTANCE", "LAP", "steer-right", ETouchCode.RIHGT)]
    [InlineData(ERaceMode.Career, 1, "LAP", "DISTANCE", "throttle-pedal", ETouchCode.UP)]
    [InlineData(ERaceMode.Multiplayer, 2, "POSITION", "DISTANCE", "handbrake", ETouchCode.BUTTON2)]
    [InlineData(ERaceMode.Survival, 3, "DRIFT", "ONLINE", "camera", ETouchCode.BUTTON3)]
    public void EachModeShowsItsOwnMetersAndButtons(ERaceMode mode, int controls, string shown, string hidden, string button, ETouchCode code)
    {
        PlayerData.Instance.ControllerMode = controls;
        Open(mode);
        Ui.FadeGamePlayUI(0, 1, 0, 0);

        Assert.Equal((true, false), (Game.Shows(shown), Game.Shows(hidden)));
        // Schemes 0 and 1 have steering buttons and the odd ones have a throttle pedal, so scheme
        // 1 shows both and scheme 2 shows neither.
        Assert.Equal((controls < 2, controls % 2 == 1), (Game.CanClick("steer-left"), Game.CanClick("throttle-pedal")));
        AssertFitsEveryWindow();

        Game.Press(button);
        Assert.True(Touches.GetKey(code));
        Game.Release(Key.Pointer);
        Game.RunFrames(1);
        Assert.False(Touches.GetKey(code));
    }

    [Fact]
    public void TheHideKeyClearsThePictureUntilItIsPressedAgain()
    {
        Open();
        // The key comes before the fade, so the display must stay hidden even though the fade then
        // raises it to full.
        Game.Tap(Key.H);
        Ui.FadeGamePlayUI(0, 1, 0, 0);
        Assert.False(Game.Shows("DISTANCE"));

        Game.Tap(Key.H);
        Assert.True(Game.Shows("DISTANCE"));
    }

    [Fact]
    public void AFadeInOutlivesTheFadeOutThatItInterrupts()
    {
        Open();
        Ui.FadeGamePlayUI(0, 1, 0, 0);
        Ui.FadeOutStartRaceTimerUI(0.5f, 0);
        Ui.FadeDriftEndedUI(failed: true, 0.8f, 0);
        Game.RunSeconds(0.2);

        // The fade-outs have run for 0.2 s here, short of their 0.5 s and 0.8 s. The 1.5 s that
        // follow pass both of those ends, so a fade-out still at work would leave a widget asleep
        // or transparent.
        Ui.FadeInStartRaceTimerUI(0.1f, 1, Note("ready"));
        Ui.FadeDriftStartedUI(0.2f, 0);
        Game.RunSeconds(1.5);

        Widget[] widgets = [Ui.Hud.StartRaceTimer, Ui.Hud.DriftLabel, Ui.Hud.DriftPointLabel];
        Assert.All(widgets, widget => Assert.Equal((true, 1), (widget.IsAwake, widget.FinalAlpha)));
        Assert.Equal(["ready"], Heard);
    }

    [Fact]
    public void TheLastIntroTextComesAsTheCountdownEnds()
    {
        Open();
        Clock.Scale = Config.Vehicle.TimeScale;
        Ui.FadeRaceInfo(0, 1, 0.1f, 1, ["DRIVE 2 LAPS", "IN 1:30 TIME", "GO !!!"], 3.01f);

        // The waits add up: the texts are looked for 3, 4 and 4.25 s after the start, and the
        // label root must be inactive at 5.45 s.
        foreach (var (wait, text) in new[] { (3.0, "DRIVE 2 LAPS"), (1.0, "IN 1:30 TIME"), (0.25, "GO !!!") })
        {
            Game.RunSeconds(wait);
            Assert.True(Game.Shows(text), text);
        }

        Game.RunSeconds(1.2);
        Assert.False(Ui.Hud.RaceInfoLabelRoot.Active);
    }

    [Fact]
    public void ACheckpointEndsTheLowTimeWarning()
    {
        Open();
        var clock = Ui.Hud.Meters.RemainingTimeLabel;
        Ui.OnGameTimeRemainLess();
        Game.RunSeconds(1.2);
        // Without this the loop below could pass on a clock that had never changed colour.
        Assert.NotEqual(Colour.White, clock.Colour);

        Ui.AnimateTimeRemainingGauge();
        // The first look comes before any frame has run, so the colour must be reset by the call
        // itself and then stay white for 90 frames.
        for (var frame = 0; frame < 90; frame++)
        {
            Assert.Equal(Colour.White, clock.Colour);
            Game.RunFrames(1);
        }
    }

    /// <summary>
    /// A skip hands back 2 s later. One at 54 s therefore ends at 56 s, after the 55 s of a run
    /// that is not skipped.
    /// </summary>
    [Theory]
    [InlineData(null, 55)]
    [InlineData(10.2, 12.2)]
    [InlineData(44.0, 46)]
    [InlineData(54.0, 56)]
    public void TheTutorialHandsBackOnceWithItsButtonsRestored(double? skipAt, double endsAt)
    {
        Open();
        Ui.FadeGamePlayUI(0, 1, 0, 0);
        var start = Clock.RealNow;
        Ui.ShowTutorial(Note("done"));
        Game.RunSeconds(5.9);
        Assert.False(Game.CanClick("SKIP"));
        AssertFitsEveryWindow();

        if (skipAt is not null)
        {
            Game.RunUntil(() => Clock.RealNow - start >= skipAt, withinSeconds: 60);
            // Both clicks are aimed before the first one lands, so the second arrives even if the
            // button has gone by then.
            ClickQuickly("SKIP", "SKIP");
        }

        Game.RunUntil(() => Heard.Count > 0, withinSeconds: 60);
        Assert.Equal(endsAt, Clock.RealNow - start, tolerance: 0.15);
        // Leaves time for a second hand-back, which would add another note to Heard.
        Game.RunSeconds(15);

        Assert.Equal(["done"], Heard);
        Assert.Equal(Farewell, Ui.Tutorial.TutorialLabel.Text);
        Assert.False(PlayerData.Instance.ShowTutorial || Game.Shows(Farewell));
        Assert.All(Ui.Hud.Controls.ButtonsAutoGasController.Owner.GetAllInChildren<Button>(), button => Assert.Equal(1, button.Alpha));
    }
}
