/*
 * Makes the parts that guide air: wings, scoops, splitter, canards, diffuser, skirts, fin and
 * louvres. Each method takes its measures from the body file and the finished hulls, and adds
 * solids to the shared Paint or Trim mesh of the Bodywork. Heights come from probing the skin,
 * which these parts are not added to, so one part does not raise the next. Side profiles are pairs
 * of z and y, with z falling towards the tail, and Slab stretches them between two x values. Parts
 * that come in pairs are drawn at positive x inside an OnSide scope, which puts them on the side
 * in hand.
 */
namespace Korvane.Content.Cars;

/// <summary>Wings, scoops and the blades round the bottom of the car.</summary>
internal static class Aerodynamics
{
    private const float PlateThickness = 0.016f;
    private const float Floor = CarBody.GroundClearance;

    public static void AddWing(Bodywork work, Wing wing)
    {
        const float thickness = 0.036f;
        // The chord runs backwards, so it is subtracted from z. A wing at z -1.5, y 1.2 with chord
        // 0.3 and rise 0.05 has its trailing edge at z -1.8, y 1.25.
        var (lead, trail, half) = (wing.At, wing.At + new Vector2(-wing.Chord, wing.Rise), wing.Span / 2);
        var belly = Vector2.Lerp(lead, trail, 0.35f) - new Vector2(0, thickness);
        var crest = Vector2.Lerp(lead, trail, 0.12f) + new Vector2(0, 0.012f);
        work.Paint.Slab(-half, half, work.Livery[wing.Coat], lead, crest, trail, trail - new Vector2(0, 0.022f), belly);

        // Posts stand at 55% of the half span, but no further out than 0.4 m: a span of 1.2 gives
        // 0.33, a span of 1.6 the limit.
        var postX = MathF.Min(half * 0.55f, 0.4f);
        // A wing may hang behind the tail, where the probe finds nothing. The posts then stand 25
        // cm ahead of the tail, and there a miss throws.
        var foot = work.Skin.Probe(View.Top, new Vector2(postX, lead.X + 0.04f)) ?? work.TopAt(postX, work.Body.TailZ + 0.25f);
        foreach (var side in Solids.Sides)
        {
            // Both builders need the scope, since the plates go into Paint and the posts into
            // Trim. The blade spans both sides and is drawn before the loop.
            using var paint = work.Paint.OnSide(side);
            using var trim = work.Trim.OnSide(side);
            if (wing.Plates > 0)
            {
                work.Paint.Slab(
                    half, half + PlateThickness, work.Livery.Third,
                    lead + new Vector2(0.03f, 0.02f), trail + new Vector2(-0.02f, 0.03f),
                    new Vector2(trail.X + 0.03f, lead.Y - wing.Plates * 0.7f), new Vector2(lead.X + 0.05f, lead.Y - wing.Plates));
            }

            // A leading edge within 3.6 cm of the body, or below it, counts as lying on it and
            // gets no posts.
            if (lead.Y - foot.Y > thickness)
            {
                // The post ends 3 to 6 cm below the probed height, so that no gap shows where the
                // body slopes.
                work.Trim.Slab(
                    postX, postX + PlateThickness, CarPalette.Trim,
                    Vector2.Lerp(lead, belly, 0.5f), Vector2.Lerp(belly, trail, 0.3f),
                    new(foot.Z - 0.08f, foot.Y - 0.06f), new(foot.Z + 0.06f, foot.Y - 0.03f));
            }
        }
    }

    public static void AddRoofScoop(Bodywork work) =>
        AddScoop(work, work.Body.Cabin.RoofFront - 0.08f, new Vector3(0.3f, 0.065f, 0.3f), Coat.Third);

    public static void AddBonnetScoop(Bodywork work) =>
        AddScoop(work, work.Body.Wheelbase / 2 + 0.14f, new Vector3(0.46f, 0.07f, 0.42f), Coat.Black);

    public static void AddSplitter(Bodywork work)
    {
        const float reach = 0.085f;
        var chin = work.Tub.Outline(0)[..(Hull.Edge + 2)];
        // The plate starts 25 mm below the floor and is 30 mm thick, so its top overlaps the body
        // by 5 mm.
        var right = chin.Select(point => new Vector3(point.X * 1.1f, Floor - 0.025f, point.Z + reach)).ToArray();
        // The first point lies on the middle line and is skipped, or it would come twice.
        // Reversing keeps the outline running one way round: a, b, c, then c and b mirrored.
        var left = right.Skip(1).Reverse().Select(point => point with { X = -point.X });
        work.Trim.Prism([.. right, .. left], Vector3.UnitY * 0.03f, CarPalette.Trim);
    }

    public static void AddCanards(Bodywork work)
    {
        var (tip, corner) = (work.Tub.Point(TubHull.BumperLevel, 0, 2), work.Tub.Point(TubHull.BumperLevel, 1, Hull.Edge));
        foreach (var side in Solids.Sides)
        {
            using var placed = work.Trim.OnSide(side);
            foreach (var y in (float[])[0.33f, 0.42f])
            {
                var heel = corner with { Y = y + 0.06f };
                // A triangle whose two rear corners are 6 cm higher than the tip, so the blade
                // climbs towards the back. The outer one reaches 4 cm beyond half the car's width.
                Vector3[] blade = [tip with { Y = y }, heel with { X = work.Body.Width / 2 + 0.04f }, heel with { X = tip.X }];
                work.Trim.Prism(blade, Vector3.UnitY * 0.012f, CarPalette.Trim);
            }
        }
    }

    public static void AddDiffuser(Bodywork work)
    {
        const float top = 0.385f;
        var (back, front) = (work.Body.TailZ - 0.02f, work.Body.TailZ + 0.4f);
        // The fin's upper rear corner, at 0.365, lies within the ramp's rear edge, which runs from
        // 0.355 to 0.385, so the two join without a gap.
        Vector2[] fin = [new(front, Floor), new(back, top - 0.02f), new(back + 0.04f, Floor + 0.03f)];
        work.Trim.Slab(-0.56f, 0.56f, CarPalette.Trim, new(front, Floor), new(back, top - 0.03f), new(back, top), new(front, top));
        foreach (var x in (float[])[-0.55f, -0.33f, -0.11f, 0.11f, 0.33f, 0.55f])
        {
            work.Trim.Slab(x - 0.01f, x + 0.01f, CarPalette.Dashboard, fin);
        }
    }

    public static void AddSkirts(Bodywork work)
    {
        // Half the skirt's length, which stops 9 cm short of each tyre. A wheelbase of 2.5 and a
        // radius of 0.32 give 0.84, so the section is drawn out over 1.68 m.
        var reach = work.Body.Wheelbase / 2 - work.Body.WheelRadius - 0.09f;
        var (inside, outside) = (work.Tub.HalfWidth - 0.05f, work.Body.Width / 2 + 0.012f);
        Vector3[] section =
        [
            new(inside, Floor - 0.015f, -reach), new(outside, Floor - 0.015f, -reach),
            new(outside, Floor + 0.015f, -reach), new(inside, Floor + 0.11f, -reach),
        ];
        foreach (var side in Solids.Sides)
        {
            using var placed = work.Trim.OnSide(side);
            work.Trim.Prism(section, Vector3.UnitZ * 2 * reach, CarPalette.Trim);
        }
    }

    public static void AddFin(Bodywork work)
    {
        var (root, end) = (work.TopAt(0, work.Body.Cabin.RoofRear), work.TopAt(0, work.Body.TailZ + 0.3f));
        // The top edge runs level from the rear of the roof. The lower edge ends 2 cm inside the
        // body at the back; at the front it starts 10 cm above that rear height, so the roof must
        // be higher still.
        Vector2[] outline = [new(root.Z, root.Y), new(end.Z, root.Y), new(end.Z, end.Y - 0.02f), new(root.Z, end.Y + 0.1f)];
        work.Paint.Slab(-0.01f, 0.01f, work.Livery.Third, outline);
    }

    public static void AddLouvres(Bodywork work)
    {
        const int count = 5;
        var cabin = work.Body.Cabin;
        // A roof ending at z -0.9 and a window foot at -1.7 leave 0.6 m for five blades, a pitch
        // of 0.12.
        var pitch = (cabin.RoofRear - cabin.BackFoot - 0.2f) / count;
        var foot = work.Cabin.Point(0, work.Cabin.LastRow, Hull.Edge);
        var head = work.Cabin.Point(CabinHull.EavesLevel, work.Cabin.LastRow, Hull.Edge);
        for (var i = 0; i < count; i++)
        {
            var root = View.Right.Project(work.TopAt(0, cabin.RoofRear - 0.13f - i * pitch));
            // The width goes from that of the window's head towards that of its foot, less 5 cm a
            // side. The lip is level with the root, so it stands clear as the glass falls away.
            var (half, lip) = (float.Lerp(head.X, foot.X, i / (float)count) - 0.05f, root - Vector2.UnitX * pitch * 0.6f);
            work.Trim.Slab(-half, half, CarPalette.Trim, root + new Vector2(0.04f, -0.02f), lip, lip + new Vector2(0.01f, -0.03f));
        }
    }

    private static void AddScoop(Bodywork work, float mouthZ, Vector3 size, Coat coat)
    {
        // Raised by 35% of the height, with an opening of 130%, the mouth rises exactly size.Y
        // above the body and reaches 30% below it. The sunk part hides the joint on a curved
        // panel.
        var (mouth, heel) = (work.TopAt(0, mouthZ) + Vector3.UnitY * size.Y * 0.35f, work.TopAt(0, mouthZ - size.Z));
        var opening = new Vector2(size.X, size.Y * 1.3f);
        work.Paint.Pod(heel - Vector3.UnitY * 0.008f, new Vector2(size.X * 0.7f, 0.03f), mouth, opening, work.Livery[coat]);
        work.Trim.Box(mouth + Vector3.UnitY * 0.008f, new Vector3(size.X - 0.05f, size.Y * 0.65f, 0.008f), CarPalette.Void);
    }
}
