/*
 * Holds the lifetime statistics and carries them into and out of the cloud save. The object has no
 * fields: each property reads and writes the player's store through the static Get and Set of
 * PlayerData. For the cloud, Section wraps the statistics in a RecordSection, which appends them
 * to the record being built, or checks them all before it restores any. A record must therefore
 * have been parsed before Deserialize is called.
 */
namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>The player's lifetime statistics.</summary>
    public sealed class GameStats
    {
        /// <summary>
        /// Each key names a statistic both in the player's store and in the cloud record, so
        /// changing a text cuts the game off from values already saved under it in either place.
        /// </summary>
        public const string TOTALDISTANCETRAVELLED = "34d80394a";
        public const string MONEYEARNED = "2a5x2191xxxa";
        public const string MONEYSPEND = "6638cwggxa";
        public const string NUMBEROFGAMESPLAYED = "1vr1sg4545a";
        public const string TOTALRACETIME = "7c6x53dfa";
        public const string MAXSPEED = "yc7391xxxhhha";
        public const string AVERAGESPEED = "pzox5b3va";
        public const string NUMBEROFCRASHES = "8v3xjssk12a";
        public const string NUMBEROFNITROUSED = "95172chx34a";
        public const string DRIVERSCORE = "8cb2ahfvxswa";

        /// <summary>
        /// One step of PlayerQualityLevel. With 12,000 spent and 3,000 in hand, 15,000 / 10,000 =
        /// 1.5 rounds up to level 2; exactly 10,000 gives 1, and 0 gives 0.
        /// </summary>
        private const float MoneyPerQualityLevel = 10000;

        private GameStats() { }

        /// <summary>
        /// Hides the outer Instance within this class, which is why PlayerQualityLevel writes
        /// PlayerData.Instance in full.
        /// </summary>
        public static GameStats Instance { get; } = new();

        /// <summary>Kilometres.</summary>
        public float TotalDistanceTravelled { get => Get(TOTALDISTANCETRAVELLED, 0f); set => Set(TOTALDISTANCETRAVELLED, value); }

        /// <summary>
        /// The setter replaces the total. Work out a new one with Money.Add, as a plain sum could
        /// wrap round past the largest int.
        /// </summary>
        public int MoneyEarned { get => Get(MONEYEARNED, 0); set => Set(MONEYEARNED, value); }

        public int MoneySpend { get => Get(MONEYSPEND, 0); set => Set(MONEYSPEND, value); }

        public int NumberOfGamesPlayed { get => Get(NUMBEROFGAMESPLAYED, 0); set => Set(NUMBEROFGAMESPLAYED, value); }

        /// <summary>Seconds.</summary>
        public float TotalRaceTime { get => Get(TOTALRACETIME, 0f); set => Set(TOTALRACETIME, value); }

        /// <summary>
        /// Stores what it is given, even a lower speed, so compare before setting.
        /// </summary>
        public float MaxSpeed { get => Get(MAXSPEED, 0f); set => Set(MAXSPEED, value); }

        /// <summary>Of the last race.</summary>
        public float AverageSpeed { get => Get(AVERAGESPEED, 0f); set => Set(AVERAGESPEED, value); }

        public int NumberOfCrashes { get => Get(NUMBEROFCRASHES, 0); set => Set(NUMBEROFCRASHES, value); }

        public int NumberOfNitroUsed { get => Get(NUMBEROFNITROUSED, 0); set => Set(NUMBEROFNITROUSED, value); }

        public int DriverScore { get => Get(DRIVERSCORE, 0); set => Set(DRIVERSCORE, value); }

        /// <summary>How much money the player has had in all, in steps of 10,000, rounded up.</summary>
        public int PlayerQualityLevel => (int)MathF.Ceiling(((long)MoneySpend + PlayerData.Instance.Cash) / MoneyPerQualityLevel);

        /// <summary>
        /// Writes zeros through the property setters, so the stored values are overwritten too. The
        /// cash balance is not touched, and PlayerQualityLevel then rests on it alone.
        /// </summary>
        public void Reset()
        {
            TotalDistanceTravelled = TotalRaceTime = MaxSpeed = AverageSpeed = 0;
            MoneyEarned = MoneySpend = NumberOfGamesPlayed = NumberOfCrashes = NumberOfNitroUsed = DriverScore = 0;
        }

        /// <summary>Appends the statistics to the cloud-save record that is being built.</summary>
        public void Serialize() => Section().Serialize();

        /// <summary>Restores the statistics of the record parsed last: all of them or, if one is faulty, none.</summary>
        public void Deserialize() => Section().Deserialize();

        /// <summary>
        /// Built afresh for each use, because the fields take the statistics' values at the moment
        /// they are created; a section kept for later would serialize old numbers. The prefix that
        /// is logged depends on whether the record contains the faulty key.
        /// </summary>
        internal RecordSection Section() => new(RecordFields())
        {
            MissingLogPrefix = "ZXC exception Deserialize Gamestats: ",
            UnreadableLogPrefix = "ZXC exception Deseralize Gamestats: ",
        };

        /// <summary>
        /// Serialize appends the values in this order. A new statistic must be added here as well
        /// as to Reset, or it will be missing from the cloud save.
        /// </summary>
        private RecordField[] RecordFields() =>
        [
            RecordField.Required(TOTALDISTANCETRAVELLED, TotalDistanceTravelled, value => TotalDistanceTravelled = value),
            RecordField.Required(MONEYEARNED, MoneyEarned, value => MoneyEarned = value),
            RecordField.Required(MONEYSPEND, MoneySpend, value => MoneySpend = value),
            RecordField.Required(NUMBEROFGAMESPLAYED, NumberOfGamesPlayed, value => NumberOfGamesPlayed = value),
            RecordField.Required(TOTALRACETIME, TotalRaceTime, value => TotalRaceTime = value),
            RecordField.Required(MAXSPEED, MaxSpeed, value => MaxSpeed = value),
            RecordField.Required(AVERAGESPEED, AverageSpeed, value => AverageSpeed = value),
            RecordField.Required(NUMBEROFCRASHES, NumberOfCrashes, value => NumberOfCrashes = value),
            RecordField.Required(NUMBEROFNITROUSED, NumberOfNitroUsed, value => NumberOfNitroUsed = value),
            RecordField.Required(DRIVERSCORE, DriverScore, value => DriverScore = value),
        ];
    }
}
