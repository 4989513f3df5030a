/*
 * Keeps the player's best lap times and survival results as single stored values, each under its
 * own key. Lap times are found by track index and direction, survival distances by track key, and
 * results per car by a key joined from the car's and the track's names. The named properties and
 * the lookup methods share the same keys, so a value written through one is read through the
 * other. No setter here compares a new result with the stored one, so a caller must do that first
 * or a worse result replaces a better.
 */
using Korvane.Game.Race;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// Keeps a run's checkpoint count apart from its distance: for a car "a" on a track "b" the
    /// distance is under "ab" and the count under "abef".
    /// </summary>
    private const string CheckPointCountSuffix = "ef";

    /// <summary>
    /// The position is the level index, so moving an entry would hand one track's stored laps to
    /// another.
    /// </summary>
    private static readonly string[] sBestLapForwardKeys =
        [BEST_LAP_FWD_0, BEST_LAP_FWD_1, BEST_LAP_FWD_2, BEST_LAP_FWD_3, BEST_LAP_FWD_4, BEST_LAP_FWD_5];

    /// <summary>
    /// Must keep the length and track order of the forward keys, since one level index serves both
    /// arrays.
    /// </summary>
    private static readonly string[] sBestLapBackwardKeys =
        [BEST_LAP_RWD_0, BEST_LAP_RWD_1, BEST_LAP_RWD_2, BEST_LAP_RWD_3, BEST_LAP_RWD_4, BEST_LAP_RWD_5];

    /// <summary>
    /// A new track needs an entry here; until then its reads give -1 and its writes are refused.
    /// </summary>
    private static readonly Dictionary<string, string> sHighScoreKeysByTrack = new()
    {
        [TrackCatalogue.HydroPowerStationKey] = HYDRO_POWER_HIGH_SCORE,
        [TrackCatalogue.ConstructionKey] = CONSTRUCTION_HIGH_SCORE,
        [TrackCatalogue.HarbourTerrainKey] = HARBIUR_HIGH_SCORE,
        [TrackCatalogue.RallyCrossKey] = RALLY_CROSS_HIGH_SCORE,
        [TrackCatalogue.LAColiseumKey] = LA_COLISEUM_HIGH_SCORE,
        [TrackCatalogue.ForestKey] = FOREST_HIGH_SCORE,
    };

    /// <summary>
    /// The same stored value as GetBestLap(0, true); the digit is the level index.
    /// </summary>
    public float BestLapForward0 { get => Get(BEST_LAP_FWD_0, 0f); set => Set(BEST_LAP_FWD_0, value); }

    public float BestLapForward1 { get => Get(BEST_LAP_FWD_1, 0f); set => Set(BEST_LAP_FWD_1, value); }

    public float BestLapForward2 { get => Get(BEST_LAP_FWD_2, 0f); set => Set(BEST_LAP_FWD_2, value); }

    public float BestLapForward3 { get => Get(BEST_LAP_FWD_3, 0f); set => Set(BEST_LAP_FWD_3, value); }

    public float BestLapForward4 { get => Get(BEST_LAP_FWD_4, 0f); set => Set(BEST_LAP_FWD_4, value); }

    public float BestLapForward5 { get => Get(BEST_LAP_FWD_5, 0f); set => Set(BEST_LAP_FWD_5, value); }

    /// <summary>
    /// The same stored value as GetBestLap(0, false).
    /// </summary>
    public float BestLapBackward0 { get => Get(BEST_LAP_RWD_0, 0f); set => Set(BEST_LAP_RWD_0, value); }

    public float BestLapBackward1 { get => Get(BEST_LAP_RWD_1, 0f); set => Set(BEST_LAP_RWD_1, value); }

    public float BestLapBackward2 { get => Get(BEST_LAP_RWD_2, 0f); set => Set(BEST_LAP_RWD_2, value); }

    public float BestLapBackward3 { get => Get(BEST_LAP_RWD_3, 0f); set => Set(BEST_LAP_RWD_3, value); }

    public float BestLapBackward4 { get => Get(BEST_LAP_RWD_4, 0f); set => Set(BEST_LAP_RWD_4, value); }

    public float BestLapBackward5 { get => Get(BEST_LAP_RWD_5, 0f); set => Set(BEST_LAP_RWD_5, value); }

    /// <summary>
    /// Shares its value with GetSurvivalHighScore for the matching track key, but the setter skips
    /// the checks of setSurvivalHighScore.
    /// </summary>
    public int HighScoreHydroPower { get => Get(HYDRO_POWER_HIGH_SCORE, 0); set => Set(HYDRO_POWER_HIGH_SCORE, value); }

    public int HighScoreConstruction { get => Get(CONSTRUCTION_HIGH_SCORE, 0); set => Set(CONSTRUCTION_HIGH_SCORE, value); }

    public int HighScoreHarbour { get => Get(HARBIUR_HIGH_SCORE, 0); set => Set(HARBIUR_HIGH_SCORE, value); }

    public int HighScoreRallyCross { get => Get(RALLY_CROSS_HIGH_SCORE, 0); set => Set(RALLY_CROSS_HIGH_SCORE, value); }

    public int HighScoreLAColesium { get => Get(LA_COLISEUM_HIGH_SCORE, 0); set => Set(LA_COLISEUM_HIGH_SCORE, value); }

    public int HighScoreForest { get => Get(FOREST_HIGH_SCORE, 0); set => Set(FOREST_HIGH_SCORE, value); }

    /// <summary>Seconds; 0 until a lap was driven.</summary>
    public float GetBestLap(int levelIndex, bool forward) => Get(BestLapKey(levelIndex, forward), 0f);

    /// <summary>
    /// Storing 0 makes the lap read as not driven.
    /// </summary>
    public void SetBestLap(int levelIndex, bool forward, float seconds) => Set(BestLapKey(levelIndex, forward), seconds);

    /// <summary>The best survival distance on a track, in metres; -1 for a name that is no track key.</summary>
    public int GetSurvivalHighScore(string trackName) =>
        sHighScoreKeysByTrack.TryGetValue(trackName, out var key) ? Get(key, 0) : -1;

    /// <summary>
    /// Takes 0 as a valid score, unlike the setters per car: -5 gives false, 0 is stored and gives
    /// true.
    /// </summary>
    public bool setSurvivalHighScore(string trackName, int score)
    {
        if (score < 0 || !sHighScoreKeysByTrack.TryGetValue(trackName, out var key))
        {
            return false;
        }

        Set(key, score);
        // Tells only that the track and score were accepted, not how the write went.
        return true;
    }

    /// <summary>The best survival distance of one car on one track, in metres.</summary>
    public int GetHighScoreSurvivalForTrackVehicle(VehicleInfo vehicleInfo, string trackDataName) =>
        Get(vehicleInfo.DataName + trackDataName, 0);

    public bool SetHighScoreSurvivalForTrackVehicle(VehicleInfo vehicleInfo, string trackDataName, int score) =>
        SetIfPositive(vehicleInfo.DataName + trackDataName, score);

    /// <summary>The checkpoints passed in that best run.</summary>
    public int GetCheckPointCountSurvivalForTrackVehicle(VehicleInfo vehicleInfo, string trackDataName) =>
        Get(vehicleInfo.DataName + trackDataName + CheckPointCountSuffix, 0);

    /// <summary>
    /// Written separately from the distance, so both setters must be called for the same run if the
    /// pair is to match.
    /// </summary>
    public bool SetCheckPointCountSurvivalForTrackVehicle(VehicleInfo vehicleInfo, string trackDataName, int score) =>
        SetIfPositive(vehicleInfo.DataName + trackDataName + CheckPointCountSuffix, score);

    /// <summary>
    /// Throws for an index outside 0 to 5.
    /// </summary>
    private static string BestLapKey(int levelIndex, bool forward) =>
        (forward ? sBestLapForwardKeys : sBestLapBackwardKeys)[levelIndex];

    /// <summary>
    /// A score of 0 or less leaves the stored value alone and gives false; otherwise the result is
    /// that of the write itself.
    /// </summary>
    private static bool SetIfPositive(string key, int score) => score > 0 && PlayerPrefsCryp.SetInt(key, score, password);
}
