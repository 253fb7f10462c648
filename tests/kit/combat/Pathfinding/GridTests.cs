namespace Quillmar.Kit.Tests;

public class GridTests : KitTest
{
    [Theory]
    [InlineData(50, 0.3f, 83)]
    [InlineData(1.5f, 0.5f, 2)]
    [InlineData(2.5f, 0.5f, 2)]
    public void The_number_of_cells_is_rounded_half_to_even_and_outside_points_map_to_the_border(float size, float radius, int cells)
    {
        stage.Play("""{ "name": "Grid", "position": [100, -100, 0] }""");
        var grid = stage["Grid"].AddComponent(new PathfindingGrid { gridWorldSize = new(size), nodeRadius = radius });

        Assert.Equal((cells, cells), (grid.gridSizeX, grid.gridSizeY));
        Assert.Same(grid[0, cells - 1], grid.NodeFromWorldPoint(Vector3.Zero));
        Assert.Same(grid[cells - 1, 0], grid.NodeFromWorldPoint(new(500, -500, 0)));
    }

    [Theory]
    [InlineData("2D", "[-2, 2, 0]", "[2, -1, 0]")]
    [InlineData("3D", "[-2, 6, 2]", "[2, -6, -1]")]
    public void Obstacles_are_grown_and_terrain_sets_cost_and_speed(string kind, string rock, string pond)
    {
        stage.Play($$"""
            { "components": [{ "type": "PathfindingGrid", "_gameAxis": "_{{kind}}", "gridWorldSize": [9, 9], "nodeRadius": 0.5,
              "unwalkableMask": ["Obstacle"], "penaltyBlurSize": 0, "obstacleExtension": 1, "walkableRegions": [
                { "terrainMask": ["Water"], "terrainPenalty": 40, "terrainSpeedMultiplierForAI": 0.5 },
                { "terrainMask": ["Water"], "terrainPenalty": 99 }] }] },
            { "layer": "Obstacle", "position": {{rock}}, "scale": [0.5, 0.5, 0.5], "components": [{ "type": "BoxCollider{{kind}}" }] },
            { "layer": "Water", "position": {{pond}}, "components": [{ "type": "BoxCollider{{kind}}" }] }
            """);
        var grid = stage.Get<QLM_PathfindingGrid>();

        Assert.Equal((false, false, 300), (grid[2, 6].walkable, grid[2, 6].isExtension, grid[2, 6].movementPenalty));
        Assert.All(grid.GetNeighbours(grid[2, 6]),
            cell => Assert.True(cell is { walkable: false, isExtension: true, movementPenalty: 300 }));
        Assert.True(grid[4, 6] is { walkable: true, movementPenalty: 0, speedMultiplierForAI: 1 });
        Assert.True(grid[6, 3] is { walkable: true, movementPenalty: 40, speedMultiplierForAI: 0.5f });
        Assert.StartsWith("Defining the same Terrain Mask", Assert.Single(stage.TakeLog(LogLevel.Info)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_blur_is_the_mean_of_a_box_that_repeats_the_border(int reach)
    {
        const int Columns = 11, Rows = 7;
        stage.Play($$"""{ "components": [{ "type": "PathfindingGrid", "gridWorldSize": [{{Columns}}, {{Rows}}], "nodeRadius": 0.5 }] }""");
        var grid = stage.Get<QLM_PathfindingGrid>();
        var random = new Random(reach);
        var cells = Enumerable.Range(0, grid.MaxSize).Select(i => grid[i % Columns, i / Columns]).ToList();
        cells.ForEach(cell => cell.movementPenalty = random.Next(300));
        var box = Enumerable.Range(-reach, 2 * reach + 1).ToList();
        var means = cells.ConvertAll(cell => (int)Math.Round((
            from dx in box
            from dy in box
            let sample = grid[Math.Clamp(cell.gridX + dx, 0, Columns - 1), Math.Clamp(cell.gridY + dy, 0, Rows - 1)]
            select sample.movementPenalty).Average()));

        grid.BlurPenaltyMap(reach);

        Assert.Equal(means, cells.Select(cell => cell.movementPenalty));
    }
}
