using System.Reflection;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Korvane.Platform.Physics;

/// <summary>
/// Every body and collider that is awake, and the order of a step. Jitter2 tests convex shapes, solves the contacts and
/// moves the bodies. Finding the contacts is done here, so that a track is a few meshes and not a shape for each triangle.
/// </summary>
internal sealed class Simulation : IDisposable
{
    private readonly Jitter2.World mSolver = new()
    {
        Gravity = Vector3.Zero,
        PersistentContactManifold = false,
        SolverIterations = (10, 4),

        // A foreseen contact must leave a body alone until it really arrives, or the crash is reported with less than its speed.
        CcdRelaxationFactor = 1,
    };

    /// <summary>A power of two, as the solver's hashing needs.</summary>
    private const int SlotsInPairTable = 16;

    private readonly List<Body> mBodies = [];
    private readonly List<Collider> mColliders = [];
    private readonly List<WheelCollider> mWheels = [];
    private readonly List<RayTarget> mRayTargets = [];
    private readonly ContactFinder mContacts;
    private readonly TriggerWatch mTriggers = new();
    private uint mLastBodyId;
    private bool mNeedsRegrouping;
    private bool mCollidersArePlaced;
    private long mMovesWhenPlaced = -1;

    public Simulation()
    {
        mContacts = new ContactFinder(mSolver);
        ShrinkPairTable(mSolver);
    }

    public (RigidBody Solved, uint Id) Add(Body body)
    {
        Enlist(mBodies, body);
        return (mSolver.CreateRigidBody(), ++mLastBodyId);
    }

    public void Remove(Body body, RigidBody solved)
    {
        Delist(mBodies, body);
        mSolver.Remove(solved);
    }

    public void Add(Collider collider) => Enlist(mColliders, collider);

    public void Remove(Collider collider) => Delist(mColliders, collider);

    public void Add(WheelCollider wheel) => Enlist(mWheels, wheel);

    public void Remove(WheelCollider wheel) => Delist(mWheels, wheel);

    /// <summary>A collider's shape, layer or parent has changed.</summary>
    public void RequestRegrouping() => (mNeedsRegrouping, mCollidersArePlaced) = (true, false);

    /// <summary>Gives the physics hooks true poses and this step's wheel contacts.</summary>
    public void BeginStep(float deltaTime)
    {
        ShowPoses(blend: 1);
        PlaceColliders();
        mCollidersArePlaced = true;
        foreach (var body in mBodies)
        {
            WheelCollider.StepAll(body, deltaTime);
        }
    }

    public void FinishStep(float deltaTime)
    {
        ShowPoses(blend: 1);
        PlaceColliders();
        foreach (var body in mBodies)
        {
            body.PrepareStep(deltaTime);
        }

        mContacts.Find(mBodies, mColliders, deltaTime);
        mSolver.Step(deltaTime, multiThread: false);
        foreach (var body in mBodies)
        {
            body.CompleteStep();
        }

        mTriggers.Find(mBodies, mColliders);

        // Last, because a listener may add, move or destroy anything.
        mContacts.Report();
        mTriggers.Report();
    }

    /// <param name="blend">From 0, the pose before the last step, to 1, the true pose.</param>
    public void ShowPoses(float blend)
    {
        mCollidersArePlaced = false;
        foreach (var body in mBodies)
        {
            body.ShowPose(blend);
        }
    }

    public bool Raycast(Ray ray, LayerMask layers, bool hitsBodies, out RayHit hit)
    {
        // Inside a step the colliders stay where the step began; in a frame, they are placed again once anything has moved.
        if (!mCollidersArePlaced && (mMovesWhenPlaced != SceneObject.Moves || mNeedsRegrouping))
        {
            PlaceColliders();
        }

        hit = default;
        foreach (ref readonly var target in CollectionsMarshal.AsSpan(mRayTargets))
        {
            var collider = target.Collider;
            if ((hitsBodies || !target.IsOnBody) && ray.Crosses(target.Bounds) && layers.Contains(collider.Owner.Layer)
                && collider.Raycast(ray, out var distance, out var normal))
            {
                hit = new RayHit(collider, ray.At(distance), normal, distance);
                ray = ray with { Length = distance };
            }
        }

        return hit.Collider is not null;
    }

    public void Dispose() => mSolver.Dispose();

    private void PlaceColliders()
    {
        foreach (var collider in mColliders)
        {
            collider.Place();
        }

        if (mNeedsRegrouping)
        {
            mNeedsRegrouping = false;
            Regroup();
        }

        mRayTargets.Clear();
        foreach (var collider in mColliders)
        {
            if (collider.IsSolid)
            {
                mRayTargets.Add(new RayTarget(collider.Bounds, collider.AttachedBody is not null, collider));
            }
        }

        mMovesWhenPlaced = SceneObject.Moves;
    }

    /// <summary>Hands each shape and wheel to the body above it.</summary>
    private void Regroup()
    {
        foreach (var body in mBodies)
        {
            body.Shapes.Clear();
            body.Wheels.Clear();
        }

        foreach (var collider in mColliders)
        {
            collider.AttachedBody = collider.Body;
            if (collider is ShapeCollider shape)
            {
                shape.AttachedBody?.Shapes.Add(shape);
            }
        }

        foreach (var wheel in mWheels)
        {
            wheel.Body?.Wheels.Add(wheel);
        }

        foreach (var body in mBodies)
        {
            body.MeasureShapes();

            // What it was lying on may have gone.
            body.Wake();
        }
    }

    /// <summary>
    /// Jitter2's broad phase starts with a table of 16,384 pairs, which its narrow phase reads through in every step: most of the
    /// solver's time here, where the table stays empty, because no shape is handed to the solver and ContactFinder finds the
    /// contacts instead. Anything put in the table would grow it back by itself. Without the table, a step does the same.
    /// </summary>
    private static void ShrinkPairTable(Jitter2.World solver)
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var tree = solver.DynamicTree;
        var pairs = tree.GetType().GetField("potentialPairs", Private)?.GetValue(tree);
        if (pairs?.GetType().GetField("Slots") is { FieldType.IsArray: true } slots && tree.HashSetInfo.Count == 0)
        {
            slots.SetValue(pairs, Array.CreateInstance(slots.FieldType.GetElementType()!, SlotsInPairTable));
        }
        else
        {
            Log.Warning("The solver's table of pairs is not where it was, so every physics step reads through all of it.");
        }
    }

    private void Enlist<T>(List<T> list, T item)
    {
        list.Add(item);
        RequestRegrouping();
    }

    private void Delist<T>(List<T> list, T item)
    {
        list.Remove(item);
        RequestRegrouping();
    }

    /// <summary>A solid collider as a ray sees it, side by side with the others, so that a ray passes most of them by cheaply.</summary>
    private readonly record struct RayTarget(Bounds Bounds, bool IsOnBody, Collider Collider);
}
