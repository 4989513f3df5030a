/*
 * Follows the start of a survival race on each track, from the fly-in to just before a checkpoint.
 * No driver is needed until the countdown has been pictured; one is then hired to bring the car to
 * the gate.
 */
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Shots;

/// <summary>The opening of a race on each track: the fly-in, the countdown, the start line and the first checkpoint.</summary>
internal sealed class RaceGallery : IGallery
{
    private const int FlyInViews = 5;
    private const float SecondsBetweenViews = 1.7f;

    public IEnumerable<Shot> Shots => TrackCatalogue.Tracks.Select(row => Shot.OfTrack("opening", row.Key, studio => Open(studio, row.Key)));

    private static void Open(Studio studio, string trackKey)
    {
        const float metresBeforeGate = 25;
        studio.LoadRace(RaceChoice.Survival(trackKey));
        studio.RunSeconds(0.2);
        // The pictures fall at 0.2, 1.9, 3.6, 5.3 and 7 seconds after loading.
        for (var view = 1; view <= FlyInViews; view++)
        {
            studio.Capture($"{view}-fly-in");
            studio.RunSeconds(SecondsBetweenViews);
        }

        studio.RunUntil(EGamePlayState.Ready);
        studio.CaptureAfter(1, "6-countdown");

        var (driver, gate) = (studio.HireDriver(), GatePlan.For(Races.Prepared(trackKey).Track)[1]);
        // For a gate at 300 metres the picture is taken once progress passes 275, with the gate
        // still ahead in view.
        studio.RunUntil(() => driver.Progress > gate.Station.Distance - metresBeforeGate, withinSeconds: 60);
        studio.Capture("7-checkpoint");
    }
}
