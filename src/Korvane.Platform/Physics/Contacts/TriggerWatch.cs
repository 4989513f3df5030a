/*
 * Tests the shapes of moving bodies against the triggers once the bodies have moved, and tells
 * both sides of each entry. Find fills mEntries, and Report, called afterwards, reads it out. Only
 * mMeetings carries over from one step to the next, which keeps a body that stays inside from
 * entering again.
 */
namespace Korvane.Platform.Physics;

/// <summary>Finds the bodies that came into a trigger during a step, also those that are already out on the far side.</summary>
internal sealed class TriggerWatch
{
    private readonly Meetings mMeetings = new(stepsToPart: 1);
    private readonly List<ShapeCollider> mTriggers = [];
    private readonly List<(ShapeCollider Trigger, Body Body, ShapeCollider Shape)> mEntries = [];

    public void Find(List<Body> bodies, List<Collider> colliders)
    {
        mEntries.Clear();
        mTriggers.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.IsSolid)
            {
                mTriggers.Add((ShapeCollider)collider);
            }
        }

        foreach (var body in bodies)
        {
            if (body.IsMoving)
            {
                foreach (var shape in body.Shapes)
                {
                    FindEntries(body, shape);
                }
            }
        }

        mMeetings.EndStep();
    }

    public void Report()
    {
        foreach (var (trigger, body, shape) in mEntries)
        {
            Notify(trigger.Owner, shape);
            Notify(body.Owner, trigger);
        }
    }

    private static void Notify(SceneObject target, Collider other) =>
        Listeners.Notify(target, other, static (ITriggerListener listener, Collider news) => listener.OnTriggerEnter(news));

    private void FindEntries(Body body, ShapeCollider shape)
    {
        // The travel lies behind the shape by now, so the box is grown to take in the stretch it
        // has crossed.
        var surroundings = shape.Bounds.Grown(body.Travel.Length());
        foreach (var trigger in mTriggers)
        {
            // Begins comes last because it records the meeting, which a near miss must not do. It
            // also returns false for the body's second shape.
            if (surroundings.Overlaps(trigger.Bounds) && trigger.AttachedBody != body && shape.LayerCollidesWith(trigger)
                && ShapeTouches.Met(shape, trigger, body.Travel) && mMeetings.Begins(body, trigger))
            {
                mEntries.Add((trigger, body, shape));
            }
        }
    }
}
