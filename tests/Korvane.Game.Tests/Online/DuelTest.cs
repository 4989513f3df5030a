using System.Net;
using Korvane.Game.Online;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Relay;
using Korvane.Testing;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

/// <summary>The real game, a real relay, and an opponent who does as the test says.</summary>
public abstract class DuelTest : IDisposable
{
    protected const string TrackKey = "_Construction";
    protected const int StartingCash = 5000;

    /// <summary>Real time at which the opponent crossed its start line.</summary>
    private double mOpponentsStart;

    protected DuelTest()
    {
        OnlineHands.UseRelay(Relay.Port);
        Opponent = new ScriptedOpponent(Game);
    }

    protected static PlayerData Player => PlayerData.Instance;

    protected static GameManager Race => GameManager.Instance;

    protected static MultiplayerManager Online => MultiplayerManager.Instance;

    protected static UIMultiplayerStartMenu StartMenu => UIManager.Instance.MultiplayerStartMenu;

    protected static TwoPlayerResultWidgets Results => UIManager.Instance.TwoPlayerResults;

    protected TestGame Game { get; } = new();

    /// <summary>On a free port of its own, so that runs side by side do not meet.</summary>
    protected RelayServer Relay { get; } =
        RelayServer.TryStart(new IPEndPoint(IPAddress.Loopback, 0)) ?? throw new IOException("No UDP port is free on loopback.");

    protected ScriptedOpponent Opponent { get; set; }

    public void Dispose()
    {
        Game.Dispose();
        Relay.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Until both sit in one room, which the opponent leads.</summary>
    protected void Meet(string trackKey = TrackKey)
    {
        Game.OpenOnlineMenu(trackKey);
        Opponent.Join();
        Game.Search(Opponent.FriendCode);
    }

    protected void ReachFlyIn(string trackKey = TrackKey)
    {
        Meet(trackKey);
        Opponent.AnswerSetup();
        Game.AwaitRace();
    }

    /// <summary>From the fly-in, until the opponent has crossed its start line. The car then waits on rails, where it earns no drift money.</summary>
    protected Rails Start()
    {
        Game.SkipToStartMenu();
        Opponent.Send(new ReadyInfo(1));
        Opponent.Flush();
        Game.RunUntil(EGamePlayState.Playing);
        Opponent.Send(new StartInfo());
        Opponent.Flush();
        mOpponentsStart = Clock.RealNow;
        return Rails.Carry(Race, speed: 0);
    }

    /// <summary>Reports the time since the opponent's start, less <paramref name="sooner"/>, and returns once the game has it.</summary>
    protected void OpponentFinishes(float sooner = 0)
    {
        Opponent.Send(new FinishInfo((float)(Clock.RealNow - mOpponentsStart) - sooner));
        Opponent.Flush();
    }

    /// <param name="metresShort">Metres before the finish line; negative beyond it.</param>
    protected void Ride(Rails rails, float metresShort)
    {
        rails.Speed = 60;
        Game.RunUntil(() => rails.Progress > rails.LapLength - metresShort, withinSeconds: 90);
    }

    protected void Win(Rails rails)
    {
        Ride(rails, metresShort: -10);
        rails.Speed = 0;
    }

    /// <returns>The verdict on the player, and the cash gained, once the counting and any second ending would be over.</returns>
    protected (string Verdict, int CashGained) Outcome()
    {
        Game.RunUntil(EGamePlayState.Replay);
        Game.RunSeconds(6);
        Assert.Equal(EGamePlayState.Replay, Race.GameplayState);
        Assert.False(StartMenu.IsOpen);
        return (Results.GameOverMultiplayerPlayerWinner.Text, Player.Cash - StartingCash);
    }
}
