/*
 * Checks settings that enable, disable or destroy named things according to a toggle or a default
 * value. A test plays a scene that holds such settings, flips the toggle or loads another scene,
 * and reads State or looks for Clouds to see what was applied. The stored toggle value carries a
 * choice across a restart, and when two settings objects meet, the later one takes over.
 */
namespace Quillmar.Kit.Tests;

public class OptionSettingsTests : KitTest
{
    const string Things = """
        { "name": "Clouds" }, { "name": "Lamp", "components": [{ "type": "AudioSource" }, { "type": "BoxCollider2D" }] }
        """;

    /// <summary>
    /// One category covers each kind of entry: an object by name, a script and a component on Lamp.
    /// Absent matches nothing and comes first, so the entries after it show that a miss does not
    /// stop the rest. The collider has an action for disabling only.
    /// </summary>
    const string Options = $$"""
        {{Things}}, { "components": [{ "type": "Canvas" }], "children": [
          { "name": "Box", "id": "box", "components": [{ "type": "UiRect" }, { "type": "Toggle" }] }] },
        { "components": [{ "type": "GameSettings", "configCategories": [{ "categoryName": "Detail", "toggle": "@box", "objects": [
          { "name": "Absent", "action1OnEnable": "Destroy" },
          { "name": "Clouds", "action1OnEnable": "Enable", "action1OnDisable": "Disable" },
          { "type": "Script", "name": "AudioSource", "gameObjectWithTheComponent": "Lamp",
            "action1OnEnable": "Enable", "action1OnDisable": "Disable" },
          { "type": "Component", "name": "BoxCollider2D", "gameObjectWithTheComponent": "Lamp", "action2OnDisable": "Destroy" }] }] }] }
        """;

    /// <summary>
    /// There is no toggle and no category name here, so the default value alone decides, and it is
    /// stored under the name NAME.
    /// </summary>
    const string CloudDestroyer = """
        { "components": [{ "type": "GameSettings", "configCategories": [
          { "defaultValueOfThisCategory": "Disabled", "objects": [{ "name": "Clouds", "action1OnDisable": "Destroy" }] }] }] }
        """;

    (bool Clouds, bool Script, bool Component) State =>
        (stage["Clouds"].IsActive, stage.Get<AudioSource>().Enabled, stage["Lamp"].GetComponent<BoxCollider2D>() is not null);

    void Load(string scene)
    {
        Scene.Load(scene);
        stage.Step(2);
    }

    [Fact]
    public void A_toggle_acts_on_each_kind_of_entry_here_in_later_scenes_and_after_a_restart()
    {
        stage.WithScene("Level", Things).Play(Options);
        Assert.Equal((true, 1, (true, true, true)), (stage.Get<Toggle>().isOn, Preferences.GetInt("toggleValueDetail"), State));
        stage.Click("Box");
        Assert.Equal((false, false, false), State);
        stage.Click("Box");
        // Clouds and the script come back, but the collider was destroyed and stays gone.
        Assert.Equal((true, true, false), State);
        stage.Click("Box");
        Load("Level");
        // Level starts with a collider of its own, so the last false shows that the choice was
        // applied anew.
        Assert.Equal((false, false, false), State);
        stage.Start(Stage.SceneName);
        Assert.Equal((false, (false, false, false)), (stage.Get<Toggle>().isOn, State));
    }

    [Fact]
    public void Replaced_settings_apply_nothing_in_the_scene_that_replaces_them_or_later()
    {
        stage.WithScene("Options", Options).WithScene("Level", Things).Play($"{Things}, {CloudDestroyer}");
        Assert.Equal((null, 0), (Scene.FindNamed("Clouds"), Preferences.GetInt("toggleValueNAME", -1)));
        // The count is taken while the first settings listen. If the replaced object stayed
        // subscribed, the count would be higher at the end.
        int listeners = Scene.ActiveChanged.Count;
        Load("Options");
        Assert.NotNull(Scene.FindNamed("Clouds"));
        Load("Level");
        Assert.NotNull(Scene.FindNamed("Clouds"));
        Assert.Equal(listeners, Scene.ActiveChanged.Count);
    }

    [Fact]
    public void Of_two_settings_objects_in_one_scene_the_later_remains()
    {
        // The destroyer comes first and would remove Clouds if it acted at all, so finding Clouds
        // shows that it was replaced before it applied anything.
        stage.Play($"{CloudDestroyer}, {Options}").Step();
        Assert.Equal("Detail", Assert.Single(Scene.FindAll<QLM_GameSettings>()).configCategories[0].categoryName);
        Assert.NotNull(Scene.FindNamed("Clouds"));
    }
}
