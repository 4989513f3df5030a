namespace QELRallyController;

/// <summary>The figures that the garage shows, before any upgrade.</summary>
public interface IVehicleSpecsInterface
{
    /// <summary>Whole horsepower.</summary>
    float MaxPower { get; }

    /// <summary>Whole newton-metres.</summary>
    float MaxTorque { get; }

    float BrakeTorque { get; }

    float HandlingCoefficient { get; }
}
