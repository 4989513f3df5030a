/*
 * Turns the touches of moving bodies into solver contacts and collision notices. Find takes one
 * body at a time: it gathers touches into mTouches through ShapeTouches or mMeshTouches, registers
 * them with the solver, then keeps those that begin a meeting. It reads the colliders' placed
 * poses and the velocities before the impact, so it has to run after placing and before the
 * solver's step. Report follows that step and tells both sides from the lists that Find filled.
 */
using System.Runtime.InteropServices;

namespace Korvane.Platform.Physics;

/// <summary>Gives the solver each step's contacts, and tells the listeners of new collisions afterwards.</summary>
internal sealed class ContactFinder(Jitter2.World solver)
{
    /// <summary>A body that scrapes along a wall chatters against it; that is one collision, not dozens.</summary>
    private const int StepsToPart = 8;

    /// <summary>Metres a second.</summary>
    private const float SlowestBounce = 2;

    private readonly MeshTouches mMeshTouches = new();
    /// <summary>
    /// EndStep leaves the count at 1 in the step of the last closing touch, so the eighth moving
    /// step in a row without one ends the meeting.
    /// </summary>
    private readonly Meetings mMeetings = new(StepsToPart);
    private readonly List<Touch> mTouches = [];
    private readonly List<Contact> mNewContacts = [];
    private readonly List<NewCollision> mNewCollisions = [];

    public void Find(List<Body> bodies, List<Collider> colliders, float deltaTime)
    {
        mNewContacts.Clear();
        mNewCollisions.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsMoving)
            {
                continue;
            }

            mTouches.Clear();
            foreach (var shape in body.Shapes)
            {
                FindTouches(body, shape, colliders, deltaTime);
            }

            PassToSolver(body, deltaTime);
            NoteNewCollisions(body, deltaTime);
        }

        mMeetings.EndStep();
    }

    public void Report()
    {
        foreach (var (body, other, relativeVelocity, first, count) in mNewCollisions)
        {
            var contacts = CollectionsMarshal.AsSpan(mNewContacts).Slice(first, count);
            Notify(body, new Collision(relativeVelocity, contacts));
            foreach (ref var contact in contacts)
            {
                // Turns the shared contacts round in place for the other side, so the body has to
                // be told first, and Report may run only once after each Find.
                contact = new Contact(contact.Other, contact.Own, contact.Point, -contact.Normal);
            }

            Notify(other, new Collision(-relativeVelocity, contacts));
        }
    }

    private static void Notify(Component side, Collision collision) => Listeners.Notify(
        side.Owner, collision, static (ICollisionListener listener, Collision news) => listener.OnCollisionEnter(news));

    /// <summary>What a collision is with: a whole body, or a single collider of the scenery.</summary>
    private static Component SideOf(Collider collider) => collider.AttachedBody ?? (Component)collider;

    /// <summary>Each pair is looked at from one side only. Of two moving bodies that is the faster, whose reach is longer.</summary>
    private static bool IsTestedFrom(Body body, Body? other)
    {
        // A body skips its own shapes, and a kinematic one also skips scenery and other kinematic
        // bodies.
        if (other == body || (body.IsKinematic && other is null or { IsKinematic: true }))
        {
            return false;
        }

        // At equal speeds the higher id tests: of ids 3 and 5, body 5 does, so the pair is not
        // registered twice.
        return other is not { IsMoving: true }
            || (body.Velocity.LengthSquared(), body.Id).CompareTo((other.Velocity.LengthSquared(), other.Id)) > 0;
    }

    private void FindTouches(Body body, ShapeCollider shape, List<Collider> colliders, float deltaTime)
    {
        if (shape.IsTrigger)
        {
            return;
        }

        // Far enough for another body that comes head on at the same speed.
        var speed = 2 * body.Velocity.Length() + body.AngularVelocity.Length() * shape.Bounds.Size.Length() / 2;
        // At 30 m/s without spin, a step of 0.02 s grows the box by 2 x 30 x 0.02 + 0.02 = 1.22 m
        // on that account.
        var surroundings = shape.Bounds.Grown(speed * deltaTime + MeshTouches.Skin);
        foreach (var other in colliders)
        {
            if (!surroundings.Overlaps(other.Bounds) || !other.IsSolid || !IsTestedFrom(body, other.AttachedBody)
                || !shape.LayerCollidesWith(other))
            {
                continue;
            }

            if (other is ShapeCollider otherShape)
            {
                var travel = (body.Velocity - (other.AttachedBody?.Velocity ?? Vector3.Zero)) * deltaTime;
                ShapeTouches.Find(shape, otherShape, travel, mTouches);
            }
            else if (other is MeshCollider mesh)
            {
                mMeshTouches.Find(body, shape, mesh, surroundings, deltaTime, mTouches);
            }
        }
    }

    private void PassToSolver(Body body, float deltaTime)
    {
        for (var i = 0; i < mTouches.Count; i++)
        {
            var touch = mTouches[i];
            var other = touch.Other.AttachedBody;
            // Body ids start at 1, so 0 is free for scenery. The touch's index as second key gives
            // each touch an arbiter, and so friction and bounce, of its own.
            var pair = ((ulong)body.Id << 32) | (other?.Id ?? 0);
            solver.GetOrCreateArbiter(pair, (ulong)i, body.Solved, other?.Solved ?? solver.NullBody, out var arbiter);

            var (own, others) = (touch.Own.Material ?? PhysicsMaterial.Plain, touch.Other.Material ?? PhysicsMaterial.Plain);
            arbiter.Handle.Data.Friction = MathF.Min(own.Friction, others.Friction);
            arbiter.Handle.Data.Restitution = (own.Bounce + others.Bounce) / 2;

            // Closing the gap first would use up the speed that the bounce is made of, so a bounce comes up to a step early.
            var bounces = own.Bounce + others.Bounce > 0 && touch.Gap > 0
                && touch.ClosingSpeed > SlowestBounce && touch.Closes(deltaTime);
            // Equal points show the solver no gap. The normal is turned because the solver's runs
            // from the body towards the other side.
            solver.RegisterContact(arbiter, touch.OwnPoint, bounces ? touch.OwnPoint : touch.OtherPoint, -touch.Normal);
        }
    }

    private void NoteNewCollisions(Body body, float deltaTime)
    {
        foreach (var touch in mTouches)
        {
            var other = SideOf(touch.Other);
            // Closes is asked first because Begins records the meeting, and a touch still out of
            // reach would use up the notice. Later touches with the same side get false here, but
            // the loop below has already gathered them.
            if (!touch.Closes(deltaTime) || !mMeetings.Begins(body, other))
            {
                continue;
            }

            var first = mNewContacts.Count;
            foreach (var fellow in mTouches)
            {
                if (SideOf(fellow.Other) == other && fellow.Closes(deltaTime))
                {
                    mNewContacts.Add(new Contact(fellow.Own, fellow.Other, fellow.OtherPoint, fellow.Normal));
                }
            }

            // The solver has not stepped yet, so a body at (20, 0, 0) against scenery gives (-20,
            // 0, 0).
            var relativeVelocity = ((other as Body)?.Velocity ?? Vector3.Zero) - body.Velocity;
            mNewCollisions.Add(new NewCollision(body, other, relativeVelocity, first, mNewContacts.Count - first));
            (other as Body)?.Solved.SetActivationState(true);
        }
    }

    private readonly record struct NewCollision(
        Body Body, Component Other, Vector3 RelativeVelocity, int FirstContact, int ContactCount);
}
