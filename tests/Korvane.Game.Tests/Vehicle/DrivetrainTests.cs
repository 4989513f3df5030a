/*
 * Tests the engine, gearbox and controller as one drivetrain with no wheels attached. xUnit
 * creates the class anew for each test, so every test starts from the constructor's ratios and
 * torque curve. Turn plays the part of the wheels by feeding a fixed wheel speed into the engine,
 * while the limiter test lets the scene's own frames run it.
 */
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

public sealed class DrivetrainTests : GameTest
{
    private const float Step = 0.015f;

    private readonly Gearbox mGearbox;
    private readonly EngineSimulator mEngine;
    private readonly VehicleControllerImpl mCar;

    public DrivetrainTests()
    {
        mGearbox = new() { GearRatio = [-3, 0, 3, 2, 1], FinalGearRatio = 4 };
        mEngine = new() { EngineTorqueCurve = [300, 150, 200, 180], MaxEngineRPM = 7000 };
        mCar = new();
        Game.LoadScene(() =>
        {
            var root = new SceneObject("Engine");
            root.Add(mGearbox);
            root.Add(mEngine);
            root.Add(mCar);
        });
    }

    [Fact]
    public void TheGarageFiguresSkipTheFirstEntryAndTheCoefficient()
    {
        // Counting the first entry would make the torque 300. The power fits 180 N m at 3000 rpm,
        // 56.5 kW or about 76 horsepower.
        Assert.Equal((76, 200), (mCar.MaxPower, mCar.MaxTorque));
        // The entries fit a spacing of 1000 rpm: halfway between 150 and 200 is 175, doubled to
        // 350. Past the end the last entry holds, 180 doubled to 360.
        Assert.Equal(350, mEngine.GetEngineTorqeAtRMP(1500));
        Assert.Equal(360, mEngine.GetEngineTorqeAtRMP(9000));
    }

    [Fact]
    public void TheEngineOnlyCarRevsOnlyWhileItRunsAndBouncesAtTheLimiter()
    {
        mCar.SetThrottle(1);
        Game.RunSeconds(1);
        Assert.Equal(0, mEngine.RPM);

        mCar.Run = true;
        Game.RunSeconds(3);
        List<float> shown = [];
        Game.BeforeFrame = () => shown.Add(mEngine.RPM);
        Game.RunSeconds(1);

        Assert.InRange(shown.Min(), 6716, 6760);
        Assert.InRange(shown.Max(), 7050, 7095);
    }

    [Fact]
    public void AnOverRevvedEngineBrakesAtFullThrottleAndItsTurboRecovers()
    {
        mCar.SetGear(Gears.First, silent: true);
        mCar.SetThrottle(1);

        // First gear asks for 700 × 3 × 4 = 8400 rpm, above the limit of 7000.
        Assert.True(Turn(wheelRpm: 700, seconds: 2) < 0);

        // The first step back under the limiter still sees the negative throttle.
        mCar.SetGear(Gears.First + 2, silent: true);
        mGearbox.GearChangeTime = 0;
        // Third gear gives 1400 × 1 × 4 = 5600 rpm, back under the limit.
        Turn(wheelRpm: 1400, seconds: 2);
        Assert.Equal(0.8f, mEngine.TurboCharge);
    }

    [Fact]
    public void RequestsStepTheAutomaticBetweenReverseNeutralAndDrive()
    {
        mCar.SetAutomaticTransmission(true);
        Turn(wheelRpm: 800, seconds: 0.1f);

        (int Asked, string Result)[] steps = [(2, "S2"), (4, "S2"), (0, "N"), (0, "R"), (2, "N"), (2, "S2")];
        // Each request starts from the state the last one left, so the order matters: from drive,
        // the first 0 reaches neutral and only the second reaches reverse.
        foreach (var (asked, result) in steps)
        {
            mCar.SetGear(asked, silent: false);
            Assert.Equal(result, mEngine.GearStr);
        }
    }

    [Fact]
    public void TheAutomaticWaitsBetweenChangesAndTheManualRefusesOnlyGearsThatAreNotThere()
    {
        List<int> shifts = [];
        mEngine.OnShiftGearEvent += shifts.Add;
        Turn(wheelRpm: 0, seconds: 0.1f);
        mCar.SetGear(9, silent: false);
        mCar.SetGear(Gears.First, silent: true);
        Assert.Equal("M1", mEngine.GearStr);

        mCar.SetAutomaticTransmission(true);
        Turn(wheelRpm: 1000, seconds: 0.55f);
        // Also shows that neither the refused gear 9 nor the silent change to first raised the
        // event.
        Assert.Empty(shifts);
        Turn(wheelRpm: 1000, seconds: 0.8f);
        Assert.Equal([3, 4], shifts);
    }

    /// <returns>The torque of the last step.</returns>
    private float Turn(float wheelRpm, float seconds)
    {
        var torque = 0f;
        // Rounds up to whole steps: 0.1 s takes 7 of them, 0.105 s in all.
        for (var time = 0f; time < seconds; time += Step)
        {
            torque = mEngine.Simulate(Step, wheelRpm, simulateOnly: false);
        }

        return torque;
    }
}
