/*
 * Plays the game without a window, at random from a seed, and gathers what goes wrong. Play sends
 * moves through Guard until the minutes asked for are used up, and now and then a move is followed
 * by a relaunch or by a try at getting back to the main menu. Exceptions and dead ends go to
 * Report, which joins them to the trail of latest moves, and each is answered with a relaunch, so
 * that one fault does not stop the run. The counters, screens and faults outlast relaunches.
 */
using System.Net;
using System.Net.Sockets;
using Korvane.Content;
using Korvane.Content.Scenes;
using Korvane.Platform.Hosting;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;

namespace Korvane.Workbench.Soak;

/// <summary>One new player's profile in the hands of a <see cref="Monkey"/>. The same seed makes the same moves.</summary>
public sealed class SoakRun : IDisposable
{
    private const int MovesInATrail = 14;

    /// <summary>Time enough to click and press keys while a loading bar is on its way.</summary>
    private const int LoadingFrames = 45;

    // One move in so many is followed by each of these.
    private const int MovesPerWayHome = 120;
    private const int MovesPerLaunch = 900;

    private readonly WindowlessHost mHost;
    private readonly Random mRandom;
    private readonly Monkey mMonkey;
    private readonly Queue<string> mTrail = new();
    private readonly Dictionary<string, string> mFaults = [];
    /// <summary>
    /// The time of the launches before this one, to which Seconds adds Clock.RealNow: with 100 here
    /// and the clock at 5, Seconds is 105. The limit in Play thus covers the launches together.
    /// </summary>
    private double mEarlierSeconds;

    public SoakRun(int seed)
    {
        mHost = new WindowlessHost(Install, seed: seed);
        // The monkey draws from the same generator as MakeMove, so one draw more or less in either
        // shifts the moves that follow, and a seed no longer repeats its earlier run.
        mRandom = new Random(seed);
        mMonkey = new Monkey(mHost, mRandom);
        Launch();
    }

    /// <summary>Each different fault once, with the moves that first led to it.</summary>
    public IReadOnlyCollection<string> Faults => mFaults.Values;

    /// <summary>As "group: name".</summary>
    public SortedSet<string> Screens { get; } = [];

    public int Moves { get; private set; }

    public int Launches { get; private set; }

    public int Races { get; private set; }

    public int WaysHome { get; private set; }

    public int Exceptions { get; private set; }

    public int DeadEnds { get; private set; }

    internal MemoryWatch Memory { get; } = new();

    private double Seconds => mEarlierSeconds + Clock.RealNow;

    public void Play(double minutes)
    {
        while (Seconds < 60 * minutes)
        {
            Guard(MakeMove);
        }

        Guard(CheckWayHome);
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>Searches for opponents go to a relay of this run's own, where no other copy of the game looks.</summary>
    private static void Install()
    {
        GameContent.Install();
        var settings = Settings.Current;
        Settings.Current = settings with { RelayAddress = "", RemoteSettingsAddress = "", Player = settings.Player with { Picture = "" } };
        // Port 0 has the system pick a free port. The socket closes on return, so the port is
        // known but no longer held.
        using var vacant = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        RelayAddress.LocalPort = ((IPEndPoint)vacant.Client.LocalEndPoint!).Port;
        SceneLoader.LeastLoadingFrames = LoadingFrames;
    }

    private void Launch()
    {
        Launches++;
        // Subscribed before LoadFirst, so that the first scene is counted too.
        SceneLoader.SceneLoaded += scene =>
        {
            Races += scene.BuildIndex >= RaceScene.FirstBuildIndex ? 1 : 0;
            Memory.NoteScene();
            Note($"(the scene {scene.Name} has loaded)");
        };
        SceneLoader.LoadFirst();
    }

    private void Relaunch()
    {
        mEarlierSeconds = Seconds;
        Note("(the game is closed and started again)");
        mHost.Restart();
        Launch();
    }

    private void MakeMove()
    {
        Moves++;
        Note(mMonkey.Move());
        Screens.UnionWith(Whereabouts.Screens());
        // A game that is quitting is restarted without a draw, and the way home is drawn only when
        // no relaunch came up.
        if (App.IsQuitting || mRandom.Next(MovesPerLaunch) == 0)
        {
            Relaunch();
        }
        else if (mRandom.Next(MovesPerWayHome) == 0)
        {
            CheckWayHome();
        }
    }

    private void CheckWayHome()
    {
        WaysHome++;
        mMonkey.LetGo();
        Note("(heading for the main menu)");
        // Also true when the game is quitting; the restart is then left to the next MakeMove.
        if (Whereabouts.GoHome(mHost))
        {
            Memory.Weigh();
            return;
        }

        DeadEnds++;
        var place = string.Join(", ", Whereabouts.Screens().Distinct());
        Report(place, $"Dead end at {place}, which shows: {string.Join(" | ", WidgetProbe.VisibleTexts())}");
        Relaunch();
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Exceptions++;
            var cause = failure.GetBaseException();
            // With the stack trace as the key, one fault with varying messages is kept once, while
            // Exceptions counts it each time. A failure in the Relaunch below is not caught here,
            // and ends Play.
            Report(cause.StackTrace ?? cause.Message, $"{failure.Message}: {cause}");
            Relaunch();
        }
    }

    private void Note(string move)
    {
        mTrail.Enqueue($"  {Seconds,8:F2} s  {move}");
        if (mTrail.Count > MovesInATrail)
        {
            mTrail.Dequeue();
        }
    }

    private void Report(string kind, string fault) => mFaults.TryAdd(kind, $"{fault}\nafter\n{string.Join('\n', mTrail)}");
}
