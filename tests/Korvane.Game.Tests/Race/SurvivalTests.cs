/*
 * Plays survival races on the harbour track, where a countdown is refilled by checkpoints, and
 * checks pay, records, revives, pauses and the ways a run can end. Most tests put the car on
 * rails, whose speed they change in mid-race, and some use a driver or leave the car to itself.
 * RunTheClockOut ends a run early; after it come a possible revive offer, GameOver and Replay, in
 * that order. Cash and records are read from the PlayerData singleton, so tests that depend on the
 * balance set it before the race starts.
 */
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Game.Tests.Race;

public sealed class SurvivalTests : GameTest
{
    private const string Harbour = "_HarbourTerrain";

    private static PlayerData Player => PlayerData.Instance;

    private static float TimeLeft => CheckPointManager.Instance.GetGameTimeF();

    private static Gate[] Gates => GatePlan.For(Track.Load(Harbour));

    // 200 m pay 14, and 80 more without a crash. In 25 s they are 28.8 km/h, which pay 138. A classic adds 20 % of the 232.
    // A balance near the top stops there, rather than wrapping round to a debt.
    [Theory]
    [InlineData("LanciaIntegrale", 100, 2 * 232, 100 + 2 * 232)]
    [InlineData("LanciaStratos", 100, 2 * (232 + 46), 100 + 2 * (232 + 46))]
    [InlineData("LanciaIntegrale", int.MaxValue - 100, 2 * 232, int.MaxValue)]
    public void ARunPaysItsRowsDoubledAndSetsTheRecords(string carKey, int cash, int pay, int cashAfter)
    {
        Player.Cash = cash;
        var race = Game.StartRace(RaceChoice.Survival(Harbour) with { CarKey = carKey });
        var (rails, counters) = (Rails.Carry(race, speed: 10), race.GetPlayerVehicleGameStates());
        // The race starts with about 15 s, too few for the 20 s that 200 m take at this speed.
        CheckPointManager.Instance.AddTime(60);
        Game.RunUntil(() => counters.DistanceMeters >= 200);
        // From here the distance stays at 200 m while the race time goes on, which brings the
        // average from 10 m/s down to 8.
        rails.Speed = 0;
        Game.RunUntil(() => counters.RaceTime >= 24);
        RunTheClockOut(race);
        // A revive may or may not be offered, depending on the balance; if it is, Escape declines
        // it.
        Game.RunUntil(() => UIManager.Instance.IsReviveOpen || race.GameplayState == EGamePlayState.GameOver);
        if (UIManager.Instance.IsReviveOpen)
        {
            Game.Tap(Key.Escape);
        }

        Game.RunUntil(EGamePlayState.Replay);

        // The earned money is the full pay even where the balance is capped and takes in less.
        Assert.Equal((pay, cashAfter), (GameManager.EarnedMoney, Player.Cash));
        Assert.Equal((200, 1), (Player.GetSurvivalHighScore(Harbour), Player.SurvivalRaceCount));
        Assert.Equal(200, BestOf(carKey));
    }

    [Fact]
    public void TheRevGamesVideoMultipliesThePayAndRestartBeginsAfresh()
    {
        // With nothing in hand at the start, the balance at the end must equal the pay.
        Player.Cash = 0;
        Game.LoadVideo();
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        var rails = Rails.Carry(race, speed: 20);
        Game.RunUntil(() => rails.Progress >= 100);
        rails.Speed = 0;
        RunTheClockOut(race);
        Game.RunUntil(EGamePlayState.GameOver);
        Game.RunSeconds(8);
        Game.Click("WATCH VIDEO");
        Game.WatchVideo();
        var coefficient = UIManager.Instance.GameOverVideoAdGame.Coefficient;
        var pay = GameManager.EarnedMoney * coefficient;
        // Shows that the video really multiplied something: a coefficient of 1 or earnings of 0
        // would fail here.
        Assert.InRange(pay, GameManager.EarnedMoney + 1, int.MaxValue);

        // What was paid is told once, and nothing is offered any more.
        Game.RunUntil(() => Game.CanClick("RESTART"));
        Game.RunSeconds(0.6);
        Assert.Equal($"{pay}", UIManager.Instance.SurvivalResults.GameOverTotalMoneyMoneyLabel.Text);
        Assert.True(Game.Shows($"{coefficient}x CASH"));
        Assert.False(Game.Shows("DOUBLED") || Game.CanClick("WATCH VIDEO"));

        Game.RunUntil(EGamePlayState.Replay);
        Game.Click("RESTART");
        // The old race must be gone first, so that the state awaited next is that of the new one.
        Game.RunUntil(() => !race.IsAlive());
        Game.RunUntil(EGamePlayState.Enterence);
        // The paid cash outlives the restart, while the earnings of the run go back to 0.
        Assert.Equal((pay, 0, 2), (Player.Cash, GameManager.EarnedMoney, Player.TotalRaceInstance));
    }

    [Fact]
    public void TheBestRunIsTheOneThatGotFarthestRoundAndComesBackAsTheGhost()
    {
        // The two records measure different things. The second run drives 60 m ahead and 100 m
        // back, which makes 160 m for the track's high score, but it never gets beyond 60 m, so
        // the car's best stays at 120.
        Player.Cash = 0;
        Assert.False(Run(ahead: 120, back: 0), "There is no ghost before the first run.");
        Assert.InRange(BestOf("LanciaIntegrale"), 120, 125);

        Assert.True(Run(ahead: 60, back: 100));
        Assert.InRange(BestOf("LanciaIntegrale"), 120, 125);
        Assert.InRange(Player.GetSurvivalHighScore(Harbour), 160, 165);

        bool Run(int ahead, int back)
        {
            var race = Game.StartRace(RaceChoice.Survival(Harbour));
            var (rails, hasGhost) = (Rails.Carry(race, speed: 25), race.IsGhostVehicleEnabled());
            Game.RunUntil(() => rails.Progress >= ahead);
            rails.Speed = -25;
            Game.RunUntil(() => rails.Progress <= ahead - back);
            // Turning back for an instant, as the first run does, must not bring up the warning;
            // 100 m in reverse must.
            Assert.Equal(back > 50, Game.Shows("WRONG WAY"));
            rails.Speed = 0;
            Game.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
            return hasGhost;
        }
    }

    [Fact]
    public void AConeSpoilsADriftButOnlyABarrierCountsAsACrash()
    {
        var car = Game.StartRace(RaceChoice.Survival(Harbour)).PlayerVehicle!;
        var (counters, cones, spoilt) = (car.Require<RallyVehicleGameController>(), 0, 0);
        counters.OnConeHitEvent += () => cones++;
        counters.OnDriftFailedEvent += () => spoilt++;
        // Puts a loose prop in the car's way, 15 m ahead. The car has neither rails nor a driver
        // here and runs into it by itself.
        World.FindByTag(GameManager.LoosePropTag).First().Position = car.Position + 15 * car.Forward;
        Game.RunUntil(() => cones > 0);
        Assert.Equal((1, 0), (spoilt, counters.CollisionCount));

        Game.RunUntil(() => counters.CollisionCount > 0);
        // One spoilt drift for each cone hit, and one more for the crash.
        Assert.Equal(cones + 1, spoilt);
    }

    [Fact]
    public void CheckpointsGiveLessTimeEachLap()
    {
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        var (rails, start) = (Rails.Carry(race, speed: 55), Clock.RealNow);
        Game.RunUntil(() => rails.Progress >= 3 * rails.LapLength - 20, withinSeconds: 200);

        // The first lap gives the full seconds, the second 85 % and the third 96 % of that. A gate
        // worth 20 s gives 20, then 17, then 16.32.
        var given = Gates.Sum(gate => gate.Seconds) * (1 + 0.85 + 0.85 * 0.96);
        // What is left is the 15.1 s at the start plus the time given, less the time that has
        // passed.
        Assert.Equal(15.1 + given - (Clock.RealNow - start), TimeLeft, tolerance: 0.05);
    }

    [Fact]
    public void ThreeRevivesCostMoreEachTimeAndThereIsNoFourth()
    {
        Player.Cash = 30000;
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        Rails.Carry(race, speed: 0);
        // The revives cost 2000, 4000 and 7000.
        foreach (var cashLeft in (int[])[28000, 24000, 17000])
        {
            Game.RunUntil(() => UIManager.Instance.IsReviveOpen);
            UIManager.Instance.OnReviveButtonClicked();
            UIManager.Instance.OnReviveButtonClicked();
            // The second press must not charge again, and Escape must not undo the revive or pause
            // the race.
            Game.Tap(Key.Escape);
            Game.RunUntil(EGamePlayState.Ready);
            Game.RunUntil(EGamePlayState.Playing);

            Assert.Equal(cashLeft, Player.Cash);
            Assert.Equal(15, TimeLeft, tolerance: 0.05);
        }

        // Nothing is pressed after the fourth time-out; the run goes through to its replay and the
        // cash stays as it was.
        Game.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
        Assert.Equal(17000, Player.Cash);
    }

    [Fact]
    public void AVideoRevivesForNothingAndTheBackKeyDeclines()
    {
        Game.LoadVideo();
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        Rails.Carry(race, speed: 0);
        Game.RunUntil(() => UIManager.Instance.IsReviveOpen);
        UIManager.Instance.OnWatchVideoButtnClicked();
        Game.WatchVideo();
        Game.RunUntil(EGamePlayState.Ready);
        Assert.Equal(5000, Player.Cash);

        Game.RunUntil(() => race.HasEnded && UIManager.Instance.IsReviveOpen);
        Game.RunSeconds(1);
        Game.Tap(Key.Escape);
        // The short limit ties the game over to the key press, rather than to an offer that lapses
        // by itself.
        Game.RunUntil(EGamePlayState.GameOver, withinSeconds: 1);
    }

    [Fact]
    public void TheBackKeyOnTheWaitOverlaySkipsItOnceItOffersASkipAndNeverPausesBeneathIt()
    {
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        Game.RunUntil(EGamePlayState.Playing);
        var (overlay, skipped) = (UIManager.Instance.UIWaitForAds!, 0);
        UIManager.Instance.ShowUIWaitForAds("WAIT", 0.2f, 0, timeOut: 1, onTimeOut: () => { }, onSkip: () => skipped++);

        Game.RunSeconds(0.5);
        // Too early for a skip: the overlay stays open, and the press must not reach the race
        // beneath and pause it.
        Game.Tap(Key.Escape);
        Game.RunSeconds(0.2);
        Assert.Equal((true, false, EGamePlayState.Playing), (overlay.IsOpen, overlay.CanClose, race.GameplayState));

        Game.RunUntil(() => overlay.CanClose, withinSeconds: 1);
        Game.Tap(Key.Escape);
        Game.RunUntil(() => !overlay.IsOpen, withinSeconds: 1);
        Assert.Equal((1, EGamePlayState.Playing), (skipped, race.GameplayState));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(1.5f, false)]
    public void ACheckpointSavesAnEndedRunOnlyWhileTheCarStillRolls(float speed, bool isSaved)
    {
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        var (rails, gate) = (Rails.Carry(race, speed: 30), Gates[1].Station.Distance);
        Game.RunUntil(() => rails.Progress >= gate - 12);
        // Single also checks that exactly one checkpoint is active at a time.
        var ahead = World.FindAll<CheckPoint>().Single(checkPoint => checkPoint.Active);
        // The rails keep this speed after the run has ended, so the car crosses the gate in both
        // cases: 17 m take 1.7 s at 10 m/s and about 11 s at 1.5 m/s. Only the speed decides
        // whether the run is taken up again.
        rails.Speed = speed;
        RunTheClockOut(race);
        Game.RunUntil(() => rails.Progress >= gate + 5);

        Assert.Equal(isSaved, !race.HasEnded);
        Assert.Equal(isSaved, TimeLeft > 0);
        Assert.Equal(isSaved, !UIManager.Instance.IsReviveOpen);

        // A gate that the ended race did not take is still the one to reach after a revive.
        Assert.Equal(isSaved, !ahead.Active);
    }

    [Fact]
    public void TheGameOverComesEvenIfTheCarNeverStops()
    {
        Player.Cash = 0;
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        // The rails never let the car come to rest, so a game over that waited for a standstill
        // would not come.
        Rails.Carry(race, speed: -3);
        RunTheClockOut(race);

        Game.RunUntil(EGamePlayState.GameOver, withinSeconds: 50);
    }

    [Fact]
    public void APauseStopsTheClockAndTheCarAndEndsWithOneCountdown()
    {
        var race = Game.StartRace(RaceChoice.Survival(Harbour));
        Game.HireDriver();
        Game.RunSeconds(4);
        Game.Tap(Key.Escape);
        var (time, position) = (TimeLeft, race.PlayerVehicle!.Position);
        Game.RunSeconds(20);

        // The second press must not start a countdown of its own, which would end the next pause.
        Game.Tap(Key.Escape);
        Game.RunSeconds(0.5);
        Game.Tap(Key.Escape);
        Game.RunUntil(EGamePlayState.Ready);
        Game.Tap(Key.Escape);
        // Longer than a whole countdown, so one left over from the earlier presses would have
        // ended this pause by now.
        Game.RunSeconds(6);
        Assert.Equal((EGamePlayState.Paused, time), (race.GameplayState, TimeLeft));
        Assert.InRange(Vector3.Distance(position, race.PlayerVehicle.Position), 0, 0.1f);

        Game.Tap(Key.Escape);
        Game.RunUntil(EGamePlayState.Playing, withinSeconds: 4.3);
        Game.RunSeconds(0.2);
        Assert.True(Game.Shows("GO !!!"));
        Game.RunSeconds(0.8);
        // One second of play has passed since the countdown ended, and the countdown itself took
        // nothing off the clock.
        Assert.Equal(time - 1, TimeLeft, tolerance: 0.05);
        // The car covers at least 10 m in that second, so it goes on at speed instead of starting
        // from rest.
        Assert.InRange(Vector3.Distance(position, race.PlayerVehicle.Position), 10, 40);
    }

    [Fact]
    public void AnOverturnedCarIsPutBackOnTheRoadAlsoAfterAPause()
    {
        var car = Game.StartRace(RaceChoice.Survival(Harbour)).PlayerVehicle!;
        Game.Tap(Key.Escape);
        Game.RunSeconds(1);
        Game.Tap(Key.Escape);
        Game.RunUntil(EGamePlayState.Playing);
        // Turned onto its roof, and lifted by 2 m so that it does not start inside the ground.
        car.SetPose(car.Position + 2 * Vector3.UnitY, Rotations.FromEuler(0, 200, 180));
        Game.RunSeconds(2.4);
        // Still overturned after 2.4 s and upright 1.5 s later, so the rescue has to fall between
        // the two.
        Assert.True(car.Up.Y < 0);

        Game.RunSeconds(1.5);
        Assert.InRange(Vectors.Angle(car.Forward, Track.Load(Harbour).Road.Nearest(car.Position).Tangent), 0, 15);
        Assert.True(car.Up.Y > 0.9f);
    }

    [Fact]
    public void ACarThatCannotBeMadeLeadsBackToTheMenu()
    {
        // An empty scene under the menu's name is enough to see that the game goes there.
        SceneLoader.Register(SceneRecipe.Simple(GameLoader.MenuSceneName, 1, () => { }));
        (RaceChoice.Survival(Harbour) with { CarKey = "Missing" }).Select();
        GameLoader.Instance.LoadGame(null);
        Game.ClickWhenShown("OK");

        Game.RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName);
    }

    /// <summary>
    /// Uses the track of the current scenario, so it must be asked while the race in question is
    /// still the selected one. The key must name a known car.
    /// </summary>
    private static int BestOf(string carKey) =>
        Player.GetHighScoreSurvivalForTrackVehicle(PlayerData.VehicleInfo.GetVehicleInfoByName(carKey)!, GameScenario.Instance.TrackDataName);

    /// <summary>
    /// Takes away exactly what is left, then runs on until the race has noticed it.
    /// </summary>
    private void RunTheClockOut(GameManager race)
    {
        CheckPointManager.Instance.AddTime(-TimeLeft);
        Game.RunUntil(() => race.HasEnded);
    }
}
