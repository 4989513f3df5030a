/*
 * Shapes the lattice of Hull into the lower body, with seven levels from floor to deck and nine
 * rows from nose to tail. Section combines a level's insets and rake with a row's place, width and
 * deck height, and Hull builds points, walls and lids from the result. CabinHull reads the top
 * level through SideAt, so changes here move the cabin too.
 */
namespace Korvane.Content.Cars;

/// <summary>The body below the windows: sills, bumpers, flanks and shoulders.</summary>
internal sealed class TubHull(CarBody body) : Hull(sLevels.Length, RowCount)
{
    public const int BumperLevel = 2;
    public const float DeckCrown = 0.045f;

    private const int RowCount = 9;
    private const float CornerLength = 0.13f;
    private const float EndWidth = 0.87f;
    private const float CornerWidth = 0.975f;
    private const float EndCrown = 0.018f;
    private const float NoseLift = 0.01f;
    private const float TailLift = 0.08f;

    // Height is the share of the way from the floor to the deck; the insets are metres; Rake is the share of an end's rake.
    private static readonly (float Height, float SideInset, float EndInset, float Rake)[] sLevels =
    [
        (0.00f, 0.040f, 0.060f, 0),
        (0.13f, 0.008f, 0.008f, 0),
        (0.40f, 0.000f, 0.000f, 0),
        (0.45f, 0.010f, 0.040f, 0.1f),
        (0.76f, 0.000f, 0.040f, 0.55f),
        (0.94f, 0.032f, 0.050f, 1),
        (1.00f, 0.085f, 0.100f, 1),
    ];

    /// <summary>Across the doors, from the middle.</summary>
    public float HalfWidth => body.Width / 2 - body.Arches.Flare;

    protected override (Vector3 Edge, float Bow, float Crown) Section(int level, int row)
    {
        // The cowl row stays at least 0.2 behind the front axle row, however far forward the
        // screen's foot is. SideAt walks the rows from front to back and needs their z to keep
        // falling.
        var (tub, axle, cowl) = (body.Tub, body.Wheelbase / 2, MathF.Min(body.Cabin.ScreenFoot - 0.1f, body.Wheelbase / 2 - 0.2f));
        var (height, sideInset, endInset, rake) = sLevels[level];
        // The sweep comes off here and returns as the bow, so at BumperLevel, where inset and rake
        // are 0, the middle of the nose is exactly at NoseZ.
        var nose = body.NoseZ - endInset - rake * tub.NoseRake - tub.NoseSweep;
        var tail = body.TailZ + endInset + rake * tub.TailRake + tub.TailSweep;
        var (z, width, deck, lift, bow) = row switch
        {
            0 => (nose, EndWidth, tub.Nose, NoseLift, tub.NoseSweep),
            1 => (nose - CornerLength, CornerWidth, float.Lerp(tub.Nose, tub.Cowl, 0.3f), NoseLift, tub.NoseSweep * 0.7f),
            2 => (axle, 1, float.Lerp(tub.Nose, tub.Cowl, 0.74f), 0, tub.NoseSweep * 0.3f),
            3 => (cowl, 1, tub.Cowl, 0, 0),
            4 => (0, 0.99f, float.Lerp(tub.Cowl, tub.Hip, 0.2f), 0, 0),
            5 => (-axle / 2, 1, float.Lerp(tub.Cowl, tub.Hip, 0.6f), 0, 0),
            6 => (-axle, 1, tub.Hip, 0, 0),
            7 => (tail + CornerLength, CornerWidth, float.Lerp(tub.Hip, tub.Tail, 0.8f), TailLift, -tub.TailSweep * 0.7f),
            _ => (tail, EndWidth, tub.Tail, TailLift, -tub.TailSweep),
        };
        // The lift fades out towards the deck: at a height of 0.40 the tail still has 60% of its
        // 0.08, which is 0.048, and at the top none.
        var edge = new Vector3((HalfWidth - sideInset) * width, float.Lerp(CarBody.GroundClearance + lift, deck, height), z);
        // The ends are crowned in step with their rake, so they run level across the car up to
        // BumperLevel. Between the ends only the deck is crowned, which leaves the floor flat.
        var crown = row is 0 or RowCount - 1 ? EndCrown * rake : level == TopLevel ? DeckCrown : 0;
        return (edge, bow, crown);
    }

    /// <summary>
    /// The panels that start at rows 0 and 7 turn the corners, and belong to the nose and the tail
    /// rather than the flank.
    /// </summary>
    protected override Zone WallZone(int level, int row) => row < 1 ? Zone.Nose : row < LastRow - 1 ? Zone.Flank : Zone.Tail;
}
