using Korvane.Content.Tracks;
using QELRallyController;

namespace Korvane.Content.Scenes;

/// <summary>One car and the player's controls, with no race around them.</summary>
public static class DrivingTestScene
{
    public const string Name = "DrivingTest";

    private const int BuildIndex = 8;

    /// <summary>On the <see cref="ProvingGround"/>.</summary>
    public static void Load(string carKey) => Load(carKey, ProvingGround.BuildYard);

    /// <summary>On an endless plain of one surface.</summary>
    public static void Load(string carKey, Surface surface) => Load(carKey, () => ProvingGround.BuildPlain(surface));

    private static void Load(string carKey, Action buildGround)
    {
        SceneLoader.Register(SceneRecipe.Simple(Name, BuildIndex, () =>
        {
            SurfaceMaterials.AddTable();
            buildGround();
            AddPlayer(carKey, Vector3.Zero, Quaternion.Identity);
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
    }
}
