using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Testing.Driving;

/// <summary>A fresh car in the driving test scene, driven with keys. The clock runs at real speed, without a race's haste.</summary>
public sealed class TestPad
{
    private readonly WindowlessHost mHost;

    /// <param name="surface">An endless plain of it; null for the proving ground.</param>
    public TestPad(WindowlessHost host, string carKey, Surface? surface, int upgradeLevel = Upgrades.Stock)
    {
        mHost = host;
        Clock.Scale = 1;
        Car = LoadCar(host, carKey, upgradeLevel, surface is { } plain
            ? () => DrivingTestScene.Load(carKey, plain)
            : () => DrivingTestScene.Load(carKey));
    }

    public RallyVehicleController Car { get; }

    public Vector3 Position => Car.RigidBody.Position;

    /// <summary>Degrees between the car's roof and the sky.</summary>
    public float Tilt => Vectors.Angle(Car.Owner.Up, Vector3.UnitY);

    /// <summary>Both rear wheels slide, which is what keeps a scored drift going.</summary>
    public bool IsDrifting => Car.WheelControllerState.InstantDrift >= 8;

    /// <param name="watch">Called after each frame.</param>
    public void Drive(DrivingKeys keys, double seconds, Action? watch = null)
    {
        for (var frames = Math.Round(seconds * Clock.FramesPerSecond); frames > 0; frames--)
        {
            keys.Press();
            mHost.RunFrames(1);
            watch?.Invoke();
        }
    }

    /// <returns>The seconds that it took; infinity when the condition never came.</returns>
    public float DriveUntil(DrivingKeys keys, Func<bool> condition, float withinSeconds = 30)
    {
        var seconds = 0f;
        for (; !condition() && seconds < withinSeconds; seconds += Clock.RealDelta)
        {
            Drive(keys, Clock.RealDelta);
        }

        return condition() ? seconds : float.PositiveInfinity;
    }

    /// <returns>The seconds that it took.</returns>
    public float AccelerateTo(float kmh) => DriveUntil(default, () => Car.Speed >= kmh);

    /// <summary>Lets go of every key, loads the driving test scene and upgrades the car in it.</summary>
    /// <param name="load">One of the ways of <see cref="DrivingTestScene"/> to load it.</param>
    internal static RallyVehicleController LoadCar(WindowlessHost host, string carKey, int upgradeLevel, Action load)
    {
        default(DrivingKeys).Press();
        load();
        host.RunFrames(1);
        var car = World.Find<RallyVehicleController>() ?? throw new InvalidOperationException($"{carKey} was not built.");
        car.Owner.Require<IVehicleSetupInterface>().UpgradeTo(upgradeLevel);
        return car;
    }
}
