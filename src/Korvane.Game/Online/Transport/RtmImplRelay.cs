using System.Globalization;
using System.Text;
using Korvane.Platform.Rooms;
using Korvane.Platform.Storage;
using Korvane.Protocol;
using RtmMessages;

namespace Korvane.Game.Online;

/// <summary>Finds an opponent and carries the messages, through the relay.</summary>
public sealed class RtmImplRelay : RtmInterface
{
    /// <summary>Characters of a player's name that are kept.</summary>
    public const int LongestName = 20;

    private const string GameVersion = "1.0.0";
    private const string VariantProperty = "var";
    private const string FriendProperty = "frndVar";
    private const string AvatarProperty = "avatar";
    private const string QuickMatchKey = "rnd/AllP";
    private const int RoomSize = 2;
    private const byte MessageEventCode = 0;

    private readonly RoomClient mClient = new();
    private Dictionary<string, string> mCustomRoomProperties = [];

    /// <summary>The player has left, and the relay has not confirmed it yet. What still comes from that room is stale.</summary>
    private bool mIsLeaving;

    /// <summary>A search was asked for while the last connection was still ending.</summary>
    private bool mSearchIsWaiting;

    // The relay has no invitations, so there is never one to raise, send or accept.
    public override event Action<string, bool>? OnInvitationReceivedEvent
    {
        add { }
        remove { }
    }

    public override bool IsConnected => mClient.IsConnected;

    private RoomTerms Terms => new(GameVersion, RoomSize, mCustomRoomProperties);

    public override void InviteFriends1v1(uint variant) { }

    public override void AcceptInvitation() { }

    /// <summary>Not offered: in a room of two, <see cref="SendToAll"/> reaches the one other player.</summary>
    public override void SendToParticipant(bool reliable, string participantId, Message message, byte targetViewId) { }

    public override void SpecificMatch1v1(string roomName, uint variant, string? playerName, string? avatarURL)
    {
        Introduce(playerName, avatarURL);
        Search(variant, roomName);
    }

    public override void QuickMatch1v1(uint variant) => Search(variant, QuickMatchKey);

    public override void QuickMatch1v1(uint variant, string? playerName, string? avatarURL)
    {
        Introduce(playerName, avatarURL);
        QuickMatch1v1(variant);
    }

    /// <summary>Also stops a connection that is still being made.</summary>
    public override void LeaveRoom()
    {
        mSearchIsWaiting = false;
        if (!mClient.HasConnection || mIsLeaving)
        {
            return;
        }

        mIsLeaving = true;
        ParticipantSelf?.InRoom = false;

        // Leaving the room first lets the last reliable messages, such as a finish time, reach the opponent.
        if (mClient.IsInRoom)
        {
            mClient.LeaveRoom();
        }
        else
        {
            mClient.Disconnect();
        }
    }

    public override void SendToAll(bool reliable, Message message, byte targetViewId) =>
        mClient.RaiseEvent(MessageEventCode, RtmDataManipulator.SerializeMessage(message, targetViewId), reliable, cached: true);

    protected override void OnInitialize()
    {
        mClient.Connected += () => mClient.JoinRandomRoom(Terms);
        mClient.JoinFailed += () => mClient.CreateRoom(Terms);
        mClient.CreateFailed += LeaveRoom;
        mClient.JoinedRoom += HandleRoomConnected;
        mClient.PlayerEntered += OnPlayerEntered;
        mClient.PlayerLeft += OnPlayerLeft;
        mClient.EventReceived += OnEvent;
        mClient.LeftRoom += mClient.Disconnect;
        mClient.Disconnected += OnDisconnected;
    }

    private static string IdOf(int playerNumber) => playerNumber.ToString(CultureInfo.InvariantCulture);

    private void Introduce(string? playerName, string? avatarURL) =>
        mClient.Profile = new PlayerProfile(playerName ?? "", new Dictionary<string, string> { [AvatarProperty] = avatarURL ?? "" });

    private void Search(uint variant, string friendKey)
    {
        mCustomRoomProperties = new() { [VariantProperty] = variant.ToString(CultureInfo.InvariantCulture), [FriendProperty] = friendKey };
        if (mClient.HasConnection)
        {
            LeaveRoom();
            mSearchIsWaiting = true;
        }
        else
        {
            Connect();
        }
    }

    private void Connect()
    {
        if (!mClient.Connect(Settings.Current.RelayAddress))
        {
            Log.Error($"The relay's address, \"{Settings.Current.RelayAddress}\", is not of the form HOST:PORT.");
            MainThread.Post(DispatchLeftRoom);
        }
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        mIsLeaving = false;
        ParticipantSelf?.InRoom = false;
        if (cause != DisconnectCause.Requested)
        {
            Log.Warning($"The connection to the relay ended: {cause}.");
        }

        if (mSearchIsWaiting)
        {
            mSearchIsWaiting = false;
            Connect();
        }
        else
        {
            DispatchLeftRoom();
        }
    }

    private void HandleRoomConnected()
    {
        if (mIsLeaving || mClient.Players.Count != RoomSize)
        {
            return;
        }

        Reset();
        foreach (var player in mClient.Players)
        {
            AddParticipant(ToParticipant(player));
        }

        ParticipantSelf = GetParticipant(IdOf(mClient.OwnNumber));
        mClient.CloseRoom();
        AssignLeader();
        DispatchRoomConnected(ParticipantSelf is not null);
    }

    private RtmParticipant ToParticipant(RoomPlayer player)
    {
        return new RtmParticipant(IdOf(player.Number))
        {
            Name = CleanName(player.Profile.Nickname),
            IsLocal = player.Number == mClient.OwnNumber,
            AvatarURL = player.Profile.Properties.GetValueOrDefault(AvatarProperty, ""),
        };
    }

    /// <summary>
    /// Without control and format characters, which could break the name's line, reverse it or make it blank, and cut to its
    /// first <see cref="LongestName"/> characters. A name with nothing left to see is a guest's.
    /// </summary>
    private static string CleanName(string nickname)
    {
        var name = string.Concat(nickname.EnumerateRunes().Where(rune => !IsHidden(rune)).Take(LongestName));
        return name.EnumerateRunes().Any(rune => !Rune.IsWhiteSpace(rune)) ? name : RtmParticipant.GuestName;

        static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;
    }

    private void OnPlayerEntered(RoomPlayer player)
    {
        DispatchPeersConnected([IdOf(player.Number)]);
        HandleRoomConnected();
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        if (Opponent(player.Number) is { } participant)
        {
            LetGo(participant.Id);
        }
    }

    private void OnEvent(RelayMessage.Event raised)
    {
        if (raised.Code != MessageEventCode
            || Opponent(raised.Sender) is not { } sender
            || RtmDataManipulator.DeserializeMessage(raised.Payload, out var targetViewId) is not { } message)
        {
            return;
        }

        if (targetViewId == (byte)RtmView.EnViewId.NoViews)
        {
            DispatchNoViewMessageReceived(reliable: true, sender.Id, message);
        }
        else
        {
            DistributeMessageToViews(targetViewId, reliable: true, sender.Id, message);
        }
    }

    /// <summary>The participant with that number, if it is the opponent in a room that this player has not left.</summary>
    private RtmParticipant? Opponent(int playerNumber) =>
        ParticipantSelf is { InRoom: true } && GetParticipant(IdOf(playerNumber)) is { IsLocal: false } opponent ? opponent : null;
}
