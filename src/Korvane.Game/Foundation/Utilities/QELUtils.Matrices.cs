namespace QELLibraries;

// The matrices are those of SceneObject.LocalToWorld: rows 0 to 2 are the scaled axes, and row 3 is the position.
public sealed partial class QELUtils
{
    private const float HandednessTolerance = 1e-10f;

    public Vector3 GetPosition(Matrix4x4 matrix) => matrix.Translation;

    public Quaternion GetRotation(Matrix4x4 matrix) => Rotations.Look(matrix.Z.AsVector3(), matrix.Y.AsVector3());

    /// <summary>A mirroring shows as a negative x.</summary>
    public Vector3 GetScale(Matrix4x4 matrix)
    {
        var unmirroredZ = Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()).Normalised();
        var isMirrored = Vector3.DistanceSquared(unmirroredZ, matrix.Z.AsVector3().Normalised()) >= HandednessTolerance;
        return new Vector3(isMirrored ? -matrix.X.Length() : matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
    }

    public void FromMatrix4x4(SceneObject transform, Matrix4x4 matrix)
    {
        transform.LocalScale = GetScale(matrix);
        transform.SetPose(GetPosition(matrix), GetRotation(matrix));
    }
}
