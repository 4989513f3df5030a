using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>
/// Records an engine at a steady speed: firing pulses through the exhaust, with the noises of the air and the valves.
/// </summary>
internal static class EngineNote
{
    private const float ShortestLoopSeconds = 1.6f;
    private const float DegreesPerCycle = 720;

    /// <summary>In metres a second; faster than in air, because the gas is hot.</summary>
    private const float SpeedOfSoundInPipe = 480;
    private const float PipeReflection = -0.33f;

    /// <summary>The turbo's whistle rises with the engine, so it carries on from one band into the next.</summary>
    private const float WhistleHzPerRpm = 0.72f;

    private static readonly Combustion sUnderLoad = new(RiseDegrees: 7, Unevenness: 0.12f, Turbulence: 0.22f, Openness: 1);

    // With the throttle shut the pulses are soft and ragged, and the engine burbles.
    private static readonly Combustion sOverrun = new(RiseDegrees: 13, Unevenness: 0.42f, Turbulence: 0.14f, Openness: 0.4f);

    public static AudioClip Clip(EngineVoice voice, float rpm, bool underLoad) => Clips.Loop(
        $"engine-{voice.Name}-{rpm:F0}-{(underLoad ? "on" : "off")}", LoopSeconds(rpm), synth => Record(synth, voice, rpm, underLoad));

    /// <summary>A loop under load, for the recipes that have a car in them.</summary>
    public static Wave Loop(string voice, float rpm) =>
        Record(new Synth(LoopSeconds(rpm), loops: true, seed: 1), EngineVoice.Load(voice), rpm, underLoad: true);

    /// <summary>Two turns of the crank, in which every cylinder fires once.</summary>
    private static float CycleSeconds(float rpm) => 120 / rpm;

    private static float LoopSeconds(float rpm) => MathF.Ceiling(ShortestLoopSeconds / CycleSeconds(rpm)) * CycleSeconds(rpm);

    private static Wave Record(Synth synth, EngineVoice voice, float rpm, bool underLoad)
    {
        var combustion = underLoad ? sUnderLoad : sOverrun;
        var pulses = Pulses(synth, voice, rpm, combustion);
        var intake = synth.Noise().Times(pulses).BandPass(voice.Intake.Hz, voice.Intake.Q).LowPass(3 * voice.Intake.Hz);
        var valves = synth.Noise().Times(pulses).Times(pulses).BandPass(3400, 1.5f).LowPass(6000);
        var whistle = synth.Noise().BandPass(rpm * WhistleHzPerRpm, 70).BandPass(rpm * WhistleHzPerRpm, 70);
        return synth.Blend(
            (Exhaust(synth, voice, pulses, combustion), 1),
            (intake, voice.Intake.Level * combustion.Openness),
            (valves, 0.035f),
            (whistle, underLoad && voice.Turbo != TurboKind.None ? 0.03f * Scalar.InverseLerp(1500, 5000, rpm) : 0));
    }

    /// <summary>The pressure at the manifold: each firing rises quickly and dies away, and no two are quite alike.</summary>
    private static Wave Pulses(Synth synth, EngineVoice voice, float rpm, Combustion combustion)
    {
        const float timingJitterDegrees = 1.5f;
        const float risesToSilence = 10;
        var pressure = synth.Silence();
        var samples = pressure.Samples;
        var cycles = MathF.Round(synth.Seconds / CycleSeconds(rpm));
        var samplesPerDegree = samples.Length / cycles / DegreesPerCycle;

        // The valve opens in fewer degrees at low speed than at high, or an idling engine would have no bark.
        var rise = combustion.RiseDegrees * samplesPerDegree * MathF.Sqrt(rpm / 6000);
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            foreach (var firing in voice.Firings)
            {
                var start = (cycle * DegreesPerCycle + firing.Angle + synth.Between(0, timingJitterDegrees)) * samplesPerDegree;
                var strength = firing.Strength * (1 + synth.Between(-combustion.Unevenness, combustion.Unevenness));
                for (var i = (int)start + 1; i < start + risesToSilence * rise; i++)
                {
                    var age = (i - start) / rise;
                    samples[i % samples.Length] += strength * age * MathF.Exp(1 - age);
                }
            }
        }

        return pressure;
    }

    private static Wave Exhaust(Synth synth, EngineVoice voice, Wave pulses, Combustion combustion)
    {
        const float unfilteredShare = 0.2f;
        var pipe = synth.Noise().LowPass(4000).Times(pulses).AtPeak(combustion.Turbulence).Add(pulses)
            .HighPass(40)
            .Echoed(2 * voice.PipeLength / SpeedOfSoundInPipe, PipeReflection);

        var tailpipe = synth.Silence().Add(pipe, unfilteredShare);
        foreach (var resonance in voice.Resonances)
        {
            tailpipe.Add(pipe.Copy().BandPass(resonance.Hz, resonance.Q), resonance.Level);
        }

        return tailpipe.AtPeak(1).Saturated(voice.Rasp * combustion.Openness).LowPass(voice.Brightness * combustion.Openness);
    }

    /// <param name="RiseDegrees">The crank's turn from the start of a pulse to its peak, at 6000 rpm.</param>
    /// <param name="Unevenness">By what share a firing may be stronger or weaker than usual.</param>
    /// <param name="Turbulence">The noise of the gas, as a share of its pulse.</param>
    /// <param name="Openness">The share of the engine's rasp, brightness and intake roar that is heard.</param>
    private sealed record Combustion(float RiseDegrees, float Unevenness, float Turbulence, float Openness);
}
