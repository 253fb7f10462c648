/*
 * Runs a TextureScroller and a RawImageScroller side by side on the same settings and compares the
 * texture offset of one with the uvRect of the other. PlayBoth builds the scene and plays its
 * first frame, which already scrolls; the tests then step, win or move the followed object. In a
 * frame of 0.25 s a velocity of 10 moves the offset by 0.25.
 */
namespace Quillmar.Kit.Tests;

public class ScrollerTests : GeneratorTest
{
    Vector2 RendererOffset => stage.Get<Renderer>("Sky").material.textureOffset;
    Rect ImageRect => stage.Get<RawImage>().uvRect;

    /// <summary>One scroller of each kind with the same fields, both starting at (0, 0.5).</summary>
    void PlayBoth(string fields, bool player = true)
    {
        // Has to come before Play, which already runs a frame of this length.
        stage.FrameTime = 0.25;
        Play("StaticLevelGenerator", """ "howToInitializeDifficultyLevel": "None", "difficultyLevels": [{}, {}, {}] """, $$"""
            { "name": "Sky", "components": [
              { "type": "MeshRenderer", "material": { "textureOffset": [0, 0.5] } }, { "type": "TextureScroller", {{fields}} }] },
            { "components": [{ "type": "RawImage", "uvRect": [0, 0.5, 2, 3] }, { "type": "RawImageScroller", {{fields}} }] }
            """, player: player);
    }

    [Fact]
    public void Steady_scrolling_wraps_and_stops_on_a_win()
    {
        PlayBoth(""" "constantScroll": true, "scrollInX": true, "velocityToScrollInX": 10 """);
        stage.Step(3);
        // Four frames have moved the offset by 4 x 0.25 = 1: the texture already reads 0, while
        // the image shows 1 and starts again at 0 in the next frame.
        Assert.Equal((new Vector2(0, 0.5f), new Rect(1, 0.5f, 2, 3)), (RendererOffset, ImageRect));
        stage.Step();
        Win();
        stage.Step(2);
        Assert.Equal((0.25f, 0f), (RendererOffset.X, ImageRect.X));
    }

    [Theory]
    [InlineData("CameraPosition", "Eye")]
    [InlineData("PlayerPosition", "Visitor")]
    public void Following_goes_by_the_position_even_after_a_win(string mode, string followed)
    {
        PlayBoth($""" "positionToFollow": "{mode}", "scrollInX": false, "scrollInY": true, "velocityToScrollInY": 5 """);
        Win();
        stage[followed].Transform.Position = new(8, 6, 0);
        stage.Step();
        // The offset is position times velocity / 10, so 6 x 5 / 10 = 3; the starting 0.5 is not
        // added.
        Assert.Equal((new Vector2(0, 3), new Rect(0, 3, 2, 3)), (RendererOffset, ImageRect));
    }

    [Fact]
    public void The_velocity_eases_to_that_of_the_difficulty_and_a_short_list_keeps_its_last()
    {
        PlayBoth("""
            "changeSpeedDependingOnDifficulty": true, "levelGenerator": "@generator",
            "velocityToScrollInX": 2, "speeds_X": [2, 6], "scrollInY": true
            """);
        var scroller = stage.Get<QLM_TextureScroller>();
        // Level 2 is past the end of speeds_X, so the last entry, 6, is the goal. Eight frames are
        // 2 s, which take the velocity from 2 to 4.
        Generator.SetCurrentDifficulty(2);
        stage.Step(8);
        Assert.Equal(4, scroller.velocityToScrollInX);
        stage.Step(20);
        Assert.Equal((6f, 1f), (scroller.velocityToScrollInX, scroller.velocityToScrollInY));
    }

    [Fact]
    public void Without_a_player_it_warns_in_every_frame_and_scrolls_on()
    {
        PlayBoth(""" "constantScroll": true, "positionToFollow": "PlayerPosition", "scrollInX": true, "velocityToScrollInX": -10 """, player: false);
        Assert.Equal(-0.25f, RendererOffset.X);
        Assert.Equal(["Player", "Player", "Whoops", "Whoops"], stage.TakeLog(LogLevel.Warning).Select(warning => warning[..6]));
        stage.Step(30);
        Assert.Equal(60, stage.TakeLog(LogLevel.Warning).Count(warning => warning.StartsWith("Whoops", StringComparison.Ordinal)));
        // The 60 repeats from two scrollers over 30 frames raised the counts of existing entries
        // and added none.
        Assert.Equal(4, stage.Run.Logbook.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }
}
