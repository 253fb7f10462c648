/*
 * Checks how audio categories tie sliders and buttons to sound sources, and how the player's
 * choice outlives a scene or a run. Play builds a scene with the settings, two buttons and a
 * slider, and registers a second scene, Level, that has the same sources but no settings or
 * controls. What is heard in Level therefore comes from settings that were kept or from stored
 * preferences. Tests act through the controls, call Load or Start, and compare Heard, Volume and
 * the preference keys.
 */
namespace Quillmar.Kit.Tests;

public class AudioSettingsTests : KitTest
{
    /// <summary>
    /// Two sources share the name Coin, which shows whether a category reaches one of them or both.
    /// </summary>
    const string Sources = """
        { "name": "Music", "components": [{ "type": "AudioSource" }] }, { "name": "Coin", "components": [{ "type": "AudioSource" }] },
        { "name": "Coin", "components": [{ "type": "AudioSource" }] }
        """;

    const string Music = """ "audioSourcesDataConfig": [{ "audioSourceName": "Music", "maxVolume": 0.5, "defaultVolume": 0.3 }] """;
    const string ByButton = """ "audioConfigOptionsOfUI": "ButtonToTurnOnAndOff" """;
    const string TheRest = """ "audioSourcesToInclude": "includeAllAudioSourcesNotAddedInTheOtherCategories" """;
    const string All = """ "audioSourcesToInclude": "includeAllAudioSourcesOfTheScene" """;

    const string MusicButton = $$"""
        { "categoryName": "Music", {{ByButton}}, "button": "@mute", "buttonSwitchOptions": "ChangeTextOfButton", "textOfButton": "@mute", {{Music}} }
        """;

    /// <summary>
    /// A source that is switched off is disabled, so this lists the audible names in the order
    /// found, and is empty when everything is off.
    /// </summary>
    static string Heard =>
        string.Join(' ', Scene.FindAll<AudioSource>().Where(source => source.Enabled).Select(source => source.Name));
    float Volume => stage.Get<AudioSource>("Music").volume;

    void Play(string categories) => stage.WithScene("Level", Sources).Play($$"""
        {{Sources}}, { "components": [{ "type": "GameAudioSettings", "categories": [{{categories}}] }] },
        { "name": "Page", "components": [{ "type": "Canvas" }], "children": [
          { "name": "Mute", "id": "mute", "components": [
            { "type": "UiRect", "anchor": "Left" }, { "type": "Button" }, { "type": "Image" }, { "type": "Text" }] },
          { "name": "All", "id": "all", "components": [{ "type": "UiRect", "anchor": "Right" }, { "type": "Button" }, { "type": "Image" }] },
          { "id": "slider", "components": [{ "type": "UiRect" }, { "type": "Slider" }] }] }
        """);

    /// <summary>
    /// The two frames let the settings act on the new scene before a test looks at it.
    /// </summary>
    void Load(string scene)
    {
        Scene.Load(scene);
        stage.Step(2);
    }

    [Fact]
    public void A_slider_scales_the_volume_and_its_value_reaches_later_scenes_and_runs()
    {
        // The slider starts at 1, so the volume is 1 × maxVolume 0.5 and the default of 0.3 plays
        // no part. At 0.4 it becomes 0.4 × 0.5 = 0.2, and the raw 0.4 is stored.
        Play($$"""{ "categoryName": "Music", "sliderUI": "@slider", {{Music}} }""");
        Assert.Equal((1, 0.5f), (stage.Get<Slider>().value, Volume));
        stage.Get<Slider>().value = 0.4f;
        Assert.Equal((0.2f, 0.4f, 1), (Volume, Preferences.GetFloat("sliderValueMusic"), stage.Get<AudioSource>("Coin").volume));
        Load("Level");
        // Level has no slider, and there the volume is the stored 0.4 itself. Back in the first
        // scene the slider is restored and scales it to 0.2 again.
        Assert.Equal(0.4f, Volume);
        stage.Start(Stage.SceneName);
        Assert.Equal((0.4f, 0.2f), (stage.Get<Slider>().value, Volume));
    }

    [Fact]
    public void Without_a_slider_the_default_volume_holds_for_the_first_scene_only()
    {
        Play($$"""{ {{Music}} }""");
        Assert.Equal(0.3f, Volume);
        Load("Level");
        Assert.Equal(1, Volume);
    }

    [Theory]
    [InlineData(TheRest, "Music")]
    [InlineData(All, "")]
    public void A_gathering_category_governs_its_sources_in_every_scene(string include, string heard)
    {
        // The second category claims Music, so "the rest" mutes only the two Coins, while "all"
        // mutes Music as well.
        Play($$"""{ "categoryName": "Rest", {{ByButton}}, "button": "@mute", {{include}} }, { {{Music}} }""");
        stage.Click("Mute");
        Assert.Equal(heard, Heard);
        Load("Level");
        Assert.Equal(heard, Heard);
        Load(Stage.SceneName);
        // Coming back brings the scene's own settings object next to the kept one. Just one may
        // remain, and the button must still work with it.
        Assert.Single(Scene.FindAll<QLM_GameAudioSettings>());
        stage.Click("Mute");
        Assert.Equal("Music Coin Coin", Heard);
    }

    [Fact]
    public void A_kept_button_and_slider_are_hooked_once_and_the_button_applies_its_choice_in_each_scene()
    {
        Play($$"""{{MusicButton}}, { "sliderUI": "@slider" }""");
        // Keeping the page means the same button and slider meet the settings again after a load.
        // A button hooked twice would switch twice on one click and end where it began.
        stage["Page"].KeepAcrossLoads();
        Load("Level");
        stage.Click("Mute");
        Assert.Equal(("Coin Coin", "Off", 0), (Heard, stage.Get<Text>().text, Preferences.GetInt("audioButtonValueMusic", -1)));
        Assert.Equal(1, stage.Get<Slider>().onValueChanged.Count);
        Load("Level");
        Assert.Equal("Coin Coin", Heard);
    }

    [Fact]
    public void A_stored_off_holds_beside_another_button_and_under_a_slider_that_shares_the_source()
    {
        // This click stores Music as off. The next Play has no button for Music, yet the stored
        // choice must hold against a slider and a button that both cover the same source.
        Play(MusicButton);
        stage.Click("Mute");
        Play($$"""
            { "categoryName": "Music", {{ByButton}}, {{Music}} }, { "categoryName": "Master", "sliderUI": "@slider", {{All}} },
            { "categoryName": "Everything", {{ByButton}}, "button": "@mute", {{All}} }
            """);
        Assert.Equal("Coin Coin", Heard);
        stage.Click("Mute").Click("Mute");
        Assert.Equal("Coin Coin", Heard);
        Load("Level");
        Assert.Equal("Coin Coin", Heard);
    }

    [Fact]
    public void A_button_shows_its_default_and_switches_even_when_its_source_is_in_another_scene()
    {
        // The sprites are compared by path, so a one-pixel image will do for both. The cast gives
        // the collection expression the type that foreach needs.
        foreach (string name in (string[])["on", "off"]) stage.Files.Add($"Images/{name}.png", TestImages.Png(1, 1));
        Play($$"""
            { "categoryName": "Voice", {{ByButton}}, "button": "@mute", "spriteInOn": "Images/on.png", "spriteInOff": "Images/off.png",
              "audioSourcesDataConfig": [{ "audioSourceName": "Voice", "defaultAudioValueForButton": "Off" }] }
            """);
        Assert.Equal("Images/off.png", stage.Get<Image>().sprite!.Path);
        stage.Click("Mute");
        Assert.Equal(("Images/on.png", 1), (stage.Get<Image>().sprite!.Path, Preferences.GetInt("audioButtonValueVoice")));
    }

    [Fact]
    public void Where_there_are_audio_buttons_only_their_names_are_applied_and_elsewhere_every_stored_choice_is()
    {
        const string Voice = """ "categoryName": "Voice", "audioSourcesDataConfig": [{ "audioSourceName": "Coin" }] """;
        Play($$"""{ {{Voice}}, {{ByButton}}, "button": "@mute" }""");
        stage.Click("Mute");
        Play($$"""
            { {{Voice}}, {{ByButton}} }, { "categoryName": "Music", {{Music}} },
            { "categoryName": "Music", {{ByButton}}, "button": "@mute", "audioSourcesDataConfig": [] }
            """);
        // Voice was stored as off, but the one button here belongs to Music, so Voice is not
        // applied and both Coins sound.
        Assert.Equal("Music Coin Coin", Heard);
        stage.Click("Mute");
        Assert.Equal("Coin Coin", Heard);
        Load("Level");
        // Level has no buttons, so both stored choices apply: Music is off, and Voice, which names
        // Coin once, silences one of the two.
        Assert.Equal("Coin", Heard);
    }

    [Fact]
    public void A_click_switches_its_whole_category_and_never_turns_on_a_sound_that_another_category_turned_off()
    {
        Play($$"""{{MusicButton}}, { "categoryName": "Everything", {{ByButton}}, "button": "@all", {{All}} }""");
        // Mute turns off Music, then All turns off everything. The second click on All brings back
        // the Coins but not Music, which its own category still holds off.
        stage.Click("Mute").Click("All");
        Assert.Equal(("", 0), (Heard, Preferences.GetInt("audioButtonValueEverything")));
        stage.Click("All");
        Assert.Equal(("Coin Coin", 1), (Heard, Preferences.GetInt("audioButtonValueEverything")));
    }
}
