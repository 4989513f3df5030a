using static Korvane.Game.Profile.PlayerData;

namespace Korvane.Game.Profile;

/// <summary>One value of the profile in the cloud-save record: what it is now, and how to take it from the parsed record.</summary>
internal sealed record RecordField(string Key, object Value, Action<object> Store, bool IsRequired)
{
    public static RecordField Required<T>(string key, T value, Action<T> store) where T : notnull =>
        new(key, value, restored => store((T)restored), IsRequired: true);

    /// <summary>A record may lack it; the profile then keeps what it has.</summary>
    public static RecordField Optional<T>(string key, T value, Action<T> store) where T : notnull =>
        Required(key, value, store) with { IsRequired = false };

    public bool CanRestore() => SerializableDictionary.ContainsValue(Key) ? Parsed() is not null : !IsRequired;

    public void Restore()
    {
        if (Parsed() is { } restored)
        {
            Store(restored);
        }
    }

    /// <summary>The record's value, if it is of this field's kind and the profile can hold it.</summary>
    private object? Parsed() => SerializableDictionary.GetValue(Key) switch
    {
        int whole when Value is long => (long)whole,
        string text when Cryp.Encrypt(text, password) is null => null,
        { } parsed when parsed.GetType() == Value.GetType() => parsed,
        _ => null,
    };
}
