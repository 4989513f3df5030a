using RtmMessages;

namespace Korvane.Game.Online;

public delegate void BoolParameterHandler(bool value);

public delegate void FloatParameterHandler(float value);

public delegate void StringListParameterHandler(string[] participantIds);

public delegate void ParticipantParameterHandler(RtmParticipant participant);

public delegate void BoolStringMessageParameterHandler(bool reliable, string senderId, Message message);

/// <summary>The room as the game sees it, whichever service carries it: its participants, its leader and the cars' views.</summary>
public abstract class RtmInterface
{
    private readonly List<RtmParticipant> mParticipantList = [];
    private readonly Dictionary<byte, RtmView> mViews = [];
    private bool mInitialized;

    /// <summary>The connection ended, for whatever reason.</summary>
    public event Action? LeftRoomEvent;

    /// <summary>A room of two is complete.</summary>
    public event BoolParameterHandler? RoomConnectedEvent;

    public event StringListParameterHandler? PeersDisconnectedEvent;

    public event FloatParameterHandler? RoomSetupProgressEvent;

    public event StringListParameterHandler? PeersConnectedEvent;

    /// <summary>Raised before the participant is removed.</summary>
    public event ParticipantParameterHandler? ParticipantDisconnectedEvent;

    /// <summary>A message that is about the race, not for a car.</summary>
    public event BoolStringMessageParameterHandler? NoViewMessageReceivedEvent;

    /// <summary>The inviter's name, and whether to accept at once.</summary>
    public abstract event Action<string, bool>? OnInvitationReceivedEvent;

    /// <summary>Null until the first room is complete; it stays after leaving.</summary>
    public RtmParticipant? ParticipantSelf { get; set; }

    public RtmParticipant? ParticipantLeader { get; private set; }

    public IReadOnlyList<RtmParticipant> Participants => mParticipantList;

    public abstract bool IsConnected { get; }

    public void Initialize()
    {
        if (!mInitialized)
        {
            OnInitialize();
            mInitialized = true;
        }
    }

    public abstract void InviteFriends1v1(uint variant);

    public abstract void SpecificMatch1v1(string roomName, uint variant, string? playerName, string? avatarURL);

    public abstract void QuickMatch1v1(uint variant);

    public abstract void QuickMatch1v1(uint variant, string? playerName, string? avatarURL);

    public abstract void LeaveRoom();

    public abstract void AcceptInvitation();

    public abstract void SendToAll(bool reliable, Message message, byte targetViewId);

    public abstract void SendToParticipant(bool reliable, string participantId, Message message, byte targetViewId);

    public void Reset()
    {
        mParticipantList.Clear();
        mViews.Clear();
        ParticipantSelf = null;
    }

    public void AddParticipant(RtmParticipant participant) => mParticipantList.Add(participant);

    public void RemoveParticipant(string id)
    {
        if (GetParticipant(id) is { } participant)
        {
            participant.InRoom = false;
            mParticipantList.Remove(participant);
        }
    }

    /// <summary>As when the player leaves the room: told first, then removed, then reported gone. An unknown id changes nothing.</summary>
    public void LetGo(string id)
    {
        if (GetParticipant(id) is { } participant)
        {
            DispatchParticipantDisconnected(participant);
            RemoveParticipant(id);
            DispatchPeersDisconnected([id]);
        }
    }

    public RtmParticipant? GetParticipant(string id) => mParticipantList.Find(participant => participant.Id == id);

    public RtmParticipant? FindParticipant(string id) => GetParticipant(id);

    /// <summary>Sorted as text, so 10 comes before 9. Both sides take the leader and the start slots from this order.</summary>
    public List<string> GetSortedParticipantIdList() => [.. mParticipantList.Select(participant => participant.Id).Order(StringComparer.Ordinal)];

    public void AssignLeader() => ParticipantLeader = GetSortedParticipantIdList() is [var first, ..] ? GetParticipant(first) : null;

    public void UpdateViewDictionary(RtmView view) => mViews[view.ViewId] = view;

    public RtmView? FindView(byte viewId) => mViews.GetValueOrDefault(viewId);

    public void DistributeMessageToViews(byte targetViewId, bool reliable, string senderId, Message message)
    {
        foreach (var (id, view) in mViews)
        {
            if (view.IsAlive() && (targetViewId == id || targetViewId == (byte)RtmView.EnViewId.AllViews))
            {
                view.OnMessageToView(reliable, senderId, message);
            }
        }
    }

    protected abstract void OnInitialize();

    protected void DispatchRoomConnected(bool success) => RoomConnectedEvent?.Invoke(success);

    protected void DispatchLeftRoom() => LeftRoomEvent?.Invoke();

    protected void DispatchPeersConnected(string[] ids) => PeersConnectedEvent?.Invoke(ids);

    protected void DispatchPeersDisconnected(string[] ids) => PeersDisconnectedEvent?.Invoke(ids);

    protected void DispatchParticipantDisconnected(RtmParticipant participant) => ParticipantDisconnectedEvent?.Invoke(participant);

    protected void DispatchNoViewMessageReceived(bool reliable, string senderId, Message message) =>
        NoViewMessageReceivedEvent?.Invoke(reliable, senderId, message);

    protected void DispatchRoomSetupProgress(float progress) => RoomSetupProgressEvent?.Invoke(progress);
}
