namespace QLMSpace;

/// <summary>One cell of the pathfinding grid, with the notes that the last search to reach it left there.</summary>
public sealed class Node(
    bool walkable, Vector3 worldPosition, int gridX, int gridY, int movementPenalty, float speedMultiplierForAI)
    : IHeapItem<Node>
{
    public bool walkable = walkable;
    public readonly Vector3 worldPosition = worldPosition;
    public readonly int gridX = gridX;
    public readonly int gridY = gridY;

    /// <summary>The extra cost of entering it; a straight step costs 10.</summary>
    public int movementPenalty = movementPenalty;

    public readonly float speedMultiplierForAI = speedMultiplierForAI;

    /// <summary>It is unwalkable only because an obstacle was grown over it.</summary>
    public bool isExtension;

    /// <summary>The cost of the best known way here.</summary>
    public int gCost;

    /// <summary>The estimated cost from here to the target.</summary>
    public int hCost;

    public Node? parent;

    public int fCost => gCost + hCost;

    public int HeapIndex { get; set; }

    /// <summary>Higher for the cheaper cell; between equal totals, for the one nearer to the target.</summary>
    public long Priority => -(((long)fCost << 32) + hCost);

    public int CompareTo(Node? other) => other is null ? 1 : Priority.CompareTo(other.Priority);
}
