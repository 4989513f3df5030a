using System.CommandLine;
using Korvane.Content;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Testing.Racing;
using Korvane.Workbench.Driving;
using QELRallyController;

namespace Korvane.Workbench.Racing;

/// <summary>
/// Hands the first car, in survival, to new players on the arrow keys, each with his own reaction time and look ahead, for a
/// minute on each track. They must bank more drifts than they fail, seldom hit anything, and never sink into a barrier.
/// </summary>
internal static class BeginnerVerb
{
    private const float MinuteSeconds = 60;

    // The survival clock is topped up below this many seconds, for the minute to be driven whole.
    private const float ClockReserve = 5;
    private const float ClockTopUp = 30;

    private const int MostHits = 5;

    // Hits are told apart by stretches of this many metres, and a stretch this straight (one over metres) has no inside.
    private const float PlaceMetres = 20;
    private const float StraightCurvature = 1 / 300f;

    /// <summary>Metres past a barrier's face.</summary>
    private const float DeepestPenetration = 0.1f;

    /// <summary>Reaction seconds and look ahead in metres, so that the tuning does not suit one driver alone.</summary>
    private static readonly (float Reaction, float LookAhead)[] sDrivers =
        [(0.15f, 15), (0.15f, 25), (0.22f, 20), (0.3f, 15), (0.3f, 25)];

    public static Command Create()
    {
        var track = CatalogueOptions.Track("Only this track.");
        var where = new Option<bool>("--where") { Description = "Also list, for each track, the places of the road where the barriers were hit and where drifts were banked or failed." };
        var verb = new Command("beginner", "Measure how new players on the arrow keys drift, hit things and sink into barriers.") { track, where };
        verb.SetAction(arguments => Run(arguments.GetValue(track), arguments.GetValue(where)));
        return verb;
    }

    private static int Run(string? trackKey, bool where)
    {
        using var host = new WindowlessHost(GameContent.Install);
        var budgets = new Budgets();
        var keys = TrackCatalogue.Tracks.Select(row => row.Key).Where(key => trackKey is null || key == trackKey).ToList();
        Console.WriteLine("track               reaction s  ahead m  banked  failed  hits  metres  recoveries  deepest cm  drifting s");
        foreach (var key in keys)
        {
            Dictionary<string, (int Hits, float Speeds)> places = [];
            Dictionary<string, (int Banked, int Failed)> drifts = [];
            foreach (var (reaction, lookAhead) in sDrivers)
            {
                var minute = Drive(host, key, reaction, lookAhead, places, drifts);
                Console.WriteLine(string.Concat(
                    $"{key,-20}{reaction,10:F2}{lookAhead,9:F0}",
                    budgets.Cell($"{minute.Banked}", minute.Banked > minute.Failed, 8),
                    $"{minute.Failed,8}",
                    budgets.Cell(minute.Hits, 6, "F0", max: MostHits),
                    $"{minute.Metres,8}{minute.Recoveries,12}",
                    budgets.Cell(minute.Deepest * 100, 12, "F1", max: DeepestPenetration * 100),
                    $"{minute.DriftingSeconds,12:F0}"));
            }

            if (where)
            {
                foreach (var (place, (hits, speeds)) in places.OrderByDescending(pair => pair.Value.Hits))
                {
                    Console.WriteLine($"  {hits,4} hits at {speeds / hits,3:F0} km/h: {place}");
                }

                foreach (var (place, (banked, failed)) in drifts.OrderByDescending(pair => pair.Value.Failed).ThenBy(pair => pair.Key))
                {
                    Console.WriteLine($"  {banked,4} drifts banked and {failed} failed at {place}");
                }
            }
        }

        return budgets.Conclude($"{keys.Count * sDrivers.Length} minutes");
    }

    /// <param name="places">Gets the hits counted by the place of the road and by the side of the bend that was hit.</param>
    /// <param name="drifts">Gets the drifts counted by the stretch of the road on which they ended.</param>
    private static Minute Drive(
        WindowlessHost host, string trackKey, float reaction, float lookAhead, Dictionary<string, (int Hits, float Speeds)> places,
        Dictionary<string, (int Banked, int Failed)> drifts)
    {
        var race = host.StartRace(RaceChoice.Survival(trackKey));
        var car = race.PlayerVehicle ?? throw new InvalidOperationException("The race has no car.");
        var road = Track.Load(trackKey).Road;
        var driver = new Beginner(car, road, forward: true, reaction, lookAhead);
        var gauge = car.Add(new BarrierGauge(road));
        var speedometer = car.Require<RallyVehicleController>();
        var (clock, hud, states) = (CheckPointManager.Instance, UIManager.Instance.Hud, race.GetPlayerVehicleGameStates());
        var (banked, failed, wasDrifting, hits, distance) = (0, 0, false, 0, road.Nearest(car.Position).Distance);
        var driftingSeconds = 0f;
        var start = Clock.RealNow;
        host.BeforeFrame = () =>
        {
            driver.Drive();
            if (clock.GetGameTimeF() < ClockReserve)
            {
                clock.AddTime(ClockTopUp);
            }

            var station = road.Nearest(car.Position, around: distance, reach: 15);
            distance = station.Distance;

            var isDrifting = race.GetIsDrifting();
            driftingSeconds += isDrifting ? Clock.RealDelta : 0;
            if (wasDrifting && !isDrifting)
            {
                var hasFailed = hud.DriftLabel.Text == "DRIFT FAILED";
                (banked, failed) = hasFailed ? (banked, failed + 1) : (banked + 1, failed);
                var stretch = station.Section.Name;
                var (stretchBanked, stretchFailed) = drifts.GetValueOrDefault(stretch);
                drifts[stretch] = hasFailed ? (stretchBanked, stretchFailed + 1) : (stretchBanked + 1, stretchFailed);
            }

            wasDrifting = isDrifting;
            if (states.CollisionCount > hits)
            {
                hits = states.CollisionCount;
                var bend = station.Curvature * station.OffsetOf(car.Position);
                var side = MathF.Abs(station.Curvature) < StraightCurvature ? "straight" : bend > 0 ? "inside" : "outside";
                var place = $"{station.Section.Name}, {side}, about {MathF.Round(station.Distance / PlaceMetres) * PlaceMetres} m";
                var (count, speeds) = places.GetValueOrDefault(place);
                places[place] = (count + 1, speeds + speedometer.Speed);
            }
        };

        host.RunUntil(() => race.HasEnded || Clock.RealNow - start >= MinuteSeconds, 2 * MinuteSeconds);
        host.DismissDriver();
        return new Minute(banked, failed, states.CollisionCount, states.DistanceMeters, driver.Recoveries, gauge.Deepest, driftingSeconds);
    }

    /// <param name="Deepest">Metres.</param>
    /// <param name="DriftingSeconds">How long a drift was running, banked or not: a minute of it is one drift that never ends.</param>
    private sealed record Minute(int Banked, int Failed, int Hits, int Metres, int Recoveries, float Deepest, float DriftingSeconds);
}
