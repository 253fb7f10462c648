namespace Quillmar.Benchmarks;

public class PathfindingBenchmarks
{
    const int Enemies = 200, Projectiles = 500;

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

    static void AddWall(Vector2 centre, Vector2 size)
    {
        var wall = new GameObject("Wall") { Layer = Layers.NumberOf("Obstacle") };
        wall.Transform.Position = centre.XYZ;
        wall.AddComponent(new BoxCollider2D { size = size });
    }

    void AddGrid(PathfindingGrid grid)
    {
        var holder = new GameObject("Grid");
        grid.unwalkableMask = LayerMask.Of("Obstacle");
        holder.AddComponent(grid);
        search = holder.AddComponent<Pathfinding>();
        holder.AddComponent<PathRequestManager>();
        cornerToCorner = new(-grid.gridWorldSize.XYZ, grid.gridWorldSize.XYZ, (_, _) => { });
    }
}
