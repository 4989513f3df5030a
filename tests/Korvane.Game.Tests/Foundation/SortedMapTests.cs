/*
 * Tests the red-black tree against SortedSet as a model, and the map for its bound searches and
 * for refusing bad operations without side effects. Random data covers the tree's balance and
 * order, while the map tests share three fixed entries. xUnit creates a new instance for each
 * test, so none sees another's changes.
 */
using System.Collections;
using CsCheck;
using RedBlack;

namespace Korvane.Game.Tests.Foundation;

public sealed class SortedMapTests
{
    /// <summary>
    /// Keys go in out of order, so a, b, c in a result proves sorting by key and not by insertion.
    /// </summary>
    private readonly SortedMap<int, string> mMap = new() { [30] = "c", [10] = "a", [20] = "b" };

    [Fact]
    public void TheTreeStaysBalancedAndOrderedThroughAnyAddsAndRemoves() => Gen.Int[0, 60].Array[0, 300].Sample(items =>
    {
        var (tree, expected) = (new RedBlackTree<int>(), new SortedSet<int>());
        foreach (var item in items)
        {
            // A number's second appearance removes it. With 61 possible values in up to 300 draws,
            // removals are frequent.
            if (expected.Add(item))
            {
                tree.Add(item);
            }
            else
            {
                expected.Remove(item);
                tree.Remove(item);
            }

            Assert.True(tree.IsValid());
        }

        var inOrder = new List<int>();
        for (var node = tree.First(); node is not null; node = tree.Next(node))
        {
            inOrder.Add(node.Item);
        }

        Assert.Equal(expected, inOrder);
    });

    [Fact]
    public void BoundsFindTheNearestKey()
    {
        // For a key that exists, the lower bound includes it and the upper bound skips it: 20
        // gives b, then c. Past the last key a single lookup throws, while a range is just empty.
        Assert.Equal(["a", "b", "b"], new[] { 5, 15, 20 }.Select(mMap.LowerBound));
        Assert.Equal(["a", "b", "c"], new[] { 5, 15, 20 }.Select(mMap.UpperBound));
        Assert.Equal([20, 30], mMap.LowerBoundItems(15).Select(pair => pair.Key));
        Assert.Empty(mMap.UpperBoundItems(30));
        Assert.Throws<KeyNotFoundException>(() => mMap.LowerBound(31));
    }

    [Fact]
    public void ARefusedOperationChangesNothing()
    {
        IDictionary untyped = mMap;
        var tooSmall = new int[2];

        Assert.Throws<RedBlackTreeException>(() => mMap.Add(20, "again"));
        Assert.Throws<ArgumentException>(() => untyped[20] = 2.5);
        Assert.Throws<ArgumentException>(() => mMap.Keys.CopyTo(tooSmall, 0));
        Assert.False(mMap.Remove(KeyValuePair.Create(20, "other")));
        Assert.Null(untyped[25]);

        // The copy has to check the space before it writes, or the first two keys would already be
        // in the array.
        Assert.Equal([0, 0], tooSmall);
        Assert.Equal(["a", "b", "c"], mMap.Values.ToArray());
    }
}
