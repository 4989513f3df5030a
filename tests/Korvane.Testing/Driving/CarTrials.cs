using Korvane.Content.Tracks;
using Korvane.Platform.Hosting;
using QELRallyController;

namespace Korvane.Testing.Driving;

/// <summary>
/// Measures one car. Each trial takes a fresh one, on gravel unless it says otherwise, and drives it with keys alone.
/// </summary>
public sealed class CarTrials(WindowlessHost host, string carKey, int upgradeLevel)
{
    private const float SpunDegrees = 75;
    private const float EntryKmh = 80;

    public float SecondsTo100() => Pad().AccelerateTo(100);

    /// <summary>Braking begins at 115 km/h, so that the key's slow pedal is nearly down at 100, as in a road test.</summary>
    public float MetresFrom100()
    {
        var pad = Pad();
        var brake = new DrivingKeys(Brake: true);
        pad.AccelerateTo(115);
        pad.DriveUntil(brake, () => pad.Car.Speed <= 100);
        var from = pad.Position;
        pad.DriveUntil(brake, () => pad.Car.Velocity.Z < 0.5f);
        return Vector3.Distance(from, pad.Position);
    }

    /// <summary>
    /// On tarmac from 80 mph on the speedometer: the shown speed lost in the first half second of a held brake key, which says
    /// whether the brake bites at once, and in the first 1.1 s, which says how hard it then grabs; both in km/h.
    /// </summary>
    public (float FirstHalfSecond, float FirstSecond) BrakeBite()
    {
        const float shownKmh = 128.7f;
        var (pad, brake) = (Pad(Surface.Tarmac), new DrivingKeys(Brake: true));
        pad.AccelerateTo(shownKmh / VehicleIOManager.ShownSpeedFactor);
        var from = pad.Car.Speed;
        pad.Drive(brake, 0.5);
        var half = from - pad.Car.Speed;
        pad.Drive(brake, 0.6);
        return (half * VehicleIOManager.ShownSpeedFactor, (from - pad.Car.Speed) * VehicleIOManager.ShownSpeedFactor);
    }

    /// <summary>
    /// On tarmac at 68 mph on the speedometer, a tap of the handbrake with the right arrow held, which goes on being held for a second: how far the
    /// car has turned from its path by then, and whether letting go of the arrow then straightens it within two seconds.
    /// </summary>
    /// <returns>Degrees between the car's nose and its path a second after the tap, and the seconds to straighten.</returns>
    public (float Swing, float SecondsToStraighten) HandbrakeTap()
    {
        const float shownKmh = 109.4f;
        const double tapSeconds = 0.15;
        var pad = Pad(Surface.Tarmac);
        pad.AccelerateTo(shownKmh / VehicleIOManager.ShownSpeedFactor);
        var steer = new DrivingKeys(Steer: 1);
        pad.Drive(steer with { Handbrake = true }, tapSeconds);
        var swing = 0f;
        pad.Drive(steer, 1 - tapSeconds, () => swing = MathF.Max(swing, MathF.Abs(pad.Car.DriftAngle)));
        return (swing, pad.DriveUntil(default, () => MathF.Abs(pad.Car.DriftAngle) < 5, withinSeconds: 10));
    }

    /// <summary>On tarmac, as the speedometer shows it.</summary>
    public float ShownTopSpeed()
    {
        var (pad, top) = (Pad(Surface.Tarmac), 0f);
        pad.Drive(default, 45, () => top = MathF.Max(top, pad.Car.Speed));
        return top * VehicleIOManager.ShownSpeedFactor;
    }

    /// <summary>Holds the right arrow for eight seconds, and then lets go.</summary>
    public DriftTrial HoldDrift()
    {
        const float seconds = 8;
        var pad = Pad();
        pad.AccelerateTo(EntryKmh);
        var (heading, grip, angle, held, longest) = (pad.Car.MovementDirection, 0f, 0f, 0f, 0f);
        pad.Drive(new DrivingKeys(Steer: 1), seconds, () =>
        {
            var turned = Vectors.Angle(heading, pad.Car.MovementDirection) * Scalar.DegToRad;
            heading = pad.Car.MovementDirection;
            grip += turned * pad.Car.SpeedMs / seconds / 9.81f;
            angle = MathF.Max(angle, MathF.Abs(pad.Car.DriftAngle));
            held = pad.IsDrifting && angle < SpunDegrees ? held + Clock.RealDelta : 0;
            longest = MathF.Max(longest, held);
        });
        return new DriftTrial(grip, angle, longest, pad.DriveUntil(default, () => MathF.Abs(pad.Car.DriftAngle) < 5));
    }

    /// <summary>Degrees: the worst lean in a violent slalom on tarmac, with the handbrake thrown in.</summary>
    public float WorstTilt()
    {
        var (pad, worst) = (Pad(Surface.Tarmac), 0f);
        pad.AccelerateTo(125);
        for (var swerve = 0; swerve < 10; swerve++)
        {
            var keys = new DrivingKeys(Steer: swerve % 2 == 0 ? 1 : -1, Handbrake: swerve % 4 == 3);
            pad.Drive(keys, 1.2, () => worst = MathF.Max(worst, pad.Tilt));
        }

        return worst;
    }

    /// <summary>
    /// Millimetres that the car travels in ten seconds, shivers included, after it has been brought to rest as a race does it.
    /// </summary>
    public float ParkedTravel()
    {
        var pad = Pad(Surface.Tarmac);
        pad.Drive(new DrivingKeys(Steer: 1), 2);
        VehicleIOManager.Instance.SetInputsEnabled(false);
        pad.Car.SetExtraBrake(0.8f, silent: false);
        pad.Drive(default, 6);

        var (last, metres) = (pad.Position, 0f);
        pad.Drive(default, 10, () => (last, metres) = (pad.Position, metres + Vector3.Distance(last, pad.Position)));
        return metres * 1000;
    }

    /// <summary>
    /// Random keys on the proving ground, with a run at the ramp or the wall now and then. True if every number stays finite.
    /// </summary>
    public bool SurvivesAbuse(float minutes)
    {
        const int burstsBetweenRuns = 20;
        Vector3[] runUps = [new(-18, 0.5f, 0), new(60, 0.5f, -40), new(18, 0.5f, 0)];
        var (pad, random, finite) = (new TestPad(host, carKey, surface: null, upgradeLevel), new Random(1), true);
        var end = Clock.Now + minutes * 60;
        for (var burst = 0; Clock.Now < end && finite; burst++)
        {
            if (burst % burstsBetweenRuns == 0)
            {
                pad.Car.Owner.SetPose(runUps[random.Next(runUps.Length)], Quaternion.Identity);
                (pad.Car.RigidBody.Velocity, pad.Car.RigidBody.AngularVelocity) = (Vector3.UnitZ * 30, Vector3.Zero);
                pad.Drive(default, 3.5);
            }

            var keys = new DrivingKeys(random.Next(-1, 2), Brake: random.Next(4) == 0, Handbrake: random.Next(6) == 0);
            pad.Drive(keys, random.Range(0.1f, 3), () => finite &= IsFinite(pad.Car));
        }

        return finite;
    }

    private static bool IsFinite(RallyVehicleController car) =>
        car.Owner.Position.IsFinite()
            && float.IsFinite(car.EngineState.RPM + car.EngineState.TurboCharge + car.WheelControllerState.ClutchRPM);

    private TestPad Pad(Surface surface = Surface.Gravel) => new(host, carKey, surface, upgradeLevel);
}

/// <param name="Grip">The mean cornering force, in g.</param>
/// <param name="Angle">The widest drift angle, in degrees.</param>
/// <param name="SecondsHeld">The longest stretch that would score as one drift.</param>
public sealed record DriftTrial(float Grip, float Angle, float SecondsHeld, float SecondsToStraighten);
