namespace QLMSpace;

/// <summary>
/// Finds the cheapest way across the pathfinding grid on the same object, in eight directions, cutting corners if it can.
/// </summary>
[Needs("a PathfindingGrid on its object")]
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

    // The open cells, kept from one search to the next, and which search last opened or finished each cell: two new marks a
    // search, so that no search needs to clear what the last one left.
    Heap<Node> open = new(0);
    int[] marks = [];
    int openMark, closedMark;

    // The current search's grid and target.
    Node[] cells = [];
    CellGround[] ground = [];
    Node goal = null!;

    protected override void OnCreate()
    {
        if (GetComponent<QLM_PathfindingGrid>() is { } own) grid = own;
        else FieldCheck.Lacks(this, "grid", "it needs a PathfindingGrid on its object, so it finds no path. Add one beside it.");
    }

    /// <summary>
    /// Searches at once, and calls back exactly once. A start next to the end, or on it, gives no path. Every cell that the
    /// search opens or cheapens keeps its cost, estimate and parent; the start keeps its cost and gets itself as parent.
    /// </summary>
    /// <param name="routeSimplification">Above 0, every so many cells is a waypoint too, not only the bends.</param>
    public void FindPath(PathRequest request, Action<PathResult> callback, int routeSimplification)
    {
        if (grid is null)
        {
            callback(new([], false, request.callback));
            return;
        }
        int targetReach = grid.nodeRadius <= FineNodeRadius ? TargetReachOnFineGrid : TargetReach;
        var start = WalkableCellAt(request.pathStart, StartReach, BlockedStart);
        var target = WalkableCellAt(request.pathEnd, targetReach, BlockedTarget);
        start.parent = start;
        var waypoints = start.walkable && target.walkable && Search(start, target)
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

    /// <summary>The cell at a position or, when it is blocked, a walkable one near it if there is one.</summary>
    Node WalkableCellAt(Vector3 position, int reach, string complaint)
    {
        var cell = grid.NodeFromWorldPoint(position);
        if (cell.walkable) return cell;
        if (GetCloserWalkableNode(cell, reach) is { } near) return near;
        Log.Info(complaint);
        return cell;
    }

    /// <summary>A*, with the open cells in the heap. The start's costs are taken as they stand.</summary>
    bool Search(Node start, Node target)
    {
        cells = grid.Cells;
        ground = grid.Ground;
        if (marks.Length != cells.Length || closedMark > int.MaxValue - 2)
        {
            marks = new int[cells.Length];
            open = new(cells.Length);
            closedMark = 0;
        }
        open.Clear();
        openMark = closedMark + 1;
        closedMark = openMark + 1;
        goal = target;

        int rows = grid.gridSizeY, lastColumn = grid.gridSizeX - 1, lastRow = rows - 1;
        marks[Index(start)] = openMark;
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            int at = Index(current);
            marks[at] = closedMark;
            if (current == target) return true;
            int x = current.gridX, y = current.gridY, cost = current.gCost;
            if (x > 0 && x < lastColumn && y > 0 && y < lastRow)
            {
                // By columns from the bottom left, as the grid lists neighbours.
                Look(at - rows - 1, current, cost + DiagonalCost);
                Look(at - rows, current, cost + StraightCost);
                Look(at - rows + 1, current, cost + DiagonalCost);
                Look(at - 1, current, cost + StraightCost);
                Look(at + 1, current, cost + StraightCost);
                Look(at + rows - 1, current, cost + DiagonalCost);
                Look(at + rows, current, cost + StraightCost);
                Look(at + rows + 1, current, cost + DiagonalCost);
                continue;
            }
            for (int nx = Math.Max(x - 1, 0); nx <= Math.Min(x + 1, lastColumn); nx++)
                for (int ny = Math.Max(y - 1, 0); ny <= Math.Min(y + 1, lastRow); ny++)
                    if (nx != x || ny != y)
                        Look(nx * rows + ny, current, cost + (nx == x || ny == y ? StraightCost : DiagonalCost));
        }
        return false;
    }

    /// <summary>Opens a cell or lowers its cost, unless the search is done with it or it cannot be walked.</summary>
    /// <param name="cost">The cost of the way here, without the cell's own penalty.</param>
    void Look(int index, Node from, int cost)
    {
        ref int mark = ref marks[index];
        if (mark == closedMark) return;
        ref var place = ref ground[index];
        if (!place.Walkable)
        {
            // Nothing can change it during the search, so it need not be looked at again.
            mark = closedMark;
            return;
        }
        var cell = cells[index];
        cost += place.Penalty;
        if (mark == openMark)
        {
            if (cost >= cell.gCost) return;
            (cell.gCost, cell.parent) = (cost, from);
            open.UpdateItem(cell);
            return;
        }
        mark = openMark;
        (cell.gCost, cell.hCost, cell.parent) = (cost, GetDistance(cell, goal), from);
        open.Add(cell);
    }

    int Index(Node cell) => cell.gridX * grid.gridSizeY + cell.gridY;
}
