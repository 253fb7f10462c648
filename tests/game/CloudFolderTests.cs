/*
 * Runs the real program twice with separate saves folders and one shared cloud folder, and checks
 * that the second run takes up the session of the first.
 */
namespace Quillmar.Game.Tests;

public class CloudFolderTests
{
    [Fact]
    public void Two_saves_folders_with_one_cloud_folder_are_two_devices_of_one_player()
    {
        using var folder = new TemporaryFolder();
        folder.Write("game/game.json", "{}");
        folder.Write("game/Scenes/Start.json", """
            { "objects": [{ "components": [{ "type": "GPSavedGamesManager", "howToLoad": "LoadItAutomatically" }] }] }
            """);

        // The seeds differ, so equal sessions cannot come from equal random numbers.
        int SessionOf(string device, string seed)
        {
            using var program = new RealProgram(
                [folder["game"], "--headless", "--frames", "120", "--platform", "android", "--saves", folder[device], "--seed", seed],
                environment: new Dictionary<string, string> { ["QUILLMAR_CLOUD_DIR"] = folder["cloud"] });
            var outcome = program.WaitForExit();
            Assert.True(outcome.ExitCode == 0, outcome.Log);
            var preferences = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(folder[$"{device}/preferences.json"]))!;
            return (int)preferences["ints"]![QLM_GPSavedGamesManager.LocalSessionKey]!;
        }

        // The arguments are evaluated in order, so the phone has finished and stored its game
        // before the tablet starts.
        Assert.Equal(SessionOf("phone", "1"), SessionOf("tablet", "2"));
        Assert.Single(Directory.GetFiles(folder["cloud"]));
    }
}
