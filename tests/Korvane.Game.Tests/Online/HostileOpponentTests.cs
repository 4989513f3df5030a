using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing.Online;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

/// <summary>An opponent that speaks the wire format, through the real relay, to spoil the race.</summary>
public sealed class HostileOpponentTests : DuelTest
{
    public enum Spoiler
    {
        FinishAtOnce,
        FinishInAnAge,
        FinishNotANumber,
        FinishFarTooSoon,
        CarOffTheCourse,
        CarJumpingAbout,
    }

    public enum Timing
    {
        PairsThenGaps,
        Duplicates,
        OutOfOrder,
        Stalls,
    }

    /// <summary>A finish that cannot be true changes nothing; a car that cannot be anywhere counts as gone, as a lost connection does.</summary>
    [Theory]
    [InlineData(Spoiler.FinishAtOnce, "IN RACE")]
    [InlineData(Spoiler.FinishInAnAge, "IN RACE")]
    [InlineData(Spoiler.FinishNotANumber, "IN RACE")]
    [InlineData(Spoiler.FinishFarTooSoon, "IN RACE")]
    [InlineData(Spoiler.CarOffTheCourse, "LEFT RACE")]
    [InlineData(Spoiler.CarJumpingAbout, "LEFT RACE")]
    public void AHostileOpponentCannotTakeTheWin(Spoiler spoiler, string opponentsStatus)
    {
        ReachFlyIn();
        var rails = Start();
        Ride(rails, metresShort: rails.LapLength - 400);
        rails.Speed = 0;

        Spoil(spoiler);
        Assert.Equal(opponentsStatus == "LEFT RACE", Race.HasEnded);
        Win(rails);

        Assert.Equal(("WINNER", 2000), Outcome());
        Assert.Equal(opponentsStatus, Results.GameOverMultiplayerOpponentStatus.Text);
    }

    [Theory]
    [InlineData("\u200B", "GUEST")]
    [InlineData("\uFEFF", "GUEST")]
    [InlineData("\u202E", "GUEST")]
    [InlineData(" \u200D\u0007 ", "GUEST")]
    [InlineData("\u202Eevil\u202C", "EVIL")]
    public void ANameThatShowsNothingIsAGuests(string name, string shown)
    {
        Opponent = new ScriptedOpponent(Game) { Name = name };
        ReachFlyIn();

        Assert.Equal(shown, StartMenu.OpponentLabel.Text);
    }

    [Fact]
    public void AStrangersTextReachesTheLogEscapedOnOneLine()
    {
        const string key = "Imp\nError: x\u001B[2J";
        Opponent = new ScriptedOpponent(Game) { CarKey = key };
        ReachFlyIn();

        var lines = Game.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains(lines, line => line.Contains(@"""Imp\nError: x\u001B[2J""", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("Imp\n", StringComparison.Ordinal) || line.Contains('\u001B', StringComparison.Ordinal));
        Assert.Equal("FiestaWRC", Race.OpponentVehicle!.Address);
    }

    /// <summary>States of a car that wanders within 45 m of the player's, each within reach of the last, arrive as a hostile or a poor connection would deliver them.</summary>
    [Theory]
    [InlineData(Timing.PairsThenGaps)]
    [InlineData(Timing.Duplicates)]
    [InlineData(Timing.OutOfOrder)]
    [InlineData(Timing.Stalls)]
    public void TheOpponentsCarStaysOnTheCourseWhateverTheTimingOfItsStates(Timing timing)
    {
        ReachFlyIn();
        Start();
        var (course, centre, random) = (CourseLimits.OfRoad()!, Race.PlayerVehicle!.Position, new Random(Seed: 7));
        var (opponent, offCourse, farthest, offset, until) = (Race.OpponentVehicle!, 0f, 0f, Vector3.Zero, Clock.RealNow + 45);

        while (Clock.RealNow < until)
        {
            var (burst, pause) = timing switch
            {
                Timing.PairsThenGaps => (Near(), 0.6),
                Timing.Duplicates => (Enumerable.Repeat(Near()[0], 3).ToList(), 0.1),
                Timing.OutOfOrder => (Near().Concat(Near()).Reverse().ToList(), 0.2),
                _ => ([.. Enumerable.Range(0, 15).SelectMany(_ => Near())], 1.5),
            };
            burst.ForEach(state => Opponent.Send(state, view: 0));
            Opponent.Flush();
            for (var frame = 0; frame < pause * Clock.FramesPerSecond; frame++)
            {
                Game.RunFrames(1);
                offCourse = MathF.Max(offCourse, course.Reach.DistanceTo(opponent.Position));
                farthest = MathF.Max(farthest, Vector3.Distance(centre, opponent.Position));
            }
        }

        // Running on past the newest state by one and a half of its steps at most, the car is never far from where they put it.
        Assert.False(Race.HasEnded);
        Assert.Equal(0, offCourse);
        Assert.InRange(farthest, 0, 45 + 15);

        // The next two places, each up to 3 m from the last.
        List<PlayerState> Near() => [Wander(), Wander()];

        PlayerState Wander()
        {
            var angle = random.NextSingle() * MathF.Tau;
            var step = 3 * random.NextSingle() * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            offset = (offset + step).Length() > 45 ? offset - step : offset + step;
            var place = centre + offset;
            return new PlayerState { PositionX = place.X, PositionY = place.Y, PositionZ = place.Z };
        }
    }

    private void Spoil(Spoiler spoiler)
    {
        var place = Race.PlayerVehicle!.Position;
        switch (spoiler)
        {
            case Spoiler.FinishAtOnce: Opponent.Send(new FinishInfo(0.001f)); break;
            case Spoiler.FinishInAnAge: Opponent.Send(new FinishInfo(3e38f)); break;
            case Spoiler.FinishNotANumber: Opponent.Send(new FinishInfo(float.NaN)); break;
            case Spoiler.FinishFarTooSoon: OpponentFinishes(sooner: 5); break;
            case Spoiler.CarOffTheCourse: SendStatesFor(seconds: 4, _ => place + new Vector3(5000, 0, 0)); break;
            case Spoiler.CarJumpingAbout: SendStatesFor(seconds: 4, i => place + new Vector3(i % 2 * 100, 0, 0)); break;
        }

        Opponent.Flush();
    }

    /// <summary>A state a tenth of a second, each addressed to every car.</summary>
    private void SendStatesFor(double seconds, Func<int, Vector3> placeAt)
    {
        for (var i = 0; i < seconds * 10 && Online.mOpponent.InRoom; i++)
        {
            var place = placeAt(i);
            Opponent.Send(new PlayerState { PositionX = place.X, PositionY = place.Y, PositionZ = place.Z }, view: 0);
            Opponent.Flush();
            Game.RunSeconds(0.1);
        }
    }
}
