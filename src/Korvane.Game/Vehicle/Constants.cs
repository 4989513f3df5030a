namespace QELRallyController;

/// <summary>Unit conversions and fixed vectors of the vehicle code.</summary>
public static class Constants
{
    /// <summary>Radians a second to revolutions a minute.</summary>
    public const float RDS2RPM = 9.5493f;

    public const float RPM2RDS = 0.1047197f;
    public const float RPM2DEGSEC = 6;
    public const float KmhPerMs = 3.6f;

    /// <summary>Torque in newton-metres times rpm, divided by this, is horsepower.</summary>
    public const float TorqueRpmPerHorsepower = 7120.4785f;

    public static readonly Vector2 Vec2Up = Vector2.UnitY;
    public static readonly Vector2 Vec2Right = Vector2.UnitX;
    public static readonly Vector3 Vec3Zero = Vector3.Zero;
}
