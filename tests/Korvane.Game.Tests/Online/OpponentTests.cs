using Korvane.Game.Online;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Widgets;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

public sealed class OpponentTests : DuelTest
{
    [Fact]
    public void AStrangersNameCarAndPictureAreNotTakenOnTrust()
    {
        using var site = new LoopbackSite();
        Opponent = new ScriptedOpponent(Game) { Name = "[ff0000]red\n[-]" + new string('w', 200), CarKey = "../car", PictureAddress = site.Address };
        ReachFlyIn();
        Game.SkipToStartMenu();

        Assert.Equal("[FF0000]RED[-]WWWWWW", StartMenu.OpponentLabel.Text);
        Assert.True(StartMenu.OpponentLabel.IsLiteral && Results.GameOverMultiplayerOpponentName.IsLiteral);
        Assert.Equal("FiestaWRC", Race.OpponentVehicle!.Address);
        Assert.NotNull(StartMenu.OpponentAvatar.Texture);
        Assert.False(site.WasContacted);
    }

    [Fact]
    public void CarStatesMoveTheOpponentsCarAndNeverThePlayers()
    {
        ReachFlyIn();
        Start();
        Game.RunSeconds(1);
        var (own, target) = (Race.PlayerVehicle!.Position, Race.OpponentVehicle!.Position + new Vector3(0, 0, 20));
        var state = new PlayerState { PositionX = target.X, PositionY = target.Y, PositionZ = target.Z };

        foreach (var view in (byte[])[0, 1, 2, 0, 1, 2])
        {
            Opponent.Send(state, view);
            Opponent.Send(state with { PositionX = float.NaN }, view);
        }

        Opponent.Flush();
        Game.RunSeconds(2);

        Assert.True(Vector3.Distance(target, Race.OpponentVehicle.Position) < 0.1f);
        Assert.True(Vector3.Distance(own, Race.PlayerVehicle.Position) < 0.1f);
    }

    [Fact]
    public void WheelsAtSpeedTurnForwardsOnTheOtherSide()
    {
        ReachFlyIn();
        Game.SkipToStartMenu();
        Opponent.Send(new ReadyInfo(1));
        Game.Await(() => Race.GameplayState == EGamePlayState.Playing);
        var driver = Game.HireDriver();

        Game.Await(() => Opponent.Heard.OfType<PlayerState>().Any(state => state.WheelRPM_Rear == sbyte.MaxValue) && driver.Progress > 100);

        Assert.All(Opponent.Heard.OfType<PlayerState>(), state => Assert.True(state.WheelRPM_Rear >= -1));
    }

    [Fact]
    public void TheHudShowsThePositionAndTheGapFromTheCheckpointTimes()
    {
        ReachFlyIn();
        var rails = Start();
        Ride(rails, metresShort: rails.LapLength - 300);
        rails.Speed = 0;
        Game.Await(() => Opponent.Heard.OfType<CheckPointTimeInfo>().Count() == RoadCheckPointManager.Instance.GetPassedRoadCheckPointCount());
        var last = Opponent.Heard.OfType<CheckPointTimeInfo>().Last();

        Opponent.Send(last with { CheckPointNum = int.MaxValue });
        Opponent.Flush();
        Assert.Equal(("1 / 2", "-:-"), (Race.GetCurrenLapNumber(), Online.GetGameTime()));

        Opponent.Send(last with { Time = last.Time - 1.55f });
        Opponent.Flush();
        Game.RunSeconds(0.1);
        Assert.Contains("2 / 2", WidgetProbe.VisibleTexts());
        Assert.Contains("0:01.5", WidgetProbe.VisibleTexts());
    }
}
