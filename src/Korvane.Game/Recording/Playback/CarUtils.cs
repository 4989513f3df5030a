using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;
using Korvane.Platform.Physics;
using QELLibraries;
using QELRallyController.Recording;
using static QELRallyController.GhostVehicleController;

namespace QELRallyController;

/// <summary>Turns a whole car into a body that a record moves: a ghost, a replay car or the online opponent.</summary>
public sealed class CarUtils : QELSingleManager<CarUtils>
{
    public const string GhostMaterialName = "GhostCarMaterial";

    private const string LightsPath = "Body/Lights";
    private const string FlareColliderPath = "Body/Lights/FlareCollider";
    private const string ShadowPath = "Body/Blob Shadow Projector";

    public static void DestroyImmadiateSafe(SceneObject? sceneObject) => sceneObject?.DestroyNow();

    /// <summary>Takes away all that drives the car, makes its noise or works its cockpit.</summary>
    /// <param name="forMultiplayer">Keeps the race counters and the recorder, so that the opponent's run can be replayed.</param>
    public static void RemoveComponents(SceneObject car, bool forMultiplayer)
    {
        DestroyImmadiateSafe(car.Find(CarPaths.Positions));
        DestroyImmadiateSafe(car.Find(CarPaths.CentreOfMass));
        DestroyImmadiateSafe(car.Find(CarPaths.Sounds));
        RemoveAll<MeshRenderer>(car.Find(FlareColliderPath));
        RemoveAll<RallyVehicleGauge>(car);

        foreach (var component in car.Components.ToArray())
        {
            var drives = component is RallyVehicleController or EngineSimulator or Gearbox or RallyWheelController or RallyVehicleSetup;
            var presents = component is ICarSound or VehicleInterriorSteerHandbrakeGear or HandsAnimator;
            var counts = component is IGameStates or CarRecorder;
            if (drives || presents || (counts && !forMultiplayer))
            {
                component.RemoveNow();
            }
        }
    }

    public GhostVehicleController CreateGhostCar(SceneObject source, string layerName)
    {
        var ghost = Copy(source, "_Ghost");
        RemoveAll<RallyWheelEffect>(ghost);
        foreach (var particles in ghost.GetAllInChildren<ParticleSystem>(includeInactive: true).ToArray())
        {
            DestroyImmadiateSafe(particles.Owner);
        }

        DestroyImmadiateSafe(ghost.Find(LightsPath));
        DestroyImmadiateSafe(ghost.Find(ShadowPath));
        QELUtils.Instance.SetLayerRecursively(ghost, Layer.Named(layerName));

        var material = Assets.Resource<Material>(GhostMaterialName);
        foreach (var renderer in ghost.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            (renderer.Material, renderer.CastsShadow) = (material ?? renderer.Material, false);
        }

        return ghost.Add(new GhostVehicleController { NonPhysicalVehicleType = ENonPhysicalVehicleType.GHOST });
    }

    /// <summary>A replay car keeps its lamps and tyre effects, so it leaves dust and marks as the real car did.</summary>
    public GhostVehicleController CreateReplayCar(SceneObject source, string layerName, bool wheelEffetEnabled)
    {
        var replay = Copy(source, "_Replay");
        foreach (var effect in replay.GetAllInChildren<RallyWheelEffect>().ToArray())
        {
            effect.SetEmitterEnabled(wheelEffetEnabled);
        }

        SetCollidersLayer(replay, layerName);
        var controller = replay.Add(new GhostVehicleController { NonPhysicalVehicleType = ENonPhysicalVehicleType.REPLAY });
        controller.Init();
        return controller;
    }

    /// <summary>Converts the car in place. The online sync drives its player directly.</summary>
    public void SetupOpponentVehicle(SceneObject car)
    {
        car.Get<RallyVehicleController>()?.SetParticleEmissionsEnabled(false);
        MakePlayable(car, forMultiplayer: true);
        SetCollidersLayer(car, "OpponentVehicle");
    }

    // Building the car again from its definition is the copy; only the stance that the player set up needs carrying over.
    private static SceneObject Copy(SceneObject source, string nameSuffix)
    {
        var copy = Assets.Create(source.Address ?? source.Name, source.Position, source.Rotation)
            ?? throw new InvalidOperationException($"{source} was not made from an asset.");
        copy.Name = source.Name + nameSuffix;
        if (source.Get<QELSimpleSuspension>() is { } stance && copy.Get<QELSimpleSuspension>() is { } suspension)
        {
            (suspension.RideHeight, suspension.FrontCamber, suspension.RearCamber) = (stance.RideHeight, stance.FrontCamber, stance.RearCamber);
        }

        MakePlayable(copy, forMultiplayer: false);
        return copy;
    }

    private static void MakePlayable(SceneObject car, bool forMultiplayer)
    {
        RemoveComponents(car, forMultiplayer);
        if (car.Get<RallyVehiclePartEnabler>() is { } parts)
        {
            parts.SetInterriorEnabled(false);
            parts.SetExterriorEnabled(true);
        }

        car.Require<Body>().IsKinematic = true;

        var suspension = car.GetInChildren<QELSimpleSuspension>();
        var mounts = suspension?.Mounts ?? [];
        suspension?.RemoveNow();
        car.Add(new CarPlayer
        {
            WheelAxe = Array.ConvertAll(mounts, mount => mount.Axle),
            WheelColliders = Array.ConvertAll(mounts, mount => mount.Collider),
        });
    }

    // Every collider, not just the main one: any left on the driven car's layer would set off checkpoints.
    private static void SetCollidersLayer(SceneObject car, string layerName)
    {
        foreach (var collider in car.GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.Owner.Layer = Layer.Named(layerName);
        }
    }

    private static void RemoveAll<T>(SceneObject? root) where T : Component
    {
        foreach (var component in root?.GetAllInChildren<T>(includeInactive: true).ToArray() ?? [])
        {
            component.RemoveNow();
        }
    }
}
