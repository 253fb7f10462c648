/*
 * Starts a game from saved progress with one bad value, wins the level, and checks both the
 * warning and the value that is saved afterwards. The pilot plays inside the using block, and the
 * preferences file is read only once it has been disposed of.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

/// <summary>Saved progress that the game cannot hold, as a save from another version of the game or an edit leaves it.</summary>
public class StoredValueTests
{
    [Theory]
    [InlineData("SelectedCharacter", "99", "i", "SelectedCharacter|0|i")]
    [InlineData("SelectedCharacter", "-1", "i", "SelectedCharacter|0|i")]
    [InlineData("Accumulated-0", "NaN", "f", "Accumulated-0|")]
    [InlineData("Accumulated-0", "Infinity", "f", "Accumulated-0|")]
    [InlineData("Accumulated-0", "-1E+30", "f", "Accumulated-0|")]
    public void A_stored_value_out_of_range_is_told_once_and_taken_as_its_default_and_Meadow_is_still_won(
        string name, string value, string type, string savedAfter)
    {
        using var saves = new TemporaryFolder();
        // The progress is JSON kept as a string inside JSON, hence the escaped inner quotes.
        string stored = $$"""{ "strings": { "{{DataSaveManager.PreferenceKey}}": "{\"QuillmarLocal\":[\"{{name}}|{{value}}|{{type}}\"]}" } }""";
        foreach (string device in new[] { "pilot", "program" }) saves.Write($"{device}/device1/preferences.json", stored);

        using (var pilot = new Pilot("Meadow", saves: saves))
        {
            pilot.ToFirstFlag().FromFirstFlagToGoal().PerformWin();
            // Assert.Single fails on no warning as well as on a second one. The text from ",
            // which" on is cut off before comparing.
            var told = Run.Current.Logbook.Entries.Where(entry => entry.Text.Contains($"\"{name}\"")).ToList();
            Assert.Equal($"warning: The saved progress holds {value} for \"{name}\"", Assert.Single(told).ToString().Split(", which")[0]);
        }

        var preferences = JsonNode.Parse(File.ReadAllText(saves["program/device1/preferences.json"]))!;
        string progress = (string)preferences["strings"]![DataSaveManager.PreferenceKey]!;
        // Splitting at the quotes leaves each entry bare, such as SelectedCharacter|0|i. Single
        // fails if the entry is missing or saved twice.
        string entry = progress.Split('"').Single(text => text.StartsWith(savedAfter, StringComparison.Ordinal));
        // For Accumulated-0 the prefix fixes only the name, so this range is what shows that NaN,
        // Infinity or -1E+30 was not saved again.
        Assert.InRange(float.Parse(EntryString.ValueTextOf(entry), CultureInfo.InvariantCulture), 0, 1000);
    }
}
