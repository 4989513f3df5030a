using System.Diagnostics.CodeAnalysis;

namespace RedBlack;

/// <summary>An equal item was added, or the tree met something that a consistent tree never holds.</summary>
public sealed class RedBlackTreeException() : Exception("");

/// <summary>A balanced search tree of distinct items. Its root may be red.</summary>
public sealed partial class RedBlackTree<T>(IComparer<T>? comparer = null)
{
    private readonly IComparer<T> mComparer = comparer ?? Comparer<T>.Default;
    private TreeNode? mRoot;

    public int Count { get; private set; }

    public void Clear() => (mRoot, Count) = (null, 0);

    /// <exception cref="RedBlackTreeException">An equal item is stored already; nothing has changed.</exception>
    public void Add(T item)
    {
        var (parent, order) = Descend(item);
        if (parent is not null && order == 0)
        {
            ThrowInternalException();
        }

        var node = new TreeNode(item);
        if (parent is null)
        {
            mRoot = node;
        }
        else
        {
            parent.SetChild(left: order < 0, node);
        }

        FixAfterAdd(node);
        Count++;
    }

    /// <exception cref="KeyNotFoundException">No equal item is stored.</exception>
    public void Remove(T item)
    {
        var node = Find(item) ?? throw new KeyNotFoundException();
        if (node is { LeftChild: { } smaller, RightChild: not null })
        {
            var predecessor = FindRightmostNode(smaller);
            node.Item = predecessor.Item;
            node = predecessor;
        }

        RemoveNode(node, node.LeftChild ?? node.RightChild);
        Count--;
    }

    public TreeNode? Find(T item) => FindNode(item, exact: true);

    /// <summary>The node with the smallest item that is not below <paramref name="item"/>.</summary>
    public TreeNode? FindGreaterEqual(T item) => FindNode(item, exact: false);

    public TreeNode? First() => mRoot is null ? null : FindLeftmostNode(mRoot);

    /// <summary>Null after the last.</summary>
    public TreeNode? Next(TreeNode? node)
    {
        if (node is null)
        {
            ThrowInternalException();
        }

        if (node.RightChild is { } greater)
        {
            return FindLeftmostNode(greater);
        }

        while (node is { IsRightChild: true, Parent: { } parent })
        {
            node = parent;
        }

        return node.Parent;
    }

    /// <summary>Checks the count, the links and the colours, but not the order of the items.</summary>
    public bool IsValid()
    {
        var counter = new CountVisitor();
        TravelTree(counter);
        return counter.Count == Count && mRoot?.Parent is null && TravelTree(new ValidatorVisitor());
    }

    /// <summary>Visits each node before its children, left first. False when the visitor stopped the walk.</summary>
    public bool TravelTree(ITreeVisitor visitor)
    {
        return Travel(mRoot);

        bool Travel(TreeNode? node) => node is null || (visitor.Visit(node) && Travel(node.LeftChild) && Travel(node.RightChild));
    }

    internal int Compare(T item, TreeNode node) => mComparer.Compare(item, node.Item);

    internal int Compare(TreeNode node1, TreeNode node2) => Compare(node1.Item, node2);

    private static TreeNode FindLeftmostNode(TreeNode node) => node.LeftChild is { } child ? FindLeftmostNode(child) : node;

    private static TreeNode FindRightmostNode(TreeNode node) => node.RightChild is { } child ? FindRightmostNode(child) : node;

    [DoesNotReturn]
    private static void ThrowInternalException() => throw new RedBlackTreeException();

    private TreeNode? FindNode(T item, bool exact) => Descend(item) switch
    {
        (var equal, 0) => equal,
        _ when exact => null,
        (var greater, < 0) => greater,
        (var smaller, > 0) => Next(smaller),
    };

    /// <summary>The node with an equal item, or else the one under which the item belongs, and how the item compares with it.</summary>
    private (TreeNode? Node, int Order) Descend(T item)
    {
        (TreeNode? Node, int Order) last = (null, 0);
        var next = mRoot;
        while (next is not null)
        {
            last = (next, Compare(item, next));
            next = last.Order == 0 ? null : next.Child(left: last.Order < 0);
        }

        return last;
    }
}
