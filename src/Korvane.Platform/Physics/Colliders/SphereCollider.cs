/*
 * Makes a ball from one point rounded by the radius, scaled by the largest of the object's axes.
 */
namespace Korvane.Platform.Physics;

public sealed class SphereCollider : ShapeCollider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Hull BuildHull(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        return Hull.Rounded([Vector3.Zero], Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
