/*
 * Names the entries under which the player's settings, progress, bests and rewards are stored. The
 * other parts of PlayerData pass these texts to Get and Set, so a text is the only link to a value
 * that is already saved: change it and the old value is no longer found. Every key needs a text of
 * its own, different also from those in GameStats and from the keys per car that are joined at run
 * time, or two values would overwrite each other. The constants may be renamed freely as long as
 * their texts stay.
 */
namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    // Settings
    public const string SOUNDENABLED = "cbf150";
    /// <summary>
    /// Sound and music have separate keys for the switch and the level, so turning one off need not
    /// lose its level.
    /// </summary>
    public const string MUSICENABLED = "ux763hs";
    public const string SOUNDLEVEL = "ccf1d0";
    public const string MUSICLEVEL = "ux84wehs";
    public const string CONTROLLER_MODE = "hsty6cs";
    public const string CONTROLLER_SENSITVITY = "hsgag6gxx";
    public const string ACCELERATION_INPUT_CALIBRATION = "366gwss";
    public const string CAMERA_MODE = "yqf024";
    public const string GHOST_VEHICLE_ENABLED = "12j8a";
    public const string SHOW_FPS_COUNTER = "a331gvg3";
    public const string UNITS = "23dwgv7z9kv";
    public const string SHOW_TUTORIAL = "76jh5";
    public const string PRIVACY_POLICY_ACCEPTED = "asdw47vqz6v";

    // Versions, cars and money
    public const string SW_VERSION = "wddyrT";
    /// <summary>
    /// Digits or not, this is a text like the other keys and not a number to compare or raise.
    /// </summary>
    public const string FIRST_VS = "98788";
    public const string FIRST_DATE_2 = "5s4v1";
    public const string SELECTED_VEHICLE_NAME = "97h57Ds";
    public const string VEHICLE_ON_PLATFORM_NAME = "5dhh33";
    public const string OWNED_VEHICLES = "ynsg98";
    public const string CASH = "cyrsfr32";

    // Career
    public const string LAST_UNLOCKED_CARRIER = "6xgfad21";
    public const string LAST_CARRIER_COMPLETED = "34xaat4";
    public const string SURVIVAL_RACE_COUNT = "s763";
    public const string TOTAL_RACE_INSTANCE = "h76yhc";
    public const string MULTIPLAYER_RACE_WINS = "swe24";
    public const string FRIEND_MULTIPLAYER_RACE_WINS = "sfe29";
    /// <summary>
    /// The six track keys from here on do not follow the track order of Config.EMapType, so don't
    /// work out a level index from their position.
    /// </summary>
    public const string HYDRO_POWER_ENABLED = "127rxd3";
    public const string LA_COLLESIUM_ENABLED = "12drad1";
    public const string FOREST_ENABLED = "128rxhs";
    public const string CONSTUCTION_ENABLED = "129rvh3";
    public const string HARBOUR_ENABLED = "1266xh3";
    public const string RALLY_CROSS_ENABLED = "125rx83";

    // Best laps and survival distances
    public const string BEST_LAP_FWD_0 = "hdg75";
    public const string BEST_LAP_FWD_1 = "3sdf5";
    public const string BEST_LAP_FWD_2 = "4s7f3";
    public const string BEST_LAP_FWD_3 = "2184s";
    public const string BEST_LAP_FWD_4 = "218sw";
    public const string BEST_LAP_FWD_5 = "219sw";
    /// <summary>
    /// The laps that GetBestLap and SetBestLap reach when forward is false.
    /// </summary>
    public const string BEST_LAP_RWD_0 = "fdssdf52";
    public const string BEST_LAP_RWD_1 = "tg67";
    public const string BEST_LAP_RWD_2 = "tg6sr7";
    public const string BEST_LAP_RWD_3 = "t46a7";
    public const string BEST_LAP_RWD_4 = "t26at";
    public const string BEST_LAP_RWD_5 = "td645";
    /// <summary>
    /// One best survival distance per track, whatever the car. The bests per car have no constants,
    /// as their keys are joined from the car's and the track's names.
    /// </summary>
    public const string HYDRO_POWER_HIGH_SCORE = "24asw";
    public const string CONSTRUCTION_HIGH_SCORE = "15ds";
    public const string HARBIUR_HIGH_SCORE = "d52s";
    public const string RALLY_CROSS_HIGH_SCORE = "s5w6";
    public const string LA_COLISEUM_HIGH_SCORE = "s3w7";
    public const string FOREST_HIGH_SCORE = "s3t9";

    // Rewards, prompts and the cloud save
    public const string PLAYER_RATE_STATUS = "5ygdcx";
    public const string FREE_CASH_FACEBOOK = "c33gs5g3";
    public const string FREE_CASH_TWITTER = "d331hqx3";
    public const string FREE_CASH_YOUTUBE = "b31gg3ds6";
    /// <summary>
    /// The daily bonus and the lucky wheel each keep a time of their own, so storing one leaves the
    /// other as it was.
    /// </summary>
    public const string DAILY_BNS_CURRENT_TIME = "23g7a";
    public const string DAILY_BNS_CURRENT_DAY = "1ax7b";
    public const string DAILY_BNS_BONUS_DAY = "7rxh3";
    public const string LUCKY_WHEEL_CURRENT_TIME = "5e323a";
    public const string LUCKY_WHEEL_SPIN_COUNT = "595vsfc2";
    public const string THIS_IS_NOT_ACTUALY_LUCK_INDEX = "53vsaaa";
    public const string SAVED_TO_CLOUD_DATE = "24fvcs1";
}
