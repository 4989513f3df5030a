using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Korvane.Platform.Physics;

/// <summary>Tests of one convex shape against another.</summary>
internal static class ShapeTouches
{
    /// <param name="travel">How far the shape will move in the step, as seen from the other.</param>
    public static void Find(ShapeCollider shape, ShapeCollider other, Vector3 travel, List<Touch> touches)
    {
        var (own, others) = (shape.Pose, other.Pose);
        var share = 0f;
        var overlap = NarrowPhase.MprEpa(
            shape.Hull, other.Hull, own.Rotation, others.Rotation, own.Position, others.Position,
            out var ownPoint, out var otherPoint, out var towardsOther, out _);
        if (!overlap && !Sweep(shape, other, travel, out ownPoint, out otherPoint, out towardsOther, out share))
        {
            return;
        }

        var normal = -((Vector3)towardsOther).Normalised();
        if (normal == Vector3.Zero)
        {
            return;
        }

        // The whole patch, as it will be when the shapes meet: stopped at a single point, a car would spin off a flat wall.
        var approach = travel * share;
        var patch = default(CollisionManifold);
        patch.BuildManifold(
            shape.Hull, other.Hull, own.Rotation, others.Rotation, own.Position + approach, others.Position,
            (Vector3)ownPoint + approach, otherPoint, -normal);
        for (var i = 0; i < patch.Count; i++)
        {
            touches.Add(new Touch(shape, other, (Vector3)patch.ManifoldA[i] - approach, patch.ManifoldB[i], normal));
        }
    }

    /// <summary>Whether the shapes overlap now, or did anywhere on the way here.</summary>
    /// <param name="travel">How far the shape has just moved, as seen from the other.</param>
    public static bool Met(ShapeCollider shape, ShapeCollider other, Vector3 travel) =>
        NarrowPhase.Overlap(shape.Hull, other.Hull, shape.Pose.Rotation, other.Pose.Rotation, shape.Pose.Position, other.Pose.Position)
        || Sweep(shape, other, -travel, out _, out _, out _, out _);

    private static bool Sweep(
        ShapeCollider shape, ShapeCollider other, Vector3 travel,
        out JVector ownPoint, out JVector otherPoint, out JVector towardsOther, out float share)
    {
        var hit = NarrowPhase.Sweep(
            shape.Hull, other.Hull, shape.Pose.Rotation, other.Pose.Rotation, shape.Pose.Position, other.Pose.Position,
            travel, Vector3.Zero, out ownPoint, out otherPoint, out towardsOther, out share);
        return hit && share <= 1;
    }
}
