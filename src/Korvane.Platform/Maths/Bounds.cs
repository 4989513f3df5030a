/*
 * An immutable axis-aligned box, grown point by point or box by box from an inverted start, then
 * tested for distance and overlap or carried through a matrix.
 */
namespace Korvane.Platform.Maths;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for <see cref="Including"/>.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Including the empty box changes nothing, since its inverted limits lose every comparison.
    /// </summary>
    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>0 for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, Min, Max));

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box round this one's transformed corners.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var (centre, half) = (Vector3.Transform(Centre, matrix), Size / 2);
        // Absolute values add up each axis's furthest reach without visiting eight corners: half
        // sizes 1, 1, 0 turned 45 degrees about z reach 1.414 along x and y. Translation enters
        // only through the centre.
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new Bounds(centre - reach, centre + reach);
    }
}
