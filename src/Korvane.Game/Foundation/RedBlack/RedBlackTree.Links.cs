namespace RedBlack;

// The changes of shape. None of them changes the order of the items, or any colour.
public sealed partial class RedBlackTree<T>
{
    internal void LeftRotate(TreeNode x) => Lift(Existing(x.RightChild));

    internal void RightRotate(TreeNode y) => Lift(Existing(y.LeftChild));

    /// <summary>At the root, if it has a right child.</summary>
    internal void LeftRotate()
    {
        if (mRoot?.RightChild is not null)
        {
            LeftRotate(mRoot);
        }
    }

    /// <summary>At the root, if it has a left child.</summary>
    internal void RightRotate()
    {
        if (mRoot?.LeftChild is not null)
        {
            RightRotate(mRoot);
        }
    }

    /// <summary>Empties the node's place under its parent.</summary>
    internal static void DetachNode(TreeNode node) => Existing(node.Parent).SetChild(node.IsLeftChild, null);

    /// <summary>A rotation, left or right: the node takes its parent's place.</summary>
    private TreeNode Lift(TreeNode node)
    {
        var parent = Existing(node.Parent);
        var onLeft = node.IsLeftChild;
        Replace(parent, node);
        parent.SetChild(onLeft, node.Child(!onLeft));
        node.SetChild(!onLeft, parent);
        return node;
    }

    private void Replace(TreeNode node, TreeNode? substitute)
    {
        if (node.Parent is { } parent)
        {
            parent.SetChild(node.IsLeftChild, substitute);
        }
        else
        {
            mRoot = substitute;
            substitute?.Parent = null;
        }
    }
}
