/*
 * Checks how a language is chosen, stored and applied to texts, pictures and objects. Play sets
 * the device language, loads a list with English, Spanish and French, and builds Page; the tests
 * then use its button, its dropdown or the stored name. A language is a position in that list, and
 * the translations follow the same order, while the preference holds its name. Preferences survive
 * a second Play, which therefore stands for a restart.
 */
namespace Quillmar.Kit.Tests;

public class LanguageTests : KitTest
{
    const string Words = """ "translations_Text": ["Hello", "Hola", "Salut"] """;
    const string Pictures = """["Images/en.png", "Images/es.png", "Images/fr.png"]""";

    /// <summary>
    /// The first entry has no target and must be passed over without stopping the rest. The
    /// dropdown lists Spanish before English, so its map [1, 0] turns option 0 into language 1.
    /// French has no option there. The game-object entry comes last, which makes it a sign of
    /// whether a refresh got through the whole list.
    /// </summary>
    const string Page = $$"""
        { "components": [{ "type": "Canvas" }], "children": [
          { "id": "ui", "components": [{ "type": "Text" }] }, { "id": "image", "components": [{ "type": "Image" }] },
          { "id": "raw", "components": [{ "type": "RawImage" }] },
          { "name": "French", "components": [{ "type": "UiRect", "anchor": "Left" }, { "type": "Button" },
            { "type": "LanguageChangeButton", "languageToSelect": 2 }] },
          { "name": "List", "components": [{ "type": "UiRect" }, { "type": "Dropdown", "options": ["es", "en"] },
            { "type": "LanguageChangeWithDropdown", "languageForDropdownOption": [1, 0] }] }] },
        { "id": "world", "components": [{ "type": "WorldText" }, { "type": "SpriteRenderer" }, { "type": "MeshRenderer" }] },
        { "name": "En", "id": "en" }, { "name": "Fr", "id": "fr", "active": false },
        { "components": [{ "type": "LanguageManager", "objectsToChangeLanguage": [
          { "typeOfChange": "UIImage" }, { "target_UIText": "@ui", {{Words}} },
          { "typeOfChange": "TextMesh", "target_TextMesh": "@world", {{Words}} },
          { "typeOfChange": "UIImage", "target_UIImage": "@image", "translations_Sprite": {{Pictures}} },
          { "typeOfChange": "Sprite", "target_Sprite": "@world", "translations_Sprite": {{Pictures}} },
          { "typeOfChange": "UIRawImage", "target_UIRawImage": "@raw", "translations_Texture": {{Pictures}} },
          { "typeOfChange": "MeshRendererTexture", "target_MeshRendererTexture": "@world", "translations_Texture": {{Pictures}} },
          { "typeOfChange": "GameObject", "translations_GameObject": ["@en", null, "@fr"] }] }] }
        """;

    static string Stored => Preferences.GetString("LanguageSelected");
    string Shown => stage.Get<Text>().text;

    void Play(DeviceLanguage device = DeviceLanguage.English, bool detects = true)
    {
        foreach (string name in (string[])["en", "es", "fr"]) stage.Files.Add($"Images/{name}.png", TestImages.Png(1, 1));
        stage.Host = stage.Host with { Language = device };
        stage.With("Data/QuillmarLanguages", $$"""
            { "type": "QuillmarLanguages", "languages": ["English", "Spanish", "French"], "defaultLanguage": 1,
              "automaticLanguageDetection": {{(detects ? "true" : "false")}} }
            """).Play(Page);
    }

    /// <summary>
    /// A detected language is used if it is in the list; otherwise, or with detection off, the
    /// default at position 1, Spanish, is taken. The second run has an English device and detection
    /// on, yet keeps the stored choice.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.French, true, "French", "Salut")]
    [InlineData(DeviceLanguage.French, false, "Spanish", "Hola")]
    [InlineData(DeviceLanguage.German, true, "Spanish", "Hola")]
    public void The_first_run_settles_the_language_for_good(DeviceLanguage device, bool detects, string stored, string shown)
    {
        Play(device, detects);
        Assert.Equal((stored, shown), (Stored, Shown));
        Play(DeviceLanguage.English);
        Assert.Equal((stored, shown), (Stored, Shown));
    }

    [Fact]
    public void A_button_translates_every_kind_of_target_at_once()
    {
        Play();
        stage.Click("French");
        Assert.Equal(("Salut", "Salut"), (Shown, stage.Get<WorldText>().text));
        Assert.All(
            [stage.Get<Image>().sprite!.Path, stage.Get<SpriteRenderer>().sprite!.Path, stage.Get<RawImage>().texture!.Path,
             stage.Get<MeshRenderer>().material.texture!.Path],
            path => Assert.Equal("Images/fr.png", path));
        // Position 2 of the object entry is Fr, so En is switched off and Fr on. The empty middle
        // position does no harm.
        Assert.Equal((false, true), (stage["En"].IsActive, stage["Fr"].IsActive));
    }

    [Fact]
    public void A_dropdown_starts_on_the_language_without_storing_it_and_its_choice_survives_a_restart()
    {
        Play();
        // English is language 0, which the map holds at option 1.
        Assert.Equal(1, stage.Get<Dropdown>().value);
        stage.Choose("List", 0);
        Play();
        Assert.Equal(("Spanish", "Hola"), (Stored, Shown));
        stage.Click("French");
        Play();
        // French has no option, so the dropdown rests on 0, which stands for Spanish. The stored
        // name is still French, so setting the dropdown at the start did not count as a choice.
        Assert.Equal(("French", 0), (Stored, stage.Get<Dropdown>().value));
    }

    /// <summary>
    /// Letter case does not matter when the name is looked up. German is absent from the list and
    /// gives the first language without an error, while an unknown word is reported and leaves
    /// "Hola", the text already shown.
    /// </summary>
    [Theory]
    [InlineData("fRENCH", "Salut", 0)]
    [InlineData("German", "Hello", 0)]
    [InlineData("Gibberish", "Hola", 1)]
    public void An_odd_stored_name_is_left_as_it_is(string stored, string shown, int errors)
    {
        Play(DeviceLanguage.Spanish);
        Preferences.SetString("LanguageSelected", stored);
        // Switching the manager off makes it read the stored name and refresh at once, so no step
        // is needed.
        stage.Get<QLM_LanguageManager>().Enabled = false;
        Assert.Equal((stored, shown, errors), (Stored, Shown, stage.TakeErrors().Count));
    }

    [Fact]
    public void A_missing_translation_is_reported_and_ends_the_refresh_there()
    {
        Play();
        var manager = stage.Get<QLM_LanguageManager>();
        manager.Enabled = false;
        // Entry 2 is the world text, and it loses its French word. Entry 1 before it is still
        // translated, but the object entry at the end is not reached, so En stays active.
        manager.objectsToChangeLanguage[2].translations_Text.RemoveAt(2);
        stage.Click("French");
        // The click refreshes although the manager is disabled, and the error tells the position
        // of the entry at fault.
        Assert.Contains("Entry 2", Assert.Single(stage.TakeErrors()));
        Assert.Equal(("Salut", true), (Shown, stage["En"].IsActive));
    }
}
