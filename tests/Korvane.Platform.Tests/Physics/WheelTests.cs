/*
 * Checks the car's suspension at rest, when steered, in the air and after a fall. The car comes
 * from Rigs, the ground is laid by each test that needs it, and the wheels are then asked for
 * their ground hit and world pose.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;

namespace Korvane.Platform.Tests.Physics;

public sealed class WheelTests : IDisposable
{
    private readonly WindowlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoseHeavyBoxRestsLevelOnFourWheelsThatCarryItsWeight(bool onMesh)
    {
        // The slab's top is level with the mesh at height zero: it is 2 thick and centred at -1.
        Collider ground = onMesh
            ? Rigs.Ground()
            : new SceneObject("Slab").Add(new BoxCollider { Size = new Vector3(2000, 2, 2000), Centre = -Vector3.UnitY });
        var car = Rigs.Car(Vector3.UnitY * 0.5f);
        car.CentreOfMass = new Vector3(0, 0, 0.25f);
        mHost.RunSeconds(4);

        Assert.Equal(Rigs.RideHeight, car.Position.Y, 0.002f);
        Assert.True(Vectors.Angle(car.Owner.Up, Vector3.UnitY) < 0.1f && car.Velocity.Length() < 0.005f);
        foreach (var wheel in car.Owner.GetAllInChildren<WheelCollider>())
        {
            // The axles are 1.25 m either side of the origin and the centre of mass 0.25 m
            // forward, so the front axle carries 1.5 / 2.5 = 0.6 of the weight, or 0.3 a wheel.
            // That is 360 kg in front and 240 kg behind.
            var share = wheel.Owner.LocalPosition.Z > 0 ? 0.3f : 0.2f;
            wheel.GetWorldPose(out var hub, out _);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Same(ground, hit.Collider);
            Assert.Equal(share * Rigs.CarMass, wheel.SprungMass, 0.5f);
            Assert.Equal(share * Rigs.CarMass * 9.81f, hit.Force, 15f);
            Assert.Equal(Rigs.WheelRadius, hub.Y, 0.002f);
        }
    }

    [Fact]
    public void ASteeredWheelRollsToTheRightAndInTheAirHangsWithoutForce()
    {
        Rigs.Ground();
        var car = Rigs.Car();
        var wheel = car.Owner.GetInChildren<WheelCollider>()!;
        wheel.SteerAngle = 90;
        mHost.RunFrames(2);

        wheel.GetGroundHit(out var hit);
        Assert.True(Vector3.Distance(Vector3.UnitX, hit.ForwardDir) + Vector3.Distance(-Vector3.UnitZ, hit.SidewaysDir) < 0.001f);

        car.Owner.Position = Vector3.UnitY * 10;
        mHost.RunFrames(2);
        wheel.GetWorldPose(out var hub, out _);
        Assert.False(wheel.GetGroundHit(out hit));
        Assert.Equal(0, hit.Force);
        // With nothing under it the wheel hangs at the full length of its travel below the car's
        // origin.
        Assert.Equal(wheel.SuspensionDistance, car.Owner.Position.Y - hub.Y, 0.001f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void AHardLandingAtSpeedNeitherSinksNorThrowsTheCar(float height)
    {
        Rigs.Ground();
        // At 40 m/s the seven seconds take the car from z = -190 to about 90, still on the ground,
        // which ends at 200. A fall from 40 m lands at about 28 m/s.
        var car = Rigs.Car(new Vector3(0, height, -190), velocity: Vector3.UnitZ * 40);
        var (lowest, fastestRise) = (height, 0f);
        mHost.BeforeFrame = () => (lowest, fastestRise) = (MathF.Min(lowest, car.Position.Y), MathF.Max(fastestRise, car.Velocity.Y));
        mHost.RunSeconds(7);

        // The shell's underside is 0.15 below the origin, so 0.1 lets it sink no more than 0.05
        // into the ground. A rise of 2.5 m/s would lift the car by about 0.3 m.
        Assert.InRange(lowest, 0.1f, Rigs.RideHeight);
        Assert.InRange(fastestRise, 0, 2.5f);
        Assert.InRange(car.Velocity.Z, 28, 40.5f);
        Assert.Equal(Rigs.RideHeight, car.Position.Y, 0.01f);
    }
}
