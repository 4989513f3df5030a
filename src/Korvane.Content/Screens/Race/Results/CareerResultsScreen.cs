/*
 * Builds the results of a career level from the shared pieces and returns them under the names
 * that the UIManager uses. The table, the verdict and the total go on a board of the ResultsLayer,
 * which moves them when the replay begins, while the two sets of buttons stay outside it. Figures
 * and verdict start without a result, so their labels are handed out to be filled later.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.RaceScreens;
using static Korvane.Content.Screens.ResultPieces;

namespace Korvane.Content.Screens;

internal static class CareerResultsScreen
{
    public static CareerResultWidgets Build(ResultsLayer layer)
    {
        // Time and lap only inform: their money labels are switched off, and the result below
        // hands out money labels for the other two rows alone.
        var (time, bestLap) = (Row("timer", "TOTAL TIME", pays: false), Row("flag", "BEST LAP", pays: false));
        var (stageCash, drift) = (Row("trophy", "STAGE CASH"), Row("drift", "DRIFT"));
        var table = Table(time, bestLap, stageCash, drift);
        var top = TopGroup(table);
        var verdictBox = Box(RaceTitle.Level, "medal", Kit.Heading("", 48).As(out var verdict), Theme.Text);
        var totalBox = TotalBox(out var total, out var bonus);
        var onward = Kit.Button(
            "CONTINUE", () => Manager.OnChallangeFinishedContinueButtonClicked(), Theme.Primary, width: 270, icon: "next");
        // Passed and failed have separate button groups on the same screen, each with its own Home
        // and Restart. Only the first offers to continue, and there Restart takes the secondary
        // look so that one button stands out. Both groups are handed out, so that one can be shown
        // without the other.
        var passedButtons = Buttons(Home(), Restart(Theme.Secondary), onward);
        var failedButtons = Buttons(Home(), Restart(Theme.Primary));

        return new CareerResultWidgets
        {
            ChallaneModeComletedMenuPanel =
                layer.AddScreen("CareerResults", "RESULTS", [top, verdictBox, totalBox], passedButtons, failedButtons),
            GameOverChallangeButtonGroups = passedButtons,
            GameOverChallangeButtonFailedGroups = failedButtons,
            GameOverChallangeInfoGroups = top,
            GameOverChallangeScoreGroups = verdictBox,
            GameOverChallangeInfoWindow = table,
            GameOverChallangeTotalTime = time.Line,
            GameOverChallangeBestLap = bestLap.Line,
            GameOverChallangeStageCash = stageCash.Line,
            GameOverChallangeDrift = drift.Line,
            GameOverChallangeTotalMoney = totalBox,
            GameOverChallangeScoreLabel = verdict,
            GameOverChallangeTotalTimePoint = time.Point,
            GameOverChallangeBestLapPoint = bestLap.Point,
            GameOverChallangeStageCashPoint = stageCash.Point,
            GameOverChallangeDriftPoint = drift.Point,
            GameOverChallangeStageCashMoney = stageCash.Money,
            GameOverChallangeDriftMoney = drift.Money,
            GameOverChallangeTotalMoneyMoney = total,
            GameOverChallangeTotalAdditionalMoneyMoneyLabel = bonus,
            GameOverChallangeTotalTimeLabel = time.Caption,
            GameOverChallangeTotalDriftLabel = drift.Caption,
            GameOverChallangestageCashLabel = stageCash.Caption,
        };
    }
}
