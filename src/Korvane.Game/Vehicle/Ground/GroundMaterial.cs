using Korvane.Platform.Physics;

namespace QELRallyController;

public enum SurfaceType
{
    Hard,
    Soft,
}

/// <summary>What a surface does to a tyre. Every wheel that stands on it shares the one object.</summary>
public sealed class GroundMaterial
{
    /// <summary>The material of the ground colliders that this surface stands for.</summary>
    public PhysicsMaterial? physicMaterial { get; init; }

    /// <summary>Multiplies the braking and cornering forces, but not the driving force.</summary>
    public float Friction { get; init; } = 1;

    /// <summary>The constant slowing of a rolling wheel, in rad/s a second.</summary>
    public float WheelDamping { get; init; } = 1.2f;

    /// <summary>The share of its speed that a rolling wheel loses in a second.</summary>
    public float WheelRollingResistance { get; init; } = 0.05f;

    /// <summary>Draws the skid marks of every car on this surface.</summary>
    public TireMarksRenderer? marksRenderer { get; init; }

    public WheelSoundParameter? RollSoundParam { get; init; }

    public WheelSoundParameter? SlipSoundParam { get; init; }

    public SurfaceType surfaceType { get; init; }
}
