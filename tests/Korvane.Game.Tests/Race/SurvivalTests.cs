using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Game.Tests.Race;

public sealed class SurvivalTests : IDisposable
{
    private const string Harbour = "_HarbourTerrain";

    private readonly TestGame mGame = new();

    private static PlayerData Player => PlayerData.Instance;

    private static float TimeLeft => CheckPointManager.Instance.GetGameTimeF();

    private static Gate[] Gates => GatePlan.For(Track.Load(Harbour));

    public void Dispose() => mGame.Dispose();

    // 200 m pay 14, and 80 more without a crash. In 25 s they are 28.8 km/h, which pay 138. A classic adds 20 % of the 232.
    // A balance near the top stops there, rather than wrapping round to a debt.
    [Theory]
    [InlineData("LanciaIntegrale", 100, 2 * 232, 100 + 2 * 232)]
    [InlineData("LanciaStratos", 100, 2 * (232 + 46), 100 + 2 * (232 + 46))]
    [InlineData("LanciaIntegrale", int.MaxValue - 100, 2 * 232, int.MaxValue)]
    public void ARunPaysItsRowsDoubledAndSetsTheRecords(string carKey, int cash, int pay, int cashAfter)
    {
        Player.Cash = cash;
        var race = mGame.StartRace(RaceChoice.Survival(Harbour) with { CarKey = carKey });
        var (rails, counters) = (Rails.Carry(race, speed: 10), race.GetPlayerVehicleGameStates());
        CheckPointManager.Instance.AddTime(60);
        mGame.RunUntil(() => counters.DistanceMeters >= 200);
        rails.Speed = 0;
        mGame.RunUntil(() => counters.RaceTime >= 24);
        RunTheClockOut(race);
        mGame.RunUntil(() => UIManager.Instance.IsReviveOpen || race.GameplayState == EGamePlayState.GameOver);
        if (UIManager.Instance.IsReviveOpen)
        {
            mGame.Tap(Key.Escape);
        }

        mGame.RunUntil(EGamePlayState.Replay);

        Assert.Equal((pay, cashAfter), (GameManager.EarnedMoney, Player.Cash));
        Assert.Equal((200, 1), (Player.GetSurvivalHighScore(Harbour), Player.SurvivalRaceCount));
        Assert.Equal(200, BestOf(carKey));
    }

    [Fact]
    public void TheRevGamesVideoMultipliesThePayAndRestartBeginsAfresh()
    {
        Player.Cash = 0;
        mGame.LoadVideo();
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        var rails = Rails.Carry(race, speed: 20);
        mGame.RunUntil(() => rails.Progress >= 100);
        rails.Speed = 0;
        RunTheClockOut(race);
        mGame.RunUntil(EGamePlayState.GameOver);
        mGame.RunSeconds(8);
        mGame.Click("WATCH VIDEO");
        mGame.WatchVideo();
        var coefficient = UIManager.Instance.GameOverVideoAdGame.Coefficient;
        var pay = GameManager.EarnedMoney * coefficient;
        Assert.InRange(pay, GameManager.EarnedMoney + 1, int.MaxValue);

        // What was paid is told once, and nothing is offered any more.
        mGame.RunUntil(() => mGame.CanClick("RESTART"));
        mGame.RunSeconds(0.6);
        Assert.Equal($"{pay}", UIManager.Instance.SurvivalResults.GameOverTotalMoneyMoneyLabel.Text);
        Assert.True(mGame.Shows($"{coefficient}x CASH"));
        Assert.False(mGame.Shows("DOUBLED") || mGame.CanClick("WATCH VIDEO"));

        mGame.RunUntil(EGamePlayState.Replay);
        mGame.Click("RESTART");
        mGame.RunUntil(() => !race.IsAlive());
        mGame.RunUntil(EGamePlayState.Enterence);
        Assert.Equal((pay, 0, 2), (Player.Cash, GameManager.EarnedMoney, Player.TotalRaceInstance));
    }

    [Fact]
    public void TheBestRunIsTheOneThatGotFarthestRoundAndComesBackAsTheGhost()
    {
        Player.Cash = 0;
        Assert.False(Run(ahead: 120, back: 0), "There is no ghost before the first run.");
        Assert.InRange(BestOf("LanciaIntegrale"), 120, 125);

        Assert.True(Run(ahead: 60, back: 100));
        Assert.InRange(BestOf("LanciaIntegrale"), 120, 125);
        Assert.InRange(Player.GetSurvivalHighScore(Harbour), 160, 165);

        bool Run(int ahead, int back)
        {
            var race = mGame.StartRace(RaceChoice.Survival(Harbour));
            var (rails, hasGhost) = (Rails.Carry(race, speed: 25), race.IsGhostVehicleEnabled());
            mGame.RunUntil(() => rails.Progress >= ahead);
            rails.Speed = -25;
            mGame.RunUntil(() => rails.Progress <= ahead - back);
            Assert.Equal(back > 50, mGame.Shows("WRONG WAY"));
            rails.Speed = 0;
            mGame.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
            return hasGhost;
        }
    }

    [Fact]
    public void AConeSpoilsADriftButOnlyABarrierCountsAsACrash()
    {
        var car = mGame.StartRace(RaceChoice.Survival(Harbour)).PlayerVehicle!;
        var (counters, cones, spoilt) = (car.Require<RallyVehicleGameController>(), 0, 0);
        counters.OnConeHitEvent += () => cones++;
        counters.OnDriftFailedEvent += () => spoilt++;
        World.FindByTag(GameManager.LoosePropTag).First().Position = car.Position + 15 * car.Forward;
        mGame.RunUntil(() => cones > 0);
        Assert.Equal((1, 0), (spoilt, counters.CollisionCount));

        mGame.RunUntil(() => counters.CollisionCount > 0);
        Assert.Equal(cones + 1, spoilt);
    }

    [Fact]
    public void CheckpointsGiveLessTimeEachLap()
    {
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        var (rails, start) = (Rails.Carry(race, speed: 55), Clock.RealNow);
        mGame.RunUntil(() => rails.Progress >= 3 * rails.LapLength - 20, withinSeconds: 200);

        var given = Gates.Sum(gate => gate.Seconds) * (1 + 0.85 + 0.85 * 0.96);
        Assert.Equal(15.1 + given - (Clock.RealNow - start), TimeLeft, tolerance: 0.05);
    }

    [Fact]
    public void ThreeRevivesCostMoreEachTimeAndThereIsNoFourth()
    {
        Player.Cash = 30000;
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        Rails.Carry(race, speed: 0);
        foreach (var cashLeft in (int[])[28000, 24000, 17000])
        {
            mGame.RunUntil(() => UIManager.Instance.IsReviveOpen);
            UIManager.Instance.OnReviveButtonClicked();
            UIManager.Instance.OnReviveButtonClicked();
            mGame.Tap(Key.Escape);
            mGame.RunUntil(EGamePlayState.Ready);
            mGame.RunUntil(EGamePlayState.Playing);

            Assert.Equal(cashLeft, Player.Cash);
            Assert.Equal(15, TimeLeft, tolerance: 0.05);
        }

        mGame.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
        Assert.Equal(17000, Player.Cash);
    }

    [Fact]
    public void AVideoRevivesForNothingAndTheBackKeyDeclines()
    {
        mGame.LoadVideo();
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        Rails.Carry(race, speed: 0);
        mGame.RunUntil(() => UIManager.Instance.IsReviveOpen);
        UIManager.Instance.OnWatchVideoButtnClicked();
        mGame.WatchVideo();
        mGame.RunUntil(EGamePlayState.Ready);
        Assert.Equal(5000, Player.Cash);

        mGame.RunUntil(() => race.HasEnded && UIManager.Instance.IsReviveOpen);
        mGame.RunSeconds(1);
        mGame.Tap(Key.Escape);
        mGame.RunUntil(EGamePlayState.GameOver, withinSeconds: 1);
    }

    [Fact]
    public void TheBackKeyOnTheWaitOverlaySkipsItOnceItOffersASkipAndNeverPausesBeneathIt()
    {
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        mGame.RunUntil(EGamePlayState.Playing);
        var (overlay, skipped) = (UIManager.Instance.UIWaitForAds!, 0);
        UIManager.Instance.ShowUIWaitForAds("WAIT", 0.2f, 0, timeOut: 1, onTimeOut: () => { }, onSkip: () => skipped++);

        mGame.RunSeconds(0.5);
        mGame.Tap(Key.Escape);
        mGame.RunSeconds(0.2);
        Assert.Equal((true, false, EGamePlayState.Playing), (overlay.IsOpen, overlay.CanClose, race.GameplayState));

        mGame.RunUntil(() => overlay.CanClose, withinSeconds: 1);
        mGame.Tap(Key.Escape);
        mGame.RunUntil(() => !overlay.IsOpen, withinSeconds: 1);
        Assert.Equal((1, EGamePlayState.Playing), (skipped, race.GameplayState));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(1.5f, false)]
    public void ACheckpointSavesAnEndedRunOnlyWhileTheCarStillRolls(float speed, bool isSaved)
    {
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        var (rails, gate) = (Rails.Carry(race, speed: 30), Gates[1].Station.Distance);
        mGame.RunUntil(() => rails.Progress >= gate - 12);
        var ahead = World.FindAll<CheckPoint>().Single(checkPoint => checkPoint.Active);
        rails.Speed = speed;
        RunTheClockOut(race);
        mGame.RunUntil(() => rails.Progress >= gate + 5);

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
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        Rails.Carry(race, speed: -3);
        RunTheClockOut(race);

        mGame.RunUntil(EGamePlayState.GameOver, withinSeconds: 50);
    }

    [Fact]
    public void APauseStopsTheClockAndTheCarAndEndsWithOneCountdown()
    {
        var race = mGame.StartRace(RaceChoice.Survival(Harbour));
        mGame.HireDriver();
        mGame.RunSeconds(4);
        mGame.Tap(Key.Escape);
        var (time, position) = (TimeLeft, race.PlayerVehicle!.Position);
        mGame.RunSeconds(20);

        // The second press must not start a countdown of its own, which would end the next pause.
        mGame.Tap(Key.Escape);
        mGame.RunSeconds(0.5);
        mGame.Tap(Key.Escape);
        mGame.RunUntil(EGamePlayState.Ready);
        mGame.Tap(Key.Escape);
        mGame.RunSeconds(6);
        Assert.Equal((EGamePlayState.Paused, time), (race.GameplayState, TimeLeft));
        Assert.InRange(Vector3.Distance(position, race.PlayerVehicle.Position), 0, 0.1f);

        mGame.Tap(Key.Escape);
        mGame.RunUntil(EGamePlayState.Playing, withinSeconds: 4.3);
        mGame.RunSeconds(0.2);
        Assert.True(mGame.Shows("GO !!!"));
        mGame.RunSeconds(0.8);
        Assert.Equal(time - 1, TimeLeft, tolerance: 0.05);
        Assert.InRange(Vector3.Distance(position, race.PlayerVehicle.Position), 10, 40);
    }

    [Fact]
    public void AnOverturnedCarIsPutBackOnTheRoadAlsoAfterAPause()
    {
        var car = mGame.StartRace(RaceChoice.Survival(Harbour)).PlayerVehicle!;
        mGame.Tap(Key.Escape);
        mGame.RunSeconds(1);
        mGame.Tap(Key.Escape);
        mGame.RunUntil(EGamePlayState.Playing);
        car.SetPose(car.Position + 2 * Vector3.UnitY, Rotations.FromEuler(0, 200, 180));
        mGame.RunSeconds(2.4);
        Assert.True(car.Up.Y < 0);

        mGame.RunSeconds(1.5);
        Assert.InRange(Vectors.Angle(car.Forward, Track.Load(Harbour).Road.Nearest(car.Position).Tangent), 0, 15);
        Assert.True(car.Up.Y > 0.9f);
    }

    [Fact]
    public void ACarThatCannotBeMadeLeadsBackToTheMenu()
    {
        SceneLoader.Register(SceneRecipe.Simple(GameLoader.MenuSceneName, 1, () => { }));
        (RaceChoice.Survival(Harbour) with { CarKey = "Missing" }).Select();
        GameLoader.Instance.LoadGame(null);
        mGame.ClickWhenShown("OK");

        mGame.RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName);
    }

    private static int BestOf(string carKey) =>
        Player.GetHighScoreSurvivalForTrackVehicle(PlayerData.VehicleInfo.GetVehicleInfoByName(carKey)!, GameScenario.Instance.TrackDataName);

    private void RunTheClockOut(GameManager race)
    {
        CheckPointManager.Instance.AddTime(-TimeLeft);
        mGame.RunUntil(() => race.HasEnded);
    }
}
