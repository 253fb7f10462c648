using System.Net;
using System.Net.Sockets;

namespace Quillmar.Game.Tests;

/// <summary>The rating prompt's look at the web, made by the real program, with a server on this machine as the web.</summary>
public sealed class ReachabilityTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public ReachabilityTests()
    {
        server.Start();
        folder.Write("game/game.json", $$"""{ "firstScene": "Only", "probeAddress": "http://{{server.LocalEndpoint}}/ping" }""");
        folder.Write("game/Scenes/Only.json", """{ "objects": [{ "components": [{ "type": "RatingManager" }] }] }""");
    }

    public void Dispose()
    {
        server.Stop();
        folder.Dispose();
    }

    [WindowFact]
    public void A_run_in_a_window_asks_the_address_of_its_settings()
    {
        using var screen = new VirtualScreen();
        using var program = new RealProgram([folder["game"], "--frames", "120", "--fast-forward", "--saves", folder["saves"]], screen.Display);
        Assert.True(server.Server.Poll(TimeSpan.FromMinutes(1), SelectMode.SelectRead), "Nothing asked the server.");
        using var client = server.AcceptTcpClient();
        Assert.Equal("GET /ping HTTP/1.1", new StreamReader(client.GetStream()).ReadLine());

        // Left without an answer, the question holds up no frame, and the program ends on time.
        var outcome = program.WaitForExit();
        Assert.True(outcome.ExitCode == 0, outcome.Log);
    }

    [Fact]
    public void A_headless_run_sends_nothing()
    {
        // Many frames, for many chances to ask, and time enough for a question to arrive.
        var outcome = RealProgram.Run(folder["game"], "--headless", "--frames", "20000", "--saves", folder["saves"]);
        Assert.True(outcome.ExitCode == 0, outcome.Log);
        Assert.False(server.Pending());
    }
}
