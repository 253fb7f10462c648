/*
 * Checks what a state reader does when its reference to a state owner is empty. Each reader is
 * played beside an owner, which it then adopts, and alone, where it finds none.
 */
namespace Quillmar.Kit.Tests;

public class StateOwnerLookupTests : KitTest
{
    [Theory]
    [InlineData("AnimatorManagerWithEnemyStates", "IdleEnemy", "Enemy", ".")]
    [InlineData("AnimatorManagerWithPathFollowerStates", "IdlePathFollower", "Path Follower", ".")]
    [InlineData("HandleObjectsWithEnemyStates", "IdleEnemy", "Enemy", ".")]
    [InlineData("HandleObjectsWithPathFollowerStates", "IdlePathFollower", "PathFollower", ".")]
    [InlineData("PlaySoundsWithEnemyStates", "IdleEnemy", "Enemy", " at the enemy with name: Owned")]
    public void An_empty_reference_is_one_warning_and_the_game_goes_on(string reader, string owner, string label, string ending)
    {
        stage.Play($$"""
            { "name": "Owned", "components": [{ "type": "{{reader}}" }, { "type": "Animator" }, { "type": "{{owner}}" }] },
            { "name": "Alone", "components": [{ "type": "{{reader}}" }, { "type": "Animator" }] }
            """).Step(3);
        // The log must hold exactly these two warnings after three frames, so a reader that warned
        // again every frame would fail.
        string start = $"The \"QLM_{reader}\" component has the \"{label}\" field empty";
        Assert.Equal([$"{start}, but it was assigned automatically{ending}", $"{start}."], stage.TakeLog(LogLevel.Warning));
    }
}
