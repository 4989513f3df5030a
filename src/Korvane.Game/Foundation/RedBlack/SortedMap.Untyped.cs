/*
 * Offers the map through the untyped dictionary interface. Each key or value is checked and cast,
 * then handed to the typed members, so order and duplicate rules stay the same.
 */
using System.Collections;

namespace RedBlack;

public sealed partial class SortedMap<TKey, TValue> : IDictionary
{
    public bool IsFixedSize => false;

    public bool IsSynchronized => false;

    /// <summary>Only a token, for callers that lock for themselves.</summary>
    public object SyncRoot { get; } = new();

    ICollection IDictionary.Keys => (ICollection)Keys;

    ICollection IDictionary.Values => (ICollection)Values;

    object? IDictionary.this[object key]
    {
        // A missing key gives null here, where the typed indexer throws.
        get => TryGetValue(CheckedKey(key), out var value) ? value : null;
        set => this[CheckedKey(key)] = CheckedValue(value);
    }

    void IDictionary.Add(object key, object? value) => Add(CheckedKey(key), CheckedValue(value));

    bool IDictionary.Contains(object key) => ContainsKey(CheckedKey(key));

    void IDictionary.Remove(object key) => Remove(CheckedKey(key));

    void ICollection.CopyTo(Array array, int index) =>
        Copy(this, array, index, acceptsArray: array is KeyValuePair<TKey, TValue>[] or object[]);

    IDictionaryEnumerator IDictionary.GetEnumerator() =>
        new KeyValuePairEnumerator<TKey, TValue>(AllPairs(), EnumeratorObjectType.DictionaryEntryType);

    /// <summary>
    /// A key of the wrong type throws even in Contains and Remove, rather than counting as absent.
    /// </summary>
    private static TKey CheckedKey(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key is TKey typed ? typed : throw new ArgumentException("Wrong Key Type");
    }

    /// <summary>
    /// Null is stored as the default of TValue, so a map with int values receives 0.
    /// </summary>
    private static TValue CheckedValue(object? value) => value switch
    {
        null => default!,
        TValue typed => typed,
        _ => throw new ArgumentException("Wrong Value Type"),
    };
}
