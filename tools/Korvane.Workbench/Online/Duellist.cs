using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Threading;
using Korvane.Content;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Physics;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Online;

/// <summary>What a <see cref="Duellist"/> is told to do next.</summary>
public sealed record Order(Order.Deeds Deed)
{
    public enum Deeds
    {
        /// <summary>From the menu until the countdown ends.</summary>
        Search,

        /// <summary>From the results until the next countdown ends.</summary>
        RaceAgain,

        /// <summary>Until the race ends, or the share of the lap is driven.</summary>
        Drive,

        /// <summary>Until the race has ended and its results are counted.</summary>
        AwaitResults,
    }

    public string? FriendCode { get; init; }

    public float LapShare { get; init; } = float.MaxValue;

    /// <summary>The share of the grip that the driver uses.</summary>
    public float Pace { get; init; } = 1;
}

/// <summary>How things stand with a <see cref="Duellist"/> once an order is carried out.</summary>
/// <param name="Verdict">As the results show it; empty until the race has ended.</param>
/// <param name="CashGained">Since the race began.</param>
/// <param name="OpponentMetres">How far the opponent's car has moved on this side.</param>
/// <param name="OpponentsLongestStep">Metres in one physics step.</param>
public sealed record Standing(string Verdict, int CashGained, int DriftMoney, int Wins, float OpponentMetres, float OpponentsLongestStep)
{
    /// <summary>Whether the race ended so, and paid what that is worth in a car without a bonus: doubled, as every gain is.</summary>
    public bool Is(string verdict) =>
        Verdict == verdict && CashGained == 2 * (DriftMoney + (verdict == "WINNER" ? Config.Game.MultiplayerWinAward : 0));
}

/// <summary>
/// A whole game without a window, in a process of its own, which takes a line of orders and answers with a line of its standing.
/// Its time stands still between orders, so who wins is up to the orders and not to the machine's load.
/// </summary>
internal sealed class Duellist(WindowlessHost host)
{
    public const string VerbName = "duellist";

    public const string TrackKey = TrackCatalogue.ConstructionKey;

    private int mCashAtStart;
    private Odometer? mOpponentsOdometer;

    public static Command CreateVerb()
    {
        var (port, folder, realTime) = (new Argument<int>("port"), new Argument<string>("folder"), new Argument<bool>("real-time"));
        var verb = new Command(VerbName) { port, folder, realTime };
        verb.Hidden = true;
        verb.SetAction(arguments => Serve(arguments.GetValue(port), arguments.GetRequiredValue(folder), arguments.GetValue(realTime)));
        return verb;
    }

    private static void Serve(int relayPort, string dataFolder, bool inRealTime)
    {
        using var host = new WindowlessHost(GameContent.Install, dataFolder);
        OnlineHands.UseRelay(relayPort);
        host.OpenOnlineMenu(TrackKey);
        if (inRealTime)
        {
            new SceneObject(nameof(Metronome)) { SurvivesSceneLoads = true }.Add(new Metronome());
        }

        var duellist = new Duellist(host);
        while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<Order>(line) is { } order)
        {
            duellist.CarryOut(order);
            Console.WriteLine(JsonSerializer.Serialize(duellist.Report()));
        }
    }

    private void CarryOut(Order order)
    {
        switch (order.Deed)
        {
            case Order.Deeds.Search:
                host.Search(order.FriendCode);
                StartRace();
                break;
            case Order.Deeds.RaceAgain:
                host.ClickWhenShown("RACE AGAIN");
                StartRace();
                break;
            case Order.Deeds.Drive:
                var (driver, lap) = (host.HireDriver(order.Pace), Track.Load(TrackKey).Road.Length);
                host.Await(() => GameManager.Instance.HasEnded || driver.Progress / lap >= order.LapShare);
                break;
            case Order.Deeds.AwaitResults:
                AwaitResults();
                break;
        }
    }

    private void StartRace()
    {
        var race = host.AwaitRace();
        mCashAtStart = PlayerData.Instance.Cash;
        mOpponentsOdometer = race.OpponentVehicle?.Add(new Odometer());
        host.SkipToStartMenu();
        host.Click("READY");
        host.Await(() => race.GameplayState == EGamePlayState.Playing);
    }

    // Paused, so that the car cannot reach the finish while the news is on its way.
    private void AwaitResults()
    {
        host.DismissDriver();
        GameManager.Instance.OnPause(fromApplicationPause: false);
        host.Await(() => GameManager.Instance.HasEnded);
        host.RunUntil(EGamePlayState.Replay, withinSeconds: 60);
    }

    private Standing Report() => new(
        UIManager.Instance.TwoPlayerResults.GameOverMultiplayerPlayerWinner.Text,
        PlayerData.Instance.Cash - mCashAtStart,
        GameManager.Instance.CalculateMoneyEarned(GameManager.EMoneyRow.Drift),
        PlayerData.Instance.MultiplayerRaceWins,
        mOpponentsOdometer?.Metres ?? 0,
        mOpponentsOdometer?.LongestStep ?? 0);

    private sealed class Odometer : Component
    {
        private Vector3? mLast;

        public float Metres { get; private set; }

        public float LongestStep { get; private set; }

        protected override void OnPhysicsStep()
        {
            var position = Owner.Require<Body>().Position;
            var step = Vector3.Distance(position, mLast ?? position);
            (Metres, LongestStep, mLast) = (Metres + step, MathF.Max(LongestStep, step), position);
        }
    }

    /// <summary>Holds the frames back to the machine's clock, and like the window makes up for a short stall only.</summary>
    private sealed class Metronome : Component
    {
        private static readonly TimeSpan sLongestCatchUp = TimeSpan.FromSeconds(0.25);

        private readonly Stopwatch mWatch = Stopwatch.StartNew();
        private TimeSpan mDue;

        protected override void OnFrame()
        {
            var now = mWatch.Elapsed;
            mDue = (mDue < now - sLongestCatchUp ? now : mDue) + TimeSpan.FromSeconds(Clock.RealDelta);
            if (mDue > now)
            {
                Thread.Sleep(mDue - now);
            }
        }
    }
}
