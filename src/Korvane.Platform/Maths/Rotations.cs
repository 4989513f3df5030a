namespace Korvane.Platform.Maths;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first.</summary>
public static class Rotations
{
    private const float GimbalLock = 0.999999f;

    /// <summary>Roll (z), then pitch (x, positive is nose down), then yaw (y, positive is to the right).</summary>
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Atan2(-axes.M32, float.Hypot(axes.M31, axes.M33));
        var (yaw, roll) = MathF.Abs(axes.M32) < GimbalLock
            ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
            : (MathF.Atan2(-axes.M13, axes.M11), 0);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        // Rounding noise just below zero must read as 0, not as 360.
        static float Wrap(float radians) => radians < -0.000001f ? radians * Scalar.RadToDeg + 360 : MathF.Max(0, radians * Scalar.RadToDeg);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis.Normalised(), degrees * Scalar.DegToRad);

    /// <summary>Turns z to <paramref name="forward"/> and y as near to <paramref name="up"/> as it can; no turn for a zero forward.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalised();
        var x = Vector3.Cross(up, z).Normalised();
        if (x == Vector3.Zero)
        {
            return Between(Vector3.UnitZ, z);
        }

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalised(), to.Normalised());
        var axis = Vector3.Cross(from, to).Normalised();
        if (axis == Vector3.Zero)
        {
            axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }

        return About(axis, Vectors.Angle(from, to));
    }

    /// <summary>Degrees between two orientations, 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Scalar.RadToDeg;

    /// <summary>With <paramref name="t"/> limited to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Scalar.Clamp01(t));
}
