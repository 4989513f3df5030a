/*
 * Stands between the race logic and the relay transport, which is created on first use and shared
 * by the whole run. Outgoing calls first note the change on this player's own record, then hand a
 * message to the transport as reliable and addressed to no view. Incoming messages that concern no
 * car are matched to their sender's record, change it where needed, and are then announced through
 * static events. A room set-up gets through only after ExpectRoomSetup, so that call must come
 * before the opponent's set-up arrives.
 */
using Korvane.Platform.Graphics;
using RtmMessages;

namespace Korvane.Game.Online;

/// <summary>Sends the messages that run a race, and turns the opponent's into changes of its record and into events.</summary>
public static class NetworkUtils
{
    private static RtmInterface? mRtm;
    private static bool sExpectsRoomSetup;

    /// <summary>
    /// The callback drops the transport and the subscribers together, so the next use of Rtm builds
    /// a new one and handlers from before the reset are not called again.
    /// </summary>
    static NetworkUtils() => ProcessState.OnReset(() =>
    {
        (mRtm, sExpectsRoomSetup) = (null, false);
        OpponentReady = OpponentRaceAgain = StartInfoArrived = null;
        RoomSetupArrived = VersionInfoArrived = null;
        CheckPointTimeInfoArrived = null;
        FinishInfoArrived = null;
    });

    /// <summary>Carries the sender's random seed.</summary>
    public static event Action<int>? RoomSetupArrived;

    public static event Action? OpponentReady;

    public static event Action? OpponentRaceAgain;

    /// <summary>Carries the time, then the checkpoint's number.</summary>
    public static event Action<float, int>? CheckPointTimeInfoArrived;

    /// <summary>Carries the time that the opponent claims. Whoever believes it stores it.</summary>
    public static event Action<float>? FinishInfoArrived;

    public static event Action? StartInfoArrived;

    /// <summary>
    /// The version is not stored here; the subscriber has to keep it.
    /// </summary>
    public static event Action<int>? VersionInfoArrived;

    /// <summary>The one transport of the run. Having it connects to nothing.</summary>
    public static RtmInterface Rtm => mRtm ?? Initialize();

    public static RtmInterface Initialize()
    {
        if (mRtm is null)
        {
            mRtm = new RtmImplRelay();
            mRtm.Initialize();
            // Subscribed only in the branch that creates the transport, so calling Initialize
            // again cannot make a message be handled twice.
            mRtm.NoViewMessageReceivedEvent += OnNoViewMessageReceived;
        }

        return mRtm;
    }

    /// <summary>Lets one set-up in. Any other is ignored: it would let the opponent restart the race at will.</summary>
    public static void ExpectRoomSetup() => sExpectsRoomSetup = true;

    public static void SendRoomSetup(RtmParticipant aParticipant, int randomSeed)
    {
        if (Rtm.ParticipantSelf is null)
        {
            return;
        }

        // Later calls, such as SendReady, set their flags on this same object.
        Rtm.ParticipantSelf = aParticipant;
        Send(new RoomSetup
        {
            MultiplayerRaceWins = aParticipant.MultiplayerRaceWins,
            VehiclePerformanceIndex = aParticipant.VehiclePerformanceIndex,
            DriverScore = aParticipant.DriverScore,
            RandomSeed = randomSeed,
            BodyColorRed = ToByte(aParticipant.BodyColor.R),
            BodyColorGreen = ToByte(aParticipant.BodyColor.G),
            BodyColorBlue = ToByte(aParticipant.BodyColor.B),
            RimColorRed = ToByte(aParticipant.RimColor.R),
            RimColorGreen = ToByte(aParticipant.RimColor.G),
            RimColorBlue = ToByte(aParticipant.RimColor.B),
            CarSelection = aParticipant.VehicleName,
        });
    }

    public static void SendReady()
    {
        Rtm.ParticipantSelf?.IsReady = true;
        Send(new ReadyInfo(Ready: 1));
    }

    public static void SendRaceAgain()
    {
        Rtm.ParticipantSelf?.RaceAgain = true;
        Send(new RaceAgain());
    }

    public static void SendFinishInfo(float time)
    {
        Rtm.ParticipantSelf?.FinishTime = time;
        Send(new FinishInfo(time));
    }

    public static void SendStartInfo()
    {
        Rtm.ParticipantSelf?.StartedToRace = true;
        Send(new StartInfo());
    }

    public static void SendVersionInfo(int version) => Send(new VersionInfo(version));

    /// <summary>
    /// The message takes the time first, the reverse of this method's parameters.
    /// </summary>
    public static void SendCheckPointTimeInfo(int checkPoint, float time) => Send(new CheckPointTimeInfo(time, checkPoint));

    /// <summary>Drops the line: a race sends too many messages to trace.</summary>
    public static void Log(string message) { }

    private static void Send(Message message)
    {
        // Null until a first room is complete, but kept after leaving, so this check does not
        // prove that a room is still open.
        if (Rtm.ParticipantSelf is not null)
        {
            Rtm.SendToAll(reliable: true, message, (byte)RtmView.EnViewId.NoViews);
        }
    }

    private static void OnNoViewMessageReceived(bool reliable, string senderId, Message message)
    {
        // A sender already removed from the room has no record, and its late messages are dropped.
        if (Rtm.GetParticipant(senderId) is not { } sender)
        {
            return;
        }

        switch (message)
        {
            // When no set-up is expected, the message matches no case and is ignored.
            case RoomSetup setup when sExpectsRoomSetup:
                // Cleared before the event, so that a handler which expects another set-up does
                // not have its request wiped.
                sExpectsRoomSetup = false;
                // The record is filled before the event, as MultiplayerManager reads the
                // opponent's car from it in its handler.
                Apply(setup, sender);
                RoomSetupArrived?.Invoke(setup.RandomSeed);
                break;
            case ReadyInfo:
                sender.IsReady = true;
                OpponentReady?.Invoke();
                break;
            case FinishInfo finish:
                // Unlike the flags, the time is not written to the record here, because
                // MultiplayerManager first checks whether it is believable.
                FinishInfoArrived?.Invoke(finish.Time);
                break;
            case CheckPointTimeInfo checkPoint:
                CheckPointTimeInfoArrived?.Invoke(checkPoint.Time, checkPoint.CheckPointNum);
                break;
            case StartInfo:
                sender.StartedToRace = true;
                StartInfoArrived?.Invoke();
                break;
            case RaceAgain:
                sender.RaceAgain = true;
                OpponentRaceAgain?.Invoke();
                break;
            case VersionInfo version:
                VersionInfoArrived?.Invoke(version.Version);
                break;
        }
    }

    private static void Apply(RoomSetup setup, RtmParticipant sender)
    {
        // Comes first, so that it cannot undo the values assigned below.
        sender.Reset();
        sender.VehicleName = setup.CarSelection;
        sender.MultiplayerRaceWins = setup.MultiplayerRaceWins;
        sender.VehiclePerformanceIndex = setup.VehiclePerformanceIndex;
        sender.DriverScore = setup.DriverScore;
        sender.BodyColor = ToColour(setup.BodyColorRed, setup.BodyColorGreen, setup.BodyColorBlue);
        sender.RimColor = ToColour(setup.RimColorRed, setup.RimColorGreen, setup.RimColorBlue);
    }

    /// <summary>
    /// Clamping keeps the product within 0 to 255: 0.2 becomes 51, while an unclamped 1.2 would
    /// give 306, which does not fit a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Scalar.RoundToInt(Scalar.Clamp01(channel) * byte.MaxValue);

    /// <summary>
    /// The parameters are floats so that the division keeps its fraction: 51 becomes 0.2, where
    /// dividing two bytes would give 0.
    /// </summary>
    private static Colour ToColour(float red, float green, float blue) => new(red / byte.MaxValue, green / byte.MaxValue, blue / byte.MaxValue);
}
