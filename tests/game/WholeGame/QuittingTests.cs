/*
 * Runs the real program and ends it by signal, close button or kill, checking that ordinary
 * endings exit with 0 and write a report, and that a kill leaves preferences that still parse. The
 * constructor builds a copy of the sample game whose Meadow can be lost with one click, and a
 * replay that clicks again and again. StartSavingAgainAndAgain plays that replay and returns once
 * a loss is saved, so the tests interrupt a program that is busy saving. Everything lives in one
 * temporary folder, removed by Dispose.
 */
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

public sealed class QuittingTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public QuittingTests()
    {
        // Write makes an empty file and gives the path to copy to, so the copy has to overwrite
        // it.
        foreach (string file in Directory.EnumerateFiles(Repository.SampleGame, "*", SearchOption.AllDirectories))
            File.Copy(file, folder.Write($"game/{Path.GetRelativePath(Repository.SampleGame, file)}", ""), overwrite: true);
        // Must follow the copying, which would otherwise put the sample's own Meadow back over
        // this one.
        folder.Write("game/Scenes/Meadow.json", """
            { "objects": [
              { "id": "window", "active": false },
              { "components": [{ "type": "GameOverManager", "youLoseUI": "@window" }, { "type": "GamePauseManager" }] },
              { "name": "Canvas", "components": [{ "type": "Canvas" }], "children": [
                { "name": "Lose", "components": [{ "type": "Image" }, { "type": "ButtonToFinishTheGame" }] }] }] }
            """);
        // Gives "2 click Canvas/Lose", "4 click Canvas/Lose" and so on up to frame 100000.
        File.WriteAllLines(folder["lose.replay"], Enumerable.Range(1, 50_000).Select(click => $"{2 * click} click Canvas/Lose"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_quits_in_the_ordinary_way(string signal)
    {
        using var program = StartSavingAgainAndAgain();
        program.Send(signal);

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.True(File.Exists(folder["report.json"]));
    }

    [WindowFact]
    public void The_close_button_quits_in_the_ordinary_way_also_while_minimised()
    {
        using var screen = new VirtualScreen();
        using var program = new RealProgram(
            [folder["game"], "--saves", folder["saves"], "--report", folder["report.json"]], screen.Display);
        using var desktop = new WindowManager(screen, title: "Quillmar");
        desktop.SetMinimised(true);
        desktop.PressCloseButton();

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.True(File.Exists(folder["report.json"]));
    }

    [Fact]
    public void Killing_the_process_at_any_moment_leaves_whole_preferences()
    {
        for (int round = 0; round < 3; round++)
        {
            using var program = StartSavingAgainAndAgain();
            // Each look reads the file while the program goes on saving; a half-written one would
            // make Losses throw. The looks also let some time pass before the kill.
            for (int look = 0; look < 200; look++) Assert.True(Losses() > 0);
            program.Send("KILL");
            program.WaitForExit();

            Assert.True(Losses() > 0);
            // Without this, the next round would find the old save and not wait for its own
            // program to write one.
            File.Delete(folder["saves/preferences.json"]);
        }
    }

    /// <summary>The sample game, with a Meadow that is lost every other frame.</summary>
    public string Game => folder["game"];

    public string Saves => folder["saves"];

    public void Dispose() => folder.Dispose();

    /// <summary>How often the saved progress says that a level was lost.</summary>
    public int Losses()
    {
        var preferences = JsonNode.Parse(File.ReadAllText(folder["saves/preferences.json"]))!;
        string stored = (string)preferences["strings"]![DataSaveManager.PreferenceKey]!;
        // The count stands between the entry's name with its bar and the next bar: from "3|..."
        // after the name this takes 3. It throws if no loss has been saved yet.
        return int.Parse(stored.Split($"{QLM_GameOverManager.PlaysLostEntry}|")[1].Split('|')[0]);
    }

    /// <summary>The sample game with a level that is lost, and so saves a new count, every other frame.</summary>
    public RealProgram StartSavingAgainAndAgain()
    {
        string saved = folder["saves/preferences.json"];
        // The frame limit is as high as it can be, so that the program ends by what a test does to
        // it and not by itself.
        var program = new RealProgram(
        [
            folder["game"], "--scene", "Meadow", "--headless", "--frames", $"{int.MaxValue}", "--replay", folder["lose.replay"],
            "--saves", folder["saves"], "--report", folder["report.json"],
        ]);
        bool HasSavedALoss() => File.Exists(saved) && File.ReadAllText(saved).Contains(QLM_GameOverManager.PlaysLostEntry);
        RealProgram.WaitUntil(HasSavedALoss, "a save");
        return program;
    }
}
