/*
 * Plays levels with two save points and checks what is saved, which point the player continues
 * from, and how the list of points is kept. PlayPoints and PlayUnlisted build the level text from
 * Point and hand it to PlayLevel; the tests then move the visitor, kill it or start the level
 * again. A saved number is a position in the manager's savePoints list, and -1 means that nothing
 * is saved. Player data outlives a second PlayLevel within a test, so a later call acts as another
 * visit to the same level.
 */
namespace Quillmar.Kit.Tests;

public class SavePointTests : LevelTest
{
    static int Saved => PlayerData.SavePoints.GetSavedPointID();

    static string Point(string name, int x, string fields) => $$"""
        { "name": "{{name}}", "id": "{{name}}", "position": [{{x}}, 0, 0], "components": [{{ZoneVisitor.Zone}},
          { "type": "SavePoint", "enableObjectWhenPointIsSaved": true, "objectToEnable": "@{{name}}/Flag", {{fields}} }],
          "children": [{ "name": "Flag", "active": false }] },
        """;

    /// <summary>
    /// Far is listed first, so it has number 0 and Near has number 1. Near stands at the origin,
    /// where EnterZone takes the player; Far at x = 20 is reached by setting the position.
    /// </summary>
    void PlayPoints(string fields = "", string rules = "", string objects = "") => PlayLevel(
        Point("Far", 20, fields) + Point("Near", 0, fields) + objects,
        $""" "continueMethod": "ContinueFromSavePoint", "savePoints": ["@Far", "@Near"], {rules} """);

    (bool Flag, bool Collider) Looks(string point) => (Shows($"{point}/Flag"), stage.Get<Collider>(point).Enabled);

    /// <summary>
    /// In the input case the key goes down inside the zone, yet the point reacts on its release.
    /// </summary>
    [Theory]
    [InlineData("OnEnter", "enter")]
    [InlineData("OnExit", "leave")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "release")]
    public void A_point_saves_or_asks_at_its_moment(string how, string moment)
    {
        string fields = $""" "howToSave": "{how}", "inputRequired": {Inputs.Use}, """;
        PlayPoints(fields);
        Assert.Equal(moment, Tour(() => Saved));
        Assert.Equal((1, -1), (Saved, QLM_SavePoint.obtainedSavePoint));

        // With the question switched on, the point is remembered in obtainedSavePoint and nothing
        // is stored. Saved is -1 again although the first half stored 1, because a level that does
        // not allow continuing at its start clears the number.
        PlayPoints(fields + """ "askIfSavePosition": true, "windowToEnable": "@continue" """);
        Assert.Equal(moment, Tour(() => Shows("Continue")));
        Assert.Equal((-1, 1), (Saved, QLM_SavePoint.obtainedSavePoint));
    }

    [Fact]
    public void A_new_point_takes_over_from_the_old_one_and_stores_the_stopwatch_rather_than_the_countdown()
    {
        PlayPoints(objects: """{ "components": [{ "type": "GameCountdown" }, { "type": "ProgressiveTimeScore", "scoreType": 3 }] },""");
        stage.EnterZone();
        Assert.Equal((true, false), Looks("Near"));

        // These 48 frames, the next step and those of EnterZone come to about one second at 50
        // frames a second, hence the tolerance of 0.03. A stored countdown value would not be the
        // elapsed second.
        stage.Step(48);
        Hero.Position = new(20, 0, 0);
        stage.Step();
        Assert.Equal((0, (false, true), (true, false)), (Saved, Looks("Near"), Looks("Far")));
        Assert.Equal(1, PlayerData.SavePoints.GetLastTimeOfSavedPoint(), 0.03f);
    }

    [Fact]
    public void A_point_of_an_earlier_visit_is_offered_if_the_level_allows_it()
    {
        // The first visit has nothing to offer and saves Near, the second asks while paused, and
        // the third continues at once, moving the player from x = 10 to the origin with reduced
        // health and immunity.
        const string Allowed = """ "allowsToContinueWhenLevelStart": true, "percentageOfHealthToContinue": 40, """;
        PlayPoints(rules: Allowed);
        Assert.False(Shows("Continue"));
        stage.EnterZone();

        PlayPoints(rules: Allowed);
        Assert.True(Shows("Continue") && QLM_GamePauseManager.IsPaused);
        Assert.Equal(((true, false), (false, true)), (Looks("Near"), Looks("Far")));

        PlayPoints(rules: Allowed + """ "continueWithoutAsking": true """);
        Assert.Equal((Vector3.Zero, false), (Hero.Position, Shows("Continue")));
        Assert.Equal((2, true), (PlayerData.PlayerHealth.GetHealth(), PlayerData.PlayerHealth.isImmunityTimeActivated));

        // Without the permission the level start forgets the stored point instead of keeping it
        // for a later visit.
        PlayPoints();
        Assert.Equal((-1, false), (Saved, Shows("Continue")));
    }

    void PlayUnlisted(string listed, string rules = "") => PlayLevel(Point("Far", 20, "") + Point("Near", 0, ""),
        $""" "savePoints": {listed}, "continueWithoutAsking": true, {rules} """);

    /// <summary>Dies far below the level, as in a pit, and returns where the player was revived.</summary>
    Vector3 DieInAPit()
    {
        // Needs a level with "continueWithoutAsking"; otherwise the manager would open its window
        // and wait for an answer. The depth makes the returned position differ clearly from the
        // place of death.
        Hero.Position = new(5, -60, 0);
        Die();
        stage.StepUntil(() => !HasLost);
        return Hero.Position;
    }

    [Fact]
    public void A_point_the_level_forgot_to_list_is_named_when_the_level_starts_and_the_player_continues_there()
    {
        // Near is missing from the list and is appended after Far, which gives it number 1.
        PlayUnlisted("""["@Far"]""", """ "continueMethod": "ContinueFromSavePoint" """);
        Assert.Equal(
            "GameOverManager: \"savePoints\" does not list the save points \"Near\"; they are added after the listed ones, so "
            + "that a player who reaches them continues there. Add them to the list.",
            Assert.Single(stage.TakeLog(LogLevel.Warning)));
        stage.EnterZone();
        Assert.Equal((1, Vector3.Zero), (Saved, DieInAPit()));
        // The first TakeLog already took the warning of the start, so an empty log shows that
        // reaching the added point does not warn again.
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_death_before_any_point_is_reached_ends_the_level_whatever_lives_are_left()
    {
        PlayPoints(rules: """ "continueWithoutAsking": true """);
        Die();
        // The extra frames leave time for a revival, so the lost state is seen to last.
        stage.Step(50);
        Assert.Equal((true, true, 2), (HasLost, Shows("Lost"), PlayerData.PlayerHealth.GetLives()));
    }

    [Fact]
    public void A_point_made_during_play_is_added_when_it_is_reached()
    {
        PlayPoints(rules: """ "continueWithoutAsking": true """);
        // The copy keeps the name Far, which is why the warning names a point that seems to be
        // listed. It joins behind numbers 0 and 1 and so gets 2.
        stage["Far"].Copy(new(0, 30, 0), Quaternion.Identity);
        Hero.Position = new(0, 30, 0);
        stage.Step();
        Assert.Equal((2, new Vector3(0, 30, 0)), (Saved, DieInAPit()));
        Assert.Contains("does not list the save points \"Far\"", Assert.Single(stage.TakeLog(LogLevel.Warning)));
    }

    /// <summary>
    /// The list has numbers 0 and 1, so 7 matches nothing and the player returns to the visitor's
    /// starting place at x = 10.
    /// </summary>
    [Fact]
    public void A_stored_number_that_names_no_listed_point_revives_the_player_where_the_level_began()
    {
        PlayPoints(rules: """ "continueWithoutAsking": true """);
        PlayerData.SavePoints.SetSavedPointID(7);
        Assert.Equal(new(10, 0, 0), DieInAPit());
        Assert.StartsWith("GameOverManager: \"continueMethod\" is ContinueFromSavePoint, but there is no such place, so the player "
            + "continues where the level began.", Assert.Single(stage.TakeLog(LogLevel.Warning)));
    }

    /// <summary>
    /// The rules name no continueMethod here, and on Desktop the empty list then stays empty.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "")]
    [InlineData(PlatformKind.Editor, "Far Near")]
    public void In_the_editor_the_points_list_themselves_with_the_manager(PlatformKind platform, string listed)
    {
        stage.Host = stage.Host with { Platform = platform };
        PlayUnlisted("[]");
        Assert.Equal(listed, string.Join(' ', Manager.savePoints.Select(point => point!.Name)));
    }

    [Fact]
    public void In_the_editor_a_point_that_is_gone_leaves_the_list_and_the_saved_one_keeps_its_place()
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Editor };
        // The empty entry is dropped before Near is added: the list becomes Far, Near, and Near
        // gets 1 rather than 2.
        PlayUnlisted("""[null, "@Far"]""", """ "continueMethod": "ContinueFromSavePoint" """);
        stage.TakeLog(LogLevel.Warning);
        stage.EnterZone();
        Assert.Equal(1, Saved);
        // Removing Far moves Near from 1 to 0. The stored number has to move along, or it would
        // point past the end of the list.
        stage["Far"].Destroy();
        stage.Step();
        Assert.Equal((0, Vector3.Zero), (Saved, DieInAPit()));
        Assert.Equal(0, stage.Get<SavePoint>("Near").savePointNumber);
    }
}
