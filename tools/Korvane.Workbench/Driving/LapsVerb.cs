using System.CommandLine;
using Korvane.Content;
using Korvane.Content.Cars;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;

namespace Korvane.Workbench.Driving;

/// <summary>Laps every track both ways in the slowest and the fastest car, against the career's loosest and tightest limits.</summary>
internal static class LapsVerb
{
    // Shares of a level's time for one lap: a lap in the first leaves time to spare, and one in the second only just passes.
    private const float WithTimeToSpare = 0.85f;
    private const float JustInTime = 0.97f;

    public static Command Create()
    {
        var (track, car) =
            (CatalogueOptions.Track("Only this track."), CatalogueOptions.Car("This car, stock and upgraded, with no budget."));
        var verb = new Command("laps", "Time the test driver round each track, in both directions.") { track, car };
        verb.SetAction(arguments => Run(arguments.GetValue(track), arguments.GetValue(car)));
        return verb;
    }

    private static int Run(string? trackKey, string? carKey)
    {
        using var host = new WindowlessHost(GameContent.Install);
        var budgets = new Budgets();
        var rows = TrackCatalogue.Tracks.Where(row => trackKey is null || row.Key == trackKey).ToList();
        Console.WriteLine("track               way      car        level   lap s     window  drift  hits | drifting: lap s  drift  hits");
        foreach (var row in rows)
        {
            var track = new PreparedTrack(Track.Load(row.Key));
            foreach (var entry in carKey is null ? CareerEntries(row) : [new(carKey, Upgrades.Stock), new(carKey, Upgrades.Full)])
            {
                PrintRow(host, budgets, track, entry, forward: true);
                PrintRow(host, budgets, track, entry, forward: false);
            }
        }

        return budgets.Conclude($"{rows.Count} tracks");
    }

    /// <summary>
    /// The first car must have time to spare in the first levels and fail the last; the best must pass those, but not at a
    /// stroll.
    /// </summary>
    private static Entry[] CareerEntries(GameScenario.TrackInfo row)
    {
        var limits = GameScenario.Instance.Carriers.Where(level => level.LevelIndex == row.Index).Select(level => (float)level.TotalTime / level.LapCount);
        var (loosest, tightest) = (limits.Max(), limits.Min());
        return
        [
            new(CarCatalogue.Cars[0].Key, Upgrades.Stock, Fastest: tightest, Slowest: WithTimeToSpare * loosest),
            new(CarCatalogue.Cars[^1].Key, Upgrades.Full, Fastest: WithTimeToSpare * tightest, Slowest: JustInTime * tightest),
        ];
    }

    private static void PrintRow(WindowlessHost host, Budgets budgets, PreparedTrack track, Entry entry, bool forward)
    {
        var fast = LapTrial.Run(host, track, forward, entry.CarKey, entry.UpgradeLevel);
        var drifting = LapTrial.Run(host, track, forward, entry.CarKey, entry.UpgradeLevel, drifts: true);
        Console.WriteLine(string.Concat(
            $"{track.Track.CatalogueRow?.Key,-20}{(forward ? "forward" : "reverse"),-9}{CarBody.Load(entry.CarKey).Name,-11}{entry.UpgradeLevel,5}",
            budgets.Cell(fast.Seconds, 8, "F1", entry.Fastest, entry.Slowest),
            $"{$"{entry.Fastest:F0}-{entry.Slowest:F0}",11}{fast.DriftPoints,7}{fast.Collisions,6} |",
            budgets.Cell(drifting.Seconds, 16, "F1", max: float.MaxValue),
            $"{drifting.DriftPoints,7}{drifting.Collisions,6}"));
    }

    private sealed record Entry(string CarKey, int UpgradeLevel, float Fastest = 0, float Slowest = 240);
}
