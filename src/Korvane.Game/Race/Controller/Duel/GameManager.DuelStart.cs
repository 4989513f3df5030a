using Korvane.Game.Online;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Physics;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

// An online race, from the two cars on the grid through the start menu to the last crossing of the line.
public sealed partial class GameManager
{
    // A car has the same view id on both machines.
    private const byte LeadersView = 1;
    private const byte FollowersView = 2;

    /// <summary>Metres above the road.</summary>
    private const float HighestStartSlot = 3;

    private MultiplayerManager Duel => field ??= MultiplayerManager.Instance;

    private static UIMultiplayerStartMenu StartMenu => Ui.MultiplayerStartMenu;

    private bool BothAreInRoom => Duel.mPlayer.InRoom && Duel.mOpponent.InRoom;

    /// <summary>Counts the start down, once both players are ready.</summary>
    public void StartMultiplayerRace()
    {
        if (mDuelIsOver || !BothAreInRoom || !Duel.mPlayer.IsReady || !Duel.mOpponent.IsReady)
        {
            return;
        }

        SetInputsEnabled(true);
        StartMenu.SetStartingRaceState(true, () =>
        {
            mCanPause = true;
            ReleaseCar(engageFirstGear: true);
            StartRace();
        });
    }

    // The online controller outlives the scene.
    protected override void OnDestroy()
    {
        if (mGameTimeInterface is MultiplayerManager duel)
        {
            duel.OnPeerDisconntectedEvent -= OnPeerDisconnected;
            duel.OnLeftRoomEvent -= CancelMultiplayerGame;
            duel.OnLoadGameEvent -= RestartLevel;
            duel.OnOppenentReadyEvent -= OnOpponentReadyToRace;
            duel.OnOppenentFinishedEvent -= OnOpponentFinished;
            duel.OnOppenentRaceAgainEvent -= OnOppenentRaceAgain;
        }

        base.OnDestroy();
    }

    private static void PutOnNetwork(SceneObject car, bool isLocal, bool isLeaders)
    {
        (car.Get<CarEntity>() ?? car.Add(new CarEntity())).IsLocal = isLocal;
        car.Add(new RtmView { ViewId = isLeaders ? LeadersView : FollowersView });
        car.Add(new RtmPlayerSync());
    }

    /// <summary>The start slots lie above the road, and a car that is only played back does not fall.</summary>
    private static void SetDown(SceneObject car)
    {
        if (PhysicsWorld.Raycast(car.Position, -Vector3.UnitY, HighestStartSlot, Config.Layers.GroundLayerMask, out var ground))
        {
            car.SetPose(ground.Point, Rotations.Look(Vector3.Cross(car.Right, ground.Normal), ground.Normal));
        }
    }

    private void TakeOverDuelCars(SceneObject opponent)
    {
        Scenario.PlayerIsSecond = GameLoader.LocalPlayerIsSecond;
        CarUtils.Instance.SetupOpponentVehicle(opponent);
        SetDown(opponent);
        PutOnNetwork(Car, isLocal: true, isLeaders: !Scenario.PlayerIsSecond);
        PutOnNetwork(opponent, isLocal: false, isLeaders: Scenario.PlayerIsSecond);
    }

    private void ConnectDuel()
    {
        Duel.OnPeerDisconntectedEvent += OnPeerDisconnected;
        Duel.OnLeftRoomEvent += CancelMultiplayerGame;
        Duel.OnLoadGameEvent += RestartLevel;
        Duel.OnOppenentReadyEvent += OnOpponentReadyToRace;
        Duel.OnOppenentFinishedEvent += OnOpponentFinished;
        Duel.OnOppenentRaceAgainEvent += OnOppenentRaceAgain;
        mGameTimeInterface = Duel;
    }

    /// <summary>As the fly-in begins, because the race may end before the start menu opens, and the results show the same faces.</summary>
    private void MeetOpponent()
    {
        var (player, opponent, guest) = (Duel.mPlayer, Duel.mOpponent, Duel.AvatarGuestTexture);
        var ownPicture = player.AvatarURL == "" ? null : GameServiceInterface.PlayerAvatarTexture;
        StartMenu.ShowPlayer(player.Name, player.VehicleName, ownPicture ?? guest);
        StartMenu.ShowOpponent(opponent.Name, opponent.VehicleName, guest);
        URLLoader.Instance.LoadStrangersTexture(opponent.AvatarURL, picture => StartMenu.OpponentAvatar.Texture = picture ?? guest);

        var road = RoadCheckPointManager.Instance;
        road.OnRoadCheckPointEvent += Duel.FeedCheckPoints;

        Duel.Course = CourseLimits.OfRoad();

        // The grid lies before the first road point, which is passed once more at the finish.
        Duel.RoadCheckPointCount = (int)Duel.LapCount * road.RoadPointCount + 1;

        // Nobody listened while the scene loaded.
        if (!BothAreInRoom)
        {
            CancelMultiplayerGame();
        }
    }

    private void PrepareStartMenu()
    {
        StartMenu.SetPlayerState(ready: false);
        StartMenu.SetOpponentState(Duel.mOpponent.IsReady);
        Duel.Reset();
        Duel.Stop();
        GameplayState = EGamePlayState.PreReady;
        Ui.FadeWhitePanel(1, 0, WhiteClearTime, WhiteClearDelay, OpenStartMenu);
    }

    private void OpenStartMenu()
    {
        if (!mDuelIsOver)
        {
            StartMenu.Show(OnPlayerReady, isFree => EndMultiplayerGame(quitRoom: true, penalty: !isFree, cancelled: isFree), tick: null);
        }
    }

    private void OnPlayerReady()
    {
        GameplayState = EGamePlayState.Ready;
        StartMenu.SetPlayerState(ready: true);
        Duel.SendReady();
        StartMultiplayerRace();
    }

    private void OnOpponentReadyToRace()
    {
        Duel.OnOppenentReadyEvent -= OnOpponentReadyToRace;
        StartMenu.SetOpponentState(Duel.mOpponent.IsReady);
        StartMenu.SetFreeQuitState(false);
        StartMultiplayerRace();
    }

    private void OnDuelLine()
    {
        if (mLapPassed == 0)
        {
            Duel.Run();
            Duel.SendStartInfo();
        }
        else
        {
            PlayCheckPointSound();
            if (mLapPassed == Duel.LapCount)
            {
                FinishDuel();
            }

            CompleteLap(Scenario.TrackIndex, forward: true);
        }

        mCurrentLapNum = $"{++mLapPassed} / {Duel.LapCount}";
    }
}
