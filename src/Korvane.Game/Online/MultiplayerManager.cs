using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using QELLibraries;

namespace Korvane.Game.Online;

/// <summary>Finds an opponent, agrees on the race, and tells the menu and the race what the opponent does. It outlives scenes.</summary>
public sealed partial class MultiplayerManager : QELSingleManager<MultiplayerManager>
{
    public const int QuickRace = 0;
    public const int FriendRace = 1;

    private const float RoomSetupDelay = 0.2f;
    private const int SeedCount = 22;

    /// <summary>Stands in for a car that this copy of the game does not have.</summary>
    private const string UnknownCar = "FiestaWRC";

    private readonly bool mMultiplayerIsEnabled = Config.Game.Multiplayer.MultiplayerEnabled;

    /// <summary>The opponent's set-up has arrived, so the race can be loaded.</summary>
    public event Action? OnLoadGameEvent;

    public event Action? OnOppenentReadyEvent;

    public event Action? OnOppenentFinishedEvent;

    public event Action? OnOppenentRaceAgainEvent;

    /// <summary>This player's own connection has ended.</summary>
    public event Action? OnLeftRoomEvent;

    /// <summary>The opponent has left the room.</summary>
    public event Action? OnPeerDisconntectedEvent;

    /// <summary>The inviter's name, and whether to accept at once.</summary>
    public event Action<string, bool>? OnInvitationReceivedEvent;

    public Texture? AvatarGuestTexture { get; set; }

    /// <summary>Drawn by the room's leader for each race.</summary>
    public int ObviousRandomSeed { get; private set; } = 1;

    /// <summary>A placeholder until the first room is complete.</summary>
    public RtmParticipant mPlayer { get; private set; } = new("123");

    /// <inheritdoc cref="mPlayer"/>
    public RtmParticipant mOpponent { get; private set; } = new("564");

    public uint LapCount => 1;

    /// <summary>Whether this player takes the first start slot. It stays known after either player has left.</summary>
    public bool IsLeader => Rtm.ParticipantLeader == mPlayer;

    private static RtmInterface Rtm => NetworkUtils.Rtm;

    /// <inheritdoc cref="NetworkUtils.Log"/>
    public static void Log(string text) => NetworkUtils.Log(text);

    /// <param name="type"><see cref="QuickRace"/> or <see cref="FriendRace"/>.</param>
    public void CreateRoom(int type, string friendVariant, string? playerName, string? avatarURL)
    {
        if (!mMultiplayerIsEnabled)
        {
            return;
        }

        Config.Game.Multiplayer.SetGameVariant(GameScenario.Instance.TrackIndex, LapCount);
        var variant = Config.Game.Multiplayer.GameVariant;
        switch (type)
        {
            case QuickRace: Rtm.QuickMatch1v1(variant, playerName, avatarURL); break;
            case FriendRace: Rtm.SpecificMatch1v1(friendVariant, variant, playerName, avatarURL); break;
        }
    }

    public void LeaveRoom() => Rtm.LeaveRoom();

    // The player's own record changes even when there is no room to tell.
    public void SendReady()
    {
        mPlayer.IsReady = true;
        NetworkUtils.SendReady();
    }

    public void SendRaceAgain()
    {
        mPlayer.RaceAgain = true;
        NetworkUtils.SendRaceAgain();
    }

    public void SendStartInfo()
    {
        mPlayer.StartedToRace = true;
        NetworkUtils.SendStartInfo();
    }

    public void SendFinishInfo()
    {
        mPlayer.FinishTime = ElapsedTime;
        NetworkUtils.SendFinishInfo(mPlayer.FinishTime);
    }

    /// <summary>Opens a race: in a new room, or once both players have asked for another.</summary>
    public void SendRoomSetup()
    {
        var player = mPlayer;
        player.Reset();
        player.VehicleName = GameScenario.Instance.VehicleName;
        player.MultiplayerRaceWins = PlayerData.Instance.MultiplayerRaceWins;
        NetworkUtils.ExpectRoomSetup();
        new DelayedInvoke().InvokeLater(this, RoomSetupDelay, () =>
        {
            if (player.InRoom)
            {
                NetworkUtils.SendVersionInfo(PlayerData.Instance.SoftwareVersion);
                ObviousRandomSeed = IsLeader ? Rng.Range(0, SeedCount) : ObviousRandomSeed;
                NetworkUtils.SendRoomSetup(player, ObviousRandomSeed);
            }
        });
    }

    protected override void OnCreate()
    {
        Owner.SurvivesSceneLoads = true;
        if (!mMultiplayerIsEnabled)
        {
            return;
        }

        NetworkUtils.Initialize();
        Rtm.RoomConnectedEvent += OnRoomConnected;
        Rtm.LeftRoomEvent += () => OnLeftRoomEvent?.Invoke();
        Rtm.PeersDisconnectedEvent += _ => OnPeerDisconntectedEvent?.Invoke();
        Rtm.OnInvitationReceivedEvent += (name, autoAccept) => OnInvitationReceivedEvent?.Invoke(name, autoAccept);
        NetworkUtils.RoomSetupArrived += OnRoomSetupArrived;
        NetworkUtils.OpponentReady += () => OnOppenentReadyEvent?.Invoke();
        NetworkUtils.OpponentRaceAgain += () => OnOppenentRaceAgainEvent?.Invoke();
        NetworkUtils.StartInfoArrived += OnOpponentStarted;
        NetworkUtils.FinishInfoArrived += OnOpponentFinishInfo;
        NetworkUtils.VersionInfoArrived += version => mOpponent.GameVersion = version;
        NetworkUtils.CheckPointTimeInfoArrived += OnOpponentCheckPoint;
    }

    private void OnRoomConnected(bool success)
    {
        if (!success || Rtm.ParticipantSelf is not { } self)
        {
            LeaveRoom();
            return;
        }

        (mPlayer, mOpponent) = (self, Rtm.Participants.First(participant => !participant.IsLocal));
        SendRoomSetup();
    }

    private void OnRoomSetupArrived(int seed)
    {
        // Looked up in the catalogue itself, which writes nothing of a stranger's text to the log.
        var car = mOpponent.VehicleName;
        if (!CarCatalogue.Cars.Any(listing => listing.Key == car))
        {
            Platform.Diagnostics.Log.Info($"The opponent's car, {LogText.Quote(car)}, is not one of this game's; it races as {UnknownCar}.");
            mOpponent.VehicleName = UnknownCar;
        }

        GameScenario.Instance.OpponentVehicleName = mOpponent.VehicleName;
        ObviousRandomSeed = IsLeader ? ObviousRandomSeed : seed;
        if (OnLoadGameEvent is { } loadGame)
        {
            // The scene that is about to go must not react any more; the next one looks at who is still in the room.
            OnLeftRoomEvent = OnPeerDisconntectedEvent = null;
            loadGame();
        }
    }
}
