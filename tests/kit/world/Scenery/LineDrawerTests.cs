/*
 * Checks the points that a LineDrawer writes into the LineRenderer on its object. PlayLine hands
 * back the renderer's own list, which the drawer refills in place, so a test can go on reading it
 * after later frames.
 */
namespace Quillmar.Kit.Tests;

public class LineDrawerTests : KitTest
{
    List<Vector3> PlayLine(string fields) => stage.Play($$"""
        { "components": [{ "type": "LineRenderer" }, { "type": "LineDrawer", {{fields}} }] },
        { "name": "Knot", "id": "knot", "position": [1, 1, 0], "components": [{ "type": "LinePoint" }] }
        """).Get<LineRenderer>().points;

    [Theory]
    [InlineData("0.15", 7)]
    [InlineData("0.6", 2)]
    [InlineData("0", 2)]
    [InlineData("-0.15", 2)]
    [InlineData("-1e30", 2)]
    public void Two_points_are_joined_by_even_segments(string segmentSize, int count)
    {
        var points = PlayLine($""" "linePositions": [[0, 0, 0], [1, 0, 0]], "lineSegmentSize": {segmentSize} """);
        // Only whole segments count: a length of 1 at 0.15 gives 6, so 7 points. Sizes of zero or
        // below leave just the two ends.
        Assert.Equal(count, points.Count);
        Assert.All(points, (point, index) => Assert.Equal(index / (count - 1f), point.X, 0.0001));
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void The_line_curves_through_a_followed_point_and_is_rebuilt_only_when_that_moves()
    {
        var points = PlayLine("""
            "linePositions": [[0, 0, 0], [0, 0, 0], [2, 0, 0]], "linePoints": [null, "@knot"], "lineSegmentSize": 0.7, "lineWidth": 2
            """);
        Assert.Equal([new(0, 0, 0), new(0.5f, 0.625f, 0), new(1, 1, 0), new(1.5f, 0.625f, 0), new(2, 0, 0)], points);
        Assert.Equal(2, stage.Get<LineRenderer>().endWidth);

        // Emptying the list is the probe: it stays empty until a rebuild fills it.
        points.Clear();
        stage.Step();
        Assert.Empty(points);
        stage["Knot"].Transform.Position = new(1, 0, 3);
        stage.Step();
        Assert.Contains(new Vector3(1, 0, 3), points);
    }
}
