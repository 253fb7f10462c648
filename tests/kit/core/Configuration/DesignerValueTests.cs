/*
 * Checks the messages for wrong or missing values in scenes and assets. Each test plays a scene
 * with one bad value, lets some frames pass, and reads the logbook for the text, the level and the
 * context, which is the object or data file to blame. An entry also counts its repeats, so a
 * message that comes back every frame is told apart from one given once. Tests about warnings also
 * check that no error was logged.
 */
namespace Quillmar.Kit.Tests;

/// <summary>
/// A value that a designer left out or got wrong is told once, by the component that the designer wrote and its object,
/// with the cure; the player walks on and nothing fails.
/// </summary>
public class DesignerValueTests : KitTest
{
    /// <summary>
    /// Stands at the origin with gravity off, so that it neither falls nor needs a floor and can
    /// walk straight to the object under test.
    /// </summary>
    const string Hero = """
        { "name": "Hero", "id": "hero", "tag": "Player", "position": [0, 0, 0], "components": [
          { "type": "RigidBody2D", "gravityScale": 0 }, { "type": "BoxCollider2D", "size": [1, 1] }, { "type": "Player" }] }
        """;

    /// <param name="components">The components of the object "Thing", which stands where the hero walks.</param>
    [Theory]
    [InlineData("""{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "Teleporter" }""",
        "Teleporter: \"positionToTeleport\" names nothing, so whatever enters stays where it is. Give it the \"@id\" of the object to send it to.")]
    [InlineData("""{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "ShowMessage", "textToShow": "Mind the gap" }""",
        "ShowMessage: \"uiText\" names nothing, so \"textToShow\" is never shown. Give it the \"@id\" of the text in the panel that shows the message.")]
    [InlineData("""{ "type": "BoxCollider2D", "isTrigger": true }, { "type": "Text" }, { "type": "ShowMessage", "uiText": "@thing" }""",
        "ShowMessage: \"textToShow\" is empty, so \"uiText\" shows no words.")]
    [InlineData("""
        { "type": "BoxCollider2D", "isTrigger": true }, { "type": "Animator" },
        { "type": "AnimatorManagerOnCollision", "parameterNames": ["near"], "reportType": ["IsInCollider"],
          "requiredTags": [{ "tagName": "Player" }, { "tagName": "Player" }] }
        """,
        "AnimatorManagerOnCollision: \"requiredTags\" has 2 entries, \"parameterNames\" 1, \"reportType\" 1: they go together "
        + "entry by entry, so only the first of each is used. Give each list as many entries.")]
    [InlineData("""{ "type": "CameraShakeActivator", "howToShake": "WithPlayerState", "conditionsWithPlayerStates": [{ "playerState": -1 }] }""",
        "CameraShakeActivator: \"playerState\" is -1, but the ids in the player states of Data/PlayerAndEnemyStates.json run from 0 to ")]
    [InlineData("""{ "type": "ObjectHealth", "health": -3, "destroyWhenItDies": false }""",
        "ObjectHealth: \"health\" is -3, but it must be 0 or more; 0 is used instead.")]
    [InlineData("""{ "type": "ObjectHealth", "health": 0, "destroyWhenItDies": false }""", "Warning: Thing started with 0 health.")]
    [InlineData("""{ "type": "LookAtTarget", "directionToLook": "SameDirectionOfEnemy" }""",
        "Error in GameObject \"Thing\" with the component QLM_LookAtTarget: You should define the \"Enemy\" to get the direction.")]
    public void A_wrong_or_missing_value_is_told_once_by_its_component_and_object(string components, string warning)
    {
        stage.Play($$"""{{Hero}}, { "name": "Thing", "id": "thing", "position": [2, 0, 0], "components": [{{components}}] }""");
        // The walk takes the hero through the trigger two units away, because some components act
        // only on contact; the frames after it give a repeated warning time to show.
        stage.Hold("right", 60).Step(60);

        var told = Assert.Single(stage.Run.Logbook.Entries, entry => entry.Level == LogLevel.Warning);
        // Only the start is compared, because one row stops before the number of player states,
        // which would change with the data.
        Assert.StartsWith(warning, told.Text);
        // A repeated message stays a single entry with a higher count, so Assert.Single alone
        // would not notice it.
        Assert.Equal(("Thing", 1), (told.Context, told.Count));
        Assert.Empty(stage.TakeErrors());
    }

    [Theory]
    [InlineData("state", "Data/PlayerAndEnemyStates: \"playerState\" is -1, but the ids in the player states of ")]
    [InlineData("score", "Data/ScoreTypesManager: \"score id\" is -1, but the ids in the score types of ")]
    [InlineData("world", "Data/LevelsManager: \"world number\" is -1, but the ids in the worlds of ")]
    public void A_wrong_id_looked_up_while_no_component_runs_is_told_by_the_file_that_it_counts_in(string lookup, string warning)
    {
        // The scene is started first, so that the lookup below is made by the test itself and not
        // while a component runs; the warning then has no object to name.
        stage.Play(Hero).Step(2);

        // Only the warnings matter, so the answers are dropped. The comparison with 0 makes the
        // last arm a bool like the other two, which the switch needs to have one type.
        _ = lookup switch
        {
            "state" => PlayerStateCondition.ConditionIsMet(new(-1)),
            "score" => Utilities.Scores.IsAccumulative(-1),
            _ => Utilities.Levels.GetNumberOfLevelsOfWorld(-1) > 0,
        };

        var told = Assert.Single(stage.Run.Logbook.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.StartsWith(warning, told.Text);
        // The context is the part of the message before the first colon, for example
        // "Data/ScoreTypesManager".
        Assert.Equal(warning[..warning.IndexOf(':')], told.Context);
    }

    [Fact]
    public void A_ghost_without_its_detector_is_an_error_that_names_the_ghost()
    {
        stage.Play("""{ "name": "Ghost", "components": [{ "type": "Enemy" }, { "type": "GhostEnemyAI" }] }""").Step(5);

        var error = Assert.Single(stage.Run.Logbook.Entries, entry => entry.Level == LogLevel.Error);
        // The context is the object's own name, so the ghost can be found among several enemies.
        Assert.Equal(("The GameObject Ghost does not have a QLM_TargetDetector in the component GhostEnemyAI", "Ghost"),
            (error.Text, error.Context));
        // Called for its effect alone: it takes the expected error out of the log, so none is left
        // over when the test ends.
        stage.TakeErrors();
    }

    [Fact]
    public void An_empty_list_of_characters_plays_one_with_the_defaults_and_says_so()
    {
        stage.With("Data/CharactersManager", """{ "type": "CharactersManager", "charactersInfo": [] }""");
        stage.Play(Hero).Step(5);

        // No character is listed, so the 5 comes from the defaults of a character.
        Assert.Equal(5, PlayerData.PlayerHealth.GetHealth());
        PlayerData.PlayerHealth.ReduceHealth(2, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
        Assert.Equal(3, PlayerData.PlayerHealth.GetHealth());
        var told = Assert.Single(stage.Run.Logbook.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Equal(("Data/CharactersManager: \"charactersInfo\" is empty, so the player plays as a character with the "
            + "defaults, and no character can be shown or bought. List the playable characters.", "Data/CharactersManager"),
            (told.Text, told.Context));
        Assert.Empty(stage.TakeErrors());
    }

    [Fact]
    public void Lives_that_come_back_in_no_time_are_told_by_the_file_that_says_so()
    {
        // One life out of a limit of three leaves two to come back from the start, so the interval
        // of 0 is put to use at once. The run has to get through its frames and give the warning
        // only once.
        stage.With("Data/CharactersManager", """
            { "type": "CharactersManager", "charactersInfo": [{ "name": "First" }],
              "livesInfo": { "canObtainLivesPerTime": true, "secondsToGetOneLive": 0, "defaultTotalLives": 1, "livesLimit": 3 } }
            """);
        stage.Play(Hero).Step(5);

        Assert.Equal(["Data/CharactersManager: \"livesInfo.secondsToGetOneLive\" is 0, but a life needs some time to come "
            + "back, so every missing life comes back at once. Give it the seconds that a life takes, above 0."],
            stage.TakeLog(LogLevel.Warning));
    }
}
