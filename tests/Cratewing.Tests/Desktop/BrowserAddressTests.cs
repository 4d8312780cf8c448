/*
 * Feeds addresses to BrowserAddress.ForBrowser and checks what comes back: the address to open, or
 * null when it must not reach the browser.
 */
using Cratewing.Desktop.Services;

namespace Cratewing.Tests.Desktop;

public class BrowserAddressTests
{
    /// <summary>
    /// A file address passes with no host and a web page ending in either case, so page.HTM is
    /// opened while run.sh and even localhost are refused. The market row becomes a store web
    /// address with its query kept.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("market://details?id=com.example.game&hl=en", "https://play.google.com/store/apps/details?id=com.example.game&hl=en")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("file:///home/player/.local/share/cratewing/privacy.html", "file:///home/player/.local/share/cratewing/privacy.html")]
    [InlineData("file:///tmp/page.HTM", "file:///tmp/page.HTM")]
    [InlineData("file:///tmp/run.sh", null)]
    [InlineData("file://host/share/x.html", null)]
    [InlineData("file://localhost/tmp/page.html", null)]
    [InlineData(@"\\host\share\x.html", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("not an address", null)]
    [InlineData("", null)]
    public void Only_web_store_and_local_web_page_addresses_reach_the_browser(string address, string? opened)
    {
        Assert.Equal(opened, BrowserAddress.ForBrowser(address));
    }
}
