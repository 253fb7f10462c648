/*
 * Checks where rectangles end up on the screen, in pixels counted from the lower left corner of a
 * 1280 by 720 window. Scenes come from JSON or are made in code, and the tests then resize, move,
 * copy or reparent and compare the result through OnScreen. A box without fields is 100 by 100 in
 * the middle, thus at (590, 310), and most expected numbers build on that.
 */
namespace Quillmar.Engine.Tests;

public class LayoutTests : UiTest
{
    /// <summary>
    /// The pivot follows the anchor unless it is given: "TopLeft" puts the lower edge at 720 - 10 -
    /// 50 = 660, while a pivot of 0.5 centres the box on the corner. Along a stretched axis the
    /// size is added to the parent's, so -40 gives a width of 1240.
    /// </summary>
    [Theory]
    [InlineData("", 590, 310, 100, 100)]
    [InlineData(""" "anchor": "TopLeft", "anchoredPosition": [20, -10], "size": [200, 50] """, 20, 660, 200, 50)]
    [InlineData(""" "pivot": [0.5, 0.5], "anchor": "BottomRight" """, 1230, -50, 100, 100)]
    [InlineData(""" "anchor": "Stretch" """, 0, 0, 1280, 720)]
    [InlineData(""" "anchor": "StretchTop", "size": [-40, 60] """, 20, 660, 1240, 60)]
    [InlineData(""" "anchorMin": [0.25, 0], "anchorMax": [0.5, 0.5] """, 320, 0, 320, 360)]
    public void A_rectangle_lies_where_its_fields_say_and_so_does_its_copy(string fields, float x, float y, float width, float height)
    {
        stage.Play(OnCanvas(Box("Box", fields)));
        stage["Box"].Copy(stage["Canvas"].Transform).Name = "Copy";

        AssertNear(new(x, y, width, height), OnScreen("Box"));
        AssertNear(new(x, y, width, height), OnScreen("Copy"));
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720. At 800 by 600 that is 0.625, so
    /// the page is 450 high and leaves 75 above and below.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0, 75, 0.625f)]
    [InlineData(1920, 1080, 0, 0, 1.5f)]
    [InlineData(2000, 720, 360, 0, 1)]
    public void The_reference_size_fits_whole_in_any_window_and_anchors_follow_its_edges(
        int width, int height, float x, float y, float scale)
    {
        stage.Play(OnCanvas($"""{Box("Page", """ "size": [1280, 720] """)}, {Box("Corner", """ "anchor": "TopRight" """)}"""));
        // A hidden rectangle must follow the new window size as well.
        stage["Corner"].SetActive(false);
        Resize(width, height);

        AssertNear(new(x, y, 1280 * scale, 720 * scale), OnScreen("Page"));
        AssertNear(new(width - 100 * scale, height - 100 * scale, 100 * scale, 100 * scale), OnScreen("Corner"));
    }

    [Fact]
    public void A_rectangle_moved_through_its_transform_stays_anchored_where_it_was_put()
    {
        stage.Play(OnCanvas("""{ "name": "Box", "position": [-10, 0, 0], "components": [{ "type": "UiRect", "anchor": "Right" }] }"""));
        var box = stage.Get<UiRect>("Box");
        // The right edge is 640 from the canvas's middle, and the object's position of -10 counts
        // from that anchor.
        Assert.Equal(new(630, 0, 0), box.Transform.LocalPosition);

        box.Transform.Position += new Vector3(-30, 5, 0);
        Assert.Equal(new(-40, 5), box.anchoredPosition);
        Resize(1480, 720);
        // The window is wider but no higher, so the scale stays 1. The box's right edge is at 1480
        // - 40 = 1440 and its left edge at 1340.
        AssertNear(new(1340, 315, 100, 100), OnScreen("Box"));

        box.anchoredPosition = default;
        Assert.Equal(new(740, 0, 0), box.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Left")]
    [InlineData("Center")]
    public void Copying_to_a_position_and_reparenting_keep_the_place_in_the_world(string anchor)
    {
        string panel = Box("Panel", $""" "anchor": "{anchor}", "size": [300, 300] """);
        stage.Play(OnCanvas($"""{Box("Box", """ "anchor": "Top", "anchoredPosition": [0, -20] """)}, {panel}"""));
        var box = stage["Box"].Transform;
        var before = OnScreen("Box");

        // The copy is given a world position under its new parent, while the box itself is moved
        // by SetParent. Both must work out a new offset from the panel's edges.
        box.GameObject.Copy(box.Position, box.Rotation, stage["Panel"].Transform).Name = "Copy";
        box.SetParent(stage["Panel"].Transform);
        // A frame is played so that a place kept only until the next layout would show.
        stage.Step();

        AssertNear(before, OnScreen("Copy"));
        AssertNear(before, OnScreen("Box"));
    }

    [Fact]
    public void A_rectangle_made_in_code_takes_its_fields_and_an_object_without_one_covers_its_parent()
    {
        stage.Play(OnCanvas(""));
        var box = new GameObject("Box", stage["Canvas"].Transform);
        box.AddComponent(new UiRect { anchor = Anchor.BottomLeft, anchoredPosition = new(10, 20), size = new(30, 40) });
        var label = new GameObject("Label", box.Transform).AddComponent<Text>();

        AssertNear(new(10, 20, 30, 40), OnScreen("Label"));
        Assert.True(label.UiRect.TryScreenToLocal(new(25, 50), out var local));
        // The label covers its parent, so its middle is at (25, 40) and the point lies 10 above
        // it.
        Assert.Equal(new(0, 10), local);
    }

    /// <summary>
    /// The group spans 440 to 840 across and 160 to 560 up. Three cells of 100 with gaps of 10 make
    /// 320, so a centred row starts at 480 and its last cell at 700. In the last case two cells of
    /// 195 and a gap fill the 400 exactly, which puts the third in a second row.
    /// </summary>
    [Theory]
    [InlineData(""" "arrangement": "Row" """, 480, 310, 700, 310)]
    [InlineData(""" "arrangement": "Row", "alignment": "BottomRight", "padding": 5 """, 515, 165, 735, 165)]
    [InlineData(""" "arrangement": "Column", "alignment": "Top" """, 590, 460, 590, 240)]
    [InlineData(""" "arrangement": "Grid", "columns": 2 """, 535, 365, 535, 255)]
    [InlineData(""" "arrangement": "Grid", "alignment": "TopLeft", "cellSize": [195, 50] """, 440, 510, 440, 450)]
    public void A_layout_group_lines_up_its_active_children(string fields, float firstX, float firstY, float lastX, float lastY)
    {
        // "Bare" has no rectangle of its own yet takes up a cell, while "Hidden" takes none once
        // it is inactive. The anchor of "Last" gives way to the group.
        string cells = $$"""{{Box("First")}}, {{Box("Hidden")}}, { "name": "Bare" }, {{Box("Last", """ "anchor": "TopLeft" """)}}""";
        string layout = $$"""{ "type": "LayoutGroup", "spacing": 10, {{fields}} }""";
        stage.Play(OnCanvas(Box("Group", """ "size": [400, 400] """, layout, cells)));
        stage["Hidden"].SetActive(false);
        stage.Step();

        Assert.Equal(new(firstX, firstY), OnScreen("First").Min);
        Assert.Equal(new(lastX, lastY), OnScreen("Last").Min);
    }
}
