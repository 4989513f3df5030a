namespace Korvane.Game.Presentation;

/// <summary>The driver figure's animator: it bends each arm so that the hand lies on a goal.</summary>
public sealed class DriverArms : Component
{
    public required Arm Left { get; init; }

    public required Arm Right { get; init; }
}

/// <summary>Three objects with one parent. The two bones are modelled along z, and the upper arm's origin is the shoulder.</summary>
/// <param name="ElbowHint">The way the elbow points, in the parent's space.</param>
public sealed record Arm(SceneObject UpperArm, SceneObject Forearm, SceneObject Hand, float BoneLength, Vector3 ElbowHint)
{
    private readonly Vector3 mRestPosition = Hand.LocalPosition;
    private readonly Quaternion mRestRotation = Hand.LocalRotation;

    /// <param name="weight">0 leaves the hand where it was modelled, 1 puts it on the goal.</param>
    public void Reach(Vector3 position, Quaternion rotation, float weight)
    {
        Hand.SetPose(position, rotation);
        Hand.LocalPosition = Vectors.Lerp(mRestPosition, Hand.LocalPosition, weight);
        Hand.LocalRotation = Rotations.Slerp(mRestRotation, Hand.LocalRotation, weight);

        var (shoulder, wrist) = (UpperArm.LocalPosition, Hand.LocalPosition);
        var halfReach = (wrist - shoulder) / 2;
        var bend = MathF.Sqrt(MathF.Max(0, BoneLength * BoneLength - halfReach.LengthSquared()));
        var elbow = shoulder + halfReach + Vectors.ProjectOnPlane(ElbowHint, halfReach.Normalised()).Normalised() * bend;
        Lay(UpperArm, shoulder, elbow);
        Lay(Forearm, elbow, wrist);
    }

    // A goal out of reach stretches the arm rather than parting it from the hand.
    private void Lay(SceneObject bone, Vector3 from, Vector3 to)
    {
        bone.LocalPosition = from;
        bone.LocalRotation = Rotations.Look(to - from);
        bone.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to) / BoneLength);
    }
}
