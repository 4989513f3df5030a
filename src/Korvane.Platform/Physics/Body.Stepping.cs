using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Korvane.Platform.Physics;

// The body's side of a step, and the link between its true pose and the one that its object shows.
public sealed partial class Body
{
    /// <summary>Radians a second. A struck cone would otherwise turn too far in a step for its contacts to be foreseen.</summary>
    private const float FastestSpin = 20;

    /// <summary>In metres and in radians a second: a body that stays slower than this for a while falls asleep.</summary>
    private const float RestingSpeed = 0.1f;

    private static readonly Bounds sBoundsWithoutShapes = new(new Vector3(-0.5f), new Vector3(0.5f));

    private RigidBody? mSolved;
    private Bounds mShapeBounds = sBoundsWithoutShapes;
    private Pose mPose;
    private Pose mPreviousPose;
    private Pose mShownPose;
    private Pose? mTarget;
    private bool mShowsTruePose;
    private bool mSolverIsStale;
    private bool mWasWoken;

    internal List<ShapeCollider> Shapes { get; } = [];

    internal List<WheelCollider> Wheels { get; } = [];

    internal uint Id { get; private set; }

    internal RigidBody Solved => mSolved ?? throw new InvalidOperationException($"The body of {Owner} is not awake.");

    /// <summary>Takes part in this step. A prop at rest sleeps, and costs next to nothing, until something disturbs it.</summary>
    internal bool IsMoving { get; private set; }

    /// <summary>How far the last step took the body.</summary>
    internal Vector3 Travel => mPose.Position - mPreviousPose.Position;

    private ref readonly Pose TruePose
    {
        get
        {
            FollowTeleport();
            return ref mPose;
        }
    }

    internal void Wake() => mWasWoken = true;

    internal void MeasureShapes()
    {
        var pose = Pose.Of(Owner);
        var bounds = Bounds.Empty;
        foreach (var shape in Shapes)
        {
            bounds = shape.IsSolid ? bounds.Including(shape.BoundsSeenFrom(pose)) : bounds;
        }

        (mShapeBounds, mSolverIsStale) = (bounds == Bounds.Empty ? sBoundsWithoutShapes : bounds, true);
    }

    internal void ShowPose(float blend)
    {
        FollowTeleport();
        var isTrue = blend >= 1 || mPreviousPose == mPose;
        if (!isTrue || !mShowsTruePose)
        {
            var pose = isTrue ? mPose : Pose.Blend(mPreviousPose, mPose, blend);
            Owner.SetPose(pose.Position, pose.Rotation);
            (mShownPose, mShowsTruePose) = (Pose.Of(Owner), isTrue);
        }
    }

    /// <summary>Turns the step's forces, or its kinematic move, into the velocities that the solver starts from.</summary>
    internal void PrepareStep(float deltaTime)
    {
        mPreviousPose = mPose;
        if (mSolverIsStale)
        {
            ConfigureSolver();
        }

        IsMoving = mWasWoken || mIsKinematic || Solved.IsActive;
        if (!IsMoving)
        {
            return;
        }

        if (mWasWoken || mIsKinematic)
        {
            Solved.SetActivationState(true);
        }

        if (mIsKinematic)
        {
            HeadForTarget(deltaTime);
        }
        else
        {
            Accelerate(deltaTime);
        }

        (mForce, mTorque, mWasWoken) = (Vector3.Zero, Vector3.Zero, false);
        ref var solved = ref Solved.Data;
        (solved.Position, solved.Velocity, solved.AngularVelocity) = (mPose.ToWorld(CentreOfMass), mVelocity, mAngularVelocity);
    }

    internal void CompleteStep()
    {
        if (mIsKinematic)
        {
            (mPose, mTarget) = (mTarget ?? mPose, null);
        }
        else if (Solved.IsActive)
        {
            ref var solved = ref Solved.Data;
            Quaternion rotation = solved.Orientation;
            mPose = new Pose((Vector3)solved.Position - rotation.Rotate(CentreOfMass), rotation);
            (mVelocity, mAngularVelocity) = (solved.Velocity, solved.AngularVelocity);
        }
        else
        {
            mVelocity = mAngularVelocity = Vector3.Zero;
            return;
        }

        mShowsTruePose = false;
        ShowPose(blend: 1);
        foreach (var shape in Shapes)
        {
            shape.Place();
        }
    }

    protected override void OnEnable()
    {
        (mSolved, Id) = PhysicsWorld.Simulation.Add(this);

        // The solver's own gravity and damping come a step late and count per step; both are applied here instead.
        mSolved.AffectedByGravity = false;
        mSolved.Damping = (0, 0);
        mSolved.DeactivationThreshold = (RestingSpeed, RestingSpeed);
        mShownPose = Pose.Of(Owner);
        Teleport(mShownPose);
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Simulation.Remove(this, Solved);
        (mSolved, IsMoving) = (null, false);
    }

    /// <summary>An object that is not where the body last put it has been moved by the game.</summary>
    private void FollowTeleport()
    {
        var shown = Pose.Of(Owner);
        if (shown != mShownPose)
        {
            var position = shown.Position == mShownPose.Position ? mPose.Position : shown.Position;
            var rotation = shown.Rotation == mShownPose.Rotation ? mPose.Rotation : shown.Rotation;
            mShownPose = shown;
            Teleport(new Pose(position, rotation));
        }
    }

    private void Teleport(Pose pose)
    {
        mPose = mPreviousPose = pose;
        (mTarget, mShowsTruePose, mSolverIsStale) = (null, false, true);
    }

    private void ConfigureSolver()
    {
        var squares = mShapeBounds.Size * mShapeBounds.Size;
        var inertia = mInertia ?? mMass / 12 * new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y);
        Solved.MotionType = mIsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solved.Orientation = mPose.Rotation;
        Solved.SetMassInertia(JSymmetricMatrix.CreateScale(inertia.X, inertia.Y, inertia.Z), mMass);
        (mSolverIsStale, mWasWoken) = (false, true);
    }

    private void Accelerate(float deltaTime)
    {
        var acceleration = mForce / mMass + (UsesGravity ? PhysicsWorld.Gravity : Vector3.Zero);
        Vector3 angularAcceleration = JVector.Transform(mTorque, Solved.Data.InverseInertiaWorld);
        mVelocity = (mVelocity + acceleration * deltaTime) * Scalar.Clamp01(1 - Drag * deltaTime);
        mAngularVelocity = (mAngularVelocity + angularAcceleration * deltaTime) * Scalar.Clamp01(1 - AngularDrag * deltaTime);
        mAngularVelocity *= MathF.Min(1, FastestSpin / mAngularVelocity.Length());
    }

    private void HeadForTarget(float deltaTime)
    {
        var target = mTarget ?? mPose;
        var turn = target.Rotation * Quaternion.Conjugate(mPose.Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * Scalar.Sign(turn.W);
        mAngularVelocity = axis.Normalised() * (2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)) / deltaTime);
        mVelocity = (target.ToWorld(CentreOfMass) - mPose.ToWorld(CentreOfMass)) / deltaTime;
    }
}
