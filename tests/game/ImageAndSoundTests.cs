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
            Assert.Equal(0, image.Texture.Size.X % image.Region.Size.X);
            Assert.True(image.Border.X + image.Border.Z < image.Region.Size.X, "Its side borders leave no middle.");
            Assert.True(image.Border.Y + image.Border.W < image.Region.Size.Y, "Its top and bottom borders leave no middle.");
        });
        Assert.All(Files("*.wav"), path => Assert.True(Content.Load<AudioClip>(path)!.Length > 0));
    }

    static string[] Files(string pattern)
    {
        string[] files = Directory.GetFiles(Repository.SampleGame, pattern, SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        return [.. files.Select(file => Path.GetRelativePath(Repository.SampleGame, file).Replace('\\', '/'))];
    }
}
