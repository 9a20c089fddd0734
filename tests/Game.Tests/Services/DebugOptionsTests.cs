/*
 * Checks the debug options and their console, mostly in a game booted to the bedroom. Values set
 * through the options must obey the stats' own limits, and the console's entries must act on those
 * same options. One test uses a bare world to cover the case without UI cameras.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Services;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

public sealed class DebugOptionsTests
{
    private static GameHarness Boot()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        return game;
    }

    [Fact]
    public void StatsAreWrittenThroughTheStatsOwnRules()
    {
        using var game = Boot();
        var options = DebugOptions.Current!;
        var stats = game.Find<StatsManager>()!;
        // Sets a known value through the manager first, so that the 70 read back below can only
        // come from the option's setter.
        stats.SetResource(StatDataModel.EnumStatsType.STAMINA, 40f);
        options.Stamina = 70f;
        Assert.Equal(70f, options.Stamina, 2);
        options.Food = 500f;    // past the maximum: the stat keeps its limit
        Assert.Equal(stats.GetMaxResourceStorage(StatDataModel.EnumStatsType.FOOD), options.Food, 2);
        options.Fat = 33f;
        Assert.Equal(33f, options.Fat, 2);
        Assert.Equal(game.Find<Quorvel.Economy.InventoryManager>()!.Coins, options.Coins);
        Assert.NotEqual(string.Empty, options.DisplayName);
    }

    [Fact]
    public void EachPressSwitchesOffTheNextUICameraAndBringsTheLastBack()
    {
        using var game = Boot();
        var cameras = new List<UICamera>();
        game.World.FindComponents(cameras);
        // With a single camera, moving on to the next one could not be told from staying on the
        // same one.
        Assert.True(cameras.Count >= 2);
        var options = DebugOptions.Current!;
        // Reads the cameras afresh on each call. The list keeps its order, so an index means the
        // same camera before and after a press.
        bool[] Enabled() => cameras.Select(c => c.GetComponent<Camera>()!.Enabled).ToArray();
        var before = Enabled();
        // One press more than there are cameras, to cover the wrap: with 2 cameras the one
        // switched off is 0, then 1, then 0 again.
        for (var press = 0; press < cameras.Count + 1; press++)
        {
            options.DisableGUICameras();
            var now = Enabled();
            var off = press % cameras.Count;
            // Combined with before[i], so a camera that was off at the start must stay off and not
            // be switched on when its turn has passed.
            for (var i = 0; i < cameras.Count; i++) Assert.Equal(i != off && before[i], now[i]);
        }
    }

    [Fact]
    public void WithoutUICamerasThePressDoesNothing()
    {
        using var world = new World();
        world.MakeCurrent();
        var options = new DebugOptions(world, null);
        // With no cameras there is no index to step through, so the press must return without
        // throwing.
        options.DisableGUICameras();
        Assert.Empty(world.FindComponents<Camera>());
    }

    [Fact]
    public void TheConsoleListsTheOptionsByCategoryNudgesNumbersAndClosesForAnimations()
    {
        using var game = Boot();
        var console = DebugOptions.Current!.Console!;
        var categories = console.Entries.Select(e => e.Category).Distinct().ToArray();
        // Distinct keeps the order of first appearance, so this pins the order of the categories
        // as well as their names.
        Assert.Equal(["Player", "Stats", "Camera", "Facial", "Tutorials", "Test Anims", "DisableGUICameras", "Health Data"], categories);
        var shown = new List<bool>();
        // Subscribed before Open, so the list records both changes: true for opening and false
        // when the animation entry closes the console by itself.
        console.VisibilityChanged += shown.Add;
        console.Open();
        var stamina = console.Find("Stamina")!;
        var start = DebugOptions.Current.Stamina;
        stamina.Nudge(-10f);
        Assert.Equal(start - 10f, DebugOptions.Current.Stamina, 2);
        Assert.False(console.Find("Coins")!.IsWritableNumber);
        console.Find("PlayStretch")!.Invoke();
        Assert.False(console.IsOpen);
        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void TheWholeUIHidesWhileThePanelIsOpen()
    {
        using var game = Boot();
        var console = DebugOptions.Current!.Console!;
        var root = game.Find<GUIManager>()!.UIRoot!;
        console.Open();
        // The root is checked only after a step, which gives the UI a frame to follow the
        // console's state. The same holds after closing.
        game.Step();
        Assert.False(root.SceneObject.ActiveSelf);
        console.Close();
        game.Step();
        Assert.True(root.SceneObject.ActiveSelf);
    }
}
