/*
 * Covers health that is worn down by reducers or by direct calls, and the rules, score, animator
 * and destruction that hang on it. PlayBarrel builds an object with rules switched on and returns
 * its health component, which the tests then hit through ReduceHealth. Many hits fall within one
 * frame, so a dead object can still be struck before its delayed destruction.
 */
namespace Quillmar.Kit.Tests;

public class ObjectHealthTests : ZoneTest
{
    /// <summary>
    /// The text in beside goes before the health component in the same list, so it must end with a
    /// comma. The template is registered before the scene that names it is played.
    /// </summary>
    QLM_ObjectHealth PlayBarrel(string fields, string beside = "")
    {
        stage.With("Templates/Loot", """{ "name": "Loot", "tag": "Loot" }""");
        PlayZone($$"""{{beside}} { "type": "ObjectHealth", "manageObjectsDependingOnHealth": true, {{fields}} }""", Target);
        return stage.Get<QLM_ObjectHealth>();
    }

    [Theory]
    [InlineData("OnEnter", "1100")]
    [InlineData("OnExit", "1110")]
    public void A_reducer_wears_down_what_touches_it(string mode, string alive)
    {
        PlayZone($$"""{ "type": "ObjectHealthReducer", "howToReduce": "{{mode}}", "requiredTags": [{}], "healthToReduce": 3 }""");
        // Entering and leaving once sets off either mode, so both meet a visitor without health
        // first and must only log it.
        Act("el");
        Assert.Contains("The GameObject: Visitor does not have the QLM_ObjectHealth component.", stage.TakeLog(LogLevel.Info));
        // Destruction is switched off so that the component can still be read after death.
        var health = stage["Visitor"].AddComponent(new QLM_ObjectHealth { destroyWhenItDies = false });
        // One digit is noted for each move. With OnEnter the first entry takes 3 and leaves some
        // health, and the second uses up the rest, giving 1100; OnExit does so one move later,
        // giving 1110. The rest is cut off at 0, not below.
        Assert.Equal(alive, Act("elel", () => health.health > 0));
        Assert.Equal((0, true), (health.health, health.Exists()));
    }

    [Fact]
    public void A_clicked_reducer_damages_its_own_object()
    {
        var barrel = PlayBarrel("", """{ "type": "ObjectHealthReducer", "howToReduce": "OnClickOrTouch" },""");
        stage.Get<QLM_ObjectHealthReducer>().ReduceHealth();
        Assert.Equal(4, barrel.health);
        barrel.Remove();
        stage.Step().Get<QLM_ObjectHealthReducer>().ReduceHealth();
        Assert.Equal(["The GameObject: Zone does not have the QLM_ObjectHealth component."], stage.TakeErrors());
    }

    [Fact]
    public void Rules_fire_at_every_hit_and_the_death_scores_once()
    {
        var barrel = PlayBarrel("""
            "health": 3, "delayToDestroy": 0.1, "objectsToManage": [
              { "action": "Instantiate", "condition": "LessThan", "valueCondition": 3, "obj": "Templates/Loot", "posToInstantiate": "@target" },
              { "obj": "@target" }, { "action": "Enable", "valueCondition": 0, "obj": "@target" }]
            """, """{ "type": "ScoreIncreaser", "actionToIncreaseScore": "WhenObjectDies" },""");
        // Health goes 2, 1, 0, 0. Each value is below 3, so each hit adds a Loot. The rule with
        // default settings turns the target off at 1, and the Enable rule turns it on at 0. The
        // fourth hit still runs the rules but adds no second point to the score.
        foreach (var expected in new[] { (1, true, 0f), (2, false, 0f), (3, true, 1f), (4, true, 1f) })
        {
            barrel.ReduceHealth(1);
            Assert.Equal(
                expected, (Scene.FindAllTagged("Loot").Count, stage["Target"].IsActive, PlayerData.Scores.GetCurrentScore(0)));
        }
        // Converting a local point checks the rotation of the new object together with its place.
        AssertNear(new(20, 6, 3), stage["Loot"].Transform.TransformPoint(Vector3.UnitX));
        // The delay of 0.1 makes 5 steps of 0.02.
        Assert.Equal(5, stage.StepUntil(() => !barrel.Exists()));
    }

    [Fact]
    public void A_rule_fires_as_often_as_its_probability_says()
    {
        var barrel = PlayBarrel("""
            "objectsToManage": [{ "action": "Instantiate", "valueCondition": 5, "obj": "Templates/Loot", "probability": 25 }]
            """);
        // A hit of 0 leaves the health unchanged, so the condition holds for all 400. At 25
        // percent about 100 objects are expected, and the range leaves 30 either way for chance.
        for (int hit = 0; hit < 400; hit++) barrel.ReduceHealth(0);
        Assert.InRange(Scene.FindAllTagged("Loot").Count, 70, 130);
    }

    [Fact]
    public void The_animator_follows_the_health_down_to_zero()
    {
        stage.With("Animations/Cracks", """{ "parameters": { "left": "float" }, "states": { "Idle": {} } }""");
        var barrel = PlayBarrel(""" "health": 1.5, "sendHealthToAnimator": true, "parameterName": "left" """,
            """{ "type": "Animator", "machine": "Animations/Cracks" },""");
        Assert.Equal(1.5f, stage.Get<Animator>().GetFloat("left"));
        // 1.5 less 2 would be -0.5, so the 0 shows that the animator gets the limited value.
        barrel.ReduceHealth(2);
        Assert.Equal(0, stage.Get<Animator>().GetFloat("left"));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    public void Starting_dead_and_a_rule_without_an_object_are_reported(string rule)
    {
        // An object that starts at 0 is gone at once, so this uses PlayZone: PlayBarrel would look
        // for a component that no longer exists.
        PlayZone($$"""{ "type": "ObjectHealth", "health": 0, "manageObjectsDependingOnHealth": true, "objectsToManage": [{{rule}}] }""");
        Assert.Null(Scene.FindNamed("Zone"));
        Assert.Equal(["Warning: Zone started with 0 health."], stage.TakeLog(LogLevel.Warning));
        Assert.Equal(["You have a NULL object at the QLM_ObjectHealth component, in the Objects to manage."], stage.TakeErrors());
    }
}
