using QELLibraries;

namespace QELRallyController;

/// <summary>The manager of a scene in which a car is driven: a race, or the driving test scene.</summary>
public abstract class IGameManagerInterface : QELSingleManager<IGameManagerInterface>
{
    /// <summary>Raised after the manager's own <see cref="OnSceneLoaded"/>.</summary>
    public event Action<SceneRecipe>? OnSceneLoadedEvent;

    /// <summary>The results screen has counted up its last row.</summary>
    public event Action? OnGameOverAllCountingFinishedEvent;

    /// <summary>Null until the car has been loaded.</summary>
    public SceneObject? PlayerVehicle { get; protected set; }

    /// <summary>Seconds.</summary>
    public abstract float RaceTime { get; set; }

    /// <summary>Switches the race camera to its next mode.</summary>
    public abstract void ChangeCamera();

    /// <summary>The whole seconds that the start countdown shows.</summary>
    public abstract int GetStartRaceRemainingTime();

    public abstract int GetTotalDrift();

    public abstract string GetInstantDriftString();

    /// <summary>The lap label; online, the position.</summary>
    public abstract string GetCurrenLapNumber();

    public abstract string GetLastLap();

    public abstract string GetBestLap();

    /// <summary>The time of this lap, or the time that is left.</summary>
    public abstract string GetCurrentLap();

    public abstract string GetRemainingDrift();

    /// <summary>The manager's own scene counts too: its notice comes after the manager is enabled and before it starts.</summary>
    protected abstract void OnSceneLoaded(SceneRecipe scene);

    protected void RaiseGameOverAllCountingFinished() => OnGameOverAllCountingFinishedEvent?.Invoke();

    protected override void OnEnable() => SceneLoader.SceneLoaded += HandleSceneLoaded;

    protected override void OnDisable() => SceneLoader.SceneLoaded -= HandleSceneLoaded;

    private void HandleSceneLoaded(SceneRecipe scene)
    {
        OnSceneLoaded(scene);
        OnSceneLoadedEvent?.Invoke(scene);
    }
}
