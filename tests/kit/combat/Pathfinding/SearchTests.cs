/*
 * Tests the path search from a request to its waypoints. Lay builds an empty grid whose cells the
 * tests then block or make costly, Find runs one search at once, and Spell writes waypoints as
 * cell indices. Costs are checked against Dijkstra's algorithm, and the exact path and the notes
 * left in the cells against PlainFindPath, a simple search over the same cells. Searches write
 * costs, parents and heap slots into shared cells and do not clear them, so many tests run several
 * searches in a row on one grid.
 */
using System.Globalization;

namespace Quillmar.Kit.Tests;

public class SearchTests : KitTest
{
    /// <summary>
    /// Set by Lay or by the test itself; the helpers below read it, so it must be set before they
    /// are called.
    /// </summary>
    QLM_PathfindingGrid grid = null!;

    [Fact]
    public void Paths_cost_what_Dijkstra_says_on_random_grids()
    {
        int found = 0, unreachable = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            Lay(random.Next(5, 25), random.Next(5, 25));
            var cells = Cells();
            // The share of blocked cells grows with the seed, from about 1 in 100 at seed 0 to 63
            // in 100 at seed 39, so that both open and broken grids occur. About a third of the
            // cells get a penalty below 300.
            foreach (var cell in cells)
                (cell.walkable, cell.movementPenalty) = (random.Next(100) > seed * 1.6, random.Next(3) == 0 ? random.Next(300) : 0);
            var ground = cells.FindAll(cell => cell.walkable);

            // Several searches share the grid, so what one leaves in the cells must not mislead the next.
            for (int search = 0; search < 10; search++)
            {
                Node start = ground[random.Next(ground.Count)], end = ground[random.Next(ground.Count)];
                // Between neighbours no cell is left to serve as a waypoint and the search reports
                // failure, though Dijkstra reaches the end; such pairs cannot be compared.
                if (start == end || grid.GetNeighbours(start).Contains(end)) continue;
                var result = Find(start, end);
                bool reachable = Dijkstra(start).TryGetValue(end, out int best);
                Assert.Equal(reachable, result.success);
                // The start's cost is taken as it stands, and every cost of the search counts from it.
                if (reachable) Assert.Equal((best, best), (end.gCost - start.gCost, CostAlongParents(start, end)));
                _ = reachable ? found++ : unreachable++;
            }
        }
        // The random grids must give enough of both outcomes, or the comparison would be hollow.
        Assert.True(found > 100 && unreachable > 10, $"{found} found, {unreachable} unreachable");
    }

    [Fact]
    public void Paths_cost_what_Dijkstra_says_across_rooms_with_the_grids_own_penalties()
    {
        // 16 rooms of 12 × 12 cells; each room's left and bottom walls stop short of one end, which leaves a door.
        const int Side = 48, Room = 12, Door = 3;
        var random = new Random(3);
        var walls = new List<string>();
        for (int x = -Side / 2; x < Side / 2; x += Room)
            for (int y = -Side / 2; y < Side / 2; y += Room)
            {
                // The wall is 9 long: a centre at 7.5 leaves the first 3 units of the side open, a
                // centre at 4.5 the last 3.
                float along = (Room + (random.Next(2) == 0 ? Door : -Door)) / 2f;
                // Along the outer border no wall is needed, as the grid ends there.
                if (x > -Side / 2) walls.Add(Wall(x, y + along, 1, Room - Door));
                if (y > -Side / 2) walls.Add(Wall(x + along, y, Room - Door, 1));
            }
        stage.Play($$"""
            { "components": [{ "type": "PathfindingGrid", "gridWorldSize": [{{Side}}, {{Side}}], "nodeRadius": 0.5,
              "unwalkableMask": ["Obstacle"] }, { "type": "Pathfinding" }, { "type": "PathRequestManager" }] },
            {{string.Join(",", walls)}}
            """);
        grid = stage.Get<QLM_PathfindingGrid>();
        var ground = Cells().FindAll(cell => cell.walkable);
        // The penalties come from the grid's own settings near the walls, so this makes sure that
        // there are some to test with.
        Assert.Contains(ground, cell => cell.movementPenalty > 0);

        int acrossRooms = 0;
        for (int search = 0; search < 40; search++)
        {
            Node start = ground[random.Next(ground.Count)], end = ground[random.Next(ground.Count)];
            if (start == end || grid.GetNeighbours(start).Contains(end)) continue;
            Assert.True(Find(start, end).success);
            int best = Dijkstra(start)[end];
            Assert.Equal((best, best), (end.gCost - start.gCost, CostAlongParents(start, end)));
            // Whole division turns a cell index into a room index: columns 0 to 11 give 0, columns
            // 12 to 23 give 1.
            if (start.gridX / Room != end.gridX / Room || start.gridY / Room != end.gridY / Room) acrossRooms++;
        }
        Assert.True(acrossRooms > 25, $"{acrossRooms} searches across rooms");

        // The invariant culture keeps 4.5 from being written as 4,5, which JSON would read as two
        // numbers.
        static string Wall(float x, float y, float width, float height) => string.Create(CultureInfo.InvariantCulture, $$"""
            { "layer": "Obstacle", "position": [{{x}}, {{y}}, 0], "scale": [{{width}}, {{height}}, 1],
              "components": [{ "type": "BoxCollider2D" }] }
            """);
    }

    [Fact]
    public void The_search_leaves_every_cell_as_a_plain_search_with_the_heap_and_the_neighbour_lists_does()
    {
        int compared = 0, failed = 0;
        for (int seed = 0; seed < 30; seed++)
        {
            var random = new Random(seed);
            Lay(random.Next(5, 40), random.Next(5, 40));
            var cells = Cells();
            // Even seeds leave the ground bare, so that many ways tie and only the order of looking decides.
            foreach (var cell in cells)
                (cell.walkable, cell.movementPenalty) = (random.Next(100) >= seed, seed % 2 == 0 ? 0 : random.Next(4) * 10);

            // Searches follow one another on the same cells, from and to blocked cells too, and each starts from what the
            // last one left.
            for (int search = 0; search < 10; search++)
            {
                Node start = cells[random.Next(cells.Count)], end = cells[random.Next(cells.Count)];
                // Both searches must begin from the same cells, so the notes are taken, the plain
                // search runs, its result is noted, and the cells are put back before the real
                // search.
                var before = cells.ConvertAll(Notes);
                var plain = PlainFindPath(start.worldPosition, end.worldPosition, 3);
                var plainNotes = cells.ConvertAll(Notes);
                // The heap slot is put back too, because a heap asks it whether a cell is
                // contained.
                foreach (var (cell, notes) in cells.Zip(before)) (cell.gCost, cell.hCost, cell.parent, cell.heapIndex) = notes;
                stage.TakeLog(LogLevel.Info);

                var result = Find(start, end, 3);

                Assert.Equal(plain.Waypoints, result.path);
                Assert.Equal(plain.Success, result.success);
                // The cells must match as well as the path, since the next search starts from what
                // this one left.
                Assert.Equal(plainNotes, cells.ConvertAll(Notes));
                compared++;
                if (!result.success) failed++;
            }
        }
        Assert.True(compared == 300 && failed > 10, $"{failed} of {compared} searches failed");

        static (int, int, Node?, int) Notes(Node cell) => (cell.gCost, cell.hCost, cell.parent, cell.heapIndex);
    }

    [Theory]
    [InlineData(0, 14, 10)]
    [InlineData(100, 114, 110)]
    public void A_failed_search_leaves_its_costs_and_parents_counted_from_the_start_as_it_stood(int startCost, int diagonal, int up)
    {
        Lay(5, 5);
        // The blocked column cuts the grid in two, so the search uses up the left part and never
        // reaches the target.
        foreach (var cell in Cells().Where(cell => cell.gridX == 2)) cell.walkable = false;
        var (start, target) = (grid[0, 0], grid[4, 4]);
        (start.gCost, start.parent) = (startCost, target);
        // aside lies one diagonal step from the start, at 14, and three from the target, at 3 × 14
        // = 42. stale lies behind the wall, so its made-up values must survive.
        var (aside, stale) = (grid[1, 1], grid[4, 0]);
        (stale.gCost, stale.hCost, stale.parent) = (7, 8, target);

        Assert.False(Find(start, target).success);

        // The start becomes its own parent even though the search fails, in place of the target
        // set above.
        Assert.Same(start, start.parent);
        Assert.Equal((diagonal, 42, start), (aside.gCost, aside.hCost, aside.parent));
        // From (0, 1) the way to (4, 4) is three diagonal steps and one straight one: 42 + 10 =
        // 52.
        Assert.Equal((up, 52, start), (grid[0, 1].gCost, grid[0, 1].hCost, grid[0, 1].parent));
        Assert.Equal((7, 8, target), (stale.gCost, stale.hCost, stale.parent));
    }

    /// <summary>
    /// The end itself is no waypoint, so lengths 0 and 1 leave nothing and count as failure. For
    /// length 7, cell 6 comes before the end, and a simplification of 2 adds every second cell: 5,
    /// 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1, 0, "")]
    [InlineData(4, 0, "3,0")]
    [InlineData(7, 2, "1,0 3,0 5,0 6,0")]
    public void A_straight_path_keeps_the_cell_before_the_end_and_every_so_many_cells(int length, int simplification, string expected)
    {
        Lay(9, 9);
        var result = Find(grid[0, 0], grid[length, 0], simplification);
        Assert.Equal((expected, expected != ""), (Spell(result.path), result.success));
    }

    [Fact]
    public void A_bend_keeps_the_cell_before_its_corner()
    {
        Lay(9, 9);
        // The cells run from the end back to the start, and the result keeps that order: (3, 2)
        // comes before the end, and (2, 0) before the corner at (3, 0).
        List<Node> fromEnd = [grid[3, 3], grid[3, 2], grid[3, 1], grid[3, 0], grid[2, 0], grid[1, 0]];
        Assert.Equal("3,2 2,0", Spell(QLM_Pathfinding.SimplifyPath(fromEnd, 0)));
    }

    /// <summary>
    /// The replacements lie 1, 3 and 6 cells out, at the upper left corner of the square. At radius
    /// 0.5 the search gives up after the square of 3, which a blocked reach of 3 fills; at 0.05 it
    /// goes on to 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, "9,11")]
    [InlineData(0.5f, 1, "7,13")]
    [InlineData(0.5f, 3, null)]
    [InlineData(0.05f, 3, "4,16")]
    public void A_blocked_target_is_replaced_from_a_growing_square(float radius, int blockedReach, string? expected)
    {
        Lay(21, 21, radius);
        foreach (var cell in Cells()) cell.walkable = Math.Max(Math.Abs(cell.gridX - 10), Math.Abs(cell.gridY - 10)) > blockedReach;

        var result = Find(grid[0, 0], grid[10, 10]);

        Assert.Equal(expected is not null, result.success);
        if (expected is null) Assert.StartsWith("The target is within an area", Assert.Single(stage.TakeLog(LogLevel.Info)));
        else Assert.Contains(Cells(), cell => $"{cell.gridX},{cell.gridY}" == expected
            && cell.parent?.worldPosition == result.path[^1]);
    }

    [Fact]
    public void A_blocked_start_on_the_border_fails_with_a_message()
    {
        Lay(9, 9);
        grid[0, 4].walkable = false;
        var result = Find(grid[0, 4], grid[8, 4]);
        Assert.Equal((false, 0), (result.success, result.path.Length));
        Assert.StartsWith("The enemy is within an area", Assert.Single(stage.TakeLog(LogLevel.Info)));
    }

    [Fact]
    public void Requests_are_answered_once_and_in_order_in_the_next_frame()
    {
        Lay(9, 9);
        var answers = new List<string>();
        // Length 0 has no path but must still get its answer, and in its turn between the other
        // two.
        foreach (int length in (int[])[5, 0, 3])
            QLM_PathRequestManager.RequestPath(
                new(grid[0, 0].worldPosition, grid[length, 0].worldPosition,
                    (path, found) => answers.Add($"{found} {Spell(path)}")), 0);
        Assert.Empty(answers);

        stage.Step();
        Assert.Equal(["True 4,0", "False ", "True 2,0"], answers);
        // Another frame must not answer any request a second time.
        stage.Step();
        Assert.Equal(3, answers.Count);
    }

    [Fact]
    public void A_search_allocates_only_its_waypoints()
    {
        Lay(60, 60);
        var search = stage.Get<QLM_Pathfinding>();
        var request = new PathRequest(grid[0, 0].worldPosition, grid[59, 30].worldPosition, (_, _) => { });
        int waypoints = 0;
        Action<PathResult> count = result => waypoints = result.path.Length;
        // A first run outside the measurement lets the search set up whatever it keeps for later
        // runs.
        search.FindPath(request, count, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        search.FindPath(request, count, 0);

        // A Vector3 takes 12 bytes, and the 32 make room for the array's header and its alignment.
        // The lower limit of 1 shows that the waypoints come in a new array. The delegates are
        // made before the measurement, so they do not count.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 32 + 12 * waypoints);
    }

    /// <summary>
    /// The world size is the number of cells times their diameter, so dividing it again gives
    /// exactly the columns and rows asked for.
    /// </summary>
    void Lay(int columns, int rows, float radius = 0.5f)
    {
        stage.Play();
        var holder = new GameObject("Grid");
        grid = holder.AddComponent(
            new PathfindingGrid { gridWorldSize = new Vector2(columns, rows) * 2 * radius, nodeRadius = radius });
        holder.AddComponent<Pathfinding>();
        holder.AddComponent<PathRequestManager>();
    }

    /// <summary>
    /// Row by row, so the tests' seeded values land in the same cells on each run.
    /// </summary>
    List<Node> Cells() => [.. Enumerable.Range(0, grid.MaxSize).Select(i => grid[i % grid.gridSizeX, i / grid.gridSizeX])];

    /// <summary>
    /// The search answers before FindPath returns, and Single makes sure that it does so exactly
    /// once.
    /// </summary>
    PathResult Find(Node start, Node end, int simplification = 0)
    {
        var results = new List<PathResult>();
        stage.Get<QLM_Pathfinding>().FindPath(new(start.worldPosition, end.worldPosition, (_, _) => { }), results.Add, simplification);
        return Assert.Single(results);
    }

    string Spell(Vector3[] path) =>
        string.Join(' ', path.Select(grid.NodeFromWorldPoint).Select(cell => $"{cell.gridX},{cell.gridY}"));

    /// <summary>A whole request, put together from the grid's cells and neighbour lists, a new heap and a set of finished cells.</summary>
    (Vector3[] Waypoints, bool Success) PlainFindPath(Vector3 from, Vector3 to, int simplification)
    {
        var search = stage.Get<QLM_Pathfinding>();
        Node start = grid.NodeFromWorldPoint(from), target = grid.NodeFromWorldPoint(to);
        // A blocked end is replaced by an open cell nearby, or kept if there is none, which the
        // check below turns into a failure.
        if (!start.walkable) start = search.GetCloserWalkableNode(start, 10) ?? start;
        if (!target.walkable) target = search.GetCloserWalkableNode(target, grid.nodeRadius <= 0.075f ? 3 : 2) ?? target;
        // Set before that check, so that a failed request also leaves the start as its own parent.
        // The start's gCost is not reset.
        start.parent = start;
        if (!start.walkable || !target.walkable) return ([], false);

        var open = new Heap<Node>(grid.MaxSize);
        var closed = new HashSet<Node>();
        open.Add(start);
        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            closed.Add(current);
            if (current == target)
            {
                var waypoints = QLM_Pathfinding.RetracePath(start, target, simplification);
                // An end that is reached without any waypoint in between still counts as a
                // failure.
                return (waypoints, waypoints.Length > 0);
            }
            foreach (var next in grid.GetNeighbours(current))
            {
                if (!next.walkable || closed.Contains(next)) continue;
                int cost = current.gCost + QLM_Pathfinding.GetDistance(current, next) + next.movementPenalty;
                // An old gCost from an earlier search may be lower, so it counts only if the cell
                // is open now; otherwise it is overwritten.
                if (cost >= next.gCost && open.Contains(next)) continue;
                (next.gCost, next.hCost, next.parent) = (cost, QLM_Pathfinding.GetDistance(next, target), current);
                // The heap orders by the costs, so they have to be written before it is told of
                // the cell.
                if (open.Contains(next)) open.UpdateItem(next);
                else open.Add(next);
            }
        }
        return ([], false);
    }

    /// <summary>
    /// Gives the lowest cost from the start to each cell it can reach. A cell may wait in the queue
    /// several times; the cheapest entry comes out first, TryAdd refuses the later ones, and cells
    /// missing from the result are unreachable.
    /// </summary>
    Dictionary<Node, int> Dijkstra(Node start)
    {
        var best = new Dictionary<Node, int>();
        var queue = new PriorityQueue<Node, int>([(start, 0)]);
        while (queue.TryDequeue(out var cell, out int cost))
            if (best.TryAdd(cell, cost))
                queue.EnqueueRange(grid.GetNeighbours(cell).Where(next => next.walkable)
                    .Select(next => (next, cost + StepCost(cell, next))));
        return best;
    }

    /// <summary>
    /// Walks the parents from the end back to the start and adds up the steps, checking that each
    /// cell on the way is open and next to its parent. This shows that the parents form a real path
    /// and that the noted cost belongs to it.
    /// </summary>
    int CostAlongParents(Node start, Node end)
    {
        if (end == start) return 0;
        Assert.True(end.walkable);
        Assert.Contains(end.parent!, grid.GetNeighbours(end));
        return StepCost(end.parent!, end) + CostAlongParents(start, end.parent!);
    }

    /// <summary>
    /// A step costs 14 if both indices change and 10 otherwise, plus the penalty of the cell it
    /// enters: a diagonal step into a penalty of 40 costs 54. The penalty of the start is therefore
    /// not counted.
    /// </summary>
    static int StepCost(Node from, Node to) => (from.gridX != to.gridX && from.gridY != to.gridY ? 14 : 10) + to.movementPenalty;
}
