/*
 * Checks that the sample game's images and sounds load with usable measures, and that they match
 * byte for byte what the asset program makes. The first test plays the sample on a Stage and loads
 * the paths that Files returns, relative to the sample's folder. The second runs the program into
 * a temporary folder and compares first the file names, then the contents.
 */
using System.Diagnostics;

namespace Quillmar.Game.Tests;

public sealed class ImageAndSoundTests
{
    [Fact]
    public void Every_image_and_sound_of_the_sample_game_loads()
    {
        using var stage = new Stage(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));
        stage.Play();

        Assert.All(Files("*.png"), path =>
        {
            var image = Content.Load<Sprite>(path)!;
            // Frames must fill the texture's width exactly: 96 over a region of 32 leaves 0, but
            // 100 would leave 4.
            Assert.Equal(0, image.Texture.Size.X % image.Region.Size.X);
            Assert.True(image.Border.X + image.Border.Z < image.Region.Size.X, "Its side borders leave no middle.");
            Assert.True(image.Border.Y + image.Border.W < image.Region.Size.Y, "Its top and bottom borders leave no middle.");
        });
        Assert.All(Files("*.wav"), path => Assert.True(Content.Load<AudioClip>(path)!.Length > 0));
    }

    [Fact]
    public void The_images_and_sounds_are_those_that_the_program_under_tools_makes()
    {
        using var made = new TemporaryFolder();
        using (var program = Process.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quillmar.Assets.dll"), made.Path]))
        {
            program.WaitForExit();
            Assert.Equal(0, program.ExitCode);
        }
        // Directory.GetFiles promises no order and separators differ by platform, so both are made
        // uniform before lists are compared.
        string[] Made(string root) =>
        [
            "README.md", .. new[] { "Images", "Sounds" }
                .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories))
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order(StringComparer.Ordinal),
        ];

        // The names must agree first, since the next step reads each made file in the sample
        // folder too and would throw on a missing one.
        Assert.Equal(Made(made.Path), Made(Repository.SampleGame));
        var stale = Made(made.Path).Where(file => !File.ReadAllBytes(made[file]).AsSpan()
            .SequenceEqual(File.ReadAllBytes(Path.Combine(Repository.SampleGame, file))));
        Assert.True(!stale.Any(), $"Run: dotnet run --project tools/assets. These differ: {string.Join(", ", stale)}");
    }

    static string[] Files(string pattern)
    {
        string[] files = Directory.GetFiles(Repository.SampleGame, pattern, SearchOption.AllDirectories);
        // Without this, a pattern that matches nothing would let the caller's Assert.All pass
        // unnoticed.
        Assert.NotEmpty(files);
        return [.. files.Select(file => Path.GetRelativePath(Repository.SampleGame, file).Replace('\\', '/'))];
    }
}
