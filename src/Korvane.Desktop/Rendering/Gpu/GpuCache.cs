namespace Korvane.Desktop.Rendering;

/// <summary>What the graphics card holds for the game's objects, each made on first use and freed once it has gone out of use.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable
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

    /// <summary>Frees whatever was neither used nor kept since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (key, value) in mEntries)
        {
            if (!mInUse.Contains(key))
            {
                value.Dispose();
                mEntries.Remove(key);
            }
        }

        mInUse.Clear();
    }

    public void Dispose()
    {
        mInUse.Clear();
        Sweep();
    }
}
