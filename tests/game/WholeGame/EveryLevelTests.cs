/*
 * Checks rules that hold for the sample's levels whatever their content: each belongs to a world,
 * shows a hint that suits the platform, and ends in a window with a way back to the menu. The
 * scenes are read from the sample game, so a new one is tested without being listed here. Levels
 * are not played through; the game over manager is told to finish them, and the test then follows
 * the menu button.
 */
namespace Quillmar.Game.Tests;

/// <summary>What every level of the sample game owes a player, whatever else it does.</summary>
public class EveryLevelTests
{
    static readonly string[] Scenes = [.. SampleGame.Scenes.Except(["Menu", "Shop"])];

    public static TheoryData<string, PlatformKind> Levels()
    {
        var cases = new TheoryData<string, PlatformKind>();
        foreach (string level in Scenes)
            foreach (var platform in new[] { PlatformKind.Desktop, PlatformKind.Android }) cases.Add(level, platform);
        return cases;
    }

    [Fact]
    public void Every_scene_but_the_menu_and_the_shop_is_a_level_of_some_world()
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files).Start();
        // The first entry of each world's list is skipped, so a scene named only there would count
        // as missing.
        var levels = QLM_LevelsManager.instance.world.SelectMany(world => world.level.Skip(1)).Select(level => level.sceneName);
        // Both sides are sorted, so order does not matter, but a level listed twice fails.
        Assert.Equal(Scenes.Order(), levels.Order());
    }

    /// <remarks>The playthroughs show how each is won; here the rules are told that it is over.</remarks>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_says_how_it_is_played_and_its_last_window_leads_back_to_the_menu(string level, PlatformKind platform)
    {
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        stage.Host = stage.Host with { Platform = platform };
        stage.Start(level).Step(2);
        Assert.True(Scene.FindAtPath("Hint") is { IsActive: true }, "No hint is shown.");
        string hint = stage["Hint"].GetComponentInChildren<Text>()!.text;
        Assert.Matches(@"\w+ \w+ \w+", hint);
        if (platform == PlatformKind.Android) Assert.DoesNotMatch(@"\b(Space|Enter|mouse|click)\b", hint);

        // A level without a QLM_WinLevel, even an inactive one, is taken as endless and can only
        // be finished by losing.
        bool endless = Scene.FindAll<QLM_WinLevel>(Search.IncludeInactive).Count == 0;
        Scene.Find<QLM_GameOverManager>()!.FinishTheGame(endless ? ActionToFinish.Lose : ActionToFinish.Win, false);
        stage.StepUntil(() => ButtonsToTheMenu().Any(), limit: 200);
        stage.Step(60).Click(ButtonsToTheMenu().First().GameObject);

        stage.StepUntil(() => Scene.Name == "Menu", limit: 300);
    }

    static IEnumerable<QLM_LoadLevelButton> ButtonsToTheMenu() => Scene.FindAll<QLM_LoadLevelButton>()
        .Where(button => button is { whatToLoad: QLM_LoadLevelButton.WhatToLoad.LoadSceneName, sceneNameToLoad: "Menu" });
}
