using Korvane.Game.Online;
using Korvane.Game.Profile;
using QELRallyController;
using static Korvane.Game.Profile.Config.Game.GameOverInfo;

namespace Korvane.Game.Race;

// The ways in which an online race ends, and who has won it.
public sealed partial class GameManager
{
    private bool mDuelIsOver;

    /// <summary>The result screen has counted the stake, so the verdict stands.</summary>
    private bool mDuelStakeIsCounted;

    /// <summary>Each player's clock starts at their own first crossing, so a beaten car that rolls home may still have the better time.</summary>
    private bool MayStillFinishDuel => mRaceMode == ERaceMode.Multiplayer && !QuitPenaltyMultiplayer && !MultiplayerCancelled;

    /// <summary>One who has not finished has a time of <see cref="RtmParticipant.NOT_FINISHED"/>. Equal times lose.</summary>
    private bool HasBeatenOpponent => HasFinished(Duel.mPlayer) || HasFinished(Duel.mOpponent)
        ? Duel.mPlayer.FinishTime < Duel.mOpponent.FinishTime
        : Duel.mPlayer.InRoom;

    /// <summary>Ends the race for this player, in whatever state it is. Later calls only show who is still in the room.</summary>
    public void EndMultiplayerGame(bool quitRoom, bool penalty, bool cancelled)
    {
        if (quitRoom)
        {
            Duel.LeaveRoom();
        }

        ShowWhoStays();
        if (mDuelIsOver)
        {
            return;
        }

        mDuelIsOver = true;
        (QuitPenaltyMultiplayer, MultiplayerCancelled) = (quitRoom && penalty, quitRoom && cancelled);
        GiveVerdict(won: !quitRoom && !cancelled && HasBeatenOpponent);
        Ui.CopyPlayersToResults();
        StartMenu.Hide();
        if (GameplayState == EGamePlayState.Enterence)
        {
            EndDuringFlyIn();
        }
        else
        {
            CallOffPause();
            OnRaceEnded();
        }
    }

    private static bool HasFinished(RtmParticipant participant) => participant.FinishTime != RtmParticipant.NOT_FINISHED;

    private void GiveVerdict(bool won)
    {
        if (mDuelStakeIsCounted)
        {
            return;
        }

        MultiplayerWin = won;
        Ui.ShowMultiplayerVerdict(won, MultiplayerCancelled);
    }

    private void FinishDuel()
    {
        Duel.SendFinishInfo();
        EndMultiplayerGame(quitRoom: false, penalty: false, cancelled: false);

        // Again, for a race that the opponent's finish had ended already.
        GiveVerdict(HasBeatenOpponent);
    }

    /// <summary>
    /// A finish that comes after the player's own may only have been slower on its way, so a better time still takes the win,
    /// as it does on the other side.
    /// </summary>
    private void OnOpponentFinished()
    {
        Duel.OnOppenentFinishedEvent -= OnOpponentFinished;
        if (MayStillFinishDuel && HasFinished(Duel.mPlayer) && Duel.mOpponent.FinishTime < Duel.mPlayer.FinishTime)
        {
            GiveVerdict(won: false);
        }

        EndMultiplayerGame(quitRoom: false, penalty: false, cancelled: false);
    }

    private void OnPeerDisconnected() => EndMultiplayerGame(quitRoom: false, penalty: false, cancelled: false);

    /// <summary>For a race that cannot take place, through no fault of the player's.</summary>
    private void CancelMultiplayerGame() => EndMultiplayerGame(quitRoom: true, penalty: false, cancelled: true);

    private void EndDuringFlyIn()
    {
        // At once: skipping the fly-in stops every fade, and would strand the race behind this one.
        CameraEntranceMotions.Instance.OnEntrenceCompleteEvent -= OnEntrenceComlete;
        Ui.CancelCameraEntranceSprite?.Active = false;
        Ui.FadeWhitePanel(0, 1, WhiteOutTime, delay: 0, () =>
        {
            Ui.OnCancelPathMotionsClicked();
            SetCameraMode(Player.CameraMode);
            Ui.FadeWhitePanel(1, 0, WhiteClearTime, WhiteClearDelay, OnRaceEnded);
        });
    }

    /// <summary>The opponent can end the race during a pause, or during the countdown that follows one.</summary>
    private void CallOffPause()
    {
        if (Clock.Scale >= FrozenBelowScale)
        {
            return;
        }

        mStartRaceTimer.Stop();
        Ui.FadeOutStartRaceTimerUI(time: 0, delay: 0);
        Ui.FadeOutPauseMenuUI(PanelFadeTime, delay: 0);
        RaceCamera.SetPausedState(false);
        SetEnableTrackSoundState(Player.SoundEnabled);
        (GameplayState, Clock.Scale) = (EGamePlayState.Playing, Config.Vehicle.TimeScale);
    }
}
