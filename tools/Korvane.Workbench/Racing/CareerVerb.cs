using System.CommandLine;
using System.CommandLine.Parsing;
using Korvane.Content;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Racing;

/// <summary>
/// Finds for each career level the cheapest car and upgrades with which the test driver passes it in a real race; and again
/// with him held to the pace of a person, and whether a player who passed every level before could have bought that car.
/// </summary>
internal sealed class CareerVerb(WindowlessHost host)
{
    /// <summary>The share of the test driver's pace that a good player keeps up.</summary>
    private const float PersonsPace = 0.9f;

    /// <summary>A new profile's cash.</summary>
    private const int StartingCash = 5000;

    /// <summary>The results double what a race pays.</summary>
    private const int PayoutFactor = 2;

    // The stock first car must pass so many levels at the start, and must not pass so many at the end.
    private const int OpeningLevels = 6;
    private const int ClosingLevels = 10;

    /// <summary>Has both tarmac and gravel.</summary>
    private const string YardstickTrack = TrackCatalogue.HarbourTerrainKey;

    private static readonly int[] sUpgradeLevels = [Upgrades.Stock, Upgrades.Full / 2, Upgrades.Full];
    private static readonly Entry sFirstCar = new(CarCatalogue.Cars[0], Upgrades.Stock);

    /// <summary>What is worth buying, cheapest first: each entry laps the yardstick faster than all that cost less.</summary>
    private List<Entry> Ladder => field ??= ClimbLadder();

    public static Command Create()
    {
        var levels = new Option<(int First, int Last)>("--levels")
        {
            Description = "Only these levels, numbered from 1.",
            HelpName = "A-B",
            CustomParser = ParseRange,
            DefaultValueFactory = _ => (1, int.MaxValue),
        };
        var verb = new Command("career", "Have the test driver pass each career level, in the cheapest car that can.") { levels };
        verb.SetAction(arguments =>
        {
            using var host = new WindowlessHost(GameContent.Install);
            return new CareerVerb(host).Run(arguments.GetValue(levels));
        });
        return verb;
    }

    private static (int, int) ParseRange(ArgumentResult argument)
    {
        // "|" and not "||": both ends are parsed, so that both are assigned.
        var ends = argument.Tokens[0].Value.Split('-', 2);
        if (!int.TryParse(ends[0], out var first) | !int.TryParse(ends[^1], out var last) || first < 1 || last < first)
        {
            argument.AddError("Give the levels as in 1-6.");
        }

        return (first, last);
    }

    private int Run((int First, int Last) range)
    {
        var (budgets, career) = (new Budgets(), GameScenario.Instance.Carriers);
        var levels = career.Take((range.First - 1)..range.Last).ToList();
        var wallet = new Wallet(StartingCash, sFirstCar);
        foreach (var earlier in career.Take(range.First - 1))
        {
            // The levels before the range are taken as passed, at a person's pace, for what they paid.
            wallet.Earn(PayoutFactor * (earlier.AwardPrice + CheapestPass(earlier, PersonsPace).DriftMoney));
        }

        Console.WriteLine(string.Concat(
            "level  track               way      laps  limit  time s  target  drift  car         upgrades     cost  result |",
            " at 90 %: time s  car         upgrades     cost    cash  bought"));
        foreach (var level in levels)
        {
            var trial = CheapestPass(level);
            var suitsLevel = trial.Entry == sFirstCar ? level.Index < career.Count - ClosingLevels : level.Index >= OpeningLevels;
            var person = CheapestPass(level, PersonsPace);
            var (cash, affordable) = (wallet.Cash, wallet.Buy(person.Entry));
            wallet.Earn(PayoutFactor * ((person.Passed ? level.AwardPrice : 0) + person.DriftMoney));
            Console.WriteLine(string.Concat(
                $"{level.Index + 1,5}  {level.Level,-20}{(level.ForwardDirection ? "forward" : "reverse"),-9}",
                $"{level.LapCount,4}{level.TotalTime,7}{trial.Seconds,8:F1}{level.DriftCount,8}{trial.DriftPoints,7}",
                $"  {trial.Entry.CarName,-12}{trial.Entry.UpgradeLevel,8}",
                budgets.Cell($"{trial.Entry.Cost}", suitsLevel, 9),
                budgets.Cell(trial.Passed, 8), " |",
                budgets.Cell(person.Seconds, 16, "F1", max: level.TotalTime),
                $"  {person.Entry.CarName,-12}{person.Entry.UpgradeLevel,8}{person.Entry.Cost,9}{cash,8}",
                budgets.Cell(affordable ? "yes" : "no", affordable, 8)));
        }

        return budgets.Conclude($"{levels.Count} levels");
    }

    /// <summary>Halves the ladder, trusting that what a car passes a faster one passes too.</summary>
    /// <returns>The best car's failure when nothing passes.</returns>
    private CareerTrial CheapestPass(GameScenario.ChallengeData level, float pace = 1)
    {
        var best = CareerTrial.Run(host, level, sFirstCar, pace);
        if (best.Passed)
        {
            return best;
        }

        for (var (low, high) = (1, Ladder.Count - 1); low <= high;)
        {
            var middle = (low + high) / 2;
            var trial = CareerTrial.Run(host, level, Ladder[middle], pace);
            (low, high) = trial.Passed ? (low, middle - 1) : (middle + 1, high);
            best = trial.Passed || !best.Passed ? trial : best;
        }

        return best;
    }

    private List<Entry> ClimbLadder()
    {
        List<Entry> ladder = [];
        var fastest = float.PositiveInfinity;
        var entries = CarCatalogue.Cars.SelectMany(car => sUpgradeLevels.Select(level => new Entry(car, level)));
        foreach (var entry in entries.OrderBy(entry => entry.Cost))
        {
            var lap = LapTrial.Run(host, Races.Prepared(YardstickTrack), forward: true, entry.Car.Key, entry.UpgradeLevel).Seconds;
            if (lap < fastest)
            {
                fastest = lap;
                ladder.Add(entry);
            }
        }

        return ladder;
    }
}
