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

    // The stock first car must pass so many levels at the start, and must not pass so many at the end.
    private const int OpeningLevels = 6;
    private const int ClosingLevels = 10;

    /// <summary>Has both tarmac and gravel.</summary>
    private const string YardstickTrack = TrackCatalogue.HarbourTerrainKey;

    private static readonly int[] sUpgradeLevels = [Upgrades.Stock, Upgrades.Full / 2, Upgrades.Full];
    private static readonly Entry sFirstCar = new(CarCatalogue.Cars[0], Upgrades.Stock);

    /// <summary>Every car at every upgrade level that is tried, cheapest first; the first car, stock, comes first.</summary>
    private static readonly Entry[] sEntries =
        [.. CarCatalogue.Cars.SelectMany(car => sUpgradeLevels.Select(level => new Entry(car, level))).OrderBy(entry => entry.Cost)];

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
        var wallet = new Wallet(StartingCash, sFirstCar);
        Console.WriteLine(string.Concat(
            "level  track               way      laps  limit  time s  target  drift  car         upgrades     cost  result |",
            " at 90 %: time s  car         upgrades    price    cash  bought"));
        var shown = 0;
        foreach (var level in career.Take(range.Last))
        {
            // The levels before the range are played all the same, unseen, for the cars that they buy and what they pay.
            var (person, cash) = (PersonsPass(level, wallet), wallet.Cash);
            var price = wallet.PriceOf(person.Entry) ?? 0;
            var bought = person.Passed && wallet.Buy(person.Entry);

            // A level that he could not buy for is still paid as passed, so that one "no" leaves the rows after it to
            // their own figures: each row asks what a player who came so far can afford.
            var award = person.Passed ? level.AwardPrice : 0;
            wallet.Earn(Wallet.Payout(bought && person.Entry.Car.RearWheelDrive, award, person.DriftMoney));
            if (level.Index < range.First - 1)
            {
                continue;
            }

            var trial = CheapestPass(level);
            var suitsLevel = trial.Entry == sFirstCar ? level.Index < career.Count - ClosingLevels : level.Index >= OpeningLevels;
            var verdict = !bought ? "no" : price == 0 ? "owned" : "yes";
            Console.WriteLine(string.Concat(
                $"{level.Index + 1,5}  {level.Level,-20}{(level.ForwardDirection ? "forward" : "reverse"),-9}",
                $"{level.LapCount,4}{level.TotalTime,7}{trial.Seconds,8:F1}{level.DriftCount,8}{trial.DriftPoints,7}",
                $"  {trial.Entry.CarName,-12}{trial.Entry.UpgradeLevel,8}",
                budgets.Cell($"{trial.Entry.Cost}", suitsLevel, 9),
                budgets.Cell(trial.Passed, 8), " |",
                budgets.Cell(person.Seconds, 16, "F1", max: level.TotalTime),
                $"  {person.Entry.CarName,-12}{person.Entry.UpgradeLevel,8}{price,9}{cash,8}",
                budgets.Cell(verdict, bought, 8)));
            shown++;
        }

        return budgets.Conclude($"{shown} levels");
    }

    /// <summary>
    /// What a player does at a person's pace: he tries the cars that he has, the dearest first, and then buys the cheapest
    /// that passes, whether he can afford it or not. A dearer car may drift less, so every purchase is tried in turn.
    /// </summary>
    /// <returns>The dearest car's failure when nothing passes.</returns>
    private CareerTrial PersonsPass(GameScenario.ChallengeData level, Wallet wallet)
    {
        CareerTrial? failure = null;
        foreach (var owned in wallet.Owned)
        {
            var trial = CareerTrial.Run(host, level, owned, PersonsPace);
            if (trial.Passed)
            {
                return trial;
            }

            failure ??= trial;
        }

        var purchases = sEntries.Where(entry => wallet.PriceOf(entry) > 0).OrderBy(entry => wallet.PriceOf(entry));
        foreach (var entry in purchases)
        {
            var trial = CareerTrial.Run(host, level, entry, PersonsPace);
            if (trial.Passed)
            {
                return trial;
            }

            failure = trial;
        }

        return failure!;
    }

    /// <summary>
    /// The cheapest car that passes at full pace. Against the clock alone the ladder is halved, trusting that a car that laps
    /// faster passes what a slower one does; a drift target may be missed by a grippier car, so there every car is tried.
    /// </summary>
    /// <returns>The best car's failure when nothing passes.</returns>
    private CareerTrial CheapestPass(GameScenario.ChallengeData level)
    {
        var best = CareerTrial.Run(host, level, sFirstCar);
        if (best.Passed)
        {
            return best;
        }

        if (level.DriftCount > 0)
        {
            foreach (var entry in sEntries.Skip(1))
            {
                var trial = CareerTrial.Run(host, level, entry);
                if (trial.Passed)
                {
                    return trial;
                }
            }

            return best;
        }

        for (var (low, high) = (1, Ladder.Count - 1); low <= high;)
        {
            var middle = (low + high) / 2;
            var trial = CareerTrial.Run(host, level, Ladder[middle]);
            (low, high) = trial.Passed ? (low, middle - 1) : (middle + 1, high);
            best = trial.Passed || !best.Passed ? trial : best;
        }

        return best;
    }

    private List<Entry> ClimbLadder()
    {
        List<Entry> ladder = [];
        var fastest = float.PositiveInfinity;
        foreach (var entry in sEntries)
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
