using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Presentation;
using Korvane.Game.Race;
using Korvane.Testing;
using QELRallyController;
using static Korvane.Game.Presentation.HandsAnimator.RightHandState;

namespace Korvane.Game.Tests.Presentation;

public sealed class CockpitTests : GameTest
{
    private readonly RallyVehicleController mCar;
    private readonly RallyVehiclePartEnabler mParts;
    private readonly HandsAnimator mHands;

    public CockpitTests()
    {
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key, Surface.Tarmac);
        Game.RunFrames(2);
        VehicleIOManager.Instance.Enabled = false;
        mCar = IGameManagerInterface.Instance.PlayerVehicle!.Require<RallyVehicleController>();
        mCar.SetThrottle(0);
        mCar.SetAutomaticTransmission(false);
        mCar.SetGear(Gears.First, silent: true);
        Game.RunSeconds(0.5);
        mParts = mCar.Owner.Require<RallyVehiclePartEnabler>();
        mHands = mCar.Owner.GetInChildren<HandsAnimator>(includeInactive: true)!;
        mParts.SetInterriorEnabled(true);
        Game.RunFrames(1);
    }

    [Theory]
    [InlineData(Gears.Reverse, 1.4)]
    [InlineData(5, 1.05)]
    [InlineData(6, 0.7)]
    [InlineData(8, 0.5)]
    public void TheHandShiftsOnArrivalAndGoesBackAfterTheGearsHoldTime(int gear, double hold)
    {
        var shifts = new List<string>();
        mHands.ShiftGear(gear, () => shifts.Add("first"));
        mHands.ShiftGear(gear, () => shifts.Add("while travelling"));
        Assert.Empty(shifts);

        Game.RunUntil(mHands.IsHandOnGear, withinSeconds: 0.3);
        var arrived = Clock.RealNow;
        Assert.Equal(["first"], shifts);
        Assert.Equal(0, Vector3.Distance(mHands.Owner.Require<DriverArms>().Right.Hand.Position, mHands.rightHandGear.Position), 0.001f);

        Game.RunUntil(() => !mHands.IsHandOnGear());
        Assert.Equal(hold, Clock.RealNow - arrived, tolerance: 0.02);
        Game.RunUntil(() => mHands.State == ON_STEERING, withinSeconds: 0.3);
    }

    [Fact]
    public void TheHandRestsOnTheLeverInNeutral()
    {
        mCar.SetGear(Gears.Neutral, silent: false);
        Game.RunUntil(() => mCar.EngineState.Gear == Gears.Neutral);
        mHands.Handbrake(true, null);
        Game.RunUntil(mHands.IsHandOnHandbrake);
        mHands.Handbrake(false, null);
        Game.RunSeconds(3);

        Assert.Equal(ON_GEAR, mHands.State);
    }

    [Fact]
    public void ThePulledHandbrakeAbandonsAShiftAndAHiddenDriverHoldsNothingUp()
    {
        var shifted = false;
        mHands.ShiftGear(3, () => shifted = true);
        Game.RunFrames(2);
        mHands.Handbrake(true, null);
        Game.RunSeconds(2);
        Assert.Equal((false, ON_HANDBRAKE), (shifted, mHands.State));

        mParts.SetInterriorEnabled(false);
        Assert.Equal((true, true, ON_STEERING), (mHands.IsHandOnGear(), mHands.IsHandOnHandbrake(), mHands.State));
    }

    [Fact]
    public void TheWheelTurnsTheWayTheCarSteersAndTheLeverTipsBackOnAnUpshift()
    {
        var controls = mCar.Owner.Require<VehicleInterriorSteerHandbrakeGear>();
        var lever = controls.GearLever!;
        mCar.SetSteer(1);
        mCar.SetIncrementGear(true);

        Game.RunUntil(() => Scalar.DeltaAngle(0, lever.LocalEuler.X) < -7.9f, withinSeconds: 0.5);
        Assert.Equal(90 - controls.SteeringWheelAngle, Vectors.Angle(controls.SteeringWheel!.Up, mCar.Owner.Right), tolerance: 0.5f);
        Game.RunSeconds(0.15);
        Assert.Equal(Quaternion.Identity, lever.LocalRotation);
    }

    [Fact]
    public void TheDashboardFollowsTheCarOnlyWhileTheCockpitIsShown()
    {
        var gauge = mCar.Owner.GetInChildren<RallyVehicleGauge>()!;
        mCar.SetThrottle(1);
        Game.RunUntil(() => mCar.EngineState.RPM > gauge.MidRPM && mCar.Speed > 20);
        gauge.UpdateDashboard();

        var shownSpeed = $"{MathF.Round(mCar.Speed * 1.2f)}";
        Assert.Equal((mCar.EngineState.GearStr, shownSpeed), (gauge.GearLabel!.Text, gauge.SpeedLabel!.Text));
        Assert.Equal((true, true, false), (gauge.LowRPMOn!.Active, gauge.MidRPMOn!.Active, gauge.HighRPMOn!.Active));
        Assert.InRange(gauge.RpmSprite!.Fill, gauge.MidRpmFillValue, gauge.MaxRpmFillValue);

        mParts.SetInterriorEnabled(false);
        Game.RunSeconds(1);
        Assert.Equal(shownSpeed, gauge.SpeedLabel.Text);
    }
}
