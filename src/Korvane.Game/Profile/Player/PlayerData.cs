using Korvane.Platform.Storage;
using QELLibraries;

namespace Korvane.Game.Profile;

/// <summary>
/// The player's profile: everything that outlives a run. There is no copy in memory; each property reads and writes one
/// key of the preference store. Stored profiles and cloud saves depend on the keys, so a key never changes.
/// </summary>
public sealed partial class PlayerData : QELSingletone<PlayerData>
{
    public static string password => Settings.Current.ProfilePassword;

    public GameStats GameStat => GameStats.Instance;

    private static int Get(string key, int defaultValue) => PlayerPrefsCryp.GetInt(key, defaultValue, password);

    private static long Get(string key, long defaultValue) => PlayerPrefsCryp.GetLong(key, defaultValue, password);

    private static float Get(string key, float defaultValue) => PlayerPrefsCryp.GetFloat(key, defaultValue, password);

    private static string Get(string key, string defaultValue) => PlayerPrefsCryp.GetString(key, defaultValue, password);

    private static bool Get(string key, bool defaultValue) => Get(key, defaultValue ? 1 : 0) == 1;

    private static bool GetPlain(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    private static void Set(string key, int value) => PlayerPrefsCryp.SetInt(key, value, password);

    private static void Set(string key, long value) => PlayerPrefsCryp.SetLong(key, value, password);

    private static void Set(string key, float value) => PlayerPrefsCryp.SetFloat(key, value, password);

    private static void Set(string key, bool value) => Set(key, value ? 1 : 0);

    private static void SetPlain(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    private static void SetUnlessEmpty(string key, string value)
    {
        if (value.Length > 0)
        {
            PlayerPrefsCryp.SetString(key, value, password);
        }
    }

    private static void SetPlainUnlessEmpty(string key, string value)
    {
        if (value.Length > 0)
        {
            Preferences.SetString(key, value);
        }
    }
}
