/*
 * Checks the player's profile: its save record, the cash statistics and the bounds on stored
 * values. Export turns the profile into text of the form key@value%type; and Import applies such a
 * text. Most record tests play for a while, export, start another profile and import, and a
 * refused import is judged by comparing whole exports. Player goes through a static instance, so
 * replacing mGame replaces the profile that these helpers see.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Testing;

namespace Korvane.Game.Tests.Profile;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// Taken before a test changes the culture and put back in Dispose, so that later tests on this
    /// thread are not affected.
    /// </summary>
    private readonly CultureInfo mCulture = CultureInfo.CurrentCulture;
    private TestGame mGame = new();

    private static PlayerData Player => PlayerData.Instance;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = mCulture;
        mGame.Dispose();
    }

    [Fact]
    public void AProfileSurvivesARestartAndACloudSaveUnderAnotherLocale()
    {
        // Writing with a decimal comma and an unusual minus sign, then reading under other marks,
        // exposes number formatting that depends on the locale: 83.27 and -0.25 would not survive
        // it.
        UseLocale(decimalMark: ",", groupMark: ".", minus: "\u2212");
        PlayForAWhile();
        var record = Export();

        UseLocale(decimalMark: ".", groupMark: ",", minus: "-");
        mGame.Restart();
        // The restart covers local storage. The import below starts from a different profile, so
        // there the values can come from the record alone.
        Assert.Equal(record, Export());

        StartWithAnotherProfile();
        Assert.True(Import(record));
        Assert.Equal((7000, 83.27f, -0.25f), (Player.Cash, Player.BestLapBackward5, Player.AccelerationInputCalibration));
        Assert.Equal((3, 0), (Car("Impreza").TurboUpgrade, Car("Impreza").HeightSetup));
        // 5,000,000,000 does not fit an int, so a narrowed timer would show here.
        Assert.Equal((5_000_000_000, "2026-06-01 12:00:00"), (Player.LuckyWheelCurrentTime, Player.SavedToCloudDate));
        Assert.Equal(2, PlayerData.VehicleInfo.GetOwnedVehicleCount(fromSerializedData: false));
    }

    /// <summary>
    /// Splitting at '@' and '%' gives key, value and type. A flag is inverted, as it has no number
    /// to carry, and other values become their position plus 10, so the third entry reads 12. An
    /// entry of another shape throws.
    /// </summary>
    [Fact]
    public void EveryValueOfTheRecordIsRestoredToItsOwnPlace()
    {
        // Each value gets a number of its own, so two rows that were swapped would show. Cash moves the statistics, so it stays.
        var entries = Export().Split(';', StringSplitOptions.RemoveEmptyEntries).Select((entry, index) => entry.Split('@', '%') switch
        {
            [PlayerData.CASH, ..] => entry,
            [var key, var flag, "b"] => $"{key}@{!bool.Parse(flag)}%b",
            [var key, _, var type] => $"{key}@{index + 10}%{type}",
            _ => throw new InvalidDataException(entry),
        }).ToList();
        var record = string.Concat(entries.Select(entry => entry + ";"));

        Assert.True(Import(record));

        // Pins the number of distinct keys at 205, so adding or removing a stored value means
        // updating this sum.
        Assert.Equal(16 * 9 + 10 + 51, entries.DistinctBy(entry => entry.Split('@')[0]).Count());
        Assert.Equal(record, Export());
    }

    /// <summary>
    /// Refused rows lack a required entry or give a known key a wrong type, an unreadable number or
    /// an unsupported character. Accepted rows show what is tolerated: an absent optional entry, a
    /// decimal comma, unknown keys and pieces without a value or type, which are skipped. Of two
    /// entries with the same key the first counts, so cash stays 7000 and not 1.
    /// </summary>
    [Theory]
    [InlineData("hdg75@0%f;", "", false)]
    [InlineData("3cws4f3@0%d;", "", false)]
    [InlineData("cyrsfr32@7000%d", "cyrsfr32@7,000%d", false)]
    [InlineData("cyrsfr32@7000%d", "cyrsfr32@7000%s", false)]
    [InlineData("s3t9@0%d", "s3t9@lots%d", false)]
    [InlineData("s3t9@0%d", "s3t9@0%q", false)]
    [InlineData(",Impreza%s", ",中%s", false)]
    [InlineData("s3t9@0%d;", "", true)]
    [InlineData("as32j14@ford_focus_rs_rx%s;", "", true)]
    [InlineData("83.27%f", "83,27%f", true)]
    [InlineData("cyrsfr32@7000%d;", "cyrsfr32@7000%d;cyrsfr32@1%d;future@1%q;", true)]
    [InlineData("s3t9@0%d", "s3t9@0", true)]
    [InlineData("cyrsfr32@7000%d;", "cyrsfr32@7000;cyrsfr32%d;cyrsfr32@7000%d;", true)]
    public void AnImportIsAppliedWholeOrNotAtAll(string entry, string replacement, bool isAccepted)
    {
        PlayForAWhile();
        var record = Export();
        // Replace does nothing when the text is absent, so without this check a row could pass
        // while testing an undamaged record.
        Assert.Contains(entry, record);
        StartWithAnotherProfile();
        var before = Export();

        Assert.Equal(isAccepted, Import(record.Replace(entry, replacement)));

        if (isAccepted)
        {
            Assert.Equal((7000, 83.27f, 3), (Player.Cash, Player.BestLapBackward5, Car("Impreza").TurboUpgrade));
        }
        else
        {
            Assert.Equal(before, Export());
        }
    }

    [Fact]
    public void AMalformedPieceIsLoggedAsOneShortLineOfPlainText()
    {
        List<string> lines = [];
        // Log.Written outlives the test, so the handler is removed in the finally block even when
        // an assertion fails.
        Log.Written += Note;
        try
        {
            // An escape character, a line break and 200 digits in one piece: the log has to spell
            // out the first two and cut the rest short.
            var piece = "cyrsfr32\u001b[2J\n" + new string('9', 200);
            PlayerData.SerializableDictionary.Deserialize(Encoding.Unicode.GetBytes($"{piece};cyrsfr32@7000%d;"));
            // The bad piece must not stop the good entry after it from being read.
            Assert.Equal(7000, PlayerData.SerializableDictionary.GetValue(PlayerData.CASH));
        }
        finally
        {
            Log.Written -= Note;
        }

        var line = Assert.Single(lines);
        Assert.StartsWith("ZXC DeSerializeBuffer, Error 2 on \"cyrsfr32\\u001B[2J\\n999", line);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.InRange(line.Length, 80, 130);

        void Note(LogEntry entry)
        {
            // Other log messages are left out, so that the count of one line refers to the
            // deserializer alone.
            if (entry.Message.StartsWith("ZXC DeSerializeBuffer", StringComparison.Ordinal))
            {
                lines.Add(entry.Message);
            }
        }
    }

    [Fact]
    public void ADamagedRecordNeverThrowsAndNeverHalfChangesTheProfile()
    {
        PlayForAWhile();
        var record = Player.GetSaveGameData();
        StartWithAnotherProfile();
        var place = Gen.Int[0, record.Length - 1];

        // Overwrites one to six bytes at random places and, in some samples, also cuts the record
        // short. It runs on one thread because the samples share a single profile.
        Gen.Select(Gen.Select(place, Gen.Byte).Array[1, 6], Gen.OneOf(place, Gen.Const(record.Length))).Sample(
            (damage, length) =>
            {
                // Works on a copy, since the next sample needs the intact record.
                byte[] damaged = [.. record];
                Array.ForEach(damage, change => damaged[change.Item1] = change.Item2);
                // Sets a balance unlike the record's 7000, also after an earlier sample was
                // accepted, so a partly applied import is visible.
                Player.Cash = 1;
                var before = Export();
                // The import runs first; the second half is evaluated just when it was refused,
                // and then the profile must be unchanged.
                Assert.True(Player.SetSaveGameData(damaged[..length]) || before == Export());
            },
            iter: 200,
            threads: 1);
    }

    [Fact]
    public void EveryChangeOfCashCountsAsEarnedOrSpent()
    {
        foreach (var balance in new[] { 3000, 3500, 3500 })
        {
            Player.Cash = balance;
        }

        // From the opening 5000, going to 3000 spends 2000 and going to 3500 earns 500. Setting
        // 3500 again counts as neither.
        Assert.Equal((500, 2000), (Player.GameStat.MoneyEarned, Player.GameStat.MoneySpend));
    }

    [Fact]
    public void NeitherCashNorItsStatisticsWrapRoundAtTheLargestWholeNumber()
    {
        var stats = Player.GameStat;
        (stats.MoneyEarned, stats.MoneySpend) = (int.MaxValue - 50, int.MaxValue - 50);

        Player.AddCash(int.MaxValue);
        Player.AddCash(100);
        // The balance was already positive and the statistic 50 short of the limit, so both sums
        // overflow an int and must stop at its maximum.
        Assert.Equal((int.MaxValue, int.MaxValue), (Player.Cash, stats.MoneyEarned));

        Player.Cash = -10;
        Player.AddCash(-(long)int.MaxValue);
        // -10 - 2,147,483,647 is 9 below the smallest int, so the balance stops there.
        Assert.Equal((int.MinValue, int.MaxValue), (Player.Cash, stats.MoneySpend));
    }

    [Fact]
    public void ValuesOutOfBoundsAreRefused()
    {
        var (car, track) = (Car("Impreza"), TrackCatalogue.Tracks[5]);
        Player.SetHighScoreSurvivalForTrackVehicle(car, track.DataName, 900);
        Player.SetCheckPointCountSurvivalForTrackVehicle(car, track.DataName, 4);
        Player.setSurvivalHighScore(track.Key, 900);

        (Player.SelectedVehicleName, Player.MultiplayerFriendVariant, Player.DrawDistance) = ("", "", 1.7f);
        // Zero, a negative score and an unknown track are refused, and the 900 stored above has to
        // survive them.
        Assert.False(Player.SetHighScoreSurvivalForTrackVehicle(car, track.DataName, 0));
        Assert.False(Player.setSurvivalHighScore(track.Key, -1));
        Assert.False(Player.setSurvivalHighScore("_Moon", 5));

        // An empty car name falls back to a default car, while an empty variant is kept; the draw
        // distance of 1.7 is cut to 1.
        Assert.Equal(("LanciaIntegrale", "", 1), (Player.SelectedVehicleName, Player.MultiplayerFriendVariant, Player.DrawDistance));
        Assert.Equal(900, Player.GetHighScoreSurvivalForTrackVehicle(car, track.DataName));
        Assert.Equal((900, -1), (Player.HighScoreForest, Player.GetSurvivalHighScore("_Moon")));
    }

    /// <summary>
    /// Runs Init before the lookup, so it can be called straight after a restart or a new game. An
    /// unknown key gives null and fails here.
    /// </summary>
    private static PlayerData.VehicleInfo Car(string key)
    {
        GameScenario.Instance.Init();
        return Assert.IsType<PlayerData.VehicleInfo>(PlayerData.VehicleInfo.GetVehicleInfoByName(key));
    }

    private static string Export()
    {
        GameScenario.Instance.Init();
        return Encoding.Unicode.GetString(Player.GetSaveGameData());
    }

    private static bool Import(string record) => Player.SetSaveGameData(Encoding.Unicode.GetBytes(record));

    /// <summary>
    /// Builds a new culture that differs in three marks, so a failure points to number formatting.
    /// </summary>
    private static void UseLocale(string decimalMark, string groupMark, string minus) => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = decimalMark, NumberGroupSeparator = groupMark, NegativeSign = minus },
    };

    /// <summary>
    /// The import rows match the text these values produce, such as 7000 and 83.27, so a change
    /// here has to be made there too.
    /// </summary>
    private static void PlayForAWhile()
    {
        (Car("Impreza").TurboUpgrade, Car("Impreza").HeightSetup) = (3, 0);
        (Player.Cash, Player.AccelerationInputCalibration, Player.LuckyWheelCurrentTime) = (7000, -0.25f, 5_000_000_000);
        // Appended last, which the row that looks for the name just before the type marker relies
        // on.
        Player.OwnedVehicles += ",Impreza";
        Player.SetBestLap(levelIndex: 5, forward: false, 83.27f);
        Player.StampSavedToCloudDate();
    }

    private void StartWithAnotherProfile()
    {
        // The old game is disposed before the new one starts, and the field is reassigned so that
        // Dispose ends the game in use.
        mGame.Dispose();
        mGame = new TestGame();
        GameScenario.Instance.Init();
    }
}
