/*
 * Turns a fixed table of level rows into the challenge objects of the career. Each row gives a
 * track, direction, laps, time and drift target, while the award is not in the row: it comes from
 * the row's position, through a second table with one entry per five levels. Build joins the two
 * and passes the results to the ChallengeData constructor, which rounds the award and lengthens
 * the time. Row order therefore carries meaning: it sets the index, the award group and the unlock
 * order.
 */
using static Korvane.Game.Race.GameScenario;

namespace Korvane.Game.Race;

/// <summary>The ninety career levels, in the order in which they unlock.</summary>
public static class CareerCatalogue
{
    /// <summary>
    /// Positions in TrackCatalogue.Tracks, which ChallengeData.TrackInfo indexes with them, so they
    /// must follow that list's order. Build does not check them; a wrong number shows only when a
    /// level's track is read.
    /// </summary>
    private const int HydroPower = 0, Construction = 1, Harbour = 2, RallyCross = 3, Stadium = 4, Forest = 5;
    /// <summary>
    /// ChallengeData takes the direction as a bool, and a track's start positions are keyed by the
    /// same bool, true being forward.
    /// </summary>
    private const bool Forward = true, Reverse = false;
    /// <summary>
    /// Ties the two tables together: 90 rows in groups of five need the 18 award steps. Further
    /// rows need a further step for each group begun, or Build indexes past the end of the steps.
    /// </summary>
    private const int LevelsPerAward = 5;

    // How many award increments each group of five levels pays on top of the base.
    private static readonly int[] sAwardSteps = [0, 3, 6, 9, 12, 16, 20, 30, 40, 50, 60, 70, 80, 100, 120, 150, 200, 260];

    /// <summary>
    /// The profile keeps the last level passed as an index, so inserting, removing or moving a row
    /// changes which level a stored index means, and shifts later rows into other award groups.
    /// Seconds are before the allowance that ChallengeData adds: 156 becomes 159. Zero drift points
    /// means no drift target.
    /// </summary>
    private static readonly (int Track, bool IsForward, int Laps, int Seconds, int DriftPoints)[] sLevels =
    [
        (HydroPower, Forward, 1, 156, 0),
        (Harbour, Forward, 1, 129, 0),
        (Stadium, Forward, 1, 129, 0),
        (Construction, Forward, 1, 103, 0),
        (RallyCross, Forward, 1, 130, 300),

        (Forest, Forward, 1, 106, 300),
        (HydroPower, Reverse, 1, 140, 300),
        (Harbour, Reverse, 1, 112, 300),
        (Stadium, Reverse, 1, 111, 300),
        (Construction, Reverse, 1, 87, 600),

        (RallyCross, Reverse, 1, 113, 600),
        (Forest, Reverse, 1, 94, 600),
        (HydroPower, Forward, 1, 122, 800),
        (Harbour, Forward, 1, 96, 800),
        (Stadium, Forward, 1, 96, 800),

        (Construction, Forward, 1, 71, 800),
        (RallyCross, Forward, 1, 99, 800),
        (Forest, Forward, 1, 77, 800),
        (HydroPower, Reverse, 2, 223, 1500),
        (Harbour, Reverse, 2, 174, 1500),

        (Stadium, Reverse, 2, 177, 1500),
        (Construction, Reverse, 2, 135, 1500),
        (RallyCross, Reverse, 2, 194, 1500),
        (Forest, Reverse, 2, 161, 1500),
        (Construction, Forward, 1, 86, 3000),

        (RallyCross, Forward, 1, 116, 2200),
        (Forest, Forward, 1, 101, 2500),
        (HydroPower, Forward, 2, 213, 1750),
        (Harbour, Forward, 2, 171, 1750),
        (Stadium, Forward, 2, 175, 1750),

        (Construction, Forward, 2, 131, 1750),
        (RallyCross, Forward, 2, 188, 1750),
        (Forest, Forward, 2, 153, 1750),
        (HydroPower, Reverse, 2, 217, 2250),
        (Harbour, Reverse, 2, 170, 2250),

        (Stadium, Reverse, 2, 173, 2250),
        (Construction, Reverse, 2, 131, 2250),
        (RallyCross, Reverse, 2, 189, 2250),
        (Forest, Reverse, 2, 159, 2250),
        (Construction, Forward, 2, 161, 6000),

        (RallyCross, Forward, 2, 220, 4000),
        (Forest, Forward, 2, 187, 5000),
        (HydroPower, Forward, 2, 209, 2500),
        (Harbour, Forward, 2, 167, 2500),
        (Stadium, Forward, 2, 170, 2500),

        (Construction, Forward, 2, 128, 2500),
        (RallyCross, Forward, 2, 185, 2500),
        (Forest, Forward, 2, 151, 2500),
        (HydroPower, Reverse, 2, 212, 2750),
        (Harbour, Reverse, 2, 166, 2750),

        (Stadium, Reverse, 2, 168, 2750),
        (Construction, Reverse, 2, 129, 2750),
        (RallyCross, Reverse, 2, 185, 2750),
        (Forest, Reverse, 2, 156, 2750),
        (Construction, Reverse, 2, 153, 6000),

        (RallyCross, Reverse, 2, 212, 4400),
        (Forest, Reverse, 2, 179, 5000),
        (HydroPower, Forward, 3, 305, 3250),
        (Harbour, Forward, 3, 244, 3250),
        (Stadium, Forward, 3, 248, 3250),

        (Construction, Forward, 3, 188, 3250),
        (RallyCross, Forward, 3, 270, 3250),
        (Forest, Forward, 3, 223, 3250),
        (HydroPower, Reverse, 3, 309, 3500),
        (Harbour, Reverse, 3, 243, 3500),

        (Stadium, Reverse, 3, 245, 3500),
        (Construction, Reverse, 3, 189, 3500),
        (RallyCross, Reverse, 3, 272, 3500),
        (Forest, Reverse, 3, 230, 3500),
        (HydroPower, Reverse, 2, 230, 7000),

        (Harbour, Reverse, 2, 184, 7000),
        (Stadium, Reverse, 2, 186, 6250),
        (HydroPower, Forward, 3, 298, 3500),
        (Harbour, Forward, 3, 238, 3500),
        (Stadium, Forward, 3, 242, 3500),

        (Construction, Forward, 3, 183, 3500),
        (RallyCross, Forward, 3, 264, 3500),
        (Forest, Forward, 3, 219, 3500),
        (HydroPower, Reverse, 3, 298, 3500),
        (Harbour, Reverse, 3, 236, 3500),

        (Stadium, Reverse, 3, 236, 3500),
        (Construction, Reverse, 3, 182, 3500),
        (RallyCross, Reverse, 3, 264, 3500),
        (Forest, Reverse, 3, 223, 3500),
        (HydroPower, Reverse, 2, 223, 8000),

        (Harbour, Forward, 2, 177, 8000),
        (Stadium, Forward, 2, 179, 7000),
        (Construction, Reverse, 4, 240, 4500),
        (RallyCross, Reverse, 4, 348, 4500),
        (Forest, Reverse, 4, 295, 4500),
    ];

    /// <summary>
    /// Makes new objects on every call. Integer division picks the award group: index 12 gives 12 /
    /// 5 = 2, hence step 6. With a base of 500 and an increment of 45 that is 500 + 45 * 6 = 770,
    /// which ChallengeData rounds up to 800. The arguments go by position, and several neighbours
    /// are ints, so a swapped pair would still compile.
    /// </summary>
    public static ChallengeData[] Build(int baseAward, int awardIncrement) =>
    [
        .. sLevels.Select((level, index) => new ChallengeData(
            baseAward + awardIncrement * sAwardSteps[index / LevelsPerAward],
            level.Track,
            level.Laps,
            level.Seconds,
            level.IsForward,
            level.DriftPoints,
            index)),
    ];
}
