namespace QELRallyController;

/// <summary>A tyre's grip over its slip speed: straight up to the extremum, straight on to the asymptote, then flat.</summary>
/// <param name="ExtremumSlip">m/s, as is <paramref name="AsymptoteSlip"/>.</param>
/// <param name="Stiffness">Multiplies the whole curve.</param>
public record struct RallyWheelFrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    /// <summary>Becomes the standard tyre.</summary>
    public void Reset() => this = new RallyWheelFrictionCurve(3, 6000, 4, 3500, 1);

    /// <summary>The sign of the slip and the steer angle make no difference.</summary>
    public readonly float Evaluate(float slip, float steerAngle = 0)
    {
        slip = MathF.Abs(slip);
        var value = slip < ExtremumSlip ? slip / ExtremumSlip * ExtremumValue
            : slip < AsymptoteSlip ? Scalar.Lerp(ExtremumValue, AsymptoteValue, (slip - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip))
            : AsymptoteValue;
        return Stiffness * value;
    }
}
