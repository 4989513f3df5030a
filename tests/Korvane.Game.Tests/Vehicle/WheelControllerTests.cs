/*
 * Checks how the rally wheel controller turns pedal, steering and engine input into torques,
 * angles and slip figures. Each test that needs a car builds a fresh TyreRig with a front share of
 * drive and a ground material, sets speed or engine torque on it, and steps the Game that the base
 * class supplies. Inputs go in through the controller's setters, and results are read from the
 * wheels by WheelOrder or from the controller. Braking and steering are read straight after the
 * setter, whereas whatever depends on motion or the clutch needs at least one step.
 */
using Korvane.Platform.Physics;
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

public sealed class WheelControllerTests : GameTest
{
    /// <summary>
    /// The share of the drive that goes to the front axle: 1 sends it all there, 0 sends it all to
    /// the rear.
    /// </summary>
    private const float FrontDrive = 1;
    private const float RearDrive = 0;
    private const float AllWheelDrive = 0.5f;

    /// <summary>
    /// Surfaces are told apart by this instance: the test of listed surfaces puts the same object
    /// under the wheels and in the GroundMaterial.
    /// </summary>
    private static readonly PhysicsMaterial sGround = new("Ground");

    /// <summary>
    /// The rear wheels take the larger of the two brakes, not their sum. At brake 0.5 the pedal
    /// gives them 0.5 * 1800 = 900; a handbrake of 0.1 gives 1500 and wins, while one of 0.05 gives
    /// 750 and loses.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3000, 1800)]
    [InlineData(0, 1, 0, 15000)]
    [InlineData(0.5f, 0.1f, 1500, 1500)]
    [InlineData(0.5f, 0.05f, 1500, 900)]
    public void TheRearWheelsBrakeAtThreeFifthsOfTheFrontAndTheHandbrakeAloneFiveTimesAsHard(
        float brake, float handbrake, float front, float rear)
    {
        var rig = TyreRig.Build(Game, FrontDrive, sGround);

        rig.Controller.SetBrake(brake);
        rig.Controller.SetHandBrake(handbrake);

        Assert.Equal((front, front, rear, rear), BrakeTorques(rig), new Near());
    }

    /// <summary>
    /// Full lock is 40 degrees before the wheels are told apart, so 0.05 asks for 2 degrees and
    /// leaves both alike, while 0.1 asks for 4 and spreads them to either side of it. Positive
    /// steer turns right, which makes the right wheel the inner one; negative steer mirrors the
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 2, 2)]
    [InlineData(0.1f, 3.9092f, 4.0951f)]
    [InlineData(-0.1f, -4.0951f, -3.9092f)]
    [InlineData(1, 33.2529f, 49.3565f)]
    public void TheInnerFrontWheelSteersFurtherOnceTheWheelIsTurnedBeyondThreeDegrees(float steer, float left, float right)
    {
        var rig = TyreRig.Build(Game, FrontDrive, sGround);

        rig.Controller.SetSteer(steer);

        Assert.Equal(left, rig[WheelOrder.FL].SteerAngle, tolerance: 1e-3f);
        Assert.Equal(right, rig[WheelOrder.FR].SteerAngle, tolerance: 1e-3f);
    }

    /// <summary>
    /// The result is the first wheel's share of the torque. Equal speeds halve it, and swapping the
    /// speeds gives the other wheel's part: 0 becomes 1000. Under negative torque the faster wheel
    /// takes more of the braking, -750 of -1000. In the last case a stiffness of 0.01 moves just 25
    /// away from the even 500, though the wheels are 5000 rpm apart.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 100, 0.6f, 500)]
    [InlineData(1000, 141.667f, 100, 0.6f, 250)]
    [InlineData(1000, 183.334f, 100, 0.6f, 0)]
    [InlineData(1000, 100, 183.334f, 0.6f, 1000)]
    [InlineData(-1000, 141.667f, 100, 0.6f, -750)]
    [InlineData(1000, 300, 100, 0.3f, 0)]
    [InlineData(1000, 5000, 0, 0.01f, 475)]
    public void TheDifferentialGivesTheFasterWheelLessTheTighterItIs(float torque, float rpm, float otherRpm, float stiffness,
        float share) => Assert.Equal(share, RallyWheelController.LockedDifferential2(torque, rpm, otherRpm, stiffness), tolerance: 0.05f);

    [Fact]
    public void OnTheHandbrakeARearDrivenCarsClutchOpensAndTurnsWithTheRoad()
    {
        var rig = TyreRig.Build(Game, RearDrive, sGround);
        (rig.Velocity, rig.EngineTorque) = (new Vector3(0, 0, 10), 1000);
        rig.Controller.SetHandBrake(1);

        // 10 m/s on wheels of 0.3 m turn the clutch at 334 rpm, which it reaches at 200 rpm a second.
        rig.Step(Game, 40);
        // 120 rpm at 200 rpm a second is 0.6 s, so the 40 steps last 0.015 s each.
        Assert.Equal(120, rig.Controller.ClutchRPM, tolerance: 0.01f);
        rig.Step(Game, 160);
        // After 200 steps, or 3 s, the rate alone would allow 600 rpm, so the clutch has stopped
        // at the speed of the road.
        Assert.Equal(333.58f, rig.Controller.ClutchRPM, tolerance: 0.01f);

        // The engine still gives 1000 N m here; the open clutch is what keeps it from the wheels.
        Assert.All(rig.Controller.WheelStates, wheel => Assert.Equal(0, ((RallyWheelCollider)wheel).motorTorque));
    }

    [Fact]
    public void OnTheHandbrakeAnAllWheelDrivenCarDrivesWithItsFrontWheelsAlone()
    {
        var rig = TyreRig.Build(Game, AllWheelDrive, sGround);
        (rig.Velocity, rig.EngineTorque) = (new Vector3(0, 0, 5), 1000);
        rig.Controller.SetHandBrake(1);

        // Before its first step the controller knows no split, and takes the clutch of a rear-driven car, which the handbrake opens.
        rig.Step(Game, 1);
        Assert.Equal((0f, 0f, 0f, 0f), MotorTorques(rig));

        // Then all goes to the front wheels, each a little more for the 5 m/s that it slipped.
        rig.Step(Game, 1);
        // Without the slip each front wheel would get 500, half of the engine's 1000.
        Assert.Equal((502.5f, 502.5f, 0f, 0f), MotorTorques(rig), new Near());
    }

    /// <summary>
    /// Drive of 1000 is cut to nothing, while engine braking of -500 passes and is halved between
    /// the front wheels.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(-500, -250)]
    public void WithBothAxlesBrakedOnlyTheEnginesBrakingReachesTheWheels(float engineTorque, float eachFrontWheel)
    {
        var rig = TyreRig.Build(Game, FrontDrive, sGround);
        (rig.Velocity, rig.EngineTorque) = (new Vector3(0, 0, 5), engineTorque);

        // 120 N m on each front wheel and 72 on each rear one, too little to open the clutch.
        rig.Controller.SetBrake(0.04f);
        rig.Step(Game, 1);

        Assert.Equal((eachFrontWheel, eachFrontWheel, 0f, 0f), MotorTorques(rig), new Near());
    }

    /// <summary>
    /// The weights add up to 2 * 1 + 2 * 2 = 6, and each wheel's slip counts 2 here, which gives
    /// 12. The direction of the slide makes no difference, and rolling straight ahead gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 10, 0)]
    [InlineData(10, 0, 12)]
    [InlineData(-10, 0.5f, 12)]
    public void ACarSlidingSidewaysCountsTwiceForEachRearWheelAndOnceForEachFront(float sideways, float forward, float drift)
    {
        var rig = TyreRig.Build(Game, FrontDrive, sGround);
        (rig.Velocity, rig.EngineTorque) = (new Vector3(sideways, 0, forward), 0);

        rig.Step(Game, 100);

        Assert.Equal(drift, rig.Controller.InstantDrift);
    }

    [Fact]
    public void EachWheelsLoadIsPulledHalfwayTowardsTheMeanOfTheFour()
    {
        // With the weight 0.6 m ahead of the middle, the front wheels carry 375 kg each and the rear ones 125.
        var rig = TyreRig.Build(Game, FrontDrive, sGround);
        rig.Owner.Require<Body>().CentreOfMass = new Vector3(0, 0, 0.6f);
        rig.EngineTorque = 0;

        rig.Step(Game, 40);

        Assert.Equal(375, rig[WheelOrder.FL].sprungMass, tolerance: 0.01f);
        Assert.Equal(125, rig[WheelOrder.RR].sprungMass, tolerance: 0.01f);
        // The mean load is 250 kg. Halfway to it, 375 becomes 312.5 and 125 becomes 187.5, and the
        // ratio is that load over the wheel's own: about 0.83 in front and 1.5 behind.
        Assert.Equal(312.5f / 375, rig[WheelOrder.FR].PressureRatio, tolerance: 1e-3f);
        Assert.Equal(187.5f / 125, rig[WheelOrder.RL].PressureRatio, tolerance: 1e-3f);
    }

    [Fact]
    public void TheWheelsOnEachSurfaceAreCountedWithTheirSlipsAndEachOnAnUnlistedOneAlone()
    {
        var rig = TyreRig.Build(Game, FrontDrive, sGround, new GroundMaterial { physicMaterial = sGround });
        (rig.Velocity, rig.EngineTorque) = (new Vector3(10, 0, 0), 0);
        rig.Step(Game, 2);

        // Each wheel slides at half the slip that counts in full, with no slip along it: a quarter.
        var count = Assert.Single(rig.Controller.NumOfWheelsAndSlipByGroundMaterials).Value;
        // Four wheels share the one entry, and their slips of a quarter add up to 1.
        Assert.Equal((4, 1), (count.First, count.Second), new TupleTolerance());

        rig = TyreRig.Build(Game, FrontDrive, new PhysicsMaterial("Unlisted"));
        (rig.Velocity, rig.EngineTorque) = (new Vector3(10, 0, 0), 0);
        rig.Step(Game, 2);
        // The four wheels stand on one and the same material, yet they are not grouped, since it
        // is missing from the rig's list.
        Assert.All(rig.Controller.NumOfWheelsAndSlipByGroundMaterials.Values, count => Assert.Equal(1, count.First));
        Assert.Equal(4, rig.Controller.NumOfWheelsAndSlipByGroundMaterials.Count);
    }

    private static (float, float, float, float) MotorTorques(TyreRig rig) => (rig[WheelOrder.FL].motorTorque,
        rig[WheelOrder.FR].motorTorque, rig[WheelOrder.RL].motorTorque, rig[WheelOrder.RR].motorTorque);

    private static (float, float, float, float) BrakeTorques(TyreRig rig) => (rig[WheelOrder.FL].brakeTorque,
        rig[WheelOrder.FR].brakeTorque, rig[WheelOrder.RL].brakeTorque, rig[WheelOrder.RR].brakeTorque);

    /// <summary>To a hundredth of a newton metre.</summary>
    private sealed class Near : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            IsNear(x.Item1, y.Item1) && IsNear(x.Item2, y.Item2) && IsNear(x.Item3, y.Item3) && IsNear(x.Item4, y.Item4);

        /// <summary>
        /// Nearness within a tolerance cannot be hashed: two near tuples might get different codes.
        /// One constant keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;

        private static bool IsNear(float a, float b) => MathF.Abs(a - b) < 0.01f;
    }

    private sealed class TupleTolerance : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Just the count is hashed, because Equals compares it exactly and the slip only nearly.
        /// </summary>
        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
