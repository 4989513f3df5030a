/*
 * Shapes the lattice of Hull into a cabin: level 0 stands on the tub's top level, level 1 is the
 * eaves and level 2 the roof. Hull asks Section for the side point of a row and WallZone for the
 * zone of a wall panel. Section in turn asks the tub where its side is, so the cabin follows a
 * change to the tub's deck.
 */
namespace Korvane.Content.Cars;

/// <summary>The windows, pillars and roof, standing on the tub's deck.</summary>
internal sealed class CabinHull(CarBody body, TubHull tub) : Hull(levels: 3, RowCount)
{
    public const int EavesLevel = 1;

    private const int RowCount = 6;
    private const float RoofCrown = 0.035f;
    private const float EavesHeight = 0.035f;
    private const float EavesInset = 0.05f;
    private const float Sink = 0.012f;
    private const float FrontPillarLength = 0.045f;
    private const float RearPillarLength = 0.08f;

    // For each row: its share of the width, and of the roof's drop; and how far the roof rounds off there.
    private static readonly (float Width, float Drop, float RoundOff)[] sRows =
        [(0.955f, 0, 0.03f), (1, 0, 0.022f), (1, 0, 0), (1, 0.3f, 0), (0.99f, 0.85f, 0.015f), (0.9f, 1, 0.025f)];

    protected override (Vector3 Edge, float Bow, float Crown) Section(int level, int row)
    {
        var cabin = body.Cabin;
        var (frontBow, backBow) = level == 0 ? (0.17f, 0.07f) : (0.09f, 0.05f);
        var overhang = level == EavesLevel ? 0.07f : 0;
        // Hull adds the bow back towards the middle of the car, so taking it off here puts the
        // middle of row 0 exactly on ScreenFoot at level 0, and on RoofFront at the roof.
        var front = (level == 0 ? cabin.ScreenFoot : cabin.RoofFront + overhang) - frontBow;
        var back = (level == 0 ? cabin.BackFoot : cabin.RoofRear - overhang) + backBow;
        var (z, bow) = row switch
        {
            0 => (front, frontBow),
            1 => (front - FrontPillarLength, frontBow),
            2 => (float.Lerp(front, back, 0.33f), 0),
            3 => (float.Lerp(front, back, 0.66f), 0),
            4 => (back + RearPillarLength, -backBow),
            _ => (back, -backBow),
        };

        var (width, drop, roundOff) = sRows[row];
        if (level == 0)
        {
            var deck = tub.SideAt(tub.TopLevel, z);
            return (new Vector3(deck.X * width - 0.004f, deck.Y - Sink, z), bow, TubHull.DeckCrown * 0.7f);
        }

        // At row 2 drop and roundOff are both 0, so the middle of the roof, RoofCrown above this
        // edge, comes to body.Height exactly.
        var roofEdge = body.Height - RoofCrown - drop * cabin.RoofDrop - roundOff;
        var eaves = tub.SideAt(tub.TopLevel, 0).X - cabin.Lean;
        return level == EavesLevel
            ? (new Vector3(eaves * width, roofEdge - EavesHeight, z), bow, RoofCrown * 0.7f)
            : (new Vector3((eaves - EavesInset) * width, roofEdge, z), bow, RoofCrown);
    }

    /// <summary>
    /// Order matters: row 4, the rear pillar, would also match the CabinSide arm, which must
    /// therefore come after the one for Pillars.
    /// </summary>
    protected override Zone WallZone(int level, int row) => (level, row) switch
    {
        (EavesLevel, _) => Zone.Roof,
        (_, < 0) => Zone.Screen,
        (_, 0 or RowCount - 2) => Zone.Pillars,
        (_, < RowCount - 1) => Zone.CabinSide,
        _ => Zone.Backlight,
    };
}
