using Jitter2.Collision;

namespace Korvane.Platform.Physics;

/// <summary>A convex collider: the kind that can move with a body, or be a trigger. It is scaled with its object.</summary>
public abstract class ShapeCollider : Collider
{
    private Hull? mHull;
    private Vector3 mScale;

    /// <summary>Stops nothing, and tells an <see cref="ITriggerListener"/> when a body comes in.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>In the object's space.</summary>
    public Vector3 Centre { get; set => Reshape(ref field, value); }

    internal override bool IsSolid => !IsTrigger;

    internal Hull Hull => mHull ??= BuildHull(mScale);

    /// <summary>Where the <see cref="Hull"/> stands in the world.</summary>
    internal Pose Pose { get; private set; }

    internal Bounds BoundsSeenFrom(in Pose viewer) =>
        Hull.BoundsAt(new Pose(viewer.ToLocal(Pose.Position), Quaternion.Conjugate(viewer.Rotation) * Pose.Rotation));

    internal override bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var hit = NarrowPhase.RayCast(Hull, Pose.Rotation, Pose.Position, ray.Origin, ray.Direction, out distance, out var facing);
        normal = ((Vector3)facing).Normalised();
        return hit && distance > 0 && distance <= ray.Length && -Vector3.Dot(normal, ray.Direction) > ray.LeastFacing;
    }

    private protected abstract Hull BuildHull(Vector3 scale);

    private protected override Bounds Fit()
    {
        var scale = Vector3.One;
        for (var node = Owner; node is not null; node = node.Parent)
        {
            scale *= node.LocalScale;
        }

        if (scale != mScale)
        {
            (mScale, mHull) = (scale, null);
            PhysicsWorld.Simulation.RequestRegrouping();
        }

        Pose = new Pose(Owner.ToWorldPoint(Centre), Owner.Rotation);
        return Hull.BoundsAt(Pose);
    }

    private protected override void Reshape<T>(ref T setting, T value)
    {
        base.Reshape(ref setting, value);
        mHull = null;
    }
}
