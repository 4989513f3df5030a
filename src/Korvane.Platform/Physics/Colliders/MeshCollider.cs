namespace Korvane.Platform.Physics;

/// <summary>Triangles that stand still, solid from both sides: the ground and the barriers.</summary>
public sealed class MeshCollider : Collider
{
    private Matrix4x4 mToWorld;
    private Matrix4x4 mToLocal;

    public required CollisionMesh Mesh { get; set => Reshape(ref field!, value); }

    internal override bool Raycast(in Ray ray, out float distance, out Vector3 normal)
    {
        var origin = Vector3.Transform(ray.Origin, mToLocal);
        var local = new Ray(origin, Vector3.TransformNormal(ray.Direction, mToLocal), ray.Length, ray.LeastFacing);
        var hit = Mesh.Raycast(local, out distance, out var triangle);
        normal = hit ? triangle.Transformed(mToWorld).NormalFacing(-ray.Direction) : default;
        return hit;
    }

    /// <summary>Fills the list with the triangles near a part of the world, in world space.</summary>
    internal void Gather(in Bounds region, List<Triangle> triangles)
    {
        triangles.Clear();
        Mesh.Gather(region.Transformed(mToLocal), triangles);
        for (var i = 0; i < triangles.Count; i++)
        {
            triangles[i] = triangles[i].Transformed(mToWorld);
        }
    }

    private protected override Bounds Fit()
    {
        mToWorld = Owner.LocalToWorld;
        Matrix4x4.Invert(mToWorld, out mToLocal);
        return Mesh.Bounds.Transformed(mToWorld);
    }
}
