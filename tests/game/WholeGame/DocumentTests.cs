/*
 * Holds the documentation to the code: the component reference must equal what its generator
 * writes now, the examples in the readme and the content page must play, and the page's tables may
 * name only fields that exist. The documents themselves are the input, cut up by code fences,
 * fixed wording, headings and table bars, so rewording a page can fail a test although the game is
 * unchanged. The tests that play lay the extracted content over the sample game on a Stage before
 * starting it.
 */
using System.Text.RegularExpressions;
using Quillmar.Docs;

namespace Quillmar.Game.Tests;

public class DocumentTests
{
    [Fact]
    public void The_component_reference_is_what_the_code_says() => Assert.True(
        File.ReadAllText(ComponentReference.File) == new ComponentReference().Write(), "Run: dotnet run --project tools/docs");

    /// <summary>Follows the steps of the readme's "A level of your own" word for word, with the sample's own levels asset.</summary>
    [Fact]
    public void The_level_in_the_readme_gets_a_card_on_the_levels_page_goes_on_from_its_flag_and_can_be_won()
    {
        string readme = File.ReadAllText(Path.Combine(Repository.Root, "README.md"));
        // Takes what stands between the first jsonc fence and the fence that closes it, so the
        // level must stay the readme's first jsonc block.
        string level = readme.Split("```jsonc")[1].Split("```")[0];
        // Joins the lines only after the level has been taken out, so that the sentence below
        // matches wherever the readme wraps it.
        readme = readme.ReplaceLineEndings(" ");
        var step = Regex.Match(readme, @"Save this as `content/(?<file>[^`]+)\.json`, add `(?<entry>[^`]+)` to a world in `content/(?<asset>[^`]+)\.json`, after `(?<before>[^`]+)` say, and play it with `[^`]* --scene (?<scene>\w+)`");
        Assert.True(step.Success, "The readme's steps are not where this test looks for them.");
        string asset = step.Groups["asset"].Value, levels = System.Text.Encoding.UTF8.GetString(SampleGame.Files.Read($"{asset}.json"));
        // Replace changes nothing when the text is absent; without this check the failure would
        // appear only later, as a missing card.
        Assert.Contains(step.Groups["before"].Value, levels);
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        stage.With(asset, levels.Replace(step.Groups["before"].Value, $"{step.Groups["before"].Value}, {step.Groups["entry"].Value}"));
        stage.With(step.Groups["file"].Value, level);

        const string Row = "Menu/Pages/Levels/Pages/Adventure";
        stage.Start().Step(60).Click("Menu/Pages/Home/Levels").Step(30);
        var card = stage[$"{Row}/Mine"];
        Assert.Equal("Mine", card.GetComponentInChildren<Text>()!.text);
        Assert.Equal("/ 5", stage[$"{Row}/World1/Of"].GetComponent<Text>()!.text);
        // The card's right edge must lie on the screen, and its left edge, checked next, must lie
        // right of the card before it.
        Assert.InRange(stage.ScreenPoint($"{Row}/Mine", 1, 0.5f).X, 0, Application.ScreenSize.X);
        Assert.True(stage.ScreenPoint($"{Row}/Mine", 0, 0.5f).X > stage.ScreenPoint($"{Row}/Ramparts", 1, 0.5f).X, "The cards overlap.");

        foreach (int greenvale in new[] { 1, 2, 3, 4 }) PlayerData.Levels.SetLevelCleared(new(1, greenvale), true);
        stage.Start(step.Groups["scene"].Value).Input.Press("right");
        // The pattern is false both while the window is missing and while it is inactive, so the
        // wait covers either case.
        stage.StepUntil(() => Scene.FindAtPath("Rules/Windows/Continue") is { IsActive: true }, limit: 600);
        stage.Input.Release("right");
        stage.Step(60).Click("Rules/Windows/Continue/Panel/Continue").StepUntil(() => !PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel));
        // Continuing must put the hero back near the flag, which this level has between x 1 and 3.
        Assert.InRange(QLM_Player.Instance!.Transform.Position.X, 1, 3);
        stage.Step(30).Input.Press("right");
        stage.StepUntil(() => QLM_Player.Instance!.Transform.Position.X > 11.5f);
        // Right is still held from the step before, so the hero keeps running while space is down.
        stage.Hold("space").StepUntil(() => PlayerStates.GetBoolState(PlayerState.PlayerHasWonTheLevel));
        Assert.Equal(13, PlayerData.Scores.GetAccumulatedScore(0));

        stage.StepUntil(() => Scene.FindAtPath("Rules/Windows/Win/Panel/Next") is { IsActive: true }, limit: 300);
        // Waits for any scene other than Mine, so that a wrong destination is named by the
        // assertion below.
        stage.Step(60).Click("Rules/Windows/Win/Panel/Next").StepUntil(() => Scene.Name != "Mine", limit: 300);
        Assert.Equal("Maze", Scene.Name);
    }

    [Fact]
    public void The_objects_that_the_content_page_shows_make_a_scene()
    {
        string[] blocks = File.ReadAllText(Path.Combine(Repository.Root, "docs", "content.md")).Split("```jsonc")[1..];
        // Blocks that contain transitions are left out; the rest are joined with commas into one
        // list, so each must hold bare scene objects.
        var objects = blocks.Select(block => block.Split("```")[0]).Where(block => !block.Contains("\"transitions\""));
        using var stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
        stage.WithScene("Shown", $$"""{{string.Join(",", objects)}}, { "id": "jingle", "components": [{ "type": "AudioSource" }] }""");

        stage.Start("Shown").Step(10);
        // The expected names follow the order of the page's blocks; roots after the fifth are not
        // compared.
        Assert.Equal(["Hero", "Coin", "Ground", "Floor", "Canvas"], Scene.Roots.Take(5).Select(root => root.GameObject.Name));
    }

    /// <summary>
    /// Reads the tables of docs/content.md: a row of a "Component | Field" table speaks of the components in its first cell, or
    /// of those of the row before; a "Field" table speaks of the components that its heading or its section's tables name.
    /// </summary>
    [Fact]
    public void The_content_page_names_every_engine_component_and_only_fields_that_they_have()
    {
        var components = QuillmarGame.Code().Classes.Values
            .Where(type => type.Assembly == typeof(Component).Assembly && type.IsSubclassOf(typeof(Component)))
            .ToDictionary(type => type.Name);
        string[] lines = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "content.md"));
        // The section holds the components that the current heading or its tables have named; the
        // row holds those of the latest component row that named one.
        List<Type> section = [], row = [];
        var table = Table.None;
        var faults = new List<string>();
        foreach (string line in lines)
        {
            // A row such as "| Text | `text` |" splits into an empty cell, " Text ", " `text` "
            // and another empty cell, so the first column is cell 1 and the second is cell 2.
            string[] cells = line.Split('|');
            // Words that name no component come back as null and are dropped by OfType, so
            // ordinary prose does no harm.
            var named = Regex.Matches(cells.Length > 1 ? cells[1] : line, "[A-Za-z0-9]+")
                .Select(word => components.GetValueOrDefault(word.Value)).OfType<Type>().ToList();
            if (line.StartsWith('#')) (section, table) = (named, Table.None);
            else if (line.StartsWith("| Component | Field")) table = Table.OfComponents;
            else if (line.StartsWith("| Field")) table = Table.OfFields;
            else if (!line.StartsWith('|')) table = Table.None;
            else if (table != Table.None && !line.StartsWith("|---"))
            {
                // The row is set inside the union, and only if the first cell names a component.
                // After a row for Text, one with an empty first cell therefore still speaks of
                // Text, while the section gathers both for a later field table.
                if (table == Table.OfComponents && named.Count > 0) section = [.. section.Union(row = named)];
                var owners = table == Table.OfComponents ? row : section;
                // With no owners, each field in the row counts as a fault, and this text says why.
                string whose = owners is [] ? "No component named there" : string.Join(" or ", owners.Select(owner => owner.Name));
                // Only plain names in backticks are checked, and it is enough that one of the
                // owners has the field.
                foreach (Match field in Regex.Matches(cells[table == Table.OfComponents ? 2 : 1], "`([A-Za-z0-9]+)`"))
                    if (!owners.Any(owner => DesignerFields.Of(owner).All.Any(known => known.Key == field.Groups[1].Value)))
                        faults.Add($"{whose} has no field {field.Groups[1].Value}");
            }
        }
        bool IsMentioned(string name) =>
            lines.Any(line => line.Contains($"`{name}`") || (line.StartsWith('#') && line.Contains(name)));
        // Field faults and missing components are put in one list, so a single failure shows them
        // together.
        Assert.Empty(faults.Concat(components.Keys.Where(name => !IsMentioned(name)).Select(name => $"{name} is missing")));
    }

    enum Table { None, OfComponents, OfFields }
}
