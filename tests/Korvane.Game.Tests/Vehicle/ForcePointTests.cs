using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

/// <summary>
/// Where along the car each tyre's forces act. Left and right matter here: a positive drift angle is a car sliding through
/// a left-hand bend, a negative steer steers left, and a negative yaw rate turns the car left.
/// </summary>
public sealed class ForcePointTests
{
    public static TheoryData<DriveLayout, bool, float, float, float, float, float, float, float> Rows => new()
    {
        // Layout, front, m/s, forward slip, sideways slip, drift degrees, steer, yaw rate: metres.
        { DriveLayout.Rear, false, 0, 3, 0, 0, 0, 0, 0.648f },
        { DriveLayout.Rear, false, 0, 5, 0, 0, 0, 0, 0.648f },
        { DriveLayout.Rear, false, 0, -2, 4, 0, 0, 0, 0 },
        { DriveLayout.Rear, true, 0, 0, 0, 0, 0, 0, 0 },
        { DriveLayout.Rear, true, 0, 0, 14, 0, 0, 0, 0.03125f },
        { DriveLayout.Rear, true, 10, 1, 4, 36, -0.5f, 0, 0.210675f },
        { DriveLayout.Rear, true, 10, 1, 4, 36, 0.5f, 0, -0.0159f },
        { DriveLayout.Rear, false, 10, 1, 4, 36, -0.5f, -1, 0.229804f },
        { DriveLayout.Rear, false, 10, 1, 4, 36, -0.5f, 1, 1.456204f },
        { DriveLayout.Rear, false, 10, 0, 4, -36, -0.5f, 1, -1.485696f },
        { DriveLayout.All, true, 10, 1, 4, 36, -0.5f, 0, 0.07684f },
        { DriveLayout.All, true, 10, 1, 4, 36, 0.5f, 0, -0.0153f },
        { DriveLayout.All, false, 10, 1, 4, 36, -0.5f, -1, 0.040959f },
        { DriveLayout.All, false, 20, 2, 4, 144, 0.5f, 1, -0.269325f },
        { DriveLayout.Front, true, 10, 3, 10, 36, -0.5f, -1, 0 },
        { DriveLayout.Front, false, 10, 3, 10, 36, -0.5f, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheForcesActWhereTheLayoutTheSlipsAndTheSlideSay(DriveLayout layout, bool isFront, float speed, float forwardSlip,
        float sidewaysSlip, float driftAngle, float steer, float yawRate, float metresForward)
    {
        var car = new TyreRig { DriftAngle = driftAngle, Steer = steer, AngularSpeed = yawRate };

        var shift = DriftAssist.ForcePointShift(car, layout, isFront, speed, forwardSlip, sidewaysSlip);

        Assert.Equal(metresForward, shift, tolerance: 1e-5f);
    }

    [Fact]
    public void InReverseTheForcesActAFifthAsFarTheOtherWay()
    {
        var car = new TyreRig { Gear = Gears.Reverse };

        Assert.Equal(-0.1296f, DriftAssist.ForcePointShift(car, DriveLayout.Rear, isFront: false, 0, 3, 0), tolerance: 1e-5f);
    }

    [Theory]
    [InlineData(0, DriveLayout.Rear)]
    [InlineData(0.049f, DriveLayout.Rear)]
    [InlineData(0.05f, DriveLayout.All)]
    [InlineData(0.89f, DriveLayout.All)]
    [InlineData(0.9f, DriveLayout.Front)]
    [InlineData(1, DriveLayout.Front)]
    public void TheFrontShareOfTheDriveSetsTheLayout(float torqueBias, DriveLayout layout) =>
        Assert.Equal(layout, new RallyWheelController { TorqueBias = torqueBias }.Layout);
}
