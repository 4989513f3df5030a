using Korvane.Content.Screens;
using Korvane.Content.Sounds;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using QELRallyController;

namespace Korvane.Content.Scenes;

/// <summary>The scene of a race, one for each track of the catalogue and named by its key. The cars are added after it has loaded.</summary>
public static class RaceScene
{
    /// <summary>The start-up scene and the menu come before the races.</summary>
    public const int FirstBuildIndex = GameLoader.FirstRaceSceneIndex;

    private static readonly Action<PreparedTrack>[] sSteps =
    [
        track => track.AddToScene(),
        track => Course.AddToScene(track.Track),
        AddCameras,
        track => new ReplayCameras(track.Track.Road).AddToScene(),
        AddManagers,
        _ => SceneSounds.Build(withMusic: false),
        _ => RaceScreens.Build(),
    ];

    public static void Install()
    {
        foreach (var row in TrackCatalogue.Tracks)
        {
            SceneLoader.Register(new SceneRecipe(row.Key, FirstBuildIndex + row.Index, progress =>
            {
                var track = new PreparedTrack(Track.Load(row.Key), progress) { IsShownOnce = true };
                return () => Build(track);
            }));
        }
    }

    /// <summary>For a host that races the same track many times, and shapes its meshes only once.</summary>
    public static void Install(PreparedTrack track)
    {
        var row = track.Track.CatalogueRow ?? throw new ArgumentException("The menu's loop is no race track.", nameof(track));
        SceneLoader.Register(SceneRecipe.Simple(row.Key, FirstBuildIndex + row.Index, () => Build(track)));
    }

    public static void Build(PreparedTrack track) => Array.ForEach(sSteps, step => step(track));

    private static void AddCameras(PreparedTrack track)
    {
        var start = GameLoader.Grid()[0];
        RaceCameraRig.Build(start.Position, Rotations.FromEuler(start.Rotation));
        FlyIn.AddToScene(track, start.Position, GameScenario.Instance.IsRacingForward);
    }

    // The other managers need no settings, and are made when they are first asked for.
    private static void AddManagers(PreparedTrack track)
    {
        var managers = new SceneObject("Managers");
        managers.Add(new TrackInfo { MinimapTexture = track.Minimap });
        managers.Add(new VehicleIOManager());
        managers.Add(new CheckPointManager());
        managers.Add(new ChallangeManager());
        managers.Add(new RoadCheckPointManager());
        managers.Add(new CarUtils());
        managers.Add(new GameManager());
    }
}
