/*
 * Compares the track catalogue with the other places that list tracks, and each track's minimap
 * with its road. The first test creates a TestGame and runs the Check methods in turn. These write
 * to the profile and the online variant and read them back, list folders and settings, and press
 * the menu's buttons. They add what they find to mFaults through the Expect helpers instead of
 * asserting, so one run reports all faults together. The minimap test stands apart and runs once
 * for each track.
 */
using System.Reflection;
using Korvane.Content.Scenes;
using Korvane.Content.Tracks;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Storage;
using Korvane.Testing;
using static Korvane.Game.Profile.Config.Game.Multiplayer;

namespace Korvane.Content.Tests.Tracks;

// Besides its row in the catalogue, a track is named in the profile, the online variant, the menu, the settings and the
// content. Each fault names the track and the place, so that whoever adds or renames a track learns what is left to do.
public sealed class TrackCatalogueTests
{
    // The minimap is a picture of the road: it may leave room round it, but the road spans at least this share of it
    // along x and along z. The stadium's leaves the most room, and its road spans 54 % of it from west to east.
    private const float LeastShareOfMinimap = 0.5f;

    // Metres a pixel, across against up.
    private const float MostStretch = 0.02f;

    /// <summary>
    /// Filled by the Check methods and read once at the end. xUnit creates the class anew for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<string> mFaults = [];

    private static IReadOnlyList<GameScenario.TrackInfo> Tracks => TrackCatalogue.Tracks;

    public static TheoryData<string> Keys => [.. Tracks.Select(row => row.Key)];

    [Fact]
    public void EveryPlaceThatNamesATrackHoldsEveryTrackOfTheCatalogueAndNoOther()
    {
        using var game = new TestGame();
        CheckTheCatalogue();
        CheckTheProfile();
        CheckTheOnlineVariant();
        CheckTheCareer();
        CheckTheSettings();
        CheckTheContent();
        CheckTheMenu(game);

        Assert.True(mFaults.Count == 0, string.Join('\n', mFaults));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void TheMinimapCoversTheRoadSnuglyWithSquarePixels(string key)
    {
        var track = Track.Load(key);
        // The keys come from the catalogue itself, so the row cannot be null here.
        var calibration = track.CatalogueRow!.MiniMapInfo;
        var map = MapArea.OfMinimap(calibration);
        // Both barriers of each station are taken, so the map has to hold the full width of the
        // road and not just its centre line.
        var road = MapArea.Round(track.Road.Stations.SelectMany(station =>
            new[] { station.Beside(-station.BarrierOffset).OnMap(), station.Beside(station.BarrierOffset).OnMap() }));

        // Room left to the west, south, east and north, negative where the road sticks out. A map
        // from -100 to 100 with a road from -60 to 70 leaves 40 and 30, and the road spans 130 /
        // 200 = 65 % of it.
        var spare = new[] { road.Min.X - map.Min.X, road.Min.Y - map.Min.Y, map.Max.X - road.Max.X, map.Max.Y - road.Max.Y };
        var share = road.Size / map.Size;
        Assert.True(
            spare.All(metres => metres >= 0) && MathF.Min(share.X, share.Y) >= LeastShareOfMinimap,
            $"{key}: the minimap leaves {string.Join(", ", spare.Select(metres => $"{metres:0}"))} m west, south, east and north "
            + $"of the road, which spans {road.Min} to {road.Max}: {share.X:P0} of the map across and {share.Y:P0} up");

        // Metres a pixel each way: 400 m on 200 pixels is 2, 306 m on 150 is 2.04, and their ratio
        // is off by just under 0.02, which still passes.
        var (across, up) = (calibration.RealWidth / calibration.Width, calibration.RealHeight / calibration.Height);
        Assert.True(MathF.Abs(across / up - 1) <= MostStretch, $"{key}: a pixel of the minimap is {across} by {up} m");
    }

    private void CheckTheCatalogue()
    {
        for (var i = 0; i < Tracks.Count; i++)
        {
            // The index has to equal the position, because the best laps, the career levels and
            // the bits of the online map type all refer to a track by it.
            Expect(Tracks[i].Index == i, Tracks[i].Key, $"stands at {i} in the catalogue with the index {Tracks[i].Index}");
        }

        ExpectUnique(Tracks.Select(row => row.Key), "is the key of two tracks");
        ExpectUnique(Tracks.Select(row => row.DataName), "is the data name of two tracks");
        ExpectUnique(Tracks.Select(row => row.MenuSpriteName), "is the menu picture of two tracks");
        // IsLiteral picks the const fields only, so a static readonly string is not taken for a
        // track key.
        var constants = typeof(TrackCatalogue).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!);
        ExpectSame("the constants of TrackCatalogue", constants);
    }

    // Distinct values in, and each read back from its own track, show that no two tracks share a stored key.
    private void CheckTheProfile()
    {
        var player = PlayerData.Instance;
        ExpectSame("the profile's default tracks", [PlayerData.DefaultTrack, PlayerData.DefaultMultiplayerTrack], subset: true);
        // Tracks whose best laps could be stored. The others are reported here once and left out
        // of the second pass.
        var withLaps = new HashSet<int>();
        foreach (var row in Tracks)
        {
            Expect(player.setSurvivalHighScore(row.Key, 100 + row.Index), row.Key, "has no high score in PlayerData.Bests");
            if (BestLaps(row.Index, (200 + row.Index, 300 + row.Index)) is null)
            {
                mFaults.Add($"{row.Key} has no best laps in PlayerData.Bests");
                continue;
            }

            withLaps.Add(row.Index);
        }

        // Reading starts only after every track has been written. If tracks 2 and 5 shared a high
        // score, it would hold either 102 or 105, and one of the two would read back the wrong
        // number.
        foreach (var row in Tracks)
        {
            // A score of -1 passes, since a track without a high score was already reported when
            // writing failed.
            Expect(
                player.GetSurvivalHighScore(row.Key) is -1 || player.GetSurvivalHighScore(row.Key) == 100 + row.Index, row.Key,
                "shares its high score with another track");
            Expect(
                !withLaps.Contains(row.Index) || BestLaps(row.Index) == (200 + row.Index, 300 + row.Index), row.Key,
                "shares its best laps with another track");
        }

        var highScores = typeof(PlayerData).GetProperties()
            .Where(property => property.Name.StartsWith("HighScore", StringComparison.Ordinal) && property.PropertyType == typeof(int))
            .ToList();
        // Every score written above is 100 plus an index, so a HighScore property with any other
        // value belongs to no track.
        var written = Tracks.Select(row => 100 + row.Index).ToHashSet();
        foreach (var property in highScores.Where(property => !written.Contains((int)property.GetValue(player)!)))
        {
            mFaults.Add($"PlayerData.{property.Name} is the high score of no track of the catalogue");
        }

        Expect(highScores.Count == Tracks.Count, "The profile", $"has {highScores.Count} high scores for {Tracks.Count} tracks");

        // Null when the profile has no best laps for that index.
        (float, float)? BestLaps(int index, (float Forward, float Reverse)? write = null)
        {
            try
            {
                // Writes first if times are given, and reads back in either case, so one method
                // serves both passes.
                if (write is { } seconds)
                {
                    player.SetBestLap(index, forward: true, seconds.Forward);
                    player.SetBestLap(index, forward: false, seconds.Reverse);
                }

                return (player.GetBestLap(index, forward: true), player.GetBestLap(index, forward: false));
            }
            catch (IndexOutOfRangeException)
            {
                return null;
            }
        }
    }

    private void CheckTheOnlineVariant()
    {
        foreach (var row in Tracks)
        {
            SetGameVariant(row.Index, lapCount: 1);
            // Each track has one bit as its map type: index 3 gives 1 << 3 = 8.
            var mapType = (Config.EMapType)(1 << row.Index);
            Expect(Enum.IsDefined(mapType), row.Key, $"has no Config.EMapType of the value {1 << row.Index}");
            Expect(
                (GetLevelIndexFromVariant(), GetMapTypeFromVariant()) == (row.Index, mapType), row.Key,
                "does not come back from the online game variant");
        }

        // The loop only sees values that belong to a track, so the count is what reveals a surplus
        // one.
        var mapTypes = Enum.GetValues<Config.EMapType>().Length;
        Expect(mapTypes == Tracks.Count, "Config.EMapType", $"has {mapTypes} values for {Tracks.Count} tracks");
    }

    private void CheckTheCareer()
    {
        // LevelIndex is the index of the level's track. The message adds 1 to the level's own
        // index to count from one.
        foreach (var level in GameScenario.Instance.Carriers.Where(level => level.LevelIndex >= Tracks.Count))
        {
            mFaults.Add($"Career level {level.Index + 1} is on track {level.LevelIndex}, which the catalogue lacks");
        }
    }

    private void CheckTheSettings()
    {
        var services = Settings.Current.Services;
        foreach (var (name, boards) in new[] { ("leaderboards", services.Leaderboards), ("iosLeaderboards", services.IosLeaderboards) })
        {
            // The multiplayer leaderboard belongs to no single track, so it is left out before
            // comparing.
            ExpectSame(
                $"the {name} of content/settings.json",
                boards.Keys.Where(board => board != GameServiceInterface.MultiplayerLeaderboard));
        }
    }

    private void CheckTheContent()
    {
        var files = Directory.GetFiles(JsonFile.ContentPath("tracks"), "*.json").Select(Path.GetFileNameWithoutExtension);
        // File names lack the underscore that starts a key: Forest.json stands for _Forest. The
        // menu's track has a file but no row in the catalogue.
        ExpectSame(
            "content/tracks",
            files.Select(name => $"_{name}").Where(key => key != Track.MenuKey));
        var pictures = Directory.GetFiles(JsonFile.ContentPath("tracks", "pictures"), "*.png").Select(Path.GetFileNameWithoutExtension);
        // Each picture is traced back to the track whose picture name it bears. One that fits no
        // track keeps its file name, and so is reported as not in the catalogue.
        ExpectSame(
            "content/tracks/pictures",
            pictures.Select(name => Tracks.FirstOrDefault(row => TrackPictures.NameOf(row.Key) == name)?.Key ?? $"{name}.png"));
    }

    // The menu's own cards walk the catalogue; the six named buttons each choose one track.
    private void CheckTheMenu(TestGame game)
    {
        MenuManager menu;
        try
        {
            menu = game.OpenMenu();
        }
        catch (InvalidOperationException failure)
        {
            // The menu builds every track's card, so a missing picture or row stops it.
            mFaults.Add($"The menu does not open: {failure.InnerException?.InnerException?.Message ?? failure.Message}");
            // Without a menu there are no buttons to press, but the faults found so far are still
            // reported.
            return;
        }

        // Finds the handlers by name, calls each on the open menu and reads the track it chose
        // before the next call overwrites it. The list is needed because both checks below go
        // through the result, and a lazy query would press every button twice.
        var chosen = typeof(MenuManager).GetMethods()
            .Where(method =>
                method.Name.StartsWith("On", StringComparison.Ordinal) && method.Name.EndsWith("TrackClicked", StringComparison.Ordinal))
            .Select(method =>
            {
                method.Invoke(menu, []);
                return GameScenario.Instance.TrackName;
            })
            .ToList();
        ExpectSame("the track buttons of MenuManager", chosen);
        ExpectUnique(chosen, "is chosen by two track buttons of MenuManager");
    }

    /// <summary>
    /// The message is the track followed by the fault, so a fault is worded as the rest of a
    /// sentence.
    /// </summary>
    private void Expect(bool holds, string track, string fault)
    {
        if (!holds)
        {
            mFaults.Add($"{track} {fault}");
        }
    }

    /// <summary>
    /// Compares both ways: tracks that the place lacks, and keys that the catalogue lacks. With
    /// subset only the second counts, as for the two default tracks. Repeated keys merge in the
    /// set, which is why ExpectUnique is a check of its own.
    /// </summary>
    private void ExpectSame(string place, IEnumerable<string> keys, bool subset = false)
    {
        var held = keys.ToHashSet();
        mFaults.AddRange(Tracks.Where(row => !subset && !held.Contains(row.Key)).Select(row => $"{row.Key} is missing from {place}"));
        mFaults.AddRange(
            held.Where(key => TrackCatalogue.Find(key) is null).Select(key => $"{key} is in {place} but not in the catalogue"));
    }

    private void ExpectUnique(IEnumerable<string> values, string fault) => mFaults.AddRange(
        values.GroupBy(value => value).Where(group => group.Count() > 1).Select(group => $"{group.Key} {fault}"));
}
