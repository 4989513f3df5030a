using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Content.Tests.Tracks;

public sealed class CourseTests
{
    // The career's first twelve levels are one lap of each track, in each direction.
    public static TheoryData<int> EachTrackBothWays => [.. Enumerable.Range(0, 12)];

    private const float RailsSpeed = 50;

    /// <summary>
    /// Metres from a road point at which the car may be when the point counts: the road is followed once a frame, which moves
    /// the car by up to two physics steps, and the body's pose trails the rails by one more.
    /// </summary>
    private static readonly float PointReach = 3 * RailsSpeed * Clock.PhysicsStep;

    [Theory]
    [MemberData(nameof(EachTrackBothWays))]
    public void ALapPassesEveryCheckpointAndHearsEveryPaceNoteBeforeItsCorner(int level)
    {
        using var game = new TestGame();
        var race = game.StartRace(RaceChoice.Career(level));
        var (road, direction) = (Track.Load(GameScenario.Instance.TrackName).Road, GameScenario.Instance.IsRacingForward ? 1 : -1);
        var (rails, tracker) = (Rails.Carry(race, RailsSpeed), RoadCheckPointManager.Instance);
        var heard = 0;

        // A road point counts as the car passes it, since its time is the one that an online opponent compares.
        var pointDistances = Course.RoadPoints(road).Select(point => road.Nearest(point).Distance).ToArray();
        var metresAway = new List<float>();
        tracker.OnRoadCheckPointEvent += _ => metresAway.Add(pointDistances.Min(at => Math.Abs(road.Gap(at, direction * rails.Progress))));
        tracker.OnReverseDirectionEvent += _ => Assert.Fail("The right way was taken for the wrong one.");
        tracker.OnVirageEvent += type =>
        {
            // Curvature is positive to the right, and so a left corner's is negative when driving forwards.
            var turns = Enumerable.Range(10, 80).Select(ahead => road.At(direction * (rails.Progress + ahead)).Curvature * direction);
            Assert.Contains(turns, turn => turn * Math.Sign(type) < -1 / 200f);
            heard++;
        };
        game.RunUntil(() => race.HasEnded, withinSeconds: 80);
        Assert.Equal(road.Length, rails.Progress, tolerance: 5);
        game.RunUntil(() => rails.Progress > road.Length + 25);

        var points = pointDistances.Length;
        Assert.InRange(heard, PaceNotes.For(road, points, direction > 0).Length, int.MaxValue);
        Assert.InRange(tracker.GetPassedRoadCheckPointCount(), points, points + 2);
        Assert.All(metresAway, metres => Assert.InRange(metres, 0, PointReach));
    }

    [Theory]
    [InlineData("_RallyCross", true)]
    [InlineData("_Forest", false)]
    public void TheSecondOnlineSlotFacesItsOwnStartLine(string trackKey, bool isHalfALapRound)
    {
        using var game = new TestGame();
        var scenario = GameScenario.Instance;
        Config.Game.Multiplayer.SimulationEnabled = true;
        scenario.RaceMode = ERaceMode.Multiplayer;
        (scenario.TrackName, scenario.VehicleName, scenario.OpponentVehicleName) = (trackKey, "Impreza", "Impreza");
        GameLoader.Instance.LoadGame(null);
        game.RunUntil(() => GameLoader.Instance.VehiclesLoaded);

        var road = Track.Load(trackKey).Road;
        var line = road.Nearest(Assert.Single(World.FindAll<CheckPoint>(), gate => gate is { FirstCheckPoint: true, Active: true }).Owner.Position);
        Assert.Equal(0, road.Gap(line.Distance, isHalfALapRound ? road.Length / 2 : 0), tolerance: 2);
        Assert.InRange(road.Gap(road.Nearest(GameLoader.Instance.PlayerVehicle!.Position).Distance, line.Distance), 8, 50);
    }
}
