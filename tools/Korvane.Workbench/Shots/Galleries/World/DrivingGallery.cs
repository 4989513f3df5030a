/*
 * Shows a car sliding in two places: on the test pad under scripted keys, and on the forest track
 * under a test driver. The pad advances time through its own Drive calls, while the track shot
 * hooks the driver into the studio's BeforeFrame, so that it steers anew before every frame that
 * RunUntil runs.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Testing.Driving;
using Korvane.Workbench.Driving;
using QELRallyController;

namespace Korvane.Workbench.Shots;

/// <summary>Cars in motion, as the chase camera sees them.</summary>
internal sealed class DrivingGallery : IGallery
{
    private static readonly string sFirstCar = CarCatalogue.Cars[0].Key;

    public IEnumerable<Shot> Shots =>
    [
        new("driving-yard", studio =>
        {
            var pad = new TestPad(studio, sFirstCar, surface: null);
            TelemetryScreen.Build();
            pad.Drive(default, 3.5);
            studio.Capture("run-up");
            pad.Drive(new DrivingKeys(Steer: -1), 2);
            studio.Capture("drift");
        }),
        new("driving-forest-drift", studio =>
        {
            var track = Track.Load(TrackCatalogue.ForestKey);
            DrivingTestScene.Load(sFirstCar, new PreparedTrack(track), forward: true);
            studio.RunFrames(1);
            var car = World.FindAll<RallyVehicleController>().Single();
            studio.BeforeFrame = new TestDriver(car.Owner, track.Road, forward: true, pace: 1.2f) { Drifts = true }.Drive;
            // Speed and angle must be reached together, and the angle counts to either side, so
            // -15 will do as well as 15. The shot ends at that moment.
            studio.RunUntil(() => car.Speed > 50 && MathF.Abs(car.DriftAngle) > 12, withinSeconds: 60);
        }),
    ];
}
