using Korvane.Game.Race;
using QELLibraries;
using QELRallyController;
using QELRallyController.Recording;
using RtmMessages;

namespace Korvane.Game.Online;

/// <summary>On the player's car, sends its state ten times a second. On the opponent's, feeds the received states to its playback.</summary>
public sealed class RtmPlayerSync : Component
{
    /// <summary>Seconds between two states.</summary>
    public const float SyncTime = 0.1f;

    /// <summary>At or below this time scale the race counts as paused, and states go out in real time.</summary>
    private const float SlowestGameTime = 0.1f;

    /// <summary>Playback runs this many samples behind the newest, which hides uneven arrival.</summary>
    private const int SamplesBeforePlayback = 3;

    // The samples' clock is pulled gently towards the arrival times once it is this many seconds off.
    private const float ToleratedDrift = 0.1f;
    private const float DriftCorrection = 0.005f;

    /// <summary>Real seconds of states that no car could have reached, after which the opponent counts as gone.</summary>
    private const float GoneAfter = 3;

    private readonly QELMovingAverage mAverageSyncTime = new(SyncTime * 1.08f, 30);
    private readonly RecordData mRecordData = new() { mFloatMetaData1 = SyncTime };
    private double? mFirstMessageReceivedTime;
    private float mOldMessageTime;
    private float mRecordItemTime;
    private bool mAllParticipentsAreReady;
    private bool mStartCarPlayerFlag;
    private CourseLimits? mCourse;

    /// <summary>Where the last state that a car could be in put it, and when that came, in real time.</summary>
    private (Vector3 Position, double Arrival)? mLastState;

    /// <summary>Real time of the first of the states in a row that no car could have reached.</summary>
    private double? mUnreachableSince;

    private RtmView View => field ??= Owner.Require<RtmView>();

    protected override void OnStart() => Initialize();

    private void Initialize()
    {
        if (Owner.Require<CarEntity>().IsLocal)
        {
            StartTask(SendStates());
        }
        else
        {
            mCourse = CourseLimits.OfRoad();
            Owner.Require<CarPlayer>().Confines = mCourse?.Reach;
            View.MessageIncomeEvent += View_MessageIncomeEvent;
        }
    }

    private bool CheclAllParticipantsReady() =>
        mAllParticipentsAreReady = mAllParticipentsAreReady || NetworkUtils.Rtm.Participants.All(participant => participant.IsReady);

    private IEnumerable<Wait> SendStates()
    {
        while (true)
        {
            yield return Clock.Scale > SlowestGameTime ? Wait.Seconds(SyncTime) : Wait.RealSeconds(SyncTime);
            if (CheclAllParticipantsReady() && NetworkUtils.Rtm.IsConnected && SerializeState() is { } state)
            {
                View.Serialize(state);
            }
        }
    }

    private PlayerState? SerializeState() =>
        Owner.Get<IVehicleStates>() is { WheelControllerState.WheelStates: var wheels } car ? CarStateCodec.Encode(Owner, car, wheels) : null;

    // Before both are ready, a state can only come from the previous race, which the opponent has not left yet.
    private void View_MessageIncomeEvent(bool reliable, string senderId, Message message)
    {
        if (message is not PlayerState state || !CheclAllParticipantsReady())
        {
            return;
        }

        if (IsReachable(state))
        {
            mUnreachableSince = null;
            DeserializeState(state);
        }
        else if (Clock.RealNow - (mUnreachableSince ??= Clock.RealNow) >= GoneAfter)
        {
            Log.Warning($"For {GoneAfter} s the opponent's car has only been where no car could be; the opponent counts as gone.");
            NetworkUtils.Rtm.LetGo(senderId);
        }
    }

    /// <summary>
    /// Whether a car can be where the state puts it: on the course, and no further from the last such state than the fastest car
    /// goes in the time between them. States go out a period apart, however close together they arrive.
    /// </summary>
    private bool IsReachable(in PlayerState state)
    {
        var position = new Vector3(state.PositionX, state.PositionY, state.PositionZ);
        if (!position.IsFinite() || mCourse is { } course && !course.Holds(position))
        {
            return false;
        }

        var (last, now) = (mLastState, Clock.RealNow);
        mLastState = (position, now);
        return last is not var (from, arrival) || Vector3.Distance(from, position) <= CourseLimits.FastestCar * Math.Max(now - arrival, SyncTime);
    }

    private void DeserializeState(PlayerState state)
    {
        AdvanceRecordClock();
        mRecordData.RecordList.Add(CarStateCodec.Decode(state, mRecordItemTime));
        if (mStartCarPlayerFlag)
        {
            return;
        }

        var player = Owner.Require<CarPlayer>();
        player.SetRecordData(mRecordData);
        if (mRecordData.RecordList.Count >= SamplesBeforePlayback)
        {
            player.RealtimeMode = true;
            player.StartPlay(reset: true);
            mStartCarPlayerFlag = true;
        }
    }

    // States carry no time of their own. Stamping them at the mean interval keeps the network's jitter out of the motion.
    private void AdvanceRecordClock()
    {
        if (mFirstMessageReceivedTime is not { } first)
        {
            mFirstMessageReceivedTime = Clock.Now;
            return;
        }

        var arrival = (float)(Clock.Now - first);
        mRecordItemTime += mAverageSyncTime.CalculateAverage(arrival - mOldMessageTime);
        mOldMessageTime = arrival;

        var timeError = arrival - mRecordItemTime;
        mRecordItemTime += MathF.Abs(timeError) > ToleratedDrift ? timeError * DriftCorrection : 0;
    }
}
