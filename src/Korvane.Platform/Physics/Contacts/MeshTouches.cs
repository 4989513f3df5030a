namespace Korvane.Platform.Physics;

/// <summary>
/// Finds where a moving shape meets a mesh, by looking from the shape's middle towards each of its probes, as they are
/// and as they will be after the step. Only the faces of triangles ever push, so the seams between them catch nothing.
/// </summary>
internal sealed class MeshTouches
{
    /// <summary>Metres within which a probe counts as near a face.</summary>
    public const float Skin = 0.02f;

    private readonly List<Triangle> mNearby = [];
    private readonly List<(Triangle Triangle, Vector3 Normal)> mFaces = [];

    public void Find(Body body, ShapeCollider shape, MeshCollider mesh, in Bounds reach, float deltaTime, List<Touch> touches)
    {
        mesh.Gather(reach, mNearby);
        var middle = shape.Pose.ToWorld(shape.Hull.Middle);
        KeepFacesInReach(body, shape, middle, deltaTime);
        if (mFaces.Count == 0)
        {
            return;
        }

        var radius = shape.Hull.Radius;
        foreach (var localProbe in shape.Hull.Probes)
        {
            var probe = shape.Pose.ToWorld(localProbe);
            var present = FirstFace(middle, probe, radius, except: -1);

            // A ball in a corner rests on two faces with the same probe.
            var coming = FirstFace(middle, probe + body.VelocityAt(probe) * deltaTime, radius, except: radius > 0 ? present : -1);
            foreach (var face in (ReadOnlySpan<int>)[present, coming == present ? -1 : coming])
            {
                if (face >= 0)
                {
                    var (triangle, normal) = mFaces[face];
                    var onFace = probe - normal * Vector3.Dot(probe - triangle.A, normal);
                    touches.Add(new Touch(shape, mesh, probe - normal * radius, onFace, normal));
                }
            }
        }
    }

    /// <summary>Nearly always none is left: the road is close under a car, but the car is not heading into it.</summary>
    private void KeepFacesInReach(Body body, ShapeCollider shape, Vector3 middle, float deltaTime)
    {
        var velocity = body.VelocityAt(middle);
        var swing = body.AngularVelocity.Length() * shape.Hull.CornerBounds.Size.Length() / 2;
        mFaces.Clear();
        foreach (var triangle in mNearby)
        {
            var normal = triangle.NormalFacing(middle - triangle.A);
            var nearest = shape.Pose.ToWorld(shape.Hull.Farthest(shape.Pose.ToLocalDirection(-normal)));
            var closing = MathF.Max(0, swing - Vector3.Dot(velocity, normal)) * deltaTime;
            if (Vector3.Dot(nearest - triangle.A, normal) < closing + Skin)
            {
                mFaces.Add((triangle, normal));
            }
        }
    }

    /// <summary>The index of the first face between the middle and a probe, or -1.</summary>
    private int FirstFace(Vector3 middle, Vector3 probe, float radius, int except)
    {
        var (first, nearest) = (-1, 1f);
        for (var i = 0; i < mFaces.Count; i++)
        {
            var (triangle, normal) = mFaces[i];
            if (i != except && triangle.IsHit(middle, probe - normal * (radius + Skin) - middle, out var along) && along < nearest)
            {
                (first, nearest) = (i, along);
            }
        }

        return first;
    }
}
