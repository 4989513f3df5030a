/*
 * Checks the pause menu, the end screens, the revive offer and the rev game against quick or
 * conflicting input. Each test brings up one screen, clicks twice or more in quick succession,
 * lets the fades run out and compares Heard with the decisions expected. Some call the handlers
 * directly, to reach them when a button would no longer take the click.
 */
using Korvane.Game.Race;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Content.Tests.Screens;

/// <summary>However fast the player clicks, the race hears one decision.</summary>
public sealed class DecisionTests : RaceScreensTest
{
    private const string Video = "FREE WITH A VIDEO";

    /// <summary>
    /// A source that is still playing at volume 0 counts as silent.
    /// </summary>
    private static bool IsEngineHeard => Ui.GameOverVideoAdGame.VechicleForEngineSound.Owner.GetAllInChildren<AudioSource>()
        .Any(source => source is { IsPlaying: true, Volume: > 0 });

    [Theory]
    [InlineData("HOME", "HOME", "home")]
    [InlineData("RESTART", "HOME", "restart")]
    public void ThePauseMenuIsLeftOnce(string first, string second, string heard)
    {
        Open();
        // Game time all but stands still here, as in a pause, yet the menu has to finish its
        // half-second fade and take clicks.
        Clock.Scale = 0.00001f;
        Ui.FadeInPauseMenuUI(0.5f, 0);
        Game.RunSeconds(0.6);
        AssertFitsEveryWindow();
        Assert.False(Game.CanClick("ABANDON RACE"));

        ClickQuickly(first, second);
        Game.RunSeconds(1);
        Assert.Equal([heard], Heard);
    }

    [Fact]
    public void TheBackKeyCannotOvertakeContinue()
    {
        Open(ERaceMode.Career);
        Ui.FadeInGameOveChallangerUI(successTime: true, successDrift: true, passed: true, 0.5f, 0.2f, null, showVideo: false);
        Game.RunSeconds(1);

        ClickQuickly("CONTINUE", "CONTINUE");
        // Calls the handler directly after CONTINUE; a second entry in Heard would mean that home
        // had got through as well.
        Ui.OnGameOverHomeButtonClicked();
        Game.RunSeconds(1);
        Assert.Equal(["continue"], Heard);
    }

    /// <summary>
    /// The first click decides, even when the second asks for something else.
    /// </summary>
    [Theory]
    [InlineData("REVIVE", "REVIVE", "pay")]
    [InlineData("REVIVE", "close", "pay")]
    [InlineData("close", "REVIVE", "decline")]
    [InlineData("close", "close", "decline")]
    [InlineData(Video, Video, "video")]
    [InlineData(Video, "REVIVE", "video")]
    public void AReviveOfferTakesOneDecision(string first, string second, string heard)
    {
        OfferRevive();
        AssertFitsEveryWindow();

        ClickQuickly(first, second);
        Game.RunSeconds(1);
        Assert.Equal([heard], Heard);
    }

    [Fact]
    public void AnUnwatchedVideoStillDeclinesAndTheNextOfferIsOpen()
    {
        OfferRevive();
        Game.Click(Video);
        // Asking for a video does not settle the offer until it has been watched, so closing still
        // declines and both are heard. The next offer must start afresh, or its REVIVE would be
        // ignored.
        Ui.OnReviveCloseButtonClicked();
        Game.RunUntil(() => !Ui.IsReviveOpen);

        Ui.FadeGameOverReviveUI(fadeIn: true, 0.5f, 0, reviveCost: 4000, canContinueWithVideoAd: false);
        Game.RunSeconds(1.2);
        Assert.Equal((true, false), (Game.Shows("4000"), Game.CanClick(Video)));
        Game.Click("REVIVE");
        Assert.Equal(["video", "decline", "pay"], Heard);
    }

    [Fact]
    public void TheRevGameReachesFiveTimesAndAsksForOneVideo()
    {
        OpenRevGame();
        AssertFitsEveryWindow();
        Game.Hold(Key.Up);
        // The factor climbs while the key is held, and the two waits make sure that it passes 3 on
        // the way to 5.
        Game.RunUntil(() => Ui.GameOverVideoAdGame.Coefficient == 3, withinSeconds: 5);
        Game.RunUntil(() => Ui.GameOverVideoAdGame.Coefficient == 5, withinSeconds: 5);
        Assert.True(IsEngineHeard);

        ClickQuickly("WATCH VIDEO", "WATCH VIDEO");
        Game.Release(Key.Up);
        Game.RunSeconds(3);
        Assert.Equal(["multiply"], Heard);
        Assert.True(Game.Shows("5x CASH"));
        Assert.False(IsEngineHeard);
    }

    [Fact]
    public void SkippingTheRevGameCancelsTheVideoThatWasAskedFor()
    {
        OpenRevGame();
        // The skip comes right after the request and has to win: only buttons is heard, and the
        // multiply that a watched video brings never follows.
        ClickQuickly("WATCH VIDEO", "NO, THANKS", "NO, THANKS");
        Game.RunSeconds(3);

        Assert.Equal(["buttons"], Heard);
        Assert.True(Game.CanClick("RESTART"));
    }

    private void OfferRevive()
    {
        Open();
        Game.LoadVideo();
        Ui.FadeGameOverReviveUI(fadeIn: true, 0.5f, 0, reviveCost: 2000, canContinueWithVideoAd: true);
        Game.RunSeconds(1.2);
    }

    private void OpenRevGame()
    {
        Open();
        // With showVideo set, the rev game comes before the buttons, so this callback is heard
        // only once the game has been skipped.
        Ui.FadeInGameOverUI(0.5f, 0.2f, Note("buttons"), showVideo: true);
        Game.RunSeconds(3);
    }
}
