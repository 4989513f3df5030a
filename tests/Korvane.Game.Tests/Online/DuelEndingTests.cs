/*
 * Plays online duels to their end and checks verdict, money and statistics for the ways a race can
 * finish: by crossing the line, abandoning, quitting, or losing the opponent or the relay. The
 * base class DuelTest supplies the game, the relay and a scripted opponent. A typical test calls
 * ReachFlyIn, then Start, moves the car along rails with Ride or Win, lets the opponent send
 * messages or leave, and reads Outcome. Messages travel between two sides, so tests flush or await
 * them before judging the result.
 */
using Korvane.Content.Scenes;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Testing.Online;
using Korvane.Testing.Racing;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

public sealed class DuelEndingTests : DuelTest
{
    /// <summary>
    /// Points at which the opponent can leave, which GoOnTo reaches from the fly-in. FlyIn itself
    /// needs no further step.
    /// </summary>
    public enum Moment
    {
        FlyIn,
        WhiteOut,
        BeforeStartMenu,
        Countdown,
        Pause,
        JustResumed,
        CountdownAfterPause,
    }

    [Fact]
    public void AWinIsPaidOnceWhateverTheOpponentDoesAfterwards()
    {
        // The opponent with a friend code must be in place before Meet, so that the win also
        // counts in the friend statistics.
        Opponent = new ScriptedOpponent(Game) { FriendCode = "4711" };
        Meet();
        GameScenario.Instance.VehicleName = "Renault5";
        Opponent.AnswerSetup();
        Game.AwaitRace();
        var rails = Start();
        Win(rails);
        Assert.Equal(rails.LapLength / 60 / 1.073, Opponent.Await<FinishInfo>().Time, tolerance: 0.05);

        // Neither a late finish time nor the opponent's leaving may take the win away or pay it
        // twice. The payout is 2 * 1200 = 2400, and both win counters stand at 1.
        Opponent.Send(new FinishInfo(1));
        Game.RunUntil(EGamePlayState.Replay);
        Opponent.Leave();

        Assert.Equal(("WINNER", 2 * (1000 + 200)), Outcome());
        Assert.Equal((1, 1), (Player.MultiplayerRaceWins, Player.FriendMultiplayerRaceWins));
        Assert.Equal(Online.mPlayer.FinishTime, Player.GetBestLap(GameScenario.Instance.TrackIndex, forward: true));
        Assert.Equal("LEFT RACE", Results.GameOverMultiplayerOpponentStatus.Text);
        Assert.False(Game.CanClick("RACE AGAIN"));
        Game.AwaitPassBySound();
    }

    [Theory]
    [InlineData(0, "LOOSER", 0)]
    [InlineData(40, "WINNER", 2000)]
    public void ACarThatRollsHomeAfterTheOpponentsFinishIsJudgedByTheTimes(float secondsOnTheGrid, string verdict, int cash)
    {
        ReachFlyIn();
        var rails = Start();
        Game.RunSeconds(secondsOnTheGrid);
        Ride(rails, metresShort: 100);
        rails.Speed = 3;
        OpponentFinishes();
        // The opponent's finish ends the race while the car is still up to 100 m from the line,
        // yet the verdict waits for the comparison of times. Only the wait on the grid differs
        // between the two cases.
        Assert.True(Race.HasEnded);

        Win(rails);

        Assert.Equal((verdict, cash), Outcome());
    }

    /// <summary>Each side decides at its own finish, so without a second look both would win a close race.</summary>
    [Theory]
    [InlineData(0.2f, "LOOSER", 0)]
    [InlineData(-0.2f, "WINNER", 2000)]
    public void AFinishDelayedOnItsWayStillWinsWithTheBetterTime(float opponentsLead, string verdict, int cash)
    {
        ReachFlyIn();
        var rails = Start();
        Win(rails);
        Assert.Equal("WINNER", Results.GameOverMultiplayerPlayerWinner.Text);

        // A positive lead makes the opponent's time the better one. The win already shown must
        // then turn into a loss, with the cash at 0 and the win no longer counted.
        Opponent.Send(new FinishInfo(Online.mPlayer.FinishTime - opponentsLead));
        Opponent.Flush();

        Assert.Equal((verdict, cash), Outcome());
        Assert.Equal(cash > 0 ? 1 : 0, Player.MultiplayerRaceWins);
    }

    [Fact]
    public void AbandoningIsFinalEvenIfTheCarRollsOverTheLineAndLeavesNoDebt()
    {
        // Less than the 500 that quitting costs elsewhere, so the balance has to stop at 0 instead
        // of going negative.
        Player.Cash = 300;
        ReachFlyIn();
        var rails = Start();
        Ride(rails, metresShort: 100);
        Game.Tap(Key.Escape);
        Game.ClickWhenShown("ABANDON RACE");
        Game.Tap(Key.Escape);
        Win(rails);

        Assert.Equal(("LOOSER", 0), (Outcome().Verdict, Player.Cash));
        Assert.True(Game.Shows("PENALTY"));
        // Wait until the player has left the room before searching the messages, otherwise a
        // finish still on its way would be missed.
        Game.Await(() => !Opponent.HasCompany);
        Assert.DoesNotContain(Opponent.Heard, message => message is FinishInfo);
    }

    [Theory]
    [InlineData(1, "LOOSER", -500)]
    [InlineData(26, "CANCELLED", 0)]
    public void QuittingTheStartMenuCostsUntilTheOpponentHasKeptOneWaiting(int seconds, string verdict, int cash)
    {
        ReachFlyIn();
        Game.SkipToStartMenu();
        Game.RunSeconds(seconds);
        // The player becomes ready without clicking READY: not yet after 1 s, but by 26 s. The
        // opponent never reports ready here, so quitting late cancels the race for free, while
        // quitting early costs 500.
        Assert.Equal(seconds > 6, Online.mPlayer.IsReady);

        Game.Tap(Key.Escape);

        Assert.Equal((verdict, cash), Outcome());
    }

    [Theory]
    [InlineData(Moment.FlyIn)]
    [InlineData(Moment.WhiteOut)]
    [InlineData(Moment.BeforeStartMenu)]
    [InlineData(Moment.Countdown)]
    [InlineData(Moment.Pause)]
    [InlineData(Moment.JustResumed)]
    [InlineData(Moment.CountdownAfterPause)]
    public void AnOpponentWhoLeavesAtAnyMomentLoses(Moment moment)
    {
        ReachFlyIn();
        GoOnTo(moment);

        Opponent.Leave();

        Assert.Equal(("WINNER", 2000), Outcome());
        // The white panel must be fully clear, or leaving during the white-out would hide the
        // result.
        Assert.Equal(("RIVAL", 0), (Results.GameOverMultiplayerOpponentName.Text, UIManager.Instance.WhitePanel.Alpha));
        Assert.True(Game.CanClick("HOME"));
    }

    [Fact]
    public void AnOpponentWhoLeftWhileTheSceneLoadedCancelsTheRace()
    {
        Meet();
        var loadingEnds = new TaskCompletionSource();
        var track = Races.Prepared(TrackKey);
        // The recipe below blocks until the test releases it. On a worker thread that holds up
        // only the loading, so the opponent can leave in the meantime.
        SceneLoader.UsesWorkerThread = true;
        SceneLoader.Register(new SceneRecipe(TrackKey, BuildIndex: 2, _ =>
        {
            loadingEnds.Task.Wait(OnlineHands.Patience);
            return () => RaceScene.Build(track);
        }));

        Opponent.AnswerSetup();
        Opponent.Leave();
        // Released only after the opponent has left, so the race begins with nobody to race. That
        // counts as cancelled, not as a win.
        loadingEnds.SetResult();
        Game.AwaitRace();

        Assert.Equal(("CANCELLED", 0), Outcome());
    }

    [Fact]
    public void LosingTheRelayCancelsTheRace()
    {
        ReachFlyIn();
        Start();

        // With the relay gone, the player cannot be said to have beaten anyone, so no prize is
        // paid, unlike when the opponent leaves.
        Relay.Dispose();
        Game.Await(() => Race.HasEnded);

        Assert.Equal(("CANCELLED", 0), Outcome());
    }

    [Fact]
    public void ARematchNeedsBothAndHomeLeavesTheRoom()
    {
        ReachFlyIn();
        Start();
        Game.RunSeconds(30);
        OpponentFinishes();
        Assert.Equal(("LOOSER", 0), Outcome());

        var firstRace = Race;
        Game.Click("RACE AGAIN");
        Opponent.Await<RaceAgain>();
        // Choosing a car is not consent: without the opponent's RaceAgain the old race stays in
        // place.
        Opponent.Send(new RoomSetup { CarSelection = "Fiat131" });
        Opponent.Flush();
        Game.RunSeconds(1);
        Assert.Same(firstRace, Race);

        Opponent.Send(new RaceAgain());
        Opponent.AnswerSetup();
        Game.AwaitRace();
        Win(Start());
        Assert.Equal(("WINNER", 2000), Outcome());

        Game.Click("HOME");
        Game.AwaitMenu();
        Game.Await(() => !Opponent.HasCompany);
    }

    /// <summary>
    /// Expects the game to be in the fly-in, as ReachFlyIn leaves it.
    /// </summary>
    private void GoOnTo(Moment moment)
    {
        switch (moment)
        {
            case Moment.WhiteOut:
                // Stops right after the click, while the screen is still white; the next case
                // skips too, but runs on to PreReady.
                Game.ClickWhenShown("SKIP");
                break;
            case Moment.BeforeStartMenu:
                Game.ClickWhenShown("SKIP");
                Game.RunUntil(EGamePlayState.PreReady);
                break;
            case Moment.Countdown:
                Game.SkipToStartMenu();
                Game.Click("READY");
                // The countdown needs both sides, so the opponent reports ready as well.
                Opponent.Send(new ReadyInfo(1));
                Opponent.Flush();
                break;
            case Moment.Pause or Moment.JustResumed or Moment.CountdownAfterPause:
                Start();
                Game.RunSeconds(1);
                Game.Tap(Key.Escape);
                break;
        }

        if (moment is Moment.JustResumed or Moment.CountdownAfterPause)
        {
            Game.ClickWhenShown("RESUME");
        }

        if (moment == Moment.CountdownAfterPause)
        {
            // Resuming leads back into a countdown. JustResumed stops before it, while this moment
            // waits until the Ready state is reached.
            Game.RunUntil(EGamePlayState.Ready);
        }
    }
}
