/*
 * Draws the grid's outline and, in 3D, its detection height, then optionally the cell lines and
 * tinted cells, from what CreateGrid last built.
 */
namespace QLMSpace;

public partial class QLM_PathfindingGrid
{
    static readonly Color ExtensionColour = new(0.5f, 0, 0);

    protected override void OnDrawGuides()
    {
        var centre = Transform.Position;
        Guides.WireBox(centre, _gameAxis.Lift(gridWorldSize, nodeRadius), Color.White);
        if (_gameAxis == GameAxis._3D)
            Guides.Line(centre - Vector3.UnitY * detectionHeight, centre + Vector3.UnitY * detectionHeight, Color.Yellow);
        if (!ShowGridGizmos) return;

        DrawGridLines();
        // A walkable cell at penaltyMin comes out white and is skipped, so cubes mark only
        // costlier or blocked ground.
        foreach (var cell in grid)
            if (ColourOf(cell) is var colour && colour != Color.White)
                Guides.Cube(cell.worldPosition, new(NodeDiameter), colour with { A = gizmosOpacity });
    }

    void DrawGridLines()
    {
        // Spans whole cells, not gridWorldSize: 50 units at radius 0.3 round to 83 cells of 0.6,
        // so the lines stop at 49.8, just inside the outline.
        var size = new Vector2(gridSizeX, gridSizeY) * NodeDiameter;
        for (int x = 0; x <= gridSizeX; x++)
            Guides.Line(FromCorner(new(x * NodeDiameter, 0)), FromCorner(new(x * NodeDiameter, size.Y)), Color.White);
        for (int y = 0; y <= gridSizeY; y++)
            Guides.Line(FromCorner(new(0, y * NodeDiameter)), FromCorner(new(size.X, y * NodeDiameter)), Color.White);
    }

    Color ColourOf(Node cell) =>
        cell.walkable ? Color.Lerp(Color.White, Color.Black, Maths.InverseLerp(penaltyMin, penaltyMax, cell.movementPenalty))
        : cell.isExtension ? ExtensionColour
        : Color.Red;
}
