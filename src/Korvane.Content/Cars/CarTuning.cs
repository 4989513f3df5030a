using System.Collections.Concurrent;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Storage;

namespace Korvane.Content.Cars;

/// <summary>What makes one car drive differently from another, from content/cars/KEY.json.</summary>
public sealed record CarTuning
{
    private static readonly ConcurrentDictionary<string, CarTuning> sLoaded = [];

    /// <summary>Names a file in content/cars/engines, which decides only how the car sounds.</summary>
    public required string Engine { get; init; }

    /// <summary>Names a file in content/cars/chassis.</summary>
    public required string Chassis { get; init; }

    /// <summary>kg.</summary>
    public required float Mass { get; init; }

    /// <summary>
    /// The front axle's share of the drive: 0 is rear drive. It agrees with <see cref="CarListing.RearWheelDrive"/>, which
    /// decides what the garage says and what the races pay.
    /// </summary>
    public required float TorqueBias { get; init; }

    /// <summary>
    /// Newton-metres at 0, 1000, 2000, ... rpm. The garage shows its peak on <see cref="UIVehicleUpdateManager.PowerRange"/>.
    /// </summary>
    public required float[] TorqueCurve { get; init; }

    public required float MaxRpm { get; init; }

    /// <summary>The forward gears.</summary>
    public required float[] Gears { get; init; }

    public required float FinalDrive { get; init; }

    /// <summary>Newton-metres. The garage shows it on <see cref="UIVehicleUpdateManager.BrakeRange"/>.</summary>
    public required float BrakeTorque { get; init; }

    /// <summary>Multiplies all grip. The garage shows it on <see cref="UIVehicleUpdateManager.HandlingRange"/>.</summary>
    public required float Handling { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static CarTuning Load(string key) =>
        sLoaded.GetOrAdd(key, static key => JsonFile.Read<CarTuning>(JsonFile.ContentPath("cars", $"{key}.json")));
}
