namespace Korvane.Platform.Physics;

/// <summary>
/// Something to run into. It belongs to the nearest <see cref="Physics.Body"/> on or above its object, or stands still.
/// </summary>
public abstract class Collider : Component
{
    private Matrix4x4 mPlacedPose;
    private (SceneObject? Parent, Layer Layer) mPlacedIn;

    // Never a value of SceneObject.MovedAt, so that nothing counts as placed at first.
    private const long NeverPlaced = -1;
    private long mPlacedAt = NeverPlaced;

    public PhysicsMaterial? Material { get; set; }

    /// <summary>Null for a part of the scenery.</summary>
    public Body? Body => Owner.GetInParents<Body>() is { IsAwake: true } body ? body : null;

    /// <summary><see cref="Body"/>, as the simulation last found it.</summary>
    internal Body? AttachedBody { get; set; }

    /// <summary>In the world, as last placed.</summary>
    internal Bounds Bounds { get; private set; }

    internal virtual bool IsSolid => true;

    /// <summary>Catches up with the object's pose, parent and layer.</summary>
    internal void Place()
    {
        // Most colliders are scenery, which stays where it is: this look at the object spares reading its whole pose.
        if (Owner.HasStayedSince(mPlacedAt))
        {
            return;
        }

        if (mPlacedIn != (Owner.Parent, Owner.Layer))
        {
            mPlacedIn = (Owner.Parent, Owner.Layer);
            PhysicsWorld.Simulation.RequestRegrouping();
        }

        if (mPlacedPose != Owner.LocalToWorld)
        {
            mPlacedPose = Owner.LocalToWorld;
            Bounds = Fit();
        }

        mPlacedAt = Owner.MovedAt;
    }

    internal bool LayerCollidesWith(Collider other) => PhysicsWorld.LayersCollidingWith(Owner.Layer).Contains(other.Owner.Layer);

    internal abstract bool Raycast(in Ray ray, out float distance, out Vector3 normal);

    protected override void OnEnable() => PhysicsWorld.Simulation.Add(this);

    protected override void OnDisable() => PhysicsWorld.Simulation.Remove(this);

    /// <summary>Takes up the object's present pose and returns the bounds in the world.</summary>
    private protected abstract Bounds Fit();

    /// <summary>For the setter of anything that the shape depends on.</summary>
    private protected virtual void Reshape<T>(ref T setting, T value)
    {
        (setting, mPlacedPose, mPlacedAt) = (value, default, NeverPlaced);
        if (IsAwake)
        {
            PhysicsWorld.Simulation.RequestRegrouping();
        }
    }
}
