/*
 * Renders game audio to WAV files and checks its measurements against limits, as a console
 * command. The command's action builds one instance per call and runs it: each library clip is
 * timed, written and measured, then a lap is recorded in a windowless host and treated likewise.
 * Measurements pass through one shared budget object, whose conclusion becomes the command's exit
 * code, so it must come last.
 */
using System.CommandLine;
using System.Diagnostics;
using Korvane.Content;
using Korvane.Content.Sounds;
using Korvane.Game.Race;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Testing.Sounds;

namespace Korvane.Workbench.Sounds;

/// <summary>Writes every clip, and the mix of a lap, as WAV files, and measures them.</summary>
internal sealed class SoundsVerb(DirectoryInfo folder)
{
    private const float HighestPeakDb = -0.4f;
    private const float WorstSeam = 1.5f;
    /// <summary>
    /// These two bounds apply to the lap mix alone; single clips use the defaults in Levels.
    /// </summary>
    private const float QuietestLapDb = -22;
    private const float LoudestLapDb = -12;
    private const float LeastShareInTune = 0.9f;

    private readonly Budgets mBudgets = new();

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the files go." };
        var track = CatalogueOptions.Track("Lap this track instead of the first.");
        var car = CatalogueOptions.Car("Lap in this car instead of the first.");
        var verb = new Command("sounds", "Write every clip, and the mix of a lap, as WAV files.") { folder, track, car };
        verb.SetAction(arguments => new SoundsVerb(arguments.GetRequiredValue(folder))
            .Run(arguments.GetValue(track) ?? TrackCatalogue.Tracks[0].Key, arguments.GetValue(car) ?? CarCatalogue.Cars[0].Key));
        return verb;
    }

    private int Run(string trackKey, string carKey)
    {
        folder.Create();
        var clips = SoundLibrary.Clips.ToList();
        Console.WriteLine("clip                            seconds  peak dB  level dB   seam  made in ms");
        clips.ForEach(WriteClip);
        WriteLap(trackKey, carKey);
        return mBudgets.Conclude($"{clips.Count} clips and a lap in {folder.FullName}");
    }

    private void WriteClip(AudioClip clip)
    {
        var started = Stopwatch.GetTimestamp();
        // The value is discarded because only the cost of getting it matters here. Reading it
        // before Write keeps encoding and disk time out of the measurement.
        _ = clip.Samples;
        var making = Stopwatch.GetElapsedTime(started);

        Write(clip.Name, clip);
        Console.WriteLine($"{Levels(clip.Name, clip)}{mBudgets.Cell(clip.Seam(), 7, "F2", max: WorstSeam)}{making.TotalMilliseconds,12:F0}");
    }

    private void WriteLap(string trackKey, string carKey)
    {
        using var host = new WindowlessHost(GameContent.Install);
        var lap = LapRecording.Record(host, trackKey, carKey);
        Write("lap", lap.Mix);
        var inTune = mBudgets.Cell(lap.ShareInTune(), 6, "P0", min: LeastShareInTune);
        Console.WriteLine($"{Levels("lap", lap.Mix, QuietestLapDb, LoudestLapDb)}  pitch follows the engine{inTune} of the time");
    }

    /// <summary>
    /// Column widths match the header in Run: 32, 7, 9 and 10 characters. By default the level has
    /// no lower limit and a ceiling of 0 dB, so a quiet clip passes, while the lap must lie between
    /// -22 and -12.
    /// </summary>
    private string Levels(string name, AudioClip clip, float quietest = float.NegativeInfinity, float loudest = 0) => string.Concat(
        $"{name,-32}{clip.Length,7:F1}",
        mBudgets.Cell(SoundMeter.Decibels(clip.Peak()), 9, "F1", max: HighestPeakDb),
        mBudgets.Cell(SoundMeter.Decibels(clip.Level()), 10, "F1", quietest, loudest));

    /// <summary>
    /// Replaces an existing file of the same name.
    /// </summary>
    private void Write(string name, AudioClip clip) => File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.wav"), WavFile.Encode(clip));
}
