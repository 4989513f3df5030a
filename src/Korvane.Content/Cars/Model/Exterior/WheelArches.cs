/*
 * Makes the wheel openings from one right-hand outline per axle, starting at the hub. Add first
 * cuts the skin along it, then joins it to the flank with a flare, and last builds the well and
 * the mud flap once for each side. Outline always returns the same number of points in the same
 * order, from front to back, and the flare and the well rely on this when they join points by
 * index.
 */
namespace Korvane.Content.Cars;

/// <summary>Cuts the four openings, flares them, lines them and hangs the mud flaps.</summary>
internal static class WheelArches
{
    private const int Steps = 9;
    private const float Gap = 0.07f;
    private const float LipWidth = 0.028f;
    private const float TallestSpread = 0.13f;

    /// <summary>The x of a well's inner wall, which leaves room for the steering lock and the spring.</summary>
    public static float InnerX(CarBody body) => body.Track / 2 - body.WheelWidth / 2 - 0.2f;

    public static void Add(Bodywork work)
    {
        foreach (var front in (bool[])[true, false])
        {
            var hub = work.Body.Hub(front, left: false);
            var opening = Outline(work.Body, hub, Vector2.Zero, work.Body.Arches.Squareness);
            CutOpening(work, opening);
            AddFlare(work, hub, opening);
            foreach (var side in Solids.Sides)
            {
                using var placed = work.Trim.OnSide(side);
                AddWell(work, opening);
                AddMudFlap(work, hub, opening[^1].Z);
            }
        }
    }

    // From the sill ahead of the wheel, over it, to the sill behind it; at the x of the lip.
    private static Vector3[] Outline(CarBody body, Vector3 hub, Vector2 margin, float squareness)
    {
        var reach = new Vector2(body.WheelRadius + Gap) + margin;
        // Ten points, 20 degrees apart, run from the front of the wheel over the top to the back;
        // the two sill points then make twelve.
        var arc = Enumerable.Range(0, Steps + 1).Select(step =>
        {
            var (sin, cos) = MathF.SinCos(step * MathF.PI / Steps);
            return new Vector3(body.Width / 2 + 0.01f, hub.Y + Squared(sin) * reach.Y, hub.Z + Squared(cos) * reach.X);
        }).ToArray();
        return [arc[0] with { Y = CarBody.GroundClearance }, .. arc, arc[^1] with { Y = CarBody.GroundClearance }];

        // Bends the circle into a squarer arch. A squareness of 2 leaves an ellipse; at 4 the
        // exponent is 0.5, so the point at 40 degrees moves from (0.77, 0.64) to (0.88, 0.80).
        // Rounding comes first because the sine of half a turn is not quite 0, and a root would
        // enlarge the error: 1e-7 becomes 0.0003.
        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(MathF.Round(value, 5)), 2 / squareness), value);
    }

    private static void CutOpening(Bodywork work, Vector3[] opening)
    {
        // The ends go down to the road, below the sill, so that no strip of panel is left under
        // the opening.
        Vector3[] toGround = [opening[0] with { Y = 0 }, .. opening[1..^1], opening[^1] with { Y = 0 }];
        work.Skin.Cut(View.Right, Stencil.Polygon([.. toGround.Select(View.Right.Project)]), Zone.Flank | Zone.Nose | Zone.Tail);

        var (inner, outer, ahead, behind) = (InnerX(work.Body), work.Body.Width, opening[0].Z, opening[^1].Z);
        // The outer edge lies at the full width, twice as far out as the flank, so the cut runs
        // clear of the floor's edge.
        var footprint = Stencil.Polygon(new(inner, ahead), new(outer, ahead), new(outer, behind), new(inner, behind));
        work.Skin.Cut(View.Top, footprint, Zone.Floor);
        work.Skin.Cut(View.Top, footprint.Mirrored(), Zone.Floor);
    }

    private static void AddFlare(Bodywork work, Vector3 hub, Vector3[] opening)
    {
        var (body, arches) = (work.Body, work.Body.Arches);
        var lip = Outline(body, hub, new Vector2(LipWidth), arches.Squareness);
        var spread = new Vector2(arches.Spread, MathF.Min(arches.Spread, TallestSpread));
        // A wider flare also gets a squarer root: a spread of 0.1 adds 0.5 to the squareness.
        // Upwards the spread stops at 0.13.
        var root = Outline(body, hub, spread, arches.Squareness + arches.Spread * 5).Select(point => OnFlank(work, point)).ToArray();
        for (var i = 0; i < opening.Length - 1; i++)
        {
            work.Skin.AddPair(opening[i], opening[i + 1], lip[i + 1], lip[i], Zone.Arches);
            work.Skin.AddPair(lip[i], lip[i + 1], root[i + 1], root[i], Zone.Arches);
        }
    }

    // The nearest place on the flank, which is shorter and lower than a wide flare would like.
    private static Vector3 OnFlank(Bodywork work, Vector3 point)
    {
        const float sink = 0.006f;
        var tub = work.Tub;
        var (front, back) = (tub.Point(TubHull.BumperLevel + 1, 1, Hull.Edge), tub.Point(0, tub.LastRow - 1, Hull.Edge));
        // Keeps the root between the ends of the hull before the sill and shoulder are looked up
        // at that z.
        var z = Scalar.Clamp(point.Z, back.Z - 0.04f, front.Z);
        var (sill, shoulder) = (tub.SideAt(0, z), tub.SideAt(tub.TopLevel, z));
        var y = Scalar.Clamp(point.Y, sill.Y + sink, shoulder.Y - sink);
        // Where the probe finds no panel, the shoulder's x stands in. The root then goes 6 mm
        // under the surface, so no gap shows along the join.
        var surface = work.Skin.Probe(View.Right, new Vector2(z, y), Zone.Flank | Zone.Nose | Zone.Tail) ?? shoulder;
        return new Vector3(surface.X - sink, y, z);
    }

    // Two-sided, because the rear wells stand in the cabin.
    private static void AddWell(Bodywork work, Vector3[] opening)
    {
        var inner = opening.Select(point => point with { X = InnerX(work.Body) }).ToArray();
        for (var i = 0; i < opening.Length - 1; i++)
        {
            work.Trim.Quad(opening[i], inner[i], inner[i + 1], opening[i + 1], CarPalette.Void);
            work.Trim.Quad(opening[i], opening[i + 1], inner[i + 1], inner[i], CarPalette.Lining);
        }

        work.Trim.Polygon(inner, CarPalette.Lining);
        // This turns the array itself round, so it has to come after the walls, which pair inner
        // with opening by index.
        Array.Reverse(inner);
        work.Trim.Polygon(inner, CarPalette.Void);
    }

    private static void AddMudFlap(Bodywork work, Vector3 hub, float z)
    {
        var (inside, outside) = (hub.X - work.Body.WheelWidth / 2, hub.X + work.Body.WheelWidth / 2 + 0.015f);
        // These pairs are z and height: the flap hangs from 0.36 to 0.11 and trails 45 mm at the
        // hem, whatever the size of the wheel.
        var (top, hem, thickness) = (new Vector2(z, 0.36f), new Vector2(z - 0.045f, 0.11f), new Vector2(0.012f, 0));
        work.Trim.Slab(inside, outside, work.Livery.Third, top + thickness, top, hem, hem + thickness);
    }
}
