/*
 * Photographs each car of the catalogue in the driving test scene, and uses the first car for
 * close looks at its cockpit and its running gear. Park is the common beginning: it loads the
 * scene, cuts the inputs and lets the car settle. Photograph and WorkTheControls must turn the
 * inputs on again before they use the race camera or the keys.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Platform.Input;
using QELRallyController;
using static QELRallyController.VehicleCameraController;

namespace Korvane.Workbench.Shots;

/// <summary>Each car in the driving test scene: parked for its portraits, then driven and seen through the race camera.</summary>
internal sealed class CarGallery : IGallery
{
    private const float PortraitFieldOfView = 24;

    /// <summary>
    /// Offsets in the car's own space, turned into world points by Photograph, so a portrait keeps
    /// its framing however the car stands. Positive Z is towards the nose.
    /// </summary>
    private static readonly (string Name, Vector3 From)[] sPortraits =
    [
        ("front", new Vector3(-4.2f, 1.7f, 5.6f)),
        ("rear", new Vector3(-3.2f, 2.3f, -6.2f)),
        ("side", new Vector3(-7.6f, 0.9f, 0)),
    ];

    private static readonly (string Name, CameraMode Mode)[] sViews =
        [("chase", CameraMode.BACK), ("bonnet", CameraMode.HOOD), ("seat", CameraMode.INSIDE)];

    public IEnumerable<Shot> Shots =>
    [
        .. CarCatalogue.Cars.Select(car => new Shot($"car-{car.Key}", studio => Photograph(studio, car.Key))),
        new Shot("cockpit", WorkTheControls),
        new Shot("running-gear", LookUnderneath),
    ];

    /// <summary>
    /// Returns with the inputs still off. Two frames run first so that the scene's objects exist,
    /// and the second that follows lets the car come to rest on its springs.
    /// </summary>
    private static SceneObject Park(Studio studio, string key)
    {
        DrivingTestScene.Load(key);
        studio.RunFrames(2);
        VehicleIOManager.Instance.SetInputsEnabled(false);
        studio.RunSeconds(1);
        return IGameManagerInterface.Instance.PlayerVehicle ?? throw new InvalidOperationException($"{key} was not made.");
    }

    private static void Photograph(Studio studio, string key)
    {
        var car = Park(studio, key);
        foreach (var (name, from) in sPortraits)
        {
            var camera = studio.Look(car.ToWorldPoint(from), car.ToWorldPoint(Vector3.UnitY * 0.65f), PortraitFieldOfView);
            studio.Capture(name);
            // Removed at once, so that no portrait camera is left over when the race camera takes
            // the views below.
            camera.Owner.DestroyNow();
        }

        VehicleIOManager.Instance.SetInputsEnabled(true);
        foreach (var (name, mode) in sViews)
        {
            // The 0.6 seconds after the change give the race camera time to take up its new place.
            VehicleCameraController.Instance.SetMode(mode, 0);
            studio.CaptureAfter(0.6, name);
        }
    }

    private static void WorkTheControls(Studio studio)
    {
        Park(studio, CarCatalogue.Cars[0].Key);
        VehicleIOManager.Instance.SetInputsEnabled(true);
        VehicleCameraController.Instance.SetMode(CameraMode.INSIDE, 0);
        studio.RunSeconds(2);
        // Right stays down through the handbrake picture, and both keys are let go before Left is
        // held, so that the last picture shows one steering direction only.
        studio.Hold(Key.Right);
        studio.CaptureAfter(0.7, "steering");
        studio.Hold(Key.Q);
        studio.CaptureAfter(0.5, "handbrake");
        studio.Release(Key.Q);
        studio.Release(Key.Right);
        studio.Hold(Key.Left);
        studio.CaptureAfter(2, "left-lock");
    }

    private static void LookUnderneath(Studio studio)
    {
        var car = Park(studio, CarCatalogue.Cars[0].Key);
        // The lift has to be larger than 1.2, the depth of the eye below the car's origin, or the
        // camera would end up under the ground.
        car.Position += Vector3.UnitY * 3;
        car.Require<IVehicleControlInterface>().SetSteer(1);
        // With the manager off, the steer of 1 given directly is not replaced by the idle keys
        // while time runs.
        VehicleIOManager.Instance.Enabled = false;
        studio.RunSeconds(0.3);
        // Worked out after the 0.3 seconds, from where the car is by then, as it is already
        // falling.
        studio.Look(car.ToWorldPoint(new Vector3(-2.4f, -1.2f, 3.4f)), car.Position + Vector3.UnitY * 0.3f, fieldOfView: 40);
    }
}
