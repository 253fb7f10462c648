/*
 * Tests states that flip through the cells of a sprite sheet. The constructor adds three sheets
 * and one machine, Walker writes a character that uses them, and Watch steps the stage while
 * noting the sprite on show. A frame is 0.02 seconds, so 25 cells per second hold each cell for 2
 * frames and 50 for one.
 */
namespace Quillmar.Engine.Tests;

public class FlipBookTests : EngineTest
{
    /// <summary>A picture of 4 by 2 pixels.</summary>
    const string Png = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAACCAAAAABawyK/AAAAC0lEQVR4nGNggAEAAAoAAX+AdF4AAAAASUVORK5CYII=";

    public FlipBookTests()
    {
        foreach (string sheet in (string[])["hero", "slime", "ouch"])
        {
            stage.Files.Add($"Images/{sheet}.png", Convert.FromBase64String(Png));
            stage.With($"Images/{sheet}", """{ "cell": [1, 1] }""");
        }
        // Walk names no sheet and so uses the one that the character's own sprite comes from,
        // which lets one machine serve several characters.
        stage.With("Animations/Walker", """
            { "parameters": { "hurt": "trigger" },
              "states": { "Walk": { "cells": [1, 2, 5], "fps": 25 },
                          "Hurt": { "sheet": "Images/ouch.png", "cells": [3, 4], "fps": 50, "color": "#ff0000" } },
              "transitions": [{ "to": "Hurt", "when": "hurt" }, { "from": "Hurt", "to": "Walk" }] }
            """);
    }

    static string Walker(string sheet) => $$"""
        { "name": "{{sheet}}", "components": [
            { "type": "SpriteRenderer", "sprite": "Images/{{sheet}}.png" }, { "type": "Animator", "machine": "Animations/Walker" }] }
        """;

    string Watch(string name, int frames)
    {
        var shown = new List<string>();
        // The sprite is noted before each step, so the first entry is what is on show already, and
        // a second call carries on where the first ended.
        for (int i = 0; i < frames; i++, stage.Step()) shown.Add(stage.Get<SpriteRenderer>(name).sprite!.Path);
        return string.Join(' ', shown).Replace("Images/", "").Replace(".png", "");
    }

    [Fact]
    public void One_machine_flips_through_the_sheet_of_each_character_and_allocates_nothing()
    {
        stage.Play($"{Walker("hero")}, {Walker("slime")}");
        Assert.Equal("hero#1 hero#1 hero#2 hero#2 hero#5 hero#5 hero#1", Watch("hero", 7));
        Assert.Equal("slime#1 slime#2 slime#2 slime#5", Watch("slime", 4));
        // Eleven steps into a pass of 6 frames, the hero shows cell 5: column 5 - 4 = 1 of the
        // second row. That row has y 0, so cells are numbered from the top and regions measured
        // from the bottom.
        Assert.Equal(new Rect(1, 0, 1, 1), stage.Get<SpriteRenderer>("hero").sprite!.Region);

        // A whole pass has been shown by now, so work done once per cell is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_state_with_its_own_sheet_and_colour_gives_both_back()
    {
        var renderer = stage.Play(Walker("hero")).Get<SpriteRenderer>();
        stage.Get<Animator>().SetTrigger("hurt");
        stage.Step();
        Assert.Equal(Color.Red, renderer.color);
        Assert.Equal("ouch#3 ouch#4 hero#1", Watch("hero", 3));
        Assert.Equal(Color.White, renderer.color);
    }

    [Fact]
    public void A_sheet_that_is_too_small_is_one_warning()
    {
        // Cells of 2 by 1 leave only numbers 0 to 3 in the picture. Twenty steps reach cell 5
        // three times, for one warning.
        stage.With("Images/slime", """{ "cell": [2, 1] }""").Play(Walker("slime")).Step(20);
        Assert.Equal(["Images/slime.png has no cell 5 to animate."], stage.TakeLog(LogLevel.Warning));
    }
}
