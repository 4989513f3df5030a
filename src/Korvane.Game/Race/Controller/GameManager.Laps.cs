using QELLibraries;

namespace Korvane.Game.Race;

// What happens on the road: checkpoints, laps, overturning and driving the wrong way.
public sealed partial class GameManager
{
    /// <summary>Less than any lap, so that only the first crossing of the line starts the counters.</summary>
    private const int FirstCrossingWithinMetres = 1250;

    /// <summary>A stored best lap of this many seconds or fewer stands for none.</summary>
    private const float NoBestLap = 10;

    private const float WrongWayFadeTime = 1;

    /// <summary>Crossings of the line, the first included.</summary>
    private int mLapPassed;

    /// <summary>The seconds of all completed laps.</summary>
    private float mTotalTimeFloat;

    private bool mRevereDirectionState;

    /// <summary>Seconds, on the career level's track and in its direction; 0 for none.</summary>
    public float CurrentBestLap => Player.GetBestLap(mLevel.LevelIndex, mLevel.ForwardDirection);

    /// <summary>Seconds since the first crossing of the line. Survival has no laps to time.</summary>
    private float TimeSinceLine => mRaceMode switch
    {
        ERaceMode.Career => mLevel.TotalTime - ChallangeManager.Instance.GetGameTimeF() + ChallangeManager.Instance.GetRevieweTimeF(),
        ERaceMode.Multiplayer => Duel.ElapsedTime,
        _ => 0,
    };

    /// <summary>
    /// After the end, a car that is still rolling can save a survival run or finish a duel, and nothing else. A checkpoint
    /// that the race does not take keeps its turn, so that it still counts if the race goes on.
    /// </summary>
    public bool TakesCheckPoints =>
        !HasEnded || (!mCarHasStopped && (mRaceMode == ERaceMode.Survival || (MayStillFinishDuel && mLapPassed > 0)));

    /// <param name="firstCheckPoint">It is the start and finish line.</param>
    /// <param name="addionTimeValue">Seconds for the survival clock.</param>
    public void OnCheckPoint(bool firstCheckPoint, float addionTimeValue)
    {
        if (!TakesCheckPoints)
        {
            return;
        }

        if (firstCheckPoint && Counters.DistanceMeters < FirstCrossingWithinMetres)
        {
            Drift.SetDriftCalculationsEnabled(true);
            Counters.Run();
        }

        if (mRaceMode == ERaceMode.Survival)
        {
            OnSurvivalCheckPoint(addionTimeValue);
        }
        else if (mRaceMode == ERaceMode.Career && firstCheckPoint)
        {
            OnCareerLine();
        }
        else if (mRaceMode == ERaceMode.Multiplayer && firstCheckPoint)
        {
            OnDuelLine();
        }
    }

    private void ResetLaps()
    {
        (mLapPassed, mTotalTimeFloat, mLastLapTimeString) = (0, 0, NoTime);
        mCurrentLapNum = $"1 / {mLevel.LapCount}";
        RefreshBestLap();
    }

    private void OnSurvivalCheckPoint(float seconds)
    {
        PlayCheckPointSound();
        Ui.AnimateTimeRemainingGauge();
        CheckPointManager.Instance.AddTime(seconds);
        CarControls.SetAutoShiftGearFromThrottleAndBrake(true);
        if (mCheckPointFailedStopSensor is { } sensor && sensor.IsRunning())
        {
            CarControls.SetExtraBrake(0, silent: true);
            sensor.Cancel();
            mCanPause = true;
        }
    }

    private void OnCareerLine()
    {
        if (mLapPassed == 0)
        {
            ChallangeManager.Instance.Run();
        }
        else
        {
            PlayCheckPointSound();
            if (mLapPassed == mLevel.LapCount)
            {
                mChallangeModFinishedWithinTime = ChallangeManager.Instance.GetGameTimeF() >= 0;
                OnRaceEnded();
            }

            CompleteLap(mLevel.LevelIndex, mLevel.ForwardDirection);
        }

        mCurrentLapNum = $"{++mLapPassed} / {mLevel.LapCount}";
    }

    private void CompleteLap(int trackIndex, bool forward)
    {
        var lap = TimeSinceLine - mTotalTimeFloat;
        mTotalTimeFloat += lap;
        mLastLapTimeString = QELUtils.Instance.FloatToTime(lap);

        var best = Player.GetBestLap(trackIndex, forward);
        if (best <= NoBestLap || lap < best)
        {
            Player.SetBestLap(trackIndex, forward, lap);
            RefreshBestLap();
        }
    }

    private void OnPlayerVehicleInversed()
    {
        var road = RoadCheckPointManager.Instance;
        Car.SetPose(road.GetPositionOnPath(Car.Position), road.GetRotationOnPath());
    }

    private void OnReverseDirection(bool reverse)
    {
        if (reverse != mRevereDirectionState)
        {
            mRevereDirectionState = reverse;
            Ui.FadeReverseDirectionUI(reverse ? 0 : 1, reverse ? 1 : 0, WrongWayFadeTime, delay: 0);
        }
    }
}
