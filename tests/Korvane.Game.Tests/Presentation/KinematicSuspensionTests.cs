using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Input;
using Korvane.Testing;
using QELRallyController;
using QELRallyController.KinematicSuspension;

namespace Korvane.Game.Tests.Presentation;

public sealed class KinematicSuspensionTests
{
    [Fact]
    public void TheLinkageStaysWithTheWheelsThroughATurnAndADrop()
    {
        using var game = new TestGame();
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key, Surface.Tarmac);
        game.Hold(Key.Right);
        game.RunSeconds(3);
        var car = IGameManagerInterface.Instance.PlayerVehicle!;
        var linkage = car.GetInChildren<QELSuspension>()!;
        SuspensionCorner[] corners = [linkage.WheelFL, linkage.WheelFR, linkage.WheelRL, linkage.WheelRR];
        var loadedSpring = linkage.WheelFL.Spring.LocalScale.Z;

        Assert.All(corners, AssertHubIsAtItsWheel);
        Assert.True(linkage.WheelFL.SlowMoving);
        Assert.True(linkage.SteeringRackOffset > 0.02f, "A rack behind the axle moves left for a right turn.");

        car.Position += Vector3.UnitY * 3;
        game.RunSeconds(0.2);

        Assert.All(corners, AssertHubIsAtItsWheel);
        Assert.All(corners, corner => Assert.Equal(corner.wheelCollider.suspensionDistance, corner.Travel));
        Assert.False(linkage.WheelFL.SlowMoving);
        Assert.True(linkage.WheelFL.Spring.LocalScale.Z > loadedSpring + 0.4f);

        void AssertHubIsAtItsWheel(SuspensionCorner corner)
        {
            corner.wheelCollider.GetWorldPose(out var hub, out _);
            Assert.Equal(car.ToLocalPoint(hub).Y, car.ToLocalPoint(corner.Wheel.Position).Y, tolerance: 0.02f);
        }
    }
}
