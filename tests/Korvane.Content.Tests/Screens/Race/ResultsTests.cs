/*
 * Checks the result screens for survival, career and online races, and the PointsCounter that
 * rolls their figures. The fade of a screen raises events as its parts appear, and the handlers
 * attached here start the counts, as a race controller would. They must be attached before the
 * fade starts, or the counts would not run.
 */
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using static Korvane.Game.Ui.PointsCounter;

namespace Korvane.Content.Tests.Screens;

public sealed class ResultsTests : RaceScreensTest
{
    [Fact]
    public void TheSurvivalTotalGainsItsBonusAndIsThenDoubled()
    {
        Open();
        // The joined handlers run in this order within one event: the note, the count, then the
        // high score.
        Ui.OnGameOverTotalMoneyFadedEvent += Note("total") + (() => Ui.CountTotalMoney(1234, 246, 20)) + Ui.AnimateHighScore;
        Ui.OnGameOverDistanceFadedEvent += Note("distance") + (() => Ui.CountDistance(12840, 642));
        Ui.OnGameOverAverageSpeedFadedEvent += Note("speed");
        Ui.FadeInGameOverUI(0.5f, 0.2f, Note("buttons"), showVideo: false);

        // Looks at 1.2, 3.7 and 4.2 s. The total starts at 1234, gains the bonus of 246 to make
        // 1480, and is then doubled to 2960.
        foreach (var (wait, total) in new[] { (1.2, "1234"), (2.5, "1480"), (0.5, "2960") })
        {
            Game.RunSeconds(wait);
            Assert.Equal(total, Ui.SurvivalResults.GameOverTotalMoneyMoneyLabel.Text);
        }

        Assert.Equal(["total", "distance", "speed", "buttons"], Heard);
        Assert.All(["12840 m", "+ %20", "NEW HIGH SCORE", "CASH DOUBLED"], text => Assert.True(Game.Shows(text), text));
        AssertFitsEveryWindow();
    }

    /// <summary>
    /// Passing takes both the time and the drift. The isNew flag leaves the verdict alone and
    /// decides whether CONTINUE can be clicked.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "PASSED")]
    [InlineData(true, true, false, "PASSED")]
    [InlineData(false, true, false, "FAILED")]
    [InlineData(true, false, false, "FAILED")]
    public void TheCareerVerdictMarksWhatWasMissed(bool inTime, bool drifted, bool isNew, string verdict)
    {
        Open(ERaceMode.Career);
        Ui.FadeInGameOveChallangerUI(inTime, drifted, isNew, 0.5f, 0.2f, null, showVideo: false);
        Game.RunSeconds(3);

        var (screen, red) = (Ui.CareerResults, new Colour(1, 0, 0));
        Assert.True(Game.Shows(verdict));
        Assert.Equal(isNew, Game.CanClick("CONTINUE"));
        // Compared in both directions, so a requirement that was met must not be red either.
        Assert.Equal(!inTime, screen.GameOverChallangeStageCashPoint.Colour == red);
        Assert.Equal(!drifted, screen.GameOverChallangeDriftPoint.Colour == red);
        AssertFitsEveryWindow();
    }

    [Theory]
    [InlineData(-500, "-500")]
    [InlineData(1400, "2800")]
    public void OnlineOnlyWinningsAreDoubledAndHomeActsAtOnce(int money, string shown)
    {
        Open(ERaceMode.Multiplayer);
        // No picture exists under this name, and the screen must still count, fit and react.
        Ui.TwoPlayerResults.GameOverMultiplayerOpponentVehicle.SpriteName = "../no such car";
        Ui.OnGameOverMultiplayerTotalMoneyFadedEvent += () => Ui.CountMultiplayerTotalMoney(money, 0, 0);
        Ui.FadeInGameOveMultiplayerUI(0.5f, 0.2f);
        Game.RunSeconds(5);

        // A loss stays at -500 with no doubling message, while 1400 becomes 2800.
        Assert.Equal((shown, money > 0), (Ui.TwoPlayerResults.GameOverMultiplayerTotalMoneyMoney.Text, Game.Shows("CASH DOUBLED")));
        AssertFitsEveryWindow();
        ClickQuickly("HOME", "HOME");
        Assert.Equal(["home"], Heard);
    }

    /// <summary>
    /// 65.34 s is one minute and 5.3 s. Near 16 million a float moves in steps of 1, so a count
    /// that adds small fractions to its value could stall before 16000004.
    /// </summary>
    [Theory]
    [InlineData(EPointsCounterFormat.TIME_FORMAT, 0, 65.34f, "1:05.3")]
    [InlineData(EPointsCounterFormat.METER_FORMAT, 0, 0, "0")]
    [InlineData(EPointsCounterFormat.TWO_DECIMAL_DIGIT, 9, -1.5f, "-1.50")]
    [InlineData(EPointsCounterFormat.INTEGER, 16_000_000, 16_000_004, "16000004")]
    public void ACountReplacesTheOneBeforeAndEndsOnItsTarget(EPointsCounterFormat format, float from, float to, string shown)
    {
        var label = new SceneObject("Figure").Add(new Label());
        _ = new PointsCounter("", label, format, 0, 999, time: 2, Note("old"));
        // Takes over the label while the first counter is still due to run for 2 s. After 3 s both
        // would have ended, so an old counter left alive would show 999 or add its note.
        _ = new PointsCounter("", label, format, from, to, time: 0.5f, Note("new"));
        Game.RunSeconds(3);

        Assert.Equal(shown, label.Text);
        Assert.Equal(["new"], Heard);
    }
}
