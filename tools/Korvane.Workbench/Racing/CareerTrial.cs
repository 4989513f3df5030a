using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Racing;

/// <summary>One go at a career level by the test driver. He drifts until he has the points, and then races.</summary>
/// <param name="Seconds">From line to line; infinity when the time ran out.</param>
/// <param name="DriftMoney">What the drift row pays, before the results double it.</param>
internal sealed record CareerTrial(Entry Entry, float Seconds, int DriftPoints, int DriftMoney, bool Passed)
{
    /// <summary>More than the way from any start to the line takes.</summary>
    private const float RunUpSeconds = 30;

    /// <param name="pace">The share of the grip that the driver uses; 1 is flat out.</param>
    public static CareerTrial Run(WindowlessHost host, GameScenario.ChallengeData level, Entry entry, float pace = 1)
    {
        var race = host.StartRace(RaceChoice.Career(level.Index) with { CarKey = entry.Car.Key, UpgradeLevel = entry.UpgradeLevel });
        var (driver, clock) = (host.HireDriver(pace), ChallangeManager.Instance);
        host.BeforeFrame += () =>
            driver.Drifts = race.GetTotalDrift() + (race.GetIsDrifting() ? race.GetInstantDrift() : 0) < level.DriftCount;
        host.RunUntil(() => race.HasEnded || clock.GetGameTimeF() < 0, level.TotalTime + RunUpSeconds);
        host.DismissDriver();

        var seconds = clock.GetGameTimeF() < 0 ? float.PositiveInfinity : level.TotalTime - clock.GetGameTimeF();
        var driftMoney = race.CalculateMoneyEarned(GameManager.EMoneyRow.Drift);
        return new CareerTrial(entry, seconds, race.GetTotalDrift(), driftMoney, race.LevelIsPassed);
    }
}
