namespace QELRallyController;

// From the engine to the wheels: the automatic clutch, the split between the axles, and the differentials.
public sealed partial class RallyWheelController
{
    private const float PedalDeadZone = 0.05f;
    private const float PullingSlipRatio = 0.03f;

    /// <summary>
    /// The rpm that the clutch takes for each m/s of a wheel with a radius of 1 m; about 5 % more than a rolling wheel's.
    /// </summary>
    private const float OpenClutchRpm = 60 * 1.05f / (2 * 3.14768f);

    // How fast the clutch's speed may change, in rpm a second: faster while pulling away.
    private const float ClutchRate = 200;
    private const float PullAwayClutchRate = 500;
    private const float PullAwaySpeed = 5;

    // The differentials are tight at a standstill and open from this many m/s.
    private const float StandstillLock = 0.6f;
    private const float OpenFromSpeed = 30;

    // The sum of an axle's brake torques from which it counts as braked, and from which a rear axle gets no drive.
    private const float BrakedAxleTorque = 100;
    private const float HeldAxleTorque = 50;

    private float mTorqueBias;
    private bool mAutoClutchPressed;

    /// <summary>
    /// The first wheel's torque from a differential that answers with the square of the speed difference. Not in use.
    /// </summary>
    public static float LockedDifferential(float totaTorque, float rpm1, float rpm2, float stiffness)
    {
        var difference = rpm1 - rpm2;
        var torque = (totaTorque + difference * MathF.Abs(difference) * stiffness) / 2;
        return Scalar.Clamp(torque, MathF.Min(totaTorque, 0), MathF.Max(totaTorque, 0));
    }

    /// <summary>One wheel's part of its axle's torque: less the faster it turns than the other.</summary>
    public static float LockedDifferential2(float torque, float rpm, float otherRPM, float stiffness)
    {
        var lockingRpm = stiffness > 0.02f ? 50 / stiffness : 100000;
        var lead = Scalar.Sign(torque) * (rpm - otherRPM);
        return torque / 2 * (1 - Scalar.Clamp(lead / lockingRpm, -1, 1));
    }

    private void UpdateClutch(float dT)
    {
        var braking = mBrake > PedalDeadZone;
        var (frontRpm, rearRpm) = ((FrontLeft.rpm + FrontRight.rpm) / 2, (RearLeft.rpm + RearRight.rpm) / 2);
        (var drivenRpm, mAutoClutchPressed) = mTorqueBias switch
        {
            1 => (frontRpm, braking),
            0 => (rearRpm, braking || mHandBrake > PedalDeadZone),
            _ => ((frontRpm + rearRpm) / 2, braking || (mAutoClutchPressed && !WheelsPull())),
        };

        var speed = Car.SpeedMs;
        ClutchRPM = mAutoClutchPressed
            ? Scalar.MoveTowards(ClutchRPM, speed / RearLeft.radius * OpenClutchRpm, ClutchRate * dT)
            : Scalar.MoveTowards(ClutchRPM, drivenRpm, (speed < PullAwaySpeed ? PullAwayClutchRate : ClutchRate) * dT);
    }

    private bool WheelsPull() => MeanOfWheels(static wheel => wheel.ForwardSlipRatio) > PullingSlipRatio;

    private void SetTorque(float aTorque)
    {
        var frontBrakes = FrontLeft.brakeTorque + FrontRight.brakeTorque;
        var rearBrakes = RearLeft.brakeTorque + RearRight.brakeTorque;
        var torque = frontBrakes > BrakedAxleTorque && rearBrakes > BrakedAxleTorque ? MathF.Min(aTorque, 0) : aTorque;

        // On the handbrake an all-wheel-drive car pulls with its front wheels alone.
        mTorqueBias = TorqueBias is > 0.05f and < 0.95f && rearBrakes > HeldAxleTorque ? 1 : TorqueBias;
        var stiffness = Scalar.Lerp(StandstillLock, 0, Car.SpeedMs / OpenFromSpeed);
        var frontTorque = torque * mTorqueBias;
        DriveAxle(FrontLeft, FrontRight, frontTorque, stiffness);
        DriveAxle(RearLeft, RearRight, torque - frontTorque, stiffness);
    }

    private void DriveAxle(RallyWheelCollider left, RallyWheelCollider right, float torque, float stiffness)
    {
        var passed = mAutoClutchPressed ? 0 : torque;
        var leftTorque = LockedDifferential2(passed, left.rpm, right.rpm, stiffness);
        left.motorTorque = leftTorque;
        right.motorTorque = passed - leftTorque;
    }
}
