using System.Collections;

namespace RedBlack;

/// <summary>What the untyped <see cref="IEnumerator.Current"/> of a pair enumerator gives.</summary>
public enum EnumeratorObjectType
{
    DictionaryEntryType,
    KeyValuePairType,
}

/// <summary>A position in a sequence. It walks the live tree, which must not change meanwhile.</summary>
internal interface IGenericEnumeratorProvider<out T>
{
    T Current { get; }

    void Reset();

    bool MoveNext();
}

internal sealed class KeyValuePairEnumeratorProvider<TKey, TValue>(
    RedBlackTree<KeyValuePair<TKey, TValue>> tree, RedBlackTree<KeyValuePair<TKey, TValue>>.TreeNode? firstNode)
    : IGenericEnumeratorProvider<KeyValuePair<TKey, TValue>>
{
    private RedBlackTree<KeyValuePair<TKey, TValue>>.TreeNode? mCurrentNode;
    private bool mAfterReset = true;

    public KeyValuePairEnumeratorProvider(RedBlackTree<KeyValuePair<TKey, TValue>> tree) : this(tree, tree.First()) { }

    public KeyValuePair<TKey, TValue> Current => mCurrentNode?.Item ?? throw new InvalidOperationException("No current object");

    public void Reset() => (mAfterReset, mCurrentNode) = (true, null);

    public bool MoveNext()
    {
        mCurrentNode = mAfterReset ? firstNode : mCurrentNode is null ? null : tree.Next(mCurrentNode);
        mAfterReset = false;
        return mCurrentNode is not null;
    }
}

/// <summary>Hands out one half of each pair: the key or the value.</summary>
internal sealed class PairHalfEnumeratorProvider<TPair, T>(IGenericEnumeratorProvider<TPair> pairs, Func<TPair, T> half)
    : IGenericEnumeratorProvider<T>
{
    public T Current => half(pairs.Current);

    public void Reset() => pairs.Reset();

    public bool MoveNext() => pairs.MoveNext();
}

internal class GenericEnumerator<T>(IGenericEnumeratorProvider<T> provider) : IEnumerator<T>
{
    public T Current => provider.Current;

    object? IEnumerator.Current => Current;

    public bool MoveNext() => provider.MoveNext();

    public void Reset() => provider.Reset();

    public void Dispose() { }
}

internal sealed class KeyValuePairEnumerator<TKey, TValue>(
    IGenericEnumeratorProvider<KeyValuePair<TKey, TValue>> provider, EnumeratorObjectType type = EnumeratorObjectType.KeyValuePairType)
    : GenericEnumerator<KeyValuePair<TKey, TValue>>(provider), IDictionaryEnumerator
    where TKey : notnull
{
    public object Key => Current.Key;

    public object? Value => Current.Value;

    public DictionaryEntry Entry => new(Key, Value);

    object IEnumerator.Current => type == EnumeratorObjectType.DictionaryEntryType ? Entry : Current;
}

/// <summary>A sequence with one enumerator, so it can be walked once, or again after that enumerator's reset.</summary>
internal sealed class GenericEnumerable<T>(IEnumerator<T> enumerator) : IEnumerable<T>
{
    public IEnumerator<T> GetEnumerator() => enumerator;

    IEnumerator IEnumerable.GetEnumerator() => enumerator;
}
