/*
 * Holds the wording and icon of each achievement in one fixed table, keyed by the game's own
 * index. AchievementsScreen walks the table to make its cards and uses Id to look up which ones
 * the player has earned.
 */
using Korvane.Game.Profile;
using static Korvane.Game.Profile.eACHIEVEMENTINDEX;

namespace Korvane.Content.Screens;

/// <summary>How an achievement is presented. What earns it is the business of <see cref="QELAchievementManager"/>.</summary>
internal sealed record AchievementText(eACHIEVEMENTINDEX Index, string Icon, string Title, string Goal)
{
    /// <summary>
    /// The cards and the total follow this list, in this order, so an achievement left out of it is
    /// neither shown nor counted. The goals are plain text with their numbers written in: nothing
    /// ties them to the rules that award the achievements, so a changed threshold must be changed
    /// here too.
    /// </summary>
    public static IReadOnlyList<AchievementText> All { get; } =
    [
        new(eBABY, "gauge", "BABY STEPS", "Go faster than 120 km/h."),
        new(ePIECE_OF_CAKE, "gauge", "PIECE OF CAKE", "Go faster than 175 km/h."),
        new(eSPEEDY, "gauge", "SPEEDY", "Go faster than 190 km/h."),
        new(ePROFESSOR_OF_SPEED, "gauge", "PROFESSOR OF SPEED", "Go faster than 210 km/h."),
        new(eBENCHMARKER, "bolt", "BENCHMARKER", "Go faster than 225 km/h."),
        new(eCAKE_OF_DRIFT, "drift", "A TASTE OF DRIFT", "Score over 1000 points in one drift."),
        new(eLICENSE_OF_DRIFT, "drift", "LICENCE TO DRIFT", "Score over 3000 points in one drift."),
        new(ePROFESSOR_OF_DRIFT, "drift", "PROFESSOR OF DRIFT", "Score over 6000 points in one drift."),
        new(eLIKE_A_PRO, "flag", "LIKE A PRO", "Pass 3 checkpoints in a row without a crash."),
        new(eRALLY_PILOT, "flag", "RALLY PILOT", "Pass 4 checkpoints in a row without a crash."),
        new(eCHALLANGE_CONTENDER, "medal", "CONTENDER", "Pass career level 30."),
        new(eCHALLANGE_CHAMP, "trophy", "CHAMPION", "Pass career level 60."),
        new(eFAST_LEARNER, "road", "FAST LEARNER", "Drive over 7.5 km in one survival run."),
        new(eQUALIFIER, "road", "QUALIFIER", "Drive over 15 km in one survival run."),
        new(eELITE_MILLAGE, "road", "ELITE MILEAGE", "Drive over 30 km in one survival run."),
        new(eIMPOSSIBLE_VETERAN, "road", "IMPOSSIBLE VETERAN", "Drive over 50 km in one survival run."),
        new(eLIKE_VOLDRANS, "star", "LIKE VOLDRANS", "Drift 400 m for 1000 points within 25 s."),
        new(eVOLDRANS, "star", "VOLDRANS", "Drift 800 m for 2500 points within 50 s."),
        new(eONLINE_RACER, "globe", "ONLINE RACER", "Win 5 online races."),
        new(eONLINE_ELITE, "globe", "ONLINE ELITE", "Win 20 online races."),
        new(eONLINE_LEGEND, "globe", "ONLINE LEGEND", "Win 50 online races."),
        new(eFRIENDLY_FIRE, "users", "FRIENDLY FIRE", "Win 5 races against friends."),
        new(eFRIEND_ENEMY, "users", "BEST OF ENEMIES", "Win 15 races against friends."),
    ];

    /// <summary>
    /// Worked out from the index at each read. It must equal the key under which an unlocked
    /// achievement is stored, or the card stays locked.
    /// </summary>
    public string Id => QELAchievement.IdOf(Index);
}
