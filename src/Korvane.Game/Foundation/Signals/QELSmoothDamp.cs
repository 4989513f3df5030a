namespace QELLibraries;

/// <summary>Critically damped smoothing that keeps its own velocity. The time step is by default the frame's.</summary>
public sealed class QELSmoothDamp
{
    private float mRefVelocity;

    public float SmoothDamp(float current, float target, float smoothTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, target, smoothTime, maxSpeed, Clock.Delta);

    public float SmoothDamp(float current, float target, float smoothTime, float maxSpeed, float deltaTime)
    {
        var next = Scalar.SmoothDamp(current, target, ref mRefVelocity, smoothTime, deltaTime);
        if (MathF.Abs(next - current) > maxSpeed * deltaTime)
        {
            mRefVelocity = Scalar.Clamp(mRefVelocity, -maxSpeed, maxSpeed);
            return Scalar.MoveTowards(current, next, maxSpeed * deltaTime);
        }

        return next;
    }
}

/// <summary>As <see cref="QELSmoothDamp"/>, for an angle in degrees, which takes the short way round.</summary>
public sealed class QELSmoothDampAngle
{
    private readonly QELSmoothDamp mSmoothing = new();

    public float SmoothDampAngle(float current, float target, float smoothTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDampAngle(current, target, smoothTime, maxSpeed, Clock.Delta);

    public float SmoothDampAngle(float current, float target, float smoothTime, float maxSpeed, float deltaTime) =>
        mSmoothing.SmoothDamp(current, current + Scalar.DeltaAngle(current, target), smoothTime, maxSpeed, deltaTime);
}
