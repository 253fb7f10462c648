using Quillmar.Docs;

namespace Quillmar.Game.Tests;

public class DocumentTests
{
    [Fact]
    public void The_component_reference_is_what_the_code_says() => Assert.True(
        File.ReadAllText(ComponentReference.File) == new ComponentReference().Write(), "Run: dotnet run --project tools/docs");

    [Fact]
    public void The_level_in_the_readme_can_be_won()
    {
        string level = File.ReadAllText(Path.Combine(Repository.Root, "README.md")).Split("```jsonc")[1].Split("```")[0];
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        stage.With("Data/LevelsManager", """{ "type": "LevelsManager", "world": [{}, { "level": [{}, { "sceneName": "Mine" }] }] }""");
        stage.With("Scenes/Mine", level).Start("Mine").Input.Press("right");

        stage.StepUntil(() => QLM_Player.Instance!.Transform.Position.X > 11.5f);
        stage.Hold("space").StepUntil(() => PlayerStates.GetBoolState(PlayerState.PlayerHasWonTheLevel));

        Assert.Equal(13, PlayerData.Scores.GetAccumulatedScore(0));
    }
}
