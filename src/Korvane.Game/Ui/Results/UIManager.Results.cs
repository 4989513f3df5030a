/*
 * Brings the three result screens in piece by piece, and puts the pieces back outside the window
 * when a screen closes. Opening a screen activates its root, dims the background and starts timed
 * slides; the end of a slide raises the event that asks for that row's value, and later slides or
 * the buttons hang on those callbacks. Survival and career can put the rev game before their
 * buttons, which then wait until it closes. Once a board has settled, its places are worked out
 * again from the window's size. The closing operations also set the starting places, so they have
 * to run before a screen is first brought in.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

// The three result screens. Each row raises its event once, as it arrives, and is answered with one of the Count operations.
public sealed partial class UIManager
{
    /// <summary>The band at the top of the window that the tables keep clear of.</summary>
    private const float BannerAdHeight = 180;

    /// <summary>
    /// Space between neighbouring pieces, and between a piece and the edge of the window or the
    /// banner's band.
    /// </summary>
    private const float ResultGap = 5;

    /// <summary>The two boxes first meet at this height under the table, and move to its sides once they have been counted.</summary>
    private const float BoxMeetingHeight = -20;

    private const float BoxPartingDelay = 1.6f;
    /// <summary>
    /// Shorter than the score box's stay, so in survival the total moves aside 0.2 earlier although
    /// both boxes meet at the same time.
    /// </summary>
    private const float SurvivalTotalPartingDelay = 1.4f;
    private const float BoxPartingTime = 0.05f;
    private const float RowInterval = 0.2f;
    private const float CareerVideoGameDelay = 3;
    private const float VideoGameSlideTime = 0.3f;

    /// <summary>
    /// One height for each row, by index. A board with more rows than heights or events would fail
    /// in BringRows.
    /// </summary>
    private static readonly float[] sRowHeights = [55, 17, -21, -59];
    private static readonly float[] sTwoPlayerRowHeights = [54, 6, -57];

    /// <summary>
    /// Tells FadeOutResults that a result screen has been opened and there is something to fade.
    /// </summary>
    private bool mGameOver;

    // What has arrived, and from then on follows the window's size.
    private ResultBoard? mSettledBoard;
    /// <summary>
    /// Set when the buttons' slide ends, so that KeepResultsLaidOut does not move them while the
    /// slide is running.
    /// </summary>
    private Widget? mSettledButtons;

    /// <summary>
    /// The handlers of these arrival events are read when a screen starts to fade in, since the
    /// delegate itself is handed to the slide. A handler added after that call is not run for that
    /// showing.
    /// </summary>
    public event Action? OnGameOverScoreFadedEvent;
    public event Action? OnGameOverDistanceFadedEvent;
    public event Action? OnGameOverDriftFadedEvent;
    public event Action? OnGameOverNoCrashFadedEvent;
    public event Action? OnGameOverAverageSpeedFadedEvent;
    public event Action? OnGameOverTotalMoneyFadedEvent;

    public event Action? OnGameOverChallangeTotalTimeFadedEvent;
    public event Action? OnGameOverChallangeBestLapFadedEvent;
    public event Action? OnGameOverChallangeStageCashFadedEvent;
    public event Action? OnGameOverChallangeDriftFadedEvent;
    public event Action? OnGameOverChallangeTotalMoneyFadedEvent;

    public event Action? OnGameOverMultiplayerStageCashFadedEvent;
    public event Action? OnGameOverMultiplayerDriftFadedEvent;
    public event Action? OnGameOverMultiplayerTotalMoneyFadedEvent;

    /// <summary>The player has chosen a multiplier in the rev game, and wants the video that pays it.</summary>
    public event Action? OnWatchVideoDuplicateEvent;

    public required SurvivalResultWidgets SurvivalResults { get; init; }

    public required CareerResultWidgets CareerResults { get; init; }

    public required TwoPlayerResultWidgets TwoPlayerResults { get; init; }

    public required UIGameOverVideoAdGame GameOverVideoAdGame { get; init; }

    public Widget MultiplayerModeComletedMenuPanel => TwoPlayerResults.MultiplayerModeComletedMenuPanel;

    /// <summary>The survival results.</summary>
    /// <param name="onComplete">When the buttons have arrived.</param>
    /// <param name="showVideo">Offers the rev game before the buttons.</param>
    public void FadeInGameOverUI(float time, float delay, Action? onComplete, bool showVideo)
    {
        var board = SurvivalResults.Board;
        OpenResults(board.Root, board.TopGroup, SurvivalResults.GameOverTotalAdditionalMoneyMoneyLabel, time, delay);
        After(delay, Sound.PlayGameOverTranstitionSound);
        BringBox(board, board.ScoreBox, time, delay, BoxPartingDelay, OnGameOverScoreFadedEvent);
        // The buttons hang on the total box's second slide, so they come, or the rev game does,
        // after the total has moved aside.
        BringBox(board, board.TotalBox, time, delay, SurvivalTotalPartingDelay, OnGameOverTotalMoneyFadedEvent, onParted: () =>
        {
            mSettledBoard = board;
            BringButtons(SurvivalResults.GameOverButtonGroups, time, showVideo, onComplete);
        });
        // The order of the events has to match the order of the board's rows, as they are paired
        // by index.
        BringTable(board, time, delay,
            [OnGameOverDistanceFadedEvent, OnGameOverDriftFadedEvent, OnGameOverNoCrashFadedEvent, OnGameOverAverageSpeedFadedEvent]);
    }

    /// <summary>The career results.</summary>
    /// <param name="passed">For the first time, which alone offers to continue.</param>
    public void FadeInGameOveChallangerUI(
        bool successTime, bool successDrift, bool passed, float time, float delay, Action? onComplete, bool showVideo)
    {
        var (screen, board) = (CareerResults, CareerResults.Board);
        OpenResults(board.Root, board.TopGroup, screen.GameOverChallangeTotalAdditionalMoneyMoneyLabel, time, delay);
        // The score box raises no event, because its verdict is a text that ShowVerdict sets at
        // once.
        BringBox(board, board.ScoreBox, time, delay, BoxPartingDelay, onMet: null);
        BringBox(board, board.TotalBox, time, delay, BoxPartingDelay, OnGameOverChallangeTotalMoneyFadedEvent, () => mSettledBoard = board);
        BringTable(board, time, delay,
        [
            OnGameOverChallangeTotalTimeFadedEvent, OnGameOverChallangeBestLapFadedEvent,
            OnGameOverChallangeStageCashFadedEvent, OnGameOverChallangeDriftFadedEvent,
        ]);

        // A repeated success has passed as false and so gets the failed group, although
        // ShowVerdict still reads PASSED.
        var buttons = successTime && successDrift && passed
            ? screen.GameOverChallangeButtonGroups
            : screen.GameOverChallangeButtonFailedGroups;
        // Timed from this call and not from the total box, unlike survival. The rev game is held
        // back for 3 seconds; without it the buttons start straight away.
        After(showVideo ? CareerVideoGameDelay : 0, () => BringButtons(buttons, time, showVideo, onComplete));
        ShowVerdict(successTime, successDrift);
    }

    /// <summary>The results of an online race. Here the total comes last.</summary>
    public void FadeInGameOveMultiplayerUI(float time, float delay)
    {
        var screen = TwoPlayerResults;
        OpenResults(MultiplayerModeComletedMenuPanel, screen.GameOverMultiplayerInfoAndScoreGroups,
            screen.GameOverMultiplayerTotalAdditionalMoneyMoneyLabel, time, delay);
        Widget[] rows = [screen.GameOverMultiplayerStageCash, screen.GameOverMultiplayerDrift, screen.GameOverMultiplayerTotalMoney];
        BringRows(rows, sTwoPlayerRowHeights, time, delay,
            [OnGameOverMultiplayerStageCashFadedEvent, OnGameOverMultiplayerDriftFadedEvent, OnGameOverMultiplayerTotalMoneyFadedEvent]);
        var buttons = screen.GameOverMultiplayerButtonGroups;
        // The buttons take the slot after the last row: rows start at delay, delay + 0.2 and delay
        // + 0.4, the buttons at delay + 0.6.
        Slide(buttons, ButtonsPlace(buttons), time, delay + rows.Length * RowInterval);
    }

    public void HideGameOverOverUI()
    {
        var board = SurvivalResults.Board;
        CloseResults(board.Root, SurvivalResults.GameOverButtonGroups);
        // The side each piece is parked on is the side it slides in from next time, so changing
        // one here changes the entrance.
        Park(Config.Menu.LeftPos, [board.ScoreBox, .. board.Rows]);
        Park(Config.Menu.UpPos, board.Window);
        Park(Config.Menu.RightPos, board.TotalBox);
    }

    public void HideGameOverChallangeUI()
    {
        var board = CareerResults.Board;
        CloseResults(board.Root, CareerResults.GameOverChallangeButtonGroups, CareerResults.GameOverChallangeButtonFailedGroups);
        // Career pieces enter from other sides than in survival: the score box from above and the
        // total from the left.
        Park(Config.Menu.UpPos, board.ScoreBox, board.Window);
        Park(Config.Menu.LeftPos, [board.TotalBox, .. board.Rows]);
    }

    public void HideGameOverMultiplayerUI()
    {
        var screen = TwoPlayerResults;
        CloseResults(MultiplayerModeComletedMenuPanel, screen.GameOverMultiplayerButtonGroups);
        Park(Config.Menu.LeftPos,
            screen.GameOverMultiplayerStageCash, screen.GameOverMultiplayerDrift, screen.GameOverMultiplayerTotalMoney);
    }

    /// <param name="onComplete">Takes the place of bringing in the buttons.</param>
    public void HideGameOverVideoAdGame(Action? onComplete = null) => GameOverVideoAdGame.Hide(onComplete);

    public void SetRaceAgainState(bool state) => TwoPlayerResults.RaceAgainButton.Interactable = state;

    public void OnGameOverHomeButtonClicked() => Leave(OnLoadMainMenuEvent);

    public void OnChallangeFinishedContinueButtonClicked() => Leave(OnChallangeLevelContinueEvent);

    public void OnMultiplayerRaceAgainButtonClicked()
    {
        OnMultiplayerRaceAgainEvent?.Invoke();
        Sound.PlayButtonSound();
    }

    /// <summary>
    /// Also handed to the rev game as its video action, in which case it runs after that game's
    /// wait and not at the click. The event is read when this runs.
    /// </summary>
    public void OnGameOverWatchVideoDuplicateButtonClicked()
    {
        Sound.PlayButtonSound();
        OnWatchVideoDuplicateEvent?.Invoke();
    }

    private static void Slide(Widget widget, Vector2 to, float time, float delay = 0, Action? onComplete = null) =>
        _ = new TweenedPositionTransition(widget, new Vector3(to, 0), time, delay, onComplete);

    /// <summary>
    /// Places are measured from the window's centre with y upwards. A window of 1080 and a group of
    /// 300 give 390 - 5 - 180 = 205, so the group's top edge is 185 below the window's.
    /// </summary>
    private static Vector2 TopPlace(Widget group) => new(0, (UIRootUtils.Height - group.Height) / 2 - ResultGap - BannerAdHeight);

    /// <summary>
    /// For a window of 1080 and buttons 100 high this is -490 + 5 = -485, which leaves their lower
    /// edge 5 above the bottom of the window.
    /// </summary>
    private static Vector2 ButtonsPlace(Widget buttons) => new(0, (buttons.Height - UIRootUtils.Height) / 2 + ResultGap);

    /// <summary>The score box stands on the left and the total on the right, beside something of this width.</summary>
    private static Vector2 BoxPlace(ResultBoard board, Widget box, float widthBetween, float height) =>
        new((box == board.ScoreBox ? -1 : 1) * ((widthBetween + box.Width) / 2 + ResultGap), height);

    private static Vector2 FinalBoxPlace(ResultBoard board, Widget box) =>
        BoxPlace(board, box, board.TopGroup.Width, board.TopGroup.Position.Y);

    private static void BringBox(
        ResultBoard board, Widget box, float time, float delay, float stay, Action? onMet, Action? onParted = null) =>
        Slide(box, BoxPlace(board, box, widthBetween: 0, BoxMeetingHeight), time / 2, delay, () =>
        {
            onMet?.Invoke();
            // The delay is waited for a second time here. With time 0.4, delay 0.5 and stay 1.6
            // the box meets at 0.7, starts to part at 2.8 and is in place at 2.85.
            Slide(box, FinalBoxPlace(board, box), BoxPartingTime, delay + stay, onParted);
        });

    private static void BringTable(ResultBoard board, float time, float delay, Action?[] rowEvents)
    {
        Slide(board.Window, Vector2.Zero, time, delay);
        // The rows start one interval after the table. With time 0.4 and delay 0.5 the four arrive
        // at 1.1, 1.3, 1.5 and 1.7, so their counts start one after another.
        BringRows(board.Rows, sRowHeights, time, delay + RowInterval, rowEvents);
    }

    private static void BringRows(IReadOnlyList<Widget> rows, float[] heights, float time, float delay, Action?[] rowEvents)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            Slide(rows[i], new Vector2(0, heights[i]), time, delay + i * RowInterval, rowEvents[i]);
        }
    }

    /// <summary>
    /// Closing all three screens puts their pieces at the starting places, so the first showing
    /// slides in just like later ones.
    /// </summary>
    private void PrepareResults()
    {
        HideGameOverOverUI();
        HideGameOverChallangeUI();
        HideGameOverMultiplayerUI();
    }

    private void OpenResults(Widget root, Widget topGroup, Label bonus, float time, float delay)
    {
        mGameOver = root.Active = true;
        EndTimeWarning();
        Fade(BlackPanel, 0, Dimmed, time, delay);
        topGroup.Position = TopPlace(topGroup);
        // The bonus label waits outside the window until CountTotal slides it in, and stays there
        // when the bonus is 0.
        Park(Config.Menu.RightPos, bonus);
    }

    private void CloseResults(Widget root, params ReadOnlySpan<Widget> buttons)
    {
        // The pop-ups are switched off with the screen, or a doubling or high score from this race
        // would still stand on the next results.
        root.Active = DoubleCashMenuRoot.Active = DoubleCashMultiplayerMenuRoot.Active = HighScoreMenuRoot.Active = false;
        Park(Config.Menu.DownPos, buttons);
    }

    private void FadeOutResults()
    {
        if (mGameOver && mRaceMode == ERaceMode.Career)
        {
            // The pieces are parked when the fade ends, because parking them sooner would make
            // them jump away in view.
            Fade(CareerResults.Board.Root, 1, 0, LeaveTime, onComplete: HideGameOverChallangeUI);
        }
        else if (mGameOver)
        {
            Fade(SurvivalResults.Board.Root, 1, 0, LeaveTime, onComplete: HideGameOverOverUI);
        }
    }

    private void BringButtons(Widget buttons, float time, bool afterVideoGame, Action? onComplete)
    {
        if (afterVideoGame)
        {
            // Closing the rev game calls this method again with the flag off, so the second pass
            // goes on to slide the buttons in. The caller's onComplete is carried along and runs
            // once they have arrived.
            GameOverVideoAdGame.Show(VideoGameSlideTime, aDelay: 0, OnShown: null, OnGameOverWatchVideoDuplicateButtonClicked,
                OnClosed: () => BringButtons(buttons, time, afterVideoGame: false, onComplete));
            return;
        }

        Slide(buttons, ButtonsPlace(buttons), time, onComplete: () =>
        {
            mSettledButtons = buttons;
            onComplete?.Invoke();
        });
    }

    private void ShowVerdict(bool successTime, bool successDrift)
    {
        var (screen, verdict) = (CareerResults, CareerResults.GameOverChallangeScoreLabel);
        (verdict.Text, verdict.Colour) = successTime && successDrift ? ("PASSED", sGreenColor) : ("FAILED", sRedColor);
        // Missing the time also marks the stage cash row, while missing the drift marks its own
        // row alone. With the time met and the drift missed, the verdict is FAILED and just the
        // drift row turns red.
        if (!successTime)
        {
            screen.GameOverChallangeTotalTimeLabel.Colour = screen.GameOverChallangeTotalTimePoint.Colour = sRedColor;
            screen.GameOverChallangestageCashLabel.Colour = screen.GameOverChallangeStageCashPoint.Colour = sRedColor;
        }

        if (!successDrift)
        {
            screen.GameOverChallangeTotalDriftLabel.Colour = screen.GameOverChallangeDriftPoint.Colour = sRedColor;
        }
    }

    private void KeepResultsLaidOut()
    {
        // Nothing is moved until a board has settled, since setting positions during the slides
        // would work against them.
        if (mSettledBoard is { } board)
        {
            // The top group has to be placed first, because both boxes take their height from its
            // position.
            board.TopGroup.Position = TopPlace(board.TopGroup);
            board.ScoreBox.Position = FinalBoxPlace(board, board.ScoreBox);
            board.TotalBox.Position = FinalBoxPlace(board, board.TotalBox);
            mSettledButtons?.Position = ButtonsPlace(mSettledButtons);
        }
    }
}
