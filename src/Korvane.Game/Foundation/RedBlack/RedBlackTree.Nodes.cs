/*
 * Supplies the tree's nodes and the two visitors that its validity check sends over them. A node
 * holds an item, a colour and links both ways, and the tree reshapes itself by rewriting those
 * links through SetChild. The visitors keep their tallies in fields, so each walk needs a new
 * instance.
 */
namespace RedBlack;

public enum NodeColor
{
    Black,
    Red,
}

public sealed partial class RedBlackTree<T>
{
    public interface ITreeVisitor
    {
        /// <returns>False to stop the walk.</returns>
        bool Visit(TreeNode node);
    }

    public sealed class TreeNode(T item)
    {
        public TreeNode? Parent { get; internal set; }

        public TreeNode? LeftChild { get; private set; }

        public TreeNode? RightChild { get; private set; }

        /// <summary>
        /// Red, because a new red leaf adds no black node to any way down; only the rule against
        /// two reds in a row can break, and FixAfterAdd repairs that.
        /// </summary>
        public NodeColor Color { get; internal set; } = NodeColor.Red;

        public T Item { get; internal set; } = item;

        public TreeNode? GrandParent => Parent?.Parent;

        public TreeNode? Uncle => Parent?.Parent?.Child(left: Parent.IsRightChild);

        public bool IsBlack => Color == NodeColor.Black;

        public bool IsRed => Color == NodeColor.Red;

        /// <summary>
        /// False for the root, as is IsRightChild, which is what ends the climb in Next.
        /// </summary>
        public bool IsLeftChild => Parent?.LeftChild == this;

        public bool IsRightChild => Parent?.RightChild == this;

        internal TreeNode? Child(bool left) => left ? LeftChild : RightChild;

        /// <summary>
        /// Sets both ends of the new link, but a displaced child keeps its old Parent until the
        /// caller links it elsewhere.
        /// </summary>
        internal void SetChild(bool left, TreeNode? child)
        {
            (LeftChild, RightChild) = left ? (child, RightChild) : (LeftChild, child);
            child?.Parent = this;
        }
    }

    private sealed class CountVisitor : ITreeVisitor
    {
        public int Count { get; private set; }

        public bool Visit(TreeNode node)
        {
            Count++;
            return true;
        }
    }

    private sealed class ValidatorVisitor : ITreeVisitor
    {
        private int? mBlackHeight;

        public bool Visit(TreeNode node)
        {
            if (!IsLinked(node.LeftChild) || !IsLinked(node.RightChild) || node is { IsRed: true, Parent.IsRed: true })
            {
                return false;
            }

            // Only a node with an empty place ends a way down, so the others need no count.
            if (node is { LeftChild: not null, RightChild: not null })
            {
                return true;
            }

            // A black root whose only child is black gives 1, then 2 at the child, and the walk
            // fails.
            var height = BlackNodesUpFrom(node);
            return height == (mBlackHeight ??= height);

            bool IsLinked(TreeNode? child) => child is null || child.Parent == node;
        }

        private static int BlackNodesUpFrom(TreeNode? node) => node is null ? 0 : BlackNodesUpFrom(node.Parent) + (node.IsBlack ? 1 : 0);
    }
}
