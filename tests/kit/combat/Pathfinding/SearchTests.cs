using System.Globalization;

namespace Quillmar.Kit.Tests;

public class SearchTests : KitTest
{
    QLM_PathfindingGrid grid = null!;

    [Fact]
    public void The_open_list_gives_the_cheapest_cell_first_and_breaks_ties_by_the_estimate()
    {
        var random = new Random(1);
        var cells = Enumerable.Range(0, 200).Select(_ => (Cost: random.Next(20, 40), Estimate: random.Next(20))).ToArray();
        var open = new OpenCells(new CellNote[cells.Length]);
        for (int cell = 0; cell < cells.Length; cell++) open.Add(cell, cells[cell].Cost, cells[cell].Estimate);
        for (int cell = 0; cell < 50; cell++)
        {
            cells[cell].Cost -= random.Next(20);
            open.Lower(cell, cells[cell].Cost, cells[cell].Estimate);
        }

        var order = cells.Select(_ => cells[open.RemoveFirst()]).ToList();

        Assert.Equal(cells.Select(cell => (cell.Cost + cell.Estimate, cell.Estimate)).Order(),
            order.Select(cell => (cell.Cost + cell.Estimate, cell.Estimate)));
        Assert.Equal(0, open.Count);
    }

    [Fact]
    public void Of_equal_cells_the_open_list_gives_first_the_one_a_textbook_binary_heap_gives()
    {
        var random = new Random(2);
        var open = new OpenCells(new CellNote[300]);
        var textbook = new List<(int Cell, int Total, int Estimate)>();
        var inside = new HashSet<int>();
        var given = new List<(int, int)>();
        for (int step = 0; step < 3000; step++)
        {
            int cell = random.Next(300), cost = random.Next(6) * 10, estimate = random.Next(3) * 10;
            if (random.Next(3) == 0 && open.Count > 0)
                given.Add((open.RemoveFirst(), TextbookRemoveFirst()));
            else if (inside.Add(cell))
            {
                open.Add(cell, cost, estimate);
                textbook.Add((cell, cost + estimate, estimate));
                TextbookSiftUp(textbook.Count - 1);
            }
            else
            {
                int slot = textbook.FindIndex(item => item.Cell == cell);
                int lower = Math.Max(0, textbook[slot].Total - textbook[slot].Estimate - random.Next(3) * 10);
                open.Lower(cell, lower, textbook[slot].Estimate);
                textbook[slot] = (cell, lower + textbook[slot].Estimate, textbook[slot].Estimate);
                TextbookSiftUp(slot);
            }
        }
        Assert.True(given.Count > 500);
        Assert.All(given, pair => Assert.Equal(pair.Item2, pair.Item1));

        // Lower totals first, then lower estimates. An item rises while it comes strictly before its parent, and sinks
        // while a child comes strictly before it; the right child is taken only when it comes strictly before the left.
        bool Before(int a, int b) =>
            (textbook[a].Total, textbook[a].Estimate).CompareTo((textbook[b].Total, textbook[b].Estimate)) < 0;
        void Swap(int a, int b) => (textbook[a], textbook[b]) = (textbook[b], textbook[a]);
        void TextbookSiftUp(int slot)
        {
            for (; slot > 0 && Before(slot, (slot - 1) / 2); slot = (slot - 1) / 2) Swap(slot, (slot - 1) / 2);
        }
        int TextbookRemoveFirst()
        {
            int first = textbook[0].Cell;
            inside.Remove(first);
            textbook[0] = textbook[^1];
            textbook.RemoveAt(textbook.Count - 1);
            for (int slot = 0; 2 * slot + 1 < textbook.Count;)
            {
                int child = 2 * slot + 2 < textbook.Count && Before(2 * slot + 2, 2 * slot + 1) ? 2 * slot + 2 : 2 * slot + 1;
                if (!Before(child, slot)) break;
                Swap(child, slot);
                slot = child;
            }
            return first;
        }
    }

    [Fact]
    public void Paths_cost_what_Dijkstra_says_on_random_grids()
    {
        int found = 0, unreachable = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            Lay(random.Next(5, 25), random.Next(5, 25));
            var cells = Cells();
            foreach (var cell in cells)
                (cell.walkable, cell.movementPenalty) = (random.Next(100) > seed * 1.6, random.Next(3) == 0 ? random.Next(300) : 0);
            var ground = cells.FindAll(cell => cell.walkable);

            // Several searches share the grid, so what one leaves in the cells must not mislead the next.
            for (int search = 0; search < 10; search++)
            {
                Node start = ground[random.Next(ground.Count)], end = ground[random.Next(ground.Count)];
                if (start == end || grid.GetNeighbours(start).Contains(end)) continue;
                var result = Find(start, end);
                bool reachable = Dijkstra(start).TryGetValue(end, out int best);
                Assert.Equal(reachable, result.success);
                if (reachable) Assert.Equal((best, best), (end.gCost, CostAlongParents(start, end)));
                _ = reachable ? found++ : unreachable++;
            }
        }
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
                float along = (Room + (random.Next(2) == 0 ? Door : -Door)) / 2f;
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
        Assert.Contains(ground, cell => cell.movementPenalty > 0);

        int acrossRooms = 0;
        for (int search = 0; search < 40; search++)
        {
            Node start = ground[random.Next(ground.Count)], end = ground[random.Next(ground.Count)];
            if (start == end || grid.GetNeighbours(start).Contains(end)) continue;
            Assert.True(Find(start, end).success);
            int best = Dijkstra(start)[end];
            Assert.Equal((best, best), (end.gCost, CostAlongParents(start, end)));
            if (start.gridX / Room != end.gridX / Room || start.gridY / Room != end.gridY / Room) acrossRooms++;
        }
        Assert.True(acrossRooms > 25, $"{acrossRooms} searches across rooms");

        static string Wall(float x, float y, float width, float height) => string.Create(CultureInfo.InvariantCulture, $$"""
            { "layer": "Obstacle", "position": [{{x}}, {{y}}, 0], "scale": [{{width}}, {{height}}, 1],
              "components": [{ "type": "BoxCollider2D" }] }
            """);
    }

    [Fact]
    public void The_search_takes_the_very_way_of_a_plain_search_with_the_heap_and_the_neighbour_lists()
    {
        int compared = 0;
        for (int seed = 0; seed < 30; seed++)
        {
            var random = new Random(seed);
            Lay(random.Next(5, 40), random.Next(5, 40));
            var cells = Cells();
            // Even seeds leave the ground bare, so that many ways tie and only the order of looking decides.
            foreach (var cell in cells)
                (cell.walkable, cell.movementPenalty) = (random.Next(100) >= seed, seed % 2 == 0 ? 0 : random.Next(4) * 10);
            var ground = cells.FindAll(cell => cell.walkable);

            for (int search = 0; search < 10; search++)
            {
                Node start = ground[random.Next(ground.Count)], end = ground[random.Next(ground.Count)];
                var plain = PlainSearch(start, end) ? WayBack(start, end) : null;
                var plainWaypoints = plain is null ? [] : QLM_Pathfinding.RetracePath(start, end, 3);
                var result = Find(start, end, 3);
                Assert.Equal(plainWaypoints, result.path);
                if (plain is null) continue;
                Assert.Equal(plain, WayBack(start, end));
                compared++;
            }
        }
        Assert.True(compared > 200, $"{compared} ways compared");
    }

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
        List<Node> fromEnd = [grid[3, 3], grid[3, 2], grid[3, 1], grid[3, 0], grid[2, 0], grid[1, 0]];
        Assert.Equal("3,2 2,0", Spell(QLM_Pathfinding.SimplifyPath(fromEnd, 0)));
    }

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
        foreach (int length in (int[])[5, 0, 3])
            QLM_PathRequestManager.RequestPath(
                new(grid[0, 0].worldPosition, grid[length, 0].worldPosition,
                    (path, found) => answers.Add($"{found} {Spell(path)}")), 0);
        Assert.Empty(answers);

        stage.Step();
        Assert.Equal(["True 4,0", "False ", "True 2,0"], answers);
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
        search.FindPath(request, count, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        search.FindPath(request, count, 0);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 32 + 12 * waypoints);
    }

    void Lay(int columns, int rows, float radius = 0.5f)
    {
        stage.Play();
        var holder = new GameObject("Grid");
        grid = holder.AddComponent(
            new PathfindingGrid { gridWorldSize = new Vector2(columns, rows) * 2 * radius, nodeRadius = radius });
        holder.AddComponent<Pathfinding>();
        holder.AddComponent<PathRequestManager>();
    }

    List<Node> Cells() => [.. Enumerable.Range(0, grid.MaxSize).Select(i => grid[i % grid.gridSizeX, i / grid.gridSizeX])];

    PathResult Find(Node start, Node end, int simplification = 0)
    {
        var results = new List<PathResult>();
        stage.Get<QLM_Pathfinding>().FindPath(new(start.worldPosition, end.worldPosition, (_, _) => { }), results.Add, simplification);
        return Assert.Single(results);
    }

    string Spell(Vector3[] path) =>
        string.Join(' ', path.Select(grid.NodeFromWorldPoint).Select(cell => $"{cell.gridX},{cell.gridY}"));

    /// <summary>A* put together from the grid's neighbour lists, the open list and sets of open and finished cells.</summary>
    bool PlainSearch(Node start, Node target)
    {
        var open = new OpenCells(new CellNote[grid.MaxSize]);
        HashSet<Node> opened = [start], closed = [];
        (start.gCost, start.parent) = (0, start);
        open.Add(Number(start), 0, 0);
        while (open.Count > 0)
        {
            var current = grid.Cells[open.RemoveFirst()];
            opened.Remove(current);
            closed.Add(current);
            if (current == target) return true;
            foreach (var next in grid.GetNeighbours(current).Where(next => next.walkable && !closed.Contains(next)))
            {
                int cost = current.gCost + QLM_Pathfinding.GetDistance(current, next) + next.movementPenalty;
                if (cost >= next.gCost && opened.Contains(next)) continue;
                (next.gCost, next.hCost, next.parent) = (cost, QLM_Pathfinding.GetDistance(next, target), current);
                if (opened.Add(next)) open.Add(Number(next), next.gCost, next.hCost);
                else open.Lower(Number(next), next.gCost, next.hCost);
            }
        }
        return false;
    }

    int Number(Node cell) => cell.gridX * grid.gridSizeY + cell.gridY;

    static List<(int, int, int)> WayBack(Node start, Node end)
    {
        var way = new List<(int, int, int)>();
        for (var cell = end; cell != start; cell = cell.parent!) way.Add((cell.gridX, cell.gridY, cell.gCost - start.gCost));
        return way;
    }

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

    int CostAlongParents(Node start, Node end)
    {
        if (end == start) return 0;
        Assert.True(end.walkable);
        Assert.Contains(end.parent!, grid.GetNeighbours(end));
        return StepCost(end.parent!, end) + CostAlongParents(start, end.parent!);
    }

    static int StepCost(Node from, Node to) => (from.gridX != to.gridX && from.gridY != to.gridY ? 14 : 10) + to.movementPenalty;
}
