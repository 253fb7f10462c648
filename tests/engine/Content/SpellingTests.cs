/*
 * Checks when Spelling.Suggest offers a valid name for a mistyped one: swapped, missing or
 * differently cased letters are forgiven, and words further off get no offer.
 */
namespace Quillmar.Engine.Tests;

public class SpellingTests
{
    static readonly string[] Options = ["--scene", "--saves", "--platform", "--headless", "--frames", "--replay"];
    static readonly string[] Keys = [.. ButtonNames.Keys];
    /// <summary>
    /// Templates/Zq serves the case Templates/Ab, where a long shared folder must not make two
    /// wrong letters look like a near miss.
    /// </summary>
    static readonly string[] Paths = ["Templates/Robot", "Templates/Zq", "Images/sheet.png"];

    [Theory]
    [InlineData("--platfrom", "Options", "--platform")]
    [InlineData("--SCENE", "Options", "--scene")]
    [InlineData("--frame", "Options", "--frames")]
    [InlineData("rigth", "Keys", "right")]
    [InlineData("retrun", "Keys", "return")]
    [InlineData("spce", "Keys", "space")]
    [InlineData("Templates/Robt", "Paths", "Templates/Robot")]
    [InlineData("Images/shet.png", "Paths", "Images/sheet.png")]
    [InlineData("--bogus", "Options", null)]
    [InlineData("--x", "Options", null)]
    [InlineData("enter", "Keys", null)]
    [InlineData("jump", "Keys", null)]
    [InlineData("Templates/Ab", "Paths", null)]
    [InlineData("andriod", "desktop editor android ios console web", "android")]
    [InlineData("toaster", "desktop editor android ios console web", null)]
    [InlineData("Frist", "First Second", "First")]
    [InlineData("Nope", "Maze Menu Meadow", null)]
    public void Only_a_near_miss_is_offered(string written, string list, string? offered)
    {
        // Attributes hold only constants, so a case names one of the lists above or spells out its
        // own, split at spaces.
        string[] valid = list switch { "Options" => Options, "Keys" => Keys, "Paths" => Paths, _ => list.Split(' ') };
        // The offer starts with a space, ready to follow another sentence, and is empty when
        // nothing is near.
        Assert.Equal(offered is null ? "" : $" Did you mean \"{offered}\"?", Spelling.Suggest(written, valid));
    }
}
