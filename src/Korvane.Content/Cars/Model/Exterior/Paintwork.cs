/*
 * Colours a car's shell and lays numbers, signs and panel seams over it. AddLivery repaints the
 * skin itself, patch by patch, while AddMarkings works out where the doors, bonnet and roof leave
 * room and adds separate pieces to the paint and trim meshes, each held to a zone. Both work
 * through the shared Bodywork. Weather instead changes the vertices of the mesh it is handed, so
 * it reaches only what was added before the call.
 */
using Korvane.Platform.Graphics;

namespace Korvane.Content.Cars;

/// <summary>The livery, the race numbers and the seams between the panels.</summary>
internal static class Paintwork
{
    private const float SeamWidth = 0.008f;

    private static readonly Colour sRoadDust = Colour.Hex(0x5C5248);

    public static void AddLivery(Bodywork work)
    {
        // The floor comes before the patches, and the patches follow in list order, so the order
        // of the list matters where two overlap.
        work.Skin.Paint(View.Top, Stencil.Everything, Zone.Floor, CarPalette.Void);
        foreach (var patch in work.Livery.Patches)
        {
            var stencil = patch.Corners is null ? Stencil.Everything : Stencil.Polygon(patch.Corners);
            work.Skin.Paint(View.Of(patch.From), stencil, patch.On, work.Livery[patch.Coat]);
            if (patch.Mirrored)
            {
                work.Skin.Paint(View.Of(patch.From), stencil.Mirrored(), patch.On, work.Livery[patch.Coat]);
            }
        }
    }

    public static void AddMarkings(Bodywork work)
    {
        var (body, number) = (work.Body, $"{work.Livery.Number}");
        // How far from the car's middle a door may reach without meeting a flare. A wheelbase of
        // 2.5, a wheel radius of 0.32 and a spread of 0.08 give 1.25 - 0.32 - 0.08 - 0.1 = 0.75,
        // used as it is ahead and negated behind.
        var clearOfArches = body.Wheelbase / 2 - body.WheelRadius - body.Arches.Spread - 0.1f;
        var doorFront = MathF.Min(body.Cabin.ScreenFoot - 0.2f, clearOfArches);
        var doorBack = MathF.Max(Windows.DoorPillarZ(body) + 0.04f, -clearOfArches);
        foreach (var view in (View[])[View.Right, View.Left])
        {
            // Across.Z carries a z of the car over to the view's own horizontal, so one pair of
            // door edges serves both sides.
            AddDoor(work, view, doorFront * view.Across.Z, doorBack * view.Across.Z);
            var onDoor = new Vector2((doorFront + doorBack) / 2 * view.Across.Z, body.Tub.Cowl * 0.7f);
            AddNumber(work, view, number, onDoor, 0.25f, Zone.Flank);
        }

        var roofLength = body.Cabin.RoofFront - body.Cabin.RoofRear;
        var onRoof = new Vector2(0, body.Cabin.RoofRear + roofLength * 0.32f);
        // From a roof length of 1 m upwards the card stays 0.4 high; a shorter roof of 0.8 gets
        // 0.32.
        AddNumber(work, View.Top, number, onRoof, MathF.Min(0.4f, roofLength * 0.4f), Zone.Roof);
        AddBonnetSeam(work);
        foreach (var sign in work.Livery.Signs)
        {
            AddSign(work, sign, View.Of(sign.From), sign.At);
            if (sign.From == Aspect.Side)
            {
                AddSign(work, sign, View.Left, sign.At with { X = -sign.At.X });
            }
        }
    }

    /// <summary>Darkens the paint towards the road, which stands in for dust and for the car's own shade.</summary>
    public static void Weather(MeshBuilder paint)
    {
        const float cleanAbove = 0.6f;
        const float thickest = 0.4f;
        foreach (ref var vertex in paint.Vertices)
        {
            var colour = Colour.Unpack(vertex.Colour);
            // The share is 0 at a height of 0.6 and 0.4 at ground clearance, so 0.2 halfway. The
            // result is written back in place, and a second pass would darken the dusted colour
            // again.
            var dust = thickest * Scalar.InverseLerp(cleanAbove, CarBody.GroundClearance, vertex.Position.Y);
            vertex.Colour = Colour.Lerp(colour, colour * sRoadDust, dust).Packed;
        }
    }

    private static void AddSign(Bodywork work, Sign sign, View view, Vector2 at) =>
        work.Skin.Write(work.Paint, view, sign.Text, at, sign.Height, Zone.All, work.Livery[sign.Coat], Lift.Panel);

    private static void AddNumber(Bodywork work, View view, string number, Vector2 at, float height, Zone zone)
    {
        var card = Stencil.Box(at, new Vector2(height * 1.55f, height), round: 0.3f);
        work.Skin.Print(work.Paint, view, card.Grown(0.012f), zone, CarPalette.Trim, Lift.Panel);
        work.Skin.Print(work.Paint, view, card, zone, CarPalette.White, Lift.Slat);
        work.Skin.Write(work.Paint, view, number, at, height * 0.58f, zone, CarPalette.Void, Lift.Bezel);
    }

    private static void AddDoor(Bodywork work, View view, float front, float back)
    {
        const float sill = CarBody.GroundClearance + 0.1f;
        void Mark(Vector2 at, Vector2 size) =>
            work.Skin.Print(work.Trim, view, Stencil.Box(at, size), Zone.Flank, CarPalette.Trim, Lift.Seam);

        // Both upright seams run from the sill to 1 m above it; holding them to the flank's zone
        // ends them where the panel ends.
        Mark(new Vector2(front, sill + 0.5f), new Vector2(SeamWidth, 1));
        Mark(new Vector2(back, sill + 0.5f), new Vector2(SeamWidth, 1));
        // On one of the two sides front is the smaller number, hence the absolute width.
        Mark(new Vector2((front + back) / 2, sill), new Vector2(MathF.Abs(front - back), SeamWidth));
        Mark(new Vector2(float.Lerp(back, front, 0.12f), work.Body.Tub.Cowl - 0.085f), new Vector2(0.12f, 0.026f));
    }

    private static void AddBonnetSeam(Bodywork work)
    {
        var (back, front) = (work.Body.Cabin.ScreenFoot - 0.08f, work.Body.NoseZ);
        var seam = Stencil.Box(new Vector2(work.Tub.HalfWidth * 0.72f, (back + front) / 2), new Vector2(SeamWidth, front - back));
        work.Skin.Print(work.Trim, View.Top, seam, Zone.Deck, CarPalette.Trim, Lift.Seam);
        work.Skin.Print(work.Trim, View.Top, seam.Mirrored(), Zone.Deck, CarPalette.Trim, Lift.Seam);
    }
}
