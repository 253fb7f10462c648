namespace Quillmar.Engine;

/// <summary>A walk through a <see cref="BoundsTree"/>.</summary>
interface ITreeSearch
{
    bool Reaches(in Bounds bounds);

    void Visit(Collider collider);
}

/// <summary>
/// A balanced tree of boxes, each around those below it, that finds the colliders near a place without trying them all.
/// </summary>
sealed class BoundsTree
{
    readonly Stack<Node> spareBranches = new();
    Node? root;

    public void Insert(Node leaf)
    {
        if (root is null)
        {
            root = leaf;
            return;
        }
        var sibling = BestSibling(root, leaf.Bounds);
        var branch = spareBranches.TryPop(out var spare) ? spare : new Node(null);
        Replace(sibling, branch);
        (branch.Left, branch.Right) = (sibling, leaf);
        sibling.Parent = leaf.Parent = branch;
        Repair(branch);
    }

    /// <summary>Does nothing to a leaf that is not in the tree.</summary>
    public void Remove(Node leaf)
    {
        if (leaf == root) root = null;
        if (leaf.Parent is not { } branch) return;
        var sibling = branch.Left == leaf ? branch.Right : branch.Left;
        Replace(branch, sibling);
        leaf.Parent = branch.Parent = branch.Left = branch.Right = null!;
        spareBranches.Push(branch);
        Repair(sibling.Parent);
    }

    public void Search<T>(ref T search) where T : struct, ITreeSearch
    {
        if (root is not null) Search(root, ref search);
    }

    static void Search<T>(Node node, ref T search) where T : struct, ITreeSearch
    {
        for (; search.Reaches(node.Bounds); node = node.Right)
        {
            if (node.Collider is { } collider)
            {
                search.Visit(collider);
                return;
            }
            Search(node.Left, ref search);
        }
    }

    /// <summary>Goes down the side where the boxes grow least.</summary>
    static Node BestSibling(Node node, in Bounds bounds)
    {
        while (node.Collider is null) node = Cost(node.Left, bounds) <= Cost(node.Right, bounds) ? node.Left : node.Right;
        return node;

        static float Cost(Node side, in Bounds bounds) => 2 * Girth(side.Bounds.Including(bounds)) - Girth(side.Bounds);

        static float Girth(in Bounds bounds) => Vector3.Sum(bounds.Size);
    }

    void Replace(Node old, Node successor)
    {
        successor.Parent = old.Parent;
        if (old.Parent is null) root = successor;
        else if (old.Parent.Left == old) old.Parent.Left = successor;
        else old.Parent.Right = successor;
    }

    void Repair(Node? branch)
    {
        for (; branch is not null; branch = branch.Parent)
        {
            var (low, high) = branch.ByHeight;
            if (high.Height > low.Height + 1) Rotate(low, high);
            branch.Refit();
        }
    }

    /// <summary>The low child changes places with the high child's higher one.</summary>
    void Rotate(Node low, Node high)
    {
        var (staying, rising) = high.ByHeight;
        Replace(low, rising);
        (high.Left, high.Right, low.Parent) = (staying, low, high);
        high.Refit();
    }

    /// <summary>A leaf holds a collider; a branch has two children.</summary>
    public sealed class Node(Collider? collider)
    {
        public readonly Collider? Collider = collider;
        public Bounds Bounds;
        public Node? Parent;
        public Node Left = null!, Right = null!;
        public int Height;

        public (Node Low, Node High) ByHeight => Left.Height <= Right.Height ? (Left, Right) : (Right, Left);

        public void Refit() => (Bounds, Height) = (Left.Bounds.Including(Right.Bounds), 1 + Math.Max(Left.Height, Right.Height));
    }
}
