/*
 * Takes a race from a loaded scene to the start of its entrance. OnSceneLoaded sets the time scale
 * and gives the loader two callbacks: failure leads back to the main menu, while success runs
 * TakeOver and then Init. TakeOver stores the cars and prepares what depends on them, and Init
 * ties the clock, sound, input, screens and scoring to the player's car. The order matters,
 * because Car throws until TakeOver has stored the player's car. The race mode decides which clock
 * is connected and whether a ghost or an opponent takes part.
 */
using Korvane.Game.Presentation;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using QELLibraries;
using QELRallyController;
using static QELRallyController.VehicleCameraController;

namespace Korvane.Game.Race;

// From the loaded scene to a race that is wired up and ready for its entrance.
public sealed partial class GameManager
{
    private const float OverturnSeconds = 3;
    private const float OverturnDegrees = 65;

    /// <summary>What the draw distance setting, 0 to 1, is added to.</summary>
    private const float ShortestDrawDistance = 0.5f;

    /// <summary>Buttons with automatic throttle.</summary>
    private const int TutorialControllerMode = 0;

    /// <summary>
    /// Set by TakeOver in survival only, so it is null in the other modes, and GhostVehicle with
    /// it.
    /// </summary>
    private GhostVehicleController? mGhostVehicleController;
    /// <summary>
    /// The clock of the current mode: ConnectClock stores CheckPointManager here in survival and
    /// ChallangeManager in the career.
    /// </summary>
    private IGameTimeInterface? mGameTimeInterface;

    /// <summary>Gives the player's car the upgrades and the set-up stored for a car, and uses up a trial drive of it.</summary>
    public void UpgradeVehicle(string vehicleName)
    {
        // A car without a stored record keeps the set-up it was made with, and no trial drive is
        // used up.
        if (PlayerData.VehicleInfo.GetVehicleInfoByName(vehicleName) is not { } record)
        {
            return;
        }

        record.ApplyTo(Car.Require<IVehicleSetupInterface>());
        (record.TestMode, record.TestModeRemainingAd) = (false, record.TestModeRequiredAd);
    }

    /// <summary>As <see cref="LoadVehicles"/>, but makes the cars inside the call instead of taking them from the loader.</summary>
    public void LoadVehiclesOld()
    {
        // Slot order decides the roles: the first car is the player's and the second the
        // opponent's. With a single slot ElementAtOrDefault gives null, which TakeOver reads as no
        // opponent.
        SceneObject?[] cars = [.. GameLoader.Grid().Select(slot => QELUtils.Instance.LoadItem(slot.CarKey, slot.Position, slot.Rotation))];
        TakeOver(cars[0], cars.ElementAtOrDefault(1));
    }

    protected override void OnCreate()
    {
        mStartRaceTimer.OnTick += OnStartRaceTimerTick;
        mStartRaceTimer.OnIntegerSubTick += OnStartRaceTimerIntegerSubTick;
        if (Player.ShowTutorial)
        {
            Player.ControllerMode = TutorialControllerMode;
        }

        // A stored mode other than these three is replaced in the profile too, so the race begins
        // with a view from this list.
        if ((CameraMode)Player.CameraMode is not (CameraMode.INSIDE or CameraMode.BACK or CameraMode.HOOD))
        {
            Player.CameraMode = (int)CameraMode.BACK;
        }
    }

    protected override void OnSceneLoaded(SceneRecipe scene)
    {
        // The scene before may have left the clock paused or at the menu's pace. The car settles onto the grid while it is
        // made, and it must do so alike whatever the player came from.
        Clock.Scale = Config.Vehicle.TimeScale;
        var loader = GameLoader.Instance;
        // Both callbacks are in place before loading starts, so neither outcome can be missed,
        // however soon it comes.
        loader.VehiclesFailedAction = OnVehiclesFailed;
        loader.VehiclesLoadedAction = () =>
        {
            LoadVehicles();
            Init();
        };
        loader.LoadVehicles();
    }

    /// <summary>
    /// The player's shadow setting wins: with shadows off, the requested quality is ignored and
    /// GameWithoutShadows is applied.
    /// </summary>
    private static void ApplyQuality(string withShadows) =>
        Quality.Apply(Player.RealtimeShadowsEnabled ? withShadows : Quality.GameWithoutShadows);

    private void OnVehiclesFailed()
    {
        // Init does not run on this path, so mInitiated stays false and OnFrame does nothing
        // behind the message. Both ways of closing the box lead to the main menu.
        Ui.LoadingDialog.Hide(null, 0);
        UIMessageBox.Instance.ShowWithOneButton("SORRY", "THE CAR COULD NOT BE LOADED.", "OK", onDone: LoadMainMenu, onClose: LoadMainMenu);
    }

    private void LoadVehicles() => TakeOver(GameLoader.Instance.PlayerVehicle, GameLoader.Instance.OpponentVehicle);

    /// <summary>
    /// The cars are stored first because everything below reaches the player's car through Car.
    /// CarControls looks its component up once and keeps it, so it must not be read before this.
    /// </summary>
    private void TakeOver(SceneObject? player, SceneObject? opponent)
    {
        (PlayerVehicle, OpponentVehicle) = (player, opponent);
        if (mRaceMode == ERaceMode.Survival)
        {
            mGhostVehicleController = CarUtils.Instance.CreateGhostCar(Car, "GhostVehicle");
        }
        else if (opponent is not null)
        {
            TakeOverDuelCars(opponent);
        }

        if (Scenario.StartsHalfALapRound)
        {
            // The swap moves both the start line flag and the active state, so the first
            // checkpoint to count moves as well. In a ring of 8 the partner lies (8 - 2) / 2 = 3
            // checkpoints ahead; in a ring of 2 it is the start line itself and nothing changes.
            World.FindAll<CheckPoint>().First(checkPoint => checkPoint.FirstCheckPoint).SwapWithSecondStartLine();
        }

        CarControls.SetParticleEmissionsEnabled(Player.WheelEffetsEnabled);
        CarControls.SetAutomaticTransmission(true);
        UpgradeVehicle(Scenario.VehicleName);
    }

    /// <summary>
    /// Until mInitiated is set near the end, OnFrame returns at once, so race time stands still and
    /// the Escape key is ignored.
    /// </summary>
    private void Init()
    {
        SetUpPicture();
        Clock.Scale = Config.Vehicle.TimeScale;
        // Counted at the start, so a race that is given up counts too.
        Player.TotalRaceInstance++;
        ResetLaps();
        Counters.ResetCounters();
        QELLocalisation.Instance.Init();
        SetUpSound();
        ConnectClock();
        VehicleIOManager.Instance.Init(CarControls, CarStates);
        ConnectScreens();
        QELAchievementManager.Instance.Init(CarStates, Drift);
        ConnectDriftLabels();
        _ = new InverseSensor(this, Car, OverturnSeconds, OverturnDegrees, OnPlayerVehicleInversed);
        Config.Game.GameOverInfo.ResetMultiplayer();
        Entrence();
        RememberLooseProps();
        (EarnedMoney, mInitiated) = (0, true);
        if (mRaceMode == ERaceMode.Multiplayer)
        {
            MeetOpponent();
        }
    }

    private void SetUpPicture()
    {
        // A setting of 0 gives a multiplier of 0.5, 0.7 gives 1.2 and 1 gives 1.5.
        RaceCamera.Cam.DistanceMultiplier = ShortestDrawDistance + Player.DrawDistance;
        RaceCamera.Init();
        Ui.MiniMap.Init();
        Ui.LoadingDialog.Hide(null, 0);
        ApplyQuality(Quality.Game);

        var parts = Car.Require<RallyVehiclePartEnabler>();
        parts.SetInterriorEnabled(false);
        parts.SetExterriorEnabled(true);
    }

    private void ConnectClock()
    {
        Ui.SetRaceModeUI(mRaceMode);
        if (mRaceMode == ERaceMode.Survival)
        {
            var clock = CheckPointManager.Instance;
            clock.OnCheckPointFailedEvent += OnRaceEnded;
            clock.OnCheckPointTimeAddedEvent += OnCheckPointTimeAdded;
            clock.OnGameTimeRemainLessEvent += Ui.OnGameTimeRemainLess;
            mGameTimeInterface = clock;
        }
        else if (mRaceMode == ERaceMode.Career)
        {
            var clock = ChallangeManager.Instance;
            clock.SetTime(mLevel.TotalTime);
            clock.OnGameTimeRemainLessEvent += Ui.OnGameTimeRemainLess;
            clock.OnChallangeTimeOverEvent += Ui.AnimateTimeRemainingGauge;
            // Subscribed after the gauge, since handlers run in the order they are added and this
            // one may hide the HUD or end the race.
            clock.OnChallangeTimeOverEvent += OnChallangeTimeFailed;
            mGameTimeInterface = clock;
        }
        else
        {
            ConnectDuel();
        }
    }

    private void ConnectScreens()
    {
        Ui.OnPauseEvent += OnPause;
        Ui.OnResumeEvent += OnResume;
        Ui.OnLoadMainMenuEvent += LoadMainMenu;
        Ui.OnRestartLevelEvent += RestartLevel;
        Ui.OnChallangeLevelContinueEvent += PassCurrentStage;
        Ui.OnMultiplayerRaceAgainEvent += SendRaceAgain;
        // Paying and cancelling both go through TakeAnswer, so only the first answer to an offer
        // has an effect. A watched video ends in the same check.
        Ui.OnReviveEvent += OnRevieveWithCash;
        Ui.OnReviveCancelEvent += OnRevieveCancelled;
        Ui.OnWatchVideoEvent += OnGameOverWatchVideo;
        Ui.OnWatchVideoDuplicateEvent += OnGameOverWatchVideoDuplicate;

        Ui.OnGameOverScoreFadedEvent += WithRowSound(OnGameOverScoreFaded);
        Ui.OnGameOverDistanceFadedEvent += WithRowSound(OnGameOverDistanceFaded);
        Ui.OnGameOverDriftFadedEvent += WithRowSound(OnGameOverDriftFaded);
        Ui.OnGameOverNoCrashFadedEvent += WithRowSound(OnGameOverNoCrashFaded);
        Ui.OnGameOverAverageSpeedFadedEvent += WithRowSound(OnGameOverAverageSpeedFaded);
        Ui.OnGameOverTotalMoneyFadedEvent += WithRowSound(OnGameOverTotalMoneyFaded);

        Ui.OnGameOverChallangeTotalTimeFadedEvent += WithRowSound(OnGameOverChallangeTotalTimeFaded);
        Ui.OnGameOverChallangeBestLapFadedEvent += WithRowSound(OnGameOverChallangeBestLapFaded);
        Ui.OnGameOverChallangeStageCashFadedEvent += WithRowSound(OnGameOverChallangeStageCashFaded);
        Ui.OnGameOverChallangeDriftFadedEvent += WithRowSound(OnGameOverChallangeDriftFaded);
        Ui.OnGameOverChallangeTotalMoneyFadedEvent += WithRowSound(OnGameOverChallangeTotalMoneyFaded);
        Ui.OnGameOverMultiplayerStageCashFadedEvent += WithRowSound(OnGameOverMultiplayerStageCashFaded);
        Ui.OnGameOverMultiplayerDriftFadedEvent += WithRowSound(OnGameOverMultiplayerDriftFaded);
        Ui.OnGameOverMultiplayerTotalMoneyFadedEvent += WithRowSound(OnGameOverMultiplayerTotalMoneyFaded);

        // Adding the delegates makes one that runs the row's handler first and then the sound,
        // within the same event call.
        static Action WithRowSound(Action row) => row + PlayGameOverTranstitionSound;
    }
}
