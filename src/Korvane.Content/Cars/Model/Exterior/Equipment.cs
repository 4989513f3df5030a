/*
 * Fits a car with its bolted-on parts and decides which optional ones it gets. Add first makes
 * those that each car has, then the wings, then the extras in the order of the body file. The
 * parts find their places from hull points and skin probes and go into the shared Paint and Trim
 * meshes, while spotlamp lenses go into a lamp group of their own. The wheel mesh is needed only
 * for the spare on a roof rack or load bed. The load bed also cuts the skin, so what runs before
 * it sees a whole deck.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The things bolted to a rally car: mirrors, tailpipes, spotlamps, racks and spare wheels.</summary>
internal static class Equipment
{
    public static void Add(Bodywork work, Mesh wheel)
    {
        AddMirrors(work);
        AddTailpipes(work);
        AddAerial(work);
        AddSumpGuard(work);
        AddWipers(work);
        // Wings come before the extras, so their posts are probed on a deck that no load bed has
        // opened yet.
        foreach (var wing in work.Body.Wings)
        {
            Aerodynamics.AddWing(work, wing);
        }

        foreach (var extra in work.Body.Extras)
        {
            // LoadBed is the default arm, so a new Extra needs an arm of its own or it will add a
            // load bed. The last two arms are lambdas because they also need the wheel.
            Action<Bodywork> add = extra switch
            {
                Extra.LampPod => AddLampPod,
                Extra.BumperLamps => AddBumperLamps,
                Extra.RoofLamps => AddRoofLamps,
                Extra.RoofScoop => Aerodynamics.AddRoofScoop,
                Extra.BonnetScoop => Aerodynamics.AddBonnetScoop,
                Extra.Splitter => Aerodynamics.AddSplitter,
                Extra.Canards => Aerodynamics.AddCanards,
                Extra.Diffuser => Aerodynamics.AddDiffuser,
                Extra.Skirts => Aerodynamics.AddSkirts,
                Extra.Louvres => Aerodynamics.AddLouvres,
                Extra.Fin => Aerodynamics.AddFin,
                Extra.RoofRack => _ => AddRoofRack(work, wheel),
                _ => _ => AddLoadBed(work, wheel),
            };
            add(work);
        }
    }

    private static void AddMirrors(Bodywork work)
    {
        // The arm starts on the cabin's side, 14 cm behind the hull point, and the glass stands 15
        // cm further out. The housing narrows towards its nose, 8 cm ahead of the glass.
        var root = work.Cabin.SideAt(0, work.Cabin.Point(0, 1, Hull.Edge).Z - 0.14f);
        var glass = root + new Vector3(0.15f, 0.085f, -0.05f);
        var nose = glass + new Vector3(-0.01f, 0, 0.08f);
        foreach (var side in Solids.Sides)
        {
            using var paint = work.Paint.OnSide(side);
            work.Paint.Tube(0.014f, CarPalette.Trim, root, glass + new Vector3(-0.04f, -0.02f, 0.03f));
            work.Paint.Pod(glass, new Vector2(0.16f, 0.095f), nose, new Vector2(0.1f, 0.05f), work.Livery.Third);
            work.Paint.Box(glass, new Vector3(0.125f, 0.062f, 0.006f), CarPalette.Mirror);
        }
    }

    private static void AddTailpipes(Bodywork work)
    {
        const float radius = 0.05f;
        foreach (var x in work.Body.Exhausts)
        {
            // Follows the curve of the tail: with a sweep of 0.1 and the tail at z -2, a pipe at x
            // 0.5 or -0.5 ends at -2.02, where one in the middle would end at -2.045.
            var mouth = new Vector3(x, 0.33f, work.Body.TailZ - 0.045f + work.Body.Tub.TailSweep * MathF.Abs(x) / 2);
            work.Paint.Cylinder(mouth + new Vector3(0, -0.03f, 0.35f), mouth, radius * 0.8f, radius, 10, CarPalette.Alloy);
            // The dark disc lies 4 mm beyond the pipe's end and leaves an 11 mm ring of metal
            // round it, so the pipe looks hollow.
            work.Trim.Cylinder(mouth, mouth - Vector3.UnitZ * 0.004f, radius * 0.78f, radius * 0.78f, 10, CarPalette.Void);
        }
    }

    private static void AddAerial(Bodywork work)
    {
        var aerial = work.TopAt(-0.38f, work.Body.Cabin.RoofRear + 0.2f);
        work.Trim.Cylinder(aerial, aerial + new Vector3(0, 0.3f, -0.1f), 0.008f, 0.003f, 4, CarPalette.Trim);
    }

    private static void AddSumpGuard(Bodywork work)
    {
        var lip = new Vector2(work.Body.NoseZ - 0.08f, CarBody.GroundClearance + 0.02f);
        // The front lip is 2 cm above the floor, the plate dips to 4.5 cm below it, and the rear
        // end comes back to floor height.
        work.Trim.Slab(-0.36f, 0.36f, CarPalette.Steel, lip, lip - new Vector2(0.32f, 0.065f), lip - new Vector2(0.8f, 0.02f));
    }

    private static void AddWipers(Bodywork work)
    {
        // Takes x and y as seen from the front and lets the skin supply z, so the wipers follow
        // the rake of the screen. The offset of 12 mm up and forward keeps them off the glass.
        Vector3 OnScreen(float x, float y) => work.SurfaceAt(View.Front, new Vector2(x, y)) + new Vector3(0, 0.012f, 0.012f);

        var foot = work.Cabin.Point(0, 0, 0).Y + 0.03f;
        foreach (var x in (float[])[-0.48f, 0.02f])
        {
            work.Trim.Tube(0.005f, CarPalette.Void, OnScreen(x, foot - 0.03f), OnScreen(x + 0.4f, foot - 0.005f));
        }
    }

    private static void AddLampPod(Bodywork work)
    {
        const float radius = 0.078f;
        var brow = work.Tub.Point(work.Tub.TopLevel, 0, 0);
        var face = brow + new Vector3(0, 0.04f, 0.03f);
        // Sunk 12 mm into the bonnet, so the tail of the pod closes without a gap.
        var heel = work.TopAt(0, brow.Z - 0.36f) - Vector3.UnitY * 0.012f;
        work.Paint.Pod(heel, new Vector2(0.6f, 0.03f), face, new Vector2(0.74f, 0.16f), CarPalette.Trim);
        foreach (var x in (float[])[-0.27f, -0.09f, 0.09f, 0.27f])
        {
            // The outer lamps sit 18 mm further back than the inner ones: 0.05 less a tenth of x
            // gives 0.023 at 0.27 and 0.041 at 0.09.
            AddSpotlamp(work, face + new Vector3(x, 0, 0.05f - MathF.Abs(x) * 0.1f), radius);
        }
    }

    private static void AddBumperLamps(Bodywork work)
    {
        var bumper = work.Tub.Point(TubHull.BumperLevel, 0, 0);
        foreach (var side in Solids.Sides)
        {
            // Here x is multiplied by the side instead of using OnSide, because AddSpotlamp also
            // records the bulb's position, which a scope on a mesh would not move.
            AddSpotlamp(work, bumper + new Vector3(0.25f * side, 0.075f, 0.06f), 0.088f);
        }
    }

    private static void AddRoofLamps(Bodywork work)
    {
        var bar = work.TopAt(0, work.Body.Cabin.RoofFront - 0.08f) + Vector3.UnitY * 0.01f;
        // The bar is centred on the roof's surface at the middle of the car, so half of its 4 cm
        // is buried there.
        work.Trim.Box(bar - Vector3.UnitY * 0.01f, new Vector3(0.95f, 0.04f, 0.05f), CarPalette.Trim);
        foreach (var x in (float[])[-0.39f, -0.13f, 0.13f, 0.39f])
        {
            AddSpotlamp(work, bar + new Vector3(x, 0.07f, 0.05f), 0.068f);
        }
    }

    /// <summary>
    /// The face is the middle of the rim's front edge: the shell reaches 9 cm behind it and the
    /// lens bulges 16 mm ahead. Only the lens goes into the spotlamp mesh, apart from the shell, so
    /// the group can light up by itself.
    /// </summary>
    private static void AddSpotlamp(Bodywork work, Vector3 face, float radius)
    {
        const int sides = 12;
        var (lamps, ahead) = (work.Lamps[LampGroup.Spotlamps], Vector3.UnitZ);
        work.Paint.Cylinder(face - ahead * 0.09f, face - ahead * 0.02f, radius * 0.55f, radius, sides, CarPalette.Trim);
        work.Paint.Cylinder(face - ahead * 0.02f, face, radius, radius, sides, CarPalette.Alloy);
        var dome = face + ahead * 0.012f;
        // Needs no caps: its back lies against the rim, and the second cone starts at its front
        // with the same radius and closes to a point.
        lamps.Mesh.Cylinder(face, dome, radius * 0.86f, radius * 0.5f, sides, CarPalette.SpotlampCore, capped: false);
        lamps.Mesh.Cylinder(dome, dome + ahead * 0.004f, radius * 0.5f, 0, sides, CarPalette.HeadlampCore, capped: false);
        lamps.Bulbs.Add(face);
    }

    private static void AddRoofRack(Bodywork work, Mesh wheel)
    {
        const float half = 0.46f;
        var (back, front, y) = (work.Body.Cabin.RoofRear + 0.14f, work.Body.Cabin.RoofRear + 1.05f, work.Body.Height + 0.07f);
        Vector3[] corners = [new(half, y, front), new(half, y, back), new(-half, y, back), new(-half, y, front)];
        // The first corner is repeated to close the loop.
        work.Trim.Tube(0.016f, CarPalette.Trim, [.. corners, corners[0]]);
        foreach (var corner in corners)
        {
            // The feet are set 6% wider than the frame, 0.488 against 0.46, so the legs splay out.
            work.Trim.Tube(0.014f, CarPalette.Trim, corner, work.TopAt(corner.X * 1.06f, corner.Z));
        }

        AddSpareWheel(work, wheel, new Vector3(0, y + 0.02f, (back + front) / 2), 0);
    }

    private static void AddLoadBed(Bodywork work, Mesh wheel)
    {
        const float depth = 0.17f;
        var (half, front, back) = (work.Tub.HalfWidth - 0.19f, work.Body.Cabin.BackFoot - 0.06f, work.Body.TailZ + 0.24f);
        // Starts at the right front corner and goes right rear, left rear, left front; the indices
        // below depend on this. The heights are read before the cut, while there is still a deck
        // to probe.
        Vector3[] rim = [work.TopAt(half, front), work.TopAt(half, back), work.TopAt(-half, back), work.TopAt(-half, front)];
        work.Skin.Cut(View.Top, Stencil.Polygon([.. rim.Select(View.Top.Project)]), Zone.Deck);

        // The floor is level and measured from the rear rim. With that rim at 0.95 it lies at
        // 0.78, so a front rim at 0.99 makes the bed 21 cm deep there.
        var floorY = rim[1].Y - depth;
        var floor = rim.Select(corner => corner with { Y = floorY }).ToArray();
        var rail = rim.Select(corner => corner + Vector3.UnitY * 0.02f).ToArray();
        work.Trim.Loft(rail, floor, CarPalette.Lining);
        work.Trim.Polygon(floor, CarPalette.Trim);
        // The tube's radius of 26 mm exceeds the rail's 20 mm height above the rim, so it covers
        // the cut edge of the skin.
        work.Trim.Tube(0.026f, CarPalette.Trim, [.. rail, rail[0]]);
        AddSpareWheel(work, wheel, new Vector3(0, floorY + 0.2f, (front + back) / 2 - 0.08f), tilt: -22);

        var hoop = new Vector3(half - 0.1f, work.Body.Height - 0.06f, front - 0.02f);
        foreach (var side in Solids.Sides)
        {
            using var placed = work.Paint.OnSide(side);
            // Each pass draws half the hoop, from the front corner up and across to x 0, where the
            // two halves meet. The stay then runs down to 80% of the way along the side rail.
            work.Paint.Tube(0.03f, work.Livery.Third, rim[0], hoop, hoop with { X = 0 });
            work.Paint.Tube(0.03f, work.Livery.Third, hoop, Vector3.Lerp(rim[0], rim[1], 0.8f));
        }
    }

    private static void AddSpareWheel(Bodywork work, Mesh wheel, Vector3 centre, float tilt)
    {
        // The turn of 90 degrees lays the wheel flat, and the tilt tips it from there. The scale
        // makes the spare 75% as wide as a road wheel and 95% of its diameter. Append must run
        // while this placement is in force.
        using var placed = work.Trim.Placed(centre, Rotations.FromEuler(tilt, 0, 90), new Vector3(0.75f, 0.95f, 0.95f));
        work.Trim.Append(wheel);
    }
}
