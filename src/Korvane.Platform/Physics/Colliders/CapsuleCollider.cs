/*
 * Reduces a capsule to points on its y axis, grown by a radius.
 */
namespace Korvane.Platform.Physics;

/// <summary>Stands along its object's y axis.</summary>
public sealed class CapsuleCollider : ShapeCollider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override Hull BuildHull(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // Height 2 and radius 0.5 put the ends at ±0.5; a height below the diameter leaves a
        // sphere.
        var end = Vector3.UnitY * MathF.Max(0, Height * scale.Y / 2 - radius);
        // The middle point leaves the solid unchanged but adds a probe against meshes.
        return Hull.Rounded([-end, Vector3.Zero, end], radius);
    }
}
