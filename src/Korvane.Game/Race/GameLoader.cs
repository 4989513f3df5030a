using Korvane.Game.Foundation;
using Korvane.Game.Online;
using Korvane.Game.Profile;
using QELLibraries;

namespace Korvane.Game.Race;

/// <summary>Changes scenes and puts the cars of a race on their starts. One serves the whole run.</summary>
public sealed class GameLoader : QELSingleManager<GameLoader>
{
    public const string MenuSceneName = "_MenuWithAICar";

    /// <summary>The start-up scene is 0 and the menu 1; the race scenes follow in the order of the track catalogue.</summary>
    public const int FirstRaceSceneIndex = 2;

    private bool mVehiclesFailed;

    /// <summary>Called when the last car of the race exists.</summary>
    public Action? VehiclesLoadedAction { get; set; }

    /// <summary>Called once, in place of <see cref="VehiclesLoadedAction"/>, when a car cannot be created.</summary>
    public Action? VehiclesFailedAction { get; set; }

    public bool VehiclesLoaded { get; private set; }

    public SceneObject? PlayerVehicle { get; private set; }

    /// <summary>Null outside online races.</summary>
    public SceneObject? OpponentVehicle { get; private set; }

    /// <summary>The room's leader takes the first slot, so both sides agree without a message.</summary>
    public static bool LocalPlayerIsSecond => Config.Game.Multiplayer.SimulationEnabled || !MultiplayerManager.Instance.IsLeader;

    /// <summary>The cars of the current selection and their starts: the player's, and online the opponent's after it.</summary>
    public static GridSlot[] Grid()
    {
        var scenario = GameScenario.Instance;
        var (track, forward) = (scenario.CurrentTrackInfo, scenario.IsRacingForward);
        if (scenario.RaceMode != ERaceMode.Multiplayer)
        {
            return [new(scenario.VehicleName, track.VehiclePosition[forward], track.VehicleRotation[forward])];
        }

        var own = LocalPlayerIsSecond ? 1 : 0;
        return [OnlineSlot(scenario.VehicleName, own), OnlineSlot(scenario.OpponentVehicleName, 1 - own)];

        GridSlot OnlineSlot(string carKey, int slot) => new(carKey, track.MultiVehiclePosition[slot], track.MultiVehicleRotation[slot]);
    }

    /// <summary>Loads the race scene of the current selection.</summary>
    /// <param name="aOnProgress">Told the progress, 0 to 1, in every frame. Without it the scene is loaded at once.</param>
    public void LoadGame(Action<float>? aOnProgress)
    {
        (VehiclesLoaded, mVehiclesFailed) = (false, false);
        Load(GameScenario.Instance.TrackName, aOnProgress);
    }

    /// <param name="aOnProgress">As for <see cref="LoadGame"/>.</param>
    /// <param name="switchToChallangeSelection">Not acted on: the menu reads <see cref="GameScenario.ChallangePassedNew"/>.</param>
    public void LoadMenu(Action<float>? aOnProgress, bool switchToChallangeSelection) => Load(MenuSceneName, aOnProgress);

    /// <summary>The cars arrive in a later frame, in either order.</summary>
    public void LoadVehicles()
    {
        var grid = Grid();
        Create(grid[0], car => PlayerVehicle = car);
        if (grid is [_, var opponent])
        {
            Create(opponent, car => OpponentVehicle = car);
        }
    }

    protected override void OnCreate() => Owner.SurvivesSceneLoads = true;

    private static IEnumerable<Wait> ReportProgress(SceneLoad load, Action<float> onProgress)
    {
        while (!load.IsDone)
        {
            onProgress(load.Progress / SceneLoad.PreparedProgress);
            yield return Wait.Frame;
        }
    }

    private void Load(string sceneName, Action<float>? onProgress)
    {
        // The race that set these goes with its scene. Held here, they would keep that whole race alive in the menu and
        // through the next race's load, while the next race's own are set as its scene arrives.
        (VehiclesLoadedAction, VehiclesFailedAction, PlayerVehicle, OpponentVehicle) = (null, null, null, null);
        if (onProgress is null)
        {
            SceneLoader.Load(sceneName);
        }
        else
        {
            // The progress opens the loading dialog, which hides the scene that is left.
            StartTask(ReportProgress(SceneLoader.LoadInBackground(sceneName, awaitsCover: true), onProgress));
        }
    }

    private void Create(GridSlot slot, Action<SceneObject> keep) =>
        AddressebleAssetManager.Instance.LoadItem(slot.CarKey, slot.Position, slot.Rotation, car =>
        {
            if (car is not null)
            {
                keep(car);
                ReportIfComplete();
            }
            else if (!mVehiclesFailed)
            {
                mVehiclesFailed = true;
                VehiclesFailedAction?.Invoke();
            }
        });

    private void ReportIfComplete()
    {
        var needsOpponent = GameScenario.Instance.RaceMode == ERaceMode.Multiplayer;
        if (PlayerVehicle is not null && (OpponentVehicle is not null || !needsOpponent))
        {
            VehiclesLoaded = true;
            VehiclesLoadedAction?.Invoke();
        }
    }

    /// <param name="Rotation">Euler angles in degrees.</param>
    public readonly record struct GridSlot(string CarKey, Vector3 Position, Vector3 Rotation);
}
