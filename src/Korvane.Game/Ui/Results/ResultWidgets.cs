/*
 * Holds the references to the widgets of the three result screens, without behaviour of its own.
 * The survival and career classes each map their differently named widgets onto a ResultBoard, so
 * that one piece of layout code can handle both. The two-player class has no board, as its table
 * does not have four rows. Labels and button groups stay outside the board and have to be handled
 * through the class itself.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>What the survival and career results have in common: a table of four rows between two boxes.</summary>
/// <param name="TopGroup">Holds the table; the boxes line up with it.</param>
/// <param name="Rows">From the top.</param>
public sealed record ResultBoard(Widget Root, Widget TopGroup, Widget Window, Widget ScoreBox, Widget TotalBox, IReadOnlyList<Widget> Rows);

/// <summary>
/// The members are required, so an object initializer that leaves one out does not compile.
/// </summary>
public sealed class SurvivalResultWidgets
{
    public required Widget GameOverMenuRootPanel { get; init; }
    /// <summary>
    /// Not part of Board, so code that moves or fades only the board's parts leaves the buttons
    /// alone.
    /// </summary>
    public required Widget GameOverButtonGroups { get; init; }
    public required Widget GameOverScoreWindow { get; init; }
    public required Widget GameOverMoneyGroup { get; init; }
    public required Widget GameOverMoneyWindow { get; init; }
    public required Widget GameOverDistance { get; init; }
    public required Widget GameOverDrift { get; init; }
    public required Widget GameOverNoCrash { get; init; }
    public required Widget GameOverAverageSpeed { get; init; }
    public required Widget GameOverTotalMoney { get; init; }
    /// <summary>
    /// The text only; the box that Board treats as ScoreBox is GameOverScoreWindow.
    /// </summary>
    public required Label GameOverScoreLabel { get; init; }
    /// <summary>
    /// From here each row has two labels, one for the result and one for the money, in the same
    /// order as the rows of Board.
    /// </summary>
    public required Label GameOverDistanceLabel { get; init; }
    public required Label GameOverDistanceMoneyLabel { get; init; }
    public required Label GameOverDriftLabel { get; init; }
    public required Label GameOverDriftMoneyLabel { get; init; }
    public required Label GameOverNoCrashLabel { get; init; }
    public required Label GameOverNoCrashMoneyLabel { get; init; }
    public required Label GameOverAverageSpeedLabel { get; init; }
    public required Label GameOverAverageSpeedMoneyLabel { get; init; }
    public required Label GameOverTotalMoneyMoneyLabel { get; init; }
    public required Label GameOverTotalAdditionalMoneyMoneyLabel { get; init; }

    /// <summary>
    /// Built at the first read, when the object initializer has filled the members, and then kept.
    /// The members cannot change afterwards, so the kept board stays valid. The arguments are
    /// nearly all plain widgets, so swapping two would compile and only show on screen.
    /// </summary>
    public ResultBoard Board => field ??= new(
        GameOverMenuRootPanel, GameOverMoneyGroup, GameOverMoneyWindow, GameOverScoreWindow, GameOverTotalMoney,
        [GameOverDistance, GameOverDrift, GameOverNoCrash, GameOverAverageSpeed]);
}

public sealed class CareerResultWidgets
{
    public required Widget ChallaneModeComletedMenuPanel { get; init; }

    /// <summary>With "continue": only for a level that is passed for the first time.</summary>
    public required Widget GameOverChallangeButtonGroups { get; init; }
    /// <summary>
    /// The counterpart without "continue".
    /// </summary>
    public required Widget GameOverChallangeButtonFailedGroups { get; init; }
    public required Widget GameOverChallangeInfoGroups { get; init; }
    public required Widget GameOverChallangeScoreGroups { get; init; }
    public required Widget GameOverChallangeInfoWindow { get; init; }
    /// <summary>
    /// This and the next three are the table's rows from the top, and Board lists them in this
    /// order.
    /// </summary>
    public required Widget GameOverChallangeTotalTime { get; init; }
    public required Widget GameOverChallangeBestLap { get; init; }
    public required Widget GameOverChallangeStageCash { get; init; }
    public required Widget GameOverChallangeDrift { get; init; }
    public required Widget GameOverChallangeTotalMoney { get; init; }

    /// <summary>The verdict.</summary>
    public required Label GameOverChallangeScoreLabel { get; init; }
    /// <summary>
    /// The total time and the best lap have only this kind of label; stage cash and drift also have
    /// one for money. Code that walks the four rows cannot expect a money label for the first two.
    /// </summary>
    public required Label GameOverChallangeTotalTimePoint { get; init; }
    public required Label GameOverChallangeBestLapPoint { get; init; }
    public required Label GameOverChallangeStageCashPoint { get; init; }
    public required Label GameOverChallangeDriftPoint { get; init; }
    public required Label GameOverChallangeStageCashMoney { get; init; }
    public required Label GameOverChallangeDriftMoney { get; init; }
    public required Label GameOverChallangeTotalMoneyMoney { get; init; }
    public required Label GameOverChallangeTotalAdditionalMoneyMoneyLabel { get; init; }

    // The captions of the rows that can be failed.
    public required Label GameOverChallangeTotalTimeLabel { get; init; }
    /// <summary>
    /// The captions do not follow the order of the rows: drift is the fourth row and stage cash the
    /// third. The best lap, second, has no caption here.
    /// </summary>
    public required Label GameOverChallangeTotalDriftLabel { get; init; }
    public required Label GameOverChallangestageCashLabel { get; init; }

    /// <summary>
    /// The names do not match the survival ones: here GameOverChallangeScoreGroups is the ScoreBox
    /// and GameOverChallangeInfoGroups the TopGroup. Rows[0] is the total time and Rows[3] the
    /// drift.
    /// </summary>
    public ResultBoard Board => field ??= new(
        ChallaneModeComletedMenuPanel, GameOverChallangeInfoGroups, GameOverChallangeInfoWindow,
        GameOverChallangeScoreGroups, GameOverChallangeTotalMoney,
        [GameOverChallangeTotalTime, GameOverChallangeBestLap, GameOverChallangeStageCash, GameOverChallangeDrift]);
}

/// <summary>
/// Only stage cash and drift are rows here, so the screen cannot be described by a ResultBoard.
/// </summary>
public sealed class TwoPlayerResultWidgets
{
    public required Widget MultiplayerModeComletedMenuPanel { get; init; }
    public required Widget GameOverMultiplayerButtonGroups { get; init; }
    public required Widget GameOverMultiplayerInfoAndScoreGroups { get; init; }
    public required Widget GameOverMultiplayerStageCash { get; init; }
    public required Widget GameOverMultiplayerDrift { get; init; }
    public required Widget GameOverMultiplayerTotalMoney { get; init; }
    /// <summary>
    /// Each of the two rows pairs this label with a money label further down.
    /// </summary>
    public required Label GameOverMultiplayerStageCashPoint { get; init; }
    public required Label GameOverMultiplayerDriftPoint { get; init; }
    public required Label GameOverMultiplayerTotalAdditionalMoneyMoneyLabel { get; init; }
    public required Label GameOverMultiplayerStageCashMoney { get; init; }
    public required Label GameOverMultiplayerDriftMoney { get; init; }
    public required Label GameOverMultiplayerTotalMoneyMoney { get; init; }
    /// <summary>
    /// Typed as a Button, unlike the button groups, so callers can use what a Button adds to a
    /// plain widget.
    /// </summary>
    public required Button RaceAgainButton { get; init; }

    // The players' cards are written by the race controller.
    public required Label GameOverMultiplayerPlayerName { get; init; }
    public required Label GameOverMultiplayerPlayerWinner { get; init; }
    public required Label GameOverMultiplayerPlayerStatus { get; init; }
    public required TextureView GameOverMultiplayerPlayerAvatar { get; init; }
    /// <summary>
    /// Assigning SpriteName draws the car at once through Show.
    /// </summary>
    public required CarSprite GameOverMultiplayerPlayerVehicle { get; init; }
    /// <summary>
    /// The opponent's card repeats the five parts of the player's card in the same order, so a
    /// change to one usually needs the same change in the other.
    /// </summary>
    public required Label GameOverMultiplayerOpponentName { get; init; }
    public required Label GameOverMultiplayerOpponentWinner { get; init; }
    public required Label GameOverMultiplayerOpponentStatus { get; init; }
    public required TextureView GameOverMultiplayerOpponentAvatar { get; init; }
    /// <summary>
    /// The key set here may come from the other player, so Show has to cope with one that matches
    /// no car.
    /// </summary>
    public required CarSprite GameOverMultiplayerOpponentVehicle { get; init; }
}
