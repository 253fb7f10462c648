/*
 * Checks zones and components that change something outside themselves: the pause, a controller's
 * heading, a message panel, an object's presence and the speed of time. Most tests play a zone,
 * move a visitor in and out, and compare what is seen after each move. Time's scale and physics
 * step are static and outlive a scene, so the slow motion tests read both through Pace and check
 * that they are put back.
 */
namespace Quillmar.Kit.Tests;

public class TriggerEffectTests : ZoneTest
{
    const string SlowMotion = """{ "type": "TimeScaleEffect", "newTimeScale": 0.25 }""";
    const string PauseManager = """{ "type": "GamePauseManager", "pauseUI": "@target" }""";

    /// <summary>
    /// Slow motion scales both values: at 0.25 the physics step of 0.02 becomes 0.005. Read as a
    /// pair, they show when only one has been restored.
    /// </summary>
    static (float, float) Pace => (Time.Scale, Time.PhysicsStep);

    [Fact]
    public void A_pause_zone_pauses_through_the_manager_and_complains_without_one()
    {
        PlayZone($$"""{{PauseManager}}, { "type": "PauseWithAction", "showPauseUI": false }""", Target);
        // The pause screen is hidden beforehand, so that it would show up here if showPauseUI were
        // ignored.
        stage["Target"].SetActive(false);
        stage.EnterZone();
        Assert.Equal((true, 0, false), (QLM_GamePauseManager.IsPaused, Time.Scale, stage["Target"].IsActive));

        PlayZone("""{ "type": "PauseWithAction" }""");
        stage.EnterZone();
        Assert.Equal(["You should to add the component 'GamePauseManager' to some object of the scene."], stage.TakeErrors());
    }

    /// <summary>
    /// The index in each array is the heading that is set, and the element is the heading expected
    /// afterwards. Heading 0 stays 0, 1 and 2 change places, and top-down movement also swaps 3
    /// with 4, 5 with 8 and 6 with 7.
    /// </summary>
    [Theory]
    [InlineData("SideScrollingPlayerMovement", new[] { 0, 2, 1 })]
    [InlineData("VerticalPlayerMovement", new[] { 0, 2, 1 })]
    [InlineData("ForwardMovement", new[] { 0, 2, 1 })]
    [InlineData("TopDownMovement", new[] { 0, 2, 1, 4, 3, 8, 7, 6, 5 })]
    public void An_inverter_turns_each_constant_movement_into_its_opposite(string controller, int[] opposites)
    {
        for (int heading = 0; heading < opposites.Length; heading++)
        {
            stage.Play($$"""
                {{Zone("""{ "type": "PlayerVelocityInverter" }""")}},
                { "name": "Runner", "tag": "Mount", "components": [{ "type": "RigidBody2D" }, { "type": "BoxCollider2D" },
                  { "type": "{{controller}}", "enabled": false, "constantMovement": {{heading}} }] }
                """).Step();
            var movement = stage["Runner"].GetComponent(controller)!;
            // The controller type varies by case, so the field they share by name is read through
            // reflection.
            Assert.Equal(opposites[heading], (int)movement.GetType().GetField("constantMovement")!.GetValue(movement)!);
        }
    }

    /// <summary>
    /// Each letter of the script is a move, and each digit tells whether the panel shows after it.
    /// Untimed, OnEnter hides on leaving (110). Timed, it outlasts the leaving and goes at the
    /// fourth move, once the 0.06 has run out (1110). WhileInsideTheCollider hides on leaving even
    /// with a timer (10).
    /// </summary>
    [Theory]
    [InlineData("OnEnter", "false", "e.l", "110")]
    [InlineData("OnEnter", "true", "el..", "1110")]
    [InlineData("OnExit", "false", "ele", "011")]
    [InlineData("WhileInsideTheCollider", "true", "el", "10")]
    [InlineData("WhenTheObjectStartsAtTheScene", "true", "...", "110")]
    public void A_message_shows_and_hides_as_its_mode_says(string mode, string timed, string script, string shown)
    {
        PlayZone($$"""
            { "type": "ShowMessage", "howToShowMessage": "{{mode}}", "objectToEnable": "@panel", "uiText": "@panel", "textToShow": "Hello",
              "hideAfterALapseOfTime": {{timed}}, "delayToHide": 0.06 }
            """, """{ "name": "Panel", "id": "panel", "active": false, "components": [{ "type": "Text" }] }""");
        Assert.Equal(shown, Act(script, () => stage["Panel"].IsActive));
        Assert.Equal("Hello", stage.Get<Text>().text);
    }

    /// <summary>
    /// A null means that the target was destroyed, and false that it is only inactive. Android is
    /// in the default list and iOS is not, so the default settings destroy the target on Android
    /// alone, and the reversed condition spares it there.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "", null)]
    [InlineData(PlatformKind.Ios, "", true)]
    [InlineData(PlatformKind.Ios, """ "condition": "IfCurrentPlatformIsNotInTheList", "whatToDo": "Disable" """, false)]
    [InlineData(PlatformKind.Android, """ "condition": "IfCurrentPlatformIsNotInTheList" """, true)]
    public void A_platform_filter_acts_where_its_condition_holds(PlatformKind platform, string fields, bool? active)
    {
        stage.Host = stage.Host with { Platform = platform };
        PlayZone($$"""{ "type": "ShowObjectDependingOnPlatform", "gameObjectTarget": "@target", {{fields}} }""", Target);
        // The search includes inactive objects, because otherwise a disabled target would look the
        // same as a destroyed one.
        Assert.Equal(active, Scene.FindNamed("Target", Search.IncludeInactive)?.IsActive);
    }

    [Fact]
    public void Slow_motion_lasts_until_the_last_visitor_leaves()
    {
        PlayZone(SlowMotion);
        // The copy is made while the visitor stands in the zone, so there are two inside. The
        // first then walks out, and destroying the second must count as leaving too.
        var second = stage.EnterZone()["Visitor"].Copy();
        Act(".l.");
        Assert.Equal((0.25f, 0.005f), Pace);
        second.Destroy();
        stage.Step(2);
        Assert.Equal((1, 0.02f), Pace);
    }

    [Fact]
    public void Leaving_the_scene_inside_slow_motion_restores_time_and_the_physics_step()
    {
        stage.WithScene("Second", "");
        PlayZone(SlowMotion);
        stage.EnterZone();
        Scene.Load("Second");
        stage.Step(2);
        Assert.Equal((1, 0.02f), Pace);
    }

    [Fact]
    public void Slow_motion_leaves_a_paused_game_paused_even_when_its_zone_goes()
    {
        PlayZone($"{SlowMotion}, {PauseManager}", Target);
        var pause = stage.EnterZone().Get<QLM_GamePauseManager>();
        pause.Pause(false);
        // Two frames pass inside the zone, so slow motion that wrote its scale every frame would
        // undo the pause here.
        Assert.Equal("11", Act("..", () => Time.Scale == 0));
        pause.Resume();
        Assert.Equal("1", Act(".", () => Time.Scale == 0.25f));
        pause.Pause(false);
        // The pause manager sits on the same object and goes with it. The scale must stay 0, while
        // the physics step still returns to 0.02.
        stage["Zone"].Destroy();
        stage.Step();
        Assert.Equal((0, 0.02f), Pace);
    }
}
