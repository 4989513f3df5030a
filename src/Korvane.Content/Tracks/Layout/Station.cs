namespace Korvane.Content.Tracks;

/// <summary>What stays the same along a stretch of road, from one route node to the next.</summary>
public sealed record RoadSection(string Name, Surface Surface, Surface VergeSurface, BarrierKind Barrier, Support Support);

/// <summary>
/// The road at one distance along the centre line, seen in the forward direction. It is level from barrier to barrier.
/// </summary>
/// <param name="Distance">Metres from the start line, measured on the map.</param>
/// <param name="Position">On the surface, in the middle of the road.</param>
/// <param name="Tangent">A unit vector; it climbs and falls with the road.</param>
/// <param name="Curvature">One over the radius in metres; positive to the right.</param>
/// <param name="Width">Of the road without its verges.</param>
/// <param name="BarrierOffset">From the middle to the face of either barrier.</param>
public readonly record struct Station(
    float Distance, Vector3 Position, Vector3 Tangent, float Curvature, float Width, float BarrierOffset, RoadSection Section)
{
    public Surface Surface => Section.Surface;

    public bool IsOnGround => Section.Support == Support.Ground;

    /// <summary>A level unit vector across the road.</summary>
    public Vector3 Right => new Vector3(Tangent.Z, 0, -Tangent.X).Normalised();

    /// <summary>Degrees from north (+z) towards east (+x).</summary>
    public float Heading => MathF.Atan2(Tangent.X, Tangent.Z) * Scalar.RadToDeg;

    /// <summary>The point that many metres to the right of the middle, and above the surface.</summary>
    public Vector3 Beside(float offset, float height = 0) => Position + Right * offset + Vector3.UnitY * height;

    /// <summary>Metres by which a point lies to the right of the middle.</summary>
    public float OffsetOf(Vector3 point) => Vector3.Dot(point - Position, Right);

    internal static Station Between(in Station from, in Station to, float t, float spacing) => new(
        from.Distance + t * spacing,
        Vector3.Lerp(from.Position, to.Position, t),
        Vector3.Lerp(from.Tangent, to.Tangent, t).Normalised(),
        float.Lerp(from.Curvature, to.Curvature, t),
        float.Lerp(from.Width, to.Width, t),
        float.Lerp(from.BarrierOffset, to.BarrierOffset, t),
        from.Section);
}
