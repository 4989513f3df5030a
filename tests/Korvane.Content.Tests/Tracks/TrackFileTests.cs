/*
 * Checks that a faulty track is refused with a message naming the place, and that positions map to
 * the right distance along the road. The refusal tests load a sound track, change a copy of its
 * file and build a track from that. The others query the road of the rallycross track as loaded.
 */
using Korvane.Content.Tracks;

namespace Korvane.Content.Tests.Tracks;

public class TrackFileTests
{
    /// <summary>
    /// Each fault names a track, the node to change, the change itself and a part of the message it
    /// must cause. The theory passes only the fault's name, so the delegate never has to be test
    /// data.
    /// </summary>
    private static readonly Dictionary<string, (string Key, string Node, Func<RouteNode, RouteNode> Spoil, string Complaint)> sFaults = new()
    {
        ["overlapping bends"] =
            ("_Forest", "Old pines", node => node with { Right = 140 }, "open between \"Hunter's bend\" and \"Old pines\""),
        ["a missed bend"] =
            ("_Forest", "Ridge", node => node with { Centre = new Vector2(-100, -75), Left = 20 }, "passes \"Ridge\" without touching"),
        ["no radius"] = ("_Forest", "Ridge", node => node with { Left = null }, "\"Ridge\" needs one of"),
        ["too tight"] = ("_Forest", "Log yard", node => node with { Left = 9 }, "too tightly for its width at \"Log yard\""),
        ["off the map"] =
            ("_Forest", "Log yard", node => node with { Centre = new Vector2(-150, -290) }, "leaves the minimap at \"Log yard\""),
        ["no bridge"] = ("_RallyCross", "Crossover", node => node with { Support = Support.Ground }, "at \"Crossover\""),
        ["a low bridge"] = ("_RallyCross", "Underpass", node => node with { Height = 4 }, "runs into itself"),
        ["a buried start"] = ("_Forest", "Grid", node => node with { Height = 3 }, "does not fit the road at \"Grid\""),
    };

    public static TheoryData<string> Faults => [.. sFaults.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyRouteIsRefusedAndThePlaceNamed(string fault)
    {
        var (key, name, spoil, complaint) = sFaults[fault];
        var sound = Track.Load(key);
        // The with expressions copy the file and the one node, so the loaded track stays as it was
        // and can be used by other tests.
        var spoilt = sound.File with { Route = [.. sound.File.Route.Select(node => node.Name == name ? spoil(node) : node)] };

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => new Track(spoilt, sound.CatalogueRow)).Message);
    }

    [Fact]
    public void ALandmarkOnTheRoadIsRefusedAndThePlaceNamed()
    {
        var sound = Track.Load(Track.MenuKey);
        // This line is outside Assert.Throws: the track itself must still build, and only
        // preparing it may fail. The message gives the landmark's x and z.
        var spoilt = new Track(sound.File with { Scenery = [new Placement { Prop = "chapel", At = [new Vector3(17, 0, 0)] }] }, null);

        Assert.Contains("chapel at (17, 0)", Assert.Throws<InvalidDataException>(() => new PreparedTrack(spoilt)).Message);
    }

    [Fact]
    public void OnlyCatalogueKeysReachTheFileSystem() => Assert.Throws<ArgumentException>(() => Track.Load("../cars/Impreza"));

    [Fact]
    public void TheSecondRallyCrossSlotIsHalfALapRound()
    {
        var track = Track.Load("_RallyCross");
        var distances = track.CatalogueRow!.MultiVehiclePosition.Select(slot => track.Road.Nearest(slot).Distance).ToArray();

        // Wrap keeps the result right when the start of the road lies between the slots: on a road
        // of 1000 m, slots at 900 and 400 differ by -500, which wraps to 500, exactly half.
        Assert.InRange(track.Road.Wrap(distances[1] - distances[0]) - track.Road.Length / 2, -4, 4);
    }

    [Fact]
    public void TheNearestStationIsOnTheCarsOwnLaneAndLevel()
    {
        var road = Track.Load("_RallyCross").Road;
        for (var distance = 0.7f; distance < road.Length; distance += 3.1f)
        {
            var station = road.At(distance);
            // The sine moves the car from side to side, up to 90 % of the way to the barriers.
            // This road passes over itself, so the nearest point must also be on the car's own
            // level.
            var car = station.Beside(0.9f * station.BarrierOffset * MathF.Sin(distance), height: 0.5f);

            Assert.InRange(road.Gap(distance, road.Nearest(car).Distance), -1, 1);
            // The hint lies 10 m behind the car, and is negative for the first samples: 0.7 - 10 =
            // -9.3. The search has to cope with that too.
            Assert.InRange(road.Gap(distance, road.Nearest(car, around: distance - 10).Distance), -1, 1);
        }
    }
}
