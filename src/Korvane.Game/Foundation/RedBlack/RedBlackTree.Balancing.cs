namespace RedBlack;

// Two rules keep the tree shallow: no red node has a red parent, and every way down passes as many black nodes.
// Each repair is written once, for a node on either side of its parent.
public sealed partial class RedBlackTree<T>
{
    private static bool NodeIsBlack(TreeNode? node) => node is null || node.IsBlack;

    private static TreeNode Existing(TreeNode? node) => node ?? throw new RedBlackTreeException();

    /// <summary>The parent's other child. The node may be an empty place, so the parent is given too.</summary>
    private static TreeNode? FindSibling(TreeNode? node, TreeNode? parent) => parent?.Child(left: parent.LeftChild != node);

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
            var sibling = Existing(FindSibling(node, parent));
            if (sibling.IsRed)
            {
                (Lift(sibling).Color, parent.Color) = (NodeColor.Black, NodeColor.Red);
                sibling = Existing(FindSibling(node, parent));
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
}
