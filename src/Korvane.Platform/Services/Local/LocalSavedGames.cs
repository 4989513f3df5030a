/*
 * Keeps each slot as one JSON file that holds its description, time, data and cover together.
 * PathOf checks each name that a caller passes in, and one it refuses ends as null or false. List,
 * Open, Read and Commit do their file work during the call and post only the answer, while Slots
 * and Delete return theirs directly. Choose hands this object to the screens, which can call those
 * two.
 */
using System.Text.Json;
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>One file a slot, apart from the preferences, so that losing those loses no saved game.</summary>
public sealed class LocalSavedGames(IServiceScreens screens) : ISavedGames
{
    public const string Folder = "saved-games";

    /// <summary>
    /// Counts towards the 100 characters that a safe file name may have, which leaves 95 for the
    /// slot's name.
    /// </summary>
    private const string Extension = ".json";

    /// <summary>Newest first. A damaged slot is listed too, so that the player can see it and delete it.</summary>
    public IReadOnlyList<SavedGameSlot> Slots() =>
        [.. SlotNames().Select(name => Load(name)?.Describe(name) ?? Damaged(name)).OrderByDescending(slot => slot.SavedAt)];

    /// <summary>
    /// Also true when the slot has no file, since deleting a missing file is no error.
    /// </summary>
    public bool Delete(string fileName) => PathOf(fileName) is { } path && DataFiles.Delete(path);

    public void Choose(SlotChooserOptions options, Action<SlotChoice, SavedGameSlot?> chosen) =>
        screens.ChooseSlot(options, this, chosen);

    public void List(Action<IReadOnlyList<SavedGameSlot>?> done) => Answer(done, Slots());

    public void Open(string fileName, Action<SavedGameSlot?> done)
    {
        // Opening a new name writes nothing; the file appears with the first Commit. A damaged
        // slot does have a file, so it is not new and answers null, and the caller cannot mistake
        // it for an empty one.
        var isNew = PathOf(fileName) is { } path && !Path.Exists(path);
        var empty = new SavedGameSlot(fileName, SavedGameSlot.NeverWritten, SavedAt: default, Cover: []);
        Answer(done, isNew ? empty : Load(fileName)?.Describe(fileName));
    }

    public void Read(string fileName, Action<byte[]?> done) => Answer(done, Load(fileName)?.Data);

    public void Commit(string fileName, byte[] data, string description, byte[] cover, Action<bool> done)
    {
        // Replaces the whole slot, so the caller passes the description and cover again each time.
        var file = new SlotFile(description, Clock.Wall.GetUtcNow(), data, cover);
        var contents = JsonSerializer.SerializeToUtf8Bytes(file, JsonFile.Options);
        Answer(done, PathOf(fileName) is { } path && DataFiles.Write(path, contents));
    }

    private static void Answer<T>(Action<T> done, T answer) => MainThread.Post(() => done(answer));

    /// <summary>Null for a name that could lead out of the folder.</summary>
    private static string? PathOf(string fileName) =>
        DataFiles.IsSafeName(fileName + Extension) ? DataFiles.PathOf(Folder, fileName + Extension) : null;

    /// <summary>
    /// The default date is the earliest there is, which puts damaged slots last in the newest-first
    /// list.
    /// </summary>
    private static SavedGameSlot Damaged(string fileName) => new(fileName, "Damaged, cannot be read", default, []);

    private static IEnumerable<string> SlotNames()
    {
        var folder = new DirectoryInfo(DataFiles.PathOf(Folder));
        var files = folder.Exists ? folder.GetFiles("*" + Extension, new EnumerationOptions { IgnoreInaccessible = true }) : [];
        // A file whose name PathOf would refuse, such as one with a space, is left out, because it
        // could not be opened or deleted by that name.
        return files.Where(file => DataFiles.IsSafeName(file.Name)).Select(file => Path.GetFileNameWithoutExtension(file.Name));
    }

    /// <summary>
    /// Null stands for a refused name as well as for damage, but only damage is logged.
    /// </summary>
    private static SlotFile? Load(string fileName)
    {
        try
        {
            return PathOf(fileName) is { } path ? JsonFile.Read<SlotFile>(path) : null;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"Cannot read a saved game. {damage.Message}");
            return null;
        }
    }

    private sealed record SlotFile(string Description, DateTimeOffset SavedAt, byte[] Data, byte[] Cover)
    {
        /// <summary>
        /// The name comes from the file and is not stored inside, so a renamed file is a renamed
        /// slot. The data is left out; Read fetches it.
        /// </summary>
        public SavedGameSlot Describe(string fileName) => new(fileName, Description, SavedAt, Cover);
    }
}
