using Korvane.Content.Effects;
using Korvane.Content.Sounds;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using QELRallyController;
using QELRallyController.Recording;

namespace Korvane.Content.Cars;

/// <summary>A car in the making, as each step of <see cref="CarBuilder"/> sees it.</summary>
/// <param name="Root">On the ground midway between the axles, when the car stands at rest.</param>
/// <param name="Body">The child "Body", at the root's origin.</param>
public sealed record CarParts(string Key, SceneObject Root, SceneObject Body, CarBody Shape, CarTuning Tuning, ChassisTuning Chassis)
{
    /// <summary>Holds the four wheel mounts, once the running gear has been added.</summary>
    public QELSimpleSuspension Suspension => Root.Require<QELSimpleSuspension>();
}

/// <summary>Makes the cars from their files. Each car's key is its asset address.</summary>
public static class CarBuilder
{
    private static readonly Action<CarParts>[] sSteps =
    [
        CarMechanics.AddHull,
        CarMechanics.AddDrivetrain,
        CarMechanics.AddRunningGear,
        car => car.Root.Add(new RallyVehicleGameController()),
        car => car.Root.Add(new CarRecorder()),
        CarModel.Add,
        CarLamps.AddTo,
        TyreEffects.AddTo,
        CarShadow.AddTo,
        CarSounds.AddTo,
    ];

    public static void Install()
    {
        foreach (var car in CarCatalogue.Cars)
        {
            Assets.Register(car.Key, () => Build(car.Key));
        }

        // It glows, or the tyres and the dark trim would show as a smudge on the road.
        Assets.RegisterResource(
            CarUtils.GhostMaterialName, () => new Material { Shading = Shading.Unlit, Blend = Blend.Alpha, Intensity = 1.5f });
    }

    /// <summary>Adds what a rev game needs to an object: the engine of a car, with no body or wheels.</summary>
    public static VehicleControllerImpl AddEngineOnlyCar(SceneObject owner, string key)
    {
        var tuning = CarTuning.Load(key);
        var car = new VehicleControllerImpl();
        World.Assemble(() =>
        {
            CarMechanics.AddEngine(owner, tuning, ChassisTuning.Load(tuning.Chassis));
            owner.Add(car);
            CarSounds.AddEngineOnly(owner, tuning);
        });
        return car;
    }

    private static SceneObject Build(string key)
    {
        // The files come first, so that a malformed one leaves no half-made car in the scene.
        var (shape, tuning) = (CarBody.Load(key), CarTuning.Load(key));
        var chassis = ChassisTuning.Load(tuning.Chassis);
        CarMeshes.Of(key);
        EngineVoice.Load(tuning.Engine);

        var root = new SceneObject(key) { Layer = GameLayers.Vehicle };
        var car = new CarParts(key, root, root.AddChild("Body"), shape, tuning, chassis);
        foreach (var step in sSteps)
        {
            step(car);
        }

        return root;
    }
}
