namespace Korvane.Platform.Maths;

public static class Vectors
{
    private const float ShortestDirection = 0.00001f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalised(this Vector3 vector)
    {
        var length = vector.Length();
        return length > ShortestDirection ? vector / length : Vector3.Zero;
    }

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    /// <summary>With <paramref name="t"/> limited to 0..1.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Scalar.Clamp01(t));

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 unitNormal) => vector - unitNormal * Vector3.Dot(vector, unitNormal);

    /// <summary>Degrees, 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadToDeg;

    /// <summary>Degrees, -180 to 180; about the up axis, positive is to the right.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
        Scalar.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
        Scalar.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
        Scalar.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
}
