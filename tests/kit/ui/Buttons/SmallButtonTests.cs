/*
 * Tests buttons that each do one small job: switching objects and pages, opening links, pausing
 * and saving a point. Each test builds a canvas from Menus.Button, clicks by path, and reads the
 * scene, the log or the player's data. Chained calls run from left to right, so a click or step
 * takes effect before the value that is read at the end of its chain.
 */
namespace Quillmar.Kit.Tests;

public class SmallButtonTests : KitTest
{
    [Fact]
    public void The_switch_goes_by_the_objects_own_flag_and_an_input_presses_it_once_per_press()
    {
        stage.Play($$"""{{Inputs.Service}}, { "name": "Off", "active": false, "children": [{{Menus.Objects(true, "Lamp")}}] },"""
            + Menus.Canvas(Menus.Button("Switch", $$"""
                { "type": "ButtonToEnableOrDisableObject", "gameObjectToSwitch": "@Lamp" },
                { "type": "PressButtonWithInput", "inputControl": {{Inputs.Use}} }
                """))).Step();
        // The parent is inactive, so the lamp is never active in the scene and only its own flag
        // tells the states apart. The first click turns the flag off.
        Assert.False(stage.Click("Canvas/Switch")["Off/Lamp"].ActiveSelf);
        // The key is held for four frames but must flip the flag once; a flip per frame would end
        // at false again.
        Assert.True(stage.Hold("e", frames: 4).Step()["Off/Lamp"].ActiveSelf);
    }

    [Fact]
    public void A_tab_shows_only_its_page_which_comes_to_the_front()
    {
        stage.Play($$"""
            { "name": "Pages", "id": "pages", "children": [
              { "name": "A", "id": "a", "active": false, "components": [{ "type": "BringToFront" }] },
              {{Menus.Objects(true, "B", "C")}}] },
            """ + Menus.Canvas(Menus.Button("Tab",
                """{ "type": "SelectorButton", "objectToEnable": "@a", "parentOfObjects": "@pages" }""")));
        Assert.Equal("Pages/A", stage.Step().Click("Canvas/Tab").Shown("Pages/A", "Pages/B", "Pages/C"));
        // A starts as the first child and moves to the end when it is shown, and the last sibling
        // is the one in front.
        Assert.Equal(["B", "C", "A"], stage["Pages"].Transform.Children.Select(page => page.Name));
    }

    [Fact]
    public void A_link_is_only_logged_when_the_host_has_no_opener()
    {
        stage.Play(Menus.Canvas(Menus.Button("Link", """{ "type": "OpenURLButton", "URL": "https://example.org/a" }""")));
        Assert.Contains("https://example.org/a", Assert.Single(stage.Step().Click("Canvas/Link").TakeLog(LogLevel.Info)));
    }

    /// <summary>
    /// The two messages differ only by a comma, so the list also proves which button logged which.
    /// </summary>
    [Fact]
    public void The_pause_buttons_ask_for_a_pause_manager()
    {
        stage.Play(Menus.Canvas(
            Menus.Button("Pause", """{ "type": "PauseButton" }""") + "," + Menus.Button("Resume", """{ "type": "ResumeButton" }""", 200)));
        Assert.Equal(
            [
                "You should to add the component 'GamePauseManager', to some object of the scene.",
                "You should to add the component 'GamePauseManager' to some object of the scene.",
            ],
            stage.Step().Click("Canvas/Pause").Click("Canvas/Resume").TakeErrors());
    }

    /// <summary>
    /// The showPauseUI field decides only about the window; time stops in both rows.
    /// </summary>
    [Theory]
    [InlineData("true", "Window")]
    [InlineData("false", "")]
    public void The_pause_buttons_stop_and_restart_time(string showWindow, string shown)
    {
        stage.Play(Menus.Objects(false, "Window") + """, { "components": [{ "type": "GamePauseManager", "pauseUI": "@Window" }] },"""
            + Menus.Canvas(Menus.Button("Pause", $$"""{ "type": "PauseButton", "showPauseUI": {{showWindow}} }""") + ","
                + Menus.Button("Resume", """{ "type": "ResumeButton" }""", 200))).Step();
        // The click comes first in the tuple, so Time.Scale is read after it.
        Assert.Equal((shown, 0), (stage.Click("Canvas/Pause").Shown("Window"), Time.Scale));
        Assert.Equal(("", 1), (stage.Click("Canvas/Resume").Shown("Window"), Time.Scale));
    }

    [Fact]
    public void A_save_point_is_confirmed_only_once_it_has_asked_and_can_be_deleted()
    {
        stage.Play($$"""
            {{ZoneVisitor.Object}}, {{Menus.Objects(false, "Question")}},
            { "id": "point", "components": [{{ZoneVisitor.Zone}},
              { "type": "SavePoint", "askIfSavePosition": true, "windowToEnable": "@Question" }] },
            { "components": [{ "type": "GameOverManager", "continueMethod": "ContinueFromSavePoint", "savePoints": [null, "@point"] }] },
            """ + Menus.Canvas(Menus.Button("Save", """{ "type": "ButtonToSaveCurrentPoint" }""") + ","
                + Menus.Button("Delete", """{ "type": "ButtonToDeleteSavePoint" }""", 200))).Step();
        // The first click comes before the visitor enters the zone and must not count as consent.
        // Entering then only raises the question, so nothing is saved yet.
        Assert.Equal("Question", stage.Click("Canvas/Save").EnterZone().Step().Shown("Question"));
        Assert.False(PlayerData.SavePoints.ExistSavedPointInCurrentScene());

        // Once asked, the same button saves and closes the window. The id is 1 because the point
        // is second in savePoints, after an empty slot that still takes an index.
        Assert.Equal(("", 1), (stage.Click("Canvas/Save").Shown("Question"), PlayerData.SavePoints.GetSavedPointID()));
        stage.Click("Canvas/Delete");
        Assert.False(PlayerData.SavePoints.ExistSavedPointInCurrentScene());
    }
}
