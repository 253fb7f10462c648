/*
 * Tests the displays of health, lives, the character's icon and the wait for a new life.
 * PlayDisplays puts a text, a filled image and an icon counter on one object called Hud, and Shown
 * reads the three back as one tuple, so each check covers all the forms at once. Other tests
 * configure the character data before they play, then change the player's data and compare what is
 * displayed.
 */
namespace Quillmar.Kit.Tests;

public class PlayerHudTests : KitTest
{
    [Fact]
    public void Health_is_shown_as_a_number_a_bar_and_icons_but_not_while_the_level_is_lost()
    {
        PlayDisplays("Health");
        // With a bar at half for 2.5, full health is 5. The icons round up, so the half point
        // still gets a third icon.
        PlayerData.PlayerHealth.SetHealth(2.5f, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
        Assert.Equal(("2.5", 0.5f, "Icon-0 Icon-1 Icon-2"), Shown());

        // The scene now has game-over rules and the level is lost, so the health of 1 set below
        // must leave the displays as they were.
        new GameObject("Rules").AddComponent<QLM_GameOverManager>();
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, true);
        PlayerData.PlayerHealth.SetHealth(1, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
        Assert.Equal(("2.5", 0.5f, "Icon-0 Icon-1 Icon-2"), Shown());
    }

    [Fact]
    public void A_menu_shows_the_lives_although_the_last_level_was_lost()
    {
        PlayDisplays("Lives");
        // This scene has no game-over manager, so the flag left by a lost level must not stop the
        // lives from being shown.
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, true);
        Scene.Load(Stage.SceneName);
        stage.Step();
        Assert.Equal("3", Shown().Text);
    }

    [Fact]
    public void The_lives_bar_stretches_to_extra_lives_and_a_hidden_display_catches_up_when_shown()
    {
        PlayDisplays("Lives");
        PlayerData.PlayerHealth.AddLives(2);
        PlayerData.PlayerHealth.AddLives(-1);
        // Three lives plus two make 5, which becomes the full bar, and it stays so when one is
        // lost: 4 / 5 is 0.8.
        Assert.Equal(("4", 0.8f, "Icon-0 Icon-1 Icon-2 Icon-3"), Shown());

        stage["Hud"].SetActive(false);
        // While hidden the text keeps its old 4. On being shown again it catches up with 1 life,
        // and the bar is measured against 3 once more.
        PlayerData.PlayerHealth.AddLives(-3);
        Assert.Equal("4", Shown().Text);
        stage["Hud"].SetActive(true);
        Assert.Equal(("1", 1 / 3f, "Icon-0"), Shown());
    }

    /// <summary>
    /// The type is pasted in as raw JSON, so a row can add fields after it. The last row supplies
    /// the parent in order to get past that check to the missing icon.
    /// </summary>
    [Theory]
    [InlineData(""" "Text" """, "The component QLM_ShowPlayerHealth does not have a Text attached in the GameObject Hud")]
    [InlineData(""" "ImageFilling" """, "The QLM_ShowPlayerHealth component does not have an \"Image\" attached in the GameObject: Hud")]
    [InlineData(""" "IconsCounter" """, "The component QLM_ShowPlayerHealth does not have a \"Parent\" attached in the GameObject Hud")]
    [InlineData(""" "IconsCounter", "parentOfIcons": "@hud" """,
        "The component QLM_ShowPlayerHealth does not have an \"Icon (Prefab)\" attached in the GameObject Hud")]
    public void A_display_names_the_part_that_it_lacks(string type, string error)
    {
        stage.Play($$"""{ "name": "Hud", "id": "hud", "components": [{ "type": "ShowPlayerHealth", "displayType": {{type}} }] }""");
        Assert.Equal([error], stage.TakeErrors());
    }

    /// <summary>
    /// The icon starts as that of character 0. Only the mode that checks constantly moves on to
    /// character 1, for the UI image and the sprite alike.
    /// </summary>
    [Theory]
    [InlineData("CheckOnlyWhenTheObjectIsEnabled", 0)]
    [InlineData("ConstantlyCheckIfThePlayerChanges", 1)]
    public void The_icon_follows_the_selection_only_when_asked_to(string mode, int character)
    {
        // The images differ in size and file, so the two characters have icons that can be told
        // apart.
        stage.Files.Add("Images/a.png", TestImages.Png(1, 1));
        stage.Files.Add("Images/b.png", TestImages.Png(2, 2));
        stage.With("Data/CharactersManager", """
            { "type": "CharactersManager", "enableCharactersIcon": true,
              "charactersInfo": [{ "icon": "Images/a.png" }, { "icon": "Images/b.png" }] }
            """).Play($$"""
            { "id": "icon", "components": [{ "type": "Image" }, { "type": "SpriteRenderer" },
              { "type": "ShowPlayerIcon", "UIImage": "@icon", "imageUpdateMode": "{{mode}}" },
              { "type": "ShowPlayerIcon", "target": "Sprite", "spriteRenderer": "@icon", "imageUpdateMode": "{{mode}}" }] }
            """);
        PlayerData.CharacterSelection.SetSelectedCharacter(1);
        stage.Step(15);
        var icon = QLM_CharactersManager.instance.charactersInfo[character].icon;
        Assert.Equal((icon, icon), (stage.Get<Image>().sprite, stage.Get<SpriteRenderer>().sprite));
    }

    /// <summary>
    /// The character has no icon in either row. With icons enabled the message blames the
    /// character's data, and otherwise the component that tries to show one.
    /// </summary>
    [Theory]
    [InlineData("true", "You do not have an icon attached for the current player at the Characters Manager. Character Name: Ada")]
    [InlineData("false", "The component ShowPlayerIcon in the GameObject Face is trying to show the icon")]
    public void The_icon_says_why_it_cannot_be_shown(string iconsOn, string error)
    {
        stage.With("Data/CharactersManager", $$"""
            { "type": "CharactersManager", "enableCharactersIcon": {{iconsOn}}, "charactersInfo": [{ "name": "Ada" }] }
            """).Play("""{ "name": "Face", "components": [{ "type": "ShowPlayerIcon" }] }""");
        Assert.StartsWith(error, Assert.Single(stage.TakeErrors()));
    }

    /// <summary>
    /// Of 125.4 seconds the fraction is dropped, giving 02:05. In the second row 3735 - 10 leaves
    /// 3725, which is one hour, 2 minutes and 5 seconds, and the hour is not shown. Waiting 125 of
    /// 60 seconds gives 00:00 and not a negative time, and so does a limit of one life.
    /// </summary>
    [Theory]
    [InlineData(125.4f, 0, 5, "02:05")]
    [InlineData(3735, 10, 5, "02:05")]
    [InlineData(60, 125, 5, "00:00")]
    [InlineData(60, 0, 1, "00:00")]
    public void The_time_to_the_next_life_drops_hours_and_stops_at_zero(float period, int waited, int limit, string text)
    {
        stage.With("Data/CharactersManager", $$"""
            { "type": "CharactersManager", "charactersInfo": [{}],
              "livesInfo": { "canObtainLivesPerTime": true, "secondsToGetOneLive": {{period}}, "livesLimit": {{limit}} } }
            """).Play("""{ "components": [{ "type": "Text" }, { "type": "ShowRemainingTimeToGetLife" }] }""");
        // The reference time is set back by the seconds waited, so the test needs no real wait.
        DataSaveManager.SetInt(
            QLM_LivesPerTime_Manager.ReferenceTimeEntry, QLM_LivesPerTime_Manager.GetCurrentTimeInSeconds() - waited);
        Assert.Equal(text, stage.Step(7).Get<Text>().text);
        // The scene names no such manager, yet exactly one has to exist for the display to work.
        Assert.Single(Scene.FindAll<QLM_LivesPerTime_Manager>());
    }

    (string? Text, float Fill, string Icons) Shown() => (stage.Get<Text>("Hud").text, stage.Get<Image>("Hud").fillAmount,
        string.Join(" ", stage["Hud"].Transform.Children.Select(icon => icon.Name)));

    /// <summary>
    /// The counter's parent is the Hud itself, so the children of Hud are exactly the icons, which
    /// Shown lists by name. The template must exist before the scene refers to it.
    /// </summary>
    void PlayDisplays(string what) => stage.With("Templates/Heart", """{ "name": "Heart" }""").Play($$"""
        { "name": "Hud", "id": "hud", "components": [{ "type": "Text" }, { "type": "Image" },
          { "type": "ShowPlayerHealth", "whatToShow": "{{what}}", "uiText": "@hud" },
          { "type": "ShowPlayerHealth", "whatToShow": "{{what}}", "displayType": "ImageFilling", "uiFillerImage": "@hud" },
          { "type": "ShowPlayerHealth", "whatToShow": "{{what}}", "displayType": "IconsCounter",
            "parentOfIcons": "@hud", "iconForCounter": "Templates/Heart" }] }
        """);
}
