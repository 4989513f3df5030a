/*
 * Drives the _Construction track to check lap times, drift points, recovery from a bad start
 * heading and gear changes from the cockpit. The lap test goes through LapTrial.Run, while the
 * other two load a scene through Start and act on the one vehicle controller it returns. The
 * prepared track is shared through a lazy static, so it is loaded on first use and then reused.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Presentation;
using Korvane.Platform.Input;
using Korvane.Testing;
using Korvane.Testing.Driving;
using QELRallyController;

namespace Korvane.Content.Tests.Cars;

public sealed class LapTests : GameTest
{
    private const string FirstCar = "LanciaIntegrale";

    /// <summary>Seconds: the career's first level here asks for one lap forward in this time, and sets no drift target.</summary>
    private const float FirstLevelLimit = 105;

    private static readonly Lazy<PreparedTrack> sTrack = new(() => new PreparedTrack(Track.Load("_Construction")));

    [Fact]
    public void TheFirstCarMeetsTheEasiestLimitAndDriftingTradesTimeForPoints()
    {
        var fast = LapTrial.Run(Game, sTrack.Value, forward: true, FirstCar, Upgrades.Stock);
        var drifting = LapTrial.Run(Game, sTrack.Value, forward: true, FirstCar, Upgrades.Stock, drifts: true, tapsHandbrake: true);

        Assert.InRange(fast.Seconds, 61, 89);
        Assert.Equal(0, fast.Collisions);
        // The drifting lap may not beat the plain one, yet it has to stay within the 105 seconds
        // of the first level.
        Assert.InRange(drifting.Seconds, fast.Seconds, FirstLevelLimit);
        Assert.True(drifting.DriftPoints > 3000, $"{drifting}");
    }

    [Theory]
    [InlineData(FirstCar, 90)]
    [InlineData("LanciaStratos", -110)]
    [InlineData("ford_focus_rs_rx", 180)]
    public void ACarThatRunsIntoTheBarrierOrFacesBackwardsGetsGoingAgain(string carKey, float degreesOffCourse)
    {
        var car = Start(carKey);
        var driver = new TestDriver(car.Owner, sTrack.Value.Track.Road, forward: true);
        // The car is turned after loading and left undriven for 2.5 seconds, so the driver takes
        // over from a bad heading and has 25 seconds to pass 100 of progress.
        car.Owner.Euler += Vector3.UnitY * degreesOffCourse;
        Game.RunSeconds(2.5);

        Game.BeforeFrame = driver.Drive;

        Game.RunUntil(() => driver.Progress > 100, withinSeconds: 25);
    }

    [Fact]
    public void FromTheCockpitAGearGoesInOnlyWhenTheHandIsOnTheLever()
    {
        var car = Start(FirstCar);
        car.Owner.Require<RallyVehiclePartEnabler>().SetInterriorEnabled(true);
        Game.Tap(Key.G);
        Game.RunSeconds(2.5);

        Game.Tap(Key.W);
        // The tap alone leaves the engine in first; only half a second later does the gear text
        // read M2.
        Assert.Equal(Gears.First, car.EngineState.Gear);
        Game.RunSeconds(0.5);
        Assert.Equal("M2", car.EngineState.GearStr);
    }

    private RallyVehicleController Start(string carKey)
    {
        DrivingTestScene.Load(carKey, sTrack.Value, forward: true);
        Game.RunFrames(1);
        return Assert.Single(World.FindAll<RallyVehicleController>());
    }
}
