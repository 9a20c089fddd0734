/*
 * Checks how resource paths are screened and how templates and assets are loaded from a world. A
 * path first has to pass IsSafePath; a refused one and a well-formed but unregistered one both end
 * in null and a logged error, not an exception. LogCapture picks up those errors, and registered
 * entries are then used to check cloning and the one-frame delay of asynchronous loads.
 */
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Engine;

public sealed class ResourceRegistryTests
{
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("GUI/../../secret")]
    [InlineData("..")]
    [InlineData("GUI\\Popups\\Shop")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("GUI/Pop;ups")]
    [InlineData("FX/!/../secret")]
    [InlineData("GUI/Popups/Shop\u0000")]
    [InlineData("GUI//Shop")]
    [InlineData("GUI/Shop/")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Unsafe_paths_are_refused_with_a_logged_error_and_no_result(string? path)
    {
        using var log = new LogCapture();
        using var world = new World();
        // The rule is asked directly first, then through Load, which must apply it too and give
        // null.
        Assert.False(ResourceRegistry.IsSafePath(path));
        Assert.Null(world.Resources.Load<Template>(path));
        Assert.True(log.HasError("Refused resource path"));
    }

    [Theory]
    [InlineData("GUI/Popups/PopupShop")]
    [InlineData("FX/Coin (Big)")]
    [InlineData("Shop/item_01-b")]
    [InlineData("FX/Awesome!")]
    [InlineData("FX/Well Done!")]
    public void Ordinary_resource_paths_are_accepted(string path) => Assert.True(ResourceRegistry.IsSafePath(path));

    [Fact]
    public void A_missing_path_logs_an_error_and_gives_null()
    {
        using var log = new LogCapture();
        using var world = new World();
        // These paths are well formed, so the error comes from the lookup and has to name the
        // path.
        Assert.Null(world.Resources.Load<Template>("GUI/NotThereAtAll"));
        Assert.Null(world.Resources.Instantiate("GUI/NotThereAtAll"));
        Assert.True(log.HasError("GUI/NotThereAtAll"));
    }

    [Fact]
    public void A_template_instantiates_a_fresh_named_clone_each_time()
    {
        using var world = new World();
        world.Resources.RegisterTemplate("FX/Spark", root => root.CreateChild("glow"));
        var a = world.Resources.Instantiate("FX/Spark")!;
        var b = world.Resources.Instantiate("FX/Spark")!;
        // The clone takes the last segment of its path as its name, so FX/Spark becomes Spark with
        // the suffix.
        Assert.Equal("Spark (Clone)", a.Name);
        Assert.NotSame(a, b);
        Assert.NotNull(a.Transform.Find("glow"));
    }

    [Fact]
    public void An_asynchronous_load_is_done_on_the_next_frame()
    {
        using var world = new World();
        world.Resources.RegisterAsset("Text/Hello", () => "hello");
        var request = world.Resources.LoadAsync("Text/Hello");
        // The factory could answer at once, yet the request stays open until a frame has passed,
        // so callers see the same order whatever the asset costs.
        Assert.False(request.IsDone);
        world.Step(1 / 60f);
        Assert.True(request.IsDone);
        Assert.Equal("hello", request.Asset);
    }
}
