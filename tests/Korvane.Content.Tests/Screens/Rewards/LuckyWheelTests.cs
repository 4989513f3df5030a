/*
 * Checks the lucky wheel, whose prizes follow a fixed sequence: ThisIsNotLuckActualyIndex in the
 * profile is the place of the next one. OpenWheel launches the menu and opens the dialog, Rev
 * presses and lets go of the throttle, Spin waits until the prize can be claimed, and Claim
 * measures the cash gained. Tests that need a certain place, count or time store it before
 * OpenWheel.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using Korvane.Testing;
using QELLibraries;

namespace Korvane.Content.Tests.Screens;

public sealed class LuckyWheelTests : GameTest
{
    private static PlayerData Player => PlayerData.Instance;

    private static UILuckyWheel Wheel => World.Find<UILuckyWheel>() ?? throw new InvalidOperationException("The menu has no wheel.");

    /// <summary>
    /// The pointer is taken to stand where Y is greatest, so the last label in order of Y is the
    /// prize.
    /// </summary>
    private static string PrizeUnderThePointer => ((Label)Wheel.RewarLabels.OrderBy(label => label.Bounds.Centre.Y).Last()).Text;

    /// <summary>
    /// A source that plays at zero volume counts as silent.
    /// </summary>
    private static bool IsEngineHeard =>
        Wheel.VechicleForEngineSound.Owner.GetAllInChildren<AudioSource>().Any(source => source is { Loop: true, IsPlaying: true, Volume: > 0 });

    [Fact]
    public void OneSpinIsFreeTheNextCostsAVideoAndTenHoursLaterOneIsFreeAgain()
    {
        var cash = Player.Cash;
        OpenWheel();
        Assert.Equal("500 2750 500 1000 1500 1250 2000 750 250", string.Join(' ', Wheel.RewarLabels.Take(9).Cast<Label>().Select(l => l.Text)));

        Assert.Equal(500, SpinAndClaim());
        EarnASpin();
        // Spin and Claim are called apart here so that the label can be read before the prize is
        // taken.
        Spin();
        Assert.Equal("2750", PrizeUnderThePointer);
        Assert.Equal(2750, Claim());

        Game.Restart();
        OpenWheel();
        // The two prizes, 500 and 2750, make 3250.
        Assert.Equal(cash + 3250, Player.Cash);
        Assert.True(Game.Shows("2 / 100") && !Game.CanClick("throttle"));

        Game.Restart();
        Game.LaunchedAt += TimeSpan.FromHours(10);
        OpenWheel();
        Assert.True(Game.Shows("0 / 100") && Game.CanClick("throttle"));
        // Ten hours clear the spin count but not the place in the sequence, so the next prize is
        // the third and not the first again.
        Assert.Equal(2, Player.ThisIsNotLuckActualyIndex);
    }

    /// <summary>
    /// Place 58 is the last and leads back to 0. Places outside the sequence, such as 59 and -1,
    /// act as place 0: they pay 500 and move on to 1.
    /// </summary>
    [Theory]
    [InlineData(58, 2000, 0)]
    [InlineData(9, 0, 10)] // The repeating slot, with nothing to repeat.
    [InlineData(59, 500, 1)]
    [InlineData(-1, 500, 1)]
    public void TheStoredPlaceInTheSequenceChoosesThePrize(int place, int prize, int nextPlace)
    {
        Player.ThisIsNotLuckActualyIndex = place;
        OpenWheel();

        Assert.Equal((prize, nextPlace), (SpinAndClaim(), Player.ThisIsNotLuckActualyIndex));
    }

    [Fact]
    public void TheRepeatingSlotPaysTheLastPrizeAgain()
    {
        // Place 38 pays 1250. Place 39 is a repeating slot, so it pays 1250 again although the
        // pointer stands on LAST PRIZE.
        Player.ThisIsNotLuckActualyIndex = 38;
        OpenWheel();
        var prize = SpinAndClaim();
        EarnASpin();

        Assert.Equal((1250, 1250), (prize, SpinAndClaim()));
        Assert.Equal("LAST PRIZE", PrizeUnderThePointer);
    }

    [Fact]
    public void OnlyALongPressOfItsOwnSpinsAndAPrizeIsClaimedOnce()
    {
        OpenWheel();
        // A click is too short to spin, and the release called below has no press before it.
        Game.Click("throttle");
        Game.RunSeconds(1);
        Wheel.OnThrottleButtonReleased();
        Game.Hold(Key.Up);
        Game.RunSeconds(1);
        // Shows that the held key did rev the engine, so the silence checked later comes from
        // closing the dialog.
        Assert.True(Wheel.VechicleForEngineSound.EngineState.RPM > 5000);
        Assert.True(IsEngineHeard);
        Game.Tap(Key.Escape);
        Game.RunSeconds(1);
        Game.Release(Key.Up);
        Assert.False(IsEngineHeard);
        // The key was let go after the dialog had closed. The wheel still stands at 180 degrees,
        // so none of these presses has turned it.
        Assert.Equal(180, Wheel.LuckyWheel.Owner.LocalEuler.Z, precision: 1);

        var cash = Player.Cash;
        Game.Click("LUCKY WHEEL");
        SpinAndClaim();
        // These direct calls pass over the buttons: neither a second claim nor a long press
        // without a spin left may change the cash or the count. The 9 s would let a wrongly
        // started spin finish.
        Wheel.OnClaimButtonClicked();
        Wheel.OnThrottleButtonPressed();
        Game.RunSeconds(1);
        Wheel.OnThrottleButtonReleased();
        Game.RunSeconds(9);

        Assert.Equal((cash + 500, 1), (Player.Cash, Player.LuckyWheelSpinCount));
        Assert.False(Game.CanClick("CLAIM"));
    }

    [Fact]
    public void ASpinEndsBehindAClosedDialogAndItsPrizeWaitsUnderThePointer()
    {
        Player.ThisIsNotLuckActualyIndex = 5;
        OpenWheel();
        Rev();
        Game.Tap(Key.Escape);
        Game.RunSeconds(9);

        Game.Click("LUCKY WHEEL");
        // The spin ended while the dialog was closed, so CLAIM must be ready almost at once
        // instead of after another spin.
        Game.RunUntil(() => Game.CanClick("CLAIM"), withinSeconds: 1);

        // The tuple is filled from left to right, so the label is read before the claim.
        Assert.Equal(("2000", 2000), (PrizeUnderThePointer, Claim()));
    }

    [Fact]
    public void AWheelWithNoSpinsLeftOpensAgainWhenItsWindowRunsOutUnseen()
    {
        Player.LuckyWheelSpinCount = UILuckyWheel.SPIN_COUNT;
        // Leaves 10 s of the window. Opening the wheel uses up more than one of them, so the
        // countdown shows a single digit of seconds.
        Player.LuckyWheelCurrentTime = QELUtils.Instance.GetTimeSeconds() - UILuckyWheel.DAILYSECONDS + 10;
        OpenWheel();
        Assert.True(Game.Shows("NO SPINS LEFT") && Game.Shows("0:00:0"));

        Game.Tap(Key.Escape);
        Game.RunSeconds(10);
        Game.Click("LUCKY WHEEL");
        Game.RunSeconds(0.5);

        Assert.True(Game.CanClick("throttle") && !Game.Shows("NO SPINS LEFT"));
    }

    private void OpenWheel()
    {
        Game.LaunchIntoMenu();
        Game.ClickWhenShown("LUCKY WHEEL");
        Game.RunSeconds(1);
    }

    private void EarnASpin()
    {
        // The button moves while it unfolds.
        Game.RunSeconds(0.5);
        Game.ClickWhenShown("WATCH VIDEO");
        Game.WatchVideo();
    }

    private void Rev()
    {
        Game.RunUntil(() => Game.CanClick("throttle"));
        Game.Press("throttle");
        // Half a second is long enough to count as a long press.
        Game.RunSeconds(0.5);
        Game.Release(Key.Pointer);
        // Gives the wheel a frame in which to notice the release.
        Game.RunFrames(1);
    }

    private void Spin()
    {
        Rev();
        Game.RunUntil(() => Game.CanClick("CLAIM"));
    }

    /// <returns>The cash that it paid.</returns>
    private int Claim()
    {
        var cash = Player.Cash;
        Game.Click("CLAIM");
        // No time runs after the click, so a prize that was paid late would be missed here.
        return Player.Cash - cash;
    }

    private int SpinAndClaim()
    {
        Spin();
        return Claim();
    }
}
