/*
 * Pictures what the game makes of a recorded run: the ghost car in a later race, and the replay
 * after the run has ended. Both need a finished run first, which Drive provides by racing for a
 * set time and then retiring.
 */
using Korvane.Game.Race;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Shots;

/// <summary>The ghost of a faster run, and each track's replay cameras.</summary>
internal sealed class RecordingGallery : IGallery
{
    private const int ReplayViews = 6;
    private const float SecondsBetweenViews = 6.5f;

    public IEnumerable<Shot> Shots =>
    [
        new("ghost", Ghost),
        .. TrackCatalogue.Tracks.Select(row => Shot.OfTrack("replay", row.Key, studio => Replay(studio, row.Key))),
    ];

    private static void Ghost(Studio studio)
    {
        const string track = TrackCatalogue.ForestKey;
        Drive(studio, track, seconds: 20);
        var race = studio.StartRace(RaceChoice.Survival(track));
        studio.HireDriver(pace: 0.6f);
        // A vehicle that is missing counts as standing at the origin, so while neither exists the
        // distance is 0 and the wait goes on. The slower second driver lets the ghost draw ahead.
        studio.RunUntil(() => Vector3.Distance(race.GhostVehicle?.Position ?? default, race.PlayerVehicle?.Position ?? default) > 12);
    }

    private static void Replay(Studio studio, string trackKey)
    {
        // Drives for 7 × 6.5 = 45.5 seconds, while the last picture falls at 39, so the recording
        // outlasts the views.
        Drive(studio, trackKey, (ReplayViews + 1) * SecondsBetweenViews);
        for (var view = 1; view <= ReplayViews; view++)
        {
            studio.CaptureAfter(SecondsBetweenViews, $"{view}");
        }
    }

    private static void Drive(Studio studio, string trackKey, float seconds)
    {
        studio.StartRace(RaceChoice.Survival(trackKey));
        studio.HireDriver();
        // Adds the whole length of the run to the clock, so that time cannot run out before the
        // driver is retired.
        CheckPointManager.Instance.AddTime(seconds);
        studio.RunSeconds(seconds);
        studio.RetireFromSurvival();
    }
}
