using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace RedBlack;

/// <summary>A dictionary kept in the order of its keys, which can also find the nearest key at or above a given one.</summary>
public sealed partial class SortedMap<TKey, TValue>(IComparer<TKey>? comparer = null) : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly RedBlackTree<KeyValuePair<TKey, TValue>> mTree = new(new KeyValuePairComparer(comparer ?? Comparer<TKey>.Default));
    private SortedMapKeyCollection? mKeys;
    private SortedMapValueCollection? mValues;

    public int Count => mTree.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => mKeys ??= new SortedMapKeyCollection(this);

    public ICollection<TValue> Values => mValues ??= new SortedMapValueCollection(this);

    /// <summary>Setting a key that is present keeps the key object that was stored first.</summary>
    public TValue this[TKey key]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(key);
            return ValueOf(mTree.Find(Probe(key)));
        }

        set
        {
            ArgumentNullException.ThrowIfNull(key);
            if (mTree.Find(Probe(key)) is { } node)
            {
                node.Item = KeyValuePair.Create(node.Item.Key, value);
            }
            else
            {
                Add(key, value);
            }
        }
    }

    /// <exception cref="RedBlackTreeException">The key is present already.</exception>
    public void Add(TKey key, TValue value) => Add(KeyValuePair.Create(key, value));

    public void Add(KeyValuePair<TKey, TValue> pair) => mTree.Add(pair);

    public bool ContainsKey(TKey key) => mTree.Find(Probe(key)) is not null;

    public bool Contains(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var node = mTree.Find(Probe(key));
        value = node is null ? default : node.Item.Value;
        return node is not null;
    }

    public bool Remove(TKey key)
    {
        var isPresent = ContainsKey(key);
        if (isPresent)
        {
            mTree.Remove(Probe(key));
        }

        return isPresent;
    }

    public bool Remove(KeyValuePair<TKey, TValue> pair) => Contains(pair) && Remove(pair.Key);

    public void Clear() => mTree.Clear();

    /// <summary>The value of the smallest key that is not below <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">There is no such key.</exception>
    public TValue LowerBound(TKey key) => ValueOf(mTree.FindGreaterEqual(Probe(key)));

    /// <summary>The value of the smallest key above <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">There is no such key.</exception>
    public TValue UpperBound(TKey key) => ValueOf(FindGreater(key));

    /// <summary>The pairs from the lower bound to the end. The sequence can be walked once.</summary>
    public IEnumerable<KeyValuePair<TKey, TValue>> LowerBoundItems(TKey key) => ItemsFrom(mTree.FindGreaterEqual(Probe(key)));

    /// <summary>The pairs from the upper bound to the end. The sequence can be walked once.</summary>
    public IEnumerable<KeyValuePair<TKey, TValue>> UpperBoundItems(TKey key) => ItemsFrom(FindGreater(key));

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Copy(this, array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => new KeyValuePairEnumerator<TKey, TValue>(AllPairs());

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The tree compares keys only, so the value is never looked at.
    private static KeyValuePair<TKey, TValue> Probe(TKey key) => new(key, default!);

    private static TValue ValueOf(RedBlackTree<KeyValuePair<TKey, TValue>>.TreeNode? node) =>
        node is null ? throw new KeyNotFoundException() : node.Item.Value;

    private RedBlackTree<KeyValuePair<TKey, TValue>>.TreeNode? FindGreater(TKey key)
    {
        var node = mTree.FindGreaterEqual(Probe(key));
        return node is not null && mTree.Compare(Probe(key), node) == 0 ? mTree.Next(node) : node;
    }

    private KeyValuePairEnumeratorProvider<TKey, TValue> AllPairs() => new(mTree);

    private GenericEnumerable<KeyValuePair<TKey, TValue>> ItemsFrom(RedBlackTree<KeyValuePair<TKey, TValue>>.TreeNode? first) =>
        new(new KeyValuePairEnumerator<TKey, TValue>(new KeyValuePairEnumeratorProvider<TKey, TValue>(mTree, first)));

    /// <summary>Writes the pairs, the keys or the values, after every check has passed.</summary>
    private void Copy<T>(IEnumerable<T> items, Array array, int index, bool acceptsArray = true)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (array.Length - index < Count)
        {
            throw new ArgumentException("Array Too Small");
        }

        if (!acceptsArray)
        {
            throw new ArgumentException("Invalid Array Type");
        }

        foreach (var item in items)
        {
            array.SetValue(item, index++);
        }
    }

    private sealed class KeyValuePairComparer(IComparer<TKey> keys) : IComparer<KeyValuePair<TKey, TValue>>
    {
        public int Compare(KeyValuePair<TKey, TValue> x, KeyValuePair<TKey, TValue> y) => keys.Compare(x.Key, y.Key);
    }
}
