/*
 * Checks the two ways credits run, rolling towards a target and appearing in turn, by counting
 * frames of 0.02 seconds.
 */
namespace Quillmar.Kit.Tests;

public class CreditsTests : KitTest
{
    [Theory]
    [InlineData("true", 2)]
    [InlineData("false", 11)]
    public void Credits_roll_at_twenty_units_a_second_and_restart_or_stop_at_the_end(string restart, float yAfterwards)
    {
        stage.Play($$"""
            { "name": "End", "id": "end", "position": [0, 11, 0] },
            { "name": "Roll", "id": "roll", "position": [0, 1, 0], "components": [{ "type": "GameCreditsTool",
              "rollingCredits": { "objectToMove": "@roll", "newPosition": "@end", "restartOnReachingTheEnd": {{restart}} } }] }
            """);
        var roll = stage["Roll"].Transform;
        float before = roll.Position.Y;
        stage.Step(10);
        // Ten frames are 0.2 seconds, which at 20 units a second makes 4 units.
        Assert.Equal(before + 4, roll.Position.Y, 0.01f);
        stage.Step(17);
        // The remaining 6 units take 15 of the 17 frames. A restart from 1 then leaves at most two
        // frames of 0.4, so about 1.8, which the tolerance around 2 covers.
        Assert.Equal(yAfterwards, roll.Position.Y, 0.7f);
    }

    [Theory]
    [InlineData("\"@B\"", "B", 0)]
    [InlineData("null", "", 1)]
    public void Credits_appear_in_turn_until_the_last_or_a_gap(string second, string staysShown, int errors)
    {
        stage.Play(Menus.Objects(false, "A", "B") + $$"""
            , { "components": [{ "type": "GameCreditsTool", "creditsEffect": "CreditsAppearOneByOne",
                "objectsToAppear": [{ "objectToEnable": "@A" }, { "objectToEnable": {{second}} }] }] }
            """);
        // A lasts about 4 seconds: it is up after 198 frames and gone by 203.
        Assert.Equal("A", stage.Step(198).Shown("A", "B"));
        Assert.Equal("", stage.Step(5).Shown("A", "B"));
        // The last object stays up, while a null entry ends the run with one error.
        Assert.Equal(staysShown, stage.Step(500).Shown("A", "B"));
        Assert.Equal(
            Enumerable.Repeat("You should to add all the objects in the list of objects of the component GameCreditsTool", errors),
            stage.TakeErrors());
    }
}
