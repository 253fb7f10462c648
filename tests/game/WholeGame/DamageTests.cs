/*
 * Plays the sample game on damaged content or damaged saves and checks that the trouble is
 * reported, nothing crashes and the saved coins survive. A test fills a MemoryStorage through
 * SavesWithCoins, spoils one file and hands content and storage to ErrorsOfARun, which turns
 * refusals and logged errors alike into one text. CoinsIn then plays a fresh stage with whole
 * content over the same storage, so it reads what the run left behind. PlayerData is static, so
 * the helpers touch it only while a stage from StageWith is open.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

public class DamageTests
{
    const string Level = "Meadow";
    const string SavesFile = "preferences.json";

    static readonly GameCode Code = QuillmarGame.Code();

    public static TheoryData<string> Files =>
    [
        "game.json", $"Scenes/{Level}.json",
        "Templates/Items/Coin.json", "Templates/Level/Rules.json", "Templates/Characters/Quill.json",
        "Animations/Hero.json", "Images/Items/coin.json", "Images/Items/coin.png",
        "Data/LevelsManager.json", "Data/CharactersManager.json", "Data/InputsManagerWindow.json", "Data/ScoreTypesManager.json",
    ];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_cut_off_file_is_named_in_an_error_and_costs_no_progress(string file)
    {
        var saves = SavesWithCoins(42);
        var content = new MemoryContent(SampleGame.Files);
        byte[] whole = SampleGame.Files.Read(file);
        content.Add(file, whole[..(whole.Length / 2)]);

        Assert.Contains(file, ErrorsOfARun(content, saves));
        Assert.Equal(42, CoinsIn(saves));
    }

    [Fact]
    public void Randomly_changed_bytes_never_crash_the_game()
    {
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        // Changing the order of the files or the number of attempts shifts the draws that follow.
        var random = new Random(1);
        foreach (string file in Files)
        {
            for (int attempt = 0; attempt < 5; attempt++)
            {
                var content = new MemoryContent(SampleGame.Files);
                byte[] bytes = SampleGame.Files.Read(file);
                // The string holds nine characters that matter to JSON or to references, so
                // Next(9) must change along with its length.
                bytes[random.Next(bytes.Length)] = (byte)"09-\"@x[{,"[random.Next(9)];
                content.Add(file, bytes);
                var saves = SavesWithCoins(42);

                // The text is ignored because both a refusal and a clean run are fine here; an
                // exception other than ContentException escapes and fails the test.
                ErrorsOfARun(content, saves);
                Assert.InRange(CoinsIn(saves), 42, 50);
            }
        }
    }

    [Fact]
    public void A_cut_off_saves_file_is_reported_and_kept_and_the_game_plays_on()
    {
        var saves = SavesWithCoins(42);
        byte[] damaged = saves.Files[SavesFile] = saves.Files[SavesFile][..^20];

        Assert.Contains("set aside", ErrorsOfARun(SampleGame.Files, saves));
        Assert.Equal(damaged, saves.Files[$"{SavesFile}.unreadable"]);
        // A second run over the same storage must log no error, which shows that the first left
        // preferences that can be read.
        Assert.Equal("", ErrorsOfARun(SampleGame.Files, saves));
    }

    [Fact]
    public void Damaged_progress_inside_a_sound_file_is_reported_and_kept_and_the_game_plays_on()
    {
        var saves = SavesWithCoins(42);
        var preferences = JsonNode.Parse(saves.Files[SavesFile])!;
        // Only the text inside the JSON string loses its last nine characters. The file around it
        // still parses, so the fault shows up when the progress is read, not the file.
        string damaged = ((string)preferences["strings"]![DataSaveManager.PreferenceKey]!)[..^9];
        preferences["strings"]![DataSaveManager.PreferenceKey] = damaged;
        saves.Files[SavesFile] = Encoding.UTF8.GetBytes(preferences.ToJsonString());

        string errors = ErrorsOfARun(SampleGame.Files, saves);

        Assert.Contains(DataSaveManager.UnreadableKey, errors);
        Assert.DoesNotContain("Exception", errors);
        Assert.Equal(damaged, (string)JsonNode.Parse(saves.Files[SavesFile])!["strings"]![DataSaveManager.UnreadableKey]!);
        using var stage = StageWith(saves);
        Assert.True(PlayerData.CharacterSelection.IsCharacterUnlocked(0));
    }

    static string ErrorsOfARun(IContentFiles content, IStorage saves)
    {
        try
        {
            using var run = Run.Start(Code, new Host { Content = content, Storage = saves }, Level);
            for (int frame = 0; frame < 20; frame++) run.Frame(0.02);
            // Loads the data assets by hand, so that damage to one that the level does not use
            // comes to light too.
            foreach (string asset in SampleGame.Named("Data")) Content.Load<Asset>(asset);
            return string.Join('\n', run.Logbook.Entries.Where(entry => entry.Level == LogLevel.Error));
        }
        catch (ContentException refusal)
        {
            // A refusal may come from the start, a frame or a load; callers see its message just
            // as they see logged errors.
            return refusal.Message;
        }
    }

    static MemoryStorage SavesWithCoins(float coins)
    {
        var saves = new MemoryStorage();
        using var stage = StageWith(saves);
        PlayerData.Scores.AddToAccumulatedScore(0, coins);
        return saves;
    }

    static float CoinsIn(IStorage saves)
    {
        using var stage = StageWith(saves);
        return PlayerData.Scores.GetAccumulatedScore(0);
    }

    static Stage StageWith(IStorage saves)
    {
        var stage = new Stage(Code, SampleGame.Files);
        // The storage must be in the host before Play, or the stage would start on other saves.
        stage.Host = stage.Host with { Storage = saves };
        return stage.Play();
    }
}
