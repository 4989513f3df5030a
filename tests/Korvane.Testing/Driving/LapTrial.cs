using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Testing.Driving;

/// <param name="Seconds">Real seconds from line to line after a standing start, as the career counts them; infinity for no lap.</param>
/// <param name="Collisions">With barriers or the ground; each costs a running drift.</param>
public sealed record LapTrial(float Seconds, int DriftPoints, int Collisions, int Recoveries)
{
    private const float LongestLapSeconds = 240;

    /// <summary>One lap by the test driver, in the driving test scene.</summary>
    /// <param name="drifts">He drifts on purpose.</param>
    /// <param name="tapsHandbrake">While drifting, he also kicks the rear out with the handbrake.</param>
    public static LapTrial Run(WindowlessHost host, PreparedTrack track, bool forward, string carKey, int upgradeLevel,
        bool drifts = false, bool tapsHandbrake = false)
    {
        var car = TestPad.LoadCar(host, carKey, upgradeLevel, () => DrivingTestScene.Load(carKey, track, forward)).Owner;

        var road = track.Track.Road;
        var driver = new TestDriver(car, road, forward) { Drifts = drifts, TapsHandbrake = tapsHandbrake };
        var counters = car.Require<RallyVehicleGameController>();
        var drift = new DriftHandler(counters, counters, car.Require<IVehicleStates>());
        drift.SetDriftCalculationsEnabled(true);

        var seconds = 0f;
        for (var frame = 0; driver.Progress < road.Length && frame < LongestLapSeconds * Clock.FramesPerSecond; frame++)
        {
            driver.Drive();
            host.RunFrames(1);
            seconds += driver.Progress >= 0 ? Clock.RealDelta : 0;
        }

        drift.AcceptCurrentDrift();
        seconds = driver.Progress >= road.Length ? seconds : float.PositiveInfinity;
        return new LapTrial(seconds, drift.GetRaceDrift(), counters.CollisionCount, driver.Recoveries);
    }
}
