/*
 * Pins down how UI resource paths are joined: first the rules of Combine, then a few finished
 * paths compared with their full text.
 */
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class UIPathsTests
{
    /// <summary>
    /// An empty or null side returns the other unchanged, so "GUI/" keeps its slash. A rooted
    /// folder is accepted, as in the last case.
    /// </summary>
    [Theory]
    [InlineData("", "x", "x")]
    [InlineData(null, "x", "x")]
    [InlineData("GUI/", "", "GUI/")]
    [InlineData("GUI/Shop", null, "GUI/Shop")]
    [InlineData("GUI/Shop", "x", "GUI/Shop/x")]
    [InlineData("GUI/Popups/", "x", "GUI/Popups/x")]
    [InlineData("/tmp/selfies", "shot", "/tmp/selfies/shot")]
    public void CombinePutsExactlyOneSlashBetweenFolderAndName(string? folder, string? name, string expected) =>
        Assert.Equal(expected, UIPaths.Combine(folder, name));

    /// <summary>
    /// A rooted name is refused even with an empty folder, and ".." is refused on either side, even
    /// in a/../b, which would stay inside GUI. Refusal means an empty string and one logged error,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData("GUI", "/x")]
    [InlineData("GUI", "a/../b")]
    [InlineData("GUI/../..", "x")]
    [InlineData("", "/etc/passwd")]
    public void CombineRefusesRootedNamesAndClimbing(string folder, string name)
    {
        using var log = new LogCapture();
        Assert.Equal(string.Empty, UIPaths.Combine(folder, name));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void TablePathsJoinTheirFolders()
    {
        Assert.Equal("GUI/HUDStatsBarsView", UIPaths.KHUDStatsPrefab);
        Assert.Equal("GUI/Activities/HUDYogaView", UIPaths.KHUDYogaView);
        Assert.Equal("GUI/Popups/PopupShopView", UIPaths.KPopupShopView);
        Assert.Equal("GUI/Shop/ShopCoinsView", UIPaths.KShopCoinsView);
        Assert.Equal("GUIFx/PFX_CollectXp_01", UIPaths.CollectXpFX);
    }
}
