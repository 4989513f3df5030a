namespace Korvane.Platform.Services;

public enum SlotChoice
{
    Selected,
    Closed,
    Failed,
}

public sealed record SlotChooserOptions(string Title, int MostSlots, bool CanCreate, bool CanDelete);

/// <param name="Cover">A PNG; empty when there is none.</param>
public sealed record SavedGameSlot(string FileName, string Description, DateTimeOffset SavedAt, byte[] Cover)
{
    /// <summary>The description of a slot that was opened but never written.</summary>
    public const string NeverWritten = "(null)";
}

/// <summary>Named slots of opaque bytes. An answer of null is a failure.</summary>
public interface ISavedGames
{
    /// <summary>Lets the player choose. A selection without a slot asks for a new one.</summary>
    void Choose(SlotChooserOptions options, Action<SlotChoice, SavedGameSlot?> chosen);

    /// <summary>Newest first.</summary>
    void List(Action<IReadOnlyList<SavedGameSlot>?> done);

    /// <summary>A name that no slot has yet opens an empty one.</summary>
    void Open(string fileName, Action<SavedGameSlot?> done);

    void Read(string fileName, Action<byte[]?> done);

    void Commit(string fileName, byte[] data, string description, byte[] cover, Action<bool> done);
}
