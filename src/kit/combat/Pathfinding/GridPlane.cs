using static QLMSpace.QLM_PathfindingGrid;

namespace QLMSpace;

/// <summary>Between the world and the plane of a grid: x and y in a 2D game, x and z in a 3D one.</summary>
public static class GridPlane
{
    extension(GameAxis axis)
    {
        public Vector2 Project(Vector3 point) => new(point.X, axis == GameAxis._3D ? point.Z : point.Y);

        /// <summary>The coordinate across the plane.</summary>
        public float HeightOf(Vector3 point) => axis == GameAxis._3D ? point.Y : point.Z;

        public Vector3 Lift(Vector2 point, float height) =>
            axis == GameAxis._3D ? new(point.X, height, point.Y) : new(point, height);
    }
}
