/*
 * Shows how an online race ended, settles its money and arranges a rematch or the return to the
 * menu. ShowDuelResults opens the panel, and the handlers for its faded rows then count the stake,
 * the drift money and the total. The verdict flags they read are set by EndMultiplayerGame and
 * GiveVerdict, and the stake row must come before the total, because it freezes the verdict.
 */
using Korvane.Game.Online;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using static Korvane.Game.Profile.Config.Game.GameOverInfo;

namespace Korvane.Game.Race;

// The results of an online race: its money, the rematch and the way home.
public sealed partial class GameManager
{
    /// <summary>
    /// Worked out afresh on each read. The order matters: a penalty or a cancellation outranks a
    /// win.
    /// </summary>
    private static (string Verdict, int Money) DuelStake =>
        QuitPenaltyMultiplayer ? ("PENALTY", Config.Game.MultiplayerQuitPenalty)
        : MultiplayerCancelled ? ("CANCELLED", 0)
        : MultiplayerWin ? ("OK", Config.Game.MultiplayerWinAward)
        : ("FAILED", 0);

    public void SendRaceAgain()
    {
        Duel.SendRaceAgain();
        ShowWhoStays();
        RaceAgainMultiplayer();
    }

    /// <summary>Opens the next race once both have asked for it. The opponent's set-up then reloads the scene.</summary>
    public void RaceAgainMultiplayer()
    {
        // Reached after either player's request, so the check passes on whichever comes second.
        if (Duel.mPlayer.RaceAgain && Duel.mOpponent.RaceAgain)
        {
            Duel.SendRoomSetup();
        }
    }

    /// <summary>
    /// Leaving outranks a rematch request, so a player who asked and then left shows as "LEFT
    /// RACE".
    /// </summary>
    private static string StatusOf(RtmParticipant participant) =>
        !participant.InRoom ? "LEFT RACE" : participant.RaceAgain ? "RACE AGAIN" : "IN RACE";

    private static void CountDuelWin()
    {
        Player.MultiplayerRaceWins++;
        if (Scenario.MultiplayerRaceMode == MenuManager.FriendMatch)
        {
            Player.FriendMultiplayerRaceWins++;
        }
    }

    private void OnOppenentRaceAgain()
    {
        Duel.OnOppenentRaceAgainEvent -= OnOppenentRaceAgain;
        ShowWhoStays();
        RaceAgainMultiplayer();
    }

    private void ShowWhoStays()
    {
        Ui.ShowMultiplayerStatus(StatusOf(Duel.mPlayer), StatusOf(Duel.mOpponent));
        Ui.SetRaceAgainState(BothAreInRoom && !Duel.mPlayer.RaceAgain);
    }

    private void ShowDuelResults()
    {
        GameplayState = EGamePlayState.GameOver;
        Ui.FadeInGameOveMultiplayerUI(PanelFadeTime, ResultsDelay);
        FinishCountingSoon();
    }

    private void OnGameOverMultiplayerStageCashFaded()
    {
        // Set before the stake is read. From here GiveVerdict returns early, so a late finish by
        // the opponent cannot make the total differ from the stake shown.
        mDuelStakeIsCounted = true;
        Ui.CountWinCashMoney(DuelStake.Verdict, DuelStake.Money);
    }

    private void OnGameOverMultiplayerDriftFaded() => Ui.CountMultiplayerDrift(GetTotalDrift(), CalculateMoneyEarned(EMoneyRow.Drift));

    private void OnGameOverMultiplayerTotalMoneyFaded()
    {
        if (MultiplayerWin)
        {
            CountDuelWin();
        }

        var total = Money.Add(DuelStake.Money, CalculateMoneyEarned(EMoneyRow.Drift));
        // A total of exactly zero takes the Debit path and so gets no bonus.
        var (bonus, percent) = total > 0 ? Credit(total) : Debit(total);
        // A penalty larger than the balance leaves the player with zero, not a debt.
        Player.Cash = Math.Max(Player.Cash, 0);
        Ui.CountMultiplayerTotalMoney(total, bonus, percent);
        if (GameServiceInterface.IsAuthenticated())
        {
            // Comes after CountDuelWin, so the reported score includes this win.
            GameServiceInterface.ReportScore(Services.GameServiceInterface.MultiplayerLeaderboard, Player.MultiplayerRaceWins);
        }

        Counters.StopRecord(aSaveToDisk: false, aSaveToDiskEnabled: false);
        OpponentCounters?.StopRecord(aSaveToDisk: false, aSaveToDiskEnabled: false);
        QELAchievementManager.Instance.OnMultiplayerGameOver();

        // A loss gets no bonus and is not doubled.
        static (int Bonus, int Percent) Debit(int loss)
        {
            Player.AddCash(EarnedMoney = loss);
            return (0, 0);
        }
    }

    private void LeaveDuel(Action loadMenu)
    {
        Duel.Stop();
        Duel.LeaveRoom();
        Ui.FadeOutGameOverMultiplayerUI(PanelFadeTime);
        Ui.LoadingDialog.Show(loadMenu, PanelFadeTime);
    }
}
