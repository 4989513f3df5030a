using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>
/// Cuts the props' shadows out of the ground's facets. Each piece is opaque, in the colour that the sky alone gives that facet,
/// so shadows are sharp, need no texture, and get no darker where they overlap.
/// </summary>
internal sealed class ShadowBaker
{
    // Metres round the road within which shadows can fall.
    private const float Reach = 220;

    // Further from the road than this, a prop's simple shape is good enough for its shadow.
    private const float DetailedReach = 14;
    private const float Lift = 0.015f;

    // A little sunlight bounces into every shadow, which keeps the road readable under trees.
    private const float BouncedSun = 0.16f;
    private const int MostCorners = 48;

    private readonly Atmosphere mAtmosphere;
    private readonly Vector2 mShiftPerMetre;
    private readonly FacetGrid mGround;

    // The workers shape squares side by side, and each takes a set of lists from here for its square. Not a concurrent bag,
    // whose lists per thread outlive it until its finaliser has run.
    private readonly Stack<Scratch> mScratch = [];

    public ShadowBaker(Atmosphere atmosphere, IEnumerable<Facet> ground, MapArea roadArea)
    {
        var toSun = atmosphere.ToSun;
        (mAtmosphere, mShiftPerMetre) = (atmosphere, toSun.OnMap() / toSun.Y);
        var area = roadArea.Grown(Reach);
        var sunlit = ground.Where(facet => area.Contains(facet.Centre.OnMap()) && Vector3.Dot(facet.Normal, toSun) > 0.05f).ToListUnpooled();
        mGround = new FacetGrid(sunlit, AlongSunlight, MapArea.Round(sunlit.Select(facet => AlongSunlight(facet.Centre))), cellSize: 5);
    }

    public void AddShadows(MeshBuilder mesh, IEnumerable<Prop> props)
    {
        Scratch? scratch;
        lock (mScratch)
        {
            mScratch.TryPop(out scratch);
        }

        scratch ??= new Scratch(new ShadowPieces(AlongSunlight), [], []);
        try
        {
            AddShadows(mesh, props, scratch);
        }
        finally
        {
            scratch.Clear();
            lock (mScratch)
            {
                mScratch.Push(scratch);
            }
        }
    }

    private void AddShadows(MeshBuilder mesh, IEnumerable<Prop> props, Scratch scratch)
    {
        var (pieces, nearby, whollyShaded) = scratch;
        Span<Vector2> hull = stackalloc Vector2[MostCorners];
        foreach (var prop in props)
        {
            foreach (var solid in prop.Clearance < DetailedReach ? prop.Model.Casters : prop.Model.FarCasters)
            {
                var outline = hull[..Outline(solid, prop.Placement, hull, out var area, out var top)];
                nearby.Clear();
                mGround.Gather(area, nearby);
                foreach (var index in nearby)
                {
                    if (outline.Length >= 3 && !whollyShaded.Contains(index) && Shade(pieces, index, outline, top))
                    {
                        whollyShaded.Add(index);
                    }
                }
            }
        }

        pieces.AddUncoveredTo(mesh);
    }

    /// <summary>Where the sunbeam through a point crosses height 0. Points on one beam shade one another.</summary>
    private Vector2 AlongSunlight(Vector3 point) => point.OnMap() - mShiftPerMetre * point.Y;

    /// <summary>A solid's outline as the sun sees it, anticlockwise, by wrapping a line round its corners.</summary>
    private int Outline(Vector3[] solid, in Matrix4x4 placement, Span<Vector2> hull, out MapArea area, out float top)
    {
        Span<Vector2> corners = stackalloc Vector2[solid.Length];
        var (min, max, first) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0);
        top = float.MinValue;
        for (var i = 0; i < solid.Length; i++)
        {
            var corner = Vector3.Transform(solid[i], placement);
            corners[i] = AlongSunlight(corner);
            first = corners[i].X < corners[first].X ? i : first;
            (min, max, top) = (Vector2.Min(min, corners[i]), Vector2.Max(max, corners[i]), MathF.Max(top, corner.Y));
        }

        area = new MapArea(min, max);
        var count = 0;
        var current = corners[first];
        do
        {
            hull[count++] = current;
            var next = current;
            foreach (var corner in corners)
            {
                next = next == current || Plan.Cross(next - current, corner - current) < 0 ? corner : next;
            }

            current = next;
        }
        while (current != hull[0] && count < MostCorners / 2);

        return count;
    }

    /// <returns>Whether the shadow covers the whole facet.</returns>
    private bool Shade(ShadowPieces pieces, int index, ReadOnlySpan<Vector2> outline, float casterTop)
    {
        var facet = mGround.Facets[index];
        if (facet.Centre.Y > casterTop)
        {
            return false;
        }

        Span<Vector3> piece = stackalloc Vector3[MostCorners];
        Span<Vector3> spare = stackalloc Vector3[MostCorners];
        (piece[0], piece[1], piece[2]) = (facet.A, facet.B, facet.C);
        var count = 3;
        for (var i = 0; i < outline.Length && count >= 3; i++)
        {
            count = KeepLeftOf(outline[i], outline[(i + 1) % outline.Length], piece[..count], spare);
            spare[..count].CopyTo(piece);
        }

        var isWhole = count == 3 && piece[0] == facet.A && piece[1] == facet.B && piece[2] == facet.C;
        if (count >= 3)
        {
            foreach (ref var corner in piece[..count])
            {
                corner.Y += Lift;
            }

            pieces.Add(index, piece[..count], facet.Colour * LightInShadow(facet.Normal));
        }

        return isWhole;
    }

    private int KeepLeftOf(Vector2 from, Vector2 to, ReadOnlySpan<Vector3> polygon, Span<Vector3> kept)
    {
        var count = 0;
        var previous = polygon[^1];
        var previousSide = Plan.Cross(to - from, AlongSunlight(previous) - from);
        foreach (var corner in polygon)
        {
            var side = Plan.Cross(to - from, AlongSunlight(corner) - from);
            if (side >= 0 != previousSide >= 0)
            {
                kept[count++] = Vector3.Lerp(previous, corner, previousSide / (previousSide - side));
            }

            if (side >= 0)
            {
                kept[count++] = corner;
            }

            (previous, previousSide) = (corner, side);
        }

        return count;
    }

    private Colour LightInShadow(Vector3 normal)
    {
        var sky = Colour.Lerp(mAtmosphere.GroundLight, mAtmosphere.SkyLight, (1 + normal.Y) / 2);
        var sun = mAtmosphere.SunLight.Shaded(BouncedSun * Vector3.Dot(normal, mAtmosphere.ToSun));
        return new Colour(sky.R + sun.R, sky.G + sun.G, sky.B + sun.B);
    }

    private sealed record Scratch(ShadowPieces Pieces, HashSet<int> Nearby, HashSet<int> WhollyShaded)
    {
        public void Clear()
        {
            Pieces.Clear();
            Nearby.Clear();
            WhollyShaded.Clear();
        }
    }
}
