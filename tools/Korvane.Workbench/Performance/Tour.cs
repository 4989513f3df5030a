using System.CommandLine;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Threading;
using Korvane.Desktop.Hosting;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using Korvane.Testing.Driving;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Performance;

/// <summary>
/// A player's sitting in the real window, as a process of its own so that the memory is the game's alone: from the logo to
/// the menu, to each track and back, and then the last track again and again. It writes a line of <see cref="TrackFigures"/>
/// for each track, and then one of <see cref="MemoryFigures"/>.
/// </summary>
internal sealed class Tour(GameWindow window)
{
    public const string VerbName = "perf-tour";

    private const int Repeats = 4;
    private const int PicturesInRepeat = 60;
    private const int PicturesInMenu = 20;
    private const float BytesInMiB = 1024 * 1024;
    private const int MostSecondsToWait = 20;

    private static float PeakMemory => Process.GetCurrentProcess().PeakWorkingSet64 / BytesInMiB;

    /// <summary>The fastest car throws up the most dust.</summary>
    public static RaceChoice RaceOn(string trackKey) =>
        RaceChoice.Survival(trackKey) with { CarKey = CarCatalogue.Cars[^1].Key, UpgradeLevel = Upgrades.Full };

    public static Command CreateVerb()
    {
        var (folder, tracks) = (new Argument<string>("folder"), new Argument<string[]>("tracks"));
        var verb = new Command(VerbName) { folder, tracks };
        verb.Hidden = true;
        verb.SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetRequiredValue(tracks)));
        return verb;
    }

    private static void Run(string dataFolder, string[] trackKeys)
    {
        // The game's log would mingle with the figures.
        var report = Console.Out;
        Console.SetOut(Console.Error);

        using var window = new GameWindow(new WindowOptions { DataFolder = dataFolder, Uncapped = true, Seed = 1 });
        MixEvenWithoutDevice();
        var tour = new Tour(window);
        tour.StartUp();
        foreach (var key in trackKeys)
        {
            report.WriteLine(JsonSerializer.Serialize(tour.Measure(key)));
        }

        report.WriteLine(JsonSerializer.Serialize(tour.MeasureGrowth(trackKeys[^1])));
    }

    private static void MixEvenWithoutDevice()
    {
        if (!Mixer.IsHeard)
        {
            Mixer.Mixed += new SoundQueue().Write;
            Mixer.IsLive = true;
        }
    }

    private static void RunUntil(Func<bool> condition, Action step, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > MostSecondsToWait)
            {
                throw new TimeoutException($"Still false after {MostSecondsToWait} s: {what}");
            }

            step();
        }
    }

    private static void ClickIfShown(string caption)
    {
        if (WidgetProbe.FindClickable(caption) is { FinalAlpha: 1 } button && WidgetProbe.ClickPoint(button) is { } point)
        {
            InputFeed.MovePointer(UiRoot.ToPixel(point));
            InputFeed.SetKey(Key.Pointer, held: true);
            GameLoop.RunFrame();
            InputFeed.SetKey(Key.Pointer, held: false);
            GameLoop.RunFrame();
        }
    }

    private static UILoadingDialog LoadingDialog() => World.Find<MenuManager>()?.LoadingDialog ?? UIManager.Instance.LoadingDialog;

    private void StartUp()
    {
        SceneLoader.LoadFirst();
        RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName, () =>
        {
            Draw(1);
            ClickIfShown("ACCEPT");
            ClickIfShown("ALLOW");
        });
        AwaitMenu();
    }

    private TrackFigures Measure(string trackKey)
    {
        var load = LoadRace(trackKey);
        var lap = MeasureLap();
        LeaveRace();
        return new TrackFigures(load, lap, PeakMemory);
    }

    // Measured in the menu, where each visit should leave the same things behind. The first repeat gives the baseline.
    private MemoryFigures MeasureGrowth(string trackKey)
    {
        var held = new List<(long Heap, long Resident)>();
        for (var repeat = 0; repeat < Repeats; repeat++)
        {
            LoadRace(trackKey);
            DriveAWhile();
            LeaveRace();
            held.Add((GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet));
        }

        const float Divisor = BytesInMiB * (Repeats - 1);
        return new MemoryFigures(PeakMemory, (held[^1].Heap - held[0].Heap) / Divisor, (held[^1].Resident - held[0].Resident) / Divisor);
    }

    // Each race is driven in a method of its own. Code that has run only once is not yet optimised, and such a method's frame
    // holds every object that it has touched until it returns: the race driven, as the menu and then the next race load.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private LapFigures MeasureLap() => new MeasuredLap(window, StartRace()).Run();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DriveAWhile()
    {
        window.BeforeFrame = StartRace().Drive;
        Draw(PicturesInRepeat);
        window.BeforeFrame = null;
    }

    private LoadFigures LoadRace(string trackKey)
    {
        RaceOn(trackKey).Select();
        var (showProgress, barLengths) = (LoadingDialog().LoadingAction, new HashSet<float>());
        var clock = Stopwatch.StartNew();
        GameLoader.Instance.LoadGame(progress =>
        {
            barLengths.Add(progress);
            showProgress(progress);
        });
        RunUntil(() => !SceneLoader.IsLoading && GameManager.Instance.GameplayState == EGamePlayState.Enterence, () => Draw(1));
        return new LoadFigures((float)clock.Elapsed.TotalSeconds, barLengths.Count);
    }

    private TestDriver StartRace()
    {
        // Even with the fly-in skipped the countdown takes its real time, in which the scene's sounds are synthesised.
        UIManager.Instance.OnCancelPathMotionsClicked();
        RunUntil(() => GameManager.Instance.GameplayState == EGamePlayState.Playing, () =>
        {
            if (AudioClip.AnyIsBeingPrepared)
            {
                Thread.Sleep(TimeSpan.FromSeconds(Clock.RealDelta));
            }

            GameLoop.RunFrame();
        });
        Draw(1);
        var driver = Races.NewDriver();
        driver.Drifts = true;
        return driver;
    }

    private void LeaveRace()
    {
        default(DrivingKeys).Press();
        GameLoader.Instance.LoadMenu(LoadingDialog().LoadingAction, switchToChallangeSelection: false);
        AwaitMenu();
    }

    private void AwaitMenu()
    {
        RunUntil(() => SceneLoader.Current?.Name == GameLoader.MenuSceneName, () => Draw(1));
        Draw(PicturesInMenu);
    }

    private void Draw(int pictures)
    {
        for (var i = 0; i < pictures; i++)
        {
            window.Step();
        }
    }
}
