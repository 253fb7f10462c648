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

    // One note for each cell, and the open cells among them. Each search takes two new stamps for its notes.
    CellNote[] notes = [];
    OpenCells open = new([]);
    int openMark, closedMark;

    // The current search's grid and target.
    Node[] cells = [];
    CellGround[] ground = [];
    int toX, toY;

    protected override void OnCreate()
    {
        if (GetComponent<QLM_PathfindingGrid>() is { } own) grid = own;
        else FieldCheck.Lacks(this, "grid", "it needs a PathfindingGrid on its object, so it finds no path. Add one beside it.");
    }

    /// <summary>Searches at once, and calls back exactly once. A start next to the end, or on it, gives no path.</summary>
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

    /// <summary>A*. When it succeeds, the cells of the way carry its costs, and their parents lead back to the start.</summary>
    bool Search(Node start, Node target)
    {
        cells = grid.Cells;
        ground = grid.Ground;
        if (notes.Length != cells.Length || closedMark > int.MaxValue - 2)
        {
            notes = new CellNote[cells.Length];
            open = new(notes);
            closedMark = 0;
        }
        open.Clear();
        openMark = closedMark + 1;
        closedMark = openMark + 1;
        (toX, toY) = (target.gridX, target.gridY);

        int rows = grid.gridSizeY, lastColumn = grid.gridSizeX - 1, lastRow = rows - 1, first = Index(start), goal = Index(target);
        Open(first, start.gridX, start.gridY, cost: 0, from: first);
        while (open.Count > 0)
        {
            int current = open.RemoveFirst();
            if (current == goal)
            {
                MarkWay(first, goal);
                return true;
            }
            ref var note = ref notes[current];
            note.Stamp = closedMark;
            int x = current / rows, y = current - x * rows, cost = note.Cost;
            if (x > 0 && x < lastColumn && y > 0 && y < lastRow)
            {
                // By columns from the bottom left, as the grid lists neighbours.
                Look(current - rows - 1, current, x - 1, y - 1, cost + DiagonalCost);
                Look(current - rows, current, x - 1, y, cost + StraightCost);
                Look(current - rows + 1, current, x - 1, y + 1, cost + DiagonalCost);
                Look(current - 1, current, x, y - 1, cost + StraightCost);
                Look(current + 1, current, x, y + 1, cost + StraightCost);
                Look(current + rows - 1, current, x + 1, y - 1, cost + DiagonalCost);
                Look(current + rows, current, x + 1, y, cost + StraightCost);
                Look(current + rows + 1, current, x + 1, y + 1, cost + DiagonalCost);
                continue;
            }
            for (int nx = Math.Max(x - 1, 0); nx <= Math.Min(x + 1, lastColumn); nx++)
                for (int ny = Math.Max(y - 1, 0); ny <= Math.Min(y + 1, lastRow); ny++)
                    if (nx != x || ny != y)
                        Look(nx * rows + ny, current, nx, ny, cost + (nx == x || ny == y ? StraightCost : DiagonalCost));
        }
        return false;
    }

    /// <summary>Opens a cell or lowers its cost, unless the search is done with it or it cannot be walked.</summary>
    /// <param name="cost">The cost of the way here, without the cell's own penalty.</param>
    void Look(int index, int from, int x, int y, int cost)
    {
        ref var note = ref notes[index];
        if (note.Stamp == openMark)
        {
            cost += ground[index].Penalty;
            if (cost >= note.Cost) return;
            note.Cost = cost;
            note.From = from;
            open.Lower(index, cost, Estimate(x, y));
        }
        else if (note.Stamp != closedMark)
        {
            ref var cell = ref ground[index];
            if (cell.Walkable) Open(index, x, y, cost + cell.Penalty, from);
            // Nothing can change it during the search, so it need not be looked at again.
            else note.Stamp = closedMark;
        }
    }

    void Open(int index, int x, int y, int cost, int from)
    {
        ref var note = ref notes[index];
        note.Stamp = openMark;
        note.Cost = cost;
        note.From = from;
        open.Add(index, cost, Estimate(x, y));
    }

    /// <summary>Leaves the costs and parents of the way on its cells, from the goal back to the start.</summary>
    void MarkWay(int first, int goal)
    {
        for (int index = goal; ; index = notes[index].From)
        {
            var cell = cells[index];
            cell.gCost = notes[index].Cost;
            cell.hCost = Estimate(cell.gridX, cell.gridY);
            cell.parent = cells[notes[index].From];
            if (index == first) return;
        }
    }

    int Index(Node cell) => cell.gridX * grid.gridSizeY + cell.gridY;

    int Estimate(int x, int y)
    {
        int dx = Math.Abs(x - toX), dy = Math.Abs(y - toY);
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }
}
