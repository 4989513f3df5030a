/*
 * Words the current race for headings, reading GameScenario.Instance anew at each access. A label
 * made from these strings keeps the text of the moment when it was built.
 */
using Korvane.Game.Race;

namespace Korvane.Content.Screens;

/// <summary>What the screens call the race that is being driven.</summary>
internal static class RaceTitle
{
    /// <summary>
    /// A line break in the menu name becomes a space, so "Red\nHill" gives "RED HILL" on one line.
    /// </summary>
    public static string Track => Scenario.CurrentTrackInfo.MenuName.Replace('\n', ' ').ToUpperInvariant();

    public static string Mode => Scenario.RaceMode switch
    {
        ERaceMode.Career => $"CAREER  /  {Level}",
        ERaceMode.Multiplayer => "MULTIPLAYER",
        _ => "SURVIVAL",
    };

    public static string Full => $"{Track}  /  {Mode}";

    /// <summary>
    /// The index counts from 0 and the players from 1, so index 4 reads "LEVEL 5".
    /// </summary>
    public static string Level => $"LEVEL {Scenario.CurentCarrierIndex + 1}";

    public static bool IsOnline => Scenario.RaceMode == ERaceMode.Multiplayer;

    private static GameScenario Scenario => GameScenario.Instance;
}
