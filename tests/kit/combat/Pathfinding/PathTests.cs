/*
 * Tests the geometry an enemy follows: the boundary lines that tell when a waypoint is passed, and
 * the index at which slowing down begins. Paths and lines are built directly from points, without
 * a scene or a grid.
 */
using static QLMSpace.QLM_PathfindingGrid;

namespace Quillmar.Kit.Tests;

public class PathTests
{
    [Theory]
    [InlineData(GameAxis._2D)]
    [InlineData(GameAxis._3D)]
    public void Boundaries_lie_a_turn_before_each_waypoint_and_on_the_last(GameAxis plane)
    {
        var path = new AIPath([plane.Lift(new(10, 0), 3), plane.Lift(new(10, 10), 3)], Vector3.Zero, 1, 1, plane);

        Assert.Equal([new(9, 0), new(10, 10)], path.turnBoundaries.Select(line => line.PointOnLine));
        Assert.False(path.turnBoundaries[0].HasCrossedLine(new(8.9f, 5)));
        Assert.True(path.turnBoundaries[0].HasCrossedLine(new(9.1f, -5)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(0.6f, -0.8f)]
    [InlineData(-0.8f, -0.6f)]
    public void A_line_knows_its_far_side_and_its_distance_also_far_from_the_origin(float x, float y)
    {
        // aside is at right angles to way, so stepping along it must change neither the side nor
        // the distance. The second point given to the line marks the near side.
        Vector2 point = new(240, -170), way = new(x, y), aside = new(y, -x);
        var line = new Line(point, point - way * 5);

        Assert.False(line.HasCrossedLine(point - way * 0.05f + aside));
        Assert.True(line.HasCrossedLine(point + way * 0.05f + aside));
        Assert.Equal(0.05f, line.DistanceFromPoint(point - way * 0.05f + aside), 0.001f);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1, 4)]
    [InlineData(5, 0)]
    public void Slowing_starts_at_the_last_waypoint_beyond_the_stopping_distance(float stoppingDistance, int expected)
    {
        // Index i lies 5 - i from the end. Slowing starts one after the last waypoint that is
        // farther away than the stopping distance: for 1 that is index 3, at distance 2, hence 4;
        // for 5 there is none, hence 0.
        var waypoints = Enumerable.Range(1, 6).Select(x => new Vector3(x, 0, 0)).ToArray();
        Assert.Equal(expected, new AIPath(waypoints, Vector3.Zero, 0.2f, stoppingDistance, GameAxis._2D).slowDownIndex);
    }
}
