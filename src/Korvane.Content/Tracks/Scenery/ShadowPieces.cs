using System.Runtime.InteropServices;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>
/// The shadow pieces cut out of the ground's facets for one square, held back until all are cut. Every piece on a facet has
/// the same colour and lies in the same plane, so one that lies wholly within another shows nothing of its own, and a
/// software renderer would spend on its triangles all the same. Under a tree, the trunk's shadow lies within the crown's.
/// </summary>
/// <param name="toPlane">Where a point is as the sun sees it, for telling whether one piece covers another.</param>
/// <remarks>Used again for square after square, so that its lists grow once rather than being left behind by each.</remarks>
internal sealed class ShadowPieces(Func<Vector3, Vector2> toPlane)
{
    // Metres, as the sun sees the pieces. Clipping leaves a corner on a shared edge a little to one side of it, and a
    // millimetre of shadow more or less cannot be seen.
    private const float Tolerance = 1e-3f;

    private readonly List<Vector3> mCorners = [];
    private readonly List<Vector2> mSeen = [];
    private readonly List<Piece> mPieces = [];

    // Each piece's facet, and the piece, in the order they came.
    private readonly List<(int Facet, int Piece)> mOnFacets = [];

    public void Clear()
    {
        mCorners.Clear();
        mSeen.Clear();
        mPieces.Clear();
        mOnFacets.Clear();
    }

    public void Add(int facet, ReadOnlySpan<Vector3> corners, Colour colour)
    {
        // The pieces wind either way round, as their facets do.
        var start = toPlane(corners[0]);
        var turn = 0f;
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            turn += Plan.Cross(toPlane(corners[i]) - start, toPlane(corners[i + 1]) - start);
        }

        mOnFacets.Add((facet, mPieces.Count));
        mPieces.Add(new Piece(mCorners.Count, corners.Length, colour, MathF.Sign(turn)));
        mCorners.AddRange(corners);
        foreach (var corner in corners)
        {
            mSeen.Add(toPlane(corner));
        }
    }

    /// <summary>Adds the pieces, in the order they came, leaving out each that another on its facet covers.</summary>
    public void AddUncoveredTo(MeshBuilder mesh)
    {
        // Sorted, each facet's pieces lie together, still in the order they came.
        var onFacets = CollectionsMarshal.AsSpan(mOnFacets);
        onFacets.Sort();
        var covered = new bool[mPieces.Count];
        for (var first = 0; first < onFacets.Length;)
        {
            var end = first + 1;
            while (end < onFacets.Length && onFacets[end].Facet == onFacets[first].Facet)
            {
                end++;
            }

            MarkCovered(onFacets[first..end], covered);
            first = end;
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

    private void MarkCovered(ReadOnlySpan<(int Facet, int Piece)> onFacet, bool[] covered)
    {
        foreach (var (_, inner) in onFacet)
        {
            foreach (var (_, outer) in onFacet)
            {
                // Of two pieces that cover each other, the same piece twice, the later is left out.
                if (outer != inner && !covered[outer] && Covers(outer, inner) && (outer < inner || !Covers(inner, outer)))
                {
                    covered[inner] = true;
                    break;
                }
            }
        }
    }

    /// <summary>Whether every corner of the inner piece lies within the outer one, which is convex.</summary>
    private bool Covers(int outer, int inner)
    {
        var seen = CollectionsMarshal.AsSpan(mSeen);
        var hull = seen.Slice(mPieces[outer].First, mPieces[outer].Count);
        foreach (var point in seen.Slice(mPieces[inner].First, mPieces[inner].Count))
        {
            for (var i = 0; i < hull.Length; i++)
            {
                var (from, to) = (hull[i], hull[(i + 1) % hull.Length]);
                if (mPieces[outer].Winding * Plan.Cross(to - from, point - from) < -Tolerance * Vector2.Distance(from, to))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <param name="Winding">1 or -1, as the piece turns as the sun sees it.</param>
    private readonly record struct Piece(int First, int Count, Colour Colour, int Winding);
}
