/*
 * Turns parts of the cabin's skin into glass and finishes the inside. For each window a pane is
 * worked out from the corners of the cabin hull, a dark border is painted, and the smaller shape
 * within it is cut from the skin and added to the glass mesh. Add then opens the deck under the
 * cabin and, last, lines the cabin facets that remain.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>Glazes the cabin and lines what is left of it, so that it can be seen into and sat in.</summary>
internal static class Windows
{
    private const float Seal = 0.016f;
    private const float SunStripHeight = 0.062f;
    private const string EventName = "KORVANE";

    /// <summary>The z of the pillar behind the doors.</summary>
    public static float DoorPillarZ(CarBody body) => MathF.Max(body.Cabin.RoofFront - 0.62f, body.Cabin.RoofRear + 0.12f);

    public static void Add(Bodywork work)
    {
        AddWindscreen(work);
        AddBacklight(work);
        AddSideWindows(work);
        OpenDeck(work);
        // This has to follow the cutting, or the headlining would also cover the windows. The
        // flipped copies go to the trim mesh, so the skin being read here does not change.
        foreach (var facet in work.Skin.Facets.Where(facet => (facet.Zone & Zone.Cabin) != 0))
        {
            (facet.Flipped with { Colour = CarPalette.Headlining }).AddTo(work.Trim);
        }
    }

    private static void AddWindscreen(Bodywork work)
    {
        var (pane, top) = EndPane(work.Cabin, row: 0, footMargin: 0.012f);
        var strip = new Vector2(0, top - SunStripHeight / 2);
        // The box is as wide as the whole body; the overlap with the pane trims its ends to the
        // slope of the pillars.
        var band = pane.And(Stencil.Box(strip, new Vector2(work.Body.Width, SunStripHeight)));
        work.Skin.Print(work.Paint, View.Front, band, Zone.Screen, CarPalette.Trim, Lift.Slat);
        work.Skin.Write(work.Paint, View.Front, EventName, strip, 0.04f, Zone.Screen, CarPalette.White, Lift.Lens);
        Glaze(work, View.Front, pane.Grown(-Seal), Zone.Screen);
    }

    private static void AddBacklight(Bodywork work)
    {
        var (pane, top) = EndPane(work.Cabin, work.Cabin.LastRow, footMargin: 0.03f);
        // The glass ends 28 mm inside the pane and its seal 12 mm inside, which leaves a 12 mm rim
        // in the body's colour.
        Glaze(work, View.Back, pane.Grown(-Seal - 0.012f), Zone.Backlight);

        var (brakeLamp, at) = (work.Lamps[LampGroup.BrakeLamps], new Vector2(0, top - 0.04f));
        // The lens reaches from 29 to 51 mm below the head of the pane, just under the upper edge
        // of the glass. Its bulb is put at the same point.
        var lens = Stencil.Box(at, new Vector2(0.34f, 0.022f));
        work.Skin.Print(brakeLamp.Mesh, View.Back, lens, Zone.Backlight, CarPalette.TailCore, Lift.Core);
        brakeLamp.Bulbs.Add(work.SurfaceAt(View.Back, at));
    }

    private static (Stencil Pane, float Top) EndPane(CabinHull cabin, int row, float footMargin)
    {
        var foot = new Vector2(cabin.Point(0, row, Hull.Edge).X, cabin.Point(0, row, 0).Y + footMargin);
        var head = new Vector2(cabin.Point(CabinHull.EavesLevel, row, Hull.Edge).X, cabin.Point(CabinHull.EavesLevel, row, 2).Y);
        // The pane is symmetrical about x = 0, so the same corners serve the front view and the
        // back view, whichever way x runs in them.
        return (Stencil.Polygon(foot, head, head with { X = -head.X }, foot with { X = -foot.X }), head.Y);
    }

    private static void AddSideWindows(Bodywork work)
    {
        var (cabin, rearPillar) = (work.Cabin, work.Body.Cabin.RearPillar);
        Vector2 Corner(int level, int row) => View.Right.Project(cabin.Point(level, row, Hull.Edge));

        var sill = new Vector2(0, 0.025f);
        var (frontFoot, rearFoot, rearHead) = (Corner(0, 1) + sill, Corner(0, 4) + sill, Corner(1, 4));
        // Horizontal is z here, with the front to the right. The slanting line keeps only what
        // lies ahead of the rear pillar, which is full width at the foot and 0.6 of that at the
        // head.
        var panes = Stencil.Polygon(frontFoot, Corner(1, 1), Corner(1, 2), Corner(1, 3), rearHead, rearFoot)
            .And(Stencil.LeftOf(rearHead + new Vector2(rearPillar * 0.6f, 0), rearFoot + new Vector2(rearPillar, 0)))
            .Grown(-0.004f);
        work.Skin.Paint(View.Right, panes, Zone.CabinSide, CarPalette.Trim);

        var pillarZ = DoorPillarZ(work.Body);
        var (pillarFoot, pillarHead) = (new Vector2(pillarZ + 0.04f, frontFoot.Y), new Vector2(pillarZ - 0.02f, rearHead.Y));
        // The same line taken in both directions gives the part ahead of the door pillar and the
        // part behind it.
        foreach (var half in (Stencil[])[Stencil.LeftOf(pillarHead, pillarFoot), Stencil.LeftOf(pillarFoot, pillarHead)])
        {
            // At the pillar both insets count, 32 mm on each side of the line, so 64 mm of trim
            // stays between the panes. The other edges lose only 16 mm.
            CutGlass(work, View.Right, panes.And(half.Grown(-Seal)).Grown(-Seal), Zone.CabinSide);
        }
    }

    private static void Glaze(Bodywork work, View view, Stencil pane, Zone zone)
    {
        work.Skin.Paint(view, pane.Grown(Seal), zone, CarPalette.Trim);
        CutGlass(work, view, pane, zone);
    }

    private static void CutGlass(Bodywork work, View view, Stencil pane, Zone zone)
    {
        foreach (var facet in work.Skin.Cut(view, pane, zone))
        {
            (facet with { Colour = CarPalette.Glass }).AddTo(work.Glass);
        }
    }

    private static void OpenDeck(Bodywork work)
    {
        const float ledge = 0.025f;
        var rim = work.Cabin.Outline(0);

        // Only the two ends, because a waisted flank would make the outline concave.
        Vector3[] convex = [.. rim[..(Hull.Edge + 2)], .. rim[^(Hull.Edge + 2)..]];
        // The outline needs at least twice Edge + 2 points, or the two ends would overlap and
        // repeat corners.
        var half = convex.Select(View.Top.Project).ToArray();
        // The mirrored half leaves out the first and last points, which would otherwise come
        // twice: six points give ten corners.
        var opening = Stencil.Polygon([.. half, .. half[1..^1].Reverse().Select(point => point with { X = -point.X })]);
        work.Skin.Cut(View.Top, opening.Grown(-ledge), Zone.Deck);

        foreach (var side in Solids.Sides)
        {
            using var placed = work.Trim.OnSide(side);
            AddInnerWall(work.Trim, rim);
        }
    }

    private static void AddInnerWall(MeshBuilder mesh, Vector3[] rim)
    {
        const float floor = CarBody.GroundClearance + 0.1f;
        // The walls follow the full outline, not the convex one, and stand outside the cut, whose
        // 25 mm ledge covers their top. Each step also lays a strip of floor to x = 0, where the
        // two sides meet.
        for (var i = 0; i < rim.Length - 1; i++)
        {
            var (ahead, behind) = (rim[i] with { Y = floor }, rim[i + 1] with { Y = floor });
            mesh.Quad(rim[i], rim[i + 1], behind, ahead, CarPalette.Lining);
            mesh.Quad(ahead, behind, behind with { X = 0 }, ahead with { X = 0 }, CarPalette.Trim);
        }
    }
}
