using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// The shop over the booted bedroom: its first opening with every tab's rows built from the seed catalogue (goal:
/// under 50 ms), a later tab switch (goal: under 2 ms), and a frame with a row scrolling (goal: no allocation).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*ShopBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private BootedBedroom game = null!;
    private PopupShopViewController shown = null!;
    private PopupShopViewController? fresh;
    private Platform.UI.UIScrollView row = null!;
    private float direction = 1f;

    /// <summary>Boots a fresh account to the bedroom and opens the game's shop with every tab built once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BootedBedroom("shop");
        shown = GUIManager.Instance!.PopupShopViewController!;
        OpenAllTabs(shown);
        game.Step(60);
        shown.ActivateShopState(EShopState.Food);
        shown.ChangeTab();
        game.Step(30);
        row = shown.PopupShopView!.ShopContainerList[0].SubContainers[0].ItemsScrollView!.ScrollView!;
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>A shop never opened, made for the next first opening.</summary>
    [IterationSetup(Target = nameof(FirstOpeningWithEveryTab))]
    public void MakeFreshShop()
    {
        game.World.MakeCurrent();
        fresh = PopupShopViewController.Create();
    }

    /// <summary>Puts the freshly opened shop away again.</summary>
    [IterationCleanup(Target = nameof(FirstOpeningWithEveryTab))]
    public void DropFreshShop()
    {
        if (fresh?.PopupShopView is { } view) World.Current.Destroy(view.SceneObject);
        fresh = null;
        game.Step(1);
    }

    /// <summary>The first opening: the view made, then each tab shown, its rows and cards built.</summary>
    [Benchmark]
    public void FirstOpeningWithEveryTab() => OpenAllTabs(fresh!);

    /// <summary>A switch between two tabs whose rows are built.</summary>
    [Benchmark]
    public void TabSwitch()
    {
        game.World.MakeCurrent();
        shown.ActivateShopState(shown.State == EShopState.Food ? EShopState.Powerups : EShopState.Food);
        shown.ChangeTab();
    }

    /// <summary>One frame of the shop over the bedroom while the fast-food row slides.</summary>
    [Benchmark]
    public void FrameWithRowScrolling()
    {
        game.World.MakeCurrent();
        if (shown.State != EShopState.Food)
        {
            shown.ActivateShopState(EShopState.Food);
            shown.ChangeTab();
        }
        if (row.Transform.LocalPosition.X < -300f) direction = 1f;
        else if (row.Transform.LocalPosition.X > -10f) direction = -1f;
        row.MoveRelative(new System.Numerics.Vector2(direction * 6f, 0f));
        game.World.Step(BootedBedroom.Frame);
    }

    /// <summary>Opens a shop on the food tab and shows every other tab once.</summary>
    internal static void OpenAllTabs(PopupShopViewController shop)
    {
        shop.ActivateShopState(EShopState.Food);
        shop.ShowView(null);
        foreach (var tab in new[] { EShopState.Powerups, EShopState.Wardrobe, EShopState.Coins })
        {
            shop.ActivateShopState(tab);
            shop.ChangeTab();
        }
    }
}
