namespace QELRallyController;

/// <summary>The order in which wheels are listed everywhere.</summary>
public enum WheelOrder
{
    FL,
    FR,
    RL,
    RR,
}

/// <summary>The four wheels as a whole.</summary>
public interface IWheelControllerStates
{
    /// <summary>Mean wheelspin, 0 to 1, with each axle weighted by its share of the drive.</summary>
    float AverageSpinRatioAbs { get; }

    /// <summary>The speed that the driven wheels give at the clutch.</summary>
    float ClutchRPM { get; }

    /// <summary>0 to 12: 2 for each sliding front wheel and 4 for each sliding rear wheel.</summary>
    float InstantDrift { get; }

    /// <summary>By <see cref="WheelOrder"/>.</summary>
    IWheelStates[] WheelStates { get; }
}
