/*
 * Checks the ways to load a level: a button with its modes, delay and loading screen, and a door
 * triggered by entering, leaving or a key. The constructor registers the extra scenes before
 * anything is played, and the stage itself starts in the scene Test. PlayButton builds the button
 * inside a level box and then records the name of every scene loaded, in order, in the shared
 * list. The door test builds its own scene and reads the current scene's name instead.
 */
namespace Quillmar.Kit.Tests;

public class LevelLoadingTests : KitTest
{
    readonly List<string> loaded = [];

    public LevelLoadingTests() => stage.WithScene("Second", "").WithScene("Third", "").WithScene("Menu", "");

    [Theory]
    [InlineData(""" "levelToLoad": [1, 2] """, "Second")]
    [InlineData(""" "levelToLoad": [1, 2], "defineTheSameLevelAsLevelBox": true """, "Third")]
    [InlineData(""" "levelToLoad": [9, 9] """, "")]
    [InlineData(""" "whatToLoad": "ReloadCurrentLevel" """, "Test")]
    [InlineData(""" "whatToLoad": "LoadSceneName", "sceneNameToLoad": "Menu" """, "Menu")]
    [InlineData(""" "whatToLoad": "LoadNextLevel", "ifCurrentLevelIsNotCleared": "NONE" """, "Test")]
    [InlineData(""" "whatToLoad": "LoadNextLevel" """, "")]
    public void A_click_loads_what_the_mode_says_and_sets_time_going(string settings, string scene)
    {
        PlayButton(settings);
        // Time is stopped first, so the 1 expected below can come only from the click; it is
        // expected even in the rows where nothing loads.
        Time.Scale = 0;
        stage.Click("Canvas/Box/Go").Step(20);
        Assert.Equal((scene, 1), (string.Join(" ", loaded), Time.Scale));
    }

    [Fact]
    public void The_loading_screen_and_bar_come_after_the_delay_even_if_the_button_is_hidden_meanwhile()
    {
        PlayButton("""
            "levelToLoad": [1, 2], "delayToLoad": 1, "showLoadingScreen": true, "loadingScreen": "@screen",
            "fillProgressBar": true, "progressBar": "@screen"
            """);
        var bar = stage.Get<Image>("Screen");
        stage.Click("Canvas/Box/Go");
        // Hiding the canvas deactivates the button in the middle of its delay, so the wait must
        // not depend on the button staying active.
        stage["Canvas"].SetActive(false);
        Assert.InRange(stage.StepUntil(() => bar.GameObject.IsActive), 49, 51);

        List<float> fills = [];
        // The fill is sampled before each step, and the loop ends once the new scene has replaced
        // the bar. A full bar is therefore not among the values seen.
        for (int frame = 0; frame < 20 && bar.Exists(); frame++, stage.Step()) fills.Add(bar.fillAmount);
        Assert.Equal([0, 0.25f, 0.5f, 0.75f], fills.Distinct());
        Assert.Equal(["Second"], loaded);
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_the_loading_screen_goes_away_again()
    {
        PlayButton("""
            "whatToLoad": "LoadSceneName", "sceneNameToLoad": "Nowhere", "showLoadingScreen": true, "loadingScreen": "@screen"
            """);
        stage.Click("Canvas/Box/Go").Step(20);
        Assert.Contains("Nowhere", Assert.Single(stage.TakeErrors()));
        Assert.False(stage["Screen"].ActiveSelf);
    }

    [Fact]
    public void A_next_level_button_hides_before_the_win_and_locks_when_no_level_is_left()
    {
        PlayButton(""" "whatToLoad": "LoadNextLevel", "ifCurrentLevelIsNotCleared": "DisableThisGameObject" """);
        Assert.False(stage["Canvas/Box/Go"].ActiveSelf);

        // These are all the levels: three in world 1 and two in world 2. With them cleared there
        // is no next level, so the button locks a few steps after it is shown.
        foreach (var level in new Int2[] { new(1, 1), new(1, 2), new(1, 3), new(2, 1), new(2, 2) })
            PlayerData.Levels.SetLevelCleared(level, true);
        stage["Canvas/Box/Go"].SetActive(true);
        Assert.InRange(stage.StepUntil(() => !stage.Get<Button>().interactable), 5, 6);
        Assert.Equal("The button with name Go have been disabled.", stage.TakeLog(LogLevel.Info)[1]);
    }

    [Theory]
    [InlineData("WhenTheObjectStartsAtTheScene", 0)]
    [InlineData("OnEnter", 2)]
    [InlineData("ActivatingInputWhileInsideTheCollider", 3)]
    [InlineData("OnExit", 4)]
    public void A_door_loads_at_its_own_event(string mode, int movesNeeded)
    {
        stage.Play($$"""
            {{Inputs.Service}}, {{ZoneVisitor.Object}}, { "components": [{{ZoneVisitor.Zone}},
              { "type": "LoadLevelWithAction", "howToLoad": "{{mode}}", "requiredInput": {{Inputs.Use}}, "levelToLoad": [1, 2] }] }
            """);
        // The row's number says how many of these moves come before the load. The first key press
        // happens outside the zone and must not open the door; the second happens inside.
        Func<Stage>[] moves = [() => stage.Hold("e"), stage.EnterZone, () => stage.Hold("e"), stage.LeaveZone];
        foreach (var move in moves[..movesNeeded])
        {
            stage.Step(10);
            // Checked before every move, so a door that reacts to an earlier event than its own
            // fails here.
            Assert.Equal("Test", Scene.Name);
            move();
        }
        stage.Step(10);
        Assert.Equal("Second", Scene.Name);
    }

    void PlayButton(string settings)
    {
        stage.Play("""{ "name": "Screen", "id": "screen", "active": false, "components": [{ "type": "Image" }] },""" + Menus.Canvas($$"""
            { "name": "Box", "components": [{ "type": "LevelBox", "worldAndLevel": [1, 3] }],
              "children": [{{Menus.Button("Go", $$"""{ "type": "LoadLevelButton", {{settings}} }""")}}] }
            """)).Step();
        // Registered after the first scene has started, so the list holds just the loads that the
        // test causes.
        Scene.Loaded.Add(loaded.Add);
    }
}
