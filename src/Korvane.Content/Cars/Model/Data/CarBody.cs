using System.Collections.Concurrent;
using Korvane.Platform.Storage;

namespace Korvane.Content.Cars;

/// <summary>
/// The size and look of a car, from content/cars/KEY.body.json. Lengths are metres in the car's space, whose origin is on the
/// ground midway between the axles when the car stands at rest.
/// </summary>
public sealed record CarBody
{
    /// <summary>Height of the sills and the floor.</summary>
    public const float GroundClearance = 0.22f;

    private static readonly ConcurrentDictionary<string, CarBody> sLoaded = [];

    /// <summary>What the player reads; the key is only an address.</summary>
    public required string Name { get; init; }

    public required float Length { get; init; }

    /// <summary>Across the wheel arches.</summary>
    public required float Width { get; init; }

    /// <summary>From the ground to the roof.</summary>
    public required float Height { get; init; }

    public required float Wheelbase { get; init; }

    /// <summary>Between the middles of the two tyres of an axle.</summary>
    public required float Track { get; init; }

    public required float WheelRadius { get; init; }

    public required float WheelWidth { get; init; }

    /// <summary>From the front axle to the nose.</summary>
    public required float FrontOverhang { get; init; }

    public required TubShape Tub { get; init; }

    public required CabinShape Cabin { get; init; }

    public required ArchShape Arches { get; init; }

    public required RimStyle Rims { get; init; }

    public required IReadOnlyList<Wing> Wings { get; init; }

    public required IReadOnlyList<Extra> Extras { get; init; }

    /// <summary>The x of each tailpipe.</summary>
    public required IReadOnlyList<float> Exhausts { get; init; }

    /// <summary>Lamps, grilles and panels; a later one lies over an earlier one of its kind.</summary>
    public required IReadOnlyList<Fitting> Fittings { get; init; }

    public required Livery Livery { get; init; }

    public float NoseZ => Wheelbase / 2 + FrontOverhang;

    public float TailZ => NoseZ - Length;

    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static CarBody Load(string key) =>
        sLoaded.GetOrAdd(key, static key => JsonFile.Read<CarBody>(JsonFile.ContentPath("cars", $"{key}.body.json")));

    /// <summary>The middle of a wheel when the car stands at rest.</summary>
    public Vector3 Hub(bool front, bool left) => new((left ? -Track : Track) / 2, WheelRadius, (front ? Wheelbase : -Wheelbase) / 2);
}
