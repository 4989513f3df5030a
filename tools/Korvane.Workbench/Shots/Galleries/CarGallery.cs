/*
 * Makes one shot per car in the catalogue. Each loads the driving test scene with that car, takes
 * three portraits from fixed points around it, and then looks out from the car's own bonnet and
 * driver anchors. The bonnet picture has to come before the switch to the interior, because the
 * switch hides the exterior.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Presentation;
using Korvane.Game.Race;
using QELRallyController;

namespace Korvane.Workbench.Shots;

/// <summary>Each car standing in the driving test scene, from outside and from its own cameras.</summary>
internal sealed class CarGallery : IGallery
{
    private const float PortraitFieldOfView = 24;
    private const float OnBoardFieldOfView = 63;

    /// <summary>
    /// Offsets in the car's own space, with +Z ahead of it: 5.6 is in front of the car and -6.2
    /// behind it.
    /// </summary>
    private static readonly (string Name, Vector3 From)[] sPortraits =
        [("front", new Vector3(-4.2f, 1.7f, 5.6f)), ("rear", new Vector3(-3.2f, 2.3f, -6.2f)), ("side", new Vector3(-7.4f, 0.9f, 0))];

    public IEnumerable<Shot> Shots => CarCatalogue.Cars.Select(car => new Shot($"car-{car.Key}", studio => Photograph(studio, car.Key)));

    private static void Photograph(Studio studio, string key)
    {
        DrivingTestScene.Load(key);
        studio.RunSeconds(1);
        var car = World.Find<RallyVehicleController>()?.Owner ?? throw new InvalidOperationException($"{key} was not made.");
        var parts = car.Require<RallyVehiclePartEnabler>();
        foreach (var (name, from) in sPortraits)
        {
            studio.Look(car.ToWorldPoint(from), car.ToWorldPoint(Vector3.UnitY * 0.65f), PortraitFieldOfView);
            studio.Capture(name);
        }

        CaptureFrom(studio, car.Find(CarPaths.HoodCamera), "bonnet");
        // The interior replaces the exterior for the seat picture only, and the scene runs on
        // briefly before the capture.
        parts.SetInterriorEnabled(true);
        parts.SetExterriorEnabled(false);
        studio.RunSeconds(0.1f);
        CaptureFrom(studio, car.Find(CarPaths.DriverCamera), "seat");
    }

    private static void CaptureFrom(Studio studio, SceneObject? anchor, string name)
    {
        // A car without the anchor fails here instead of giving a picture from a wrong place.
        ArgumentNullException.ThrowIfNull(anchor);
        studio.Look(anchor.Position, anchor.Position + anchor.Forward, OnBoardFieldOfView).NearClip = 0.1f;
        studio.Capture(name);
    }
}
