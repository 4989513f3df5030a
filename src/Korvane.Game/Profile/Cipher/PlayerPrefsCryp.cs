using Korvane.Platform.Storage;

namespace Korvane.Game.Profile;

/// <summary>
/// Enciphered values in the preference store. A missing or unreadable value reads as the caller's default; a write that
/// fails answers false and changes nothing. Numbers are cached, since some are read every frame.
/// </summary>
public static class PlayerPrefsCryp
{
    private static readonly Dictionary<string, int> sIntCache = [];
    private static readonly Dictionary<string, float> sFloatCache = [];
    private static readonly Dictionary<string, long> sLongCache = [];

    static PlayerPrefsCryp() => ProcessState.OnReset(ClearCache);

    public static int GetInt(string name, int defaultValue, string password) => Get(sIntCache, name, defaultValue, password);

    public static bool SetInt(string name, int value, string password) => Set(sIntCache, name, value, password);

    public static float GetFloat(string name, float defaultValue, string password) =>
        Get(sFloatCache, name, defaultValue, password);

    public static bool SetFloat(string name, float value, string password) => Set(sFloatCache, name, value, password);

    public static long GetLong(string name, long defaultValue, string password) => Get(sLongCache, name, defaultValue, password);

    public static bool SetLong(string name, long value, string password) => Set(sLongCache, name, value, password);

    public static string GetString(string name, string defaultValue, string password) =>
        Cryp.Decrypt(Preferences.GetString(name), password, defaultValue) ?? defaultValue;

    public static bool SetString(string name, string value, string password)
    {
        if (Cryp.Encrypt(value, password) is not { } cipher)
        {
            return false;
        }

        Preferences.SetString(name, cipher);
        return true;
    }

    public static void ClearCache()
    {
        sIntCache.Clear();
        sFloatCache.Clear();
        sLongCache.Clear();
    }

    private static T Get<T>(Dictionary<string, T> cache, string name, T defaultValue, string password) where T : struct, INumber<T>
    {
        if (cache.TryGetValue(name, out var cached))
        {
            return cached;
        }

        if (!Preferences.HasKey(name))
        {
            return defaultValue;
        }

        var text = Cryp.Decrypt(Preferences.GetString(name), password, NumberText.Write(defaultValue));
        return NumberText.Read<T>(text) is { } stored ? cache[name] = stored : defaultValue;
    }

    private static bool Set<T>(Dictionary<string, T> cache, string name, T value, string password) where T : INumber<T>
    {
        // An infinity or a NaN could not be read back, and would make the next cloud save unreadable too.
        if (!T.IsFinite(value) || !SetString(name, NumberText.Write(value), password))
        {
            return false;
        }

        cache[name] = value;
        return true;
    }
}
