using System.CommandLine;
using Korvane.Content;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Workbench.Driving;

namespace Korvane.Workbench.Racing;

/// <summary>Checks the checkpoints' times: a first run must be short but not curt, and skill and a fast car must go much farther.</summary>
internal static class SurvivalVerb
{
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
        var keys = TrackCatalogue.Tracks.Select(row => row.Key).Where(key => trackKey is null || key == trackKey).ToList();
        Console.WriteLine("track               beginner: s  metres | expert, first car: s  metres | best car: s  metres  gain");
        foreach (var key in keys)
        {
            var choice = RaceChoice.Survival(key);
            var first = Survive(host, choice, BeginnersPace);
            var practised = Survive(host, choice, pace: 1);
            var best = Survive(host, choice with { CarKey = CarCatalogue.Cars[^1].Key, UpgradeLevel = Upgrades.Full }, pace: 1);
            Console.WriteLine(string.Concat(
                $"{key,-20}{budgets.Cell(first.Seconds, 11, "F0", ShortestFirstRun, LongestFirstRun)}{first.Metres,8} |",
                $"{practised.Seconds,21:F0}{practised.Metres,8} |",
                $"{budgets.Cell(best.Seconds, 12, "F0", max: LongestRun - 1)}{best.Metres,8}",
                budgets.Cell((float)best.Metres / first.Metres, 6, "F1", min: LeastGain)));
        }

        return budgets.Conclude($"{keys.Count} tracks");
    }

    /// <summary>Until the clock first runs out.</summary>
    private static (float Seconds, int Metres) Survive(WindowlessHost host, RaceChoice choice, float pace)
    {
        var race = host.StartRace(choice);
        var start = Clock.RealNow;
        host.HireDriver(pace);
        host.RunUntil(() => race.HasEnded || Clock.RealNow - start >= LongestRun, 2 * LongestRun);
        return ((float)(Clock.RealNow - start), race.GetPlayerVehicleGameStates().DistanceMeters);
    }
}
