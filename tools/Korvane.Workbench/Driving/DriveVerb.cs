/*
 * Opens a window on the driving test scene for one chosen car, on a catalogue track or, when no
 * track is named, on the proving ground. The action fills in the first car as the default but
 * leaves the track null, and Run uses that null to choose between the two ways of loading.
 */
using System.CommandLine;
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Race;

namespace Korvane.Workbench.Driving;

/// <summary>Opens the driving test scene in a window, with a profile that is thrown away.</summary>
internal static class DriveVerb
{
    public static Command Create()
    {
        var track = CatalogueOptions.Track("Drive on this track instead of the proving ground.");
        var car = CatalogueOptions.Car("Drive this car instead of the first.");
        var verb = new Command("drive", "Drive a car in a window, with no race around it.") { track, car };
        verb.SetAction(arguments => Run(arguments.GetValue(track), arguments.GetValue(car) ?? CarCatalogue.Cars[0].Key));
        return verb;
    }

    private static void Run(string? trackKey, string carKey) => ScratchWindow.Run(() =>
    {
        // Added before the load below and not removed, so the readouts are built again for each
        // scene that loads.
        SceneLoader.SceneLoaded += _ => TelemetryScreen.Build();
        if (trackKey is null)
        {
            DrivingTestScene.Load(carKey);
        }
        else
        {
            DrivingTestScene.Load(carKey, new PreparedTrack(Track.Load(trackKey)), forward: true);
        }
    });
}
