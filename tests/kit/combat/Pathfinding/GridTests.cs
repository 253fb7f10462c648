/*
 * Tests how a pathfinding grid is built from a scene and its settings, and what its cells then
 * hold. Each test plays a small scene and reads the cells back by column and row; colliders on the
 * masked layers must have turned into blocked or costly cells. The blur and the growth of
 * obstacles are checked against slow, plain models worked out in the test itself. Settings that no
 * grid can be built with must give one warning and a grid that still answers path requests.
 */
namespace Quillmar.Kit.Tests;

public class GridTests : KitTest
{
    /// <summary>
    /// The side is divided by the cell's diameter: 50 / 0.6 = 83.3 gives 83, while 1.5 and 2.5 both
    /// give 2, because a half goes to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(50, 0.3f, 83)]
    [InlineData(1.5f, 0.5f, 2)]
    [InlineData(2.5f, 0.5f, 2)]
    public void The_number_of_cells_is_rounded_half_to_even_and_outside_points_map_to_the_border(float size, float radius, int cells)
    {
        // The grid stands far from the origin, so that the world's zero lies to the left of it and
        // above it and must map to the first column and the last row.
        stage.Play("""{ "name": "Grid", "position": [100, -100, 0] }""");
        var grid = stage["Grid"].AddComponent(new PathfindingGrid { gridWorldSize = new(size), nodeRadius = radius });

        Assert.Equal((cells, cells), (grid.gridSizeX, grid.gridSizeY));
        Assert.Same(grid[0, cells - 1], grid.NodeFromWorldPoint(Vector3.Zero));
        Assert.Same(grid[cells - 1, 0], grid.NodeFromWorldPoint(new(500, -500, 0)));
    }

    /// <summary>
    /// With 9 × 9 cells of size 1 around the origin, coordinate c falls in cell c + 4: the rock at
    /// (-2, 2) in cell (2, 6), the pond at (2, -1) in cell (6, 3). In 3D the second grid axis is Z,
    /// and the heights 6 and -6 must not matter.
    /// </summary>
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
        // One pass of growth does not reach two columns from the rock, so this cell stays open and
        // free of cost.
        Assert.True(grid[4, 6] is { walkable: true, movementPenalty: 0, speedMultiplierForAI: 1 });
        // Both regions name Water: the first one's 40 counts, and the second leaves nothing but
        // the message below.
        Assert.True(grid[6, 3] is { walkable: true, movementPenalty: 40, speedMultiplierForAI: 0.5f });
        Assert.StartsWith("Defining the same Terrain Mask", Assert.Single(stage.TakeLog(LogLevel.Info)));
    }

    /// <summary>
    /// Reach 0 must leave the penalties as they are. Reach 9 makes a box of 19 × 19 samples, larger
    /// than the whole grid, so that most of them repeat the border.
    /// </summary>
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
        // ConvertAll runs at once, so the means come from the penalties before the blur overwrites
        // them. A box holds an odd number of samples, so no mean ends in exactly one half and the
        // rounding of halves plays no part.
        var means = cells.ConvertAll(cell => (int)Math.Round((
            from dx in box
            from dy in box
            let sample = grid[Math.Clamp(cell.gridX + dx, 0, Columns - 1), Math.Clamp(cell.gridY + dy, 0, Rows - 1)]
            select sample.movementPenalty).Average()));

        grid.BlurPenaltyMap(reach);

        Assert.Equal(means, cells.Select(cell => cell.movementPenalty));
    }

    /// <summary>
    /// In the first case a radius of 0.3 would ask for 20000 / 0.6 = 33333 cells a side, over a
    /// billion in all. The expected texts may break off early, since just the beginning of the
    /// message is compared.
    /// </summary>
    [Theory]
    [InlineData("\"gridWorldSize\": [20000, 20000]", "nodeRadius\" is 0.3, but it must be from 7.07")]
    [InlineData("\"gridWorldSize\": [0.5, 0.5], \"nodeRadius\": 0", "nodeRadius\" is 0, but it must be from 0.001")]
    [InlineData("\"gridWorldSize\": [0.5, 0.5], \"nodeRadius\": 1e-30", "nodeRadius\" is 1E-30, but it must be from 0.001")]
    [InlineData("\"gridWorldSize\": [0.5, 0.5], \"nodeRadius\": -0.25", "nodeRadius\" is -0.25, but it must be from 0.001")]
    [InlineData("\"gridWorldSize\": [-10, 10], \"penaltyBlurSize\": 0", "gridWorldSize.x\" is -10, but it must be from 0.01")]
    [InlineData("\"gridWorldSize\": [10, 0], \"penaltyBlurSize\": 0", "gridWorldSize.y\" is 0, but it must be from 0.01")]
    [InlineData("\"penaltyBlurSize\": 2147483647", "penaltyBlurSize\" is 2147483647, but it must be from 0 to 82")]
    [InlineData("\"penaltyBlurSize\": -1", "penaltyBlurSize\" is -1, but it must be from 0 to 82")]
    [InlineData("\"obstacleExtension\": 2147483647", "obstacleExtension\" is 2147483647, but it must be from 0 to 83")]
    [InlineData("\"obstacleExtension\": 100000", "obstacleExtension\" is 100000, but it must be from 0 to 83")]
    [InlineData("\"obstacleExtension\": -2", "obstacleExtension\" is -2, but it must be from 0 to 83")]
    [InlineData("\"obstacleProximityPenalty\": -300", "obstacleProximityPenalty\" is -300, but it must be from 0 to 10000")]
    [InlineData("\"walkableRegions\": [{ \"terrainPenalty\": 2147483647 }]", "terrainPenalty\" is 2147483647, but it must be")]
    [InlineData("\"detectionHeight\": -1", "detectionHeight\" is -1, but it must be from 0 to")]
    public void A_number_that_no_grid_can_be_built_with_is_replaced_after_one_warning(string fields, string warning)
    {
        stage.Play($$"""
            { "components": [
                { "type": "PathfindingGrid", {{fields}} }, { "type": "Pathfinding" }, { "type": "PathRequestManager" }] },
            { "layer": "Obstacle", "components": [{ "type": "BoxCollider2D" }] }
            """);
        var grid = stage.Get<QLM_PathfindingGrid>();

        Assert.StartsWith($"PathfindingGrid: \"{warning}", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        Assert.InRange(grid.MaxSize, 1, QLM_PathfindingGrid.MaxCells);
        var answers = new List<bool>();
        var farCorner = grid[grid.gridSizeX - 1, grid.gridSizeY - 1].worldPosition;
        QLM_PathRequestManager.RequestPath(new(grid[0, 0].worldPosition, farCorner, (_, found) => answers.Add(found)), 0);
        stage.Step();
        // A path leaves out the cell it ends in, so corners that coincide or touch, as in a grid
        // of 2 × 2 cells, give no waypoints and the answer false.
        Assert.Equal([grid.MaxSize > 4], answers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Obstacles_grow_as_by_one_cell_a_pass(int passes)
    {
        var random = new Random(passes);
        // Whole coordinates are cell centres in this grid of 25 × 17 cells of size 1, so a rock
        // half a cell wide blocks just its own cell.
        var rocks = string.Join(",", Enumerable.Range(0, 6).Select(_ => $$"""
            { "layer": "Obstacle", "position": [{{random.Next(-12, 13)}}, {{random.Next(-8, 9)}}, 0], "scale": [0.5, 0.5, 1],
              "components": [{ "type": "BoxCollider2D" }] }
            """));
        const string Grid =
            "\"type\": \"PathfindingGrid\", \"gridWorldSize\": [25, 17], \"nodeRadius\": 0.5, \"penaltyBlurSize\": 0";
        stage.Play($$"""
            { "name": "Bare", "components": [{ {{Grid}}, "unwalkableMask": ["Obstacle"], "obstacleProximityPenalty": 7 }] },
            { "name": "Grown", "components": [{ {{Grid}}, "unwalkableMask": ["Obstacle"], "obstacleProximityPenalty": 7,
              "obstacleExtension": {{passes}} }] },
            {{rocks}}
            """);
        var bare = stage.Get<QLM_PathfindingGrid>("Bare");
        var cells = Enumerable.Range(0, bare.MaxSize).Select(i => bare[i / bare.gridSizeY, i % bare.gridSizeY]).ToList();
        var blocked = cells.ConvertAll(cell => !cell.walkable);
        // Each pass reads the list of the pass before, because blocked is replaced once ConvertAll
        // is done. Writing into the same list would let the growth run on within one pass.
        for (int pass = 0; pass < passes; pass++)
            blocked = cells.ConvertAll(cell => blocked[cells.IndexOf(cell)]
                || bare.GetNeighbours(cell).Any(next => blocked[cells.IndexOf(next)]));

        var grown = stage.Get<QLM_PathfindingGrid>("Grown");
        // In turn: open if not blocked, an extension if blocked by growth and not by a rock, and a
        // penalty of 7 for rocks and extensions alike.
        Assert.Equal(
            cells.Select((cell, i) => (!blocked[i], blocked[i] && cell.walkable, cell.walkable ? blocked[i] ? 7 : 0 : 7)),
            cells.Select(cell => grown[cell.gridX, cell.gridY])
                .Select(cell => (cell.walkable, cell.isExtension, cell.movementPenalty)));
        // Makes sure that something did grow; otherwise the comparison above would prove little.
        Assert.Contains(cells, cell => cell.walkable && !grown[cell.gridX, cell.gridY].walkable);
    }
}
