using System.Globalization;
using System.Threading.Tasks;

namespace Korvane.Platform.Storage;

/// <summary>
/// Small values by key, kept from run to run. The store saves itself soon after a write, on another thread, and when the
/// run ends. What one frame wrote is always saved together, so a purchase never lands without its payment. Main thread only.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Real seconds from a write to its save, so that dragging a slider is not a save a frame.</summary>
    private const double SaveDelay = 0.25;

    private static Store? sStore;

    static Preferences() => ProcessState.OnReset(() => sStore = null);

    private static Store Current => sStore ??= new Store();

    /// <summary>
    /// Where the values of an earlier run were set aside because none of them could be read, so that this run began without
    /// them; null when they were read, or there were none.
    /// </summary>
    public static string? LostFolder => Current.LostFolder;

    public static bool HasKey(string key) => Find(key) is not null;

    public static string GetString(string key, string defaultValue = "") => Find(key) ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : defaultValue;

    public static void SetString(string key, string value)
    {
        if (Find(key) != value)
        {
            Current.Values[key] = value;
            Current.NoteChange();
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        if (Current.Values.Remove(key))
        {
            Current.NoteChange();
        }
    }

    /// <summary>Saves now and waits for it. False when the values could not be written.</summary>
    public static bool Flush() => sStore?.Flush() ?? true;

    internal static void SaveIfDue() => sStore?.SaveIfDue();

    private static string? Find(string key) => Current.Values.GetValueOrDefault(key);

    private sealed class Store
    {
        private readonly SavedFile<Dictionary<string, string>> mFile = new(FileName);
        private Task<bool> mLastSave = Task.FromResult(true);
        private double? mSaveAt;

        public Store() => Values = mFile.Load() ?? [];

        public Dictionary<string, string> Values { get; }

        public string? LostFolder => mFile.LostFolder;

        public void NoteChange() => mSaveAt ??= Clock.RealNow + SaveDelay;

        public void SaveIfDue()
        {
            if (Clock.RealNow >= mSaveAt && mLastSave.IsCompleted)
            {
                StartSave();
            }
        }

        public bool Flush()
        {
            if (!mLastSave.Result || mSaveAt is not null)
            {
                StartSave();
            }

            return mLastSave.Result;
        }

        private void StartSave()
        {
            var snapshot = new Dictionary<string, string>(Values);
            mSaveAt = null;
            mLastSave = Task.Run(() => mFile.Save(snapshot));
        }
    }
}
