/*
 * Checks an enemy's health from first hit to removal: the bar that shows it, the reducers that
 * lower it, and the freeze, score and drops that go with it. Play builds a foe at the origin with
 * a bar above it and a spike out of reach at x 9; tests then hurt the foe through its manager, or
 * through the spike's reducer. Many results depend on the number of steps taken, so step counts
 * and the delays in the JSON belong together.
 */
namespace Quillmar.Kit.Tests;

public class EnemyHealthTests : KitTest
{
    const string WithBar = """
        "showUIOfHealth": true, "healthUIParent": "@bar", "useHealthFilling": true, "healthFiller": "@fill",
        "showHealthPoints": true, "showCurrentDivTotal": true, "healthPointsText": "@points"
        """;

    QLM_EnemyHealthManager Health => stage.Get<QLM_EnemyHealthManager>();
    QLM_Enemy Enemy => stage.Get<QLM_Enemy>();
    RigidBody Body => stage.Get<RigidBody>("Foe");

    [Fact]
    public void The_manager_may_be_added_before_the_enemy()
    {
        // An empty stage lets the components be added by hand in the order under test. The 10 read
        // below is the default health, which must reach the enemy's states even though the manager
        // came first.
        stage.Play();
        var foe = new GameObject("Foe");
        foe.AddComponent<EnemyHealthManager>();
        foe.AddComponent<Enemy>();
        stage.Step();
        Assert.Equal(10, EnemyStates.GetFloatState(Enemy, EnemyState.EnemyHealth_FloatValue));
    }

    [Fact]
    public void The_bar_appears_at_the_first_change_and_healing_raises_its_full_mark()
    {
        Play($""" {WithBar}, "showUIOfHealthFromStart": false """);
        Assert.False(stage["Bar"].IsActive);
        // 10 - 6 leaves 4 of 10, a filling of 0.4. Adding 8 gives 12, above the old total, so the
        // total rises too and the bar reads 12/12. The deadly hit hides the bar without refreshing
        // it, so its last text stays.
        Health.ReduceHealth(6);
        Assert.Equal((true, 0.4f, "4/10"), Shown());
        Health.AddHealth(8);
        Assert.Equal((true, 1, "12/12"), Shown());
        Health.ReduceHealth(20);
        Assert.Equal((false, 1, "12/12"), Shown());

        (bool, float, string) Shown() => (stage["Bar"].IsActive, stage.Get<Image>().fillAmount, stage.Get<Text>().text);
    }

    [Theory]
    [InlineData("Movable", 1)]
    [InlineData("Static", -1)]
    public void A_movable_bar_follows_unmirrored_and_goes_with_its_enemy(string type, float scale)
    {
        Play($""" {WithBar}, "uIType": "{type}" """);
        var bar = stage["Bar"];
        Health.Transform.Position = new(5, 0, 0);
        // Mirroring the foe also flips its children. A Static bar takes on the -1, while a Movable
        // one keeps 1 and still reaches the foe's new position.
        Health.Transform.Mirror();
        stage.Step();
        Assert.Equal((new Vector3(5, 1, 0), scale), (bar.Transform.Position, bar.Transform.WorldScale.X));
        Health.CurrentHealth = 0;
        stage.Step(5);
        Assert.False(bar.Exists());
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void Death_comes_once_with_its_score_drops_and_freeze(string dimension)
    {
        // The template must be added before Play, because the drops name it by path.
        stage.With("Templates/Loot", """{ "name": "Loot" }""");
        // Of the three drops, the first lands at the bar's (0, 1, 0) plus its offset, (2, 1, 0);
        // the second has probability 0; the third lacks a position and yields the warning.
        Play(""" "disableColliderOnDeatlh": true, "delayToDestroyWhenItDies": 0.5 """, dimension: dimension, components: """
            { "type": "ScoreIncreaser", "actionToIncreaseScore": "WhenEnemyDies" },
            { "type": "InstantiateWhenEnemyDies", "objectsToInstantiate": [
              { "objectToInstantiate": "Templates/Loot", "transformPos": "@bar", "offsetPos": [2, 0, 0] },
              { "objectToInstantiate": "Templates/Loot", "transformPos": "@bar", "probability": 0 },
              { "objectToInstantiate": "Templates/Loot" } ] }
            """);
        var health = Health;
        // Hurts the enemy again from inside its own death event. One score and one drop afterwards
        // show that death does not run twice.
        health.OnEnemyDies += () => health.ReduceHealth(1);
        Body.Velocity = Vector3.UnitX;
        health.ReduceHealth(10);
        // Stops short of the 0.5 delay, so the dead foe can still be examined; the 10 steps
        // further down go past it.
        stage.Step(20);

        Assert.True(EnemyStates.GetBoolState(Enemy, EnemyState.EnemyDies));
        Assert.Equal((Vector3.Zero, false), (health.Transform.Position, stage.Get<Collider>("Foe").Enabled));
        Assert.Equal(new(2, 1, 0), Assert.Single(Scene.Objects(), found => found.Name == "Loot").Transform.Position);
        Assert.Equal(1, PlayerData.Scores.GetCurrentScore(StandardData.Coins));
        Assert.StartsWith("The \"Object to instantiate\" or its", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        stage.Step(10);
        Assert.False(health.Exists());
    }

    /// <summary>
    /// Columns are health after 25 steps inside, health after leaving, and frames in which the hit
    /// trigger was up. Each hit takes 2 from 10, whereas the continuous mode has drained 1 in that
    /// time and raises no trigger. The row with SpecificEnemy but no enemy named hurts nobody.
    /// </summary>
    [Theory]
    [InlineData(""" "howToReduce": "OnEnter" """, 8, 8, 1)]
    [InlineData(""" "howToReduce": "OnExit" """, 10, 8, 1)]
    [InlineData(""" "howToReduce": "WhileInsideTheCollider" """, 9, 9, 0)]
    [InlineData(""" "howToReduce": "WhileInsideTheCollider", "reduceHealthTo": 1, "specificEnemy": "@foe" """, 9, 9, 0)]
    [InlineData(""" "reduceHealthTo": "SpecificEnemy" """, 10, 10, 0)]
    [InlineData(""" "reduceAllHealth": true """, 0, 0, 1)]
    public void A_reducer_hurts_when_its_mode_says(string reducer, float inside, float after, int flinches)
    {
        // The long delay keeps a killed foe in the scene, so that its health can be read after
        // reduceAllHealth.
        Play(""" "delayToDestroyWhenItDies": 5 """, reducer);
        var watcher = new GameObject("Watcher").AddComponent(
            new PulseWatcher(() => EnemyStates.GetBoolState(Enemy, EnemyState.EnemyLosesHealthPoint_TriggerValue)));
        stage["Spike"].Transform.Position = Vector3.Zero;
        stage.Step(25);
        Assert.Equal(inside, Health.CurrentHealth, 0.001f);
        stage["Spike"].Transform.Position = new(9, 0, 0);
        stage.Step(5);
        Assert.Equal(after, Health.CurrentHealth, 0.001f);
        Assert.Equal(flinches, watcher.Frames);
    }

    [Theory]
    [InlineData("2D", false)]
    [InlineData("3D", false)]
    [InlineData("2D", true)]
    public void Each_hit_freezes_it_anew_and_the_freeze_always_ends(string dimension, bool deactivated)
    {
        Play(""" "freezePositionWhenLosingHealth": true """, """ "howToReduce": "OnClickOrTouch", "specificEnemy": "@foe" """,
            dimension: dimension);
        for (int hit = 0; hit < 2; hit++)
        {
            // Hits are 8 steps apart. Being frozen 16 steps after the first proves that the second
            // restarted the freeze, since the last check finds it over within 12 steps of a hit.
            stage.Get<QLM_EnemyHealthReducer>().CollisionActivation();
            Health.Transform.Position = Vector3.One;
            stage.Step(8);
            Assert.Equal((Vector3.Zero, BodyConstraints.Position), (Health.Transform.Position, Body.Constraints));
        }
        // With the foe inactive, the constraints must be lifted all the same, or it would come
        // back frozen for good.
        stage["Foe"].SetActive(!deactivated);
        stage.Step(4);
        Assert.Equal(BodyConstraints.None, Body.Constraints);
    }

    /// <summary>
    /// Arguments are pasted as text after a comma, so an empty one leaves a trailing comma that the
    /// scene reader has to accept. The spike is 2D in both dimensions, so 3D cases hurt the foe by
    /// direct calls.
    /// </summary>
    void Play(string health, string reducer = "", string components = "", string dimension = "2D") => stage.Play($$"""
        { "name": "Spike", "position": [9, 0, 0], "components": [
          { "type": "BoxCollider2D", "isTrigger": true }, { "type": "EnemyHealthReducer", "healthToReduce": 2, {{reducer}} }] },
        { "name": "Foe", "id": "foe", "tag": "Enemy",
          "components": [{ "type": "EnemyHealthManager", {{health}} }, { "type": "Enemy" },
            { "type": "RigidBody{{dimension}}", "gravityScale": 0 }, { "type": "BoxCollider{{dimension}}" }, {{components}}],
          "children": [{ "name": "Bar", "id": "bar", "position": [0, 1, 0], "children": [
            { "id": "fill", "components": [{ "type": "Image" }] }, { "id": "points", "components": [{ "type": "Text" }] }] }] }
        """);
}
