namespace Quillmar.Kit.Tests;

public class StaticLevelTests : GeneratorTest
{
    void PlayRooms(string fields, string level = "", string others = "") => Play("StaticLevelGenerator", $$"""
        "defaultGuides": { "leftUpLimit": "@p2" },
        "difficultyLevels": [{ "orderToGenerate": "ListOrder", "levelParts": [{{A}}, {{B}}], "scoreIndexToGenerate": 3, {{level}} }],
        {{fields}}
        """, others);

    [Theory]
    [InlineData("GenerateByTime", "wait", "wait")]
    [InlineData("GenerateByScore", "start ten", "start")]
    [InlineData("OnEnter", "enter return", "enter return")]
    [InlineData("OnExit", "leave", "leave")]
    [InlineData("OnClickOrTouch", "click", "click")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "press", "press")]
    [InlineData("GenerateOnlyWhenTheObjectStartsAtTheScene", "", "")]
    public void Each_mode_creates_at_its_own_moments(string mode, string expected, string onlyOnce)
    {
        PlayRooms($""" "actionToGenerate": "{mode}", {Key}, "createOnStart": false """);
        Assert.Equal(expected, StepsThatGenerate());
        PlayRooms($""" "actionToGenerate": "{mode}", {Key}, "createOnStart": false, "createOnlyOnce": true """, """ "delayToGenerate": 2 """);
        Assert.Equal(onlyOnce, StepsThatGenerate());
        PlayRooms($""" "actionToGenerate": "{mode}", {Key}, "createOnlyOnce": true """);
        Assert.Equal("start", StepsThatGenerate());
    }

    [Theory]
    [InlineData("DestroyEveryNewGeneration", "1 1 1")]
    [InlineData("DestroyWhenThereAreNoChildrenOfTheLevelPart", "01 1 1")]
    [InlineData("DestroyAfterADelay", "01 01 ")]
    [InlineData("None", "01 01 01")]
    public void Old_parts_go_as_the_policy_says(string policy, string expected)
    {
        PlayRooms($""" "howToDestroyTheLevelParts": "{policy}", "delayToDestroyLevelParts": 1 """);
        var content = stage["@D1_STATIC_LEVEL_0/Content"];
        Assert.Equal(new Vector3(2, 20, 0), content.Transform.Position);
        stage.EnterZone();
        string replaced = RoomsAfter(1);
        content.Destroy();
        Assert.Equal(expected, $"{replaced} {RoomsAfter(12)} {RoomsAfter(50)}");

        string RoomsAfter(int frames)
        {
            stage.Step(frames);
            return string.Concat(Made.Select(room => room.Name[^1]));
        }
    }

    [Fact]
    public void At_its_limit_a_trigger_still_clears_the_room_but_not_after_a_loss()
    {
        PlayRooms("", """ "numberOfGenerations": "Limited", "maximumGenerations": 1 """);
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, true);
        stage.EnterZone().LeaveZone();
        Assert.Single(Made);
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, false);
        stage.EnterZone();
        Assert.Empty(Made);
    }

    [Fact]
    public void A_part_placed_by_hand_finds_its_generator_by_name()
    {
        PlayRooms(""" "howToDestroyTheLevelParts": "DestroyWhenThereAreNoChildrenOfTheLevelPart" """, others: """
            { "name": "Linked", "components": [{ "type": "StaticLevelPart", "_levelGeneratorName": "Generator" }] },
            { "name": "Stray", "components": [{ "type": "StaticLevelPart", "_levelGeneratorName": "Nobody" }] }
            """);
        Assert.Null(Scene.FindNamed("Linked"));
        Assert.NotNull(Scene.FindNamed("Stray"));
    }
}
