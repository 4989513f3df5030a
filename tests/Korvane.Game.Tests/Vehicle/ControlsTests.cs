/*
 * Plays keys and control calls into a running car and reads back its state. The tests take a rally
 * car on tarmac from NewCar, except the last, which assembles a plain car part by part. In each
 * the car comes first, then the input, then any frames the effect needs, and last the assertions.
 */
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Platform.Graphics;
using Korvane.Platform.Input;
using Korvane.Platform.Physics;
using Korvane.Testing;
using Korvane.Testing.Driving;
using QELRallyController;

namespace Korvane.Game.Tests.Vehicle;

public sealed class ControlsTests : GameTest
{
    /// <summary>
    /// Mode 0 is on full throttle with no key held and Down cuts it; mode 1 gives none until Up is
    /// held.
    /// </summary>
    [Theory]
    [InlineData(0, Key.None, 1)]
    [InlineData(0, Key.Down, 0)]
    [InlineData(1, Key.None, 0)]
    [InlineData(1, Key.Up, 1)]
    public void TheThrottleFollowsTheControlMode(int mode, Key held, float throttle)
    {
        PlayerData.Instance.ControllerMode = mode;
        var car = NewCar();

        Game.Hold(held);
        Game.RunSeconds(0.4);

        Assert.Equal(throttle, car.EngineState.Throttle);
    }

    [Fact]
    public void WithInputsOffOnlyTheGearboxModeKeyReachesTheCar()
    {
        var car = NewCar();
        VehicleIOManager.Instance.SetInputsEnabled(false);

        Game.Hold(Key.Left);
        Game.Tap(Key.L);
        Game.Tap(Key.G);

        Assert.Equal((0, 0, 1), (car.Steer, car.EngineState.Throttle, car.Lights));
        Assert.False(car.EngineState.IsAutomaticTransmission);
    }

    [Fact]
    public void TheSlowMotionKeysDoNotEndAPause()
    {
        NewCar();
        Game.Tap(Key.Y);
        Assert.Equal(0.3f, Clock.Scale);

        // A scale this close to zero stands for a pause. The exact comparison below fails if the
        // key writes any other scale.
        Clock.Scale = 0.00001f;
        Game.Tap(Key.I);
        Assert.Equal(0.00001f, Clock.Scale);
    }

    [Fact]
    public void TheInnerWheelSteersFurtherAndBothLessAtSpeed()
    {
        var car = NewCar();
        var wheels = car.WheelControllerState.WheelStates;

        // Full right lock, so the right wheel is the inner one. No frame runs before the reads, so
        // SetSteer itself has to update the wheel angles.
        car.SetSteer(1);
        Assert.InRange(wheels[(int)WheelOrder.FL].SteerAngle, 30, 36);
        Assert.InRange(wheels[(int)WheelOrder.FR].SteerAngle, 45, 52);

        Game.RunUntil(() => car.Speed > 100);
        car.SetSteer(0.05f);
        Assert.Equal(2 * 0.79f, wheels[(int)WheelOrder.FL].SteerAngle, 0.01f);
    }

    [Fact]
    public void ASilentExtraBrakeHoldsTheCarAgainstItsEngineWithoutLightingTheLamps()
    {
        var car = NewCar();

        car.SetExtraBrake(0.8f, silent: true);
        Game.RunSeconds(2);

        Assert.InRange(car.Speed, 0, 0.1f);
        Assert.Equal(0, car.Brake);
    }

    [Fact]
    public void TheBareTestCarDrivesTurnsAndBrakes()
    {
        // The car is built before the scene that holds its ground, so it has to survive the load
        // at which that scene replaces the current one.
        var root = new SceneObject("TestCar") { SurvivesSceneLoads = true, Position = Vector3.UnitY / 2 };
        root.Add(new Body { Mass = 1000, CentreOfMass = Vector3.Zero, Inertia = new Vector3(1500) });
        Vector3[] corners = [new(-0.8f, 0, 1.2f), new(0.8f, 0, 1.2f), new(-0.8f, 0, -1.2f), new(0.8f, 0, -1.2f)];
        var wheels = Array.ConvertAll(corners, corner =>
        {
            var wheel = root.AddChild("Wheel", corner);
            wheel.Add(new WheelCollider());
            // The sign of Z splits the axles: the front pair steers, the rear pair takes the
            // handbrake, and all four drive.
            return new Wheel(wheel.Add(new PlainTyre()), Steering: corner.Z > 0, Motor: true, Handbrake: corner.Z < 0);
        });
        Game.LoadScene(() => ProvingGround.BuildPlain(Surface.Tarmac));
        new SceneObject("Rig").Add(new VehicleCameraController_NP { Cam = new SceneObject("Eye").Add(new Camera()) });
        var car = root.Add(new QELSimpleCarController { Wheels = wheels, MotorPower = 200, SteeringAngle = 10, BrakingTorque = 600, SteeringSpeed = 2 });

        Game.Hold(Key.Up);
        Game.Hold(Key.Right);
        Game.RunSeconds(4);
        Assert.InRange(car.Velocity.Z, 7, 12);
        Assert.InRange(root.Euler.Y, 30, 120);

        Game.Release(Key.Up);
        Game.Hold(Key.Down);
        // Right is still held, so the car brakes while turning. From at least 7 to below 1 in 1.5
        // s takes a mean slowing of 4 a second or more.
        Game.RunUntil(() => car.Velocity.Z < 1, withinSeconds: 1.5);
    }

    private RallyVehicleController NewCar() => new TestPad(Game, "LanciaIntegrale", Surface.Tarmac).Car;
}
