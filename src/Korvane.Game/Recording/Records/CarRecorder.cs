using Korvane.Game.Profile;
using Korvane.Platform.Physics;
using Korvane.Platform.Storage;

namespace QELRallyController.Recording;

/// <summary>Samples the car whose root it is on, for the ghost and the replay.</summary>
public sealed class CarRecorder : Component
{
    /// <summary>At or below this time scale the race counts as paused.</summary>
    private const float SlowestRecordedScale = 0.1f;

    /// <summary>Room for ten minutes, so that the list does not have to grow during a race.</summary>
    private const int ExpectedSamples = 8192;

    private const int Unused = -1;

    private IVehicleStates? mVehicleStates;
    private Body? mBody;
    private bool mRecord;
    private bool mPaused;
    private double mLastRecordTime;
    private double mStartRecortTime;
    private double mTimeWhenPause;

    /// <summary>The record being made, or the last one.</summary>
    public RecordData? RecordData { get; private set; }

    private double Elapsed => Clock.PhysicsNow - mStartRecortTime;

    public static void SaveRecord(RecordData aData) => RecordFile.Write(aData);

    public float GetTime() => (float)Elapsed;

    public bool IsRecordedBefore() => RecordData is { } record && File.Exists(DataFiles.PathOf(record.mFileName));

    /// <summary>Goes on with a paused recording, without a gap in its time, or starts a new one.</summary>
    public void StartRecord()
    {
        if (mPaused)
        {
            mStartRecortTime = Clock.PhysicsNow - mTimeWhenPause;
            mPaused = false;
        }

        if (mRecord)
        {
            return;
        }

        (mVehicleStates, mBody) = (Owner.Get<IVehicleStates>(), Owner.Get<Body>());
        RecordData = new RecordData { mObjectName = Tools.GetObjectName(), mFileName = Tools.GetFileName() };
        RecordData.RecordList.EnsureCapacity(ExpectedSamples);
        mStartRecortTime = Clock.PhysicsNow;
        TakeSample();
        mRecord = true;
    }

    public void PauseRecord()
    {
        if (mRecord && !mPaused)
        {
            (mPaused, mTimeWhenPause) = (true, Elapsed);
        }
    }

    /// <returns>Null when no recording was running, so only the first call after a race can save.</returns>
    public RecordData? StopRecord(bool aSaveToDisk, float aDistanceTravelled)
    {
        if (!mRecord || RecordData is not { } record)
        {
            return null;
        }

        mRecord = false;
        (record.mFloatMetaData0, record.mIntMetaData0, record.mStringMetaData0) = (aDistanceTravelled, Unused, "x");
        (record.mFloatMetaData1, record.mIntMetaData1, record.mStringMetaData1) = (Unused, Config.Game.SoftwareVersion, "y");
        (record.mFloatMetaData2, record.mIntMetaData2, record.mStringMetaData2) = (Unused, Unused, "z");
        if (aSaveToDisk)
        {
            SaveRecord(record);
        }

        return record;
    }

    protected override void OnPhysicsStep()
    {
        if (mRecord && !mPaused && Clock.Scale > SlowestRecordedScale && Elapsed - mLastRecordTime > Tools.RECORD_INTERVAL)
        {
            TakeSample();
        }
    }

    private void TakeSample()
    {
        mLastRecordTime = Elapsed;
        if (mVehicleStates is not { WheelControllerState.WheelStates: var wheels } car || mBody is null)
        {
            return;
        }

        var sample = new RecordElement
        {
            Position = mBody.Position,
            Rotation = mBody.Rotation,
            Brake = car.Brake,
            Lights = car.Lights,
            Time = GetTime(),
        };
        for (var i = 0; i < wheels.Length; i++)
        {
            sample.TakeWheel(i, wheels[i], wheels[i].SidewaySlipRatioAbs);
        }

        RecordData?.RecordList.Add(sample);
    }
}
