/*
 * Checks the daily bonus through the state kept in PlayerData: when the current period began,
 * which day it is, and which day can be claimed, with -1 for none. Opening the menu brings that
 * state up to date, so tests write it beforehand. Game.Restart and LaunchedAt act out leaving the
 * game and coming back later.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using Korvane.Testing;
using QELLibraries;

namespace Korvane.Content.Tests.Screens;

public sealed class DailyBonusTests : GameTest
{
    private const int Day = DailyBonusController.DAILYSECONDS;

    private static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void EachDayOffersItselfAndPaysMoreThanTheLast()
    {
        var cash = Player.Cash;
        // The period has 10 s left, so the bonus falls due while the menu is open.
        LaunchWith(secondsIntoPeriod: Day - 10);
        Assert.True(QELNotificationManager.Instance.NotificationsScheduled);

        Game.ClickWhenShown("GET");
        Game.WatchVideo();
        Assert.Equal(cash + 3000, Player.Cash);
        Game.RunUntil(() => Game.Shows("COME TOMORROW AGAIN AND GET YOUR REWARD !"));
        Assert.True(Game.Shows($"{cash + 3000}"));

        Game.Restart();
        Game.LaunchedAt += TimeSpan.FromHours(25);
        Game.LaunchIntoMenu();
        Game.ClickWhenShown("GET");
        // A skipped video leaves the bonus unclaimed, so GET can be clicked again. The total below
        // has room for the watched one alone.
        Game.ClickWhenShown("SKIP");
        Game.ClickWhenShown("GET");
        Game.WatchVideo();

        Game.Restart();
        Game.OpenMenu();
        Game.Click("DAILY BONUS");
        Game.RunSeconds(0.5);
        Assert.Equal(cash + 3000 + 6000, Player.Cash);
        Assert.Equal(2, WidgetProbe.VisibleTexts().Count(text => text == "COLLECTED"));
        // About an hour of the new period has gone, which leaves 22:59. The other countdown is 96
        // hours longer, for a bonus four days further on.
        Assert.True(Game.Shows("22:59:") && Game.Shows("118:59:"));
    }

    /// <summary>
    /// A missing controller gives -1, which falls outside the range and fails the test.
    /// </summary>
    [Fact]
    public void TheFirstBonusIsTwoMinutesAway() =>
        Assert.InRange(Game.OpenMenu().DailyBonusController?.GetNextDailyBonusSeconds() ?? -1, 118, 120);

    /// <summary>
    /// With Day + 100 one period has ended: day 4 with nothing pending becomes day 5, with day 4 to
    /// claim. After two whole periods the count starts again at 1, even with nothing pending.
    /// </summary>
    [Theory]
    [InlineData(Day - 100, 4, 3, 4, 3)] // Still waiting to be claimed.
    [InlineData(Day + 100, 4, -1, 5, 4)]
    [InlineData(Day + 100, 7, -1, 7, 7)] // The last day repeats.
    [InlineData(Day + 100, 4, 3, 1, -1)] // Left unclaimed.
    [InlineData(2 * Day, 4, -1, 1, -1)]
    [InlineData(-100, 4, 3, 1, -1)] // The clock was put back.
    public void TheCountCatchesUpWithTheTimeAway(int secondsIntoPeriod, int day, int claimable, int expectedDay, int expectedClaimable)
    {
        (Player.DailyBonusCurrentDay, Player.DailyBonusBonusDay) = (day, claimable);
        var periodStart = Player.DailyBonusCurrentTime = QELUtils.Instance.GetTimeSeconds() - secondsIntoPeriod;
        Game.OpenMenu();

        Assert.Equal((expectedDay, expectedClaimable), (Player.DailyBonusCurrentDay, Player.DailyBonusBonusDay));
        // The start may move by whole periods only, so the hour at which a bonus falls due does
        // not drift.
        Assert.Equal(0, (Player.DailyBonusCurrentTime - periodStart) % Day);
    }

    [Fact]
    public void ADayThatRunsOutDuringItsVideoTakesNoCashAway()
    {
        (Player.DailyBonusCurrentDay, Player.DailyBonusBonusDay) = (3, 2);
        var cash = Player.Cash;
        var menu = LaunchWith(secondsIntoPeriod: Day - 15);
        // While the controller is null the comparison is false, so the wait goes on. With at most
        // 2 s left, the period ends during the video, and the unclaimed day sends the count back
        // to 1.
        Game.RunUntil(() => menu.DailyBonusController?.GetNextDailyBonusSeconds() <= 2);

        Game.Click("GET");
        Game.WatchVideo();

        Assert.Equal((cash, 1), (Player.Cash, Player.DailyBonusCurrentDay));
    }

    private MenuManager LaunchWith(int secondsIntoPeriod)
    {
        // Must be written before the launch, since opening the menu reads it.
        Player.DailyBonusCurrentTime = QELUtils.Instance.GetTimeSeconds() - secondsIntoPeriod;
        return Game.LaunchIntoMenu();
    }
}
