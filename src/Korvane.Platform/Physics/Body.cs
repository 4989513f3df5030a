namespace Korvane.Platform.Physics;

/// <summary>
/// A rigid body, shaped by the colliders on and below its object. Inside a physics step the object has the body's true
/// pose; in frame hooks and drawing it is blended between the last two steps. Setting the object's pose teleports the body.
/// </summary>
public sealed partial class Body : Component
{
    private float mMass = 1;
    private Vector3? mCentreOfMass;
    private Vector3? mInertia;
    private Vector3 mVelocity;
    private Vector3 mAngularVelocity;
    private Vector3 mForce;
    private Vector3 mTorque;
    private bool mIsKinematic;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mMass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            (mMass, mSolverIsStale) = (value, true);
        }
    }

    /// <summary>Metres from the object's origin along its axes, unscaled. Until it is set, the middle of the colliders.</summary>
    public Vector3 CentreOfMass
    {
        get => mCentreOfMass ?? mShapeBounds.Centre;
        set => mCentreOfMass = value;
    }

    /// <summary>kg m² about the object's x, y and z axes. Null means that of a solid box around the colliders.</summary>
    public Vector3? Inertia
    {
        get => mInertia;
        set => (mInertia, mSolverIsStale) = (value, true);
    }

    /// <summary>The share of the velocity that is lost each second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of the angular velocity that is lost each second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body goes only where <see cref="MoveTo"/> takes it. It pushes other bodies and fires triggers.</summary>
    public bool IsKinematic
    {
        get => mIsKinematic;
        set
        {
            if (value != mIsKinematic)
            {
                (mIsKinematic, mSolverIsStale, mTarget) = (value, true, null);
                Velocity = AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Of the centre of mass, in metres a second. For a kinematic body, that of its move in the last step.</summary>
    public Vector3 Velocity
    {
        get => mVelocity;
        set => Disturb(ref mVelocity, value);
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => mAngularVelocity;
        set => Disturb(ref mAngularVelocity, value);
    }

    /// <summary>The true position of the object's origin, never a blended one.</summary>
    public Vector3 Position => TruePose.Position;

    /// <summary>The true rotation, never a blended one.</summary>
    public Quaternion Rotation => TruePose.Rotation;

    public Vector3 WorldCentreOfMass => TruePose.ToWorld(CentreOfMass);

    public Vector3 VelocityAt(Vector3 point) => mVelocity + Vector3.Cross(mAngularVelocity, point - WorldCentreOfMass);

    /// <summary>Newtons, for the length of the coming step. Velocities stay as they are until the step is taken.</summary>
    public void AddForce(Vector3 force) => Disturb(ref mForce, mForce + force);

    /// <summary>Newton metres about the world's axes, for the length of the coming step.</summary>
    public void AddTorque(Vector3 torque) => Disturb(ref mTorque, mTorque + torque);

    public void AddForceAt(Vector3 force, Vector3 point)
    {
        AddForce(force);
        AddTorque(Vector3.Cross(point - WorldCentreOfMass, force));
    }

    /// <summary>A kinematic body travels there in the coming step; any other is teleported.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (mIsKinematic)
        {
            mTarget = new Pose(position, Quaternion.Normalize(rotation));
        }
        else
        {
            Owner.SetPose(position, rotation);
        }
    }

    private void Disturb(ref Vector3 quantity, Vector3 value)
    {
        // One such number would spread to the body's pose and on to everything that it touches.
        quantity = value.IsFinite() ? value : throw new ArgumentException($"{value} is not finite.", nameof(value));
        Wake();
    }
}
