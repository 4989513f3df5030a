/*
 * Holds plain corner arithmetic for layout, clipping and hit tests; nothing orders the corners, so
 * Min may exceed Max.
 */
namespace Korvane.Platform.Widgets;

/// <summary>An upright rectangle; y is up, so <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Intersecting with it leaves the other rectangle as it was, but its Centre is NaN, which
    /// spoils At and Transformed.
    /// </summary>
    public static Rect Everywhere => new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public static Rect FromCorner(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x + width, y + height));

    public Vector2 At(Side side) => Centre + side.Direction() * Size / 2;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so rectangles that only share an edge don't overlap, though Contains counts edges as
    /// inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Disjoint rectangles give Min above Max on some axis, and Contains then refuses every point.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one's corners, once moved.</summary>
    public Rect Transformed(in Matrix3x2 pose)
    {
        var half = Size / 2;
        // Absolute values pick the farthest corner on each axis: 4 by 2 turned a quarter has reach
        // (1, 2), so becomes 2 by 4.
        var reach = Vector2.Abs(new Vector2(pose.M11, pose.M12) * half.X) + Vector2.Abs(new Vector2(pose.M21, pose.M22) * half.Y);
        return Around(Vector2.Transform(Centre, pose), reach * 2);
    }
}
