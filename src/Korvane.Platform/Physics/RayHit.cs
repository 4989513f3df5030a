using System.Runtime.CompilerServices;

namespace Korvane.Platform.Physics;

/// <param name="Normal">Of unit length, on the side that the ray came from.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A stretch of a line. Distances along it count in lengths of <paramref name="Direction"/>.</summary>
/// <param name="LeastFacing">Surfaces met at a more glancing angle than this cosine are passed through.</param>
internal readonly record struct Ray(Vector3 Origin, Vector3 Direction, float Length, float LeastFacing = 0)
{
    // A zero component would make 0 x infinity for a ray that lies in a face of the box.
    private readonly Vector3 mInverseDirection = Vector3.ClampNative(Vector3.One / Direction, new(-1e30f), new(1e30f));

    public Vector3 At(float distance) => Origin + Direction * distance;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Crosses(in Bounds bounds) => Crosses(bounds, out _);

    /// <param name="entries">For each axis, how far along the ray it comes between that pair of faces.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Crosses(in Bounds bounds, out Vector3 entries)
    {
        var (toMin, toMax) = ((bounds.Min - Origin) * mInverseDirection, (bounds.Max - Origin) * mInverseDirection);
        entries = Vector3.MinNative(toMin, toMax);
        var exits = Vector3.MaxNative(toMin, toMax);
        var entry = float.MaxNative(float.MaxNative(entries.X, entries.Y), float.MaxNative(entries.Z, 0));
        return entry <= float.MinNative(float.MinNative(exits.X, exits.Y), float.MinNative(exits.Z, Length));
    }
}
