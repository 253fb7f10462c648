/*
 * Checks HandleObjectWithAction, which enables, disables, destroys or copies a target when an
 * event occurs. PlayHandler fills in the possible targets together, so the typeOfComponent alone
 * decides which one is touched. Act then plays a script of letters (enter, leave, key down, key
 * up, or a dot to wait), and the tests look at the objects or at the log.
 */
namespace Quillmar.Kit.Tests;

public class HandleObjectTests : ZoneTest
{
    const string Lamp = """{ "name": "Lamp", "id": "lamp", "components": [{ "type": "SpriteRenderer" }] }""";

    void PlayHandler(string action, string target, string mode = "OnEnter", string fields = "") => PlayZone($$"""
        { "type": "HandleObjectWithAction", "whatToDo": "{{action}}", "typeOfComponent": "{{target}}", "howToActivateTheAction": "{{mode}}",
          "behaviourComponent": "@lamp", "spriteRendererComp": "@lamp", "gameObjectComp": "@lamp", "gameObjectName": "Lamp", {{fields}} }
        """, Lamp, Target);

    [Theory]
    [InlineData("BehaviourOrComponent", null)]
    [InlineData("SpriteRenderer", null)]
    [InlineData("ThisGameObject", "Zone")]
    [InlineData("OtherGameObject", "Lamp")]
    [InlineData("GameObjectWithName", "Lamp")]
    [InlineData("GameObjectThatCollides", "Visitor")]
    public void It_disables_or_destroys_only_its_kind_of_target(string target, string? affected)
    {
        foreach (string action in new[] { "Disable", "Destroy" })
        {
            PlayHandler(action, target);
            // Collected before the action, because a destroyed object could not be found in the
            // scene afterwards. SingleOrDefault below throws if more than one of them has changed.
            var (objects, sprite) = (Scene.Objects(), stage.Get<SpriteRenderer>());
            Act("e.");
            var changed = objects.Where(candidate => action == "Destroy" ? !candidate.Exists() : !candidate.IsActive);
            Assert.Equal(affected, changed.SingleOrDefault()?.Name);
            if (affected is null) Assert.False(action == "Destroy" ? sprite.Exists() : sprite.Enabled);
        }
    }

    /// <summary>
    /// The delay of 0.04 is two steps. In the first row the entry at letter 1 puts the lamp out at
    /// letter 3, and the one at letter 4 lights it at letter 6, which needs the name search to find
    /// an inactive lamp. In the last row the first press comes from outside and does nothing.
    /// </summary>
    [Theory]
    [InlineData("OnEnter", "e.le..", "110001")]
    [InlineData("OnExit", "el...", "11100")]
    [InlineData("ActivatingInput", "du.du.", "110001")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "duedu.", "111110")]
    public void Every_event_acts_after_its_own_delay_and_finds_inactive_objects(string mode, string script, string lit)
    {
        PlayHandler("EnableAndDisable", "GameObjectWithName", mode, """ "delayToActivateAction": 0.04 """);
        Assert.Equal(lit, Act(script, () => stage["Lamp"].IsActive));
    }

    [Fact]
    public void Disabling_drops_pending_actions_and_enabling_starts_the_start_mode_again()
    {
        PlayHandler("EnableAndDisable", "OtherGameObject", "WhenTheObjectStartsAtTheScene", """ "delayToActivateAction": 0.1 """);
        var handler = stage.Get<QLM_HandleObjectWithAction>();
        // Ten steps outlast the delay of 0.1, so a pending action that survived the disabling
        // would put the lamp out.
        handler.Enabled = false;
        Assert.True(stage.Step(10)["Lamp"].IsActive);
        handler.Enabled = true;
        Assert.False(stage.Step(10)["Lamp"].IsActive);
    }

    [Fact]
    public void Limited_copies_are_counted_for_good()
    {
        PlayHandler("Instantiate", "ThisGameObject",
            fields: """ "positionToInstantiate": "@target", "instantiateAsChild": true, "infiniteInstances": false, "maxInstances": 2 """);
        var place = stage["Target"].Transform;
        Act("el");
        AssertNear(place.Position, place.Children[0].Position);
        // The copy takes the target's position but keeps its own rotation, even as a child.
        AssertNear(Vector3.UnitX, place.Children[0].Right);
        place.Children[0].GameObject.Destroy();
        // Destroying the first copy does not give its place back: of two more entries only one
        // makes a copy, since the limit is 2.
        Act("elel");
        Assert.Single(place.Children);
    }

    [Fact]
    public void What_cannot_be_done_is_reported()
    {
        PlayHandler("Disable", "OtherComponentType");
        var handler = stage.Get<QLM_HandleObjectWithAction>();
        // Leaving again makes the next enter a new event, so each script earns one message.
        Act("el");
        (handler.typeOfComponent, handler.gameObjectName) =
            (QLM_HandleObjectWithAction.TypeOfComponentEnum.GameObjectWithName, "lamp");
        // The lamp is called Lamp, so the search by name minds the case.
        Act("el");
        Assert.Equal(
            ["You can't disable or enable the component attached in the QLM_HandleObjectWithAction component. "
                + "You can destroy it but not disable it or enable it.",
            "Oops!, the gameObject with name lamp does not exist in the scene and you are trying to disable it "
                + "with the QLM_HandleObjectWithAction component."], stage.TakeLog(LogLevel.Warning));

        handler.whatToDo = QLM_HandleObjectWithAction.ActionsForComponentEnum.Instantiate;
        Act("el");
        handler.gameObjectComp = null;
        // Both the object and the position are missing now, but only the object is reported, so it
        // is checked first.
        Act("el");
        Assert.Equal(["Please attach the position to instantiate the GameObject.", "Please attach the GameObject to instantiate."],
            stage.TakeErrors());
    }
}
