/*
 * Drives each catalogue car through simulated trials without a window, and prints one table row
 * per car and upgrade level. Run makes one host that the trials share, then takes the cars in
 * catalogue order, since a car's top-speed budget comes from those measured before it. One Budgets
 * object gathers the misses of both levels, and its verdict becomes the verb's exit code: 0 when
 * every figure fits, 1 otherwise.
 */
using System.CommandLine;
using Korvane.Content;
using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Driving;

namespace Korvane.Workbench.Driving;

/// <summary>Puts every car through the <see cref="CarTrials"/>, stock and fully upgraded.</summary>
internal static class CarsVerb
{
    /// <summary>The shown speed that the last speed achievement asks for.</summary>
    private const float AchievementSpeed = 225;

    // The budgets of a row, in the units of its columns.
    private const float QuickestTo100 = 3;
    private const float SlowestTo100 = 9;
    private const float LongestStopFrom100 = 50;
    private const float ShortestDriftHeld = 5;
    private const float LongestStraightening = 2;
    private const float WorstTilt = 15;
    private const float LongestParkedTravel = 2;

    public static Command Create()
    {
        var minutes = new Option<float>("--minutes")
        {
            Description = "Simulated minutes of random input for each row.",
            DefaultValueFactory = _ => 10,
        };
        var verb = new Command("cars", "Measure each car's acceleration, top speed, braking, grip and drift.") { minutes };
        verb.SetAction(arguments => Run(arguments.GetValue(minutes)));
        return verb;
    }

    private static int Run(float minutes)
    {
        using var host = new WindowlessHost(GameContent.Install);
        var budgets = new Budgets();
        Console.WriteLine("car         price  level  0-100 s  100-0 m  top km/h  grip g  drift °  held s  straight s  bite km/h  1.1 s km/h  tap °  tap s  tilt °  parked mm  abuse");
        foreach (var level in (int[])[Upgrades.Stock, Upgrades.Full])
        {
            // Starts empty for each level, so an upgraded car is compared only with other upgraded
            // cars.
            List<(int Price, float TopSpeed)> measured = [];
            foreach (var car in CarCatalogue.Cars)
            {
                // A car must be faster than every cheaper one, and the last must earn the speed achievement.
                var toBeat = car == CarCatalogue.Cars[^1] ? AchievementSpeed : 0;
                // Only cars already in the list count, so a cheaper car must stand earlier in the
                // catalogue to set a mark. If two cheaper cars reached 180 and 200, the mark is
                // 200, or 225 for the last car. Appending toBeat also keeps Max from throwing when
                // the list is empty.
                toBeat = measured.Where(other => other.Price < car.Price).Select(other => other.TopSpeed).Append(toBeat).Max();

                var trials = new CarTrials(host, car.Key, level);
                // Each of these results is used more than once, so the trials run once here; the
                // others run while the row is put together, from left to right.
                var (topSpeed, drift, brake, tap) = (trials.ShownTopSpeed(), trials.HoldDrift(), trials.BrakeBite(), trials.HandbrakeTap());
                measured.Add((car.Price, topSpeed));
                // A cell with neither min nor max misses only when its figure is NaN, which fails
                // both comparisons.
                Console.WriteLine(string.Concat(
                    $"{CarBody.Load(car.Key).Name,-10}{car.Price,7}{level,7}",
                    budgets.Cell(trials.SecondsTo100(), 9, "F1", min: QuickestTo100, max: SlowestTo100),
                    budgets.Cell(trials.MetresFrom100(), 9, "F0", max: LongestStopFrom100),
                    budgets.Cell(topSpeed, 10, "F0", min: toBeat),
                    budgets.Cell(drift.Grip, 8, "F2"),
                    budgets.Cell(drift.Angle, 9, "F0"),
                    budgets.Cell(drift.SecondsHeld, 8, "F1", min: ShortestDriftHeld),
                    budgets.Cell(drift.SecondsToStraighten, 12, "F1", max: LongestStraightening),
                    $"{brake.FirstHalfSecond,11:F0}{brake.FirstSecond,12:F0}{tap.Swing,7:F0}{tap.SecondsToStraighten,7:F1}",
                    budgets.Cell(trials.WorstTilt(), 8, "F1", max: WorstTilt),
                    budgets.Cell(trials.ParkedTravel(), 11, "F1", max: LongestParkedTravel),
                    budgets.Cell(trials.SurvivesAbuse(minutes), 7)));
            }
        }

        return budgets.Conclude($"{CarCatalogue.Cars.Count} cars");
    }
}
