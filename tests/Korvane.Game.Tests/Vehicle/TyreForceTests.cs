/*
 * Compares the forces, spin and friction curves of the rig's wheels with figures worked out by
 * hand. A test builds a rig, sets its velocity, torque or brakes, runs a fixed number of steps and
 * then reads the wheels. Most expected forces are a product of the curve's value, a factor for
 * speed or slip, the surface's friction and TyreRig.Grip. Inputs have to be set before Step,
 * because the rig applies them in each physics step and stops ticking the wheels when the count
 * runs out.
 */
using Korvane.Platform.Physics;
using Korvane.Testing;
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

/// <summary>
/// The tyre's forces at slips that the rig makes exact. Curve values are those of <see cref="TyreRig.ForwardCurve"/> and
/// <see cref="TyreRig.SidewaysCurve"/>, whose peak the wheel moves to 0.3 m/s + 6 % of the forward speed.
/// </summary>
public sealed class TyreForceTests : GameTest
{
    /// <summary>
    /// The front axle's share of the drive, passed on as the controller's TorqueBias; 0.5 in the
    /// rows below drives all wheels.
    /// </summary>
    private const float FrontDrive = 1;
    private const float RearDrive = 0;
    private const float LockingBrake = 1000;

    private static readonly PhysicsMaterial sGrippy = new("Grippy");
    private static readonly PhysicsMaterial sLoose = new("Loose");
    private static readonly PhysicsMaterial sUnlisted = new("Unlisted");

    /// <summary>
    /// At 2 m/s the curve is 1.7 of the 2.7 m/s down from its peak at 0.3 to its asymptote at 3:
    /// 6000 − 1500 × 1.7 / 2.7 = 5055.56, halved by the stiffness to 2527.78. In the crawl rows 1 /
    /// 0.94² gives 1.13173, while 1 / 0.5² = 4 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(2, -2527.78f)]
    [InlineData(-2, 2527.78f)]
    [InlineData(5, -2250)]
    [InlineData(-25, 2250)]

    // Below 0.95 m/s the force grows with the inverse square of the speed, up to three times.
    [InlineData(0.15f, -3 * 1500)]
    [InlineData(0.5f, -3 * 2944.44f)]
    [InlineData(0.94f, -1.13173f * 2822.22f)]
    public void ASlidingTyrePushesAgainstTheSlideByItsSidewaysCurve(float sidewaysSpeed, float curveTimesCrawl)
    {
        var rig = NewRig(FrontDrive, sGrippy);
        rig.Velocity = new Vector3(sidewaysSpeed, 0, 0);

        rig.Step(Game, 3);

        var wheel = rig[WheelOrder.FR];
        AssertNear(curveTimesCrawl * TyreRig.Grip() * 1.2f, rig.ForcesOn(WheelOrder.FR).Sideways);
        Assert.Equal(0, rig.ForcesOn(WheelOrder.FR).Forward, tolerance: 0.01f);
        Assert.Equal((sidewaysSpeed, Math.Clamp(sidewaysSpeed / 20, -1, 1)), (wheel.WheelHit.sidewaysSlip, wheel.SidewaySlipRatio));
    }

    /// <summary>
    /// Unlike in the sliding test, the expected force contains neither the surface's friction nor
    /// Grip, so one figure has to fit both loads and both surfaces.
    /// </summary>
    [Theory]
    [InlineData(150, "Grippy")]
    [InlineData(400, "Grippy")]
    [InlineData(400, "Loose")]
    public void AStandingCarIsHeldByOneForceWhateverItsLoadAndSurface(float load, string surface)
    {
        var rig = NewRig(FrontDrive, Ground(surface));
        (rig.Velocity, rig.Load) = (new Vector3(0.05f, 0, 0), load);

        rig.Step(Game, 3);

        // 0.05 m/s on the way up to the peak of 3000 at 0.3 m/s, three times over at a crawl.
        AssertNear(-3 * 500, rig.ForcesOn(WheelOrder.RL).Sideways);
    }

    /// <summary>
    /// From 3 m/s of slip the sideways curve is flat at 4500 × 0.5 = 2250, and 1.015 adds 0.15 %
    /// for each m/s of slip. At 2.5 m/s the peak sits at 0.3 + 0.06 × 2.5 = 0.45, which puts the
    /// curve at 4794.12 × 0.5 = 2397.06.
    /// </summary>
    [Theory]
    [InlineData(10, "Grippy", -1.2f * 2250 * 1.015f)]
    [InlineData(10, "Loose", -0.6f * 2250 * 1.015f)]
    [InlineData(10, "Unlisted", -2250 * 1.015f)]

    // A stopped wheel bites harder as the car comes to rest: 1.75 times at 2.5 m/s.
    [InlineData(2.5f, "Grippy", -1.2f * 2397.06f * 1.75f)]
    public void ALockedWheelBrakesByTheSidewaysCurveAtItsForwardSlipAndTheSurfacesGrip(float speed, string surface, float force)
    {
        var rig = NewRig(FrontDrive, Ground(surface));
        rig.Velocity = new Vector3(0, 0, speed);
        Brake(rig, LockingBrake);

        rig.Step(Game, 3);

        // Slip is the tread's speed less the car's, so a wheel at rest reports the whole forward
        // speed as negative slip.
        Assert.Equal((0f, -speed), (rig[WheelOrder.FL].rpm, rig[WheelOrder.FL].WheelHit.forwardSlip));
        AssertNear(force * TyreRig.Grip(), rig.ForcesOn(WheelOrder.FL).Forward);
    }

    [Theory]
    [InlineData(WheelOrder.FL, 0.53f)]
    [InlineData(WheelOrder.RR, 0.6097f)]
    public void ASkiddingTyreKeepsTheSidewaysShareOfItsSlipAsSidewaysForce(WheelOrder wheel, float share)
    {
        var rig = NewRig(FrontDrive, sGrippy);
        rig.Velocity = new Vector3(5, 0, 20);
        Brake(rig, LockingBrake);

        rig.Step(Game, 3);

        // The slips count up to 8 m/s on a front wheel and 6.5 on a rear one: 5 across and 8 or 6.5 along.
        var (forward, sideways) = rig.ForcesOn(wheel);
        AssertNear(-1.2f * 2250 * 1.03f * TyreRig.Grip(), forward);
        // The share is the sideways part of the combined slip: 5 / √(5² + 8²) = 0.53 in front and
        // 5 / √(5² + 6.5²) = 0.6097 at the rear. The forward force above is not reduced in the
        // same way.
        AssertNear(-1.2f * 2250 * share * TyreRig.Grip(), sideways);
    }

    /// <summary>
    /// The wheel stands still while the car moves at −4, so the slip is +4, the sign of a driven
    /// wheel, and the forward curve applies: 5000 − 1000 × 2 / 3 = 4333.33. The surface's friction
    /// plays no part, hence one figure for both rows.
    /// </summary>
    [Theory]
    [InlineData("Grippy")]
    [InlineData("Loose")]
    public void AWheelHeldStillWhileTheCarRollsBackPushesByItsForwardCurveOnAnySurface(string surface)
    {
        var rig = NewRig(FrontDrive, Ground(surface));
        rig.Velocity = new Vector3(0, 0, -4);
        Brake(rig, LockingBrake);

        rig.Step(Game, 3);

        // 4333 at 4 m/s, less a tenth going backwards.
        AssertNear(4333.33f * 1.006f * 0.9f * TyreRig.Grip(), rig.ForcesOn(WheelOrder.RL).Forward);
    }

    /// <summary>
    /// The front and all-wheel rows below 8 m/s fit 1.75 − 0.09375 × speed: 1.5625 at 2 and 1.375
    /// at 4. Rear drive gets more and keeps some of it for longer, still 1.1 at 15 m/s.
    /// </summary>
    [Theory]
    [InlineData(FrontDrive, 2, 1.5625f)]
    [InlineData(FrontDrive, 5, 1.28125f)]
    [InlineData(FrontDrive, 12, 1)]
    [InlineData(0.5f, 4, 1.375f)]
    [InlineData(RearDrive, 2, 1.65f)]
    [InlineData(RearDrive, 7, 1.3f)]
    [InlineData(RearDrive, 15, 1.1f)]
    [InlineData(RearDrive, 25, 1)]
    public void AWheelSpinningOnADrivenCarPullsHarderTheSlowerTheCar(float torqueBias, float speed, float traction)
    {
        var rig = NewRig(torqueBias, sLoose);
        (rig.Velocity, rig.MotorTorque) = (new Vector3(0, 0, speed), 3000);

        // Enough steps for the torque to spin the wheel up until its slip reaches the limit of 20.
        rig.Step(Game, 200);

        // The slip stops counting at 20 m/s, where the forward curve is flat at 4000.
        var wheel = rig[WheelOrder.RL];
        Assert.Equal((20f, 1f, 1f), (wheel.WheelHit.forwardSlip, wheel.ForwardSlipRatio, wheel.SpinRatio));
        // The 1.2 is twice the 0.6 that NewRig gives Loose. The 1.03 is the same in every row
        // because it follows the slip of 20, not the car's speed.
        AssertNear(traction * 1.2f * 4000 * 1.03f * TyreRig.Grip(), rig.ForcesOn(WheelOrder.RL).Forward);
    }

    /// <summary>
    /// A wheel alone has 5 kg m². At high revs the engine adds 50 in first and reverse, 20 in
    /// second and 4.1667 in the higher gears tested, but nothing when the torque is as low as 40.
    /// </summary>
    [Theory]
    [InlineData(Gears.First, 0, 500, 5)]
    [InlineData(Gears.First, 7200, 500, 55)]
    [InlineData(Gears.Reverse, 7200, 500, 55)]
    [InlineData(Gears.First + 1, 7200, 500, 25)]
    [InlineData(Gears.First + 2, 5100, 500, 9.1667f)]
    [InlineData(Gears.First + 4, 7200, 500, 9.1667f)]
    [InlineData(Gears.First, 7200, 40, 5)]
    public void AWheelInTheAirSpinsUpByItsTorqueOverItsInertiaAndTheEnginesAtHighRevs(int gear, float rpm, float torque, float inertia)
    {
        var rig = NewRig(FrontDrive, sGrippy);
        (rig.Gear, rig.RPM) = (gear, rpm);
        rig.Velocity = new Vector3(1, 0, 0);
        rig.Step(Game, 1);
        var contact = rig[WheelOrder.FL].WheelHit.sidewaysSlip;

        // The sideways speed changes from 1 to 3 once the wheel is off the ground, so the slip and
        // material read at the end can only be those of the last contact.
        rig.PutInTheAir(Game, true);
        (rig.Velocity, rig.MotorTorque) = (new Vector3(3, 0, 0), torque);
        rig.Step(Game, 1);

        var wheel = rig[WheelOrder.FL];
        AssertNear(torque / inertia * Clock.PhysicsStep, rig.SpinOf(WheelOrder.FL));
        Assert.False(wheel.isGrounded);
        Assert.Equal((contact, sGrippy), (wheel.WheelHit.sidewaysSlip, wheel.groundMaterial.physicMaterial));
    }

    [Theory]
    [InlineData("Grippy", 1, 0.5f, 0.02f)]
    [InlineData("Loose", 1, 3, 0.2f)]
    [InlineData("Loose", -1, 3, 0.2f)]
    [InlineData("Unlisted", 1, 1.2f, 0.05f)]
    public void AFreeWheelInTheAirIsSlowedByTheSurfaceItLastTouched(string surface, float direction, float damping, float resistance)
    {
        var rig = NewRig(FrontDrive, Ground(surface));
        // One step on the ground lets the wheel pick up its surface before it is lifted; without
        // it there would be no last contact to take the damping from.
        rig.Step(Game, 1);
        rig.PutInTheAir(Game, true);
        rig.MotorTorque = direction * 500;
        rig.Step(Game, 20);

        rig.MotorTorque = 0;
        var spin = MathF.Abs(rig.SpinOf(WheelOrder.RR));
        rig.Step(Game, 1);

        // Radians a second lost in a second: the surface's damping, and its resistance for each radian a second of spin.
        var slowing = (spin - MathF.Abs(rig.SpinOf(WheelOrder.RR))) / Clock.PhysicsStep;
        AssertNear(damping + spin * resistance, slowing);
    }

    /// <summary>
    /// The physics step is 0.015 s, so 500 N m over 5 kg m² adds about 1.5 rad/s a step. Ten steps
    /// give about 15, above the threshold of 5, and three give about 4.5, below it. The brake then
    /// takes 100 / 5 × 0.015 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3f)]
    [InlineData(3, 0)]
    public void ABrakedWheelStopsAtOnceBelow5RadiansASecondAndIsSlowedByATenthOfItsBrakeAbove(int spinUpSteps, float slowedBy)
    {
        var rig = NewRig(FrontDrive, sGrippy);
        rig.PutInTheAir(Game, true);
        rig.MotorTorque = 500;
        rig.Step(Game, spinUpSteps);
        var spin = rig.SpinOf(WheelOrder.FR);

        rig.MotorTorque = 0;
        Brake(rig, LockingBrake);
        rig.Step(Game, 1);

        // A tenth of 1000 N m over 5 kg m², for one step.
        Assert.Equal(slowedBy == 0 ? 0 : spin - slowedBy, rig.SpinOf(WheelOrder.FR), tolerance: 1e-4f);
    }

    /// <summary>
    /// With rear drive the raised figures show at 11 m/s only; 0 and 30 share the lower ones. Front
    /// and all-wheel drive keep the rig's own 6000 and 0.5. The peak's slip is 0.3 + 0.06 × speed,
    /// so 0.96 at 11 m/s.
    /// </summary>
    [Theory]
    [InlineData(RearDrive, 0, 5000, 0.24f, 5000, 0.24f, 0.3f)]
    [InlineData(RearDrive, 11, 6500, 0.29f, 5500, 0.24f, 0.96f)]
    [InlineData(RearDrive, 30, 5000, 0.24f, 5000, 0.24f, 2.1f)]
    [InlineData(0.5f, 11, 6000, 0.5f, 6000, 0.5f, 0.96f)]

    // Going backwards, the peak stays where it is at a standstill: from 5 m/s it would reach zero, with all the grip in no slip.
    [InlineData(FrontDrive, -10, 6000, 0.5f, 6000, 0.5f, 0.3f)]
    public void RearDriveGivesItsSidewaysCurvesMoreGripWhenSlowAndEveryPeakMovesOutWithSpeed(float torqueBias, float speed,
        float frontPeak, float frontStiffness, float rearPeak, float rearStiffness, float peakSlip)
    {
        var rig = NewRig(torqueBias, sGrippy);
        rig.Velocity = new Vector3(0, 0, speed);

        rig.Step(Game, 1);

        var (front, rear) = (rig[WheelOrder.FR].sidewaysFriction, rig[WheelOrder.RL].sidewaysFriction);
        Assert.Equal((frontPeak, frontStiffness, rearPeak, rearStiffness),
            (front.ExtremumValue, front.Stiffness, rear.ExtremumValue, rear.Stiffness), new NearComparer());
        Assert.Equal(peakSlip, rear.ExtremumSlip, tolerance: 1e-5f);
    }

    [Theory]
    [InlineData(FrontDrive, 0)]
    [InlineData(FrontDrive, 0.5f)]
    [InlineData(RearDrive, 0)]
    [InlineData(RearDrive, 0.5f)]
    public void TheSidewaysForcesTurnTheCarAboutWhereTheDriftAssistAndTheOverSteerPutThem(float torqueBias, float overSteer)
    {
        // Calls Build directly because NewRig has no over-steer to set. No surfaces are listed, so
        // all four wheels run on an unlisted one.
        var rig = TyreRig.Build(Game, torqueBias, overSteer, sGrippy);
        (rig.Velocity, rig.DriftAngle, rig.Steer) = (new Vector3(2, 0, 0), 36, -0.5f);

        rig.Step(Game, 1);

        // The body's 1500 kg m² about the vertical turn by the sum of the sideways forces times their distances ahead.
        var torque = 0f;
        foreach (var order in (WheelOrder[])[WheelOrder.FL, WheelOrder.FR, WheelOrder.RL, WheelOrder.RR])
        {
            var wheel = rig[order];
            var shift = DriftAssist.ForcePointShift(rig, rig.Controller.Layout, wheel.IsFront, 2, 0, 2);
            // The lever arm is the axle's 1.2 m ahead of or behind the centre, plus the drift
            // assist's shift and the over-steer. The slide has no forward slip, so no forward
            // forces add torque through the track width.
            torque += rig.ForcesOn(order).Sideways * ((wheel.IsFront ? 1.2f : -1.2f) + shift + overSteer);
        }

        // The last factor takes off the body's angular damping for one step, 0.05 a second.
        AssertNear(torque / 1500 * Clock.PhysicsStep * (1 - 0.05f * Clock.PhysicsStep), rig.YawRateGained);
    }

    [Fact]
    public void TheFirstOfTwoSurfacesForAMaterialCountsAndAnUnlistedOneIsNewUnderEveryWheel()
    {
        var rig = NewRig(FrontDrive, sGrippy);
        rig.Step(Game, 1);
        Assert.Same(GroundMaterialManager.Instance.groundMaterials[0], rig[WheelOrder.FL].groundMaterial);

        // A ground with no material at all has to behave like one that the table does not list.
        foreach (var ground in (PhysicsMaterial?[])[sUnlisted, null])
        {
            rig = NewRig(FrontDrive, ground);
            rig.Step(Game, 1);
            var (left, right) = (rig[WheelOrder.FL].groundMaterial, rig[WheelOrder.FR].groundMaterial);
            Assert.NotSame(left, right);
            Assert.Equal((1f, 1.2f, 0.05f), (left.Friction, left.WheelDamping, left.WheelRollingResistance));
        }
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so the rows name a material and this
    /// finds the object. Any name but the two listed gives the unlisted one.
    /// </summary>
    private static PhysicsMaterial Ground(string name) => name switch
    {
        "Grippy" => sGrippy,
        "Loose" => sLoose,
        _ => sUnlisted,
    };

    /// <summary>
    /// The rig writes load and motor torque before each tick but leaves brakeTorque alone, so one
    /// call lasts through all later steps.
    /// </summary>
    private static void Brake(TyreRig rig, float torque)
    {
        foreach (var order in (WheelOrder[])[WheelOrder.FL, WheelOrder.FR, WheelOrder.RL, WheelOrder.RR])
        {
            rig[order].brakeTorque = torque;
        }
    }

    /// <summary>Within a thousandth.</summary>
    private static void AssertNear(float expected, float actual) =>
        Assert.Equal(expected, actual, tolerance: Math.Max(1e-3f * MathF.Abs(expected), 1e-4f));

    /// <summary>
    /// Grippy is listed twice on purpose: if the later entry won, its friction of 9 would show in
    /// every force expected at 1.2.
    /// </summary>
    private TyreRig NewRig(float torqueBias, PhysicsMaterial? ground) => TyreRig.Build(Game, torqueBias, ground,
        new GroundMaterial { physicMaterial = sGrippy, Friction = 1.2f, WheelDamping = 0.5f, WheelRollingResistance = 0.02f },
        new GroundMaterial { physicMaterial = sLoose, Friction = 0.6f, WheelDamping = 3, WheelRollingResistance = 0.2f },
        new GroundMaterial { physicMaterial = sGrippy, Friction = 9 });

    private sealed class NearComparer : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3) && Near(x.Item4, y.Item4);

        /// <summary>
        /// Equal objects must have equal hashes, and tuples that differ slightly count as equal
        /// here, so all share one value.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;

        private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
    }
}
