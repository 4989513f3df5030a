using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>
/// The shadow pieces cut out of the ground's facets for one square, held back until all are cut. Every piece on a facet has
/// the same colour and lies in the same plane, so one that lies wholly within another shows nothing of its own, and a
/// software renderer would spend on its triangles all the same. Under a tree, the trunk's shadow lies within the crown's.
/// </summary>
internal sealed class ShadowPieces
{
    // Metres, as the sun sees the pieces. Clipping leaves a corner on a shared edge a little to one side of it, and a
    // millimetre of shadow more or less cannot be seen.
    private const float Tolerance = 1e-3f;

    private readonly List<Vector3> mCorners = [];
    private readonly List<Piece> mPieces = [];
    private readonly Dictionary<int, List<int>> mOnFacet = [];

    public void Add(int facet, ReadOnlySpan<Vector3> corners, Colour colour)
    {
        if (!mOnFacet.TryGetValue(facet, out var onFacet))
        {
            mOnFacet[facet] = onFacet = [];
        }

        onFacet.Add(mPieces.Count);
        mPieces.Add(new Piece(mCorners.Count, corners.Length, colour));
        mCorners.AddRange(corners);
    }

    /// <summary>Adds the pieces, in the order they came, leaving out each that another on its facet covers.</summary>
    /// <param name="toPlane">Where a point is as the sun sees it, for telling whether one piece covers another.</param>
    public void AddUncoveredTo(MeshBuilder mesh, Func<Vector3, Vector2> toPlane)
    {
        var covered = new bool[mPieces.Count];
        foreach (var onFacet in mOnFacet.Values)
        {
            foreach (var inner in onFacet)
            {
                foreach (var outer in onFacet)
                {
                    // Of two pieces that cover each other, the same piece twice, the later is left out.
                    if (outer != inner && !covered[outer] && Covers(outer, inner, toPlane) && (outer < inner || !Covers(inner, outer, toPlane)))
                    {
                        covered[inner] = true;
                        break;
                    }
                }
            }
        }

        var corners = CollectionsMarshal.AsSpan(mCorners);
        for (var i = 0; i < mPieces.Count; i++)
        {
            if (!covered[i])
            {
                mesh.Polygon(corners.Slice(mPieces[i].First, mPieces[i].Count), mPieces[i].Colour);
            }
        }
    }

    /// <summary>Whether every corner of the inner piece lies within the outer one, which is convex.</summary>
    private bool Covers(int outer, int inner, Func<Vector3, Vector2> toPlane)
    {
        var corners = CollectionsMarshal.AsSpan(mCorners);
        var hull = corners.Slice(mPieces[outer].First, mPieces[outer].Count);
        var points = corners.Slice(mPieces[inner].First, mPieces[inner].Count);

        // The pieces wind either way round, as their facets do.
        var (start, turn) = (toPlane(hull[0]), 0f);
        for (var i = 1; i + 1 < hull.Length; i++)
        {
            turn += Plan.Cross(toPlane(hull[i]) - start, toPlane(hull[i + 1]) - start);
        }

        foreach (var point in points)
        {
            var at = toPlane(point);
            for (var i = 0; i < hull.Length; i++)
            {
                var (from, to) = (toPlane(hull[i]), toPlane(hull[(i + 1) % hull.Length]));
                if (MathF.Sign(turn) * Plan.Cross(to - from, at - from) < -Tolerance * Vector2.Distance(from, to))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private readonly record struct Piece(int First, int Count, Colour Colour);
}
