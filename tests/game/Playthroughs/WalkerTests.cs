/*
 * Sets a beetle on a strip of grass with one wall at x 6 and steps the stage for 400 frames,
 * noting how far right it gets. The wall is a piece of scene JSON, so another kind of wall needs
 * only another InlineData line.
 */
namespace Quillmar.Game.Tests;

public class WalkerTests
{
    /// <summary>A beetle that walks up to a wall must turn there, whatever kind of wall the level uses.</summary>
    [Theory]
    [InlineData("""{ "template": "Templates/Terrain/Boundary", "position": [6, 0, 0] }""")]
    [InlineData("""{ "template": "Templates/Village/Gate", "position": [6, -3, 0] }""")]
    [InlineData("""{ "template": "Templates/Terrain/Castle", "position": [6, 0, 0], "scale": [1, 6, 1] }""")]
    public void A_walker_turns_at_a_wall(string wall)
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files).Play($$"""
            { "template": "Templates/Terrain/Grass", "position": [0, -7, 0], "scale": [40, 8, 1] },
            { "template": "Templates/Enemies/Beetle", "position": [0, -2.5, 0] },
            {{wall}}
            """);
        var beetle = stage["Beetle"].Transform;
        float furthest = float.NegativeInfinity;
        for (int frame = 0; frame < 400; frame++, stage.Step()) furthest = MathF.Max(furthest, beetle.Position.X);
        // It must come close to the wall without passing it, and then be well on its way back:
        // with a furthest x of 5, it has to end below 3.
        Assert.InRange(furthest, 4, 5.5f);
        Assert.True(beetle.Position.X < furthest - 2, $"The beetle stays at x {beetle.Position.X}.");
    }
}
