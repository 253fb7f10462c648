namespace Quillmar.Benchmarks;

public class PathfindingBenchmarks
{
    const int Enemies = 200, Projectiles = 500;

    // The sample game's settings, for its layers and its weapons asset, which enemies cannot do without.
    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));

    readonly Action<PathResult> expectPath = result => ArgumentOutOfRangeException.ThrowIfZero(result.path.Length);
    readonly List<GameObject> shots = [];
    QLM_Pathfinding search = null!;
    PathRequest cornerToCorner;
    Transform prey = null!;

    [GlobalSetup(Target = nameof(AcrossDefaultGridWithObstacles))]
    public void SetUpDefaultGrid()
    {
        stage.Play();
        var random = new Random(1);
        for (int i = 0; i < 40; i++)
            AddWall(new(random.Next(-19, 20), random.Next(-19, 20)), new(random.Next(1, 5), random.Next(1, 5)));
        AddGrid(new());
    }

    [GlobalSetup(Target = nameof(Across512By512Rooms))]
    public void SetUpRooms()
    {
        const int Side = 512, Room = 32, Door = 8;
        stage.Play();
        var random = new Random(1);
        for (int x = -Side / 2; x < Side / 2; x += Room)
            for (int y = -Side / 2; y < Side / 2; y += Room)
            {
                // Each room's left and bottom walls stop short of one end, which leaves a door.
                float along = (Room + (random.Next(2) == 0 ? Door : -Door)) / 2f;
                if (x > -Side / 2) AddWall(new(x, y + along), new(1, Room - Door));
                if (y > -Side / 2) AddWall(new(x + along, y), new(Room - Door, 1));
            }
        AddGrid(new() { gridWorldSize = new(Side), nodeRadius = 0.5f });
    }

    [GlobalSetup(Target = nameof(FrameOf200EnemiesAnd500Projectiles))]
    public void SetUpChase()
    {
        SetUpDefaultGrid();
        prey = new GameObject("Prey").Transform;
        var random = new Random(2);
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = new GameObject("Guard") { Tag = Tags.Enemy };
            enemy.Transform.Position = new(random.Next(-22, 23), random.Next(-22, 23), 0);
            enemy.AddComponent<Enemy>();
            enemy.AddComponent<CircleCollider2D>();
            enemy.AddComponent(new EnemyHealthManager { initialHealth = float.MaxValue });
            enemy.AddComponent(new EnemyPathfindingAI
            {
                targetType = QLM_EnemyPathfindingAI.TargetType.SpecificTarget,
                target = prey,
                useEnemyStates = true,
            });
        }
        for (int i = 0; i < Projectiles; i++) shots.Add(Shoot(random));

        // A scene that fails every frame would be timed at logging its errors.
        stage.Step();
        if (stage.TakeErrors() is [var error, ..]) throw new InvalidOperationException($"The chase cannot be timed: {error}");
    }

    [GlobalCleanup]
    public void Quit() => stage.Quit();

    [Benchmark]
    public void AcrossDefaultGridWithObstacles() => search.FindPath(cornerToCorner, expectPath, routeSimplification: 0);

    [Benchmark]
    public void Across512By512Rooms() => search.FindPath(cornerToCorner, expectPath, routeSimplification: 0);

    /// <summary>
    /// The prey circles the level too fast to be caught, so every enemy plans anew whenever it may.
    /// A projectile that has hit or flown its range is launched again.
    /// </summary>
    [Benchmark]
    public void FrameOf200EnemiesAnd500Projectiles()
    {
        prey.Position = Rotations.Euler(0, 0, Time.Now * 20).Rotate(new(23, 0, 0));
        foreach (var shot in shots) shot.SetActive(true);
        stage.Step();
    }

    static GameObject Shoot(Random random)
    {
        var shot = new GameObject("Shot");
        shot.Transform.Position = new(random.Next(-22, 23), random.Next(-22, 23), 0);
        shot.Transform.EulerAngles = new(0, 0, random.Next(360));
        shot.AddComponent(new RigidBody2D { gravityScale = 0 });
        shot.AddComponent(new CircleCollider2D { radius = 0.1f, isTrigger = true });
        shot.AddComponent(new Projectile { speed = 10, maxDistance = 20 });
        shot.AddComponent<EnemyHealthReducer>();
        return shot;
    }

    internal static void AddWall(Vector2 centre, Vector2 size)
    {
        var wall = new GameObject("Wall") { Layer = Layers.NumberOf("Obstacle") };
        wall.Transform.Position = centre.XYZ;
        wall.AddComponent(new BoxCollider2D { size = size });
    }

    PathfindingGrid AddGrid(PathfindingGrid grid)
    {
        var holder = new GameObject("Grid");
        grid.unwalkableMask = LayerMask.Of("Obstacle");
        holder.AddComponent(grid);
        search = holder.AddComponent<Pathfinding>();
        holder.AddComponent<PathRequestManager>();
        cornerToCorner = new(-grid.gridWorldSize.XYZ, grid.gridWorldSize.XYZ, (_, _) => { });
        return grid;
    }
}

/// <summary>
/// Searches on a grid of rooms joined by doors, which defeat the search's distance estimate, beside a plain Dijkstra.
/// </summary>
public class PathfindingRoomBenchmarks
{
    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));
    readonly Action<PathResult> expectPath = result => ArgumentOutOfRangeException.ThrowIfZero(result.path.Length);
    QLM_Pathfinding search = null!;
    PathRequest roomSearch;
    Dijkstra dijkstra = null!;

    /// <summary>A search on the grid of 16 rooms, from one point to another.</summary>
    public readonly record struct RoomSearch(string Name, Vector2 From, Vector2 To)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The longest of 400 searches between points drawn at random, the longest and three others of the 120 between the rooms'
    /// middles, and the search from corner to corner.
    /// </summary>
    public static IEnumerable<RoomSearch> RoomSearches() =>
    [
        new("points 1", new(-23, -193), new(131, 134)),
        new("points 2", new(-149, 227), new(142, -153)),
        new("points 3", new(165, -177), new(-139, 186)),
        new("points 4", new(-241, -185), new(195, 140)),
        new("points 5", new(-194, 142), new(178, -190)),
        new("rooms 1", new(-192, 192), new(192, -192)),
        new("rooms 2", new(-64, 64), new(192, -192)),
        new("rooms 3", new(-64, -64), new(192, -64)),
        new("rooms 4", new(-192, 64), new(-192, 192)),
        new("corners", new(-256, -256), new(256, 256)),
    ];

    [ParamsSource(nameof(RoomSearches))]
    public RoomSearch Search { get; set; }

    /// <summary>
    /// 16 rooms of 128 × 128 cells with the grid's own penalties: walls cost 300 and their cost is spread 3 cells each way.
    /// Each room's left and bottom walls stop short of one end, which leaves a door 8 cells wide.
    /// </summary>
    [GlobalSetup]
    public void SetUp16Rooms()
    {
        const int Side = 512, Room = 128, Door = 8;
        stage.Play();
        var random = new Random(1);
        for (int x = -Side / 2; x < Side / 2; x += Room)
            for (int y = -Side / 2; y < Side / 2; y += Room)
            {
                float along = (Room + (random.Next(2) == 0 ? Door : -Door)) / 2f;
                if (x > -Side / 2) PathfindingBenchmarks.AddWall(new(x, y + along), new(1, Room - Door));
                if (y > -Side / 2) PathfindingBenchmarks.AddWall(new(x + along, y), new(Room - Door, 1));
            }
        var holder = new GameObject("Grid");
        var grid = holder.AddComponent(
            new PathfindingGrid { gridWorldSize = new(Side), nodeRadius = 0.5f, unwalkableMask = LayerMask.Of("Obstacle") });
        search = holder.AddComponent<Pathfinding>();
        holder.AddComponent<PathRequestManager>();
        roomSearch = new(Search.From.XYZ, Search.To.XYZ, (_, _) => { });
        dijkstra = new(grid);

        // A search that found a dearer way than the cheapest would be timed at the wrong work.
        Across16Rooms();
        int cost = grid.NodeFromWorldPoint(roomSearch.pathEnd).gCost, cheapest = PlainDijkstraAcross16Rooms();
        if (cost != cheapest)
            throw new InvalidOperationException($"{Search}: the search's way costs {cost}, but {cheapest} is cheapest.");
    }

    [GlobalCleanup]
    public void Quit() => stage.Quit();

    [Benchmark]
    public void Across16Rooms() => search.FindPath(roomSearch, expectPath, routeSimplification: 0);

    /// <summary>The same search with nothing but a priority queue, which the search should not be slower than.</summary>
    [Benchmark]
    public int PlainDijkstraAcross16Rooms() => dijkstra.Cost(roomSearch.pathStart, roomSearch.pathEnd);

    /// <summary>A plain Dijkstra over a copy of a grid's penalties, held in arrays.</summary>
    sealed class Dijkstra(PathfindingGrid grid)
    {
        readonly int[] penalties = [.. Enumerable.Range(0, grid.MaxSize)
            .Select(i => grid[i / grid.gridSizeY, i % grid.gridSizeY] is { walkable: true } cell ? cell.movementPenalty : -1)];
        readonly int[] costs = new int[grid.MaxSize];
        readonly PriorityQueue<int, int> queue = new(grid.MaxSize);

        /// <returns>The cost of the cheapest way, or -1 when there is none.</returns>
        public int Cost(Vector3 start, Vector3 end)
        {
            int rows = grid.gridSizeY, columns = grid.gridSizeX;
            Array.Fill(costs, int.MaxValue);
            queue.Clear();
            var (first, last) = (grid.NodeFromWorldPoint(start), grid.NodeFromWorldPoint(end));
            queue.Enqueue(first.gridX * rows + first.gridY, 0);
            costs[first.gridX * rows + first.gridY] = 0;
            while (queue.TryDequeue(out int cell, out int cost))
            {
                // A cell is queued again whenever its cost falls; only its cheapest entry counts.
                if (cost > costs[cell]) continue;
                if (cell == last.gridX * rows + last.gridY) return cost;
                int x = cell / rows, y = cell % rows;
                for (int nx = Math.Max(x - 1, 0); nx <= Math.Min(x + 1, columns - 1); nx++)
                    for (int ny = Math.Max(y - 1, 0); ny <= Math.Min(y + 1, rows - 1); ny++)
                    {
                        int next = nx * rows + ny, nextCost = cost + (nx == x || ny == y ? 10 : 14) + penalties[next];
                        if (penalties[next] < 0 || nextCost >= costs[next]) continue;
                        costs[next] = nextCost;
                        queue.Enqueue(next, nextCost);
                    }
            }
            return -1;
        }
    }
}
