/*
 * Checks the store behind the saved progress: its text format, what it does with damaged or
 * foreign entries, and the moments at which it saves. PlayWithStored writes a preferences file and
 * starts the game on it, the test reads or changes values, and Save or a restart shows what was
 * persisted. Many tests compare the complete text, so they also fix the order of entries and the
 * survival of strings the store cannot interpret. Starting the stage again ends the running game,
 * which saves, and loads the result afresh.
 */
using System.Text.Json;

namespace Quillmar.Kit.Tests;

public class DataSaveManagerTests : KitTest
{
    /// <summary>
    /// Reads what was last saved, not the store's values in memory, so a change shows here only
    /// after a save.
    /// </summary>
    static string StoredText => Preferences.GetString("QuillmarSavedLocalData");

    [Fact]
    public void Only_a_read_with_a_default_adds_an_entry()
    {
        PlayWithStored(Text());
        // The store is not ready until something uses it; the plain reads below wake it but add no
        // entry.
        Assert.False(DataSaveManager.CanBeUsed());

        Assert.Equal((0, 0f), (DataSaveManager.GetInt("X"), DataSaveManager.GetFloat("Y")));
        Assert.False(DataSaveManager.HasIntKey("X") || DataSaveManager.HasFloatKey("Y"));
        Assert.True(DataSaveManager.CanBeUsed());
        Assert.Equal(Text(), Save());

        Assert.Equal((7, 1.5f), (DataSaveManager.GetInt("X", 7), DataSaveManager.GetFloat("Y", 1.5f)));
        // The first default was stored as the value, so the other defaults offered here are
        // ignored.
        Assert.Equal((7, 1.5f), (DataSaveManager.GetInt("X", 8), DataSaveManager.GetFloat("Y", 2)));
        Assert.Equal("""{"QuillmarLocal":["Y|1.5|f","X|7|i"]}""", Save());
    }

    [Fact]
    public void Loaded_strings_keep_their_places_and_new_ones_follow_floats_first()
    {
        // These strings try names contained in one another (W-1 in W-10 and in Best-W-1), a
        // missing type, an unknown type and a string without separators. The unknown type x is
        // read as a float and written back as f, while Broken and bare are not values but keep
        // their places.
        PlayWithStored(Text("W-10|3|i", "Broken|5|", "B|2.5|x", "Gone|1|i", "AlsoGone|1|f", "bare"));
        DataSaveManager.SetInt("W-1", 1);
        DataSaveManager.SetFloat("Best-W-1", 2);
        DataSaveManager.SetInt("W-10", 4);
        DataSaveManager.DeleteIntKey("Gone");
        DataSaveManager.DeleteFloatKey("AlsoGone");
        // Integers and floats have separate names, so deleting an integer B leaves the float B in
        // place.
        DataSaveManager.DeleteIntKey("B");

        string expected = Text("W-10|4|i", "Broken|5|", "B|2.5|f", "bare", "Best-W-1|2|f", "W-1|1|i");
        Assert.Equal(expected, Save());
        stage.Start(Stage.SceneName);
        Assert.False(DataSaveManager.HasIntKey("Gone") || DataSaveManager.HasFloatKey("Broken"));
        // Loading the saved text and saving it again must change nothing, or entries would drift
        // with every run.
        Assert.Equal(expected, Save());
    }

    [Fact]
    public void A_name_stored_twice_keeps_what_is_set_and_stays_deleted()
    {
        PlayWithStored(Text("A|1|i", "A|2|i"));
        // The first of two equal names counts when reading. Setting or deleting must deal with
        // both, or the old second entry would come back at the next load.
        Assert.Equal(1, DataSaveManager.GetInt("A"));
        DataSaveManager.SetInt("A", 5);
        stage.Start(Stage.SceneName);
        Assert.Equal(5, DataSaveManager.GetInt("A"));
        DataSaveManager.DeleteIntKey("A");
        Assert.Equal(Text(), Save());
    }

    /// <summary>
    /// Seven significant digits are kept, so a third becomes 0.3333333 and 12345678 is rounded and
    /// gets an exponent. Small values switch to an exponent below 0.0001, and negative zero loses
    /// its sign.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3, "0.3333333")]
    [InlineData(100f, "100")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(9999999f, "9999999")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-0f, "0")]
    public void Floats_are_written_with_seven_digits(float value, string text)
    {
        PlayWithStored(Text());
        DataSaveManager.SetFloat("F", value);
        Assert.Equal(Text($"F|{text}|f"), Save());
    }

    /// <summary>
    /// Saves may be written under one culture and read under another, so both separators and
    /// several minus signs have to be understood, including U+2212 and a hyphen preceded by an
    /// invisible direction mark.
    /// </summary>
    [Theory]
    [InlineData(",", "-", ".")]
    [InlineData(".", "-", ",")]
    [InlineData(",", "\u2212", ".")]
    [InlineData("\u066B", "\u061C-", ",")]
    public void Numbers_are_written_in_the_devices_culture_and_read_in_any_other(string separator, string minus, string laterSeparator)
    {
        stage.Host = stage.Host with { Culture = Cultures.With(separator, minus) };
        PlayWithStored(Text());
        DataSaveManager.SetFloat("F", -2.5f);
        DataSaveManager.SetFloat("Tiny", 1.5e-7f);
        DataSaveManager.SetInt("I", -3);
        Assert.Equal(Text($"F|{minus}2{separator}5|f", $"Tiny|1{separator}5E{minus}07|f", $"I|{minus}3|i"), Save());

        stage.Host = stage.Host with { Culture = Cultures.With(laterSeparator) };
        stage.Start(Stage.SceneName);
        Assert.Equal(
            (-2.5f, 1.5e-7f, -3), (DataSaveManager.GetFloat("F"), DataSaveManager.GetFloat("Tiny"), DataSaveManager.GetInt("I")));
    }

    /// <summary>
    /// The first text is cut off in the middle of an entry; the second is valid JSON but lacks the
    /// expected collection.
    /// </summary>
    [Theory]
    [InlineData("""{"QuillmarLocal":["A|3|i","B|2""", "position")]
    [InlineData("""{"Other":["A|3|i"]}""", "QuillmarLocal")]
    public void A_stored_text_that_cannot_be_decoded_is_kept_aside(string text, string complaint)
    {
        PlayWithStored(text);
        Assert.Equal(0, DataSaveManager.GetInt("A"));
        Assert.Collection(stage.TakeErrors(), why => Assert.Contains(complaint, why), what => Assert.Contains("starts afresh", what));

        DataSaveManager.SetInt("New", 1);
        stage.Start(Stage.SceneName);
        Assert.Equal(1, DataSaveManager.GetInt("New"));
        // The undecodable text is kept under its own key, so the fresh save that now takes its
        // place does not destroy it.
        Assert.Equal(text, Preferences.GetString("QuillmarSavedLocalData.unreadable"));
    }

    [Fact]
    public void A_value_that_does_not_parse_costs_no_other_entry()
    {
        // B is no number, C exceeds an int and D has a group separator. Each costs one warning and
        // counts as absent, yet its string is written back unchanged.
        string text = Text("A|1|i", "B|x|i", "C|99999999999|i", "D|1,000.5|f", "E|2.5|f");
        PlayWithStored(text);
        Assert.Equal((1, 2.5f), (DataSaveManager.GetInt("A"), DataSaveManager.GetFloat("E")));
        Assert.False(DataSaveManager.HasIntKey("B") || DataSaveManager.HasIntKey("C") || DataSaveManager.HasFloatKey("D"));
        Assert.Equal(3, stage.TakeLog(LogLevel.Warning).Count);
        Assert.Equal(text, Save());
    }

    /// <summary>
    /// The escapes here are part of the stored JSON. Decoded and then written without escaping, a
    /// quote would end the string early, a final backslash would swallow the closing quote, and the
    /// last name would read back as NameA. The stored spelling therefore has to be kept.
    /// </summary>
    [Theory]
    [InlineData(@"Say\u0022hi\u0022|1|i")]
    [InlineData(@"Say\u0022hi\u0022")]
    [InlineData(@"C:\temp\u005C")]
    [InlineData(@"Name\u005Cu0041|3|i")]
    public void A_loaded_string_that_the_writer_would_spoil_is_written_back_as_it_was_stored(string stored)
    {
        string text = Text(stored, "A|1|i");
        PlayWithStored(text);
        DataSaveManager.SetInt("A", 2);
        Assert.Equal(Text(stored, "A|2|i"), Save());

        stage.Start(Stage.SceneName);
        Assert.Equal(2, DataSaveManager.GetInt("A"));
        Assert.Equal(Text(stored, "A|2|i"), Save());
        Assert.Empty(stage.TakeErrors());
    }

    /// <summary>
    /// The bar separates the parts of an entry, a quote would end the JSON string, and the escape
    /// would read back as the letter A.
    /// </summary>
    [Theory]
    [InlineData("a|b")]
    [InlineData("a\"b")]
    [InlineData(@"a\u0041")]
    public void A_name_that_would_not_read_back_is_refused(string name)
    {
        PlayWithStored(Text());
        DataSaveManager.SetInt(name, 1);
        // The read would add an entry too, so it is refused with a second error, but the caller
        // still gets its default. The path below is accepted because its backslashes survive the
        // round trip.
        Assert.Equal(4, DataSaveManager.GetFloat(name, 4));
        DataSaveManager.SetInt(@"C:\temp\", 2);

        Assert.Equal(2, stage.TakeErrors().Count);
        stage.Start(Stage.SceneName);
        Assert.Equal(2, DataSaveManager.GetInt(@"C:\temp\"));
        Assert.Equal(Text(@"C:\temp\|2|i"), StoredText);
    }

    [Fact]
    public void It_saves_once_each_time_the_player_goes_away()
    {
        PlayWithStored(Text());
        DataSaveManager.SetInt("A", 1);
        stage.Run.SetPaused(true);
        DataSaveManager.SetInt("A", 2);
        // The player is already away through the pause, so losing focus as well must not save
        // again: the stored text still holds 1. Only after both have returned does the next loss
        // of focus save the 2.
        stage.Run.SetFocused(false);
        Assert.Equal(Text("A|1|i"), StoredText);

        stage.Run.SetPaused(false);
        stage.Run.SetFocused(true);
        stage.Run.SetFocused(false);
        // The file's bytes are read here to prove that the save reached storage, not just the
        // preferences in memory.
        Assert.Contains("A|2|i", System.Text.Encoding.UTF8.GetString(stage.Host.Storage.Read("preferences.json")!));
    }

    [Fact]
    public void The_end_of_a_scene_saves_and_a_second_store_destroys_itself()
    {
        // Both scenes place a store of their own. The first must outlive the change of scene and
        // the second give way, or two stores would write the same text.
        const string Placed = """{ "name": "Store", "components": [{ "type": "DataSaveManager" }] }""";
        stage.WithScene("Second", Placed);
        PlayWithStored(Text("A|1|i"), Placed);
        var first = stage.Get<DataSaveManager>("Store");
        DataSaveManager.SetInt("B", 2);

        Scene.Load("Second");
        stage.Step();
        Assert.Equal(Text("A|1|i", "B|2|i"), StoredText);
        Assert.Same(first, Assert.Single(Scene.FindAll<DataSaveManager>()));
    }

    [Fact]
    public void The_levels_scores_are_emptied_even_if_nothing_else_used_the_store()
    {
        PlayWithStored(Text());
        PlayerData.Scores.AddToTheCurrentScore(9, 5);
        PlayerData.Scores.AddToTheCurrentScore(9, -2);
        // Pausing saves but must not empty the level's scores: 5 - 2 = 3 is still there. Only the
        // change of scene clears them, although this test has touched no saved value.
        stage.Run.SetPaused(true);
        Assert.Equal(3, PlayerData.Scores.GetCurrentScore(9));

        Scene.Load(Stage.SceneName);
        stage.Step();
        Assert.Equal(0, PlayerData.Scores.GetCurrentScore(9));
        Assert.Empty(PlayerData.Scores.scoresInCurrentLevel);
    }

    [Fact]
    public void Deleting_all_saved_data_also_forgets_the_other_preferences()
    {
        PlayWithStored(Text("A|1|i", "B|1|f", "Broken"));
        DataSaveManager.GetInt("A");
        DataSaveManager.DeleteAllSavedData();
        Assert.Equal("""{"QuillmarLocal":[]}""", StoredText);
        // This flag was written as 1 before the start, so its absence shows that the deletion goes
        // beyond the store's own entries.
        Assert.False(Preferences.HasKey("InitializedDefaultWeapons"));
    }

    static string Text(params string[] entries) => JsonUtil.CollectionToJsonString(entries, "QuillmarLocal");

    static string Save()
    {
        DataSaveManager.SaveGameInLocalStorage();
        return StoredText;
    }

    /// <summary>Starts as a returning player, for whom nothing touches the store at launch.</summary>
    void PlayWithStored(string text, string objects = "")
    {
        // The file must exist before Play, which reads it. The three flags mark the defaults as
        // already handed out; without them the launch would add entries and the comparisons of
        // whole texts would fail. The property names become the JSON keys, so their spelling must
        // stay as it is.
        stage.Host.Storage.Write("preferences.json", JsonSerializer.SerializeToUtf8Bytes(new
        {
            ints = new { InitializedDefaulCharacters = 1, HasInitializedDefaultItems = 1, InitializedDefaultWeapons = 1 },
            floats = new { },
            strings = new { QuillmarSavedLocalData = text },
        }));
        stage.Play(objects);
    }
}
