/*
 * Runs the real program as a separate process on a virtual screen and checks its window UI from
 * outside, by pixel colours and by the report left at exit. The constructor writes a small game
 * into a temporary folder, the test starts it and sends pointer and key actions, and Dispose
 * removes the folder. Because nothing is shared in memory, each action is followed by a wait for
 * the colour it should cause before the next one is sent.
 */
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

public sealed class WindowUiTests : IDisposable
{
    /// <summary>
    /// Compared as plain strings with what ColorAt returns, so they must keep its lower-case
    /// "#rrggbb" form.
    /// </summary>
    const string Green = "#00ff00", Red = "#ff0000", White = "#ffffff";

    readonly TemporaryFolder folder = new();

    // Two lamps in the top corners: the space key switches the left one, and the button's listener the right one.
    public WindowUiTests()
    {
        folder.Write("game/game.json", """{ "title": "Widgets" }""");
        folder.Write("game/Data/InputsManagerWindow.json", $$"""
            { "type": "InputsManagerWindow", "useInPC": true, "useControlsInUI": true, "inputNames": ["Key", "Button"],
              "keyCodePC": [{{KeyCode("space")}}, {{KeyCode("f1")}}] }
            """);
        // Clicking the button calls ButtonDown on the "input" object, whose MobileInputButton
        // raises input 1, and the right lamp's toggle listens to that input.
        folder.Write("game/Scenes/Menu.json", $$"""
            { "objects": [
              { "id": "input", "components": [{ "type": "CrossPlatformInputs" }, { "type": "MobileInputButton", "inputControl": 1 }] },
              { "components": [{ "type": "Canvas" }], "children": [
                {{Lamp("TopLeft", input: 0)}},
                {{Lamp("TopRight", input: 1)}},
                { "components": [{ "type": "UiRect" }, { "type": "Image" },
                    { "type": "Button", "hoverTint": "{{Red}}", "onClick": [{ "target": "@input", "call": "ButtonDown" }] }] },
                { "name": "Volume", "components": [{ "type": "UiRect", "anchor": "Bottom", "size": [1080, 80] },
                    { "type": "Slider", "maxValue": 10, "wholeNumbers": true }] } ] } ] }
            """);
    }

    [WindowFact]
    public void The_mouse_and_the_keyboard_work_a_button_a_slider_and_a_key_in_a_resized_window()
    {
        using var screen = new VirtualScreen();
        using var game = new RealProgram(
            [folder["game"], "--saves", folder["saves"], "--report", folder["report.json"]], screen.Display);
        void AwaitColor(int x, int y, string color) =>
            RealProgram.WaitUntil(() => screen.ColorAt(x, y) == color, $"{color} at {x}, {y}");

        string window = screen.FocusWindow("Widgets");
        // Parking the pointer far off keeps the button from being hovered early, and moving the
        // window to 0, 0 makes window and screen coordinates equal.
        screen.Do("mousemove", "1900", "1000", "windowmove", "--sync", window, "0", "0");
        AwaitColor(1230, 50, White);
        // Half of 1280 by 720, so the lamp probed at 1230, 50 is now found at 615, 25.
        screen.Do("windowsize", "--sync", window, "640", "360");
        AwaitColor(615, 25, White);

        screen.Do("mousemove", "320", "180");
        AwaitColor(310, 170, Red);
        screen.Do("click", "1");
        AwaitColor(615, 25, Green);

        // At half scale the slider spans x 50 to 590, so 420 is 370/540 of the way, 6.85 of 10,
        // which rounds to 7. The release at y 100 is well above the slider, so the drag must go on
        // outside it.
        screen.Do("mousemove", "120", "340", "mousedown", "1", "mousemove", "420", "100", "mouseup", "1");
        AwaitColor(430, 340, White);

        screen.Do("key", "space");
        AwaitColor(25, 25, Green);

        game.Send("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        // The report is read after the exit, when it is complete. Index 1 is the Slider, since the
        // UiRect comes first.
        var objects = JsonNode.Parse(File.ReadAllText(folder["report.json"]))!["objects"]!.AsArray();
        Assert.Equal(7, (float)objects.Single(found => $"{found!["path"]}".EndsWith("Volume"))!["components"]![1]!["value"]!);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Key codes are positions in ButtonNames.Keys; a misspelt name would give -1 instead of an
    /// error.
    /// </summary>
    static int KeyCode(string key) => ButtonNames.Keys.ToList().IndexOf(key);

    static string Lamp(string anchor, int input) => $$"""
        { "components": [{ "type": "UiRect", "anchor": "{{anchor}}" }, { "type": "Toggle", "checkColor": "{{Green}}" },
            { "type": "PressButtonWithInput", "inputControl": {{input}} }] }
        """;
}
