/*
 * Feeds JSON tables as text to SettingsGlobalsManager and VersionManager, which share one scene
 * object. The version gate joins the two: its RequiredVersion comes from the settings table, while
 * IsCurrent is read from the version manager.
 */
using Quorvel.Core;

namespace Quorvel.Game.Tests.Core;

public sealed class SettingsAndVersionsTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly SettingsGlobalsManager settings;
    private readonly VersionManager versions;

    public SettingsAndVersionsTests()
    {
        var root = core.World.CreateObject("root");
        settings = root.AddComponent<SettingsGlobalsManager>();
        versions = root.AddComponent<VersionManager>();
    }

    public void Dispose() => core.Dispose();

    /// <summary>
    /// The running version is 1.4.5. A trailing space or an explicit null closes the gate, but a
    /// missing property or a missing row leaves it open.
    /// </summary>
    [Theory]
    [InlineData("""[{"Name":"GameSettings","RequiredVersion":"1.4.5"}]""", true)]
    [InlineData("""[{"Name":"GameSettings","RequiredVersion":"1.4.6"}]""", false)]
    [InlineData("""[{"Name":"GameSettings","RequiredVersion":"1.4.5 "}]""", false)]
    [InlineData("""[{"Name":"GameSettings","RequiredVersion":null}]""", false)]
    [InlineData("""[{"Name":"GameSettings"}]""", true)]
    [InlineData("""[{"Name":"Other"}]""", true)]
    public void TheVersionGateComparesTheRequiredVersionExactly(string table, bool current)
    {
        settings.SetData(table);
        Assert.Equal(current, versions.IsCurrent);
    }

    [Fact]
    public void RowsAreFoundByExactNameFirstMatchWinning()
    {
        // Before any table is set, a lookup gives null instead of throwing.
        Assert.Null(settings.GetSettings("ThinkingBubbleInfo"));
        settings.SetData("""[{"Name":"ThinkingBubbleInfo","Show":true},{"Name":"ThinkingBubbleInfo","Show":false}]""");
        Assert.Null(settings.GetSettings("thinkingbubbleinfo"));
        // The fallback passed is false, so true can only come from the first of the two rows.
        Assert.True(settings.GetSettings("ThinkingBubbleInfo")!.GetProperty(false, "Show"));
    }

    [Fact]
    public void TheVersionRowGivesTheScriptRevisionAndCatalogue()
    {
        versions.SetData("""[{"Version":"1.4.4","ServerScript":3},{"Version":"1.4.5","ServerScript":7,"Catalog":"c145"}]""");
        var row = versions.GetData(CurrentBundleVersion.version)!;
        Assert.Equal(7, row.ServerScript);
        Assert.Equal("c145", row.Catalog);
        // "1.4" begins both stored versions yet finds no row: the match is on the whole text.
        Assert.Null(versions.GetData("1.4"));
        Assert.True(versions.Ready());
    }
}
