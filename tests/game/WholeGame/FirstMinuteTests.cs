/*
 * Plays the real program in a window on a virtual screen and judges it from outside, by pixel
 * colours, exit code and the files it writes. Each step waits for a colour at a fixed position
 * before the next input is sent, so a change to the layout or colours needs new values here.
 */
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

public class FirstMinuteTests
{
    const string PlayButtonGreen = "#358547", HeartRed = "#e6494f";

    [WindowFact]
    public void A_click_on_Play_and_the_right_arrow_earn_a_coin_that_is_saved_when_the_window_closes()
    {
        using var saves = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using var game = new RealProgram(["--saves", saves.Path, "--report", saves["report.json"]], screen.Display);
        using var desktop = new WindowManager(screen, title: "Quillmar");
        // Moves the window to the screen's corner, so that the coordinates below count from the
        // window's own corner, and parks the pointer away from them.
        screen.Do("mousemove", "1900", "1000", "windowmove", "--sync", screen.FocusWindow("Quillmar"), "0", "0");

        RealProgram.WaitUntil(() => screen.ColorAt(760, 345) == PlayButtonGreen, "the title screen");
        screen.Do("mousemove", "760", "345", "click", "1");
        RealProgram.WaitUntil(() => screen.ColorAt(140, 45) == HeartRed, "the first level's hearts");

        string noCoins = CoinCount(screen);
        screen.Do("keydown", "Right");
        RealProgram.WaitUntil(() => CoinCount(screen) != noCoins, "the coin count to change");
        screen.Do("keyup", "Right");
        desktop.PressCloseButton();

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal("Meadow", (string)JsonNode.Parse(File.ReadAllText(saves["report.json"]))!["scene"]!);
        // The first digit must not be zero: "Accumulated-0|1" passes and "Accumulated-0|0" does
        // not.
        Assert.Matches(@"Accumulated-0\|[1-9]", File.ReadAllText(saves["preferences.json"]));
    }

    /// <summary>Where one row through the count's last digit is bright.</summary>
    static string CoinCount(VirtualScreen screen) =>
        string.Concat(Enumerable.Range(388, 20).Select(x => screen.ColorAt(x, 40)[1] >= 'd' ? '#' : ' '));
}
