/*
 * Fills the result rows with values that run up from 0, and plays the counting sound while they
 * do. The row operations pick labels and a format and pass them to CountRow or CountAloud, which
 * start the counters. The three totals share CountTotal, which lines up the sum, the bonus and the
 * doubling by delays measured from one call, so a change to one delay can make the stages overlap.
 * After the rev game's video, the total is counted on from its old amount.
 */
using System.Globalization;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;
using static Korvane.Game.Ui.PointsCounter;
using static Korvane.Game.Ui.PointsCounter.EPointsCounterFormat;

namespace Korvane.Game.Ui;

// Counts the values of the result rows up from 0.
public sealed partial class UIManager
{
    /// <summary>The total time of a race that was not finished.</summary>
    public const float NoTime = -1;

    private const string CounterName = "gameover";
    private const float CountTime = Config.Menu.GameOverPointCountTime;
    private const float BonusDelay = 0.8f;
    private const float BonusSlideTime = 0.3f;
    /// <summary>
    /// Allows for the count of the sum. With a bonus, BonusDelay is added: the bonus count ends at
    /// CountTime + 1.1 and the doubling starts at CountTime + 2.9.
    /// </summary>
    private const float DoublerDelay = CountTime + 2.1f;
    /// <summary>
    /// If started together with a total that has no bonus, this comes 0.1 after the doubling, just
    /// as that pop-up's PopUpTime ends.
    /// </summary>
    private const float HighScoreDelay = CountTime + 2.2f;
    private const float PopUpTime = 0.1f;
    private const float PopUpTravel = 100;
    private const float DoubledScale = 4;

    private static readonly Vector2 sBonusPlace = new(0, -16);

    /// <summary>Says that the total is doubled, in survival and career.</summary>
    public required Widget DoubleCashMenuRoot { get; init; }

    /// <summary>The words on <see cref="DoubleCashMenuRoot"/>, which name the rev game's multiplier once its video has paid.</summary>
    public Label? DoubleCashLabel { get; init; }

    public required Widget DoubleCashMultiplayerMenuRoot { get; init; }

    public required Widget HighScoreMenuRoot { get; init; }

    public void CountSurvivalScore(float score) => CountAloud(SurvivalResults.GameOverScoreLabel, score);

    public void CountDistance(float point, float money) =>
        CountRow(SurvivalResults.GameOverDistanceLabel, point, SurvivalResults.GameOverDistanceMoneyLabel, money, METER_FORMAT);

    public void CountDrift(float point, float money) =>
        CountRow(SurvivalResults.GameOverDriftLabel, point, SurvivalResults.GameOverDriftMoneyLabel, money);

    /// <summary>
    /// A text cannot be counted, so this takes the CountRow overload that sets the word at once and
    /// counts the money.
    /// </summary>
    public void CountNoCrash(bool point, float money) =>
        CountRow(SurvivalResults.GameOverNoCrashLabel, point ? "OK" : "FAILED", SurvivalResults.GameOverNoCrashMoneyLabel, money);

    /// <param name="point">In kilometres an hour, shown in the player's unit.</param>
    public void CountAverageSpeed(float point, float money) => CountRow(
        SurvivalResults.GameOverAverageSpeedLabel, point * SpeedUnit.Chosen.PerKilometreAnHour,
        SurvivalResults.GameOverAverageSpeedMoneyLabel, money);

    public void CountTotalMoney(float money, float additionalMoney, float percentAdditional) => CountTotal(
        SurvivalResults.GameOverTotalMoneyMoneyLabel, SurvivalResults.GameOverTotalAdditionalMoneyMoneyLabel,
        money, additionalMoney, percentAdditional);

    /// <param name="time">Seconds, or <see cref="NoTime"/>.</param>
    public void CountTotalChallangeTime(float time)
    {
        // An exact comparison works here because the constant itself is passed in, not a computed
        // value. The text is set at once, with no count and no sound.
        if (time == NoTime)
        {
            CareerResults.GameOverChallangeTotalTimePoint.Text = Format(time, INVALID_TIME);
        }
        else
        {
            CountAloud(CareerResults.GameOverChallangeTotalTimePoint, time, TIME_FORMAT);
        }
    }

    public void CountBestLapTime(float time) => CountAloud(CareerResults.GameOverChallangeBestLapPoint, time, TIME_FORMAT);

    /// <param name="mode">1 for an award that is paid now, 0 for one that was paid before; anything else is a failure.</param>
    public void CountStageCashMoney(int mode, float money) => CountRow(
        CareerResults.GameOverChallangeStageCashPoint, mode switch { 1 => "OK", 0 => "TAKEN", _ => "FAILED" },
        CareerResults.GameOverChallangeStageCashMoney, money);

    public void CountChallangeDrift(float point, float money) =>
        CountRow(CareerResults.GameOverChallangeDriftPoint, point, CareerResults.GameOverChallangeDriftMoney, money);

    public void CountChallangeTotalMoney(float money, float additionalMoney, float percentAdditional) => CountTotal(
        CareerResults.GameOverChallangeTotalMoneyMoney, CareerResults.GameOverChallangeTotalAdditionalMoneyMoneyLabel,
        money, additionalMoney, percentAdditional);

    public void CountWinCashMoney(string text, float money) =>
        CountRow(TwoPlayerResults.GameOverMultiplayerStageCashPoint, text, TwoPlayerResults.GameOverMultiplayerStageCashMoney, money);

    public void CountMultiplayerDrift(float point, float money) =>
        CountRow(TwoPlayerResults.GameOverMultiplayerDriftPoint, point, TwoPlayerResults.GameOverMultiplayerDriftMoney, money);

    public void CountMultiplayerTotalMoney(float money, float additionalMoney, float percentAdditional) => CountTotal(
        TwoPlayerResults.GameOverMultiplayerTotalMoneyMoney, TwoPlayerResults.GameOverMultiplayerTotalAdditionalMoneyMoneyLabel,
        money, additionalMoney, percentAdditional);

    /// <summary>Counts the total on, after the rev game's video has paid.</summary>
    public void CountDuplicatdMoney(float oldMoney, float newMoney)
    {
        // The multiplier counts from the doubled total, so the doubling is no longer what the total shows.
        DoubleCashLabel?.Text = UIGameOverVideoAdGame.CashText(GameOverVideoAdGame.Coefficient);
        // Both totals are candidates, and the check below picks those whose label is awake, so
        // this method need not know the race mode.
        Label[] totals = [SurvivalResults.GameOverTotalMoneyMoneyLabel, CareerResults.GameOverChallangeTotalMoneyMoney];
        foreach (var total in totals.Where(label => label.IsAwake))
        {
            CountAloud(total, newMoney, from: oldMoney);
        }
    }

    public void AnimateHighScore() => After(HighScoreDelay, () =>
    {
        Sound.PlayImpactSound();
        PopUp(HighScoreMenuRoot, from: -Vector3.UnitX);
    });

    private static void CountAloud(Label label, float to, EPointsCounterFormat format = INTEGER, float from = 0)
    {
        // The sound is switched on here and off by the counter's completion callback, so it lasts
        // as long as the count.
        Sound.PlayCoinCountSound(true);
        _ = new PointsCounter(CounterName, label, format, from, to, CountTime, () => Sound.PlayCoinCountSound(false));
    }

    private static void CountRow(Label pointLabel, float point, Label moneyLabel, float money, EPointsCounterFormat format = INTEGER)
    {
        CountAloud(pointLabel, point, format);
        // Silent, because the point count beside it starts at the same moment, takes the same time
        // and already plays the sound.
        _ = new PointsCounter(CounterName, moneyLabel, INTEGER, 0, money, CountTime);
    }

    private static void CountRow(Label pointLabel, string text, Label moneyLabel, float money)
    {
        pointLabel.Text = text;
        // With the text fixed, the money is the one value that moves, so it carries the sound.
        CountAloud(moneyLabel, money);
    }

    /// <summary>
    /// The direction is a unit vector and is scaled here to the travel distance, so callers choose
    /// a side and nothing else.
    /// </summary>
    private static void PopUp(Widget popUp, Vector3 from, Action? onShown = null) =>
        new PositionAnimatedEnable(popUp, PopUpTime, aDelay: 0, from * PopUpTravel).Show(onShown);

    /// <summary>The sum of the rows, then the car's bonus on top, and at last the doubling of both.</summary>
    private void CountTotal(Label total, Label bonusLabel, float money, float bonus, float percent)
    {
        // For a sum of 1000 and a bonus of 150, the label counts to 1000, goes on to 1150 once the
        // bonus has slid in, and ends at 2300 when doubled.
        CountAloud(total, money);
        if (bonus != 0)
        {
            After(BonusDelay, () =>
            {
                bonusLabel.Text = "+ %" + percent.ToString(CultureInfo.InvariantCulture);
                // The second count waits for the slide to finish and starts from the sum, so the
                // label carries on instead of going back to 0.
                Slide(bonusLabel, sBonusPlace, BonusSlideTime, onComplete: () => CountAloud(total, money + bonus, from: money));
            });
        }

        // A penalty is not doubled.
        if (mRaceMode != ERaceMode.Multiplayer || money + bonus > 0)
        {
            After((bonus != 0 ? BonusDelay : 0) + DoublerDelay, () => ShowDoubling(total, money + bonus));
        }
    }

    private void ShowDoubling(Label total, float amount)
    {
        // Picks the pop-up that belongs to the open screen, and the side it comes from.
        var (popUp, from) = mRaceMode == ERaceMode.Multiplayer
            ? (DoubleCashMultiplayerMenuRoot, Vector3.UnitY)
            : (DoubleCashMenuRoot, Vector3.UnitX);
        PopUp(popUp, from, onShown: () =>
        {
            Sound.PlayImpactSound();
            _ = new TweenedScaleFromTransition(total.Owner, new Vector3(DoubledScale), PopUpTime,
                onComplete: () => total.Text = Format(amount * 2, INTEGER));
        });
    }
}
