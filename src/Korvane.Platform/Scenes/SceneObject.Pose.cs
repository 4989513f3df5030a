using System.Runtime.InteropServices;

namespace Korvane.Platform.Scenes;

// x is right, y up and z forward, in metres. "Local" is relative to the parent; everything else is in world space.
public sealed partial class SceneObject
{
    private Vector3 mLocalPosition;
    private Quaternion mLocalRotation = Quaternion.Identity;
    private Vector3 mLocalScale = Vector3.One;
    private Matrix4x4 mLocalToWorld;
    private Quaternion mRotation;
    private bool mPoseIsCached;

    /// <summary>
    /// Goes up with every change that may move an object in the world or change its layer, so that a system that keeps
    /// something derived from poses, such as where the colliders are, can tell whether it is still up to date. Main thread only.
    /// </summary>
    internal static long Moves { get; private set; }

    /// <summary>
    /// <see cref="Moves"/> when this object's own pose, parent or layer last changed, or its pose was last dropped from the
    /// cache because an ancestor's changed.
    /// </summary>
    internal long MovedAt { get; private set; }

    /// <summary>Whether the object is where it was when <see cref="MovedAt"/> was read, on the same parent and layer.</summary>
    internal bool HasStayedSince(long movedAt) => mPoseIsCached && MovedAt == movedAt;

    public Vector3 LocalPosition
    {
        get => mLocalPosition;
        set => Change(ref mLocalPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => mLocalRotation;
        set => Change(ref mLocalRotation, Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => mLocalScale;
        set => Change(ref mLocalScale, value);
    }

    /// <summary>Degrees; see <see cref="Rotations.FromEuler(Vector3)"/>.</summary>
    public Vector3 LocalEuler
    {
        get => mLocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            CachePose();
            return mRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);

    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public Vector3 Forward => ToWorldDirection(Vector3.UnitZ);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            CachePose();
            return ref mLocalToWorld;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Turns the forward axis to a point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up ?? Vector3.UnitY);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis scaled to nothing maps to 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var scaled = Quaternion.Conjugate(mLocalRotation).Rotate((Parent?.ToLocalPoint(world) ?? world) - mLocalPosition);
        return Vector3.ConditionalSelect(Vector3.Equals(mLocalScale, Vector3.Zero), Vector3.Zero, scaled / mLocalScale);
    }

    /// <summary>Rotation only: the length stays.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>Rotation only: the length stays.</summary>
    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    // A setter that is given the present value, to the bit, changes nothing: the poses below stay cached, and Moves as it is.
    private void Change<T>(ref T field, T value) where T : unmanaged
    {
        if (!IsSame(value, field))
        {
            field = value;
            InvalidatePose();
        }
    }

    private static bool IsSame<T>(T a, T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    private void CachePose()
    {
        if (mPoseIsCached)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(mLocalScale) * Matrix4x4.CreateFromQuaternion(mLocalRotation);
        local.Translation = mLocalPosition;
        mLocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        mRotation = Parent is null ? mLocalRotation : Parent.mRotation * mLocalRotation;
        mPoseIsCached = true;
    }

    // A cached pose implies cached ancestors, so the walk can stop at the first object without one.
    private void InvalidatePose()
    {
        MovedAt = ++Moves;
        InvalidateCachedPose();
    }

    private void InvalidateCachedPose()
    {
        if (!mPoseIsCached)
        {
            return;
        }

        (mPoseIsCached, MovedAt) = (false, Moves);
        foreach (var child in mChildren)
        {
            child.InvalidateCachedPose();
        }
    }
}
