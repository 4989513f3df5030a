using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Platform.Physics;

namespace Korvane.Testing;

/// <summary>
/// Carries the player's car along the middle of the road, just above it, at an exact speed. It neither slides nor crashes, so
/// a race's times and distances can be worked out by hand whatever the cars' tuning.
/// </summary>
public sealed class Rails : Component
{
    private const float Height = 1.2f;

    private readonly CentreLine mRoad = Track.Load(GameScenario.Instance.TrackName).Road;
    private readonly int mDirection = GameScenario.Instance.IsRacingForward ? 1 : -1;

    /// <summary>Metres a scaled second; negative goes the wrong way.</summary>
    public float Speed { get; set; }

    /// <summary>Metres since the start line, in the race's direction; negative on the grid.</summary>
    public float Progress { get; private set; }

    public float LapLength => mRoad.Length;

    public static Rails Carry(GameManager race, float speed) => race.PlayerVehicle!.Add(new Rails { Speed = speed });

    protected override void OnCreate()
    {
        var start = mRoad.Nearest(Owner.Position);
        Progress = mDirection * mRoad.Gap(0, start.Distance);
        Owner.Require<Body>().IsKinematic = true;
        Owner.Position = start.Beside(0, Height);
    }

    protected override void OnPhysicsStep()
    {
        Progress += Speed * Clock.PhysicsStep;
        var station = mRoad.At(mDirection * Progress);
        Owner.Require<Body>().MoveTo(station.Beside(0, Height), Rotations.Look(mDirection * station.Tangent));
    }
}
