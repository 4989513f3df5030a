/*
 * Makes one shot per value of Surface, each with its own car. The car accelerates straight ahead
 * to the entry speed, is thrown into a right-hand turn, and is captured on the straight and twice
 * in the turn. One camera serves all three pictures and is placed anew before each.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Input;
using QELRallyController;

namespace Korvane.Workbench.Shots;

/// <summary>A drift on each surface, from behind the car and from beside the road.</summary>
internal sealed class EffectsGallery : IGallery
{
    private const float EntrySpeedKmh = 60;

    public IEnumerable<Shot> Shots =>
        Enum.GetValues<Surface>().Select(surface => new Shot($"drift-{surface}".ToLowerInvariant(), studio => Drift(studio, surface)));

    private static void Drift(Studio studio, Surface surface)
    {
        // The surface's number also picks the car, so the catalogue needs a row for every value of
        // Surface, or the index throws.
        DrivingTestScene.Load(CarCatalogue.Cars[(int)surface].Key, surface);
        studio.RunFrames(2);
        var car = World.FindAll<RallyVehicleController>().Single();
        IVehicleStates state = car;
        var camera = studio.Look(Vector3.Zero, Vector3.UnitZ, fieldOfView: 60).Owner;

        studio.Hold(Key.Up);
        studio.RunUntil(() => state.Speed > EntrySpeedKmh);
        CaptureFrom("straight", -state.MovementDirection * 5.8f + Vector3.UnitY * 2.2f);

        // Up stays held throughout. Q is down for the first 0.4 s of the turn, and the car steers
        // on for 0.8 s more, so the chase picture comes 1.2 s into the turn.
        studio.Hold(Key.Right);
        studio.Hold(Key.Q);
        studio.RunSeconds(0.4);
        studio.Release(Key.Q);
        studio.RunSeconds(0.8);
        // The offset follows the direction of travel and not the car's nose, so the car's angle in
        // the drift stays visible.
        CaptureFrom("chase", -state.MovementDirection * 5.8f + Vector3.UnitY * 2.2f);
        CaptureFrom("roadside", car.Owner.Forward * 6 + car.Owner.Right * 8 + Vector3.UnitY * 3);

        void CaptureFrom(string moment, Vector3 offset)
        {
            camera.Position = car.Owner.Position + offset;
            camera.LookAt(car.Owner.Position + Vector3.UnitY * 1.3f);
            studio.Capture(moment);
        }
    }
}
