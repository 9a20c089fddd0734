using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Shop;

/// <summary>
/// Pictures of the shop for a person to look at, each tab over the room and the item info: set QUORVEL_LOOK_DIR and
/// run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class ShopLookTests
{
    [SkippableTheory]
    [InlineData("shop-food", EShopState.Food)]
    [InlineData("shop-powerups", EShopState.Powerups)]
    [InlineData("shop-wardrobe", EShopState.Wardrobe)]
    [InlineData("shop-coins", EShopState.Coins)]
    public void TabRenders(string file, EShopState tab)
    {
        var folder = WindowedGame.LookFolder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ => GUIManager.Instance!.ActivePopupShop(true, (int)tab), 2.0);
    }

    [SkippableFact]
    public void ItemInfoRenders()
    {
        const string file = "shop-info";
        var folder = WindowedGame.LookFolder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Food);
            var shop = GUIManager.Instance.PopupShopViewController!;
            shop.OnInfoButtonClicked(Quorvel.Economy.FoodItemsManager.Existing!.GetFoodDetails("com.quorvel2.food_burger")!);
        }, 2.0);
    }
}
