using Korvane.Game.Profile;
using Korvane.Platform.Physics;
using QELRallyController;
using QELRallyController.Recording;

namespace Korvane.Game.Race;

/// <summary>A car's race counters. Collisions are counted at any time; the rest only while the race lets the counters run.</summary>
public sealed class RallyVehicleGameController : Component, IGameStates, ICollisionListener
{
    private IVehicleStates? mVehicleStates;
    private CarRecorder? mCarRecorder;
    private bool mRunning;

    // Doubles, because a long survival run adds a few centimetres to tens of kilometres.
    private double mDistanceMeters;
    private double mRaceTime;

    public event Action? OnConeHitEvent;

    /// <summary>A collision of the kind that spoils a drift.</summary>
    public event Action? OnDriftFailedEvent;

    /// <summary>Driving backwards counts too.</summary>
    public int DistanceMeters => (int)mDistanceMeters;

    public float RaceTime => (float)mRaceTime;

    public float AverageSpeed => mRaceTime > 0 ? DistanceMeters / RaceTime * Constants.KmhPerMs : 0;

    public int CollisionCount { get; private set; }

    public float MaxReachedSpeed { get; private set; }

    /// <summary>The record being made, or the last one.</summary>
    public RecordData? CurrentRecordData => mCarRecorder?.RecordData;

    public void Run() => mRunning = true;

    public void Stop() => mRunning = false;

    public void ResetCounters() => (mDistanceMeters, mRaceTime, CollisionCount, MaxReachedSpeed) = (0, 0, 0, 0);

    public void StartRecord() => mCarRecorder?.StartRecord();

    public void PauseRecord() => mCarRecorder?.PauseRecord();

    /// <param name="aSaveToDisk">The run is better than the stored one. The first run of a car on a track is saved either way.</param>
    /// <param name="aSaveToDiskEnabled">Without this nothing is saved.</param>
    public RecordData? StopRecord(bool aSaveToDisk, bool aSaveToDiskEnabled) =>
        mCarRecorder?.StopRecord(aSaveToDiskEnabled && (aSaveToDisk || !mCarRecorder.IsRecordedBefore()), DistanceMeters);

    /// <summary>A cone spoils a drift but is no crash. A collision in which a wheel takes part is neither.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        var (wheel, cone, obstacle) = (false, false, false);
        foreach (var contact in collision.Contacts)
        {
            var other = contact.Other.Owner.Layer;
            wheel |= other == Config.Layers.VehicleWheelLayer || contact.Own.Owner.Layer == Config.Layers.VehicleWheelLayer;
            cone |= other == Config.Layers.ConeLayer;
            obstacle |= other != Config.Layers.ConeLayer && other != Config.Layers.VehicleWheelLayer;
        }

        if (cone)
        {
            OnConeHitEvent?.Invoke();
        }

        var isCrash = obstacle && !wheel;
        if (isCrash)
        {
            CollisionCount++;
        }

        if (isCrash || (cone && !obstacle))
        {
            OnDriftFailedEvent?.Invoke();
        }
    }

    protected override void OnCreate() => (mVehicleStates, mCarRecorder) = (Owner.Get<IVehicleStates>(), Owner.Get<CarRecorder>());

    protected override void OnPhysicsStep()
    {
        if (mRunning && mVehicleStates is { Speed: var speed })
        {
            mDistanceMeters += Clock.PhysicsStep * speed / Constants.KmhPerMs;
            mRaceTime += Clock.PhysicsStep;
            MaxReachedSpeed = MathF.Max(MaxReachedSpeed, speed);
        }
    }
}
