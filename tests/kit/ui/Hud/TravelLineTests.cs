/*
 * Checks the travel line, which turns world positions of tagged objects into positions of UI
 * markers. Play builds a small scene with two objects tagged Player, a start and an end 100 apart,
 * and a line with a single entry. The tests move, destroy or leave out one part, step the stage so
 * that the component catches up, then read the markers or the errors.
 */
namespace Quillmar.Kit.Tests;

public class TravelLineTests : KitTest
{
    [Theory]
    [InlineData("Horizontal", 0, -200, 9)]
    [InlineData("Horizontal", 50, 0, 9)]
    [InlineData("Horizontal", -20, -120, 9)]
    [InlineData("Vertical", 100, 7, 200)]
    [InlineData("Vertical", -20, 7, -160)]
    public void A_marker_shows_the_way_left_over_x_and_y_also_after_the_line_was_hidden(string orientation, float at, float x, float y)
    {
        var marker = Play(orientation).travelersUI[0];
        stage["Canvas"].SetActive(false);
        stage.Step(10)["Canvas"].SetActive(true);
        stage["Hero"].Transform.Position = new(at, 0, 30);
        stage.Step(7);
        // One axis keeps the anchored value given in Play (y 9 or x 7) while the other follows the
        // hero. At -20, before the start, the moving one equals the coordinate of object a: -120
        // or -160.
        Assert.Equal(0, Vector2.Distance(new(x, y), marker.LocalPosition.XY), 0.01f);
    }

    [Fact]
    public void Each_tagged_object_gets_a_marker_that_goes_when_it_does()
    {
        var markers = Play("Horizontal").travelersUI;
        stage["Rival"].Destroy();
        stage.Step(7);
        Assert.Equal([true, false], markers.Select(marker => marker.GameObject.IsActive));
        // The hero's marker stands at index 1 and the destroyed rival's at 0, so the child at
        // index 2 is neither of them and must be off by its own flag.
        Assert.Equal([1, 0], markers.Select(marker => marker.SiblingIndex));
        Assert.False(stage["Canvas/Line"].Transform.Children[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void An_entry_without_a_marker_is_reported_and_tracks_nothing()
    {
        Assert.Empty(Play("Horizontal", marker: "null").objectsInWorld);
        Assert.StartsWith("Some \"Object in line\" of the LineOfTravel component is null.", stage.TakeErrors()[0]);
    }

    /// <summary>
    /// The default marker carries its own quotes because it is pasted into the JSON unchanged; that
    /// lets a test pass a real JSON null.
    /// </summary>
    QLM_TravelLine Play(string orientation, string marker = "\"@marker\"") => stage.Play("""
        { "name": "Hero", "tag": "Player", "position": [25, 0, 0] }, { "name": "Rival", "tag": "Player" },
        { "id": "start" }, { "id": "end", "position": [100, 0, 0] },
        """ + Menus.Canvas($$"""
        { "name": "Line", "components": [{ "type": "UiRect", "anchor": "Top", "pivot": [0.5, 0.5] },
            { "type": "TravelLine", "orientationOfLine": "{{orientation}}", "objectsOfLine": [{ "uiObject": {{marker}} }],
              "startOfScene": "@start", "endOfScene": "@end", "aPointUI": "@a", "bPointUI": "@b" }],
          "children": [{ "id": "marker", "components": [{ "type": "UiRect", "anchoredPosition": [7, 9] }] },
            { "id": "a", "position": [-120, -160, 0] }, { "id": "b", "position": [120, 160, 0] }] }
        """)).Step().Get<QLM_TravelLine>();
}
