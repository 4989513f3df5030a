namespace QELRallyController;

/// <summary>How sideways a car is moving, as the cameras want it: calm at a crawl and nothing in reverse.</summary>
public static class SlideMeasure
{
    private const float SlowestForwardSpeed = 0.01f;
    private const float FullEffectSpeed = 5;

    /// <param name="velocity">m/s along the car's own axes.</param>
    /// <returns>The measure, -1 to 1, in x.</returns>
    public static Vector3 Of(Vector3 velocity, float previousSpeed)
    {
        var limit = MathF.Min(previousSpeed / FullEffectSpeed, 1);
        return velocity.Z > SlowestForwardSpeed
            ? new Vector3(Scalar.Clamp(velocity.X / velocity.Z, -limit, limit), 0, 0)
            : Vector3.Zero;
    }
}
