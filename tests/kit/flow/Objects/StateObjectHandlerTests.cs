/*
 * Checks the handlers that enable, disable, destroy or copy objects while a player, enemy or path
 * follower is in some state. Play builds a handler with one rule, a lamp to act on and an owner
 * that serves as enemy, path follower and place for copies. Follow then sets the states frame by
 * frame from a string and draws the outcome in the same notation, so that input and result can be
 * compared letter by letter.
 */
namespace Quillmar.Kit.Tests;

public class StateObjectHandlerTests : KitTest
{
    const string PlayerHandler = """ "type": "HandleObjectsWithPlayerStates" """;
    const string EnemyHandler = """ "type": "HandleObjectsWithEnemyStates", "enemy": "@owner" """;
    const string PathHandler = """ "type": "HandleObjectsWithPathFollowerStates", "pathFollower": "@owner" """;
    const string MakeSpark = """ "action": "InstantiateObject", "_gameObject": "Templates/Spark" """;

    /// <summary>
    /// The search passes over inactive objects, so a lamp that is switched off and one that is
    /// destroyed both read as off.
    /// </summary>
    bool LampIsOn => Scene.FindNamed("Lamp") is not null;
    List<GameObject> Sparks => Scene.Objects().FindAll(found => found.Name == "Spark");

    /// <summary>
    /// The template lies at (9, 9, 0) and is turned by 90 degrees, so a copy shows which values it
    /// took from the template and which from the owner.
    /// </summary>
    void Play(string rule, string handler = PlayerHandler, bool lampIsOn = false) => stage
        .With("Templates/Spark", """{ "name": "Spark", "position": [9, 9, 0], "rotation": [0, 0, 90] }""")
        .Play($$"""
            { "name": "Handler", "components": [{ {{handler}}, "objectsList": [{ "_gameObject": "@lamp", {{rule}} }] }] },
            { "name": "Lamp", "id": "lamp", "active": {{(lampIsOn ? "true" : "false")}} },
            { "name": "Owner", "id": "owner", "position": [1, 2, 0], "components": [{ "type": "IdleEnemy" }, { "type": "IdlePathFollower" }] }
            """);

    /// <summary>Plays a frame for each letter, in which the default conditions hold for "x", and draws the outcome alike.</summary>
    string Follow(string met, Func<bool> outcome) => string.Concat(met.Select(letter =>
    {
        // The three states are set together, so the same string works for whichever handler is
        // being played. The path follower's state belongs to object 1, which is why its rules
        // carry "objectIndex": 1.
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, letter == 'x');
        EnemyStates.SetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDies, letter == 'x');
        stage.Get<QLM_PathFollower>().states.SetBoolState(1, PathFollowerStatesEnum.ObjectIsMoving, letter == 'x');
        stage.Step();
        return outcome() ? 'x' : '.';
    }));

    /// <summary>
    /// A time of 0.07 seconds lasts three frames. In ".x.x......" the condition returns in the
    /// third of them and does not prolong the time. In "xxxxxx.x...." the action ends after three
    /// frames although the condition still holds, and it starts again only after a frame in which
    /// the condition failed.
    /// </summary>
    [Theory]
    [InlineData("WhileTheConditionIsMet", ".xx.x..", ".xx.x..")]
    [InlineData("NeverFinishTheAction", ".x..x..", ".xxxxxx")]
    [InlineData("ByFixedTime", ".x.x......", ".xxx......")]
    [InlineData("ByFixedTime", "xxxxxx.x....", "xxx....xxx..")]
    public void Every_action_lasts_as_its_lifetime_says_in_every_handler(string lifetime, string met, string expected)
    {
        foreach (var (handler, extra) in ((string, string)[])[(PlayerHandler, ""), (EnemyHandler, ""), (PathHandler, """ "objectIndex": 1 """)])
        {
            string rule = $""" "lifetimeOfObject": "{lifetime}", "timeToKeepEnable": 0.07, "positionToInstantiate": "@owner", {extra} """;
            Play(rule, handler);
            Assert.Equal(expected, Follow(met, () => LampIsOn));
            // The lamp starts lit and the outcome is inverted, so the same expected string fits
            // the opposite action.
            Play($""" "action": "DisableObject", {rule} """, handler, lampIsOn: true);
            Assert.Equal(expected, Follow(met, () => !LampIsOn));
            Play($"{MakeSpark}, {rule}", handler);
            // Exactly one copy counts as success. A handler that made another copy in each frame
            // would draw a dot from the second one on.
            Assert.Equal(expected, Follow(met, () => Sparks.Count == 1));
        }
    }

    /// <summary>
    /// The lamp is lit in the first frame, goes in the second, and stays away when the condition
    /// fails again in the third.
    /// </summary>
    [Fact]
    public void Destroying_is_never_undone()
    {
        Play(""" "action": "DestroyObject" """, lampIsOn: true);
        Assert.Equal("x....", Follow(".x.x.", () => LampIsOn));
    }

    /// <summary>
    /// Without conditions the rule applies from the start, so no frame has to be played. The place
    /// also becomes the parent if a child is asked for.
    /// </summary>
    [Theory]
    [InlineData("true", "Owner")]
    [InlineData("false", null)]
    public void A_copy_is_put_in_its_place_with_the_templates_rotation(string asChild, string? parent)
    {
        Play($""" {MakeSpark}, "conditions": [], "positionToInstantiate": "@owner", "instantiateAsChild": {asChild} """);
        var spark = Assert.Single(Sparks).Transform;
        Assert.Equal((new Vector3(1, 2, 0), parent), (spark.Position, spark.Parent?.Name));
        Assert.Equal(90, spark.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_copy_without_a_place_is_an_error_but_is_made()
    {
        // With no place given, the copy keeps the template's own position.
        Play($""" {MakeSpark}, "conditions": [] """, EnemyHandler);
        Assert.Equal(new Vector3(9, 9, 0), Assert.Single(Sparks).Transform.Position);
        Assert.Equal(
            ["The \"Position to instantiate\" field is empty in the QLM_HandleObjectsWithEnemyStates component. (GameObject: Handler)"],
            stage.TakeErrors());
    }

    /// <summary>
    /// No time is set, so it is zero. With time standing still, the player's handler has already
    /// ended the action when the frame is over, whereas the path follower's keeps the lamp lit even
    /// in the last frame, where the condition fails.
    /// </summary>
    [Theory]
    [InlineData(PlayerHandler, "", "...")]
    [InlineData(PathHandler, """ "objectIndex": 1 """, "xxx")]
    public void In_a_pause_a_fixed_time_of_zero_ends_at_once_except_for_a_path_follower(string handler, string extra, string expected)
    {
        Play($""" "lifetimeOfObject": "ByFixedTime", {extra} """, handler);
        Time.Scale = 0;
        Assert.Equal(expected, Follow("xx.", () => LampIsOn));
    }

    /// <summary>
    /// The rule's action is DisableObject. After the calls with EnableObject and DestroyObject the
    /// lamp is off but still exists, since the call with DisableObject lights it again. The value
    /// passed is therefore not simply carried out on the object.
    /// </summary>
    [Fact]
    public void Either_side_of_a_rule_can_be_run_by_hand()
    {
        Play(""" "action": "DisableObject" """, lampIsOn: true);
        var handler = stage.Get<QLM_HandleObjectsWithPlayerStates>();
        handler.ActivateAction(ObjectRule.Action.EnableObject, 0);
        handler.ActivateAction(ObjectRule.Action.DestroyObject, 0);
        Assert.False(LampIsOn);
        handler.ActivateAction(ObjectRule.Action.DisableObject, 0);
        Assert.True(LampIsOn);
    }
}
