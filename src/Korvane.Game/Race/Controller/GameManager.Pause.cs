/*
 * Pausing halts the countdown, drift scoring, inputs, track sound and the survival or career
 * clock, then drops the time scale. Resuming thaws nothing itself: it announces a new countdown,
 * whose start gives back the inputs and whose end restores the time scale and restarts the clock.
 */
namespace Korvane.Game.Race;

// Freezing the race, and going on through a new countdown.
public sealed partial class GameManager
{
    /// <param name="fromApplicationPause">Makes no difference.</param>
    public void OnPause(bool fromApplicationPause)
    {
        if (!mCanPause)
        {
            return;
        }

        if (mStartRaceTimer.IsRunning)
        {
            Ui.FadeOutStartRaceTimerUI(PanelFadeTime, delay: 0);
            Ui.HideRaceInfo();
        }

        mStartRaceTimer.Pause();
        Drift.SetDriftCalculationsEnabled(false);
        Ui.FadeInPauseMenuUI(PanelFadeTime, delay: 0);
        Freeze();
        GameplayState = EGamePlayState.Paused;
    }

    public void OnResume()
    {
        // The state stays Paused during the wait before the countdown, so without the flag a
        // second press would announce it again.
        if (GameplayState == EGamePlayState.Paused && !mCountdownIsComing)
        {
            Log.Info("RESUME RACE **********************");
            Ui.FadeOutPauseMenuUI(PanelFadeTime, delay: 0);
            AnnounceCountdown();
        }
    }

    /// <summary>
    /// Both values of the argument pause; once paused, a repeat finds mCanPause false and only
    /// silences sounds.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => SilenceAndPause();

    private void SilenceAndPause()
    {
        StopPersistantSoundsCanBeBUG();
        OnPause(false);
    }

    /// <summary>The online clock runs on, since the opponent does.</summary>
    private void Freeze()
    {
        mCanPause = false;
        SetInputsEnabled(false);
        if (mRaceMode == ERaceMode.Survival)
        {
            CheckPointManager.Instance.Pause();
        }
        else if (mRaceMode == ERaceMode.Career)
        {
            ChallangeManager.Instance.Pause();
        }

        CoPilotManager.Instance.Cancel();
        SetEnableTrackSoundState(false);
        RaceCamera.SetPausedState(true);
        Clock.Scale = FrozenTimeScale;
    }
}
