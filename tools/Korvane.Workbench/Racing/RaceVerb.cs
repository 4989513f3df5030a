/*
 * Turns the options into a race choice, selects it and loads the race, all inside the callback
 * that the scratch window runs.
 */
using System.CommandLine;
using Korvane.Game.Race;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Racing;

/// <summary>Opens a window straight onto a race, with a profile that is thrown away.</summary>
internal static class RaceVerb
{
    public static Command Create()
    {
        var track = CatalogueOptions.Track("Survival on this track instead of the first.");
        var level = new Option<int?>("--level") { Description = "This career level, from 1, instead of survival.", HelpName = "number" };
        var car = CatalogueOptions.Car("Race this car instead of the first.");
        var verb = new Command("race", "Play a race in a window, without the menus before it.") { track, level, car };
        verb.SetAction(arguments => ScratchWindow.Run(() =>
        {
            // A level wins over a track when both are given. Numbers out of range are clamped: of
            // 40 levels, 0 gives index 0 and 99 gives index 39.
            var choice = arguments.GetValue(level) is { } number
                ? RaceChoice.Career(Math.Clamp(number, 1, GameScenario.Instance.Carriers.Count) - 1)
                : RaceChoice.Survival(arguments.GetValue(track) ?? TrackCatalogue.Tracks[0].Key);
            (choice with { CarKey = arguments.GetValue(car) ?? choice.CarKey }).Select();
            // The choice is not an argument here, so it must be selected first; null means that no
            // progress is reported.
            GameLoader.Instance.LoadGame(null);
        }));
        return verb;
    }
}
