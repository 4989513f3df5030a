/*
 * Takes values through three stages: defaults and fetched values in memory, then active ones in
 * the preferences, where later runs find them. The order is SetDefaults, Fetch, Activate, because
 * Activate goes through the keys of the defaults and takes their values from the last fetch that
 * succeeded. A fetched key without a default is therefore ignored.
 */
using System.Text.Json;
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>
/// "Fetches" services/remote-values.json from the data folder: a JSON object written by hand, which need not exist.
/// </summary>
public sealed class LocalRemoteValues : IRemoteValues
{
    private const int LargestFileInBytes = 64 * 1024;
    private const string ActiveKeyPrefix = "RemoteValue.";

    private IReadOnlyDictionary<string, string> mDefaults = new Dictionary<string, string>();
    private Dictionary<string, JsonElement> mFetched = [];

    public string this[string key] => Preferences.GetString(ActiveKeyPrefix + key, mDefaults.GetValueOrDefault(key, ""));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done)
    {
        mDefaults = defaults;
        MainThread.Post(done);
    }

    public void Fetch(Action<string?> done) => MainThread.Post(() => done(ReadFile()));

    public void Activate(Action done)
    {
        foreach (var key in mDefaults.Keys)
        {
            if (mFetched.TryGetValue(key, out var value))
            {
                // A JSON string is stored without its quotes, and the number 5 as the text "5".
                Preferences.SetString(ActiveKeyPrefix + key, value.ToString());
            }
            else
            {
                // A key that is no longer in the file loses its stored value, so the indexer falls
                // back to the default.
                Preferences.DeleteKey(ActiveKeyPrefix + key);
            }
        }

        MainThread.Post(done);
    }

    /// <returns>What is wrong with the file, or null.</returns>
    private string? ReadFile()
    {
        var file = new FileInfo(DataFiles.PathOf(Journal.Folder, "remote-values.json"));
        // Checked before reading, so that an oversized file is never parsed; exactly 65536 bytes
        // still pass.
        if (file is { Exists: true, Length: > LargestFileInBytes })
        {
            return $"{file.FullName} is larger than {LargestFileInBytes} bytes.";
        }

        try
        {
            // A missing file counts as a successful fetch of nothing. If the read throws, the
            // assignment does not happen and the values fetched earlier remain.
            mFetched = file.Exists ? JsonFile.Read<Dictionary<string, JsonElement>>(file.FullName) : [];
            return null;
        }
        catch (InvalidDataException malformed)
        {
            return malformed.Message;
        }
    }
}
