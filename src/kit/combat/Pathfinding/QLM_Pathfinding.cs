namespace QLMSpace;

/// <summary>
/// Finds the cheapest way across the pathfinding grid on the same object, in eight directions, cutting corners if it can.
/// </summary>
public class QLM_Pathfinding : Behaviour
{
    const int StraightCost = 10, DiagonalCost = 14;

    // How many times the square in which a blocked start or target is replaced may grow.
    const int StartReach = 10, TargetReach = 2, TargetReachOnFineGrid = 3;
    const float FineNodeRadius = 0.075f;

    const string BlockedStart =
        "The enemy is within an area marked as an obstacle or it is out of the grid. The new route cannot be generated. " +
        "To avoid this, you can decrease the \"Obstacle extension\" in the PathfindingGrid component.";

    const string BlockedTarget =
        "The target is within an area marked as an obstacle or it is out of the grid. The new route will be generated when the " +
        "target is outside the obstacle area. To avoid this, you can decrease the \"Obstacle extension\" in the " +
        "QLM_PathfindingGrid component.";

    QLM_PathfindingGrid grid = null!;
    Heap<Node> open = new(0);

    // Each search takes two new values for the cells' marks.
    int openMark, closedMark;

    protected override void OnCreate() => grid = GetComponent<QLM_PathfindingGrid>()
        ?? throw new InvalidOperationException($"{GetType().Name} needs a PathfindingGrid on its object.");

    /// <summary>Searches at once, and calls back exactly once. A start next to the end, or on it, gives no path.</summary>
    /// <param name="routeSimplification">Above 0, every so many cells is a waypoint too, not only the bends.</param>
    public void FindPath(PathRequest request, Action<PathResult> callback, int routeSimplification)
    {
        int targetReach = grid.nodeRadius <= FineNodeRadius ? TargetReachOnFineGrid : TargetReach;
        var start = WalkableCellAt(request.pathStart, StartReach, BlockedStart);
        var target = WalkableCellAt(request.pathEnd, targetReach, BlockedTarget);
        var waypoints = start is not null && target is not null && Search(start, target)
            ? RetracePath(start, target, routeSimplification)
            : [];
        callback(new(waypoints, waypoints.Length > 0, request.callback));
    }

    /// <summary>
    /// The first walkable cell, by columns from the top left, in a square that grows to 1, 3, 6, 10... cells each way.
    /// Null as soon as the square would leave the grid.
    /// </summary>
    public Node? GetCloserWalkableNode(Node node, int maxDistance)
    {
        for (int growth = 1, reach = 1; growth <= maxDistance; reach += ++growth)
        {
            int left = node.gridX - reach, right = node.gridX + reach, top = node.gridY + reach, bottom = node.gridY - reach;
            if (!grid.CellExist(left, top) || !grid.CellExist(right, bottom)) return null;
            for (int x = left; x <= right; x++)
                for (int y = top; y >= bottom; y--)
                    if (grid[x, y].walkable) return grid[x, y];
        }
        return null;
    }

    /// <summary>The cost of the way between two cells on open ground.</summary>
    public static int GetDistance(Node nodeA, Node nodeB)
    {
        int dx = Math.Abs(nodeA.gridX - nodeB.gridX), dy = Math.Abs(nodeA.gridY - nodeB.gridY);
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    /// <summary>The waypoints of the way that the last search found, from the start to the end.</summary>
    public static Vector3[] RetracePath(Node startNode, Node endNode, int routeSimplification)
    {
        using var cells = Scratch<Node>.Rent();
        for (var cell = endNode; cell != startNode; cell = cell.parent!) cells.Items.Add(cell);
        var waypoints = SimplifyPath(cells.Items, routeSimplification);
        Array.Reverse(waypoints);
        return waypoints;
    }

    /// <summary>Of cells listed from the end backwards, keeps the one before the end and the one before each bend.</summary>
    public static Vector3[] SimplifyPath(List<Node> path, int routeSimplification)
    {
        using var waypoints = Scratch<Vector3>.Rent();
        Int2 lastStep = default;
        for (int i = 1; i < path.Count; i++)
        {
            var step = new Int2(path[i - 1].gridX - path[i].gridX, path[i - 1].gridY - path[i].gridY);
            if (step != lastStep || (routeSimplification != 0 && i % routeSimplification == 0))
                waypoints.Items.Add(path[i].worldPosition);
            lastStep = step;
        }
        return [.. waypoints.Items];
    }

    Node? WalkableCellAt(Vector3 position, int reach, string complaint)
    {
        var cell = grid.NodeFromWorldPoint(position);
        var walkable = cell.walkable ? cell : GetCloserWalkableNode(cell, reach);
        if (walkable is null) Log.Info(complaint);
        return walkable;
    }

    /// <summary>A*. When it succeeds, the parents lead from the target back to the start.</summary>
    bool Search(Node start, Node target)
    {
        if (open.Capacity != grid.MaxSize) open = new(grid.MaxSize);
        open.Clear();
        openMark = closedMark + 1;
        closedMark = openMark + 1;

        Reach(start, from: start, cost: 0, target);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            if (current == target) return true;
            current.mark = closedMark;
            ReachNeighbours(current, target);
        }
        return false;
    }

    void ReachNeighbours(Node current, Node target)
    {
        var (first, last) = grid.BlockAround(current);
        for (int x = first.X; x <= last.X; x++)
            for (int y = first.Y; y <= last.Y; y++)
            {
                var cell = grid[x, y];
                if (cell.mark == closedMark || !cell.walkable) continue;
                int step = x == current.gridX || y == current.gridY ? StraightCost : DiagonalCost;
                int cost = current.gCost + step + cell.movementPenalty;
                if (cell.mark != openMark || cost < cell.gCost) Reach(cell, current, cost, target);
            }
    }

    void Reach(Node cell, Node from, int cost, Node target)
    {
        cell.gCost = cost;
        cell.parent = from;
        if (cell.mark == openMark)
        {
            open.UpdateItem(cell);
            return;
        }
        cell.mark = openMark;
        cell.hCost = GetDistance(cell, target);
        open.Add(cell);
    }
}
