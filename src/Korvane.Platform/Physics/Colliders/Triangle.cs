namespace Korvane.Platform.Physics;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>As a share of the triangle's size. Neighbours overlap by this much, so that no ray slips between them.</summary>
    private const float Overlap = 0.0002f;

    /// <summary>Square to the triangle, and twice as long as its area.</summary>
    public Vector3 Area => Vector3.Cross(B - A, C - A);

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    public Vector3 NormalFacing(Vector3 direction) => Vector3.Normalize(Area) * Scalar.Sign(Vector3.Dot(Area, direction));

    /// <summary>From either side. The distance counts in lengths of <paramref name="direction"/>.</summary>
    public bool IsHit(Vector3 origin, Vector3 direction, out float distance)
    {
        var (toB, toC, toOrigin) = (B - A, C - A, origin - A);
        var (acrossC, acrossB) = (Vector3.Cross(direction, toC), Vector3.Cross(toOrigin, toB));
        var scale = 1 / Vector3.Dot(toB, acrossC);
        var (shareOfB, shareOfC) = (Vector3.Dot(toOrigin, acrossC) * scale, Vector3.Dot(direction, acrossB) * scale);
        distance = Vector3.Dot(toC, acrossB) * scale;
        return shareOfB >= -Overlap && shareOfC >= -Overlap && shareOfB + shareOfC <= 1 + Overlap && distance >= 0;
    }
}
