using System.Text.Json;

namespace Korvane.Platform.Storage;

/// <summary>
/// A JSON document that the game itself writes into the data folder. Each save keeps the one before it; a damaged file is
/// set aside, never overwritten, and that last good copy is used.
/// </summary>
public sealed class SavedFile<T>(params string[] names) where T : class
{
    private readonly string mPath = DataFiles.PathOf(names);
    private bool mDamagedFileInTheWay;

    private string GoodCopy => mPath + ".bak";

    /// <summary>Null when nothing was ever saved, or nothing of it can be read.</summary>
    public T? Load() => Load(mPath) ?? Load(GoodCopy);

    public bool Save(T contents) =>
        !mDamagedFileInTheWay && DataFiles.Write(mPath, JsonSerializer.SerializeToUtf8Bytes(contents, JsonFile.Options), GoodCopy);

    private T? Load(string path)
    {
        try
        {
            return File.Exists(path) ? JsonFile.Read<T>(path) : null;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"Setting a damaged file aside. {damage.Message}");
            mDamagedFileInTheWay |= !DataFiles.SetAside(path);
            return null;
        }
    }
}
