/*
 * Builds the results of a survival race from the shared pieces and returns them under the names
 * that the UIManager uses. Table, score and total go on a board of the ResultsLayer, and the
 * buttons beside it. The high score stamp leaves through the out parameter instead, because
 * RaceScreens hands it to the manager on its own.
 */
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;
using static Korvane.Content.Screens.ResultPieces;

namespace Korvane.Content.Screens;

internal static class SurvivalResultsScreen
{
    public static SurvivalResultWidgets Build(ResultsLayer layer, out Widget highScore)
    {
        var (distance, drift) = (Row("road", "DISTANCE"), Row("drift", "DRIFT"));
        // The unit's name is read once, while the screen is built, so a later change of the chosen
        // unit does not reach this row.
        var (noCrash, speed) = (Row("star", "NO CRASH"), Row("gauge", "AVERAGE SPEED", unit: SpeedUnit.Chosen.Name));
        var table = Table(distance, drift, noCrash, speed);
        var top = TopGroup(table);
        // The two offsets count from different points. METRES is placed from the middle of a sheet
        // 188 high, so -62 is 32 above its lower edge; the stamp is placed from the box's origin
        // at its top edge, so -10 lays its height of 34 across that edge. As a child of the box,
        // the stamp moves with it.
        var scoreBox = Box("SCORE", "flag", Kit.Heading("0", 52).As(out var score), Theme.Text, Kit.Caption("METRES", 14).At(0, -62))
            .With(Stamp("NEW HIGH SCORE", Theme.Good).At(0, -10).As(out var stamp));
        var totalBox = TotalBox(out var total, out var bonus);
        var buttons = Buttons(Home(), Restart(Theme.Primary));
        highScore = stamp;

        return new SurvivalResultWidgets
        {
            GameOverMenuRootPanel = layer.AddScreen("SurvivalResults", "RACE OVER", [top, scoreBox, totalBox], buttons),
            GameOverButtonGroups = buttons,
            GameOverScoreWindow = scoreBox,
            GameOverMoneyGroup = top,
            GameOverMoneyWindow = table,
            GameOverDistance = distance.Line,
            GameOverDrift = drift.Line,
            GameOverNoCrash = noCrash.Line,
            GameOverAverageSpeed = speed.Line,
            GameOverTotalMoney = totalBox,
            GameOverScoreLabel = score,
            GameOverDistanceLabel = distance.Point,
            GameOverDistanceMoneyLabel = distance.Money,
            GameOverDriftLabel = drift.Point,
            GameOverDriftMoneyLabel = drift.Money,
            GameOverNoCrashLabel = noCrash.Point,
            GameOverNoCrashMoneyLabel = noCrash.Money,
            GameOverAverageSpeedLabel = speed.Point,
            GameOverAverageSpeedMoneyLabel = speed.Money,
            GameOverTotalMoneyMoneyLabel = total,
            GameOverTotalAdditionalMoneyMoneyLabel = bonus,
        };
    }
}
