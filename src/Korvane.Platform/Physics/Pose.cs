/*
 * Places things by position and rotation, without scale, and takes points and directions between
 * that local space and the world.
 */
namespace Korvane.Platform.Physics;

internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Of(SceneObject sceneObject) => new(sceneObject.Position, sceneObject.Rotation);

    public static Pose Blend(in Pose from, in Pose to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Lerp(from.Rotation, to.Rotation, t));

    public Vector3 ToWorld(Vector3 local) => Position + Rotation.Rotate(local);

    public Vector3 ToLocal(Vector3 world) => ToLocalDirection(world - Position);

    /// <summary>
    /// The conjugate undoes the rotation only while the quaternion is of unit length.
    /// </summary>
    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);
}
