using static Korvane.Game.Profile.PlayerData;

namespace Korvane.Game.Profile;

/// <summary>A run of the cloud-save record's values: the cars, the statistics or the player's own.</summary>
internal sealed class RecordSection(IEnumerable<RecordField> fields)
{
    private const string UsualLogPrefix = "ZXC exception : ";

    private readonly List<RecordField> mFields = [.. fields];

    public string MissingLogPrefix { get; init; } = UsualLogPrefix;

    public string UnreadableLogPrefix { get; init; } = UsualLogPrefix;

    /// <summary>Appends the values to the record that is being built.</summary>
    public void Serialize() => mFields.ForEach(field => SerializableDictionary.Serialize(field.Key, field.Value));

    /// <summary>Whether the parsed record has all that the section needs. The first fault goes to the log.</summary>
    public bool Check()
    {
        if (mFields.Find(field => !field.CanRestore()) is not { } faulty)
        {
            return true;
        }

        Log.Error(SerializableDictionary.ContainsValue(faulty.Key)
            ? $"{UnreadableLogPrefix}the record's value {faulty.Key} is unreadable"
            : $"{MissingLogPrefix}the record lacks the value {faulty.Key}");
        return false;
    }

    /// <summary>Restores every value from the parsed record, or none.</summary>
    public void Deserialize()
    {
        if (Check())
        {
            mFields.ForEach(field => field.Restore());
        }
    }
}
