/*
 * Checks how a level ends: what a win or a loss saves, which window appears, and how a player may
 * continue. The tests build their level with the inherited PlayLevel, end it through Die, Finish
 * or the manager itself, and read windows, counters and saved data afterwards. Plays pairs the
 * wins with the losses, so an ending counted twice or on the wrong side shows up there. The last
 * test runs on a stage of its own, with hook classes declared here.
 */
namespace Quillmar.Kit.Tests;

public class GameOverTests : LevelTest
{
    const string ContinueOnTheSpot = """ "continueMethod": "ContinueInThePositionWhereThePlayerDied", """;

    [Fact]
    public void A_win_commits_its_scores_once_shows_its_window_late_and_is_saved_at_once()
    {
        PlayLevel(rules: ContinueOnTheSpot + """ "delayToShow_youWinUI": 1 """);
        Assert.Equal(2, stage.TakeLog(LogLevel.Info).Count(text => text.Contains("has been disabled because")));
        PlayerData.Scores.SetCurrentScore(Gems, 4);
        PlayerData.Scores.SetCurrentScore(Coins, 7);
        PlayerData.SavePoints.SetSavedPointID(0);

        Manager.FinishTheGame(ActionToFinish.Win, allowThePlayerToContinue: true);
        // A second win, which must not add the scores or count the play again.
        Finish(ActionToFinish.Win);

        Assert.True(HasWon && PlayerData.Levels.IsLevelCleared(new(1, 1)));
        // Both scores were raised, but the gems alone reach a saved total; the coins stay at 0.
        Assert.Equal((4, 4, 0), (Total(Gems), Best(Gems), Total(Coins)));
        Assert.Equal((1, 0), Plays);
        Assert.False(PlayerData.SavePoints.ExistSavedPointInCurrentScene());
        // Reads the stored text itself and not the manager's values, which shows that the result
        // has already been written out.
        Assert.Contains("TotalPlaysWinned", Preferences.GetString(DataSaveManager.PreferenceKey, ""));
        // A delay of one second is 50 frames of 0.02, with one more allowed for the frame in which
        // it runs out.
        Assert.InRange(stage.StepUntil(() => Shows("Won")), 50, 51);
        Assert.False(Shows("Lost"));
    }

    /// <summary>
    /// Dying is the first loss and the call to Finish the second, hence two. The win that follows
    /// must change neither the counters nor the windows, and the gems of a lost level are not added
    /// to the total.
    /// </summary>
    [Fact]
    public void Every_final_loss_counts_and_a_win_after_it_changes_nothing()
    {
        PlayLevel();
        PlayerData.Scores.SetCurrentScore(Gems, 4);
        Die();
        Finish(ActionToFinish.Lose);
        Finish(ActionToFinish.Win);
        stage.Step();

        Assert.Equal((0, 2), Plays);
        Assert.Equal((true, false, true, false), (HasLost, HasWon, Shows("Lost"), Shows("Won")));
        Assert.Equal((0, 0), (Total(Gems), Best(Gems)));
    }

    [Theory]
    [InlineData(ActionToFinish.Win)]
    [InlineData(ActionToFinish.Lose)]
    public void The_end_refreshes_what_shows_a_score_that_changed_without_the_score_event(ActionToFinish outcome)
    {
        PlayLevel("""
            { "components": [{ "type": "ShowScore", "thisText": "@label", "updateMode": "UpdateOnlyWhenObjectIsEnabled" },
              { "type": "HandleObjectsWithScore", "objectsToHandle": [{ "valueToCompare": 7, "_object": "@paused" }] }] },
            """);
        PlayerData.Scores.SetCurrentScore(Coins, 7);
        // Neither display has noticed the new score yet, which makes their change after the end
        // the work of the ending.
        Assert.Equal(("0", false), (Label, Shows("Paused")));

        Finish(outcome);
        Assert.Equal(("7", true), (Label, Shows("Paused")));
    }

    /// <summary>
    /// A saved point matters for ContinueFromSavePoint alone, and without a life even a saved point
    /// does not help.
    /// </summary>
    [Theory]
    [InlineData("None", true, 3, false)]
    [InlineData("ContinueFromSavePoint", false, 3, false)]
    [InlineData("ContinueFromSavePoint", true, 3, true)]
    [InlineData("ContinueFromSavePoint", true, 0, false)]
    [InlineData("ContinueInSpecificPosition", false, 1, true)]
    [InlineData("ContinueInThePositionWhereThePlayerDied", false, 0, false)]
    public void Continuing_needs_a_method_a_life_and_for_save_points_a_saved_one(string method, bool saved, int lives, bool offered)
    {
        PlayLevel(rules: $""" "continueMethod": "{method}" """);
        if (saved) PlayerData.SavePoints.SetSavedPointID(0);
        PlayerData.PlayerHealth.SetLives(lives, false);
        Manager.FinishTheGame(ActionToFinish.Lose, allowThePlayerToContinue: true);
        stage.Step();

        Assert.Equal((offered, offered, !offered), (Shows("Continue"), QLM_GamePauseManager.IsPaused, Shows("Lost")));
        // While continuing is offered the loss is not final, so it is not counted yet.
        Assert.Equal((0, offered ? 0 : 1), Plays);
        // The offer pauses the game without bringing up the pause window.
        Assert.False(Shows("Paused"));
    }

    /// <summary>
    /// The player dies at (10, 0, 0) and the flag stands at (20, 30, 40). By default x and y come
    /// from the flag and the offset is added: 21, 32 and 0 + 3. With x left out and z copied it is
    /// 10 + 1, 32 and 43. The specific position is used without the offset.
    /// </summary>
    [Theory]
    [InlineData("ContinueFromSavePoint", "", 21, 32, 3)]
    [InlineData("ContinueFromSavePoint", """ "copyXPositionOfSavePoint": false, "copyZPositionOfSavePoint": true """, 11, 32, 43)]
    [InlineData("ContinueInThePositionWhereThePlayerDied", "", 11, 2, 3)]
    [InlineData("ContinueInSpecificPosition", "", 20, 30, 40)]
    public void A_player_who_dies_comes_back_where_the_method_says(string method, string fields, float x, float y, float z)
    {
        PlayLevel(
            """{ "id": "flag", "position": [20, 30, 40], "components": [{ "type": "BoxCollider2D" }, { "type": "SavePoint" }] },""",
            $"""
            "continueMethod": "{method}", "savePoints": [null, "@flag"], "specificPositionToContinue": "@flag",
            "additionalOffsetToContinue": [1, 2, 3], "continueWithoutAsking": true, "delayToContinueWithoutAsking": 0.5, {fields}
            """);
        stage.Get<SavePoint>().SavePosition();
        Die();

        // Half a second is 25 frames, with one more allowed for the frame in which the delay ends.
        Assert.InRange(stage.StepUntil(() => !HasLost), 25, 26);
        Assert.Equal(new(x, y, z), Hero.Position);
        Assert.Equal(2, PlayerData.PlayerHealth.GetLives());
    }

    [Fact]
    public void The_player_is_frozen_until_revived_with_part_of_its_health_and_can_then_win()
    {
        // The first name in the list fits no component and must not keep the collider behind it
        // from being disabled.
        PlayLevel(rules: ContinueOnTheSpot + """
            "componentsOfPlayerToDisable": ["Nothing", "BoxCollider2D"], "disableRigidbodyOfPlayer": true,
            "percentageOfHealthToContinue": 40
            """);
        var (body, collider) = (stage.Get<RigidBody>("Visitor"), stage.Get<Collider>("Visitor"));
        // Gives the body some speed, so that the zero below shows it was stopped.
        body.Velocity = new(3, 0, 0);
        Die();
        Assert.Equal((Vector3.Zero, true, false), (body.Velocity, body.isKinematic, collider.Enabled));

        Manager.ContinueAndReviveThePlayer();
        Assert.Equal((false, true, false), (body.isKinematic, collider.Enabled, HasLost));
        Assert.Equal(2, PlayerStates.GetFloatState(PlayerState.PlayerHealth_FloatValue));
        Assert.True(PlayerData.PlayerHealth.isImmunityTimeActivated);
        Assert.True(Is(PlayerState.PlayerContinuesAndRevive_TriggerValue));

        Finish(ActionToFinish.Win);
        // The death that was followed by a revival is not counted as a loss.
        Assert.Equal((1, 0), Plays);
    }

    /// <summary>
    /// Starts with no manager at all, then takes the windows away and saves a point that the level
    /// does not have, so that each stage of the ending lacks something.
    /// </summary>
    [Fact]
    public void Missing_windows_places_and_managers_are_reported_and_the_game_goes_on()
    {
        stage.Play();
        Assert.Null(QLM_GameOverManager.instance);
        Assert.StartsWith("You must create a new GameObject", Assert.Single(stage.TakeErrors()));

        PlayLevel(rules: """ "continueMethod": "ContinueFromSavePoint" """);
        Manager.continueUI = Manager.youWinUI = Manager.youLoseUI = null;
        PlayerData.SavePoints.SetSavedPointID(5);
        Die();
        stage.Step();
        Manager.ContinueAndReviveThePlayer();
        Finish(ActionToFinish.Win);
        Finish(ActionToFinish.Lose);

        // The first 20 characters are enough to tell the messages apart. Comparing the whole list
        // also fixes their order and rules out further warnings.
        Assert.Equal(["The field ContinueUI", "GameOverManager: \"co", "The player won the l", "The player is dead, "],
            stage.TakeLog(LogLevel.Warning).Select(text => text[..20]));
        // The player stays where it died because the saved point cannot be found, and time runs
        // normally again.
        Assert.Equal((1, new Vector3(10, 0, 0)), (Time.Scale, Hero.Position));
    }

    [Theory]
    [InlineData(PlatformKind.Android, true, "achievements Win, leaderboards Win")]
    [InlineData(PlatformKind.Android, false, "")]
    [InlineData(PlatformKind.Ios, true, "")]
    [InlineData(PlatformKind.Desktop, true, "")]
    public void A_phone_tells_its_own_achievements_how_the_level_ended(PlatformKind platform, bool inScene, string heard)
    {
        // This assembly comes first, so that its hook class is found instead of the game's.
        GameCode code = new([GetType().Assembly, .. QuillmarGame.Code().Assemblies], KitSetup.ClassPrefix, KitSetup.Launch);
        // Needs a stage of its own, since the inherited one was not built from this list of
        // assemblies.
        using var phone = new Stage(code).WithStandardData();
        phone.Host = phone.Host with { Platform = platform };
        phone.Play("""{ "components": [{ "type": "GameOverManager" }] }""");
        // The value is static and outlives a test case, so each case sets it before the level
        // ends.
        GPGManager.InScene = inScene;
        Finish(ActionToFinish.Win);

        Assert.Equal(heard, string.Join(", ", phone.TakeLog(LogLevel.Info)));
    }

    /// <summary>
    /// Holds the scene check in a base class, so that finding it through GPGManager takes a lookup
    /// that includes inherited static methods.
    /// </summary>
    public class InheritedHooks
    {
        public static bool InScene { get; set; }

        public static bool GooglePlayGamesIsInScene() => InScene;
    }

    /// <summary>
    /// Writes what it is told to the log, where the test reads both the order of the calls and the
    /// outcome passed to them.
    /// </summary>
    public class GPGManager : InheritedHooks
    {
        public static void VerifyAchievements(string outcome) => Log.Info($"achievements {outcome}");

        public static void VerifyLeaderboards(string outcome) => Log.Info($"leaderboards {outcome}");
    }
}
