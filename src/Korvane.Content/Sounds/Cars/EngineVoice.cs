using System.Collections.Concurrent;
using Korvane.Platform.Audio;
using Korvane.Platform.Storage;

namespace Korvane.Content.Sounds;

public enum TurboKind
{
    None,

    /// <summary>Lets its charge go with one hiss.</summary>
    Hiss,

    /// <summary>Chops its charge back through the compressor.</summary>
    Flutter,
}

/// <summary>What gives a kind of engine its character, from content/cars/engines/NAME.json.</summary>
public sealed record EngineVoice
{
    private static readonly ConcurrentDictionary<string, EngineVoice> sLoaded = [];

    /// <summary>One for each cylinder, in firing order. The less alike they are, the more the engine growls.</summary>
    public required Firing[] Firings { get; init; }

    /// <summary>Metres. The pipe favours the odd multiples of its own note.</summary>
    public required float PipeLength { get; init; }

    /// <summary>Of the silencer and the body: the engine's vowel.</summary>
    public required Resonance[] Resonances { get; init; }

    /// <summary>In Hz, above which the exhaust is muffled under load.</summary>
    public required float Brightness { get; init; }

    /// <summary>How hard the exhaust is overdriven under load: 1 is smooth and 4 tears.</summary>
    public required float Rasp { get; init; }

    /// <summary>The roar of the air going in. Its level is a share of the exhaust's loudness.</summary>
    public required Resonance Intake { get; init; }

    public TurboKind Turbo { get; init; }

    /// <summary>Crackles for as long as the driver is off the throttle, where others pop once.</summary>
    public bool AntiLag { get; init; }

    /// <summary>The name of its file.</summary>
    internal string Name { get; private init; } = "";

    /// <summary>From the lowest speed to the highest.</summary>
    internal (EngineBand Band, AudioClip OnThrottle, AudioClip OffThrottle)[] Layers => field ??=
    [
        .. EngineBand.All.Select(band =>
            (band, EngineNote.Clip(this, band.Rpm, underLoad: true), EngineNote.Clip(this, band.Rpm, underLoad: false))),
    ];

    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static EngineVoice Load(string name) => sLoaded.GetOrAdd(
        name, static name => JsonFile.Read<EngineVoice>(JsonFile.ContentPath("cars", "engines", $"{name}.json")) with { Name = name });
}

/// <param name="Angle">When the cylinder's pulse reaches the pipe, in degrees of the crank's 720.</param>
public sealed record Firing(float Angle, float Strength);

/// <param name="Q">The frequency over the width of the band.</param>
public sealed record Resonance(float Hz, float Q, float Level);
