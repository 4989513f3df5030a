namespace Korvane.Content;

/// <summary>
/// ToArray and ToList for the long sequences of a scene's preparation, which runs on worker threads. LINQ builds a
/// result of unknown length in segments rented from the shared array pool, and each thread that hands them back keeps
/// one of every size for each kind of element: after a few races every worker held megabytes of facets, props and
/// corners, and the heap grew with each track loaded on a thread that had not loaded one before.
/// </summary>
internal static class Unpooled
{
    public static List<T> ToListUnpooled<T>(this IEnumerable<T> items) => new(items);

    /// <summary>A sequence whose length is known is copied once, as LINQ would; any other is gathered in a list first.</summary>
    public static T[] ToArrayUnpooled<T>(this IEnumerable<T> items) =>
        items.TryGetNonEnumeratedCount(out _) ? items.ToArray() : new List<T>(items).ToArray();
}
