/*
 * Turns the profile into a cloud-save record and back. Saving writes three sections into
 * SerializableDictionary's static buffer and takes the bytes; restoring parses the bytes into the
 * same class, checks the three sections, and only then stores them. OwnSection lists the player's
 * own values once for both directions, so a value added there is saved, checked and restored
 * alike. Because that class holds one record at a time, a save and a restore must not overlap.
 */
using System.Globalization;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// Has none of the separators @, % and ; for which SerializableDictionary.Serialize would leave
    /// the date out of the record. It carries no time zone.
    /// </summary>
    public const string CloudDateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The local time of the last cloud save, as shown to the player; see <see cref="StampSavedToCloudDate"/>.</summary>
    public string SavedToCloudDate { get => Get(SAVED_TO_CLOUD_DATE, ""); set => SetUnlessEmpty(SAVED_TO_CLOUD_DATE, value); }

    /// <summary>Notes the present time in plain ASCII: many locales write dates with characters that the cipher refuses.</summary>
    public void StampSavedToCloudDate() =>
        SavedToCloudDate = Clock.Wall.GetLocalNow().ToString(CloudDateFormat, CultureInfo.InvariantCulture);

    /// <summary>The profile as a cloud-save record: the cars, the statistics, then the player's own values.</summary>
    public byte[] GetSaveGameData()
    {
        // A restore leaves its whole record in the buffer. Without this, those old entries would
        // come first in the new record and win when it is read, since the first entry of a key
        // counts.
        SerializableDictionary.Clear();
        VehicleInfo.Serialize();
        GameStat.Serialize();
        // Takes the values as they are at this moment, so a StampSavedToCloudDate that comes later
        // is not in this record.
        OwnSection().Serialize();
        // Gives two bytes a character, so the entry k@1%d; takes 12, and empties the buffer: a
        // second call would return an empty array.
        return SerializableDictionary.GetByteArray();
    }

    /// <summary>Restores a cloud-save record whole, or answers false and changes nothing.</summary>
    public bool SetSaveGameData(byte[] data)
    {
        // Fails only for an odd number of bytes. An unreadable value passes here as null, and an
        // empty array passes with no entries, so success does not yet mean a usable record.
        if (!SerializableDictionary.Deserialize(data))
        {
            Log.Error("ZXC exception SetSaveGameData 1: the record is cut off in the middle of a character");
            return false;
        }

        // The checks come before the first store, as a bad entry found midway would leave a mix of
        // two profiles. RecordField.CanRestore lets an Optional key be absent, but one that is
        // present with an unreadable value or the wrong type fails just as a Required one does.
        if (!VehicleInfo.SectionInTheRecord().Check() || !GameStat.Section().Check() || !OwnSection().Check())
        {
            return false;
        }

        // RecordField.Restore reads the parsed record again, so nothing may clear or refill
        // SerializableDictionary between the checks and the end of these calls.
        VehicleInfo.Deserialize();
        GameStat.Deserialize();
        // Brings back OwnedVehicles, so the chosen car can be tested only after this.
        OwnSection().Deserialize();

        // The record names the owned cars but not the chosen one, which may have been bought since.
        if (!OwnsVehicle(SelectedVehicleName))
        {
            SelectedVehicleName = FirstCar;
        }

        return true;
    }

    /// <summary>
    /// Built anew at each call, because a RecordField keeps the property's value from that moment,
    /// both as the data to save and as the sample of the expected type. A whole number that fits an
    /// int suits an int or a long property, but a float property refuses 5%d, so changing a
    /// property's type can make saved records fail. Add a new value as Optional: under Required,
    /// records saved without it would be refused.
    /// </summary>
    private RecordSection OwnSection() => new(
    [
        RecordField.Required(FIRST_VS, FirstPlayedVersion, value => FirstPlayedVersion = value),
        RecordField.Required(FIRST_DATE_2, FirstPlayedDate2, value => FirstPlayedDate2 = value),
        RecordField.Optional(OWNED_VEHICLES, OwnedVehicles, value => OwnedVehicles = value),
        RecordField.Required(CASH, Cash, value => Cash = value),
        RecordField.Optional(MUSICENABLED, MusicEnabled, value => MusicEnabled = value),
        RecordField.Optional(SOUNDENABLED, SoundEnabled, value => SoundEnabled = value),
        RecordField.Optional(MUSICLEVEL, MusicLevel, value => MusicLevel = value),
        RecordField.Optional(SOUNDLEVEL, SoundLevel, value => SoundLevel = value),
        RecordField.Optional(CONTROLLER_MODE, ControllerMode, value => ControllerMode = value),
        RecordField.Optional(CONTROLLER_SENSITVITY, ControllerSensitivity, value => ControllerSensitivity = value),
        RecordField.Optional(ACCELERATION_INPUT_CALIBRATION, AccelerationInputCalibration,
            value => AccelerationInputCalibration = value),
        RecordField.Required(BEST_LAP_FWD_0, BestLapForward0, value => BestLapForward0 = value),
        RecordField.Required(BEST_LAP_FWD_1, BestLapForward1, value => BestLapForward1 = value),
        RecordField.Required(BEST_LAP_FWD_2, BestLapForward2, value => BestLapForward2 = value),
        RecordField.Required(BEST_LAP_FWD_3, BestLapForward3, value => BestLapForward3 = value),
        RecordField.Required(BEST_LAP_RWD_0, BestLapBackward0, value => BestLapBackward0 = value),
        RecordField.Required(BEST_LAP_RWD_1, BestLapBackward1, value => BestLapBackward1 = value),
        RecordField.Required(BEST_LAP_RWD_2, BestLapBackward2, value => BestLapBackward2 = value),
        RecordField.Required(BEST_LAP_RWD_3, BestLapBackward3, value => BestLapBackward3 = value),
        RecordField.Required(SURVIVAL_RACE_COUNT, SurvivalRaceCount, value => SurvivalRaceCount = value),
        RecordField.Required(TOTAL_RACE_INSTANCE, TotalRaceInstance, value => TotalRaceInstance = value),
        RecordField.Required(HYDRO_POWER_HIGH_SCORE, HighScoreHydroPower, value => HighScoreHydroPower = value),
        RecordField.Required(CONSTRUCTION_HIGH_SCORE, HighScoreConstruction, value => HighScoreConstruction = value),
        RecordField.Required(HARBIUR_HIGH_SCORE, HighScoreHarbour, value => HighScoreHarbour = value),
        RecordField.Required(RALLY_CROSS_HIGH_SCORE, HighScoreRallyCross, value => HighScoreRallyCross = value),
        RecordField.Required(MULTIPLAYER_RACE_WINS, MultiplayerRaceWins, value => MultiplayerRaceWins = value),
        RecordField.Required(FRIEND_MULTIPLAYER_RACE_WINS, FriendMultiplayerRaceWins, value => FriendMultiplayerRaceWins = value),
        RecordField.Optional(LA_COLISEUM_HIGH_SCORE, HighScoreLAColesium, value => HighScoreLAColesium = value),
        RecordField.Optional(FOREST_HIGH_SCORE, HighScoreForest, value => HighScoreForest = value),
        RecordField.Optional(BEST_LAP_FWD_4, BestLapForward4, value => BestLapForward4 = value),
        RecordField.Optional(BEST_LAP_RWD_4, BestLapBackward4, value => BestLapBackward4 = value),
        RecordField.Optional(BEST_LAP_FWD_5, BestLapForward5, value => BestLapForward5 = value),
        RecordField.Optional(BEST_LAP_RWD_5, BestLapBackward5, value => BestLapBackward5 = value),
        RecordField.Optional(GHOST_VEHICLE_ENABLED, GhostVehicleEnabled, value => GhostVehicleEnabled = value),
        RecordField.Optional(SAVED_TO_CLOUD_DATE, SavedToCloudDate, value => SavedToCloudDate = value),
        RecordField.Optional(LAST_UNLOCKED_CARRIER, LastUnlockedCarrierIndex, value => LastUnlockedCarrierIndex = value),
        RecordField.Optional(LAST_CARRIER_COMPLETED, LastCarrierCompleted, value => LastCarrierCompleted = value),
        RecordField.Optional(HYDRO_POWER_ENABLED, HydroPowerEnabled, value => HydroPowerEnabled = value),
        RecordField.Optional(LA_COLLESIUM_ENABLED, LACollesiumEnabled, value => LACollesiumEnabled = value),
        RecordField.Optional(FOREST_ENABLED, ForestEnabled, value => ForestEnabled = value),
        RecordField.Optional(CONSTUCTION_ENABLED, ConstructionEnabled, value => ConstructionEnabled = value),
        RecordField.Optional(HARBOUR_ENABLED, HarbournEnabled, value => HarbournEnabled = value),
        RecordField.Optional(RALLY_CROSS_ENABLED, RallyCrossEnabled, value => RallyCrossEnabled = value),
        RecordField.Optional(UNITS, Units, value => Units = value),
        RecordField.Optional(SHOW_FPS_COUNTER, ShowFPSCounter, value => ShowFPSCounter = value),
        RecordField.Optional(FREE_CASH_FACEBOOK, FreeCashFacebook, value => FreeCashFacebook = value),
        RecordField.Optional(FREE_CASH_TWITTER, FreeCashTwitter, value => FreeCashTwitter = value),
        RecordField.Optional(FREE_CASH_YOUTUBE, FreeCashYoutube, value => FreeCashYoutube = value),
        RecordField.Optional(LUCKY_WHEEL_CURRENT_TIME, LuckyWheelCurrentTime, value => LuckyWheelCurrentTime = value),
        RecordField.Optional(LUCKY_WHEEL_SPIN_COUNT, LuckyWheelSpinCount, value => LuckyWheelSpinCount = value),
        RecordField.Optional(THIS_IS_NOT_ACTUALY_LUCK_INDEX, ThisIsNotLuckActualyIndex, value => ThisIsNotLuckActualyIndex = value),
    ]);
}
