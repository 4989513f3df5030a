using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>
/// What one camera sees in one picture. The world is left-handed and so is OpenGL's clip space: the projection here
/// looks along +z, and nothing else has to convert.
/// </summary>
internal readonly record struct View(Camera Camera, Matrix4x4 WorldToClip, Vector3 Eye, Vector3 Right, Vector3 Up, LayerMask Layers)
{
    public bool IsInMirror => Camera.ClipPlane.HasValue;

    public static View Of(Camera camera, float aspect)
    {
        var pose = camera.Owner;
        var worldToCamera = Matrix4x4.CreateLookToLeftHanded(pose.Position, pose.Forward, pose.Up);
        return new View(camera, worldToCamera * Projection(camera, aspect), pose.Position, pose.Right, pose.Up, camera.VisibleLayers);
    }

    /// <summary>False only when the box is wholly outside the frustum.</summary>
    public bool MaySee(in Bounds box) => MaySee(new Vector4(box.Centre, 1), box.Size / 2, axes: 3);

    /// <summary>
    /// For the sky, which is at no distance: each point of the box stands for the direction to it from the eye. False only when
    /// none of those directions is in the picture. A direction has no place, so only the four sides of the picture bound it.
    /// </summary>
    public bool MaySeeFarAway(in Bounds directions) => MaySee(new Vector4(directions.Centre, 0), directions.Size / 2, axes: 2);

    /// <param name="centre">A place when w is 1, a direction when it is 0.</param>
    /// <param name="axes">Of clip space whose two planes bound what is seen: x and y are the sides, z near and far.</param>
    private bool MaySee(Vector4 centre, Vector3 halfSize, int axes)
    {
        var rows = Matrix4x4.Transpose(WorldToClip);
        var reach = new Vector4(halfSize, 0);
        for (var axis = 0; axis < axes; axis++)
        {
            if (IsOutside(rows.W + rows[axis]) || IsOutside(rows.W - rows[axis]))
            {
                return false;
            }
        }

        return true;

        bool IsOutside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0;
    }

    private static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var (near, far) = (camera.NearClip, camera.FarClip);
        var zoom = 1 / MathF.Tan(camera.FieldOfView * Scalar.DegToRad / 2);
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }
}
