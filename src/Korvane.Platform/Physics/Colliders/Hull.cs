using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Korvane.Platform.Physics;

/// <summary>The one form of every convex collider: the solid around some corners, grown by a radius.</summary>
internal sealed class Hull : ISupportMappable
{
    /// <summary>Metres. A corner of the scenery can come in between two probes, so this bounds how far.</summary>
    private const float ProbeSpacing = 0.7f;

    private const int MostProbesOnAnEdge = 8;

    private readonly Vector3[] mCorners;
    private readonly bool mIsBox;
    private Vector3[]? mProbes;

    private Hull(Vector3[] corners, float radius, bool isBox)
    {
        (mCorners, Radius, mIsBox) = (corners, radius, isBox);
        CornerBounds = corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));
        Middle = corners.Aggregate(Vector3.Add) / corners.Length;
    }

    public float Radius { get; }

    public Bounds CornerBounds { get; }

    /// <summary>A point well inside.</summary>
    public Vector3 Middle { get; }

    /// <summary>The points, each grown by the radius, with which the hull feels for a mesh.</summary>
    public ReadOnlySpan<Vector3> Probes => mProbes ??= Radius > 0 ? mCorners : [.. mCorners.Union(PointsBetweenCorners())];

    public static Hull Box(Vector3 size) => new([.. EdgePoints(new Bounds(-size / 2, size / 2), float.MaxValue)], 0, isBox: true);

    public static Hull Rounded(Vector3[] corners, float radius) => new(corners, radius, isBox: false);

    public static Hull Around(Vector3[] corners) => new(corners, 0, isBox: false);

    public Bounds BoundsAt(in Pose pose)
    {
        var placement = Matrix4x4.CreateFromQuaternion(pose.Rotation) with { Translation = pose.Position };
        return CornerBounds.Transformed(placement).Grown(Radius);
    }

    /// <summary>The point of the surface that lies farthest in a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var (farthest, reach) = (mCorners[0], float.MinValue);
        foreach (var corner in mCorners)
        {
            var along = Vector3.Dot(corner, direction);
            if (along > reach)
            {
                (farthest, reach) = (corner, along);
            }
        }

        return Radius > 0 && direction.LengthSquared() > 0 ? farthest + Vector3.Normalize(direction) * Radius : farthest;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    void ISupportMappable.GetCenter(out JVector point) => point = Middle;

    private static IEnumerable<Vector3> EdgePoints(Bounds box, float spacing)
    {
        return from x in Stops(box.Min.X, box.Max.X)
               from y in Stops(box.Min.Y, box.Max.Y)
               from z in Stops(box.Min.Z, box.Max.Z)
               where x.Ends + y.Ends + z.Ends >= 2
               select new Vector3(x.At, y.At, z.At);

        IEnumerable<(float At, int Ends)> Stops(float from, float to)
        {
            var gaps = Math.Clamp((int)MathF.Ceiling((to - from) / spacing), 1, MostProbesOnAnEdge);
            return Enumerable.Range(0, gaps + 1).Select(i => (float.Lerp(from, to, (float)i / gaps), i % gaps == 0 ? 1 : 0));
        }
    }

    /// <summary>The edges of the box around the hull, shrunk onto its surface.</summary>
    private IEnumerable<Vector3> PointsBetweenCorners()
    {
        foreach (var point in EdgePoints(CornerBounds, ProbeSpacing))
        {
            var (outside, inwards) = (2 * point - Middle, Middle - point);
            if (mIsBox)
            {
                yield return point;
            }
            else if (NarrowPhase.RayCast(this, outside, inwards, out var distance, out _))
            {
                yield return outside + inwards * distance;
            }
        }
    }
}
