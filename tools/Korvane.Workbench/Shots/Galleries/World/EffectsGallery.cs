/*
 * Drives a car into a slide on each surface and pictures the effects, then shows a car's lamps at
 * dusk over a reflecting floor. Both kinds of shot begin with StartOn, which loads the test scene
 * with the chosen surface and returns the only vehicle in it. Drift works through held keys and
 * time, whereas Lamps leaves the car standing and sets its lights directly.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Presentation;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using QELRallyController;

namespace Korvane.Workbench.Shots;

/// <summary>A drift on each surface, from the chase camera and from the roadside; and a car's lamps over a mirror floor.</summary>
internal sealed class EffectsGallery : IGallery
{
    private const float EntrySpeedKmh = 85;

    /// <summary>Seconds. On the softest ground a car never gets to the entry speed.</summary>
    private const float LongestRunUp = 10;

    public IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<Surface>()
            .Select(surface => new Shot($"drift-{surface}".ToLowerInvariant(), studio => Drift(studio, surface))),
        new("lamps", Lamps),
    ];

    private static RallyVehicleController StartOn(Studio studio, Surface surface)
    {
        // The surface's number also picks the car, so different surfaces show different cars, and
        // the catalogue needs a car for each value of Surface.
        DrivingTestScene.Load(CarCatalogue.Cars[(int)surface].Key, surface);
        studio.RunSeconds(1);
        return World.FindAll<RallyVehicleController>().Single();
    }

    private static void Drift(Studio studio, Surface surface)
    {
        var car = StartOn(studio, surface);
        studio.Hold(Key.Up);
        var giveUpAt = Clock.RealNow + LongestRunUp;
        // Ends at whichever comes first, the speed or the deadline; a run-up begun at 3 seconds
        // gives up at 13. The deadline is fixed before the wait, since one worked out inside the
        // condition would keep moving ahead. The cast reads Speed as the interface defines it.
        studio.RunUntil(() => ((IVehicleStates)car).Speed > EntrySpeedKmh || Clock.RealNow > giveUpAt);
        studio.Capture("straight");

        studio.Hold(Key.Right);
        // The short pull on Q breaks the rear loose. Up and Right stay held after it, so the slide
        // is still going when it is pictured 0.8 seconds later.
        studio.Hold(Key.Q);
        studio.RunSeconds(0.4);
        studio.Release(Key.Q);
        studio.CaptureAfter(0.8, "chase");

        // Both points are taken from the car's place at this instant, 7 to its side and 5 ahead,
        // looking back at the rear where the effects rise.
        studio.Look(from: car.Owner.ToWorldPoint(new Vector3(7, 2.5f, 5)), at: car.Owner.ToWorldPoint(new Vector3(0, 1, -2)));
        studio.Capture("roadside");
    }

    private static void Lamps(Studio studio)
    {
        var car = StartOn(studio, Surface.Tarmac);
        new SceneObject("Dusk").Add(new Sky(new Atmosphere
        {
            SunElevation = 7,
            SunLight = new Colour(0.5f, 0.3f, 0.2f),
            SkyLight = new Colour(0.4f, 0.42f, 0.58f),
            Zenith = Colour.Hex(0x1F2B5C),
            Horizon = Colour.Hex(0xC27F72),
        }));
        // The floor is found by the name of its surface. A missing object or a missing renderer
        // both end in the exception, instead of a picture without a reflection.
        var floor = World.FindByName($"{Surface.Tarmac}")?.Get<MeshRenderer>()
            ?? throw new InvalidOperationException("There is no plain.");
        floor.Owner.Add(new PlaneReflectionManager
        {
            ReflectionPlane = floor.Owner,
            ReflectionTextureMaterial = floor.Material,
            ReflectionFactor = 0.3f,
            Coarseness = 2,
        });

        // From parking lights, through dipped, to main beam.
        car.ChangeLights(true);
        car.ChangeLights(true);
        car.SetExtraBrake(1, false);
        CaptureFrom("rear", new Vector3(2.2f, 1.5f, -6));
        CaptureFrom("front", new Vector3(3, 1.3f, 5.5f));

        // Offsets are in the car's space, so a negative Z looks at the tail. The three frames let
        // the scene, reflection included, follow the new camera before the capture.
        void CaptureFrom(string side, Vector3 offset)
        {
            studio.Look(from: car.Owner.ToWorldPoint(offset), at: car.Owner.ToWorldPoint(Vector3.UnitY * 0.5f));
            studio.RunFrames(3);
            studio.Capture(side);
        }
    }
}
