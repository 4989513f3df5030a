/*
 * Each station gets a row of points across the road, and Facets joins neighbouring rows, last to
 * first, with two triangles for each strip. Painted then colours each triangle from the near
 * station's surface, the strip it lies in and some noise. Grass takes its colour from Relief, so
 * the verge runs into the land beyond. IsPaved, ColourOf and Apron are also used by the code for
 * marks, colliders or terrain, so a change to them moves more than the visible road.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Tracks;

/// <summary>The visible road from barrier to barrier, as strips that run along it: lanes, painted lines, kerbs and verges.</summary>
internal sealed class RoadSurface(TrackFile file, CentreLine road, Relief relief)
{
    /// <summary>Metres by which the surface runs on behind the barriers.</summary>
    public const float Apron = 0.6f;

    // A paved bend tighter than this radius gets kerbs.
    private const float KerbRadius = 110;

    private static readonly Colour sPaint = Colour.Hex(0xEDEBE4);
    private static readonly Colour sKerb = Colour.Hex(0xD8392B);

    /// <summary>
    /// The colours used where the track file gives none. ColourOf reads this table before it knows
    /// whether the file has its own colour, so a surface missing here throws even if the file
    /// supplies one.
    /// </summary>
    private static readonly Dictionary<Surface, Colour> sColours = new()
    {
        [Surface.Tarmac] = Colour.Hex(0x66676D),
        [Surface.WetTarmac] = Colour.Hex(0x474B5A),
        [Surface.Concrete] = Colour.Hex(0xA9A69E),
        [Surface.Gravel] = Colour.Hex(0xB8A182),
        [Surface.Earth] = Colour.Hex(0xA0744A),
        [Surface.Clay] = Colour.Hex(0xAE6242),
        [Surface.Sand] = Colour.Hex(0xCBAC7C),
        [Surface.Mud] = Colour.Hex(0x735A42),
        [Surface.Grass] = Colour.Hex(0x7FA244),
    };

    // From the left barrier to the right one.
    private static readonly Strip[] sStrips =
    [
        Strip.Verge, Strip.Shoulder, Strip.Margin, Strip.EdgeLine, Strip.OuterLane, Strip.InnerLane, Strip.CentreLine,
        Strip.InnerLane, Strip.OuterLane, Strip.EdgeLine, Strip.Margin, Strip.Shoulder, Strip.Verge,
    ];

    /// <summary>
    /// The order, from the middle outwards, carries meaning: CrossSection casts its loop counter to
    /// this type, and Painted treats Shoulder and later values as verge.
    /// </summary>
    private enum Strip
    {
        CentreLine,
        InnerLane,
        OuterLane,
        EdgeLine,
        Margin,
        Shoulder,
        Verge,
    }

    public static bool IsPaved(Surface surface) => surface is Surface.Tarmac or Surface.WetTarmac or Surface.Concrete;

    public static Colour ColourOf(TrackFile file, Surface surface) => file.Colours.GetValueOrDefault(surface, sColours[surface]);

    public List<Facet> Facets()
    {
        var count = road.Stations.Count;
        // Rows are made once and shared by the spans on both sides, so the ragged edges of loose
        // ground meet exactly.
        var sections = Enumerable.Range(0, count).Select(CrossSection).ToArray();
        List<Facet> facets = new(2 * count * sStrips.Length);
        for (var i = 0; i < count; i++)
        {
            var (near, far) = (sections[i], sections[(i + 1) % count]);
            for (var k = 0; k < sStrips.Length; k++)
            {
                facets.Add(Painted(new Facet(near[k], far[k], far[k + 1], default), i, k));
                facets.Add(Painted(new Facet(near[k], far[k + 1], near[k + 1], default), i, k));
            }
        }

        return facets;
    }

    /// <summary>
    /// Thirteen strips need fourteen points, left to right. Pass k sets the outer edge of strip k
    /// on both sides, starting with points 7 and 6, which bound the centre line, and ending with 13
    /// and 0 behind the barriers. The two sides use different seeds so that their ragged edges do
    /// not mirror each other.
    /// </summary>
    private Vector3[] CrossSection(int index)
    {
        var station = road.Stations[index];
        var points = new Vector3[sStrips.Length + 1];
        var middle = points.Length / 2;
        for (var k = 0; k < middle; k++)
        {
            points[middle + k] = station.Beside(OuterEdge((Strip)k, station, Noise.Hash(index, k, seed: 1) - 0.5f));
            points[middle - 1 - k] = station.Beside(-OuterEdge((Strip)k, station, Noise.Hash(index, k, seed: 2) - 0.5f));
        }

        return points;
    }

    /// <param name="wander">-0.5 to 0.5; the strips of a loose surface are ragged.</param>
    private static float OuterEdge(Strip strip, in Station station, float wander)
    {
        // Distances are from the middle of the road and must grow from strip to strip, or facets
        // would fold over. A paved road 8 m wide gives 0.1, 2, 3.45, 3.67 and 4, so its edge line
        // is 0.22 m wide. The shoulder is capped by the verge's width to stop at the barrier.
        var (half, verge) = (station.Width / 2, station.BarrierOffset - station.Width / 2);
        var isPaved = IsPaved(station.Surface);
        return strip switch
        {
            Strip.CentreLine => isPaved ? 0.1f : 0.7f + 0.5f * wander,
            Strip.InnerLane => half * (isPaved ? 0.5f : 0.4f + 0.12f * wander),
            Strip.OuterLane => half - (isPaved ? 0.55f : 2.1f + 0.7f * wander),
            Strip.EdgeLine => half - (isPaved ? 0.33f : 0.9f + 0.5f * wander),
            Strip.Margin => half + (isPaved ? 0 : 0.45f * wander),
            Strip.Shoulder => half + MathF.Min(verge, isPaved ? 1.1f : 1.1f + 0.9f * wander),
            _ => station.BarrierOffset + Apron,
        };
    }

    private Facet Painted(Facet facet, int index, int column)
    {
        var station = road.Stations[index];
        var place = facet.Centre.OnMap();
        var speckle = Noise.Speckle(place);
        var surface = station.Surface;
        var blotch = Noise.AboutOne(Noise.Rolling(place, 14, seed: 4), 0.07f);
        var colour = ColourOf(surface, facet).Shaded(blotch * Wear(surface, index, column, speckle));
        // Only the two outer strips use this value, so the others skip the verge lookup, which for
        // grass means a full Relief query.
        var verge = sStrips[column] >= Strip.Shoulder ? VergeColour(station, facet, index) : colour;
        return facet with
        {
            Colour = IsPaved(surface) ? Paved(sStrips[column], station, index, colour, verge) : Loose(sStrips[column], colour, verge),
        };
    }

    // Concrete is laid in slabs, tarmac in long smooth passes, and loose ground is different everywhere.
    private static float Wear(Surface surface, int index, int column, float speckle) => surface switch
    {
        Surface.Concrete => Noise.AboutOne(Noise.Hash(index / 2, column), 0.045f),
        Surface.Tarmac or Surface.WetTarmac => Noise.AboutOne(Noise.Hash(index / 7, column), 0.03f) * Noise.AboutOne(speckle, 0.012f),
        _ => Noise.AboutOne(speckle, 0.028f),
    };

    /// <summary>
    /// The first matching arm wins, so kerbs must come before the other shoulder arms. A curvature
    /// of 0.01, a 100 m radius, gives 1.1 and gets kerbs on both sides; 0.008 gives 0.88 and does
    /// not. The centre line is dashed, two stations painted and three bare, and the bare ones fall
    /// through to the plain road colour.
    /// </summary>
    private Colour Paved(Strip strip, in Station station, int index, Colour colour, Colour verge) => strip switch
    {
        Strip.CentreLine when station.Surface != Surface.Concrete && index % 5 < 2 => sPaint,
        Strip.EdgeLine => station.Surface == Surface.Concrete ? Colour.Hex(0xF2C230) : sPaint,
        Strip.Shoulder when file.Kerbs && MathF.Abs(station.Curvature) * KerbRadius > 1 => index % 2 == 0 ? sKerb : sPaint,
        Strip.Shoulder when !IsPaved(station.Section.VergeSurface) => Colour.Lerp(sColours[Surface.Gravel], verge, 0.35f),
        Strip.Shoulder or Strip.Verge => verge,
        _ => colour,
    };

    // Wheels sweep the loose stones into a pale band along each edge and down the middle.
    private static Colour Loose(Strip strip, Colour colour, Colour verge) => strip switch
    {
        Strip.CentreLine or Strip.EdgeLine => colour.Shaded(1.04f),
        Strip.Margin => colour.Shaded(1.1f),
        Strip.Shoulder => Colour.Lerp(colour.Shaded(0.8f), verge, 0.5f),
        Strip.Verge => verge,
        _ => colour,
    };

    /// <summary>
    /// Grass is returned unshaded, since shading would part it from the land it has to match. Other
    /// surfaces are darkened to about 0.84, which sets the verge off from a road of the same
    /// material.
    /// </summary>
    private Colour VergeColour(in Station station, in Facet facet, int index)
    {
        var surface = station.Section.VergeSurface;
        var colour = ColourOf(surface, facet);
        return surface == Surface.Grass ? colour : colour.Shaded(0.84f * Noise.AboutOne(Noise.Hash(index / 2, 0), 0.04f));
    }

    // Grass has no colour of its own: it matches the land behind the barrier.
    private Colour ColourOf(Surface surface, in Facet facet) =>
        surface == Surface.Grass ? relief.ColourAt(facet.Centre, Vector3.UnitY) : ColourOf(file, surface);
}
