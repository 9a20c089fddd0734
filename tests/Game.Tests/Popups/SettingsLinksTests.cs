/*
 * Checks the pure text helpers behind the settings links, with no game running. IsWebLink and
 * IsMailLink judge a link by its form, while SupportLink fills a mail pattern with player data
 * that must survive URL encoding.
 */
using Quorvel.Backend.Client;
using Quorvel.Popups;

namespace Quorvel.Game.Tests.Popups;

public sealed class SettingsLinksTests
{
    /// <summary>
    /// Only http and https pass. A mail link is refused here even though IsMailLink accepts it, so
    /// the two checks are not interchangeable.
    /// </summary>
    [Theory]
    [InlineData("https://quorvel.example/tutorial", true)]
    [InlineData("http://quorvel.example/v?id=3", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("", false)]
    public void Only_web_links_reach_the_video_tutorial(string url, bool allowed) =>
        Assert.Equal(allowed, SettingsLinks.IsWebLink(url));

    [Fact]
    public void Values_with_ampersand_and_hash_reach_the_support_link_intact()
    {
        var accounts = SettingsLinks.AccountsText([new GameServicesIdPair { GameServicesId = "g&1", BackendId = "B#2" }], "g&1");
        var link = SettingsLinks.SupportLink("mailto:s@x.example?subject=Help&body=Id%3A%20{0}%0AModel%3A%20{1}%0A{2}", "ID&x=1", "Model #5?", accounts);

        Assert.True(SettingsLinks.IsMailLink(link));
        // An unescaped ampersand from the values would split the query into more than the two
        // parts, subject and body.
        var query = link[(link.IndexOf('?') + 1)..].Split('&');
        Assert.Equal(2, query.Length);
        var body = Uri.UnescapeDataString(query[1]["body=".Length..]);
        Assert.Equal("Id: ID&x=1\nModel: Model #5?\nGameServices g&1 linked to Account B#2\nGameServices: g&1\n", body);
    }

    [Fact]
    public void A_broken_pattern_gives_no_link()
    {
        // The pattern asks for index 5 while only three values exist, so the result is empty
        // instead of an exception.
        Assert.Equal(string.Empty, SettingsLinks.SupportLink("mailto:x?body={5}", "a", "b", "c"));
        Assert.False(SettingsLinks.IsMailLink(string.Empty));
    }
}
