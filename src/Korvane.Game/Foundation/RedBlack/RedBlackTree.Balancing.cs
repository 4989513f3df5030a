namespace RedBlack;

// Two rules keep the tree shallow: no red node has a red parent, and every way down passes as many black nodes.
// Each repair is written once, for a node on either side of its parent.
public sealed partial class RedBlackTree<T>
{
    private static bool NodeIsBlack(TreeNode? node) => node is null || node.IsBlack;

    private static TreeNode Existing(TreeNode? node) => node ?? throw new RedBlackTreeException();

    private void FixAfterAdd(TreeNode node)
    {
        while (node.Parent is { IsRed: true } parent)
        {
            if (node.GrandParent is not { } grandParent)
            {
                parent.Color = NodeColor.Black;
                return;
            }

            grandParent.Color = NodeColor.Red;
            if (node.Uncle is { IsRed: true } uncle)
            {
                parent.Color = uncle.Color = NodeColor.Black;
                node = grandParent;
                continue;
            }

            // An inner grandchild is turned outwards first.
            var top = node.IsLeftChild == parent.IsLeftChild ? parent : Lift(node);
            Lift(top).Color = NodeColor.Black;
            return;
        }
    }

    private void RemoveNode(TreeNode nodeToRemove, TreeNode? childSubstitute)
    {
        var parent = nodeToRemove.Parent;
        Replace(nodeToRemove, childSubstitute);
        if (nodeToRemove.IsBlack)
        {
            FixAfterRemove(childSubstitute, parent);
        }
    }

    /// <summary>The ways through <paramref name="node"/>, which may be an empty place, are one black node short.</summary>
    private void FixAfterRemove(TreeNode? node, TreeNode? parent)
    {
        while (parent is not null && NodeIsBlack(node))
        {
            var onLeft = parent.LeftChild == node;
            var sibling = Existing(parent.Child(!onLeft));
            if (sibling.IsRed)
            {
                (Lift(sibling).Color, parent.Color) = (NodeColor.Black, NodeColor.Red);
                sibling = Existing(parent.Child(!onLeft));
            }

            if (NodeIsBlack(sibling.LeftChild) && NodeIsBlack(sibling.RightChild))
            {
                sibling.Color = NodeColor.Red;
                (node, parent) = (parent, parent.Parent);
                continue;
            }

            if (NodeIsBlack(sibling.Child(!onLeft)))
            {
                sibling = Lift(Existing(sibling.Child(onLeft)));
            }

            Lift(sibling).Color = parent.Color;
            parent.Color = Existing(sibling.Child(!onLeft)).Color = NodeColor.Black;
            return;
        }

        node?.Color = NodeColor.Black;
    }

    /// <summary>A rotation, left or right: the node takes its parent's place, and the order of the items stays.</summary>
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
