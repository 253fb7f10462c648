using System.Globalization;

namespace QLMSpace;

public partial class QLM_PathfindingGrid
{
    const float TerrainProbeRadius = 0.01f;

    /// <summary>More cells than fit in memory beside everything else, with a search's notes and open list.</summary>
    public const int MaxCells = 2_000_000;

    // The widest and the highest that a grid or its probes can reach, in world units, and the smallest cell.
    const float MaxWorldSize = 100_000, MinWorldSize = 0.01f, MinNodeRadius = 0.001f;

    // The most that any penalty may be, so that no way across the largest grid costs more than a whole number can hold.
    const int MaxPenalty = 10_000;

    // Beyond this, a blur's sums could grow past what they are kept in.
    const int MaxBlurReach = 30_000;

    const string RepeatedTerrain =
        "Defining the same Terrain Mask in multiple fields of the \"Walkable Terrains\" area may cause problems. " +
        "Be sure to avoid adding the same layer in multiple fields of the Walkable Terrains area.";

    // Penalties by layer.
    readonly Dictionary<int, int> walkableRegionsDictionary = [];
    LayerMask walkableMask;
    int penaltyMin, penaltyMax;

    /// <summary>Surveys the level as it stands now.</summary>
    public void CreateGrid()
    {
        CheckSizes();
        IndexTerrains();

        ground = new CellGround[MaxSize];
        grid = new Node[MaxSize];
        for (int i = 0; i < grid.Length; i++) grid[i] = SurveyCell(i, i / gridSizeY, i % gridSizeY);
        ExtendObstacles(FieldCheck.Count(this, nameof(obstacleExtension), obstacleExtension, 0,
            Math.Max(gridSizeX, gridSizeY), "more changes nothing, as every cell is then within reach of any obstacle"));
        // No grid can be wider than the blur's greatest reach, so this one bound holds both.
        Blur(FieldCheck.Count(this, nameof(penaltyBlurSize), penaltyBlurSize, 0, Math.Max(Math.Min(gridSizeX, gridSizeY) - 1, 0),
            "the blur must be narrower than the grid"));
    }

    public void BlurPenaltyMap(int blurSize) =>
        Blur(FieldCheck.Count(this, nameof(blurSize), blurSize, 0, MaxBlurReach, "a wider blur could overflow its sums"));

    void Blur(int blurSize)
    {
        PenaltyBlur.Apply(ground, gridSizeX, gridSizeY, blurSize);
        (penaltyMin, penaltyMax) = (int.MaxValue, int.MinValue);
        foreach (var cell in ground)
            (penaltyMin, penaltyMax) = (Math.Min(penaltyMin, cell.Penalty), Math.Max(penaltyMax, cell.Penalty));
    }

    /// <summary>Holds the sizes to what can be built, and counts the cells.</summary>
    void CheckSizes()
    {
        gridWorldSize = new(
            FieldCheck.Size(this, "gridWorldSize.x", gridWorldSize.X, MinWorldSize, MaxWorldSize),
            FieldCheck.Size(this, "gridWorldSize.y", gridWorldSize.Y, MinWorldSize, MaxWorldSize));
        detectionHeight = FieldCheck.Size(this, nameof(detectionHeight), detectionHeight, 0, MaxWorldSize);

        // The smallest cells of which the grid has no more than it can hold, found from below so as to spoil no more than needed.
        float fewest = Math.Max(MinNodeRadius, MathF.Sqrt(gridWorldSize.X * gridWorldSize.Y / (4f * MaxCells)));
        while (CellsWith(fewest) > MaxCells) fewest *= 1.001f;
        string why = fewest == MinNodeRadius ? "" : string.Create(CultureInfo.InvariantCulture,
            $"smaller cells would be more than {MaxCells} on a grid of {gridWorldSize.X:0.###} by {gridWorldSize.Y:0.###}");
        nodeRadius = FieldCheck.Size(this, nameof(nodeRadius), nodeRadius, fewest, MaxWorldSize, why);
        (gridSizeX, gridSizeY) = (CellsAlong(gridWorldSize.X, nodeRadius), CellsAlong(gridWorldSize.Y, nodeRadius));

        // No way across the grid, through every cell at the highest penalty that the blur can leave, may overflow its cost.
        int most = (int)Math.Min(MaxPenalty, (int.MaxValue / MaxSize - 14) / 2);
        const string Overflow = "higher penalties could make the cost of a way across this grid too large to count";
        obstacleProximityPenalty =
            FieldCheck.Count(this, nameof(obstacleProximityPenalty), obstacleProximityPenalty, 0, most, Overflow);
        foreach (var terrain in walkableRegions)
            terrain.terrainPenalty =
                FieldCheck.Count(this, nameof(terrain.terrainPenalty), terrain.terrainPenalty, 0, most, Overflow);
    }

    long CellsWith(float radius) => (long)CellsAlong(gridWorldSize.X, radius) * CellsAlong(gridWorldSize.Y, radius);

    static int CellsAlong(float size, float radius) => Math.Max(1, Maths.RoundToInt(size / (2 * radius)));

    void IndexTerrains()
    {
        walkableRegionsDictionary.Clear();
        walkableMask = LayerMask.None;
        foreach (var terrain in walkableRegions)
        {
            walkableMask |= terrain.terrainMask;
            int highestLayer = Layers.Limit - 1 - int.LeadingZeroCount(terrain.terrainMask.Bits);
            if (!walkableRegionsDictionary.TryAdd(highestLayer, terrain.terrainPenalty)) Log.Info(RepeatedTerrain);
        }
    }

    Node SurveyCell(int number, int x, int y)
    {
        var centre = FromCorner(new Vector2(x, y) * NodeDiameter + new Vector2(nodeRadius));
        bool blocked = HasObstacle(centre);
        var (penalty, speed) = TerrainUnder(centre) is { } found ? TerrainOf(found.GameObject.Layer) : (0, 1);
        ground[number] = new() { Walkable = !blocked, Penalty = blocked ? penalty + obstacleProximityPenalty : penalty };
        return new(ground, number, centre, x, y, speed);
    }

    (int Penalty, float Speed) TerrainOf(int layer) => (
        walkableRegionsDictionary.GetValueOrDefault(layer),
        walkableRegions.Find(terrain => terrain.terrainMask.Contains(layer))?.terrainSpeedMultiplierForAI ?? 1);

    bool HasObstacle(Vector3 centre) => PhysicsWorld.Of(_gameAxis == GameAxis._3D)
        .CheckBox(centre, _gameAxis.Lift(new(NodeDiameter), 2 * detectionHeight), Quaternion.Identity, unwalkableMask);

    Collider? TerrainUnder(Vector3 centre)
    {
        var up = Vector3.UnitY * detectionHeight;
        if (_gameAxis == GameAxis._3D) return Physics3D.World.Linecast(centre + up, centre - up, walkableMask)?.Collider;
        using var found = Scratch<Collider>.Rent();
        return Physics2D.World.OverlapSphere(centre, TerrainProbeRadius, found.Items, walkableMask).FirstOrDefault();
    }

    /// <summary>
    /// Grows the obstacles by <paramref name="reach"/> cells in all eight directions, as that many passes of one cell each
    /// would: a cell is reached when an obstacle lies within that many columns and rows of it. Runs once along the rows and
    /// once along the columns, whatever the reach.
    /// </summary>
    void ExtendObstacles(int reach)
    {
        if (reach == 0) return;
        int rows = gridSizeY;
        var nearInRow = new bool[ground.Length];
        for (int y = 0; y < rows; y++)
            MarkNear(gridSizeX, first: y, stride: rows, reach, cell => !ground[cell].Walkable, cell => nearInRow[cell] = true);
        for (int x = 0; x < gridSizeX; x++) MarkNear(rows, first: x * rows, stride: 1, reach, cell => nearInRow[cell], Extend);
    }

    void Extend(int cell)
    {
        ref var at = ref ground[cell];
        if (!at.Walkable) return;
        at = new() { Walkable = false, Penalty = obstacleProximityPenalty };
        grid[cell].isExtension = true;
    }

    /// <summary>Along a line of cells, marks every cell within <paramref name="reach"/> cells of a source, and the source.</summary>
    static void MarkNear(int count, int first, int stride, int reach, Func<int, bool> source, Action<int> mark)
    {
        // How far behind the nearest source lies, up to one beyond the reach: first forwards, then backwards.
        int gap = reach + 1;
        for (int i = 0, cell = first; i < count; i++, cell += stride)
            if ((gap = source(cell) ? 0 : Math.Min(gap, reach) + 1) <= reach) mark(cell);
        gap = reach + 1;
        for (int i = count - 1, cell = first + i * stride; i >= 0; i--, cell -= stride)
            if ((gap = source(cell) ? 0 : Math.Min(gap, reach) + 1) <= reach) mark(cell);
    }
}
