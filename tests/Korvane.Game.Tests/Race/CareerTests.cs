/*
 * Plays career levels from start to replay and checks pay, unlocking, lap records and revives.
 * Most tests put the car on rails at a constant speed, so the lap time follows from the lap
 * length, and FinishAndCount takes it over the line and on to the replay, when the money has been
 * booked. LastUnlockedCarrierIndex is set before the race, since a level counts as new only if it
 * lies just beyond that index.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Input;
using Korvane.Testing;
using Korvane.Testing.Racing;
using QELRallyController;

namespace Korvane.Game.Tests.Race;

public sealed class CareerTests : GameTest
{
    // Rows of the career: one lap of the construction site in 105 s for 1000; the same backwards, with 600 drift points to do.
    private const int PlainLevel = 3;
    private const int ReverseDriftLevel = 9;
    private const int Construction = 1;

    private static PlayerData Player => PlayerData.Instance;

    private static UIManager Ui => UIManager.Instance;

    [Fact]
    public void PassingTheNewestLevelPaysItsAwardOnceAndUnlocksTheNext()
    {
        Player.LastUnlockedCarrierIndex = PlainLevel - 1;
        var lap = RideTheLap(speed: 40);
        Assert.Equal((5000 + 2 * 1000, PlainLevel, true), (Player.Cash, Player.LastUnlockedCarrierIndex, GameScenario.Instance.ChallangePassedNew));
        Assert.Equal(lap, Player.GetBestLap(Construction, forward: true), tolerance: 0.05);

        // Slower than the first lap, so the record must stay, and the level is no longer new, so
        // the cash stays at 7000.
        RideTheLap(speed: 30);
        Assert.Equal((7000, PlainLevel, false), (Player.Cash, Player.LastUnlockedCarrierIndex, GameScenario.Instance.ChallangePassedNew));
        Assert.Equal(lap, Player.GetBestLap(Construction, forward: true), tolerance: 0.05);

        float RideTheLap(float speed)
        {
            var rails = Rails.Carry(Game.StartRace(RaceChoice.Career(PlainLevel)), speed);
            FinishAndCount(rails);
            // The game's lap time is the distance over the speed, divided by 1.073.
            return rails.LapLength / speed / 1.073f;
        }
    }

    [Fact]
    public void FinishingInTimeWithoutTheDriftPointsFails()
    {
        Player.LastUnlockedCarrierIndex = ReverseDriftLevel - 1;
        FinishAndCount(Rails.Carry(Game.StartRace(RaceChoice.Career(ReverseDriftLevel)), speed: 40));

        Assert.Equal((5000, ReverseDriftLevel - 1), (Player.Cash, Player.LastUnlockedCarrierIndex));
        // The lap is stored for the direction driven even though the level itself was failed.
        Assert.Equal(0, Player.GetBestLap(Construction, forward: true));
        Assert.True(Player.GetBestLap(Construction, forward: false) > 0);
    }

    [Fact]
    public void ADriverWhoDriftsIsPaidForThePointsAsWell()
    {
        Player.LastUnlockedCarrierIndex = PlainLevel - 1;
        var race = Game.StartRace(RaceChoice.Career(PlainLevel) with { CarKey = "FocusWRC" });
        Game.HireDriver().Drifts = true;
        Game.RunUntil(EGamePlayState.Replay, withinSeconds: 150);

        Assert.InRange(race.GetTotalDrift(), 500, 50000);
        // The drift is paid at 0.12 a point and doubled with the award: 500 points would leave
        // 5000 + 2 * (1000 + 60) = 7120. The tolerance covers rounding to whole money.
        Assert.Equal(5000 + 2 * (1000 + 0.12 * race.GetTotalDrift()), Player.Cash, tolerance: 1.01);
    }

    [Fact]
    public void TwoRevivesAddUpInTheLapTimeAndMayLeaveADebt()
    {
        (Player.Cash, Player.LastUnlockedCarrierIndex) = (600, PlainLevel - 1);
        var race = Game.StartRace(RaceChoice.Career(PlainLevel));
        var rails = Rails.Carry(race, speed: 0);
        // Inverts the lap time formula so that the lap reads 120 s, well beyond the level's 105 s.
        // The rails are made at speed 0 first because their lap length is needed here.
        rails.Speed = rails.LapLength / 120 / 1.073f;
        foreach (var cashLeft in (int[])[600 - 500, 100 - 1000])
        {
            Game.RunUntil(() => Ui.IsReviveOpen, withinSeconds: 120);
            // Time spent in the open dialog must not enter the lap time, which is still 120 s at
            // the end.
            Game.RunSeconds(5);
            Ui.OnReviveButtonClicked();
            // A second press must not charge again: the first revive costs 500 and the second
            // 1000, which leaves 100 and then -900.
            Ui.OnReviveButtonClicked();
            Assert.Equal(cashLeft, Player.Cash);
            Game.RunUntil(EGamePlayState.Ready);
        }

        FinishAndCount(rails);
        Assert.Equal(120, Player.GetBestLap(Construction, forward: true), tolerance: 0.1);
        Assert.Equal((-900 + 2 * 1000, PlainLevel), (Player.Cash, Player.LastUnlockedCarrierIndex));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void RollingOverTheLineAfterTheLastTimeOutStoresNoLapAndPassesNothing(int cash)
    {
        (Player.Cash, Player.LastUnlockedCarrierIndex) = (cash, PlainLevel - 1);
        var race = Game.StartRace(RaceChoice.Career(PlainLevel));
        var rails = Rails.Carry(race, speed: 0);
        // A lap of 107 s misses the limit of 105 s by so little that the car is just short of the
        // line when time runs out.
        rails.Speed = rails.LapLength / 107 / 1.073f;
        Game.RunUntil(() => race.HasEnded || Ui.IsReviveOpen, withinSeconds: 120);
        // A player without cash is still offered a revive, but one already in debt is not.
        Assert.Equal(cash >= 0, Ui.IsReviveOpen);
        if (Ui.IsReviveOpen)
        {
            Ui.OnReviveCloseButtonClicked();
        }

        FinishAndCount(rails);
        Assert.Equal((cash, PlainLevel - 1), (Player.Cash, Player.LastUnlockedCarrierIndex));
        Assert.Equal(0, Player.GetBestLap(Construction, forward: true));
    }

    [Fact]
    public void ALevelDrivenAlikeGoesAlikeWhateverWasPlayedBeforeIt()
    {
        var alone = DriveTheOpening();

        // A race at another place, left from its pause with the clock frozen.
        Game.StartRace(RaceChoice.Survival(TrackCatalogue.HarbourTerrainKey));
        Game.HireDriver();
        Game.RunSeconds(1.3);
        Game.Tap(Key.Escape);
        Game.RunSeconds(1);
        // Compared without a tolerance, so any state carried over from the other race that touches
        // the driving would show.
        Assert.Equal(alone, DriveTheOpening());

        (Vector3, float) DriveTheOpening()
        {
            var race = Game.StartRace(RaceChoice.Career(PlainLevel));
            Game.HireDriver();
            Game.RunSeconds(12);
            var car = race.PlayerVehicle!;
            return (car.Position, car.Require<IVehicleStates>().SpeedMs);
        }
    }

    /// <summary>
    /// Stops the car only once it is 5 m past the line, then waits for the replay, as the callers
    /// read cash and records straight afterwards.
    /// </summary>
    private void FinishAndCount(Rails rails)
    {
        Game.RunUntil(() => rails.Progress > rails.LapLength + 5, withinSeconds: 120);
        rails.Speed = 0;
        Game.RunUntil(EGamePlayState.Replay);
    }
}
