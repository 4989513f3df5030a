using Korvane.Game.Profile;
using Korvane.Game.Services;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

// The fly-in, the tutorial or the intro texts, and the countdown, which also follows every pause and revive.
public sealed partial class GameManager
{
    private const float FlyInSpeed = 1.25f;
    private const float OnlineFlyInSpeed = 2.5f;

    // Real seconds.
    private const float WhiteOutTime = 0.25f;
    private const float WhiteClearDelay = 0.1f;
    private const float WhiteClearTime = 0.75f;
    private const float HudFadeInTime = 1.5f;
    private const float CountdownDelay = 1;
    private const float CountdownFadeInTime = 0.1f;

    /// <summary>A hair more than the whole seconds, so that the first of them is passed, and beeps, like the others.</summary>
    private const float CountdownLength = Config.Startup.StartGameTimerValue + 0.01f;

    /// <summary>The last word of the intro, which every countdown ends on.</summary>
    private const string Go = "GO !!!";

    /// <summary>A countdown that ends below this time scale thaws a frozen race, whose car keeps its gear.</summary>
    private const float FrozenBelowScale = 0.01f;

    private readonly QELTimer mStartRaceTimer = new(CountdownLength, "StartRaceTimer", realtime: true);
    private bool mNewRaceInstance = true;

    /// <summary>The second's wait before a countdown is under way.</summary>
    private bool mCountdownIsComing;

    /// <summary>
    /// Set for a countdown that has no intro to end it, as after a pause or a revive, or once a pause has cut the intro short.
    /// </summary>
    private bool mCountdownEndsAlone;

    private GhostVehicleController? WantedGhost => Player.GhostVehicleEnabled ? mGhostVehicleController : null;

    private void Entrence()
    {
        GameplayState = EGamePlayState.Enterence;
        CameraEntranceMotions.Instance.OnEntrenceCompleteEvent += OnEntrenceComlete;
        CameraEntranceMotions.Instance.StartCameraMotions(Car, mRaceMode == ERaceMode.Multiplayer ? OnlineFlyInSpeed : FlyInSpeed);
        SetInputsEnabled(false);
        CarControls.SetExtraBrake(HoldingBrake, silent: false);
        CarControls.SetAutoShiftGearFromThrottleAndBrake(false);

        ShowHudAtOnce(false);
        Ui.FadeWhitePanel(1, 0, time: 0, delay: 0);
        Ui.FadeOutStartRaceTimerUI(time: 0, delay: 0);
        Ui.FadeReverseDirectionUI(1, 0, time: 0, delay: 0);

        FollowTheRoad();
        QELAchievementManager.Instance.Run();
    }

    private void FollowTheRoad()
    {
        var road = RoadCheckPointManager.Instance;
        road.OnReverseDirectionEvent += OnReverseDirection;
        road.OnVirageEvent += CoPilotManager.Instance.OnVirage;
        road.SetTarget(Car);
        road.SetBackwardDirection(!Scenario.IsRacingForward);
        road.Run();
    }

    private void OnEntrenceComlete()
    {
        Ui.FadeWhitePanel(0, 1, WhiteOutTime, delay: 0, OnPreReady);
        Ui.CancelCameraEntranceSprite?.Active = false;
        CameraEntranceMotions.Instance.OnEntrenceCompleteEvent -= OnEntrenceComlete;
    }

    private void OnPreReady()
    {
        Ui.FadeGamePlayUI(0, 1, HudFadeInTime, delay: 0);
        SetCameraMode(Player.CameraMode);
        if (mRaceMode == ERaceMode.Multiplayer)
        {
            PrepareStartMenu();
            return;
        }

        Ui.FadeWhitePanel(1, 0, WhiteClearTime, WhiteClearDelay);
        if (Player.ShowTutorial)
        {
            // The tutorial clears its flag, so the second time round the intro follows.
            Ui.ShowTutorial(OnEntrenceComlete);
        }
        else
        {
            AnnounceCountdown();
            Ui.FadeRaceInfo(0, 1, CountdownFadeInTime, CountdownDelay, [.. IntroTexts(), Go], CountdownLength);
            mCountdownEndsAlone = false;
        }
    }

    private IEnumerable<string> IntroTexts()
    {
        if (mRaceMode != ERaceMode.Career)
        {
            yield return "DRIFT AS LONG AS YOU CAN !!!";
            yield break;
        }

        yield return $"DRIVE {mLevel.LapCount} LAPS";
        yield return $"IN {QELUtils.Instance.IntSecondsToTime(mLevel.TotalTime)} TIME";
        if (mLevel.DriftCount > 0)
        {
            yield return $"DO {mLevel.DriftCount} DRIFT";
        }
    }

    private void AnnounceCountdown()
    {
        (mCountdownIsComing, mCountdownEndsAlone) = (true, true);
        mStartRaceTimer.Reset();
        Ui.FadeInStartRaceTimerUI(CountdownFadeInTime, CountdownDelay, OnReady);
    }

    private void OnReady()
    {
        (GameplayState, mCanPause, mCountdownIsComing) = (EGamePlayState.Ready, true, false);
        Drift.SetDriftCalculationsEnabled(true);
        SetInputsEnabled(true);
        mStartRaceTimer.Reset();
        mStartRaceTimer.Start(this);
    }

    private static void OnStartRaceTimerIntegerSubTick(int second) => PlayStartRaceTimerSound(second);

    private void OnStartRaceTimerTick()
    {
        Ui.FadeOutStartRaceTimerUI(PanelFadeTime, delay: 0);
        RaceCamera.SetPausedState(false);
        ReleaseCar(engageFirstGear: Clock.Scale >= FrozenBelowScale);
        StartRace();

        // As the intro's last text does: it comes as the dial goes, and stays a second. Its wait is timed in the race's time, so
        // it must follow the thaw.
        if (mCountdownEndsAlone)
        {
            Ui.FadeRaceInfo(0, 1, CountdownFadeInTime, delay: 0, [Go], raceInfotime: 0);
        }
    }

    private void ReleaseCar(bool engageFirstGear)
    {
        Clock.Scale = Config.Vehicle.TimeScale;
        if (engageFirstGear)
        {
            CarControls.SetGear(Gears.First, silent: false);
        }

        CarControls.SetExtraBrake(0, silent: true);
        CarControls.SetAutoShiftGearFromThrottleAndBrake(true);
    }

    private void StartRace()
    {
        var videos = QELRewardedVideoManager.Instance;
        if (!videos.IsVideoAvaliable() || RemoteConfig.Instance.LoadRewardedEvenIfReady)
        {
            videos.LoadVideo();
        }

        GameplayState = EGamePlayState.Playing;
        SetEnableTrackSoundState(Player.SoundEnabled);
        RunClock();
        CoPilotManager.Instance.Run();
        if (mNewRaceInstance)
        {
            (RaceTime, mNewRaceInstance) = (0, false);
            RecordAndRaceGhost();
        }
        else
        {
            Counters.Run();
        }
    }

    /// <summary>The survival clock runs from the start; the others wait for the car to cross the line.</summary>
    private void RunClock()
    {
        if (mRaceMode == ERaceMode.Survival)
        {
            CheckPointManager.Instance.Run();
        }
        else if (mRaceMode == ERaceMode.Career)
        {
            Scenario.ChallangePassedNew = mChallangeModFinishedWithinTime = mChallangeModFinisedWithintDrift = false;
            if (mLapPassed > 0)
            {
                ChallangeManager.Instance.Run();
            }
        }
    }

    /// <summary>From the start, or on from where a revive found them.</summary>
    private void RecordAndRaceGhost()
    {
        WantedGhost?.StartPlay(reset: true);
        Counters.StartRecord();
        OpponentCounters?.StartRecord();
    }
}
