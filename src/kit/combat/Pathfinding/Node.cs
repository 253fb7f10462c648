namespace QLMSpace;

/// <summary>Whether a cell can be entered, and at what extra cost.</summary>
struct CellGround
{
    public int Penalty;
    public bool Walkable;
}

/// <summary>
/// One cell of the pathfinding grid. Every cell that a search opens or cheapens keeps the costs and the parent that search
/// gave it, until another search touches it.
/// </summary>
public sealed class Node : IHeapItem<Node>, IHeapKey
{
    // The grid keeps whether each cell can be walked, and its penalty, in one array, so that a search reads them without
    // visiting cells that it then passes by.
    readonly CellGround[] ground;
    readonly int number;

    public Node(bool walkable, Vector3 worldPosition, int gridX, int gridY, int movementPenalty, float speedMultiplierForAI)
        : this([new() { Walkable = walkable, Penalty = movementPenalty }], 0, worldPosition, gridX, gridY, speedMultiplierForAI)
    {
    }

    internal Node(CellGround[] ground, int number, Vector3 worldPosition, int gridX, int gridY, float speedMultiplierForAI)
    {
        (this.ground, this.number) = (ground, number);
        (this.worldPosition, this.gridX, this.gridY) = (worldPosition, gridX, gridY);
        this.speedMultiplierForAI = speedMultiplierForAI;
    }

    public readonly Vector3 worldPosition;
    public readonly int gridX;
    public readonly int gridY;
    public readonly float speedMultiplierForAI;

    public bool walkable
    {
        get => ground[number].Walkable;
        set => ground[number].Walkable = value;
    }

    /// <summary>The extra cost of entering it; a straight step costs 10.</summary>
    public int movementPenalty
    {
        get => ground[number].Penalty;
        set => ground[number].Penalty = value;
    }

    /// <summary>It is unwalkable only because an obstacle was grown over it.</summary>
    public bool isExtension;

    /// <summary>The cost of the best known way here.</summary>
    public int gCost;

    /// <summary>The estimated cost from here to the target.</summary>
    public int hCost;

    public Node? parent;

    /// <summary>Its slot in the open cells of the search that last opened it.</summary>
    public int heapIndex;

    public int fCost => gCost + hCost;

    // The total cost, then the estimate, as one number that orders cells as CompareTo does, for any two costs.
    internal long HeapKey => ((long)fCost << 32) + ((long)hCost - int.MinValue);

    long IHeapKey.HeapKey => HeapKey;

    public int HeapIndex
    {
        get => heapIndex;
        set => heapIndex = value;
    }

    /// <summary>
    /// Greater for the cell that a search takes sooner: the lower total cost and, of equal totals, the lower estimate.
    /// A list of cells sorts from the dearest to the cheapest.
    /// </summary>
    public int CompareTo(Node? other)
    {
        if (other is null) return 1;
        int order = fCost.CompareTo(other.fCost);
        if (order == 0) order = hCost.CompareTo(other.hCost);
        return -order;
    }
}
