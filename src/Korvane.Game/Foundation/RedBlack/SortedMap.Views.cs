/*
 * Provides the collections behind Keys and Values. Each holds the map and copies nothing, so later
 * changes to the map show through. Enumeration walks the map's pairs and applies the function that
 * picks the key or the value.
 */
using System.Collections;

namespace RedBlack;

public sealed partial class SortedMap<TKey, TValue>
{
    /// <summary>A read-only view of one half of the map's pairs, in the order of the keys.</summary>
    private abstract class SortedMapCollectionBase<T>(SortedMap<TKey, TValue> map, Func<KeyValuePair<TKey, TValue>, T> half)
        : ICollection<T>, ICollection
    {
        public int Count => Map.Count;

        public bool IsReadOnly => true;

        public bool IsSynchronized => false;

        public object SyncRoot => Map.SyncRoot;

        protected SortedMap<TKey, TValue> Map { get; } = map;

        public abstract bool Contains(T item);

        public void Add(T item) => throw new NotSupportedException();

        public void Clear() => throw new NotSupportedException();

        public bool Remove(T item) => throw new NotSupportedException();

        /// <summary>
        /// Copy measures the room needed by the map's count, which is also the view's.
        /// </summary>
        public void CopyTo(T[] array, int arrayIndex) => Map.Copy(this, array, arrayIndex);

        /// <summary>
        /// Array covariance lets a string[] pass as an object[], so an element that does not fit
        /// shows only when Copy stores it.
        /// </summary>
        void ICollection.CopyTo(Array array, int index) => Map.Copy(this, array, index, acceptsArray: array is object[]);

        public IEnumerator<T> GetEnumerator() =>
            new GenericEnumerator<T>(new PairHalfEnumeratorProvider<KeyValuePair<TKey, TValue>, T>(Map.AllPairs(), half));

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class SortedMapKeyCollection(SortedMap<TKey, TValue> map) : SortedMapCollectionBase<TKey>(map, pair => pair.Key)
    {
        /// <summary>
        /// Searches down the tree with the map's comparer.
        /// </summary>
        public override bool Contains(TKey item) => Map.ContainsKey(item);
    }

    private sealed class SortedMapValueCollection(SortedMap<TKey, TValue> map) : SortedMapCollectionBase<TValue>(map, pair => pair.Value)
    {
        /// <summary>
        /// Values have no order to search by, so this goes through the pairs until one matches,
        /// using default equality.
        /// </summary>
        public override bool Contains(TValue item) => Map.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, item));
    }
}
