using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Input;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

/// <summary>
/// The controller of a race scene. It takes over the cars, ties the clocks, the scoring and the screens together, and leads
/// the race through its phases. Each phase has a file: Setup, Entrance, Laps, Pause, Ending, Revive, Results, Replay and
/// Leaving. What an online race adds to them is in the folder Duel.
/// </summary>
public sealed partial class GameManager : IGameManagerInterface
{
    /// <summary>Not 0, so that the timers that count real time go on.</summary>
    private const float FrozenTimeScale = 0.00001f;

    /// <summary>The race time stands still at or below this time scale.</summary>
    private const float SlowestTimedScale = 0.1f;

    /// <summary>Keeps the car on its start, and stops it after the race.</summary>
    private const float HoldingBrake = 0.8f;

    /// <summary>Seconds in which a panel fades in or out.</summary>
    private const float PanelFadeTime = 0.5f;

    private static readonly LiveReference<GameManager> sInstance = new();

    // Read once: the selection is kept in the enciphered profile, and does not change during a race.
    private readonly ERaceMode mRaceMode = Scenario.RaceMode;
    private readonly GameScenario.ChallengeData mLevel = Scenario.CurrentChallangeData;

    private bool mInitiated;
    private bool mCanPause;

    static GameManager() => ProcessState.OnReset(() => EarnedMoney = 0);

    public static new GameManager Instance =>
        sInstance.Target ??= World.Find<GameManager>() ?? new SceneObject(nameof(GameManager)).Add(new GameManager());

    public static new bool IsDestroyed => sInstance.Target is null;

    /// <summary>What the last race's total credited, before any video multiplied it.</summary>
    public static int EarnedMoney { get; private set; }

    /// <summary>Survival only.</summary>
    public SceneObject? GhostVehicle => mGhostVehicleController?.Owner;

    /// <summary>Online only.</summary>
    public SceneObject? OpponentVehicle { get; private set; }

    public EGamePlayState GameplayState { get; private set; }

    /// <summary>Scaled seconds since the end of the first countdown.</summary>
    public override float RaceTime { get; set; }

    private static GameScenario Scenario => GameScenario.Instance;

    private static PlayerData Player => PlayerData.Instance;

    private static UIManager Ui => UIManager.Instance;

    private static SoundController Sounds => SoundController.Instance;

    private static GameServiceInterface GameServiceInterface => GameServiceInterface.Instance;

    private static VehicleCameraController RaceCamera => VehicleCameraController.Instance;

    private SceneObject Car => PlayerVehicle ?? throw new InvalidOperationException("The player's car has not arrived yet.");

    private IVehicleControlInterface CarControls => field ??= Car.Require<IVehicleControlInterface>();

    private IVehicleStates CarStates => field ??= Car.Require<IVehicleStates>();

    private RallyVehicleGameController Counters => field ??= Car.Require<RallyVehicleGameController>();

    private RallyVehicleGameController? OpponentCounters => OpponentVehicle?.Get<RallyVehicleGameController>();

    private DriftHandler Drift => field ??= new DriftHandler(this, Counters, CarStates);

    public static void SetInputsEnabled(bool enabled) => VehicleIOManager.Instance.SetInputsEnabled(enabled);

    /// <summary>Nothing on the desktop needs to be told that play has begun or ended.</summary>
    public static void GamePlayStarted() { }

    /// <inheritdoc cref="GamePlayStarted"/>
    public static void GamePlayStopped() { }

    public override void ChangeCamera() => Player.CameraMode = RaceCamera.ChangNexteCamera();

    /// <summary>At once, with no glide. "No mode" is taken as the inside view.</summary>
    public void SetCameraMode(int mode) => RaceCamera.SetMode(mode == 0 ? (int)VehicleCameraController.CameraMode.INSIDE : mode, 0);

    protected override void OnFrame()
    {
        if (!mInitiated)
        {
            return;
        }

        if (Clock.Scale > SlowestTimedScale)
        {
            RaceTime += Clock.Delta;
        }

        UpdateOutputs();
        if (Devices.WasPressed(Key.Escape))
        {
            OnBackKey();
        }
    }

    private void OnBackKey()
    {
        if (Ui.IsReviveOpen)
        {
            Ui.OnReviveCloseButtonClicked();
        }
        else if (Ui.UIWaitForAds is { IsOpen: true } overlay)
        {
            // The key takes the way out only once the overlay offers one; until then it does nothing beneath it either.
            if (overlay.CanClose)
            {
                overlay.OnSkipButtonClicked();
            }
        }
        else if (StartMenu.IsOpen && GameplayState is EGamePlayState.PreReady or EGamePlayState.Ready)
        {
            StartMenu.OnQuitButtonClicked();
        }
        else if (GameplayState is EGamePlayState.Ready or EGamePlayState.Playing)
        {
            SilenceAndPause();
        }
        else if (GameplayState == EGamePlayState.Paused)
        {
            OnResume();
        }
        else if (GameplayState == EGamePlayState.Replay)
        {
            Ui.OnGameOverHomeButtonClicked();
        }
    }

    private static void ShowHudAtOnce(bool shown) => Ui.FadeGamePlayUI(shown ? 0 : 1, shown ? 1 : 0, time: 0, delay: 0);
}
