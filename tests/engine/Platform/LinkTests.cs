/*
 * Links.Open is given addresses while a recording opener stands in the host, so nothing is really
 * opened. An accepted address arrives there as an escaped Uri; a refused one gives false and one
 * error, and never reaches the opener.
 */
namespace Quillmar.Engine.Tests;

public class LinkTests : EngineTest
{
    readonly Opener opener = new();

    public LinkTests()
    {
        stage.Host = stage.Host with { Links = opener };
        stage.Play();
    }

    /// <summary>
    /// The expected text is the Uri's escaped form: a space becomes %20, a quote %22, the scheme
    /// turns to lower case, and a slash follows the host "details".
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?c=1&d", "https://example.org/a%20b?c=1&d")]
    [InlineData("HTTP://example.org/\"x", "http://example.org/%22x")]
    [InlineData("mailto:team@example.org", "mailto:team@example.org")]
    [InlineData("market://details?id=org.example", "market://details/?id=org.example")]
    [InlineData("itms-apps://example.org/app/1", "itms-apps://example.org/app/1")]
    public void Web_mail_and_store_links_reach_the_opener_escaped(string address, string opened)
    {
        Assert.True(Links.Open(address));
        Assert.Equal([opened], opener.Opened);
    }

    [Theory]
    [InlineData("/bin/sh")]
    [InlineData("file:///bin/sh")]
    [InlineData(@"C:\game.exe")]
    [InlineData(@"\\server\share\game.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_an_error(string? address)
    {
        Assert.False(Links.Open(address));
        Assert.Single(stage.TakeErrors());
        Assert.Empty(opener.Opened);
    }

    [Fact]
    public void A_device_that_cannot_open_a_link_is_reported()
    {
        opener.IsBroken = true;
        Assert.False(Links.Open("https://example.org"));
        Assert.Contains("no browser", Assert.Single(stage.TakeErrors()));
    }

    sealed class Opener : ILinkOpener
    {
        public List<string> Opened { get; } = [];
        public bool IsBroken { get; set; }

        /// <summary>
        /// The argument is worked out before Add runs, so a broken opener throws without recording
        /// the link.
        /// </summary>
        public void Open(Uri link) => Opened.Add(IsBroken ? throw new IOException("no browser") : link.AbsoluteUri);
    }
}
