/*
 * Checks that DestroyIfItWasObtainedBefore remembers a collected object in the saved data and
 * removes it when the scene is started again.
 */
namespace Quillmar.Kit.Tests;

public class CollectibleTests : ZoneTest
{
    /// <summary>
    /// The digits tell after each letter of the script whether the object is there. Without
    /// destroyWhenGetting it stays for this run but is still remembered; entering without a press,
    /// in the input mode, records nothing.
    /// </summary>
    [Theory]
    [InlineData("", "e", "0", false)]
    [InlineData(""" "destroyWhenGetting": false """, "el", "11", false)]
    [InlineData(""" "howItIsObtained": "ActivatingInputWhileInsideTheCollider" """, "el", "11", true)]
    [InlineData(""" "howItIsObtained": "ActivatingInputWhileInsideTheCollider", "delayToDestroy": 0.04 """, "ed..", "1110", false)]
    public void What_was_obtained_is_gone_in_the_next_run(string fields, string script, string present, bool comesBack)
    {
        PlayZone($$"""{ "type": "DestroyIfItWasObtainedBefore", {{fields}} }""");
        Assert.Equal(present, Act(script, () => Scene.FindNamed("Zone") is not null));
        stage.Start(Stage.SceneName);
        Assert.Equal(comesBack, Scene.FindNamed("Zone") is not null);
    }

    [Fact]
    public void The_key_is_the_scene_the_rounded_position_and_the_name_in_any_locale()
    {
        stage.Host = stage.Host with { Culture = new("") { NumberFormat = { NumberDecimalSeparator = "," } } };
        stage.Play($$"""
            { "name": "Coin", "position": [3.456, -2.125, -0.001],
              "components": [{{ZoneVisitor.Zone}}, { "type": "DestroyIfItWasObtainedBefore" }] }
            """).Get<QLM_DestroyIfItWasObtainedBefore>().SetObject();
        // Halves round to even, so -2.125 gives -2.12, and -0.001 gives 0 without a sign.
        Assert.Equal(1, DataSaveManager.GetInt("Test-3.46--2.12-0-Coin"));
    }
}
