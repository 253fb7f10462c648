namespace QLMSpace;

/// <summary>
/// Lays a grid of cells over the level, centred on its object, and notes where enemies can walk, at what cost and how fast.
/// It is built once, when it is created.
/// </summary>
public partial class QLM_PathfindingGrid : Behaviour
{
    public enum GameAxis { _2D = 0, _3D = 1 }

    /// <summary>A kind of ground.</summary>
    public class TerrainType(int penalty)
    {
        /// <summary>Its layer. Of several layers, only the highest gets the penalty.</summary>
        public LayerMask terrainMask;

        /// <summary>
        /// The extra cost of each cell, from 0 to 10,000, or less on the largest grids (529 at 2,000,000 cells); a straight
        /// step costs 10.
        /// </summary>
        public int terrainPenalty = penalty;

        public float terrainSpeedMultiplierForAI = 1;

        public TerrainType() : this(0) { }
    }

    /// <summary>2D: cells in the x-y plane, among 2D colliders. 3D: cells in the x-z plane, among 3D colliders.</summary>
    public GameAxis _gameAxis = GameAxis._2D;

    /// <summary>In the editor, draws the cells as well as the outline.</summary>
    public bool ShowGridGizmos = true;

    /// <summary>The layers of obstacles.</summary>
    public LayerMask unwalkableMask;

    /// <summary>
    /// The whole grid, in world units, from 0.01 to 100,000 each way. It holds at most 2,000,000 cells; cells too small for
    /// that are made larger.
    /// </summary>
    public Vector2 gridWorldSize = new(50, 50);

    /// <summary>Half the side of a cell, at least 0.001.</summary>
    public float nodeRadius = 0.3f;

    /// <summary>In 3D, how far above and below the grid obstacles and terrain count.</summary>
    public float detectionHeight = 10;

    /// <summary>Kinds of ground that cost more to cross, or change an enemy's speed.</summary>
    public List<TerrainType> walkableRegions = [];

    /// <summary>
    /// The cost of obstacle cells, from 0 to 10,000, or less on the largest grids (529 at 2,000,000 cells). The blur spreads
    /// it, which keeps paths away from walls.
    /// </summary>
    public int obstacleProximityPenalty = 300;

    /// <summary>Over how many cells, each way, penalties are spread: fewer than the grid has columns and rows.</summary>
    public int penaltyBlurSize = 3;

    /// <summary>
    /// By how many cells obstacles are grown, for enemies wider than a cell: at most as many as the grid has columns or rows,
    /// whichever are more.
    /// </summary>
    public int obstacleExtension;

    public float gizmosOpacity = 1;

    [RunTime] public int gridSizeX;
    [RunTime] public int gridSizeY;

    // Column after column.
    Node[] grid = [];
    CellGround[] ground = [];

    public int MaxSize => gridSizeX * gridSizeY;

    public Node this[int x, int y] => grid[x * gridSizeY + y];

    /// <summary>Cell [x, y] is number x × <see cref="gridSizeY"/> + y.</summary>
    internal Node[] Cells => grid;

    /// <summary>Whether each cell can be walked and its penalty, numbered as <see cref="Cells"/>.</summary>
    internal CellGround[] Ground => ground;

    float NodeDiameter => 2 * nodeRadius;

    protected override void OnCreate() => CreateGrid();

    public bool CellExist(int x, int y) => x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY;

    /// <summary>A position outside the grid gives the nearest cell on its border.</summary>
    public Node NodeFromWorldPoint(Vector3 worldPosition)
    {
        var share = (_gameAxis.Project(worldPosition - Transform.Position) + gridWorldSize / 2) / gridWorldSize;
        int x = Maths.RoundToInt((gridSizeX - 1) * Maths.Clamp01(share.X));
        int y = Maths.RoundToInt((gridSizeY - 1) * Maths.Clamp01(share.Y));
        return this[x, y];
    }

    /// <summary>The up to eight cells around one, by columns from the bottom left.</summary>
    public List<Node> GetNeighbours(Node node)
    {
        var neighbours = new List<Node>();
        var (first, last) = BlockAround(node);
        for (int x = first.X; x <= last.X; x++)
            for (int y = first.Y; y <= last.Y; y++)
                if (this[x, y] != node) neighbours.Add(this[x, y]);
        return neighbours;
    }

    /// <summary>The corners of a cell and its neighbours, for walking through them without a list.</summary>
    internal (Int2 First, Int2 Last) BlockAround(Node node) => (
        new(Math.Max(node.gridX - 1, 0), Math.Max(node.gridY - 1, 0)),
        new(Math.Min(node.gridX + 1, gridSizeX - 1), Math.Min(node.gridY + 1, gridSizeY - 1)));

    /// <summary>A point given from the grid's bottom left corner.</summary>
    Vector3 FromCorner(Vector2 offset) => Transform.Position + _gameAxis.Lift(offset - gridWorldSize / 2, 0);
}
