using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Audio;
using QELRallyController;

namespace Korvane.Content.Scenes;

/// <summary>One car and the player's controls, with no race around them.</summary>
public static class DrivingTestScene
{
    public const string Name = "DrivingTest";

    // After the races, so that a new track takes the next race scene's place and this one moves on.
    private static readonly int sBuildIndex = RaceScene.FirstBuildIndex + TrackCatalogue.Tracks.Count;

    /// <summary>On the <see cref="ProvingGround"/>.</summary>
    public static void Load(string carKey) => Load(carKey, ProvingGround.BuildYard, Vector3.Zero, Vector3.Zero);

    /// <summary>On an endless plain of one surface.</summary>
    public static void Load(string carKey, Surface surface) =>
        Load(carKey, () => ProvingGround.BuildPlain(surface), Vector3.Zero, Vector3.Zero);

    /// <summary>At the start of one of the catalogue's tracks, with the clock running as in a race.</summary>
    public static void Load(string carKey, PreparedTrack track, bool forward)
    {
        var row = track.Track.CatalogueRow ?? throw new ArgumentException("The track has no start.", nameof(track));
        Clock.Scale = Config.Vehicle.TimeScale;
        Load(carKey, () => track.AddToScene(), row.VehiclePosition[forward], row.VehicleRotation[forward]);
    }

    private static void Load(string carKey, Action buildGround, Vector3 position, Vector3 euler)
    {
        SceneLoader.Register(SceneRecipe.Simple(Name, sBuildIndex, () =>
        {
            buildGround();
            AddPlayer(carKey, position, Rotations.FromEuler(euler));
        }));
        SceneLoader.Load(Name);
    }

    private static void AddPlayer(string carKey, Vector3 position, Quaternion rotation)
    {
        var car = Assets.Create(carKey, position, rotation)?.Require<RallyVehicleController>()
            ?? throw new ArgumentException($"There is no car {carKey}.", nameof(carKey));
        car.SetAutomaticTransmission(true);
        car.SetAutoShiftGearFromThrottleAndBrake(true);

        RaceCameraRig.Build(position, rotation);

        var managers = new SceneObject("Managers");
        managers.Add(new MainManager());
        managers.Add(new VehicleIOManager());
        managers.Add(new SoundSwitch(car));
    }

    /// <summary>A scene starts silent, and here is no race to change that.</summary>
    private sealed class SoundSwitch(IVehicleControlInterface car) : Component
    {
        protected override void OnStart()
        {
            EnvManager.Instance.SetSoundLevelSmoothly(1, 0);
            car.SetSoundEnabled(true);
            foreach (var name in GameManager.TrackSoundNames)
            {
                if (World.FindByName(name)?.Get<AudioSource>() is { } ambience)
                {
                    ambience.Volume = PlayerData.Instance.SoundLevel;
                    ambience.Play();
                }
            }
        }
    }
}
