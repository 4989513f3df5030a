/*
 * Builds the cabin's fixed parts, placed from the driver's eye in CockpitLayout and from the
 * outline of the cabin. Add writes dashboard, cage and seats into the car's trim mesh, drawing one
 * side and repeating it mirrored. Crew returns a mesh of its own, because the figures must vanish
 * in the driver's view while the trim stays.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>What stands still in the cabin, and is seen from outside too: dashboard, roll cage, seats and crew.</summary>
internal static class CabinFurniture
{
    private const float CageRadius = 0.016f;
    /// <summary>
    /// Height above the road. The seats and the feet of the cage stand on it, while most else is
    /// measured from the eye or the cabin's outline.
    /// </summary>
    private const float Floor = CarBody.GroundClearance + 0.1f;

    public static void Add(Bodywork work, CockpitLayout layout)
    {
        // The helpers work in right-hand coordinates, and OnSide mirrors them for the left. That
        // is why the eye's X of -0.28 is negated for the seat. Each placement ends with its turn
        // of the loop, so the central tunnel below is drawn once, unmirrored.
        foreach (var side in Solids.Sides)
        {
            using var placed = work.Trim.OnSide(side);
            AddDashboard(work, layout);
            AddCage(work, layout);
            AddSeat(work, layout.Eye with { X = -layout.Eye.X });
        }

        var tunnel = new Vector3(0, Floor + 0.09f, layout.DashboardZ);
        work.Trim.Pod(tunnel - Vector3.UnitZ, new(0.2f, 0.18f), tunnel, new(0.26f, 0.3f), CarPalette.Trim);
    }

    /// <summary>Two helmeted figures, for the outside views.</summary>
    public static Mesh Crew(Livery livery, CockpitLayout layout)
    {
        const float radius = 0.115f;
        var mesh = new MeshBuilder();
        foreach (var side in Solids.Sides)
        {
            // The helmet's middle is behind and a little below the eye, which leaves the eye 0.065
            // in front of the shell.
            var head = layout.Eye with { X = layout.Eye.X * side } + new Vector3(0, -0.04f, -0.18f);
            using var placed = mesh.Placed(head);
            // The three lathes meet at 0.3 of the radius with equal rims, so the shell has no gap,
            // and the livery's band is 0.069 wide.
            mesh.Lathe(8, CarPalette.White, new(-radius, 0), new(-radius * 0.8f, radius * 0.7f), new(-radius * 0.3f, radius));
            mesh.Lathe(8, livery.Base, new(-radius * 0.3f, radius), new(radius * 0.3f, radius));
            mesh.Lathe(8, CarPalette.White, new(radius * 0.3f, radius), new(radius * 0.8f, radius * 0.7f), new(radius, 0));
            // The visor ends at 0.12, just beyond the helmet's radius of 0.115, or the shell would
            // hide it.
            mesh.Pod(new Vector3(0, 0, 0.05f), new(0.2f, 0.075f), new Vector3(0, 0, 0.12f), new(0.13f, 0.065f), CarPalette.Void);
            mesh.Pod(new Vector3(0, -0.36f, -0.1f), new(0.42f, 0.5f), new Vector3(0, -0.38f, 0.12f), new(0.34f, 0.44f), livery.Base);
        }

        return mesh.Build();
    }

    private static void AddDashboard(Bodywork work, CockpitLayout layout)
    {
        // Taking Edge + 1 points gives Edge strips, from the middle of the screen's foot out to
        // its corner.
        var scuttle = work.Cabin.Outline(0)[..(Hull.Edge + 1)].Select(point => point + new Vector3(0, 0.022f, -0.03f)).ToArray();
        // The brow stays at least 0.235 below the eye, however high the screen's foot is, so that
        // it does not block the road.
        var browY = MathF.Min(scuttle[^1].Y, layout.Eye.Y - 0.235f);
        for (var i = 0; i < Hull.Edge; i++)
        {
            var (inner, outer) = (scuttle[i], scuttle[i + 1]);
            // The last strip ends at the cabin's side as measured at the dashboard, since the side
            // there need not be in line with the screen's corner.
            var outerX = i == Hull.Edge - 1 ? work.Cabin.SideAt(0, layout.DashboardZ).X : outer.X;
            var (from, to) = (new Vector3(inner.X, browY, layout.DashboardZ), new Vector3(outerX, browY, layout.DashboardZ));
            // Both offsets count from the brow, not from each other: the lip drops 0.022 and the
            // panel's lower edge 0.26.
            var (lip, knee) = (new Vector3(0, -0.022f, -0.02f), new Vector3(0, -0.26f, 0.03f));
            work.Trim.Quad(inner, outer, to, from, CarPalette.Dashboard);
            work.Trim.Quad(from, to, to + lip, from + lip, work.Livery.Base.Shaded(0.8f));
            work.Trim.Quad(from + lip, to + lip, to + knee, from + knee, CarPalette.Lining);
        }

        var vent = new Vector3(0.56f, browY - 0.085f, layout.DashboardZ - 0.024f);
        work.Trim.Cylinder(vent, vent + Vector3.UnitZ * 0.02f, 0.036f, 0.036f, 10, CarPalette.Steel);
        // The dark disc lies 0.002 nearer the driver than the steel one, so that it shows inside
        // the ring.
        work.Trim.Cylinder(vent - Vector3.UnitZ * 0.002f, vent, 0.028f, 0.028f, 10, CarPalette.Void);
    }

    private static void AddCage(Bodywork work, CockpitLayout layout)
    {
        var (cabin, mesh, colour) = (work.Cabin, work.Trim, CarPalette.Alloy);
        var inward = new Vector3(-0.028f, -0.012f, -0.02f);
        // The hoop stands 0.5 behind the eye, but no nearer than 0.16 to the rear of the roof.
        // With the eye at 0 and the roof ending at -0.5, it stands at -0.34.
        var hoopZ = MathF.Max(layout.Eye.Z - 0.5f, work.Body.Cabin.RoofRear + 0.16f);
        var (screenFoot, screenHead) = (cabin.Point(0, 1, Hull.Edge) + inward, cabin.Point(1, 1, Hull.Edge) + inward);
        var hoopFoot = cabin.SideAt(0, hoopZ) + inward;
        var hoopHead = cabin.SideAt(cabin.TopLevel, hoopZ) + new Vector3(0.01f, -0.07f, 0);
        var bend = new Vector3(-0.12f, 0.035f, 0);
        var (brow, hoopCrown) = (screenHead + bend, hoopHead + bend);
        var stay = cabin.Point(0, cabin.LastRow - 1, Hull.Edge) + new Vector3(-0.14f, -0.06f, 0.06f);

        mesh.Tube(CageRadius, colour, screenFoot with { Y = Floor }, screenFoot, screenHead, hoopHead);
        // Tubes that end at X = 0 meet their mirror images there and make one bar across the car.
        mesh.Tube(CageRadius, colour, hoopFoot with { Y = Floor }, hoopFoot, hoopHead, hoopCrown, hoopCrown with { X = 0 });
        mesh.Tube(CageRadius, colour, screenHead, brow, brow with { X = 0 });
        mesh.Tube(CageRadius, colour, screenFoot with { Y = Floor + 0.15f }, hoopFoot - Vector3.UnitY * 0.08f);
        // The stay runs to the opposite side, so the two mirrored stays form a cross.
        mesh.Tube(CageRadius, colour, hoopCrown, stay with { X = -stay.X });
    }

    private static void AddSeat(Bodywork work, Vector3 eye)
    {
        var back = eye + new Vector3(0, -0.48f, -0.39f);
        work.Trim.Pod(back, new(0.42f, 0.62f), back + Vector3.UnitZ * 0.1f, new(0.48f, 0.62f), CarPalette.Trim);
        var headrest = eye + new Vector3(0, -0.12f, -0.38f);
        work.Trim.Pod(headrest, new(0.2f, 0.18f), headrest + Vector3.UnitZ * 0.07f, new(0.26f, 0.2f), CarPalette.Trim);
        // Only the cushion takes its height from the floor: its middle is half its own height of
        // 0.14 up, so it rests there whatever the eye's height.
        work.Trim.Box(new Vector3(eye.X, Floor + 0.07f, eye.Z + 0.03f), new Vector3(0.44f, 0.14f, 0.5f), CarPalette.Trim);
    }
}
