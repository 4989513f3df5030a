namespace QELRallyController;

/// <summary>Readouts of the engine and the gearbox.</summary>
public interface IEngineStates
{
    /// <summary>The engine speed that gauges and sounds show; it bounces at the rev limiter.</summary>
    float RPM { get; }

    /// <summary>The wheels' speed as the gearbox was last given it.</summary>
    float GearboxRPM { get; }

    /// <summary>The throttle that the rev limiter let through.</summary>
    float EngineThrottle { get; }

    /// <summary>The throttle asked for, 0 to 1.</summary>
    float Throttle { get; }

    /// <summary>0 to 0.8.</summary>
    float TurboCharge { get; }

    /// <summary>A gear index; see <see cref="Gears"/>.</summary>
    int Gear { get; }

    bool IsAutomaticTransmission { get; }

    /// <summary>"R", "N", or "S" (automatic) or "M" (manual) and the number of the forward gear.</summary>
    string GearStr { get; }

    INitroStates NitroState { get; }
}

public interface INitroStates
{
    /// <summary>0 to 100.</summary>
    float NitroLevel { get; }

    bool UsingNitro { get; }
}
