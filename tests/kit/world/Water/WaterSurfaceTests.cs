/*
 * Checks Water2D, which shows a pool as a line, mesh strips and triggers, and WaterSurface, the
 * row of nodes that a splash sets moving. PlayPool puts the pool at 10 + 2 x 1 = 12 across and 20
 * + 1 = 21 up. The xOffset of -1 then starts the line at 11, so the parent's scale stretches
 * neither offset nor width. Calm water lies at 24.
 */
namespace Quillmar.Kit.Tests;

public class WaterSurfaceTests : TerrainTest
{
    List<Vector3> Line => stage.Get<QLM_Water2D>().Body!.points;

    /// <summary>A pool whose object is at (12, 21) in the world, under a parent that is displaced and scaled.</summary>
    void PlayPool(float width, string more = "", string template = "\"Templates/Strip\"") => stage
        .With("Templates/Strip", """{ "name": "Strip", "components": [{ "type": "MeshRenderer" }] }""")
        .Play($$"""
            { "name": "Level", "position": [10, 20, 0], "scale": [2, 1, 1], "children": [{ "name": "Pool", "position": [1, 1, 0],
              "components": [{ "type": "Water2D", "watermesh": {{template}}, "xOffset": -1, "width": {{width}} }] }] } {{more}}
            """);

    [Theory]
    [InlineData(2.5f, 10)]
    [InlineData(3.5f, 20)]
    [InlineData(0.4f, 0)]
    public void Calm_water_stays_calm_and_lies_where_its_object_is_in_the_world(float width, int segments)
    {
        PlayPool(width);
        var strips = stage.Step(20)["Pool"].GetComponentsInChildren<MeshRenderer>();
        var triggers = stage["Pool"].GetComponentsInChildren<Collider>();
        // The counts fit five segments for each unit of width, rounded with halves going to the
        // even number: 2.5 gives 2 x 5 = 10, 3.5 gives 4 x 5 = 20 and 0.4 gives none.
        Assert.Equal((segments + 1, segments, segments), (Line.Count, strips.Count, triggers.Count));
        Assert.Equal(new(11, 24, 0), Line[0]);
        Assert.All(Line, point => Assert.Equal(24, point.Y));
        // Without segments the line still has one point, but there is no strip or trigger to
        // index.
        if (segments == 0) return;
        AssertNear(new(11 + width, 21, 0), strips[^1].Transform.TransformPoint(strips[^1].mesh!.Vertices[3]));
        AssertNear(new(11, 23, 0), triggers[0].Bounds.Min with { Z = 0 });
        AssertNear(new(11 + width, 24, 0), triggers[^1].Bounds.Max with { Z = 0 });
    }

    [Fact]
    public void A_falling_body_dents_the_surface_under_it_and_the_waves_die_down()
    {
        PlayPool(4, """
            , { "name": "Stone", "position": [14.1, 25, 0], "components": [
                { "type": "RigidBody2D", "mass": 2, "gravityScale": 0, "velocity": [0, -10] }, { "type": "CircleCollider2D", "radius": 0.05 }] }
            """);
        stage.StepUntil(() => Line.Any(point => point.Y != 24));
        // Summing over the line catches the whole dent, even where it has begun to spread.
        Assert.Equal(-0.5f, Line.Sum(point => point.Y - 24), 3);
        // Nodes are 4 / 20 = 0.2 apart, so 14.1 lies midway between 14 and 14.2, and either may be
        // the lowest.
        Assert.Equal(14.1f, Line.MinBy(point => point.Y).X, 0.11f);
        var strip = stage["Pool"].GetComponentsInChildren<MeshRenderer>()[15];
        AssertNear(Line[15], strip.Transform.TransformPoint(strip.mesh!.Vertices[0]));
        stage.Step(800);
        Assert.All(Line, point => Assert.Equal(24, point.Y, 0.002f));
    }

    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(4, 4)]
    public void A_splash_goes_to_the_nearest_node_and_one_beyond_the_ends_is_lost(float x, int node)
    {
        // The nodes lie at 0, 1, 2, 3 and 4; 1.5 and 2.5 are both halfway and both go to the even
        // 2.
        var surface = new WaterSurface(left: 0, width: 4, top: 0, segments: 4);
        surface.Splash(x, -1);
        // This push is the stronger one and nearest to node 0, so it would win the minimum below
        // if it were not dropped.
        surface.Splash(-0.1f, -5);
        surface.Step();
        Assert.Equal(node, Enumerable.Range(0, 5).MinBy(i => surface[i].Y));
        if (node == 2) Assert.Equal(surface[0].Y, surface[4].Y, 5);
    }

    [Fact]
    public void Without_a_template_it_says_so_and_shows_only_its_line()
    {
        PlayPool(1, template: "null");
        // Four frames have run, yet the error came only once. Taking it keeps the stage from
        // failing on it when it quits.
        Assert.Contains("watermesh", Assert.Single(stage.Step(3).TakeErrors()));
        Assert.Equal(6, Line.Count);
    }
}
