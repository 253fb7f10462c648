namespace QLMSpace;

public partial class QLM_PathfindingGrid
{
    const float TerrainProbeRadius = 0.01f;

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
        gridSizeX = Math.Max(1, Maths.RoundToInt(gridWorldSize.X / NodeDiameter));
        gridSizeY = Math.Max(1, Maths.RoundToInt(gridWorldSize.Y / NodeDiameter));
        IndexTerrains();

        grid = new Node[MaxSize];
        for (int i = 0; i < grid.Length; i++) grid[i] = SurveyCell(i / gridSizeY, i % gridSizeY);
        for (int pass = 0; pass < obstacleExtension; pass++) ExtendObstacles();
        BlurPenaltyMap(penaltyBlurSize);
    }

    public void BlurPenaltyMap(int blurSize)
    {
        PenaltyBlur.Apply(grid, gridSizeX, gridSizeY, Math.Max(0, blurSize));
        penaltyMin = grid.Min(cell => cell.movementPenalty);
        penaltyMax = grid.Max(cell => cell.movementPenalty);
    }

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

    Node SurveyCell(int x, int y)
    {
        var centre = FromCorner(new Vector2(x, y) * NodeDiameter + new Vector2(nodeRadius));
        bool blocked = HasObstacle(centre);
        var (penalty, speed) = TerrainUnder(centre) is { } ground ? TerrainOf(ground.GameObject.Layer) : (0, 1);
        return new(!blocked, centre, x, y, blocked ? penalty + obstacleProximityPenalty : penalty, speed);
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

    void ExtendObstacles()
    {
        foreach (var cell in Array.FindAll(grid, cell => !cell.walkable).SelectMany(GetNeighbours).Where(cell => cell.walkable))
        {
            cell.walkable = false;
            cell.isExtension = true;
            cell.movementPenalty = obstacleProximityPenalty;
        }
    }
}
