/*
 * Builds the survival command, which plays four runs on each chosen track in one windowless host
 * and prints a row of figures per track. Each run goes through Survive, which starts a race, hires
 * a driver of the given pace and measures until the race ends or an hour is up. Budgets receives
 * the figures that have limits, and its Conclude gives the command's exit code. The achievements
 * are looked at once, after the last track, so a run on any of the tracks may earn them.
 */
using System.CommandLine;
using Korvane.Content;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;
using Korvane.Testing.Racing;
using QELRallyController;
using static Korvane.Game.Profile.eACHIEVEMENTINDEX;

namespace Korvane.Workbench.Racing;

/// <summary>
/// Checks the checkpoints' times: a first run must be short but not curt, and skill and a fast car must go much farther.
/// On the way the runs must earn every achievement of speed, drift and distance, as a player could.
/// </summary>
internal static class SurvivalVerb
{
    private static readonly eACHIEVEMENTINDEX[] sEarnedOnTheRoad =
    [
        eBABY, ePIECE_OF_CAKE, eSPEEDY, ePROFESSOR_OF_SPEED, eBENCHMARKER, eCAKE_OF_DRIFT, eLICENSE_OF_DRIFT, ePROFESSOR_OF_DRIFT,
        eFAST_LEARNER, eQUALIFIER, eELITE_MILLAGE, eIMPOSSIBLE_VETERAN,
    ];

    private const float BeginnersPace = 0.6f;
    private const float ShortestFirstRun = 60;
    private const float LongestFirstRun = 180;
    private const float LeastGain = 4;

    /// <summary>Seconds. A run that lasts longer is taken as endless.</summary>
    private const float LongestRun = 3600;

    public static Command Create()
    {
        var track = CatalogueOptions.Track("Only this track.");
        var verb = new Command("survival", "Measure how long a beginner in the first car lasts, and an expert in the best.") { track };
        verb.SetAction(arguments => Run(arguments.GetValue(track)));
        return verb;
    }

    private static int Run(string? trackKey)
    {
        using var host = new WindowlessHost(GameContent.Install);
        var budgets = new Budgets();
        // Without a track option the key is null and the whole catalogue is run.
        var keys = TrackCatalogue.Tracks.Select(row => row.Key).Where(key => trackKey is null || key == trackKey).ToList();
        Console.WriteLine("track               beginner: s  metres | expert, first car: s  metres | best car: s  metres  gain  top km/h | drifting: s  metres  points");
        foreach (var key in keys)
        {
            var choice = RaceChoice.Survival(key);
            var first = Survive(host, choice, BeginnersPace);
            var practised = Survive(host, choice, pace: 1);
            // The best car is the catalogue's last row, so the order of the rows matters here.
            var bestCar = choice with { CarKey = CarCatalogue.Cars[^1].Key, UpgradeLevel = Upgrades.Full };
            var best = Survive(host, bestCar, pace: 1);
            var drifting = Survive(host, bestCar, pace: 1, drifts: true);
            // Only the beginner's time, the best car's time and the gain have limits; the other
            // columns just inform. A run stopped at 3600 s exceeds the best car's maximum of 3599
            // and so counts as endless. The gain is divided as a float, since whole metres would
            // lose the fraction: 9000 m against 2000 m gives 4.5, above the least gain of 4.
            Console.WriteLine(string.Concat(
                $"{key,-20}{budgets.Cell(first.Seconds, 11, "F0", ShortestFirstRun, LongestFirstRun)}{first.Metres,8} |",
                $"{practised.Seconds,21:F0}{practised.Metres,8} |",
                $"{budgets.Cell(best.Seconds, 12, "F0", max: LongestRun - 1)}{best.Metres,8}",
                budgets.Cell((float)best.Metres / first.Metres, 6, "F1", min: LeastGain),
                $"{best.ShownTopSpeed,10:F0} |{drifting.Seconds,12:F0}{drifting.Metres,8}{drifting.DriftPoints,8}"));
        }

        // This must follow the loop, since the runs are what earns the achievements.
        var locked = sEarnedOnTheRoad.Where(IsLocked).ToList();
        Console.WriteLine(budgets.Cell(locked.Count == 0 ? "every achievement of speed, drift and distance earned" : $"not earned: {string.Join(", ", locked)}", locked.Count == 0, 0));

        return budgets.Conclude($"{keys.Count} tracks");
    }

    /// <summary>Until the clock first runs out.</summary>
    private static SurvivalRun Survive(WindowlessHost host, RaceChoice choice, float pace, bool drifts = false)
    {
        var race = host.StartRace(choice);
        var start = Clock.RealNow;
        host.HireDriver(pace).Drifts = drifts;
        // The condition holds at 3600 s even if the race goes on, well before the outer limit of
        // 7200, so an endless run still returns its figures.
        host.RunUntil(() => race.HasEnded || Clock.RealNow - start >= LongestRun, 2 * LongestRun);
        var states = race.GetPlayerVehicleGameStates();
        return new SurvivalRun((float)(Clock.RealNow - start), states.DistanceMeters, race.GetTotalDrift(), states.MaxReachedSpeed * VehicleIOManager.ShownSpeedFactor);
    }

    private static bool IsLocked(eACHIEVEMENTINDEX index)
    {
        var achievement = new QELAchievement(QELAchievement.IdOf(index), index, eACHIEVEMENTTYPE.eSPECIAL, 0);
        achievement.Init();
        return achievement.CheckForUnlock();
    }

    /// <param name="ShownTopSpeed">The most that the speedometer showed, in km/h.</param>
    private sealed record SurvivalRun(float Seconds, int Metres, int DriftPoints, float ShownTopSpeed);
}
