namespace Quillmar.Game.Tests;

public class HudTests
{
    /// <summary>
    /// Once the view has settled at the start, no coin, gem or other treasure lies under a plate of the read-outs at the top.
    /// Every plate has a rim of its own size.
    /// </summary>
    [Theory]
    [InlineData("Meadow"), InlineData("Grotto"), InlineData("Village"), InlineData("Ramparts")]
    [InlineData("Maze"), InlineData("Causeway"), InlineData("Vault"), InlineData("Arena")]
    [InlineData("Runner"), InlineData("Climber"), InlineData("Marble"), InlineData("Firefly")]
    [InlineData("Balloon"), InlineData("Lilypads"), InlineData("Regatta")]
    public void No_treasure_starts_hidden_under_a_read_out(string level)
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        stage.Start(level).Step(150);
        var plates = Scene.Objects().Where(rim => rim.Name == "Rim" && rim.GetComponent<UiRect>() is not null).Select(rim => (
            Name: rim.Transform.Parent!.GameObject.Name,
            From: EventSystem.ScreenPointOf(rim, Vector2.Zero)!.Value,
            To: EventSystem.ScreenPointOf(rim, Vector2.One)!.Value)).ToList();
        Assert.NotEmpty(plates);

        var hidden =
            from treasure in Scene.FindAll<ScoreIncreaser>()
            let seen = Camera.Main!.WorldToScreen(treasure.Transform.Position)
            from plate in plates
            where seen.Z > 0 && seen.X > plate.From.X && seen.X < plate.To.X && seen.Y > plate.From.Y && seen.Y < plate.To.Y
            select $"{treasure.Name} at {treasure.Transform.Position} under {plate.Name}";
        Assert.Empty(hidden);
    }
}
