namespace Quillmar.Kit.Tests;

public class ConstantMotionTests : ZoneTest
{
    const string InputInside = "ActivatingInputWhileInsideTheCollider";

    [Theory]
    [InlineData("OnEnter", "PressingTheInput", ".el", "011")]
    [InlineData("OnExit", "PressingTheInput", ".el", "001")]
    [InlineData("WhileInsideTheCollider", "PressingTheInput", ".el", "010")]
    [InlineData(InputInside, "PressingTheInput", "dueldu", "000011")]
    [InlineData(InputInside, "ReleasingTheInput", "edul", "0011")]
    [InlineData(InputInside, "WhileHoldingDown", "edudlud", "0101000")]
    [InlineData("ActivatingInput", "WhileHoldingDown", ".d.u", "0110")]
    public void Each_start_mode_runs_the_motion_when_it_should(string mode, string input, string script, string running)
    {
        string fields = $""" "howToStart": "{mode}", "inputAction": "{input}" """;
        PlayZone($$"""{ "type": "ConstantRotation", {{fields}} }""");
        Assert.Equal(running, Act(script, () => stage.Get<QLM_ConstantRotation>().startRotation));
        if (mode == "ActivatingInput") return;
        PlayZone($$"""{ "type": "ConstantSpeed", {{fields}} }""");
        Assert.Equal(running, Act(script, () => stage.Get<QLM_ConstantSpeed>().startMovement));
    }

    [Fact]
    public void Rotation_is_a_hundred_degrees_a_second_about_an_own_axis()
    {
        PlayZone("""{ "type": "ConstantRotation" }, { "type": "ConstantRotation", "objectToRotate": "@target", "_axis": "X" }""", Target);
        stage.Step(44);
        AssertNear(new(0, 0, 90), stage["Zone"].Transform.EulerAngles, 0.01f);
        AssertNear(Vector3.UnitY, stage["Target"].Transform.Right);
        AssertNear(Vector3.UnitZ, stage["Target"].Transform.Up);
    }

    [Theory]
    [InlineData("Left", 0, -2, 0, 0)]
    [InlineData("Down", 0, 0, -2, 0)]
    [InlineData("Backward", 0, 0, 0, -2)]
    [InlineData("Right", 30, 1, 1.732f, 0)]
    public void Speed_follows_an_own_axis_turned_once_more(string direction, int angle, float x, float y, float z)
    {
        stage.Play($$"""
            { "name": "Cloud", "rotation": [0, 0, {{angle}}],
              "components": [{ "type": "ConstantSpeed", "directionEnum": "{{direction}}", "speed": 2 }] }
            """).Step(49);
        AssertNear(new(x, y, z), stage["Cloud"].Transform.Position);
    }
}
