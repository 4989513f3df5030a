namespace QELRallyController;

public enum DriveLayout
{
    Rear,
    All,
    Front,
}

/// <summary>
/// Makes slides easy to start and to hold, by moving the point where a tyre's forces act along the car. Forwards, they turn
/// the car further into a slide; backwards, they straighten it. Wheelspin and steering into the slide move the point forwards;
/// opposite lock, a large angle and a fast spin move it back.
/// </summary>
public static class DriftAssist
{
    private const float ShareInReverse = -0.2f;

    /// <param name="speed">m/s at the wheel, as are the two slips.</param>
    /// <returns>Metres, positive forwards.</returns>
    public static float ForcePointShift(IVehicleStates car, DriveLayout layout, bool isFront, float speed, float forwardSlip,
        float sidewaysSlip)
    {
        var slide = new Slide(car, speed, forwardSlip, sidewaysSlip);
        var shift = layout switch
        {
            DriveLayout.Rear => isFront ? RearDriveFrontWheel(slide) : RearDriveRearWheel(slide),
            DriveLayout.All => isFront ? AllDriveFrontWheel(slide) : AllDriveRearWheel(slide),
            _ => 0,
        };
        return car.EngineState.Gear == Gears.Reverse ? shift * ShareInReverse : shift;
    }

    private static float RearDriveFrontWheel(in Slide slide)
    {
        var speed = slide.Speed;
        var steering = slide.Angle * slide.Steer * (slide.SteersIn ? 45 * (1 + 0.01f * speed) : -30 * (1.1f + 0.01f * speed));
        return 0.0005f * (50 + 0.3f * speed) * (slide.Wheelspin + slide.Scrub + steering);
    }

    private static float RearDriveRearWheel(in Slide slide)
    {
        var speed = slide.Speed;
        var power = slide.Wheelspin + 2 * slide.Wheelspin * (1 - 0.005f * speed);
        var steering = slide.Steer * (slide.SteersIn ? 12 * (1.9f + 0.1f * speed) : -40 * slide.Angle * (0.7f + 0.01f * speed));
        var angle = 40 * slide.Angle * slide.Angle * slide.Angle * (0.3f + 0.08f * speed);
        var spin = slide.Spinning * (0.5f + 0.02f * speed);
        return 0.001f * (72 + 0.1f * speed) * (power + steering - angle - spin);
    }

    private static float AllDriveFrontWheel(in Slide slide)
    {
        var speed = slide.Speed;
        var steering = slide.Angle * slide.Steer * (slide.SteersIn ? 40 * (0.3f + 0.008f * speed) : -30 * (1 + 0.03f * speed));
        return 0.0005f * (30 + 0.4f * speed) * (slide.Wheelspin + slide.Scrub + steering);
    }

    private static float AllDriveRearWheel(in Slide slide)
    {
        var speed = slide.Speed;
        var power = 3 * slide.Wheelspin * (1 - 0.005f * speed);
        var steering = slide.Steer * (slide.SteersIn
            ? 4 * (2 + 2 * slide.Wheelspin + 0.05f * speed)
            : -24 * slide.Angle * (0.6f + 0.4f * slide.Wheelspin + 0.03f * speed));
        var limitedAngle = MathF.Min(slide.Angle, 0.5f);
        var angle = limitedAngle * limitedAngle * (0.3f + 0.06f * speed);
        var spin = slide.Spinning * (0.2f + 0.02f * speed);
        return 0.0005f * (36 + 0.1f * speed) * (power + steering - angle - spin);
    }

    private readonly struct Slide
    {
        public Slide(IVehicleStates car, float speed, float forwardSlip, float sidewaysSlip)
        {
            // A car whose velocity points to its right is sliding through a left turn.
            var turnsLeft = car.DriftAngle >= 0;
            var deepens = turnsLeft == car.AngularSpeed <= 0;
            Speed = speed;
            Angle = MathF.Abs(car.DriftAngle) / 180;
            Steer = MathF.Abs(car.Steer);
            SteersIn = turnsLeft == car.Steer <= 0;
            Wheelspin = Scalar.Clamp(forwardSlip, 0, 3);
            Scrub = (0.5f + 0.15f * speed) * MathF.Min(sidewaysSlip, 10) * 0.25f;
            Spinning = deepens ? 30 * (1 - Angle) * car.AngularSpeed * car.AngularSpeed : 0;
        }

        public float Speed { get; }

        /// <summary>0 is straight ahead and 1 backwards.</summary>
        public float Angle { get; }

        /// <summary>0 to 1, either way.</summary>
        public float Steer { get; }

        public bool SteersIn { get; }

        public float Wheelspin { get; }

        public float Scrub { get; }

        /// <summary>Grows with the yaw rate while the car turns deeper into the slide; else 0.</summary>
        public float Spinning { get; }
    }
}
