using System.Net;
using Korvane.Game.Online;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Testing.Online;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

public sealed class MatchmakingTests : DuelTest
{
    [Fact]
    public void AFriendCodeIsFourOrMoreDigitsAndIsRemembered()
    {
        Game.OpenOnlineMenu(TrackKey);
        Game.ClickWhenShown("FRIEND");
        Game.ClickWhenShown("RACE");
        Game.RunSeconds(0.5);
        Game.Type("12a3");
        Game.Tap(Key.Enter);
        Game.RunSeconds(0.5);
        Assert.True(Game.Shows("ENTER AT LEAST 4 DIGITS"));

        Game.Tap(Key.Escape);
        Game.ClickWhenShown("RACE");
        Game.RunSeconds(0.5);
        Game.Type(".4");
        Game.Click("DONE");
        Game.RunUntil(() => Game.Shows("WAITING OPPONENT"));

        Assert.Equal("123.4", Player.MultiplayerFriendVariant);
    }

    [Fact]
    public void AConnectionThatCannotStartFailsTheSearch()
    {
        Settings.Current = Settings.Current with { RelayAddress = "not an address" };
        Game.OpenOnlineMenu(TrackKey);

        Game.Search();

        Game.RunUntil(() => Game.Shows("FAILED"));
    }

    [Fact]
    public void AStrangerGuessingCodesFindsNoWaitingFriendButFriendsWhoMistypeMeet()
    {
        // Guessed within the first second, but after the first few codes, which arrive at the relay in any order and some of
        // which it lets an address try.
        const string code = "0900";
        Game.OpenOnlineMenu(TrackKey);
        Game.Search("0024");
        Game.Await(() => Relay.RoomCount == 1);
        Game.ClickWhenShown("BACK");

        // Until the mistyped room is gone, its count and connection would pass for the new one's.
        Game.Await(() => Relay.RoomCount == 0);
        Game.ClickWhenShown("RACE");
        Game.RunUntil(() => Game.CanClick("Code"));
        Enumerable.Range(0, code.Length).ToList().ForEach(_ => Game.Tap(Key.Backspace));
        Game.Type(code);
        Game.ClickWhenShown("DONE");
        Game.Await(() => Relay.RoomCount == 1 && NetworkUtils.Rtm.IsConnected);
        Assert.Equal(code, Player.MultiplayerFriendVariant);

        using (var stranger = new Guesser(Relay.Port, IPAddress.Parse("127.0.0.2"), TrackKey))
        {
            stranger.Guess(TimeSpan.FromSeconds(3));
            Assert.Equal(Korvane.Protocol.Limits.ConnectionsPerAddress, stranger.Connected);
            Assert.True(stranger.Guesses > 1000);
            Assert.Equal(0, stranger.Seated);
        }

        Opponent = new ScriptedOpponent(Game) { FriendCode = code };
        Opponent.Join();
        Game.Await(() => Opponent.HasCompany);
        Assert.False(Game.Shows("FAILED"));
    }

    [Fact]
    public void ASearchFromAnAddressThatHasGuessedTooMuchFails()
    {
        using (var stranger = new Guesser(Relay.Port, IPAddress.Loopback, TrackKey))
        {
            stranger.Guess(TimeSpan.FromSeconds(0.5));
        }

        Game.OpenOnlineMenu(TrackKey);
        Game.Search("5555");

        Game.RunUntil(() => Game.Shows("FAILED"));
        Assert.Equal(0, Relay.RoomCount);
    }

    [Fact]
    public void ACancelledSearchLeavesNoRoomAndDoesNotSpoilTheNext()
    {
        Game.OpenOnlineMenu(TrackKey);
        Game.Search();
        Game.ClickWhenShown("BACK");
        Game.Search();
        Game.Await(() => Relay.RoomCount == 1 && NetworkUtils.Rtm.IsConnected);
        Game.RunSeconds(1);
        Assert.False(Game.Shows("FAILED"));

        Game.ClickWhenShown("BACK");

        Game.Await(() => Relay.RoomCount == 0 && !NetworkUtils.Rtm.IsConnected);
    }

    [Fact]
    public void WhoeverSatDownFirstLeadsFromTheFirstSlot()
    {
        Game.OpenOnlineMenu(TrackKey);
        Game.Search();
        Game.Await(() => Relay.RoomCount == 1);
        Opponent.Join();
        Opponent.AnswerSetup();
        Game.AwaitRace();
        Game.RunSeconds(2);

        var slots = GameScenario.Instance.CurrentTrackInfo.MultiVehiclePosition;
        var (own, theirs) = (Race.PlayerVehicle!.Position, Race.OpponentVehicle!.Position);
        Assert.True((own - slots[0]).Flat().Length() < 0.5f && (theirs - slots[1]).Flat().Length() < 0.5f);
        Assert.Equal(own.Y, theirs.Y, tolerance: 0.3);
        Assert.Equal([1, 2], new[] { Race.PlayerVehicle, Race.OpponentVehicle }.Select(car => (int)car.Require<RtmView>().ViewId));
    }

    [Fact]
    public void OnTheRallyCrossTheSecondPlayerDrivesAWholeLapFromHalfwayRound()
    {
        ReachFlyIn(TrackCatalogue.RallyCrossKey);
        var rails = Start();
        var start = rails.Progress;
        Assert.Equal(rails.LapLength / 2, MathF.Abs(start), tolerance: 40);

        rails.Speed = 40;
        Game.RunUntil(() => Race.HasEnded, withinSeconds: 90);

        Assert.Equal(rails.LapLength / 40 / 1.073, Opponent.Await<FinishInfo>().Time, tolerance: 0.05);
        Assert.InRange(rails.Progress - start - rails.LapLength, 0, 40);
        Assert.InRange(Opponent.Heard.OfType<CheckPointTimeInfo>().Count() - RoadCheckPointManager.Instance.RoadPointCount, -1, 1);
    }
}
