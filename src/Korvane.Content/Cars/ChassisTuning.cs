using System.Collections.Concurrent;
using Korvane.Platform.Storage;
using QELRallyController;

namespace Korvane.Content.Cars;

/// <summary>The character that a family of cars shares, from content/cars/chassis/NAME.json: balance, springs and tyres.</summary>
public sealed record ChassisTuning
{
    private static readonly ConcurrentDictionary<string, ChassisTuning> sLoaded = [];

    /// <summary>Metres from the ground midway between the axles.</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Metres, for pitch, yaw and roll: the inertia is the mass times the square of each.</summary>
    public required Vector3 RadiusOfGyration { get; init; }

    /// <summary>The share of its speed that the car loses in a second; it stands in for the air.</summary>
    public required float Drag { get; init; }

    /// <summary>More makes a slide slower to build and easier to hold.</summary>
    public required float AngularDrag { get; init; }

    public required float Downforce { get; init; }

    /// <summary>Multiplies the car's torque curve.</summary>
    public required float TorqueCoefficient { get; init; }

    public required float EngineInertia { get; init; }

    /// <summary>kg. A heavier wheel is slower to spin up and to lock.</summary>
    public required float WheelMass { get; init; }

    /// <summary>Metres.</summary>
    public required float SuspensionTravel { get; init; }

    /// <summary>The softest setting takes 20000 off this, and 2000 off the damper.</summary>
    public required float SpringRate { get; init; }

    public required float Damper { get; init; }

    public required float AntiRollBar { get; init; }

    /// <summary>0 to 1: how much of the shift of weight between the wheels the tyres are spared.</summary>
    public required float LoadSharing { get; init; }

    public required AxleTuning Front { get; init; }

    public required AxleTuning Rear { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or malformed.</exception>
    public static ChassisTuning Load(string name) =>
        sLoaded.GetOrAdd(name, static name => JsonFile.Read<ChassisTuning>(JsonFile.ContentPath("cars", "chassis", $"{name}.json")));
}

/// <param name="Forward">Grip under power. 1200 of value times stiffness is about 0.43 g.</param>
/// <param name="Sideways">
/// Grip in corners and under braking. 1200 of value times stiffness is about 0.36 g times the surface's friction.
/// </param>
/// <param name="ForceHeight">See <see cref="RallyWheelCollider.AntiRoll"/>.</param>
/// <param name="OverSteer">
/// See <see cref="RallyWheelCollider.OverSteer"/>. Metres behind the rear axle balance the <see cref="DriftAssist"/>, so that full lock
/// settles into a drift instead of a spin; a rear curve that keeps rising with the slip then sets the drift's angle.
/// </param>
public sealed record AxleTuning(RallyWheelFrictionCurve Forward, RallyWheelFrictionCurve Sideways, float ForceHeight, float OverSteer);
