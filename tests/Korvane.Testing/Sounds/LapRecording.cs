using Korvane.Content.Tracks;
using Korvane.Game.Ui;
using Korvane.Platform.Audio;
using Korvane.Platform.Hosting;
using Korvane.Testing.Racing;
using QELRallyController;

namespace Korvane.Testing.Sounds;

/// <summary>What a player hears of a race driven by the test driver, from the countdown on.</summary>
/// <param name="Rpm">The engine's speed in each logic frame of the mix.</param>
public sealed record LapRecording(AudioClip Mix, IReadOnlyList<float> Rpm)
{
    private const int FramesPerReading = 8;
    private const float InTuneWithin = 0.04f;

    /// <summary>One lap, or as much of it as fits in so many seconds.</summary>
    public static LapRecording Record(WindowlessHost host, string trackKey, string carKey, float mostSeconds = 240)
    {
        var race = host.LoadRace(RaceChoice.Survival(trackKey) with { CarKey = carKey });
        UIManager.Instance.OnCancelPathMotionsClicked();
        var driver = host.HireDriver();
        var engine = race.PlayerVehicle?.Get<IEngineStates>() ?? throw new InvalidOperationException($"{carKey} was not built.");

        using var recorder = new MixRecorder();
        List<float> rpm = [];
        while (driver.Progress < Track.Load(trackKey).Road.Length && !race.HasEnded && rpm.Count < mostSeconds * Clock.FramesPerSecond)
        {
            host.RunFrames(1);
            rpm.Add(engine.RPM);
        }

        return new LapRecording(recorder.ToClip(), rpm);
    }

    /// <summary>The share of the time above idling in which the strongest note of the mix is that of the engine's speed.</summary>
    public float ShareInTune()
    {
        const float idlingBelowRpm = 2000;
        return Rpm.Chunk(FramesPerReading).SkipLast(1)
            .Select((frames, reading) => (Expected: frames.Average(), Start: reading * FramesPerReading * Mixer.BlockLength))
            .Where(reading => reading.Expected > idlingBelowRpm)
            .Select(reading => Mix.HeardRpm(reading.Start, FramesPerReading * Mixer.BlockLength, reading.Expected) / reading.Expected)
            .Average(ratio => MathF.Abs(ratio - 1) < InTuneWithin ? 1f : 0);
    }
}
