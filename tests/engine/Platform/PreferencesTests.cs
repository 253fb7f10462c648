namespace Quillmar.Engine.Tests;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_come_back_in_the_next_run_whatever_the_culture()
    {
        using var saves = new TemporaryFolder();
        stage.Host = stage.Host with { Storage = new FolderStorage(saves["new/folder"]), Culture = new("de-DE") };
        stage.Play();
        Preferences.SetInt("lives", -3);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetString("name", "Zoë \"|\\");
        stage.Play();

        Assert.Equal(
            (-3, 0.1f, "Zoë \"|\\"),
            (Preferences.GetInt("lives"), Preferences.GetFloat("volume"), Preferences.GetString("name")));
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Assert.Equal([saves["new/folder/preferences.json"]], Directory.GetFiles(saves["new/folder"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": 1")]
    [InlineData("[]")]
    [InlineData("{\"ints\": {\"a\": \"x\"}}")]
    [InlineData("{\"floats\": {\"a\": 1e99}}")]
    public void An_unreadable_file_is_set_aside_and_never_overwritten(string damaged)
    {
        using var saves = new TemporaryFolder();
        saves.Write("preferences.json", damaged);
        saves.Write("preferences.json.unreadable", "older");
        stage.Host = stage.Host with { Storage = new FolderStorage(saves.Path) };
        stage.Play();
        Preferences.SetInt("a", 2);
        Preferences.Flush();

        Assert.Contains("set aside as preferences.json.unreadable-2", Assert.Single(stage.TakeErrors()));
        Assert.Equal(damaged, File.ReadAllText(saves["preferences.json.unreadable-2"]));
        Assert.Equal("older", File.ReadAllText(saves["preferences.json.unreadable"]));
    }

    [Fact]
    public void A_disk_that_refuses_logs_an_error_and_the_next_flush_tries_again()
    {
        using var saves = new TemporaryFolder();
        string obstacle = saves.Write("folder", "a file where the folder should be");
        stage.Host = stage.Host with { Storage = new FolderStorage(obstacle) };
        stage.Play();
        Preferences.SetInt("a", 1);
        Preferences.Flush();
        Assert.Contains("could not be saved", Assert.Single(stage.TakeErrors()));

        File.Delete(obstacle);
        stage.Run.SetPaused(true);
        Assert.True(File.Exists(saves["folder/preferences.json"]));
    }
}
