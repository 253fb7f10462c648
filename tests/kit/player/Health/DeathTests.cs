/*
 * Empties the player's health in a running level and checks what that costs: lives, attempts, the
 * level, the save point or the cleared levels. A test sets the rules it needs, plays a level whose
 * game-over settings decide whether the player continues, and then calls Die once for each death.
 * The outcome is read from three places: the live player data, the player states that the stage
 * has seen, and the saved count of lost plays.
 */
namespace Quillmar.Kit.Tests;

public class DeathTests : PlayerTest
{
    /// <summary>
    /// The text ends in a comma so that a test can append another field, as the revival test does.
    /// </summary>
    const string ContinuesInPlace = """ "continueMethod": "ContinueInThePositionWhereThePlayerDied", "continueWithoutAsking": true, """;

    static QLM_PlayerHealthManager Manager => QLM_Player.playerHealthManager!;

    /// <summary>
    /// Reads the saved count rather than the PlayerHasLostTheLevel state, because the state is off
    /// again after a continue.
    /// </summary>
    static bool IsLostForGood => DataSaveManager.GetInt("TotalPlaysLosed") > 0;

    /// <summary>
    /// Sets the bar to zero, has the manager judge it at once, and gives the stage two frames to
    /// carry out the loss or the revival before anything is asserted.
    /// </summary>
    void Die()
    {
        Health = 0;
        Manager.ValidateHealthAndLives();
        stage.Step(2);
    }

    [Theory]
    [InlineData(true, 5, 3)]
    [InlineData(false, 2, 1)]
    public void A_level_begins_with_full_health_and_lives_unless_they_carry_over(bool resets, float health, int lives)
    {
        string flag = resets ? "true" : "false";
        // The first argument holds rules for lives and the second rules for health.
        Rules($""" "resetLivesWhenLevelStarts": {flag} """, $""" "resetHealthWhenTheLevelStarts": {flag} """);
        PlayLevel();
        (Health, Lives, PlayerData.PlayerHealth.isImmunityTimeActivated) = (2, 1, true);
        // Loading the same scene starts the level again. With the rules on, 2 health and 1 life
        // become 5 and 3; with them off both stay, but the immunity ends either way.
        Scene.Load(Stage.SceneName);
        stage.Step(2);
        Assert.Equal((health, lives, false), (Health, Lives, PlayerData.PlayerHealth.isImmunityTimeActivated));
    }

    [Fact]
    public void Without_a_way_to_continue_an_empty_bar_loses_the_level_but_no_life()
    {
        PlayLevel();
        // The smallest remainder still counts as alive, and the state must show it unrounded.
        Health = 0.01f;
        Manager.ValidateHealthAndLives();
        Assert.False(Is(PlayerState.PlayerHasLostTheLevel));
        Assert.Equal(0.01f, PlayerStates.GetFloatState(PlayerState.PlayerHealth_FloatValue));

        Die();
        // The trigger for a lost life is seen once even though Lives stays at 3, so the trigger
        // alone does not prove that a life was taken.
        Assert.Equal((true, 3, 5f, 1), (IsLostForGood, Lives, Health, Seen(PlayerState.PlayerLosesOneLife_TriggerValue)));
    }

    /// <summary>
    /// The row keeps what the player saw at the loss, while the state gives the health that the next try starts with.
    /// </summary>
    [Fact]
    public void After_a_lost_level_the_hearts_stay_empty_while_the_health_state_is_already_refilled()
    {
        PlayLevel(objects: """
            { "name": "Icon", "id": "icon" },
            { "name": "Hearts", "id": "hearts", "components": [
              { "type": "ShowPlayerHealth", "displayType": "IconsCounter", "parentOfIcons": "@hearts", "iconForCounter": "@icon" }] }
            """);
        stage.Step();
        Assert.Equal(5, stage["Hearts"].Transform.Children.Count);

        Die();

        Assert.True(Is(PlayerState.PlayerHasLostTheLevel));
        Assert.Equal((5f, 5f), (Health, PlayerStates.GetFloatState(PlayerState.PlayerHealth_FloatValue)));
        Assert.Empty(stage["Hearts"].Transform.Children);
    }

    [Fact]
    public void Each_death_costs_a_life_and_the_last_one_ends_the_level_and_refills_them()
    {
        PlayLevel(gameOver: ContinuesInPlace);
        // Saved only so that the last assertion can show that losing the final life removes it.
        PlayerData.SavePoints.SetSavedPointID(0);
        Die();
        Die();
        // Two deaths take the lives from 3 to 1 and count as two attempts. The third finds no life
        // left, so lives return to 3, attempts to 0, and one lost play is saved.
        Assert.Equal((1, 2, false), (Lives, Manager.currentNumberOfAttempts, Is(PlayerState.PlayerHasLostTheLevel)));
        Assert.Equal(1, PlayerStates.GetIntState(PlayerState.LivesOfPlayer_IntValue));
        Assert.Equal(0, Seen(PlayerState.PlayerLosesAllLives_TriggerValue));

        Die();
        Assert.Equal((3, 0, 1), (Lives, Manager.currentNumberOfAttempts, DataSaveManager.GetInt("TotalPlaysLosed")));
        Assert.Equal(1, Seen(PlayerState.PlayerLosesAllLives_TriggerValue));
        Assert.False(PlayerData.SavePoints.ExistSavedPointInCurrentScene());
    }

    [Fact]
    public void Attempts_are_free_until_they_are_used_up_which_costs_a_life_and_the_save_point()
    {
        // Lives and attempts are counted apart here. Two deaths use the two attempts and leave 3
        // lives; the third goes over the maximum, takes one life and starts the attempts again at
        // 0.
        PlayLevel(gameOver: """
            "continueMethod": "ContinueFromSavePoint", "continueWithoutAsking": true, "useTheNumberOfLivesAsAttempts": false, "maximumAttempts": 2
            """);
        PlayerData.SavePoints.SetSavedPointID(0);
        Die();
        Die();
        Assert.Equal((3, 2, false), (Lives, Manager.currentNumberOfAttempts, IsLostForGood));

        Die();
        Assert.Equal((2, 0, true), (Lives, Manager.currentNumberOfAttempts, IsLostForGood));
        Assert.False(PlayerData.SavePoints.ExistSavedPointInCurrentScene());
    }

    /// <summary>
    /// Four levels are cleared beforehand, one of them in the current world, so deleting that world
    /// leaves 3. The rows that expect 4 show that the rules exclude each other: an OnDie rule does
    /// not act on the last life, and a WhenLivesEnds rule does not act while lives remain.
    /// </summary>
    [Theory]
    [InlineData("", "deleteAllLevelsClearedOnDie", 3, 0)]
    [InlineData("", "deleteAllLevelsClearedOfCurrentWorldOnDie", 3, 3)]
    [InlineData("", "deleteAllLevelsClearedOnDie", 1, 4)]
    [InlineData("deleteAllLevelsClearedWhenLivesEnds", "", 1, 0)]
    [InlineData("deleteAllLevelsClearedOfCurrentWorldWhenLivesEnds", "", 1, 3)]
    [InlineData("deleteAllLevelsClearedWhenLivesEnds", "", 3, 4)]
    public void A_death_or_the_last_life_can_cost_the_cleared_levels(string livesRule, string healthRule, int lives, int stillCleared)
    {
        static string On(string rule) => rule == "" ? "" : $"\"{rule}\": true";
        Rules(On(livesRule), On(healthRule));
        PlayLevel(gameOver: ContinuesInPlace);
        foreach (var level in new Int2[] { new(1, 1), new(1, 2), new(1, 3), new(2, 1) })
            PlayerData.Levels.SetLevelCleared(level, true);
        Lives = lives;
        Die();
        Assert.Equal(stillCleared, PlayerData.Levels.GetTotalOfLevelsCleared(includeBonusLevels: false));
    }

    [Fact]
    public void A_revival_has_its_own_immunity_time_once()
    {
        // An eighth of a second has an exact binary form, so adding up frames brings no rounding
        // error into the counts below.
        stage.FrameTime = 0.125;
        PlayLevel(gameOver: ContinuesInPlace + """ "immunityTimeForWhenPlayerContinues": 3 """);
        Die();
        stage.Step(40);
        // Three seconds are 24 frames, of which 23 are seen with the state on; 40 steps are enough
        // to outlast them.
        Assert.Equal(23, Seen(PlayerState.PlayerIsInImmunityTime));

        // The next immunity lasts 8 frames, one second, so the longer time of the revival has not
        // stayed in force.
        PlayerData.PlayerHealth.isImmunityTimeActivated = true;
        Assert.Equal(8, stage.StepUntil(() => !PlayerData.PlayerHealth.isImmunityTimeActivated));
    }
}
