using Korvane.Game.Profile;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

/// <summary>The controller of a race scene, from the arrival of the cars to the counted results.</summary>
public sealed partial class GameManager : IGameManagerInterface
{
    private const string NoTime = "- : -";

    private static GameManager? sInstance;

    static GameManager() => ProcessState.OnReset(() => EarnedMoney = 0);

    public static new GameManager Instance => sInstance.IsAlive()
        ? sInstance
        : sInstance = World.Find<GameManager>() ?? new SceneObject(nameof(GameManager)).Add(new GameManager());

    public static new bool IsDestroyed => !sInstance.IsAlive();

    /// <summary>What the last race's total credited, before any video multiplied it.</summary>
    public static int EarnedMoney { get; private set; }

    /// <summary>Survival only.</summary>
    public SceneObject? GhostVehicle { get; private set; }

    /// <summary>Online only.</summary>
    public SceneObject? OpponentVehicle { get; private set; }

    public EGamePlayState GameplayState { get; private set; }

    public override float RaceTime { get; set; }

    public bool IsGhostVehicleEnabled() => GhostVehicle is { Active: true };

    public void OnCheckPoint(bool firstCheckPoint, float addionTimeValue) => CheckPointManager.Instance.AddTime(addionTimeValue);

    public override void ChangeCamera() { }

    public override int GetStartRaceRemainingTime() => 0;

    public override int GetTotalDrift() => 0;

    public override string GetInstantDriftString() => "";

    public override string GetCurrenLapNumber() => "";

    public override string GetLastLap() => NoTime;

    public override string GetBestLap() => NoTime;

    public override string GetCurrentLap() => NoTime;

    public override string GetRemainingDrift() => "";

    protected override void OnSceneLoaded(SceneRecipe scene)
    {
        GameLoader.Instance.VehiclesLoadedAction = () => PlayerVehicle = GameLoader.Instance.PlayerVehicle;
        GameLoader.Instance.LoadVehicles();
    }
}
