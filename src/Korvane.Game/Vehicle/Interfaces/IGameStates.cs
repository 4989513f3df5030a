namespace QELRallyController;

/// <summary>A car's race counters.</summary>
public interface IGameStates
{
    int DistanceMeters { get; }

    /// <summary>Seconds.</summary>
    float RaceTime { get; }

    /// <summary>km/h.</summary>
    float AverageSpeed { get; }

    int CollisionCount { get; }

    /// <summary>km/h.</summary>
    float MaxReachedSpeed { get; }
}
