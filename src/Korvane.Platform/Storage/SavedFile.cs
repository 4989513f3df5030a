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

    /// <summary>
    /// The folder that holds what the last <see cref="Load"/> set aside when it found nothing readable in its place, so that
    /// everything saved before was lost to it; null when nothing was lost.
    /// </summary>
    public string? LostFolder { get; private set; }

    /// <summary>Null when nothing was ever saved, or nothing of it can be read.</summary>
    public T? Load()
    {
        var (latest, latestIsDamaged) = Load(mPath);
        var (contents, goodCopyIsDamaged) = latest is null ? Load(GoodCopy) : (latest, false);
        LostFolder = contents is null && (latestIsDamaged || goodCopyIsDamaged) ? Path.GetDirectoryName(mPath) : null;
        return contents;
    }

    public bool Save(T contents) =>
        !mDamagedFileInTheWay && DataFiles.Write(mPath, JsonSerializer.SerializeToUtf8Bytes(contents, JsonFile.Options), GoodCopy);

    private (T? Contents, bool IsDamaged) Load(string path)
    {
        try
        {
            return (File.Exists(path) ? JsonFile.Read<T>(path) : null, false);
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"Setting a damaged file aside. {damage.Message}");
            mDamagedFileInTheWay |= !DataFiles.SetAside(path);
            return (null, true);
        }
    }
}
