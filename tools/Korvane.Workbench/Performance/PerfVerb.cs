/*
 * Measures launch time, speed and memory in a race on each track, prints the figures against their
 * budgets and returns the exit code that the budgets conclude. Run provides a display and a
 * temporary data folder, then hands over to Measure. That times the launches and the windowless
 * races before it starts the tour process, so that these do not compete with the tour for the
 * machine. The tour answers in lines of JSON, one for each track in the order of the keys and then
 * one for memory, and they have to be read in that order.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Korvane.Content;
using Korvane.Content.Tracks;
using Korvane.Desktop.Hosting;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Racing;
using Korvane.Workbench.Headless;
using Korvane.Workbench.Online;

namespace Korvane.Workbench.Performance;

/// <summary>Holds the game to its budgets of speed and memory, which are set for eight idle cores and software OpenGL.</summary>
internal sealed class PerfVerb(string dataFolder, string[] trackKeys)
{
    private const float LeastPlainRate = 60;
    // Half as fast again as a comparable racing game drawn on the same machine and renderer, which made 37 a second.
    private const float LeastShadowedRate = 56;
    private const float MostMedianLogicMilliseconds = 0.3f;
    private const float MostSlowLogicMilliseconds = 2;
    private const float LeastTimesRealTime = 50;
    /// <summary>
    /// Compared with the larger of two averages from MeasuredLap: over the drawn bursts, and over
    /// the whole lap.
    /// </summary>
    private const float MostBytesPerFrame = 1024;
    private const float MostLaunchSeconds = 1;
    private const float MostLoadSeconds = 1.5f;
    private const int LeastBarSteps = 3;
    private const float MostMiB = 330;

    // "No growth" has to allow for noise, of which the resident size has far more than the heap.
    private const float MostHeapGrowthMiB = 0.25f;
    private const float MostResidentGrowthMiB = 3;

    private const int Launches = 3;

    /// <summary>
    /// Shared by the table's rows and the lines below it, so that one conclusion covers both.
    /// </summary>
    private readonly Budgets mBudgets = new();

    public static Command Create()
    {
        var track = CatalogueOptions.Track("Only this track.");
        var verb = new Command("perf", "Measure speed and memory in a race on each track, against the budgets.") { track };
        verb.SetAction(arguments => Run(arguments.GetValue(track)));
        return verb;
    }

    private static async Task<int> Run(string? trackKey)
    {
        using var display = VirtualDisplay.StartIfNeeded();
        display?.UseInChildProcesses();
        var folder = Directory.CreateTempSubdirectory("korvane-");
        try
        {
            string[] keys = trackKey is null ? [.. TrackCatalogue.Tracks.Select(row => row.Key)] : [trackKey];
            // Awaited here rather than returned as a task, as the folder would otherwise be
            // deleted while the measuring still uses it.
            return await new PerfVerb(folder.FullName, keys).Measure();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The JSON does not name its type, so the caller must ask for the one whose turn it is. A
    /// wrong one need not throw: by default the serializer leaves unmatched figures at zero or
    /// null. Only a literal null is caught here.
    /// </summary>
    private static async Task<T> Read<T>(ChildProgram tour) =>
        JsonSerializer.Deserialize<T>(await tour.ReadLine()) ?? throw new InvalidDataException("The tour reported no figures.");

    private static float TimesRealTime(string trackKey)
    {
        using var host = new WindowlessHost(GameContent.Install);
        host.StartRace(Tour.RaceOn(trackKey));
        var (driver, length) = (host.HireDriver(), Track.Load(trackKey).Road.Length);
        // The game's clock runs apart from the stopwatch, and their ratio is the result: 100 s of
        // racing done in 2 s gives 50.
        var (began, clock) = (Clock.RealNow, Stopwatch.StartNew());
        host.RunUntil(() => driver.Progress >= length, withinSeconds: 240);
        return (float)((Clock.RealNow - began) / clock.Elapsed.TotalSeconds);
    }

    private async Task<int> Measure()
    {
        var launch = await MedianLaunchSeconds();
        // Runs the races at once, one after another in this process, so all are over before the
        // tour starts.
        var windowless = trackKeys.ToDictionary(key => key, TimesRealTime);

        using var tour = new ChildProgram("Korvane.Workbench", [Tour.VerbName, dataFolder, .. trackKeys]);
        Console.WriteLine("                      pictures a second             logic ms  windowless  bytes a  full    load   bar    peak");
        Console.WriteLine("track                    plain  shadows triangles  median   99%  x real time  frame   GCs       s steps     MiB");
        foreach (var key in trackKeys)
        {
            PrintRow(key, await Read<TrackFigures>(tour), windowless[key]);
        }

        var memory = await Read<MemoryFigures>(tour);
        PrintLine("launch to first picture, s", launch, "F2", MostLaunchSeconds);
        PrintLine("peak memory, MiB", memory.Peak, "F0", MostMiB);
        PrintLine("heap growth a race, MiB", memory.HeapGrowth, "F2", MostHeapGrowthMiB);
        PrintLine("resident growth a race, MiB", memory.ResidentGrowth, "F2", MostResidentGrowthMiB);
        return mBudgets.Conclude($"{trackKeys.Length} tracks");
    }

    /// <summary>Of the game's own program, from before its process exists.</summary>
    private async Task<float> MedianLaunchSeconds()
    {
        var seconds = new List<float>();
        for (var i = 0; i < Launches; i++)
        {
            var clock = Stopwatch.StartNew();
            // Disposed at the end of each round, after its time is taken, so no two launches
            // overlap.
            using var game = new ChildProgram("Korvane.Desktop", "--data-dir", dataFolder);
            // Skips whatever the game prints before the notice, and allows a prefix on the
            // notice's own line.
            while (!(await game.ReadLine()).EndsWith(GameWindow.FirstPictureNotice, StringComparison.Ordinal))
            {
            }

            seconds.Add((float)clock.Elapsed.TotalSeconds);
        }

        // With three launches this is index 1 of the sorted times: 0.9, 0.7 and 1.4 give 0.9, so
        // one slow start does not decide the figure.
        return seconds.Order().ElementAt(Launches / 2);
    }

    /// <summary>
    /// The column widths have to match the two heading lines in Measure. Triangles and peak memory
    /// are shown without a budget here; the peak is judged once, after the table.
    /// </summary>
    private void PrintRow(string trackKey, TrackFigures figures, float timesRealTime)
    {
        var (load, lap, peakMemory) = figures;
        Console.WriteLine(string.Concat(
            $"{trackKey,-22}",
            mBudgets.Cell(lap.PlainRate, 8, "F1", min: LeastPlainRate),
            mBudgets.Cell(lap.ShadowedRate, 9, "F1", min: LeastShadowedRate),
            $"{lap.Triangles,10}",
            mBudgets.Cell(lap.MedianLogic, 8, "F3", max: MostMedianLogicMilliseconds),
            mBudgets.Cell(lap.SlowLogic, 6, "F2", max: MostSlowLogicMilliseconds),
            mBudgets.Cell(timesRealTime, 11, "F0", min: LeastTimesRealTime),
            mBudgets.Cell(lap.BytesPerFrame, 9, "F0", max: MostBytesPerFrame),
            mBudgets.Cell(lap.FullCollections, 6, "F0", max: 0),
            mBudgets.Cell(load.Seconds, 8, "F2", max: MostLoadSeconds),
            mBudgets.Cell(load.BarSteps, 6, "F0", min: LeastBarSteps),
            $"{peakMemory,8:F0}"));
    }

    private void PrintLine(string figure, float value, string format, float most) =>
        Console.WriteLine($"{figure,-30}{mBudgets.Cell(value, 9, format, max: most)}  (at most {most})");
}
