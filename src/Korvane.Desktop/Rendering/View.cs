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
    public bool MaySee(in Bounds box)
    {
        var rows = Matrix4x4.Transpose(WorldToClip);
        var (centre, reach) = (new Vector4(box.Centre, 1), new Vector4(box.Size / 2, 0));
        for (var axis = 0; axis < 3; axis++)
        {
            if (IsOutside(rows.W + rows[axis]) || IsOutside(rows.W - rows[axis]))
            {
                return false;
            }
        }

        return true;

        bool IsOutside(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0;
    }

    /// <summary>
    /// For the sky, which is at no distance: each point of the box stands for the direction to it from the eye. False only when
    /// none of those directions is in the picture.
    /// </summary>
    public bool MaySeeFarAway(in Bounds directions)
    {
        // A direction has no place, so only the four sides of the picture bound it; they meet at the eye.
        var rows = Matrix4x4.Transpose(WorldToClip);
        var (centre, reach) = (new Vector4(directions.Centre, 0), new Vector4(directions.Size / 2, 0));
        for (var axis = 0; axis < 2; axis++)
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
