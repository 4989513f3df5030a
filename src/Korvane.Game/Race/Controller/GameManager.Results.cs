using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using QELLibraries;

namespace Korvane.Game.Race;

// The results screen asks for each row as it slides in. The total comes first, and it alone pays and keeps records.
public sealed partial class GameManager
{
    /// <summary>What a rear-driven car earns on top, to make up for being harder to drive.</summary>
    private const int CarBonusPercent = 20;
    private const int PayoutFactor = 2;
    private const float MetresPerKilometre = 1000;

    /// <summary>Real seconds between the end of the multiplier's video and the closing of its screen.</summary>
    private const float WaitAfterVideo = 0.5f;

    // The stage-cash row's verdicts.
    private const int AwardPaid = 1;
    private const int AwardAlreadyTaken = 0;
    private const int AwardMissed = -1;

    public enum EMoneyRow
    {
        Distance,
        Drift,
        NoCrash,
        AverageSpeed,
    }

    private int NoCrashMoney => Counters.CollisionCount == 0 ? CalculateMoneyEarned(EMoneyRow.NoCrash) : 0;

    private int StageMoney => LevelIsPassed && Scenario.ChallangePassedNew ? mLevel.AwardPrice : 0;

    /// <summary>A half goes to the even neighbour. -1 for a value that is no row.</summary>
    public int CalculateMoneyEarned(EMoneyRow row) => Scalar.RoundToInt(row switch
    {
        EMoneyRow.Distance => Counters.DistanceMeters * Config.Game.DistanceMeterPrice,
        EMoneyRow.Drift => GetTotalDrift() * Config.Game.DriftingPrice,
        EMoneyRow.NoCrash => Counters.DistanceMeters * Config.Game.NoCrashPrice,
        EMoneyRow.AverageSpeed => Counters.AverageSpeed * Config.Game.AverageSpeedPrice,
        _ => -1,
    });

    /// <summary>Adds this race to the lifetime statistics. The average speed is the last race's alone.</summary>
    public void UpdateStats()
    {
        var stats = Player.GameStat;
        stats.MaxSpeed = MathF.Max(stats.MaxSpeed, Counters.MaxReachedSpeed);
        stats.TotalRaceTime += Counters.RaceTime;
        stats.TotalDistanceTravelled += Counters.DistanceMeters / MetresPerKilometre;
        stats.NumberOfGamesPlayed++;
        stats.AverageSpeed = Counters.AverageSpeed;
        stats.NumberOfCrashes += Counters.CollisionCount;
    }

    /// <summary>Pays the sum of the rows with the car's bonus, doubled.</summary>
    private static (int Bonus, int Percent) Credit(int sum)
    {
        var percent = CarCatalogue.Find(Scenario.VehicleName) is { RearWheelDrive: true } ? CarBonusPercent : 0;
        var bonus = Money.Held((long)sum * percent / 100);
        EarnedMoney = Money.Held(PayoutFactor * ((long)sum + bonus));
        Player.AddCash(EarnedMoney);
        return (bonus, percent);
    }

    private void OnGameOverScoreFaded() => Ui.CountSurvivalScore(Counters.DistanceMeters);

    private void OnGameOverDistanceFaded() => Ui.CountDistance(Counters.DistanceMeters, CalculateMoneyEarned(EMoneyRow.Distance));

    private void OnGameOverDriftFaded() => Ui.CountDrift(GetTotalDrift(), CalculateMoneyEarned(EMoneyRow.Drift));

    private void OnGameOverNoCrashFaded() => Ui.CountNoCrash(Counters.CollisionCount == 0, NoCrashMoney);

    private void OnGameOverAverageSpeedFaded() => Ui.CountAverageSpeed(Counters.AverageSpeed, CalculateMoneyEarned(EMoneyRow.AverageSpeed));

    private void OnGameOverTotalMoneyFaded()
    {
        var sum = Money.Held((long)CalculateMoneyEarned(EMoneyRow.Distance) + CalculateMoneyEarned(EMoneyRow.Drift)
            + CalculateMoneyEarned(EMoneyRow.AverageSpeed) + NoCrashMoney);
        var (bonus, percent) = Credit(sum);
        Ui.CountTotalMoney(sum, bonus, percent);
        if (CheckAndSetCommonHighScore())
        {
            Ui.AnimateHighScore();
        }

        if (GameServiceInterface.IsAuthenticated())
        {
            GameServiceInterface.ReportScore(Scenario.TrackName, Counters.DistanceMeters);
        }

        mGhostVehicleController?.StopPlay();
        KeepRunIfBest();
        Player.SurvivalRaceCount++;
    }

    private void OnGameOverChallangeTotalTimeFaded() =>
        Ui.CountTotalChallangeTime(mChallangeModFinishedWithinTime ? TimeSinceLine : UIManager.NoTime);

    private void OnGameOverChallangeBestLapFaded() => Ui.CountBestLapTime(CurrentBestLap);

    private void OnGameOverChallangeStageCashFaded() =>
        Ui.CountStageCashMoney(!LevelIsPassed ? AwardMissed : Scenario.ChallangePassedNew ? AwardPaid : AwardAlreadyTaken, StageMoney);

    private void OnGameOverChallangeDriftFaded() => Ui.CountChallangeDrift(GetTotalDrift(), CalculateMoneyEarned(EMoneyRow.Drift));

    private void OnGameOverChallangeTotalMoneyFaded()
    {
        var sum = Money.Add(CalculateMoneyEarned(EMoneyRow.Drift), StageMoney);
        var (bonus, percent) = Credit(sum);
        Ui.CountChallangeTotalMoney(sum, bonus, percent);
        QELAchievementManager.Instance.OnChallangeGameOver();
        Counters.StopRecord(aSaveToDisk: false, aSaveToDiskEnabled: false);
    }

    /// <returns>True when the run is the longest on this track, in any car.</returns>
    private bool CheckAndSetCommonHighScore() => Player.GetSurvivalHighScore(Scenario.TrackName) < Counters.DistanceMeters
        && Player.setSurvivalHighScore(Scenario.TrackName, Counters.DistanceMeters);

    private void KeepRunIfBest() => Counters.StopRecord(CheckVechicleTrackBasedHighScore(), aSaveToDiskEnabled: true);

    /// <summary>Progress along the road comes before distance, which driving in circles would also add to.</summary>
    /// <returns>True when the run is this car's best on this track, and so becomes its ghost.</returns>
    private bool CheckVechicleTrackBasedHighScore()
    {
        var (distance, track) = (Counters.DistanceMeters, Scenario.TrackDataName);
        if (distance <= 0 || PlayerData.VehicleInfo.GetVehicleInfoByName(Scenario.VehicleName) is not { } car)
        {
            return false;
        }

        var count = RoadCheckPointManager.Instance.GetPassedRoadCheckPointCount();
        var bestCount = Player.GetCheckPointCountSurvivalForTrackVehicle(car, track);
        var isLonger = distance > Player.GetHighScoreSurvivalForTrackVehicle(car, track);
        var isBest = bestCount == 0 || count == bestCount ? isLonger : count > bestCount;
        if (isBest || bestCount == 0)
        {
            Player.SetCheckPointCountSurvivalForTrackVehicle(car, track, count);
        }

        return isBest && Player.SetHighScoreSurvivalForTrackVehicle(car, track, distance);
    }

    private void OnGameOverWatchVideoDuplicate()
    {
        if (IsVideoReady)
        {
            QELRewardedVideoManager.Instance.ShowVideo("GameOverWatchVideoDuplicate", OnMultiplierVideoClosed);
        }
    }

    private void OnMultiplierVideoClosed(bool watched)
    {
        var multiplied = Money.Held((long)EarnedMoney * Ui.GameOverVideoAdGame.Coefficient);
        if (watched)
        {
            Player.AddCash((long)multiplied - EarnedMoney);
        }

        _ = new DelayedInvoke(this, WaitAfterVideo, () =>
        {
            if (watched)
            {
                Ui.CountDuplicatdMoney(EarnedMoney, multiplied);
            }

            Ui.HideGameOverVideoAdGame(null);
        });
    }
}
