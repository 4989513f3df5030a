using Korvane.Game.Profile;
using Korvane.Game.Services;
using QELLibraries;

namespace Korvane.Game.Race;

// From the end of the race, through the car's rolling to a stop, to the opening of the results.
public sealed partial class GameManager
{
    // The car counts as stopped after so many seconds below so many m/s, and at the latest after the last of these.
    private const float StoppedSpeed = 2;
    private const float StoppedSeconds = 1;
    private const float LongestStopping = 50;

    // Real seconds.
    private const float ResultsDelay = 0.2f;
    private const float WaitBeforeReplay = 2;

    private StopSensor? mCheckPointFailedStopSensor;
    private bool mCarHasStopped;
    private bool mChallangeModFinishedWithinTime;
    private bool mChallangeModFinisedWithintDrift;

    /// <summary>The car is no longer the player's to drive. In survival, more time takes this back.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The career race has ended within the time, and with the drift points.</summary>
    public bool LevelIsPassed => mChallangeModFinishedWithinTime && mChallangeModFinisedWithintDrift;

    private static bool IsVideoReady => QELRewardedVideoManager.Instance.IsVideoAvaliable();

    /// <summary>Takes the car from the player and brakes it. The game over follows when it has stopped.</summary>
    private void OnRaceEnded()
    {
        if (HasEnded)
        {
            return;
        }

        (HasEnded, mCarHasStopped, mCanPause) = (true, false, false);
        SetInputsEnabled(false);
        CarControls.SetExtraBrake(HoldingBrake, silent: false);
        Drift.SetDriftCalculationsEnabled(false);
        Drift.AcceptCurrentDrift();
        if (mRaceMode == ERaceMode.Career)
        {
            ChallangeManager.Instance.Pause();
            mChallangeModFinisedWithintDrift = GetTotalDrift() >= mLevel.DriftCount;
        }

        ShowHudAtOnce(false);
        OnReverseDirection(false);
        if (GameplayState == EGamePlayState.Paused)
        {
            Clock.Scale = Config.Vehicle.TimeScale;
        }

        mCheckPointFailedStopSensor = new StopSensor(Counters, StoppedSpeed, StoppedSeconds, LongestStopping, OnCarStopped);
        mCheckPointFailedStopSensor.OnGaveUp += OnCarStopped;
    }

    /// <summary>A checkpoint reached while stopping, or a revive, takes back the end of a survival run.</summary>
    private void OnCheckPointTimeAdded()
    {
        if (HasEnded)
        {
            HasEnded = false;
            SetInputsEnabled(true);
            Drift.SetDriftCalculationsEnabled(true);
            ShowHudAtOnce(true);
            CheckPointManager.Instance.Run();
        }
    }

    private void OnCarStopped()
    {
        mCarHasStopped = true;
        Counters.Stop();
        Counters.PauseRecord();
        OpponentCounters?.PauseRecord();
        WantedGhost?.PausePlay();
        OnGameOver();
    }

    private void OnGameOver()
    {
        Ui.FadeOutPauseMenuUI(PanelFadeTime, delay: 0);
        mCanPause = false;
        CoPilotManager.Instance.Cancel();
        if (mRaceMode == ERaceMode.Survival)
        {
            SetEnableTrackSoundState(false);
            OfferSurvivalReviveOrShowResults();
        }
        else if (mRaceMode == ERaceMode.Career)
        {
            ShowCareerResults();
        }
        else
        {
            ShowDuelResults();
        }
    }

    private void ShowSurvivalResults()
    {
        GameplayState = EGamePlayState.GameOver;
        Ui.FadeInGameOverUI(PanelFadeTime, ResultsDelay, FinishCountingSoon, showVideo: IsVideoReady && Counters.DistanceMeters > 0);
    }

    private void ShowCareerResults()
    {
        GameplayState = EGamePlayState.GameOver;
        var isNewlyPassed = LevelIsPassed && mLevel.Index == Player.LastUnlockedCarrierIndex + 1;
        Ui.FadeInGameOveChallangerUI(
            mChallangeModFinishedWithinTime, mChallangeModFinisedWithintDrift, isNewlyPassed,
            PanelFadeTime, ResultsDelay, FinishCountingSoon, showVideo: IsVideoReady && GetTotalDrift() > 0);
        if (isNewlyPassed)
        {
            UnlockNextLevel();
        }
    }

    private static void UnlockNextLevel()
    {
        if (Player.LastUnlockedCarrierIndex < Scenario.Carriers.Count - 1)
        {
            Player.LastUnlockedCarrierIndex++;
        }
        else
        {
            Player.LastCarrierCompleted = true;
        }

        Scenario.ChallangePassedNew = true;
    }

    private void FinishCountingSoon() => _ = new DelayedInvoke(this, WaitBeforeReplay, OnGameOverAllCountingFinished);
}
