namespace Korvane.Desktop.Rendering;

/// <summary>What the graphics card holds for the game's objects, each made on first use and freed once it has gone out of use.</summary>
/// <param name="isOnlyCopy">Of an entry that could not be made again, which a sweep spares: only a change of scene frees it.</param>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make, Func<TValue, bool>? isOnlyCopy = null) : IDisposable
    where TKey : class
    where TValue : IDisposable
{
    // Room for all that a race shows, so that the tables do not grow during one.
    private const int UsualCount = 1024;

    private readonly Dictionary<TKey, TValue> mEntries = new(UsualCount);
    private readonly HashSet<TKey> mInUse = new(UsualCount);

    public int Count => mEntries.Count;

    public TValue this[TKey key]
    {
        get
        {
            Keep(key);
            return mEntries.TryGetValue(key, out var value) ? value : mEntries[key] = make(key);
        }
    }

    /// <summary>Spares an entry from the next sweep.</summary>
    public void Keep(TKey key) => mInUse.Add(key);

    /// <summary>Frees whatever was neither used nor kept since the last sweep, and could be made again.</summary>
    public void Sweep()
    {
        foreach (var (key, value) in mEntries)
        {
            if (!mInUse.Contains(key) && isOnlyCopy?.Invoke(value) != true)
            {
                value.Dispose();
                mEntries.Remove(key);
            }
        }

        mInUse.Clear();
    }

    public void Dispose()
    {
        foreach (var value in mEntries.Values)
        {
            value.Dispose();
        }

        mEntries.Clear();
        mInUse.Clear();
    }
}
