/*
 * Runs from top to bottom: it picks the output folder, writes each group of images and then the
 * sounds, and saves the catalogue as README.md. WriteImages and WriteSounds empty their folder,
 * write the files and add their section to the shared catalogue text, so the order of the calls is
 * the order of the page. The page is saved last, once the sections are complete.
 */
using System.Text;
using Quillmar.Assets;

// Rewrites the sample game's images, its sounds and their catalogue; or writes them into the folder that it is given.
var content = args is [var elsewhere] ? elsewhere : Path.Combine(FindRepository(), "content");
var catalogue = new StringBuilder("""
    # Images and sounds

    `dotnet run --project tools/assets` writes `Images/`, `Sounds/` and this page: change the program, not the files.

    Name an image as `Images/Items/heart.png`, and a cell of a sheet as `Images/Items/coin.png#2`, counting from 0. Sizes are
    those of one cell, in units of 16 pixels. Pivots are in the middle, everything faces right, and whatever stands touches
    the bottom of its cell. A *sliced* image keeps its edges at any size; one that *tiles* repeats without a seam.
    Draw terrain tiled, in whole units from 1 × 1 up, and its pattern meets its edges.

    """);

WriteImages("Characters", [.. Heroes.All(), .. Costumes.All(), .. Companions.All()]);
WriteImages("Enemies", Enemies.All());
WriteImages("Items", [.. Pickups.All(), .. Weapons.All(), .. PowerUps.All()]);
WriteImages("Effects", Effects.All());
WriteImages("Props", [.. Machines.All(), .. Scenery.All()]);
WriteImages("Bonus", Pastimes.All());
WriteImages("Terrain", Terrain.All());
WriteImages("Backgrounds", Backgrounds.All());
WriteImages("Ui", [Logo.Draw(), .. Widgets.All(), .. Icons.All()], inPixels: true);
WriteSounds([.. SoundEffects.All(), .. Music.All()]);
File.WriteAllText(Path.Combine(content, "README.md"), catalogue.ToString());

// Call it once for a group: a second call with the same name would delete the files that the first
// one wrote.
void WriteImages(string group, Sprite[] sprites, bool inPixels = false)
{
    var folder = EmptyFolder($"Images/{group}");
    catalogue.Append($"\n## Images/{group}/NAME.png\n\n| Name | Size | Cells and notes |\n|---|---|---|\n");
    foreach (var sprite in sprites)
    {
        sprite.Write(folder);
        var size = (inPixels ? sprite.SizeInPixels : sprite.SizeInUnits) + (sprite.Border == null ? "" : ", sliced");
        catalogue.Append($"| {sprite.Name} | {size} | {sprite.Note} |\n");
    }
}

void WriteSounds(Sound[] sounds)
{
    var folder = EmptyFolder("Sounds");
    foreach (var sound in sounds) File.WriteAllBytes(Path.Combine(folder, sound.Name + ".wav"), sound.ToWav());
    catalogue.Append("\n## Sounds/NAME.wav\n\nLengths are in seconds. The music loops without a seam.\n\n");
    // Six sounds go on a line, as in "music-menu (21.12)", and the full stop after the loop-free
    // join ends the list.
    catalogue.AppendJoin(",\n", sounds.Select(s => $"{s.Name} ({s.Seconds:0.##})").Chunk(6).Select(row => string.Join(", ", row)));
    catalogue.Append(".\n");
}

string EmptyFolder(string name)
{
    var folder = Directory.CreateDirectory(Path.Combine(content, name));
    // Removes images and sounds that the program no longer makes. It deletes every file directly
    // in the folder, whoever put it there, but leaves subfolders.
    foreach (var file in folder.GetFiles()) file.Delete();
    return folder.FullName;
}

static string FindRepository()
{
    // The search climbs from the built program's folder, not the current one, so the program can
    // be started from anywhere. It is skipped when a single argument names the folder.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        if (File.Exists(Path.Combine(folder.FullName, "Quillmar.slnx"))) return folder.FullName;
    throw new DirectoryNotFoundException("This program must be built inside the Quillmar repository.");
}
