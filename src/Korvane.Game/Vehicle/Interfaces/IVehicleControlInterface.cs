using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>The commands to a car: the only way anything drives one. They take effect in the next physics step.</summary>
public interface IVehicleControlInterface
{
    /// <summary>No car raises this or the next two; the car's race counters report cones and failed drifts.</summary>
    event Action? OnConeHitEvent;

    event Action? OnDriftFailedEvent;

    event Action? OnVehicleStoppedEvent;

    /// <summary>After every gear change that is not silent, with the new gear index.</summary>
    event Action<int>? OnShiftGearEvent;

    /// <summary>No car raises this.</summary>
    event Action<float>? OnTurboDischargedEvent;

    /// <summary>False when reverse is asked for; true when a forward gear is asked for from reverse or neutral.</summary>
    event Action<bool>? OnIntendedDirectionChangedEvent;

    /// <summary>Does nothing in any car.</summary>
    void ResetVehicle(bool resetSpeed);

    /// <summary>Does nothing in any car.</summary>
    void InitVehicle(bool resetSpeed);

    /// <summary>Asks for a gear index (see <see cref="Gears"/>); the gearbox may pick another or refuse.</summary>
    void SetGear(int gear, bool silent);

    void SetIncrementGear(bool aGear);

    void SetDecrementGear(bool aGear);

    void SetAutomaticTransmission(bool aAutomatic);

    /// <summary>Lets the pedals select drive, neutral and reverse at walking speed.</summary>
    void SetAutoShiftGearFromThrottleAndBrake(bool aValue);

    /// <summary>0 to 1, as are the brakes.</summary>
    void SetThrottle(float aThrottle);

    void SetBrake(float aBrake);

    void SetHandBrake(float aHandBrake);

    /// <summary>A second source; the larger of the two is applied.</summary>
    void SetHandBrake2(float aHandBrake);

    /// <summary>The race's own brake, on top of the pedal. A silent one does not light the brake lamps.</summary>
    void SetExtraBrake(float aExtraBrake, bool silent);

    /// <summary>-1 is full left, 1 full right.</summary>
    void SetSteer(float aSteer);

    /// <summary>Does nothing in any car.</summary>
    void SetSelector(bool enabled);

    /// <summary>Does nothing in any car.</summary>
    void UseNitro(bool aUse);

    /// <summary>Does nothing in any car.</summary>
    void SetNitroLevel(float aLevel);

    /// <summary>When true, steps to the next light state.</summary>
    void ChangeLights(bool aVal);

    void SetParticleEmissionsEnabled(bool aEnabled);

    void SetSoundEnabled(bool aEnabled);

    /// <summary>Null for the engine-only car, as is <see cref="Transform"/>.</summary>
    Body? RigidBody { get; }

    SceneObject? Transform { get; }
}
