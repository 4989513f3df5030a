using System.Globalization;
using Korvane.Game.Profile;
using Korvane.Platform.Physics;
using Korvane.Platform.Storage;

namespace QELRallyController.Recording;

/// <summary>
/// Moves a kinematic car body along a record, and reports its state as a driven car does. The ghost, the replay and the
/// online opponent are all played this way.
/// </summary>
public sealed partial class CarPlayer : Component, IVehicleStates
{
    private const float SlowestPlaySpeed = 0.01f;
    private const float ShortestPlayStep = 0.001f;

    /// <summary>Below this squared speed the body has no direction of its own.</summary>
    private const float StandstillSquared = 0.01f;

    // The body runs on for one and a half segments while it waits for a late sample.
    private const float LeastInterpolation = -0.5f;
    private const float MostInterpolation = 2.5f;

    /// <summary>Up to here a segment runs from where the body was to the target; beyond it, on along the record.</summary>
    private const float TargetReached = 1;

    /// <summary>Samples fall exactly on physics steps. Rounding must not decide which step passes one, or the body stutters.</summary>
    private const float TimeTolerance = 0.001f;

    private readonly WheelControllerStateImpl mWheelControllerStateImp = new();
    private readonly Vector3[] mWheelPreviousPositions = new Vector3[RecordElement.WheelCount];
    private readonly float[] mWheelRotations = new float[RecordElement.WheelCount];
    private RecordData? mPlayingRecordData;
    private RecordElement mStartRecordElement;
    private RecordElement mTargetRecordElement;

    /// <summary>The record's own sample where the segment starts, where <see cref="mStartRecordElement"/> has the body's pose.</summary>
    private RecordElement mRecordedStartElement;
    private bool mPlay;
    private bool mPaused;
    private int mPlayIndex;
    private float mPlaySpeed = 1;
    private float mInterpolationValue;
    private float mRecordedInterval = Tools.RECORD_INTERVAL;
    private double mStartPlayTime;
    private double mTimeWhenPause;

    /// <summary>Raised in every step from the end of the record until the player is stopped.</summary>
    public event Action? OnFinishedEvent;

    /// <summary>By <see cref="WheelOrder"/>. Without all four, and their colliders, the wheels are left alone.</summary>
    public SceneObject[] WheelAxe { get; init; } = [];

    public RallyWheelCollider[] WheelColliders { get; init; } = [];

    /// <summary>The record grows while it is played, so its end is only a place to wait.</summary>
    public bool RealtimeMode { get; set; }

    /// <summary>The box that the body is kept in, whatever the record says; none by default.</summary>
    public Bounds? Confines { get; set; }

    public float Speed { get; private set; }

    public float SpeedMs => Speed / Constants.KmhPerMs;

    public float Brake { get; private set; }

    public int Lights { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>m/s² along the car's own axes.</summary>
    public Vector3 Acceleration { get; private set; }

    public Vector3 MovementDirection { get; private set; } = Vector3.UnitZ;

    public IWheelControllerStates WheelControllerState => mWheelControllerStateImp;

    // A record holds none of these.
    public float Steer => 0;

    public float Handbrake => 0;

    public float HandbrakeLever => 0;

    public float DriftAngle => 0;

    public float AngularSpeed => 0;

    public IEngineStates EngineState => NoEngine.Instance;

    public IGameStates? GameStates => null;

    private Body RigidBody => field ??= Owner.Require<Body>();

    public static RecordData? LoadRecordFromDisk(string aFileName) => RecordFile.Read(aFileName);

    public static float RpmToDegSec(float rpm) => rpm * Constants.RPM2DEGSEC;

    public float GetTime() => (float)(Clock.PhysicsNow - mStartPlayTime);

    public void SetRecordData(RecordData? aRecordData) => mPlayingRecordData = aRecordData ?? mPlayingRecordData;

    public void SetPlaySpeed(float speed) => mPlaySpeed = speed > SlowestPlaySpeed ? speed : mPlaySpeed;

    /// <summary>Ends a pause, or starts playing.</summary>
    /// <returns>Whether playing started: not when it was already under way, or there is no record.</returns>
    public bool StartPlay(bool reset)
    {
        if (mPaused)
        {
            mStartPlayTime = Clock.PhysicsNow - mTimeWhenPause;
            mPaused = false;
        }

        if (mPlay)
        {
            return false;
        }

        mPlayIndex = reset ? 0 : mPlayIndex;
        if (mPlayingRecordData is null)
        {
            return false;
        }

        (mStartPlayTime, mPlay, mInterpolationValue) = (Clock.PhysicsNow, true, 0);
        return true;
    }

    public void PausePlay()
    {
        if (mPlay && !mPaused)
        {
            (mPaused, mTimeWhenPause) = (true, Clock.PhysicsNow - mStartPlayTime);
        }
    }

    public void StopPlay() => mPlay = false;

    public void SeekIndex(int index)
    {
        if (mPlayingRecordData is { RecordList: var samples } && index >= 0 && index < samples.Count)
        {
            (Owner.LocalPosition, Owner.LocalRotation) = (samples[index].Position, samples[index].Rotation);
            (mPlayIndex, mInterpolationValue) = (index, 0);
        }
    }

    protected override void OnStart()
    {
        if (mPlayingRecordData is null && LoadRecordFromDisk(DataFiles.PathOf(Tools.GetFileName())) is { } stored)
        {
            mPlayingRecordData = stored;
            mRecordedInterval = stored.mFloatMetaData1 > 0 ? stored.mFloatMetaData1 : mRecordedInterval;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (WheelAxe.Length == RecordElement.WheelCount && WheelColliders.Length == RecordElement.WheelCount)
        {
            for (var i = 0; i < RecordElement.WheelCount; i++)
            {
                PlaceWheel(i);
            }
        }

        if (mPlay && !mPaused && mPlayingRecordData is { RecordList: { Count: >= 2 } samples })
        {
            Play(samples, Clock.PhysicsStep * mPlaySpeed);
        }
    }

    private void PlaceWheel(int index)
    {
        var (axle, collider, wheel) = (WheelAxe[index], WheelColliders[index], mWheelControllerStateImp.Wheels[index]);
        var (origin, up) = (collider.Owner.ToWorldPoint(collider.center), collider.Owner.Up);
        if (PhysicsWorld.Raycast(origin, -up, collider.suspensionDistance + collider.radius, Config.Layers.GroundLayerMask, out var hit))
        {
            axle.Position = hit.Point + up * collider.radius;
            wheel.WheelHit.velocity = (axle.Position - mWheelPreviousPositions[index]) / Clock.PhysicsStep;
            (wheel.WheelHit.collider, wheel.WheelHit.normal, wheel.WheelHit.point) = (hit.Collider, hit.Normal, hit.Point);
        }
        else
        {
            axle.Position = origin - up * collider.suspensionDistance;
        }

        mWheelPreviousPositions[index] = axle.Position;
        mWheelRotations[index] = (mWheelRotations[index] + RpmToDegSec(wheel.rpm) * Clock.PhysicsStep) % 360;
        axle.LocalEuler = new Vector3(mWheelRotations[index], wheel.SteerAngle, 0);
    }

    private void Play(List<RecordElement> samples, float step)
    {
        if (mPlayIndex == 0)
        {
            (mStartRecordElement, mTargetRecordElement) = (samples[0].Copy(), samples[1].Copy());
            mRecordedStartElement = mStartRecordElement;
            mRecordedInterval = MathF.Max(mTargetRecordElement.Time - mStartRecordElement.Time, step);
        }

        if (GetTime() > mTargetRecordElement.Time + TimeTolerance)
        {
            if (mPlayIndex < samples.Count - 2)
            {
                Advance(samples, step);
            }
            else if (!RealtimeMode)
            {
                OnFinishedEvent?.Invoke();
            }
        }

        if (mPlayIndex >= samples.Count - 1)
        {
            OnFinishedEvent?.Invoke();
        }
        else if (step > ShortestPlayStep)
        {
            PublishState(step);
            Move(step);
        }
    }

    // A segment starts from where the body really is, so a late or jumping sample bends the path and snaps nothing.
    private void Advance(List<RecordElement> samples, float step)
    {
        mRecordedStartElement = mTargetRecordElement;
        mStartRecordElement = mTargetRecordElement with { Position = RigidBody.Position, Rotation = RigidBody.Rotation };
        for (var i = 0; i < RecordElement.WheelCount; i++)
        {
            var shown = mWheelControllerStateImp.Wheels[i];
            mStartRecordElement.TakeWheel(i, shown, shown.SidewaySlipRatio);
        }

        mStartRecordElement.IsGrounded = mTargetRecordElement.IsGrounded;
        mTargetRecordElement = samples[++mPlayIndex + 1];
        mRecordedInterval = mTargetRecordElement.Time - mStartRecordElement.Time;
        if (step > mRecordedInterval)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"XxXXXXXXXXXXXXXXx small mRecordedInterval  {mRecordedInterval:G7}"));
            mRecordedInterval = step;
        }

        mInterpolationValue = step / mRecordedInterval;
    }

    private void PublishState(float step)
    {
        var worldVelocity = RigidBody.Velocity;
        var localVelocity = Owner.ToLocalDirection(worldVelocity);
        MovementDirection = worldVelocity.LengthSquared() < StandstillSquared ? Vector3.UnitZ : worldVelocity.Normalised();
        Acceleration = (localVelocity - Velocity) / (step / mPlaySpeed);
        Velocity = localVelocity;
        Speed = localVelocity.Length() * Constants.KmhPerMs;
        (Brake, Lights) = (mStartRecordElement.Brake, mStartRecordElement.Lights);

        // Held at the target's values beyond it: a segment starts from the values shown, so running them on would feed on itself.
        foreach (var wheel in mWheelControllerStateImp.Wheels)
        {
            wheel.Blend(mStartRecordElement, mTargetRecordElement, MathF.Min(mInterpolationValue, TargetReached));
        }
    }

    /// <summary>
    /// Up to the target, from the body's pose; beyond it, on as the record moved into the target. Running on from the body's pose
    /// instead would carry each overshoot into the next segment one and a half times over, and samples that keep coming late,
    /// however near each other, would fling the body away.
    /// </summary>
    private void Move(float step)
    {
        ref readonly var from = ref mInterpolationValue <= TargetReached ? ref mStartRecordElement : ref mRecordedStartElement;
        var position = Vector3.Lerp(from.Position, mTargetRecordElement.Position, mInterpolationValue);
        RigidBody.MoveTo(
            Confines is { } confines ? Vector3.Clamp(position, confines.Min, confines.Max) : position,
            Quaternion.Slerp(from.Rotation, mTargetRecordElement.Rotation, mInterpolationValue));
        mInterpolationValue = Scalar.Clamp(mInterpolationValue + step / mRecordedInterval, LeastInterpolation, MostInterpolation);
    }
}
