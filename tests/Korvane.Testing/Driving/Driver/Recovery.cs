using QELRallyController;

namespace Korvane.Testing.Driving;

/// <summary>What the test driver does when the car is slow, stuck against a barrier or facing the wrong way.</summary>
internal sealed class Recovery
{
    // In m/s: below the first the car is stuck, and below the second it is steered by its nose, not by its path.
    private const float StuckSpeed = 1.5f;
    private const float ManoeuvringSpeed = 8;

    private const float PatienceSeconds = 0.8f;
    private const float LongestReverseSeconds = 3;
    private const float ShortestReverseSeconds = 1.5f;

    // Degrees between the nose and the way on.
    private const float FacingAway = 80;
    private const float FacingOn = 25;
    private const float DeadAhead = 3;

    private float mStuckSeconds;
    private float? mReversedSeconds;

    public int Count { get; private set; }

    /// <param name="noseError">Degrees from the nose to the way on; positive when that is to the right.</param>
    /// <returns>Null when the car needs no help.</returns>
    public DrivingKeys? Advise(IVehicleStates car, float noseError)
    {
        var (side, error) = (Math.Sign(noseError), MathF.Abs(noseError));
        if (mReversedSeconds is { } reversed)
        {
            var isDone = reversed > LongestReverseSeconds || (reversed > ShortestReverseSeconds && error < FacingOn);
            mReversedSeconds = isDone ? null : reversed + Clock.Delta;
            return new DrivingKeys(-side, Brake: true);
        }

        // On the grid and after the finish the race holds the brake: the car is not stuck.
        var isPulling = car.EngineState is { Throttle: > 0, Gear: >= Gears.First } && car.Brake == 0;
        mStuckSeconds = isPulling && car.SpeedMs < StuckSpeed ? mStuckSeconds + Clock.Delta : 0;
        if (mStuckSeconds > PatienceSeconds)
        {
            (mStuckSeconds, mReversedSeconds) = (0, 0);
            Count++;
        }

        var isRushingAway = error > FacingAway && car.Velocity.Z > ManoeuvringSpeed / 2;
        return car.Velocity.Z < ManoeuvringSpeed || error > FacingAway
            ? new DrivingKeys(error > DeadAhead ? side : 0, Brake: isRushingAway)
            : null;
    }
}
