/*
 * Checks that the best survival run is written to a file and driven again by a ghost car, and that
 * a damaged file gives no ghost. Run drives a race with a hired driver, notes the car's position
 * after each frame and retires, after which the record is on disk.
 */
using Korvane.Game.Race;
using Korvane.Platform.Physics;
using Korvane.Platform.Storage;
using Korvane.Testing;
using Korvane.Testing.Racing;

namespace Korvane.Game.Tests.Recording;

public sealed class GhostTests : GameTest
{
    private static readonly RaceChoice sRace = RaceChoice.Survival("_Forest");

    private static string RecordPath => DataFiles.PathOf("_Forest_LanciaIntegrale_srvln");

    [Fact]
    public void AfterARestartTheGhostRetracesTheBestRunAndAWorseRunLeavesItAlone()
    {
        var path = Run(seconds: 30);
        var file = File.ReadAllBytes(RecordPath);
        // Forces the ghost to come from the file, not from memory.
        Game.Restart();

        var race = Game.StartRace(sRace);
        var ghost = race.GhostVehicle!.Require<Body>();
        // With the player's car standing still, only the ghost passes checkpoints.
        Rails.Carry(race, speed: 0);
        CheckPointManager.Instance.AddTime(30);
        for (var frame = 0; frame < path.Count - 10; frame++)
        {
            Game.RunFrames(1);
            // Allows the ghost to be a few frames early or late, but not to leave the path by more
            // than 0.5 m.
            var nearby = path[Math.Max(frame - 4, 0)..(frame + 4)];
            Assert.InRange(nearby.Min(point => Vector3.Distance(point, ghost.Position)), 0, 0.5f);
        }

        Assert.True(race.IsGhostVehicleEnabled());
        Assert.True(CheckPointManager.Instance.GetGameTimeF() < 16, "The ghost's checkpoints gave the player time.");

        Run(seconds: 8);
        Assert.Equal(file, File.ReadAllBytes(RecordPath));
    }

    [Fact]
    public void ADamagedRecordMeansNoGhostAndTheRaceRuns()
    {
        Run(seconds: 5);
        var lines = File.ReadAllLines(RecordPath);
        // The first line holds a count, and 42 lines belong to each unit of it: a count of 3 makes
        // 14 + 126 = 140 lines.
        Assert.Equal(14 + 42 * int.Parse(lines[0]), lines.Length);
        string[][] damaged =
        [
            [],
            lines[..^3],
            ["2000000000", .. lines[1..]],
            [.. lines[..14], "NaN", .. lines[15..]],
            [.. lines[..14], "1,5", .. lines[15..]],
            [.. lines[..17], "0", "0", "0", "0", .. lines[21..]],
        ];

        foreach (var contents in damaged)
        {
            File.WriteAllLines(RecordPath, contents);
            var race = Game.StartRace(sRace);
            Game.RunSeconds(1);
            Assert.False(race.IsGhostVehicleEnabled());
        }
    }

    /// <returns>Where the car was after each frame.</returns>
    private List<Vector3> Run(int seconds)
    {
        var car = Game.StartRace(sRace).PlayerVehicle!.Require<Body>();
        Game.HireDriver();
        // Keeps the clock from running out before the loop has driven its seconds.
        CheckPointManager.Instance.AddTime(seconds);
        List<Vector3> path = [];
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            Game.RunFrames(1);
            path.Add(car.Position);
        }

        Game.RetireFromSurvival();
        return path;
    }
}
