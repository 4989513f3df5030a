/*
 * Soaks the game in its real window and ends with a table and an exit code. Run first sets up what
 * the windows need, in order: a display if one has to be started, then, for duels, a relay and the
 * second window, and last the player's own. Play makes moves and, when one is due, a duel, each
 * inside the player's Guard, which answers a fault by starting the game again. Figures are taken
 * before the windows are disposed, and shown once the console's output is restored.
 */
using System.Net;
using System.Net.Sockets;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;
using Korvane.Workbench.Headless;
using Korvane.Workbench.Online;

namespace Korvane.Workbench.Soak;

/// <summary>
/// The real window in the hands of a <see cref="Monkey"/>, in the machine's time, with a watchdog on its pictures. With duels,
/// a second real window in a process of its own meets it now and then in a friend's room of a relay of the run's own.
/// </summary>
internal sealed class WindowSoak : IDisposable
{
    // One move in so many is followed by each of these.
    private const int MovesPerWayHome = 120;
    private const int MovesPerLaunch = 900;

    /// <summary>Of moves in the menus and races between two duels.</summary>
    private static readonly TimeSpan sBetweenDuels = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo mDataFolder = Directory.CreateTempSubdirectory("korvane-");
    private readonly Random mRandom;
    private readonly WatchedWindow mPlayer;
    private readonly Monkey mMonkey;
    private readonly SecondWindow? mSecond;
    /// <summary>
    /// The trail's time at the end of the last duel. It starts at zero, so the first duel comes
    /// after 20 seconds at the earliest.
    /// </summary>
    private TimeSpan mLastDuel;

    private WindowSoak(int seed, int? relayPort, SecondWindow? second, Bailout bailout)
    {
        (mRandom, mSecond) = (new Random(seed), second);
        // The window runs Install again at each launch, not just at this first one. Faults go to
        // bailout.Say, and a stall, found on the watchdog's thread, goes to bailout.Fail.
        mPlayer = new WatchedWindow($"the first window (process {Environment.ProcessId})", mDataFolder.FullName, seed,
            () => Install(relayPort), bailout.Say, bailout.Fail);
        mMonkey = new Monkey(mPlayer.Window, mRandom);
    }

    /// <summary>With no relay, searches for opponents go to a port where nobody listens.</summary>
    public static void Install(int? relayPort)
    {
        var settings = Settings.Current;
        Settings.Current = settings with { RelayAddress = "", RemoteSettingsAddress = "", Player = settings.Player with { Picture = "" } };
        if (relayPort is { } port)
        {
            OnlineHands.UseRelay(port);
            return;
        }

        using var vacant = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        RelayAddress.LocalPort = ((IPEndPoint)vacant.Client.LocalEndPoint!).Port;
    }

    /// <returns>The verb's exit code.</returns>
    public static int Run(int seed, int minutes, bool withDuels)
    {
        // The game's log would mingle with the report. What matters in it, the faults, the run reports itself.
        var report = Console.Out;
        Console.SetOut(TextWriter.Null);
        var bailout = new Bailout(report);
        using var display = VirtualDisplay.StartIfNeeded();
        if (display is not null)
        {
            // Comes before the relay and the second window are started, so that these child
            // processes get the display too.
            display.UseInChildProcesses();
            bailout.KillOnFailure(display.Dispose);
        }

        var (relay, port) = withDuels ? ChildProgram.StartRelay().GetAwaiter().GetResult() : (null, 0);
        if (relay is not null)
        {
            bailout.KillOnFailure(relay.Dispose);
        }

        List<(string, WindowFigures)> rows = [];
        using (relay)
        {
            // Disposal runs backwards: the first window goes, then the second, then the relay
            // between them, and the display last.
            using var second = withDuels ? new SecondWindow(port, seed + 1, bailout) : null;
            using var soak = new WindowSoak(seed, withDuels ? port : null, second, bailout);
            soak.Play(minutes);
            rows.Add(("first window", soak.mPlayer.Figures));
            if (second is not null)
            {
                // The first window's figures are already taken, so what it shows during Finish
                // does not alter them.
                rows.Add(("second window", second.Finish(soak.mPlayer.Window)));
            }
        }

        Console.SetOut(report);
        return Show(rows, $"{minutes} minutes of the window{(withDuels ? " and its duels with a second" : "")}");
    }

    public void Dispose()
    {
        // The window closes first, because its profile lies in the folder deleted next.
        mPlayer.Dispose();
        mDataFolder.Delete(recursive: true);
    }

    private static int Show(List<(string Who, WindowFigures Figures)> rows, string what)
    {
        var budgets = new Budgets();
        // The max below is one millisecond less, so a gap as long as the watchdog's limit already
        // exceeds it.
        var longestGap = (float)PictureWatchdog.LongestStill.TotalMilliseconds;
        Console.WriteLine("window         minutes  pictures  longest gap ms | exceptions  dead ends | races  duels");
        foreach (var (who, figures) in rows)
        {
            Console.WriteLine(string.Concat(
                $"{who,-13}{figures.Minutes,9:F1}{figures.Pictures,10}",
                budgets.Cell((float)figures.LongestGap, 16, "F0", max: longestGap - 1), " |",
                budgets.Cell(figures.Exceptions, 11, "F0", max: 0),
                budgets.Cell(figures.DeadEnds, 11, "F0", max: 0), " |",
                $"{figures.Races,6}{figures.Duels,7}"));
        }

        return budgets.Conclude(what);
    }

    private void Play(int minutes)
    {
        while (mPlayer.Trail.Elapsed.TotalMinutes < minutes)
        {
            mPlayer.Guard(MakeMove);
            if (mSecond is not null && mPlayer.Trail.Elapsed - mLastDuel >= sBetweenDuels)
            {
                mPlayer.Guard(Duel);
                // Set after the duel, failed or not: its length is no part of the pause, and a
                // failed one is not retried at once.
                mLastDuel = mPlayer.Trail.Elapsed;
            }
        }

        mPlayer.Guard(CheckWayHome);
    }

    private void MakeMove()
    {
        mPlayer.Trail.Note(mMonkey.Move());
        if (mRandom.Next(MovesPerLaunch) == 0)
        {
            mPlayer.Trail.Note("(the game is closed and started again)");
            mPlayer.Window.Relaunch();
        }
        else if (mRandom.Next(MovesPerWayHome) == 0)
        {
            CheckWayHome();
        }
    }

    private void CheckWayHome()
    {
        // Held keys or a hired driver would work against the way home. At a dead end GoHome throws
        // a TimeoutException, which Guard counts and answers with a relaunch.
        mMonkey.LetGo();
        mPlayer.Window.DismissDriver();
        mPlayer.Trail.Note("(heading for the main menu)");
        WindowDuel.GoHome(mPlayer.Window);
    }

    private void Duel()
    {
        var second = mSecond!;
        mMonkey.LetGo();
        mPlayer.Window.DismissDriver();
        // If the last duel threw on this side, the second window's part in it was never awaited,
        // so that is done before new parts are dealt.
        second.AwaitPart(mPlayer.Window);

        var (own, others) = WindowDuel.Share(mRandom);
        // Told before this side sets out, as both must meet in the room and the Take below returns
        // only when this side is through. The second's verdict comes from the later AwaitPart,
        // where null means that it could not play.
        second.Take(others);
        var verdict = WindowDuel.Take(mPlayer.Window, own, mPlayer.Trail);
        mPlayer.Trail.Note($"(the duel is over for this side: {verdict})");
        var othersVerdict = second.AwaitPart(mPlayer.Window);
        mPlayer.Trail.Note($"(and for the other: {othersVerdict ?? "it could not play"})");
        // Reached only if nothing threw on this side; a duel that the other could not play still
        // counts.
        mPlayer.CountDuel();
    }
}
