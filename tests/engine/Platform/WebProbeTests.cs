/*
 * A reachability check runs against a bare TCP server on this machine, which the test controls
 * byte by byte. Check starts the request and sees that no answer comes within the call; Answer
 * then steps frames until the callback has set the shared field. Between the two, a test may
 * reply, stay silent or have no server at all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmar.Engine.Tests;

public class WebProbeTests : EngineTest
{
    bool? reachable;

    void Check(string address, IWebProbe? probe)
    {
        stage.Host = stage.Host with { Web = probe };
        stage.With("game", $$"""{ "probeAddress": "{{address}}" }""").Play();
        Web.CheckReachability(answer => reachable = answer);
        Assert.Null(reachable);
    }

    static TcpListener Listen(out string address)
    {
        // Port 0 lets the system pick a free one, so the address can be read only after Start.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        address = $"http://{server.LocalEndpoint}/ping";
        return server;
    }

    bool? Answer()
    {
        // Each poll also steps a frame, because the answer is handed over during frames. The null
        // test on Step only fits that call into the condition.
        SpinWait.SpinUntil(() => stage.Step() is not null && reachable is not null, TimeSpan.FromMinutes(1));
        return reachable;
    }

    [Theory]
    [InlineData("204 No Content", true)]
    [InlineData("503 Service Unavailable", false)]
    public void Frames_go_on_until_the_server_answers(string status, bool expected)
    {
        using var server = Listen(out string address);
        Check(address, new HttpProbe { Timeout = TimeSpan.FromMinutes(1) });
        // Waits with a limit for the connection, as accepting on its own would block forever if
        // none came.
        Assert.True(server.Server.Poll(TimeSpan.FromMinutes(1), SelectMode.SelectRead));
        using var client = server.AcceptTcpClient();
        Assert.Equal("GET /ping HTTP/1.1", new StreamReader(client.GetStream()).ReadLine());
        stage.Step(10);
        Assert.Null(reachable);

        client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\n\r\n"));
        Assert.Equal(expected, Answer());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_silent_or_absent_server_is_unreachable(bool isListening)
    {
        // A listening server that accepts nothing leaves the request to run into its 100 ms
        // timeout; a stopped one refuses the connection.
        using var server = Listen(out string address);
        if (!isListening) server.Stop();
        Check(address, new HttpProbe { Timeout = TimeSpan.FromMilliseconds(100) });
        Assert.False(Answer());
    }

    /// <summary>
    /// No address or no probe counts as a choice and is silent, while an address that is not a web
    /// one is logged as an error. All three answer false.
    /// </summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData("file:///etc/passwd", true, 1)]
    [InlineData("https://probe.example/", false, 0)]
    public void Without_a_web_address_or_a_probe_the_next_frame_says_unreachable(string address, bool hasProbe, int errors)
    {
        Check(address, hasProbe ? new HttpProbe() : null);
        stage.Step();
        Assert.Equal((false, errors), (reachable, stage.TakeErrors().Count));
    }
}
