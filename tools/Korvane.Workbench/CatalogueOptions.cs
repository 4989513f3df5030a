/*
 * Builds the command-line options whose value must be a key of the track or car catalogue, so the
 * parser refuses other text before a verb's action runs; an option left out reads as null.
 */
using System.CommandLine;
using Korvane.Game.Race;

namespace Korvane.Workbench;

/// <summary>Options that take a key from one of the game's catalogues.</summary>
internal static class CatalogueOptions
{
    public static Option<string> Track(string description) => OneOf("--track", description, TrackCatalogue.Tracks.Select(track => track.Key));

    public static Option<string> Car(string description) => OneOf("--car", description, CarCatalogue.Cars.Select(car => car.Key));

    private static Option<string> OneOf(string name, string description, IEnumerable<string> keys) =>
        new Option<string>(name) { Description = description, HelpName = "key" }.AcceptOnlyFromAmong([.. keys]);
}
