namespace Korvane.Platform.Physics;

public sealed class BoxCollider : ShapeCollider
{
    /// <summary>The whole width, height and length.</summary>
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    // Exact, where the general search would give a wheel a slightly different normal in every step.
    internal override bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var local = new Ray(Pose.ToLocal(ray.Origin), Pose.ToLocalDirection(ray.Direction), ray.Length);
        var crosses = local.Crosses(Hull.CornerBounds, out var entries);
        distance = MathF.Max(entries.X, MathF.Max(entries.Y, entries.Z));
        var axis = distance == entries.X ? Vector3.UnitX : distance == entries.Y ? Vector3.UnitY : Vector3.UnitZ;
        var along = Vector3.Dot(axis, local.Direction);
        normal = Pose.Rotation.Rotate(axis * -Scalar.Sign(along));
        return crosses && distance >= 0 && MathF.Abs(along) > ray.LeastFacing;
    }

    private protected override Hull BuildHull(Vector3 scale) => Hull.Box(Vector3.Abs(Size * scale));
}
