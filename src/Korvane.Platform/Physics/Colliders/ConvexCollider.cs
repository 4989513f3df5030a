namespace Korvane.Platform.Physics;

/// <summary>The smallest convex solid around some points. Each point is tested in each step, so a few dozen is plenty.</summary>
public sealed class ConvexCollider : ShapeCollider
{
    /// <summary>In the object's space; at least four, not all in one plane.</summary>
    public required IReadOnlyList<Vector3> Points { get; set => Reshape(ref field!, value); }

    private protected override Hull BuildHull(Vector3 scale) => Hull.Around([.. Points.Select(point => point * scale).Distinct()]);
}
