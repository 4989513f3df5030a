/*
 * Checks that the visible suspension linkage agrees with the physics of the wheels, on the driven
 * car and on ghost and replay copies of it. Each test runs its own game, loads the car on tarmac,
 * lets simulated time pass and then reads the linkage parts.
 */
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
        // Steering without throttle leaves the car nearly at rest, which the SlowMoving check
        // below relies on.
        game.Hold(Key.Right);
        game.RunSeconds(3);
        var car = IGameManagerInterface.Instance.PlayerVehicle!;
        var linkage = car.GetInChildren<QELSuspension>()!;
        SuspensionCorner[] corners = [linkage.WheelFL, linkage.WheelFR, linkage.WheelRL, linkage.WheelRR];
        // Spring length under the car's weight, kept to compare with the unloaded spring after the
        // lift.
        var loadedSpring = linkage.WheelFL.Spring.LocalScale.Z;

        Assert.All(corners, AssertHubIsAtItsWheel);
        Assert.True(linkage.WheelFL.SlowMoving);
        Assert.True(linkage.SteeringRackOffset > 0.02f, "A rack behind the axle moves left for a right turn.");

        car.Position += Vector3.UnitY * 3;
        game.RunSeconds(0.2);

        Assert.All(corners, AssertHubIsAtItsWheel);
        // With no ground beneath them the wheels hang at the end of their travel, so the travel
        // equals the collider's full suspension distance.
        Assert.All(corners, corner => Assert.Equal(corner.wheelCollider.suspensionDistance, corner.Travel, tolerance: 0.001f));
        Assert.False(linkage.WheelFL.SlowMoving);
        Assert.True(linkage.WheelFL.Spring.LocalScale.Z > loadedSpring + 0.4f);

        void AssertHubIsAtItsWheel(SuspensionCorner corner)
        {
            corner.wheelCollider.GetWorldPose(out var hub, out _);
            // Heights are compared in the car's own space, so roll and pitch do not count as
            // error.
            Assert.Equal(car.ToLocalPoint(hub).Y, car.ToLocalPoint(corner.Wheel.Position).Y, tolerance: 0.02f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSpringsOfAPlayedBackCarAreAsCompressedAsThoseOfTheDrivenOne(bool isGhost)
    {
        using var game = new TestGame();
        DrivingTestScene.Load(CarCatalogue.Cars[0].Key, Surface.Tarmac);
        game.RunFrames(2);
        // With inputs off, the second that follows lets the springs come to rest, so car and copy
        // are compared in a steady state.
        VehicleIOManager.Instance.SetInputsEnabled(false);
        game.RunSeconds(1);
        var car = IGameManagerInterface.Instance.PlayerVehicle!;

        var copy = isGhost
            ? CarUtils.Instance.CreateGhostCar(car, "GhostVehicle")
            : CarUtils.Instance.CreateReplayCar(car, "ReplayVehicle", wheelEffetEnabled: false);
        game.RunSeconds(0.2);

        // The original is read at the same moment as the copy, so no fixed spring length is
        // assumed.
        Assert.Equal(SpringStretch(car), SpringStretch(copy.Owner), tolerance: 0.02f);

        static float SpringStretch(SceneObject car) => car.GetInChildren<QELSuspension>()!.WheelRL.Spring.LocalScale.Z;
    }
}
