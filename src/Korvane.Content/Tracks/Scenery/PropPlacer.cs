/*
 * Turns each placement of a track into props with a model, a matrix and a clearance from the road,
 * and sorts them into fixed and loose ones. Place takes the placement's own points first, then its
 * row, scatter, grid and ring, and tests the candidates of each pattern by rules of its own.
 * Accepted props claim ground in a plan shared by all calls, so the order of placements decides
 * which of two rivals stands. Where the props have cable anchors, cables are then strung between
 * neighbours.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>Stands a track's props on its ground.</summary>
internal sealed class PropPlacer(CentreLine road, Terrain terrain, PropLibrary library)
{
    private const float FootprintStep = 5;
    private const float SmallFootprint = 3.5f;
    private const int CableSegments = 6;
    private const float CableSag = 0.045f;

    private readonly GroundPlan mPlan = new(road.Area.Grown(Terrain.PropReach));

    public List<Prop> Fixed { get; } = [];

    public List<Prop> Loose { get; } = [];

    /// <exception cref="InvalidDataException">A prop with a place of its own cannot stand there.</exception>
    public void Place(Placement placement, int seed)
    {
        List<Prop> placed = [];
        Add(placement.At.Select(at => StandAt(placement, at, seed)), _ => true);
        if (placement.Row is { } row)
        {
            // Close to the road, a row's props skip the tests for free ground and firm footing,
            // and need only belong to this stretch.
            Add(Candidates(row.Sites(road, seed)), prop => prop.Clearance < RoadSurface.Apron ? IsOnOwnRoad(row, prop) : Fits(prop));
        }

        if (placement.Scatter is { } scatter)
        {
            Add(Candidates(scatter.Sites(road, seed)), prop => SlopeUnder(prop) <= scatter.Steepest && Fits(prop));
        }

        Add(Candidates(placement.Grid?.Sites(seed) ?? []), Fits);
        // A ring's props are tested against the road alone, so they may overlap others or stand on
        // uneven land.
        Add(Candidates(placement.Ring?.Sites() ?? []), IsClearOfRoad);

        (placement.Loose ? Loose : Fixed).AddRange(placed);
        if (placed is [{ Model.CableAnchors.Length: > 0 }, ..])
        {
            // Pairs each prop with the next one accepted: four props give three spans, and the
            // last is not joined to the first. A refused site is simply spanned.
            Fixed.AddRange(placed.Zip(placed.Skip(1), Cables));
        }

        IEnumerable<Prop> Candidates(IEnumerable<Site> sites) => sites.Select(site => Stand(placement, site, seed)).OfType<Prop>();

        void Add(IEnumerable<Prop> candidates, Func<Prop, bool> isAllowed)
        {
            // The filter runs lazily, so each candidate is tested after the one before it has
            // taken its ground. Collecting the allowed props first would let neighbours overlap.
            foreach (var prop in candidates.Where(isAllowed))
            {
                placed.Add(prop);
                TakeGround(prop, placement);
            }
        }
    }

    // A row that was meant to stand behind its barrier can stray onto another stretch of the road.
    private static bool IsOnOwnRoad(Row row, Prop prop) => row.Side == RoadSide.Over || prop.Clearance >= row.Offset - 0.1f;

    /// <summary>
    /// Builds one span as a model of its own, drawn relative to the middle and moved back by its
    /// matrix. In Hanging, 4t(1 - t) is 0 at both ends and 1 halfway, so a 100 m span drops 4.5 m
    /// in the middle.
    /// </summary>
    private static Prop Cables(Prop from, Prop to)
    {
        var kit = new PropKit(Colour.Hex(0x30343C), 0);
        var middle = (from.Placement.Translation + to.Placement.Translation) / 2;
        foreach (var anchor in from.Model.CableAnchors)
        {
            var (start, end) = (Vector3.Transform(anchor, from.Placement) - middle, Vector3.Transform(anchor, to.Placement) - middle);
            var sag = Vector3.UnitY * CableSag * Vector3.Distance(start, end);
            for (var i = 0f; i < CableSegments; i++)
            {
                kit.Trim.Beam(Hanging(i / CableSegments), Hanging((i + 1) / CableSegments), anchor.Y / 220, kit.Paint);
            }

            Vector3 Hanging(float t) => Vector3.Lerp(start, end, t) - sag * 4 * t * (1 - t);
        }

        return new Prop(new PropModel(kit), Matrix4x4.CreateTranslation(middle), from.Clearance);
    }

    /// <summary>
    /// X and Y are the point on the map and Z is the heading in degrees. A failure here throws,
    /// where a pattern's candidate would be dropped.
    /// </summary>
    private Prop StandAt(Placement placement, Vector3 at, int seed) =>
        Stand(placement, new Site(new Vector2(at.X, at.Y), Heading: at.Z), seed) is { } prop && IsClearOfRoad(prop)
            ? prop
            : throw new InvalidDataException($"The {placement.Prop} at ({at.X}, {at.Y}) is on the road or under water.");

    private Prop? Stand(Placement placement, Site site, int seed)
    {
        var isOnLand = terrain.FindDryGround(site.Point, out var ground, out _);
        // The placement's own height wins, then the road's, then dry ground. With none of them
        // there is no prop.
        if ((placement.Height ?? site.RoadHeight ?? (isOnLand ? ground : null)) is not { } height)
        {
            return null;
        }

        // Different seeds keep variant, colour and size from varying together. The casts to an
        // index rely on the noise staying below 1.
        var variant = (int)(Noise.Speckle(site.Point, seed + 1) * PropLibrary.Variants);
        var colours = placement.Colours;
        Colour? paint = colours is [] ? null : colours[(int)(Noise.Speckle(site.Point, seed + 2) * colours.Length)];
        // Scaled and turned about its foot before it is moved. Turning about y leaves M22 alone,
        // which is where Prop.Scale reads the size.
        var matrix = Matrix4x4.CreateScale(float.Lerp(placement.Scale.X, placement.Scale.Y, Noise.Speckle(site.Point, seed + 3)))
            * Matrix4x4.CreateRotationY(site.Heading * Scalar.DegToRad)
            * Matrix4x4.CreateTranslation(site.Point.AtHeight(height));
        return new Prop(library.Model(placement.Prop, paint, variant), matrix, road.Clearance(site.Point));
    }

    private void TakeGround(Prop prop, Placement placement)
    {
        if (prop.Model.Footprint.Size != Vector2.Zero && placement.Row is not { Side: RoadSide.Over })
        {
            mPlan.Take(prop);
        }
    }

    /// <summary>
    /// Without dry ground the slope counts as 0, so a prop with a height of its own is not refused
    /// for steepness.
    /// </summary>
    private float SlopeUnder(Prop prop) =>
        terrain.FindDryGround(prop.Placement.Translation.OnMap(), out _, out var normal) ? Vectors.Angle(normal, Vector3.UnitY) : 0;

    private bool Fits(Prop prop) => mPlan.IsFree(prop) && IsClearOfRoad(prop) && StandsFirm(prop);

    /// <summary>
    /// The leeway grows with the prop: 0.7 m at scale 2 allows 1.4 m. Small footprints pass
    /// untested, and a corner with no surface height counts as level.
    /// </summary>
    private bool StandsFirm(Prop prop)
    {
        var (foot, leeway) = (prop.Placement.Translation.Y, prop.Model.Unevenness * prop.Scale);
        var corners = GroundPlan.Cover(prop, step: float.MaxValue);
        return prop.Model.Footprint.Size.Length() < SmallFootprint
            || corners.All(corner => MathF.Abs((terrain.SurfaceHeight(corner) ?? foot) - foot) <= leeway);
    }

    /// <summary>
    /// The footprint's diagonal is a quick bound: 6 by 8 m at scale 1.5 gives 15 m, and a prop
    /// further off than that needs no sampling. Nearer ones have their footprint checked point by
    /// point.
    /// </summary>
    private bool IsClearOfRoad(Prop prop) =>
        prop.Clearance > prop.Model.Footprint.Size.Length() * prop.Scale
        || GroundPlan.Cover(prop, FootprintStep).All(point => road.Clearance(point) > 0);
}
