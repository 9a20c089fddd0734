using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Shop;

/// <summary>
/// Pictures of the shop for a person to look at, each tab over the room and the item info over the kitchen: set QUORVEL_LOOK_DIR and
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
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ => GUIManager.Instance!.ActivePopupShop(true, (int)tab), 2.0);
    }

    // The food page dragged up so its rows pass under the tabs, the second food row scrolled on by its right arrow.
    [SkippableFact]
    public void ScrolledRowsRender()
    {
        const string file = "shop-scrolled";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Food);
            var page = GUIManager.Instance.PopupShopViewController!.PopupShopView!.PageOf(EShopState.Food)!;
            page.ScrollListView!.ScrollView!.MoveRelative(new System.Numerics.Vector2(0f, 200f));
            page.SubContainers[0].OnArrowRightButtonButtonClicked();
        }, 2.0);
    }

    // A level-2 player's wardrobe with the popup of the outfit of that level open over it.
    [SkippableFact]
    public void OutfitPopupRenders()
    {
        const string file = "shop-outfit";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            Quorvel.Game.Tests.Harness.LevelFixture.Reach(2);
            GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Wardrobe);
            var shop = GUIManager.Instance.PopupShopViewController!;
            var card = shop.PopupShopView!.PageOf(EShopState.Wardrobe)!.SubContainers[0].ItemsViews.Single(c => c.DataModel!.ItemId == "com.quorvel2.wearable1");
            shop.OnInfoWardrobeItemButtonClicked(card, (WardrobeDataModel)card.DataModel!);
        }, 2.0);
    }

    [SkippableFact]
    public void ItemInfoRenders()
    {
        const string file = "shop-info";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
            var opener = world.CreateObject("LookOpener").AddComponent<InfoOverTheKitchen>();
            world.DontDestroyOnLoad(opener.SceneObject);
        }, 4.0);
    }

    // Once the character sits at the kitchen table, opens the shop's food tab and a burger's item info over it.
    private sealed class InfoOverTheKitchen : Component
    {
        private bool opened;

        protected override void Update()
        {
            if (opened || GameStateManager.Existing?.currentGameState is not GameStateEatandDrink { Prop: not null }) return;
            opened = true;
            GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Food);
            GUIManager.Instance.PopupShopViewController!.OnInfoButtonClicked(FoodItemsManager.Existing!.GetFoodDetails("com.quorvel2.food_burger")!);
        }
    }
}
