namespace QELRallyController;

/// <summary>What any car, driven or played back, was doing in the last physics step.</summary>
public interface IVehicleStates
{
    /// <summary>km/h.</summary>
    float Speed { get; }

    /// <summary>m/s.</summary>
    float SpeedMs { get; }

    /// <summary>The command, -1 (left) to 1 (right).</summary>
    float Steer { get; }

    float Handbrake { get; }

    /// <summary>0 to 1; follows <see cref="Handbrake"/> at a limited rate.</summary>
    float HandbrakeLever { get; }

    /// <summary>What the brake lamps show, 0 to 1.</summary>
    float Brake { get; }

    /// <summary>Degrees from the nose to the velocity, positive to the right; 0 at 2 km/h and below.</summary>
    float DriftAngle { get; }

    /// <summary>Yaw rate, in radians a second.</summary>
    float AngularSpeed { get; }

    /// <summary>0 off, 1 parking lights, 2 dipped, 3 main beam.</summary>
    int Lights { get; }

    /// <summary>m/s along the car's own axes.</summary>
    Vector3 Velocity { get; }

    /// <summary>x measures the sideways slide, -1 to 1; y and z are 0.</summary>
    Vector3 Acceleration { get; }

    /// <summary>The unit vector of the world velocity; zero at a standstill.</summary>
    Vector3 MovementDirection { get; }

    IEngineStates EngineState { get; }

    /// <summary>Null for the engine-only car.</summary>
    IWheelControllerStates? WheelControllerState { get; }

    /// <summary>Null when the car carries no race counters.</summary>
    IGameStates? GameStates { get; }
}
