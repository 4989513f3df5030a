namespace QELRallyController;

/// <summary>One wheel in the last physics step. A slip ratio is the slip speed over 20 m/s, limited to 1.</summary>
public interface IWheelStates
{
    /// <summary>Degrees.</summary>
    float SteerAngle { get; }

    /// <summary>The load on the tyre over its load at rest.</summary>
    float PressureRatio { get; }

    /// <summary>m/s of the car's body at the wheel.</summary>
    float WheelSpeed { get; }

    float rpm { get; }

    bool isGrounded { get; }

    /// <summary>In the air, the last contact.</summary>
    WheelHitSource WheelHit { get; }

    /// <summary>In the air, the last surface.</summary>
    GroundMaterial groundMaterial { get; }

    float SidewaySlipRatio { get; }

    float ForwardSlipRatio { get; }

    float SidewaySlipRatioAbs { get; }

    float ForwardSlipRatioAbs { get; }

    /// <summary>The mean of the two absolute ratios.</summary>
    float SlipRatioAbs { get; }

    /// <summary><see cref="Spin"/> over 10 m/s, -1 to 1.</summary>
    float SpinRatio { get; }

    float SpinRatioAbs { get; }

    /// <summary>m/s by which the tread outruns the ground beyond the tyre's peak of grip.</summary>
    float Spin { get; }

    /// <summary>m/s: x sideways, y forward less the spin.</summary>
    Vector2 Slip { get; }
}
