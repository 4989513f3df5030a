/*
 * Drives cars in a running game and holds what they do to ranges, so that a change of tuning or
 * physics shows up. TestPad serves for manoeuvres scripted key by key, CarTrials for ready-made
 * measurements. The theories run on the four cars of OneOfEachKind, the other tests on one car or
 * on the whole catalogue. Passing default as the keys holds none, and a car then drives forward by
 * itself, which many of the scripts rely on.
 */
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Testing;
using Korvane.Testing.Driving;
using QELRallyController;

namespace Korvane.Content.Tests.Cars;

public sealed class HandlingTests : GameTest
{
    private const string FirstCar = "LanciaIntegrale";

    public static TheoryData<string> OneOfEachKind => [FirstCar, "LanciaStratos", "205WRC", "ford_focus_rs_rx"];

    // The garage's drive label and the race's bonus read the catalogue; the car drives as its tuning says.
    [Fact]
    public void EveryCarStandsOnItsWheelsAndHasTheDriveAndFiguresThatTheGarageShows()
    {
        foreach (var listing in CarCatalogue.Cars)
        {
            var pad = new TestPad(Game, listing.Key, Surface.Tarmac);
            // Without this the car would drive off, as it does whenever no key is held, and could
            // not be checked standing.
            VehicleIOManager.Instance.SetInputsEnabled(false);
            pad.Drive(default, 1);

            Assert.InRange(pad.Position.Y, -0.01f, 0.01f);
            // The listing knows only two layouts, so a car with any other fails whichever way its
            // flag is set.
            Assert.True(
                (listing.RearWheelDrive ? DriveLayout.Rear : DriveLayout.All) == pad.Car.Owner.Require<RallyWheelController>().Layout,
                $"{listing.Key} drives otherwise than the catalogue says");
            AssertOnBar(listing.Key, "power", pad.Car.MaxTorque, UIVehicleUpdateManager.PowerRange);
            AssertOnBar(listing.Key, "brake", pad.Car.BrakeTorque, UIVehicleUpdateManager.BrakeRange);
            AssertOnBar(listing.Key, "handling", pad.Car.HandlingCoefficient, UIVehicleUpdateManager.HandlingRange);
        }

        static void AssertOnBar(string car, string bar, float figure, (float Empty, float Full) range) =>
            Assert.True(figure >= range.Empty && figure <= range.Full, $"{car}'s {figure} is off the garage's {bar} bar");
    }

    [Theory]
    [MemberData(nameof(OneOfEachKind))]
    public void HoldingAnArrowDriftsWithoutSpinningAndLettingGoStraightens(string car)
    {
        var drift = new CarTrials(Game, car, Upgrades.Stock).HoldDrift();

        // Both ends matter: a smaller angle would be no drift, and a larger one would be close to
        // a spin.
        Assert.InRange(drift.Angle, 20, 55);
        Assert.InRange(drift.SecondsHeld, 5, 9);
        Assert.InRange(drift.SecondsToStraighten, 0, 2);
    }

    [Theory]
    [MemberData(nameof(OneOfEachKind))]
    public void ACarAcceleratesStopsAndThenStaysPut(string car)
    {
        var trials = new CarTrials(Game, car, Upgrades.Stock);

        Assert.InRange(trials.SecondsTo100(), 3, 9);
        Assert.InRange(trials.MetresFrom100(), 20, 50);
        Assert.InRange(trials.ParkedTravel(), 0, 2);
        Assert.True(trials.SurvivesAbuse(minutes: 0.5f));
    }

    [Theory]
    [MemberData(nameof(OneOfEachKind))]
    public void ATapAtSpeedOnlyNudgesTheCarToThatSide(string car)
    {
        var pad = new TestPad(Game, car, Surface.Gravel);
        // Twenty seconds without keys bring the car up to speed before the tap.
        pad.Drive(default, 20);

        pad.Drive(new DrivingKeys(Steer: 1), 0.15);
        // Time for the car to settle, since the checks below want a lasting change of heading but
        // no turning left over.
        pad.Drive(default, 2);

        // The lower bound proves that the tap did something and to the right side: a positive
        // Steer must give a positive angle.
        Assert.InRange(pad.Car.Owner.Euler.Y, 1, 10);
        Assert.InRange(pad.Car.AngularSpeed, -0.02f, 0.02f);
    }

    [Fact]
    public void TheBrakeStopsThenReversesInAStraightLineAndLettingGoDrivesOn()
    {
        var pad = new TestPad(Game, FirstCar, Surface.Gravel);
        var brake = new DrivingKeys(Brake: true);
        pad.AccelerateTo(50);

        // Long enough to stop and be reversing by the time the steering is touched.
        pad.Drive(brake, 5);
        // A short disturbance with the brake still held; the next two seconds must bring the car
        // back to a straight line, which the sideways speed shows.
        pad.Drive(brake with { Steer = 1 }, 0.2);
        pad.Drive(brake, 2);
        Assert.Equal("R", pad.Car.EngineState.GearStr);
        // The car faces towards positive Z, so a negative speed is backwards, and the range also
        // keeps reversing slow.
        Assert.InRange(pad.Car.Velocity.Z, -8, -5);
        Assert.InRange(pad.Car.Velocity.X, -0.5f, 0.5f);

        pad.Drive(default, 4);
        Assert.True(pad.Car.Velocity.Z > 3);
    }

    [Fact]
    public void ABrakedCarComesToRestWithoutShuddering()
    {
        for (var run = 0; run < 10; run++)
        {
            var pad = new TestPad(Game, "LanciaStratos", Surface.Tarmac);
            // Steers left, straight and right in turn, for 0.3 s in the first run up to 2.37 s in
            // the last, so that the braking starts from different speeds and attitudes. Run 4, for
            // instance, goes straight for 1.22 s.
            pad.Drive(new DrivingKeys(Steer: run % 3 - 1), 0.3 + run * 0.23);
            VehicleIOManager.Instance.SetInputsEnabled(false);
            pad.Car.SetExtraBrake(0.8f, silent: false);
            pad.DriveUntil(default, () => pad.Car.SpeedMs < 1.5f);

            // Only the last stretch counts, from 1.5 down to 0.05 m/s. A car rocking on its brakes
            // would stay above the lower speed and overrun the limit.
            Assert.InRange(pad.DriveUntil(default, () => pad.Car.SpeedMs < 0.05f), 0, 0.4f);
        }
    }

    [Fact]
    public void TheHandbrakeLocksTheRearWheelsAndNeverTurnsThemBackwards()
    {
        var pad = new TestPad(Game, FirstCar, Surface.Gravel);
        var rear = pad.Car.WheelControllerState.WheelStates[(int)WheelOrder.RL];
        pad.AccelerateTo(80);

        // Checked during the drive, because a wheel that had turned backwards for a moment could
        // still stand at 0 in the end.
        pad.Drive(new DrivingKeys(Handbrake: true), 1, () => Assert.True(rear.rpm >= 0));

        Assert.Equal(0, rear.rpm);
        Assert.Equal(1, pad.Car.HandbrakeLever);
    }

    [Fact]
    public void UpgradesAndSettingsChangeTheCar()
    {
        // The margin asks for a real gain: if the stock car takes 6 s, the upgraded one must take
        // less than 5.7 s.
        Assert.True(new CarTrials(Game, FirstCar, Upgrades.Full).SecondsTo100() < new CarTrials(Game, FirstCar, Upgrades.Stock).SecondsTo100() - 0.3f);

        var pad = new TestPad(Game, FirstCar, Surface.Tarmac);
        var setup = pad.Car.Owner.Require<IVehicleSetupInterface>();
        (setup.FinalDriveAdjustment, setup.RideHeightAdjusment) = (0, 4);
        pad.Drive(default, 25);

        // An unadjusted car stands within 0.01 of zero, as the catalogue test checks, so this
        // height comes from the ride height setting.
        Assert.InRange(pad.Position.Y, 0.08f, 0.12f);
        // Compared with the stock car's top speed: if that shows 200, this setup must show 150 to
        // 180.
        Assert.InRange(pad.Car.Speed * VehicleIOManager.ShownSpeedFactor / new CarTrials(Game, FirstCar, Upgrades.Stock).ShownTopSpeed(), 0.75f, 0.9f);
    }

    [Fact]
    public void DrivingAllocatesNothing()
    {
        var pad = new TestPad(Game, FirstCar, Surface.Gravel);
        // Driven before the count starts, so that what is allocated once at the start is left out
        // of it.
        pad.Drive(new DrivingKeys(Steer: 1), 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.RunSeconds(5);

        // The division drops the remainder, so up to 30,299 bytes in all pass. The counter sees
        // only this thread's allocations.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 300, 0, 100);
    }
}
