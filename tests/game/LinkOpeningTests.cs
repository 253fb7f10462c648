/*
 * Runs the real program on a tiny game with one link button and checks where the link ends up. The
 * constructor writes the game, a replay that clicks the button, and a script named xdg-open into a
 * temporary folder. OpenerFirst puts that script ahead of the system's own in PATH. The window
 * test then reads the script's notes, while the headless test reads the log and expects no notes.
 */
namespace Quillmar.Game.Tests;

/// <summary>A link button clicked in the real program, with the system's opener replaced by one that notes what it is given.</summary>
public sealed class LinkOpeningTests : IDisposable
{
    // Each of these would be taken apart or acted on by a command shell.
    const string Link = "https://example.org/a'b;c$HOME&d=`e`|f\"g";
    /// <summary>
    /// The backtick, bar and double quote arrive percent-encoded; the apostrophe, semicolon, dollar
    /// and ampersand arrive unchanged.
    /// </summary>
    const string Escaped = "https://example.org/a'b;c$HOME&d=%60e%60%7Cf%22g";

    readonly TemporaryFolder folder = new();

    public LinkOpeningTests()
    {
        folder.Write("game/game.json", """{ "title": "Links" }""");
        // The link is serialized because its double quote would otherwise end the JSON string
        // early.
        folder.Write("game/Scenes/Menu.json", $$"""
            { "objects": [{ "name": "Canvas", "components": [{ "type": "Canvas" }], "children": [
              { "name": "Link", "components": [{ "type": "UiRect" }, { "type": "Image" },
                { "type": "OpenURLButton", "URL": {{System.Text.Json.JsonSerializer.Serialize(Link)}} }] }] }] }
            """);
        folder.Write("click.replay", "5 click Canvas/Link");
        // The script notes the argument count, then each argument on its own line, so a link split
        // in two would start the notes with 2.
        string opener = folder.Write("bin/xdg-open", $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{folder["opened.txt"]}'\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    Dictionary<string, string> OpenerFirst => new()
    {
        ["PATH"] = $"{folder["bin"]}:{Environment.GetEnvironmentVariable("PATH")}",
    };

    [WindowFact]
    public void In_the_window_a_link_reaches_the_opener_as_one_argument_that_no_shell_has_read()
    {
        using var screen = new VirtualScreen();
        using var game = new RealProgram(Play("--frames", "20", "--saves", folder["saves"]), screen.Display, OpenerFirst);

        Assert.Equal(0, game.WaitForExit().ExitCode);
        // The opener is a process of its own and may still be writing when the game has ended.
        RealProgram.WaitUntil(() => File.Exists(folder["opened.txt"]) && File.ReadAllText(folder["opened.txt"]).EndsWith('\n'), "the opener");
        Assert.Equal(["1", Escaped], File.ReadAllLines(folder["opened.txt"]));
    }

    [Fact]
    public void A_headless_run_only_logs_the_link()
    {
        using var game = new RealProgram(Play("--headless", "--frames", "20"), environment: OpenerFirst);

        var outcome = game.WaitForExit();
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains($"Link to open: {Link}", outcome.Log);
        Assert.False(File.Exists(folder["opened.txt"]));
    }

    string[] Play(params string[] options) => [folder["game"], "--replay", folder["click.replay"], .. options];

    public void Dispose() => folder.Dispose();
}
