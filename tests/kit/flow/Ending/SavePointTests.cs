namespace Quillmar.Kit.Tests;

public class SavePointTests : LevelTest
{
    static int Saved => PlayerData.SavePoints.GetSavedPointID();

    static string Point(string name, int x, string fields) => $$"""
        { "name": "{{name}}", "id": "{{name}}", "position": [{{x}}, 0, 0], "components": [{{ZoneVisitor.Zone}},
          { "type": "SavePoint", "enableObjectWhenPointIsSaved": true, "objectToEnable": "@{{name}}/Flag", {{fields}} }],
          "children": [{ "name": "Flag", "active": false }] },
        """;

    void PlayPoints(string fields = "", string rules = "", string objects = "") => PlayLevel(
        Point("Far", 20, fields) + Point("Near", 0, fields) + objects,
        $""" "continueMethod": "ContinueFromSavePoint", "savePoints": ["@Far", "@Near"], {rules} """);

    (bool Flag, bool Collider) Looks(string point) => (Shows($"{point}/Flag"), stage.Get<Collider>(point).Enabled);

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

        stage.Step(48);
        Hero.Position = new(20, 0, 0);
        stage.Step();
        Assert.Equal((0, (false, true), (true, false)), (Saved, Looks("Near"), Looks("Far")));
        Assert.Equal(1, PlayerData.SavePoints.GetLastTimeOfSavedPoint(), 0.03f);
    }

    [Fact]
    public void A_point_of_an_earlier_visit_is_offered_if_the_level_allows_it()
    {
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

        PlayPoints();
        Assert.Equal((-1, false), (Saved, Shows("Continue")));
    }
}
